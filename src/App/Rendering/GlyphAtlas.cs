using Raylib_cs;

namespace DrivingRange.App.Rendering;

/// <summary>
/// The part of loading a font that needs no window, so it can run on another thread while the window opens: the
/// file's glyphs rendered at a size and packed into one atlas picture, as raylib packs them for a font loaded from
/// a file (padding of 4 pixels, the default packing). <see cref="DrawingTexture.Load"/> puts its picture into the
/// frame's texture on the window's thread, and <see cref="TextDrawer"/> draws with its glyphs.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    public const int Padding = 4;

    internal GlyphInfo* Glyphs;
    internal Rectangle* Recs;
    internal Image Picture;
    internal int Count;
    internal int Size;

    private GlyphAtlas() { }

    /// <summary>The atlas of a font file's <paramref name="codepoints"/> at <paramref name="size"/> pixels, or null when the file cannot be read or has no glyphs.</summary>
    public static GlyphAtlas? Render(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var atlas = new GlyphAtlas { Count = codepoints.Length, Size = size };
        fixed (byte* file = data)
        fixed (int* points = codepoints)
            atlas.Glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        if (atlas.Glyphs == null) return null;
        Rectangle* recs = null;
        atlas.Picture = Raylib.GenImageFontAtlas(atlas.Glyphs, &recs, atlas.Count, size, Padding, 0);
        atlas.Recs = recs;
        return atlas;
    }

    /// <summary>Hands the glyphs and their places in the atlas to a font without a texture of its own (whose owner frees them); the picture stays here.</summary>
    internal Font TakeFont()
    {
        var font = new Font { BaseSize = Size, GlyphCount = Count, GlyphPadding = Padding, Recs = Recs, Glyphs = Glyphs };
        Glyphs = null;
        Recs = null;
        return font;
    }

    public void Dispose()
    {
        if (Glyphs != null) Raylib.UnloadFontData(Glyphs, Count);
        if (Recs != null) Raylib.MemFree(Recs);
        Glyphs = null;
        Recs = null;
        if (Picture.Data != null) Raylib.UnloadImage(Picture);
        Picture = default;
    }
}
