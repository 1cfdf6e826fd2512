using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>Lifts the bucket toward the golfer and back while the hand-over animation plays (posed after each of its steps).</summary>
public sealed class BucketHandOver : Component
{
    public Animator Animator = null!;

    protected override void Start()
    {
        Animator.Advanced += Pose;
        Pose();
    }

    protected override void OnDestroy() => Animator.Advanced -= Pose;

    private void Pose()
    {
        bool handing = Animator.StateName == "handOver";
        float u = handing ? Animator.NormalizedTime : 0f;
        float lift = MathF.Sin(u * MathF.PI) * 0.35f;
        Transform.LocalScale = new Vector3(1f + lift * 0.3f, 1f + lift * 0.3f, 1f);
    }
}
