using System.Numerics;

namespace DrivingRange.Game.Range;

/// <summary>
/// How a ball looks on the three legs of its way to where it stops — the flight, the first bounce and the roll-out:
/// how big its picture shows and how far its shadow drops below it (in shadow units), by how far along the leg it is.
/// Struck balls and rain balls share the legs and differ only in how high they fly.
/// </summary>
public static class BallLegs
{
    /// <summary>The shadow drops of a flight: at the start, high in the air, and at the landing.</summary>
    public readonly record struct FlightHeights(float Start, float High, float Landing);

    public static readonly FlightHeights Struck = new(-2f, -30f, -5f);

    public static Vector3 Lerp2D(Vector3 a, Vector3 b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, 0f);

    /// <summary>
    /// The flight: the ball rises over the first fifth (by the time flown, <paramref name="t"/>), stays high until 65 % of
    /// the way (<paramref name="pos"/>) and comes down to its landing.
    /// </summary>
    public static (float Scale, float ShadowY) Flight(float pos, float t, bool done, FlightHeights h)
    {
        if (done) return (1f, h.Landing);
        if (pos < 0.2f)
        {
            float u = Math.Clamp(t / 0.2f, 0f, 1f);
            return (float.Lerp(1f, 1.3f, u), float.Lerp(h.Start, h.High, u));
        }
        if (pos < 0.65f) return (1.3f, h.High);
        float v = Math.Clamp((t - 0.65f) / 0.35f, 0f, 1f);
        return (float.Lerp(1.3f, 1.1f, v), float.Lerp(h.High, h.Landing, v));
    }

    /// <summary>The first bounce, a short hop that starts at the flight's landing drop <paramref name="from"/>.</summary>
    public static (float Scale, float ShadowY) FirstBounce(float pos, bool done, float from)
    {
        float a = MathF.Sin(Math.Min(pos, 1f) * MathF.PI / 2f);
        if (done) return (1f, -4f);
        if (a < 0.2f) { float u = Math.Clamp(a / 0.3f, 0f, 1f); return (float.Lerp(1.1f, 1.15f, u), float.Lerp(from, -8f, u)); }
        if (a < 0.5f) { float u = Math.Clamp((a - 0.3f) / 0.2f, 0f, 1f); return (float.Lerp(1.15f, 1.05f, u), float.Lerp(-8f, -3f, u)); }
        if (a < 0.8f) { float u = Math.Clamp((a - 0.5f) / 0.3f, 0f, 1f); return (float.Lerp(1.05f, 1.075f, u), float.Lerp(-3f, -5f, u)); }
        if (a < 0.9f) { float u = Math.Clamp((a - 0.8f) / 0.1f, 0f, 1f); return (float.Lerp(1.1f, 1.05f, u), float.Lerp(-5f, -3f, u)); }
        float w = Math.Clamp((a - 0.9f) / 0.1f, 0f, 1f);
        return (float.Lerp(1.05f, 1.075f, w), float.Lerp(-3f, -4f, w));
    }

    /// <summary>The roll-out along the grass to where the ball stops.</summary>
    public static (float Scale, float ShadowY) RollOut(float pos, bool done)
    {
        float a = MathF.Sin(Math.Min(pos, 1f) * MathF.PI / 2f);
        if (done || a >= 0.8f) return (1f, -2f);
        if (a < 0.2f) return (1f, float.Lerp(-4f, -2f, Math.Clamp(a / 0.2f, 0f, 1f)));
        if (a < 0.5f) { float u = Math.Clamp((a - 0.3f) / 0.3f, 0f, 1f); return (float.Lerp(1f, 1.05f, u), float.Lerp(-2f, -5f, u)); }
        float v = Math.Clamp((a - 0.5f) / 0.3f, 0f, 1f);
        return (float.Lerp(1.05f, 1f, v), float.Lerp(-5f, -2f, v));
    }
}
