using System.Numerics;

namespace DrivingRange.App.Rendering;

/// <summary>
/// An object's own units seen from the world: world points and circles taken into them (a circle becomes one that
/// holds it however the object is scaled), and the world's boxes as boxes there that hold them however it is turned.
/// </summary>
internal readonly struct LocalFrame
{
    private readonly Vector2 origin, inverseScale;
    private readonly float cos, sin, radiusScale;

    private LocalFrame(Vector2 origin, Vector2 right, Vector2 scale)
    {
        this.origin = origin;
        // Turned back: the cosine of the object's rotation and the negated sine.
        cos = right.X;
        sin = -right.Y;
        inverseScale = Vector2.One / scale;
        radiusScale = 1f / MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y));
    }

    /// <summary>
    /// The frame of an object at <paramref name="position"/> whose x axis points along <paramref name="right"/> (a unit
    /// vector), scaled so; false for an object scaled to nothing.
    /// </summary>
    public static bool Of(Vector3 position, Vector2 right, Vector2 scale, out LocalFrame frame)
    {
        frame = default;
        if (scale.X == 0f || scale.Y == 0f) return false;
        frame = new LocalFrame(new Vector2(position.X, position.Y), right, scale);
        return true;
    }

    public Vector2 Point(Vector2 world)
    {
        var d = world - origin;
        return new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos) * inverseScale;
    }

    public float Radius(float world) => world * radiusScale;

    /// <summary>A box in the object's units that holds the world box [min, max].</summary>
    public void Box(Vector2 min, Vector2 max, out Vector2 localMin, out Vector2 localMax)
    {
        var a = Point(min);
        var b = Point(max);
        localMin = Vector2.Min(a, b);
        localMax = Vector2.Max(a, b);
        if (sin == 0f) return;
        var c = Point(new Vector2(min.X, max.Y));
        var d = Point(new Vector2(max.X, min.Y));
        localMin = Vector2.Min(localMin, Vector2.Min(c, d));
        localMax = Vector2.Max(localMax, Vector2.Max(c, d));
    }
}
