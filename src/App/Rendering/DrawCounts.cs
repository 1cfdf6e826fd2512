namespace DrivingRange.App.Rendering;

/// <summary>
/// What one frame handed to the GPU: figures (fills, bands, glyphs, lines, the still picture), the vertices they
/// wrote, and the draw calls (batches) they took: one for each run of one texture between two flushes (a clip, a
/// picture, the end of a pass).
/// </summary>
public sealed class DrawCounts
{
    public int Figures { get; private set; }
    public long Vertices { get; private set; }
    public int Batches { get; private set; }

    public void StartFrame()
    {
        Figures = 0;
        Vertices = 0;
        Batches = 0;
    }

    /// <summary>A figure of so many vertices was written.</summary>
    public void Figure(int vertices)
    {
        Figures++;
        Vertices += vertices;
    }

    /// <summary>A draw call was handed to the GPU.</summary>
    public void Batch() => Batches++;

    public override string ToString() => $"{Figures} figures, {Vertices} vertices, {Batches} batches";
}
