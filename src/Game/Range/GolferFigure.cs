using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>Poses a golfer's figure from its animation: the walk's bob, the bucket in hand or at the feet, the club's swing.</summary>
public sealed class GolferFigure : Component
{
    public Golfer golfer = null!;
    public Animator animator = null!;
    public Transform Body = null!, LegL = null!, LegR = null!, ClubPivot = null!;
    public GameObject BucketInHand = null!, BucketAtFeet = null!;
    private float walkClock;

    /// <summary>Back to the pose the figure is built in, for a golfer hired again.</summary>
    public void Rewind()
    {
        walkClock = 0f;
        animator.Rewind();
        LegL.LocalPosition = LegL.LocalPosition with { Y = -0.42f };
        LegR.LocalPosition = LegR.LocalPosition with { Y = -0.42f };
        Body.LocalPosition = Body.LocalPosition with { Y = 0f };
        ClubPivot.LocalRotation = 0f;
        ClubPivot.GameObject.SetActive(true);
        BucketInHand.SetActive(true);
        BucketAtFeet.SetActive(true);
    }

    protected override void Update()
    {
        string state = animator.StateName;
        bool walking = golfer.walking;
        walkClock = walking ? walkClock + Time.DeltaTime * (golfer.walkingSpeed / 1.5f) : 0f;
        float swingLeg = walking ? MathF.Sin(walkClock * 11f) * 0.09f : 0f;
        LegL.LocalPosition = LegL.LocalPosition with { Y = -0.42f + swingLeg };
        LegR.LocalPosition = LegR.LocalPosition with { Y = -0.42f - swingLeg };
        Body.LocalPosition = Body.LocalPosition with { Y = walking ? MathF.Abs(MathF.Cos(walkClock * 11f)) * 0.05f : 0f };

        BucketInHand.SetActive(golfer.CarryingBucket);
        BucketAtFeet.SetActive(golfer.playing || state == "putDown");
        ClubPivot.GameObject.SetActive(!walking || golfer.goingToExitPath || golfer.goingToExit);
        ClubPivot.LocalRotation = ClubAngle(animator.State, animator.StateTime);
    }

    /// <summary>
    /// The club's angle: down at address, raised behind on the backswing, through the ball at the swing's
    /// impact event, up on the follow-through. A state without an impact event is no swing.
    /// </summary>
    public static float ClubAngle(AnimationState state, float t)
    {
        float impact = ImpactOf(state);
        if (impact < 0f) return state.Name == "exit" ? 35f : 0f;
        float back = impact * 0.62f;
        if (t < back) return Ease(0f, -150f, t / back);
        if (t < impact) return float.Lerp(-150f, 0f, Math.Clamp((t - back) / (impact - back), 0f, 1f));
        float follow = impact + (state.Length - impact) * 0.45f;
        if (t < follow) return Ease(0f, 165f, (t - impact) / (follow - impact));
        return Ease(165f, 0f, (t - follow) / (state.Length - follow));
    }

    /// <summary>When the swing of this state strikes the ball; negative for a state that strikes none.</summary>
    private static float ImpactOf(AnimationState state)
    {
        foreach (var e in state.Events)
            if (e.Operation == nameof(Golfer.hitBall)) return e.Time;
        return -1f;
    }

    private static float Ease(float a, float b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return a + (b - a) * (1f - (1f - t) * (1f - t));
    }
}
