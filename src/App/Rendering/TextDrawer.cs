using System.Numerics;
using DrivingRange.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace DrivingRange.App.Rendering;

/// <summary>
/// Draws text in one font rendered at a large size and scaled down smoothly (mipmapped), as quads of its glyphs into
/// the frame's <see cref="GeometryBatch"/>, laid out as raylib lays out a text (advances, a line of the size and two
/// pixels for each line break). A text is laid out as it is drawn, from a table of the font's glyphs by character, into
/// a buffer kept from frame to frame: a text that changes costs no more than one that stays, and nothing is allocated.
/// </summary>
public sealed unsafe class TextDrawer : IDisposable
{
    /// <summary>Size the glyphs are rendered at; smaller text is scaled down from it.</summary>
    public const int BaseSize = 72;

    /// <summary>The pixels raylib puts between two lines of a text besides the size.</summary>
    private const float LineGap = 2f;

    private static readonly Vector2[] OutlineDirections = BuildDirections(8);

    private Glyph[] laid = new Glyph[64];
    private readonly GeometryBatch batch;
    private readonly uint texture;
    private readonly float textureWidth, textureHeight;
    private readonly int[] latin = new int[256];
    private readonly Dictionary<int, int> others = new();
    private readonly int fallback;
    private readonly bool owned;
    private Font font;

    /// <summary>One glyph's quad at the font's size, from the text's top left, with its place in the texture.</summary>
    private readonly record struct Glyph(float X, float Y, float W, float H, int Line, float U0, float V0, float U1, float V1);

