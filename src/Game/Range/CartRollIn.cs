using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>
/// A ball rolling into a cart that picked it up: a quick hop from where it lay to the cart's first marker, then
/// along the markers to the last one, in the cart's own space (so it rides along as the cart drives).
/// </summary>
internal static class CartRollIn
{
    /// <summary>Seconds of the hop to the first marker, and the roll's speed along the markers (cart units a second).</summary>
    public const float HopSeconds = 0.065f, RollSpeed = 42.5f;

    /// <summary>The ball moves into the cart's space where it lies: where it lay there, and the depth it keeps.</summary>
    public static (Vector3 LyingAt, float Z) Begin(Transform ball, Transform cart)
    {
        Vector3 world = ball.Position;
        ball.SetParent(cart, worldPositionStays: true);
        return (cart.InverseTransformPoint(world), Math.Clamp(ball.LocalPosition.Z, -4.75f, 4.75f));
    }

    /// <summary>One step of the roll; true once the ball has reached the last marker (or the cart has none).</summary>
    public static bool Step(Transform ball, List<Transform> markers, Vector3 lyingAt, float z,
        ref bool hopping, ref int marker, ref float timer, ref float pos, float dt)
    {
        ball.LocalRotation = 0f;
        if (markers.Count == 0) return true;
        Vector3 from, to;
        float progress;
        if (hopping)
        {
            timer += dt;
            from = lyingAt;
            to = markers[0].LocalPosition;
            progress = timer / HopSeconds;
        }
        else
        {
            from = markers[marker].LocalPosition;
            to = markers[Math.Min(marker + 1, markers.Count - 1)].LocalPosition;
            float length = Planar.Distance(from, to);
            pos = length > 0 ? pos + dt * RollSpeed / length : 1f;
            progress = pos;
        }
        float t = Math.Min(progress, 1f);
        ball.LocalPosition = new Vector3(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t, z);
        if (progress < 1f) return false;
        if (marker + 2 >= markers.Count) return true;
        if (!hopping) marker++;
        hopping = false;
        pos = 0f;
        return false;
    }
}
