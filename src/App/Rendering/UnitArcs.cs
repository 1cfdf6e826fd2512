using System.Numerics;

namespace DrivingRange.App.Rendering;

/// <summary>
/// The points of whole circles and quarter circles of radius 1 for each number of segments, worked out once: the
/// figures of a frame are made of the same few curves over and over, so their sines and cosines need not be taken
/// again for every figure. The points are those <see cref="Polygon.AddArc"/> and a full turn would give, bit for bit.
/// </summary>
public static class UnitArcs
{
    private static readonly Vector2[]?[] circles = new Vector2[Polygon.Capacity + 1][];
    private static readonly Vector2[]?[][] quarters = [new Vector2[Polygon.Capacity][], new Vector2[Polygon.Capacity][], new Vector2[Polygon.Capacity][], new Vector2[Polygon.Capacity][]];
    private static readonly float[] QuarterStarts = [0f, MathF.PI / 2f, MathF.PI, MathF.PI * 1.5f];
    private static readonly float[] QuarterEnds = [MathF.PI / 2f, MathF.PI, MathF.PI * 1.5f, MathF.PI * 2f];

    /// <summary>A full turn in <paramref name="segments"/> points, the first at angle 0.</summary>
    public static Vector2[] Circle(int segments) => circles[segments] ??= MakeCircle(segments);

    /// <summary>The <paramref name="quarter"/>th quarter turn (0 from angle 0 to a right angle) in <paramref name="segments"/> steps, both ends included.</summary>
    public static Vector2[] Quarter(int quarter, int segments) => quarters[quarter][segments] ??= MakeArc(QuarterStarts[quarter], QuarterEnds[quarter], segments);

    private static Vector2[] MakeCircle(int segments)
    {
        var points = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return points;
    }

    private static Vector2[] MakeArc(float a0, float a1, int segments)
    {
        var points = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = a0 + (a1 - a0) * i / segments;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return points;
    }
}