    /// <summary>
    /// A drawer of <paramref name="font"/> whose glyph pictures lie in <paramref name="texture"/> from row
    /// <paramref name="row"/> on (<paramref name="owned"/>: the font's glyph data is this drawer's to free; the texture
    /// never is).
    /// </summary>
    private TextDrawer(GeometryBatch batch, Font font, uint texture, int textureWidth, int textureHeight, int row, bool owned)
    {
        this.batch = batch;
        this.font = font;
        this.texture = texture;
        this.textureWidth = textureWidth;
        this.textureHeight = textureHeight;
        this.owned = owned;
        if (owned)
            for (int i = 0; i < font.GlyphCount; i++) font.Recs[i].Y += row;
        Array.Fill(latin, -1);
        int question = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int c = font.Glyphs[i].Value;
            if (c == '?') question = i;
            if (c is >= 0 and < 256) { if (latin[c] < 0) latin[c] = i; }
            else others.TryAdd(c, i);
        }
        fallback = question;
    }

    /// <summary>Renders the glyphs of a font file into an atlas; needs no window, so it may run on any thread.</summary>
    public static GlyphAtlas? RenderGlyphs(string path) => File.Exists(path) ? GlyphAtlas.Render(path, BaseSize, Codepoints()) : null;

    /// <summary>
    /// The drawer of a font whose glyphs (rendered beforehand with <see cref="RenderGlyphs"/>) lie in
    /// <paramref name="texture"/> from <paramref name="row"/> on; with no glyphs or no texture, raylib's own font
    /// (logging why).
    /// </summary>
    public static TextDrawer Create(GeometryBatch batch, GlyphAtlas? glyphs, DrawingTexture? texture, int row, string path, GameLog log)
    {
        if (glyphs is not null && texture is not null)
            return new TextDrawer(batch, glyphs.TakeFont(), texture.Id, texture.Width, texture.Height, row, owned: true);
        log.Write(glyphs is null ? $"font: {path} is missing or unreadable, using the built-in font" : $"font: could not load {path}, using the built-in font");
        var builtIn = Raylib.GetFontDefault();
        return new TextDrawer(batch, builtIn, builtIn.Texture.Id, builtIn.Texture.Width, builtIn.Texture.Height, 0, owned: false);
    }

    /// <summary>Width and height in pixels of <paramref name="text"/> drawn at <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size) => new(Width(text) * size / font.BaseSize, size);

    /// <summary>Draws the text with its top left corner at <paramref name="position"/>.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, RlColor color)
    {
        if (!color.Visible() || size < 1f || text.IsEmpty) return;
        Quads(Lay(text), position, size, color);
    }

    /// <summary>Draws the text over copies of itself moved a little in eight directions, for an outline.</summary>
    public void DrawOutlined(ReadOnlySpan<char> text, Vector2 position, float size, RlColor color, RlColor outline, float outlinePx)
    {
        if (size < 1f || text.IsEmpty) return;
        int glyphs = Lay(text);
        if (outline.Visible() && outlinePx > 0f)
            foreach (var d in OutlineDirections) Quads(glyphs, position + d * outlinePx, size, outline);
        if (color.Visible()) Quads(glyphs, position, size, color);
    }

    /// <summary>Writes the quads of the <paramref name="count"/> glyphs laid out last.</summary>
    private void Quads(int count, Vector2 position, float size, RlColor color)
    {
        if (count == 0) return;
        float scale = size / font.BaseSize;
        int first = batch.Begin(texture, 4 * count, 6 * count);
        for (int i = 0; i < count; i++)
        {
            ref readonly var g = ref laid[i];
            float x0 = position.X + g.X * scale, y0 = position.Y + g.Y * scale + g.Line * (size + LineGap);
            float x1 = x0 + g.W * scale, y1 = y0 + g.H * scale;
            batch.Vertex(x0, y0, g.U0, g.V0, color);
            batch.Vertex(x0, y1, g.U0, g.V1, color);
            batch.Vertex(x1, y1, g.U1, g.V1, color);
            batch.Vertex(x1, y0, g.U1, g.V0, color);
            batch.Quad(first + 4 * i);
        }
    }

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
            Raylib.MemFree(font.Recs);
        }
        font = default;
    }

    /// <summary>The gap raylib's own font needs between glyphs (at the font's size); the loaded fonts need none.</summary>
    private float Spacing => owned ? 0f : font.BaseSize / 10f;

    private int IndexOf(int codepoint) =>
        codepoint is >= 0 and < 256 ? (latin[codepoint] >= 0 ? latin[codepoint] : fallback)
        : others.TryGetValue(codepoint, out int i) ? i : fallback;

    /// <summary>The text's glyphs placed at the font's size as raylib draws it, into <see cref="laid"/>; returns how many.</summary>
    private int Lay(ReadOnlySpan<char> text)
    {
        if (laid.Length < text.Length) laid = new Glyph[Math.Max(text.Length, laid.Length * 2)];
        float pad = font.GlyphPadding, x = 0f;
        int line = 0, count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                line++;
                x = 0f;
                continue;
            }
            int index = IndexOf(rune.Value);
            var info = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
                laid[count++] = new Glyph(x + info.OffsetX - pad, info.OffsetY - pad, rec.Width + 2 * pad, rec.Height + 2 * pad, line,
                    (rec.X - pad) / textureWidth, (rec.Y - pad) / textureHeight,
                    (rec.X + rec.Width + pad) / textureWidth, (rec.Y + rec.Height + pad) / textureHeight);
            x += (info.AdvanceX == 0 ? rec.Width : info.AdvanceX) + Spacing;
        }
        return count;
    }

    /// <summary>
    /// The text's width at the font's size as raylib measures it: the widest line's advances and, for raylib's own
    /// font, a gap for each glyph but one of the longest line.
    /// </summary>
    private float Width(ReadOnlySpan<char> text)
    {
        float advances = 0f, widest = 0f;
        int count = 0, longest = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, advances);
                longest = Math.Max(longest, count);
                advances = 0f;
                count = 0;
                continue;
            }
            count++;
            int index = IndexOf(rune.Value);
            var info = font.Glyphs[index];
            advances += info.AdvanceX > 0 ? info.AdvanceX : font.Recs[index].Width + info.OffsetX;
        }
        widest = MathF.Max(widest, advances);
        longest = Math.Max(longest, count);
        return widest + Spacing * (longest - 1);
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
