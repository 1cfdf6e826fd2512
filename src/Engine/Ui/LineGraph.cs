namespace DrivingRange.Engine;

/// <summary>
/// A line over a filled area on the interface: <see cref="Count"/> heights from 0 (the element's bottom) to 1 (its
/// top), spread evenly from its left edge to its right. The values are the graph's own buffer, so refilling them
/// allocates nothing; the renderer draws what is there.
/// </summary>
public sealed class LineGraph : Component
{
    public float[] Values = [];
    public int Count;
    /// <summary>The area under the line, and the line itself with its width in canvas units.</summary>
    public Color Fill = Color.White;
    public Color Line = Color.White;
    public float LineWidth = 3f;

    /// <summary>Puts the heights in, clamped to 0 … 1 (a height that is not a number lies at the bottom).</summary>
    public void SetValues(ReadOnlySpan<float> heights)
    {
        if (Values.Length < heights.Length) Values = new float[heights.Length];
        for (int i = 0; i < heights.Length; i++) Values[i] = float.IsNaN(heights[i]) ? 0f : Math.Clamp(heights[i], 0f, 1f);
        Count = heights.Length;
    }
}
