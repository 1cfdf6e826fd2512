using System.Numerics;
using System.Text;
using DrivingRange.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace DrivingRange.App.Rendering;

/// <summary>
/// Draws text in one font loaded at a large size and scaled down smoothly (mipmapped). The UTF-8 bytes and
/// the measured width of every text are kept per string instance, so drawing the same string each frame
/// allocates nothing; a scene re-formats a text only when its value changes.
/// </summary>
public sealed unsafe class TextDrawer : IDisposable
{
    /// <summary>Size the glyphs are rendered at; smaller text is scaled down from it.</summary>
    public const int BaseSize = 72;

    /// <summary>Above this many cached strings the cache starts over (old floating texts are gone by then).</summary>
    private const int CacheLimit = 4096;

    private static readonly Vector2[] OutlineDirections = BuildDirections(8);

    private readonly Dictionary<string, Entry> cache = new(ReferenceEqualityComparer.Instance);
    private readonly bool owned;
    private Font font;

    private sealed class Entry(byte[] utf8, float widthAtBase)
    {
        public readonly byte[] Utf8 = utf8;
        public readonly float WidthAtBase = widthAtBase;
    }

    /// <summary>Where the glyphs drawn are counted (the frame's counts of the shapes), if anywhere.</summary>
    public DrawCounts? Counts { get; set; }

    private TextDrawer(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
    }


    /// <summary>Renders the glyphs of a font file into an atlas; needs no window, so it may run on any thread.</summary>
    public static GlyphAtlas? RenderGlyphs(string path) => File.Exists(path) ? GlyphAtlas.Render(path, BaseSize, Codepoints()) : null;

    /// <summary>Loads the font file, or falls back to raylib's default font (logging why) when it cannot.</summary>
    public static TextDrawer Load(string path, GameLog log) => Load(RenderGlyphs(path), path, log);

    /// <summary>
    /// Makes the font of <paramref name="path"/> from its glyphs rendered beforehand (see <see cref="RenderGlyphs"/>),
    /// on the window's thread, or falls back to raylib's default font (logging why) when there are none.
    /// </summary>
    public static TextDrawer Load(GlyphAtlas? glyphs, string path, GameLog log)
    {
        if (glyphs is not null)
        {
            using (glyphs)
            {
                var texture = Raylib.LoadTextureFromImage(glyphs.Picture);
                if (texture.Id != 0)
                {
                    var font = glyphs.TakeFont(texture);
                    Raylib.GenTextureMipmaps(ref font.Texture);
                    Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                    return new TextDrawer(font, owned: true);
                }
            }
            log.Write($"font: could not load {path}, using the built-in font");
        }
        else
        {
            log.Write($"font: {path} is missing or unreadable, using the built-in font");
        }
        return new TextDrawer(Raylib.GetFontDefault(), owned: false);
    }

    /// <summary>Width and height in pixels of <paramref name="text"/> drawn at <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(string text, float size)
    {
        var e = Get(text);
        return new Vector2(e.WidthAtBase * size / font.BaseSize, size);
    }

    /// <summary>Draws the text with its top left corner at <paramref name="position"/>.</summary>
    public void Draw(string text, Vector2 position, float size, RlColor color)
    {
        if (!color.Visible() || size < 1f || text.Length == 0) return;
        var e = Get(text);
        Counts?.Add(DrawCounts.Kind.Text, 4 * text.Length, this);
        fixed (byte* p = e.Utf8)
            Raylib.DrawTextEx(font, (sbyte*)p, position, size, Spacing(size), color);
    }

    /// <summary>Draws the text over copies of itself moved a little in eight directions, for an outline.</summary>
    public void DrawOutlined(string text, Vector2 position, float size, RlColor color, RlColor outline, float outlinePx)
    {
        if (outline.Visible() && outlinePx > 0f && size >= 1f && text.Length > 0)
        {
            var e = Get(text);
            Counts?.Add(DrawCounts.Kind.Text, 4 * text.Length * OutlineDirections.Length, this);
            fixed (byte* p = e.Utf8)
                foreach (var d in OutlineDirections)
                    Raylib.DrawTextEx(font, (sbyte*)p, position + d * outlinePx, size, Spacing(size), outline);
        }
        Draw(text, position, size, color);
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
        font = default;
        cache.Clear();
    }

    private float Spacing(float size) => owned ? 0f : size / 10f;

    private Entry Get(string text)
    {
        if (cache.TryGetValue(text, out var e)) return e;
        if (cache.Count >= CacheLimit) cache.Clear();
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        float width;
        fixed (byte* p = bytes)
            width = Raylib.MeasureTextEx(font, (sbyte*)p, font.BaseSize, Spacing(font.BaseSize)).X;
        e = new Entry(bytes, width);
        cache[text] = e;
        return e;
    }

    /// <summary>Printable ASCII, Latin-1 and the few signs the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        foreach (char c in "€…•×→←↑↓✓★▶–—‘’“”") list.Add(c);
        return list.ToArray();
    }

    private static Vector2[] BuildDirections(int count)
    {
        var d = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            d[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return d;
    }
}
