namespace DrivingRange.Engine;

/// <summary>Angles in degrees, as rotations are kept.</summary>
public static class Angles
{
    /// <summary>Shortest signed difference between two angles, in (-180, 180].</summary>
    public static float Delta(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>Turns <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxDelta"/> degrees.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        float d = Delta(current, target);
        if (MathF.Abs(d) <= maxDelta) return current + d;
        return current + MathF.Sign(d) * maxDelta;
    }
}
