using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>
/// A glowing ring at the feet of a tapped golfer or under a tapped cart while its hurry runs: it shows at once,
/// beats while the hurry lasts and fades with the time left, so the player sees the tap working. Without a hurry it
/// rests; the tap that starts one wakes it.
/// </summary>
public sealed class HurryRing : Component
{
    public Shape Ring = null!;
    /// <summary>The share of the hurry still to run, 0 when none runs.</summary>
    public Func<float> Left = null!;
    /// <summary>The ring's full size in world units.</summary>
    public Vector2 Size = Vector2.One;
    private float beat;

    protected override void Update()
    {
        float left = Math.Clamp(Left(), 0f, 1f);
        if (left <= 0f)
        {
            Ring.Alpha = 0f;
            Ring.GameObject.SetActive(false);
            beat = 0f;
            Rest();
            return;
        }
        Ring.GameObject.SetActive(true);
        beat += Time.DeltaTime;
        float pulse = 1f + 0.08f * MathF.Sin(beat * 14f);
        Ring.Size = Size * pulse;
        Ring.Alpha = 0.25f + 0.75f * left;
    }
}
