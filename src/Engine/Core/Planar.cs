using System.Numerics;

namespace DrivingRange.Engine;

/// <summary>The game moves in the x/y plane; depth only sorts what is drawn.</summary>
public static class Planar
{
    /// <summary>Distance in the x/y plane, ignoring depth.</summary>
    public static float Distance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
}
