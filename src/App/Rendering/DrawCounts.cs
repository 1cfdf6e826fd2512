namespace DrivingRange.App.Rendering;

/// <summary>
/// What one frame handed to raylib: figures (fans, strips, rings, lines, texts) and the vertices they make
/// (a text counts four per glyph per copy), and the batches raylib had to start, which it does whenever the
/// texture or the kind of primitive changes, and at every clip.
/// </summary>
public sealed class DrawCounts
{
    /// <summary>What raylib is drawing with: the plain shape texture as triangles or as quads, or a font.</summary>
    public enum Kind { None, ShapeTriangles, ShapeQuads, Text, Picture }

    private Kind current;
    private object? currentFont;

    public int Figures { get; private set; }
    public long Vertices { get; private set; }
    public int Batches { get; private set; }

    public void StartFrame()
    {
        Figures = 0;
        Vertices = 0;
        Batches = 0;
        current = Kind.None;
        currentFont = null;
    }

    public void Add(Kind kind, int vertices, object? font = null)
    {
        Figures++;
        Vertices += vertices;
        if (kind != current || !ReferenceEquals(font, currentFont)) Batches++;
        current = kind;
        currentFont = font;
    }

    /// <summary>A clip began or ended: what follows is a new batch.</summary>
    public void Break() => current = Kind.None;

    public override string ToString() => $"{Figures} figures, {Vertices} vertices, {Batches} batches";
}
