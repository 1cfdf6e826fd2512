using DrivingRange.Engine;
using DrivingRange.Game.Range;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The golfer's animation: walking, picking up and putting down the bucket, and four swings of different
/// lengths. Every swing has its impact event (<see cref="GolferAnim.hitBall"/>) and, later, the event that places the
/// next ball (<see cref="GolferAnim.createBall"/>); putting the bucket down raises the two events that start play.
/// </summary>
public static class GolferAnimation
{
    public sealed record SwingTiming(string Trigger, float Length, float Impact, float NextBall);

    public static readonly SwingTiming[] Swings =
    [
        new("swing", 1.2f, 0.62f, 0.95f),
        new("swingMedium", 0.85f, 0.44f, 0.7f),
        new("swingFast", 0.6f, 0.3f, 0.5f),
        new("swingSuperFast", 0.32f, 0.15f, 0.26f),
    ];

    public const float PutDownLength = 0.6f;

    public static readonly AnimatorController Controller = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Golfer", "walk");
        c.Add(new AnimationState("walk", 0.5f, loop: true)).On("pickBucket", "pickBucket").On("goToPlay", "putDown");
        c.Add(new AnimationState("pickBucket", 0.25f, next: "walkBucket")).On("goToPlay", "putDown");
        c.Add(new AnimationState("walkBucket", 0.5f, loop: true)).On("goToPlay", "putDown");
        c.Add(new AnimationState("putDown", PutDownLength, next: "idle"))
            .Event(0.05f, nameof(GolferAnim.startedPuttingBucketDown)).Event(0.5f, nameof(GolferAnim.startHittingBalls));
        var idle = c.Add(new AnimationState("idle", 1.6f, loop: true));
        foreach (var s in Swings)
        {
            idle.On(s.Trigger, s.Trigger);
            c.Add(new AnimationState(s.Trigger, s.Length, next: "idle")).Event(s.Impact, nameof(GolferAnim.hitBall)).Event(s.NextBall, nameof(GolferAnim.createBall));
        }
        idle.On("exit", "exit").On("tiger", "idle").On("normal", "idle");
        c.Add(new AnimationState("exit", 0.5f, loop: true));
        return c;
    }
}
