using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>
/// A ball rolling into a cart that picked it up: a quick hop from where it lay to the cart's first marker, then
/// along the markers to the last one, in the cart's own space (so it rides along as the cart drives). Each ball, the
/// struck ones and the rain's, keeps its roll-in here.
/// </summary>
public sealed class CartRollIn
{
    /// <summary>Seconds of the hop to the first marker, and the roll's speed along the markers (cart units a second).</summary>
    public const float HopSeconds = 0.065f, RollSpeed = 42.5f;

    /// <summary>Whether the ball is rolling in, and still hopping to the first marker.</summary>
    public bool Rolling { get; private set; }
    public bool Hopping { get; private set; }
    /// <summary>The marker the ball rolls from.</summary>
    public int Marker { get; private set; }
    /// <summary>Where the ball lay, in the cart's space, and the depth it keeps there.</summary>
    public Vector3 LyingAt { get; private set; }
    public float Z { get; private set; }
    private float timer, pos;

    /// <summary>The ball moves into the cart's space where it lies and starts its hop.</summary>
    public void Begin(Transform ball, Transform cart)
    {
        Vector3 world = ball.Position;
        ball.SetParent(cart, worldPositionStays: true);
        LyingAt = cart.InverseTransformPoint(world);
        Z = Math.Clamp(ball.LocalPosition.Z, -4.75f, 4.75f);
        Marker = 0;
        pos = 0f;
        timer = 0f;
        Hopping = true;
        Rolling = true;
    }

    /// <summary>The roll is over (the ball was paid or went back to its pool).</summary>
    public void Stop() => Rolling = Hopping = false;

    /// <summary>One step of the roll; true once the ball has reached the last marker (or the cart has none), and the roll is over.</summary>
    public bool Step(Transform ball, List<Transform> markers, float dt)
    {
        ball.LocalRotation = 0f;
        if (markers.Count == 0) return Done();
        Vector3 from, to;
        float progress;
        if (Hopping)
        {
            timer += dt;
            from = LyingAt;
            to = markers[0].LocalPosition;
            progress = timer / HopSeconds;
        }
        else
        {
            from = markers[Marker].LocalPosition;
            to = markers[Math.Min(Marker + 1, markers.Count - 1)].LocalPosition;
            float length = Planar.Distance(from, to);
            pos = length > 0 ? pos + dt * RollSpeed / length : 1f;
            progress = pos;
        }
        float t = Math.Min(progress, 1f);
        ball.LocalPosition = new Vector3(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t, Z);
        if (progress < 1f) return false;
        if (Marker + 2 >= markers.Count) return Done();
        if (!Hopping) Marker++;
        Hopping = false;
        pos = 0f;
        return false;
    }

    private bool Done()
    {
        Rolling = false;
        return true;
    }
}
