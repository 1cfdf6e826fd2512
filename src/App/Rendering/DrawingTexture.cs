using System.Numerics;
using Raylib_cs;

namespace DrivingRange.App.Rendering;

/// <summary>
/// The one texture a frame is drawn with: the glyph atlases of the fonts one above the other and, below them, a small
/// white block that shapes are filled with (sampled in its middle), so that shapes and texts of either font follow each
/// other in one draw call. Mipmapped and filtered as the fonts need; a shape's texture point does not move across it,
/// so the block is always read at full size and gives pure white. Without any glyphs it is raylib's own white texel.
/// </summary>
public sealed unsafe class DrawingTexture : IDisposable
{
    private const int WhiteSide = 8;

    private readonly bool owned;

    public uint Id { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>The texture point shapes are drawn with.</summary>
    public Vector2 WhitePoint { get; }

    private DrawingTexture(uint id, int width, int height, Vector2 whitePoint, bool owned)
    {
        Id = id;
        Width = width;
        Height = height;
        WhitePoint = whitePoint;
        this.owned = owned;
    }

    /// <summary>
    /// The texture of the given atlases (those that are null take no room) and, for each, the row its picture starts
    /// at; null when the texture could not be made (then <see cref="Plain"/> serves the shapes).
    /// </summary>
    public static DrawingTexture? Load(GlyphAtlas?[] atlases, int[] rows)
    {
        int width = WhiteSide, height = 0;
        foreach (var a in atlases)
            if (a is not null)
            {
                Raylib.ImageFormat(ref a.Picture, PixelFormat.UncompressedGrayAlpha);
                width = Math.Max(width, a.Picture.Width);
                height += a.Picture.Height;
            }
        if (height == 0) return null;
        int whiteRow = height;
        height += WhiteSide;

        // Two bytes a pixel (grey, alpha), as raylib makes a font's atlas; what nothing covers stays clear.
        var data = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        new Span<byte>(data, width * height * 2).Clear();
        int row = 0;
        for (int i = 0; i < atlases.Length; i++)
        {
            var a = atlases[i];
            rows[i] = row;
            if (a is null) continue;
            int w = a.Picture.Width;
            var source = (byte*)a.Picture.Data;
            for (int y = 0; y < a.Picture.Height; y++)
                new Span<byte>(source + y * w * 2, w * 2).CopyTo(new Span<byte>(data + (row + y) * width * 2, w * 2));
            row += a.Picture.Height;
        }
        for (int y = whiteRow; y < height; y++) new Span<byte>(data + y * width * 2, WhiteSide * 2).Fill(255);

        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0) return null;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var white = new Vector2(WhiteSide * 0.5f / width, (whiteRow + WhiteSide * 0.5f) / height);
        return new DrawingTexture(texture.Id, width, height, white, owned: true);
    }

    /// <summary>raylib's own one white texel, for shapes when there is no texture of glyphs.</summary>
    public static DrawingTexture Plain() => new(Rlgl.GetTextureIdDefault(), 1, 1, new Vector2(0.5f, 0.5f), owned: false);

    public void Dispose()
    {
        if (owned) Rlgl.UnloadTexture(Id);
    }
}
