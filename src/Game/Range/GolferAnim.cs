using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>Sits on a golfer's animated figure and passes the animation's events to the golfer.</summary>
public sealed class GolferAnim : Component
{
    public Golfer golfer = null!;

    public void startedPuttingBucketDown() => golfer.puttingTheBucketDown = true;

    public void startHittingBalls()
    {
        golfer.puttingTheBucketDown = false;
        golfer.startPlaying();
    }

    public void hitBall() => golfer.hitBall();
    public void createBall() => golfer.createBall();
}
