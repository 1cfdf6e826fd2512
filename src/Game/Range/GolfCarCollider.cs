using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>
/// A trigger zone of a cart: the pick-up zone at its front, or (with <see cref="carCollision"/>) its body,
/// which only sorts two carts that meet so the nearer one is drawn in front.
/// </summary>
public sealed class GolfCarCollider : Component
{
    public GolfCar golfCar = null!;
    public List<Transform> rollerAnim = new();
    public Transform rollerParent = null!;
    public bool carCollision;
    public GolfCarParent golfCarParent = null!;

    /// <summary>The tag of the rain bonus's balls.</summary>
    public const string GolfBallRainTag = "GolfBallRain";

    protected override void OnTriggerEnter(TriggerVolume own, TriggerVolume other)
    {
        if (!carCollision && other.Tag == "GolfBall")
        {
            var ball = other.GameObject.GetComponent<GolfBall>();
            if (ball is null) return;
            ball.rollerPositions = rollerAnim;
            ball.rollerParent = rollerParent;
            golfCar.ballEnterCollider(ball);
        }
        else if (!carCollision && other.Tag == GolfBallRainTag)
        {
            var rain = other.GameObject.GetComponent<GolfBallRain>();
            if (rain is null) return;
            rain.rollerPositions = rollerAnim;
            rain.rollerParent = rollerParent;
            golfCar.ballEnterColliderRain(rain);
        }
        else if (carCollision && other.Tag == "GolfCar")
        {
            var otherCollider = other.GameObject.GetComponent<GolfCarCollider>();
            if (otherCollider is null || otherCollider.golfCarParent == golfCarParent) return;
            if (golfCar.Transform.Position.Y > otherCollider.golfCar.Transform.Position.Y)
            {
                otherCollider.golfCarParent.SetDepth(-50f);
                golfCarParent.SetDepth(0f);
            }
        }
    }
}
