using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>
/// A ball of the rain bonus. Launched from one of the range's rain spawn points, it flies to a random point of the
/// fairway, bounces and lies still like a struck ball, but never goes for a hole or a target and is never golden.
/// A cart picks it up only by driving over it (no cart heads for it); it pays when rolled in and then rides in the
/// cart. When the rain ends every rain ball fades out and goes back to the rain pool. Rain balls are no part of the
/// range's own balls: they never count toward a cart's load and never go to the clubhouse stock. They stay under
/// the rain's own parent from launch to fade (only a collected ball rides in its cart), since a rain brings a
/// thousand of them and moving one between long lists of children costs.
/// </summary>
public sealed class GolfBallRain : Component
{
    /// <summary>How high a rain ball flies: it comes down from far above.</summary>
    public static readonly BallLegs.FlightHeights Heights = new(-2f, -60f, -20f);

    /// <summary>Index of the spawn point it was launched from.</summary>
    public int number;
    public bool ballHit, ballGround, ballGround2, stopped;
    public bool ballWasPicked;
    /// <summary>The roll into the cart that picked the ball up.</summary>
    public readonly CartRollIn rollIn = new();
    public bool ballRoller => rollIn.Rolling;
    public bool goingToRoller => rollIn.Hopping;
    /// <summary>Paid for since it was last launched.</summary>
    public bool Paid;
    public float timer, time = 1.5f, timeGround = 0.75f;
    public float pos;
    public float speed = 20f, speedGround = 14f, speedGround2 = 4f, extraSpeed = 1f;
    public float powerMaxDistance, rangeY;
    public Vector3 startPos, finalPos, hitGroundPos, hitGroundPos2;
    public Vector3 position1, position2, position3;
    public Vector3 positionCoin;
    public List<Transform> rollerPositions = new();
    public Transform? rollerParent;
    public int currentRollerPos => rollIn.Marker;
    public float zPos => rollIn.Z;

    /// <summary>The fade at the end of the rain.</summary>
    public float fadeTime = 0.5f;
    /// <summary>The fade at the end of the rain: the ball's opacity down to nothing, then back to the pool.</summary>
    private readonly Tween fade = new();
    private Action<float>? setAlpha;
    private Action? faded;
    public bool fading => fade.Running;
    public float fadeTimer => fade.Running ? fade.Elapsed : 0f;
    /// <summary>Seconds until the fade starts, once the rain has ended; negative while none is due.</summary>
    public float fadeDelay = -1f;
    /// <summary>What fades with the ball: its picture and its shadow.</summary>
    public Shape[] golfBallCanvasGroup = [];

    public Transform Image = null!;
    public Transform shadowObject = null!;
    public Shape golfBallImg = null!;
    public int AirLayer, GroundLayer;
    public BonusRain pool = null!;
    /// <summary>What a cart's pick-up zone touches; on only while the ball lies (a flying or collected ball cannot be picked up).</summary>
    public TriggerVolume volume = null!;

    private GolfersTrainingGround range => GolfersTrainingGround.Instance!;

    public bool Flying => ballHit || ballGround || ballGround2;
    public bool Lying => stopped && !ballWasPicked;

    /// <summary>Launches the ball from a random spawn point at once.</summary>
    public void startAgain()
    {
        var r = range;
        Enabled = true;
        volume.Enabled = false;
        number = r.ballRainPosition.Length > 0 ? Scene.Random.Range(0, r.ballRainPosition.Length) : 0;
        if (r.ballRainPosition.Length > 0) Transform.Position = r.ballRainPosition[number].Position with { Z = 0 };
        SetAlpha(1f);
        fade.Stop();
        fadeDelay = -1f;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = 0f;
        rollIn.Stop();
        ballWasPicked = stopped = ballHit = ballGround = ballGround2 = Paid = false;
        pos = 0f;
        timer = 0f;
        golfBallImg.Layer = AirLayer;
        hitBall();
    }

    /// <summary>Chooses where the ball comes down: anywhere across the fairway, at any depth from its bottom edge to the far end.</summary>
    public void hitBall()
    {
        if (ballHit) return;
        var r = range;
        var rnd = Scene.Random;
        float bottom = r.golfCourtBottom.Position.Y;
        powerMaxDistance = r.maxPointY.Position.Y - bottom;
        rangeY = rnd.Range(0f, powerMaxDistance);
        finalPos = new Vector3(rnd.Range(r.minPointX.Position.X, r.maxPointX.Position.X), bottom + rangeY, 0f);
        startPos = Transform.Position;
        position3 = finalPos;
        extraSpeed = float.Lerp(0.5f, 1f, Math.Clamp(powerMaxDistance > 0 ? rangeY / powerMaxDistance : 1f, 0f, 1f)) * rnd.Range(1f, 1.2f);
        hitGroundPos = BallLegs.Lerp2D(startPos, finalPos, 0.775f);
        hitGroundPos2 = BallLegs.Lerp2D(startPos, finalPos, 0.9f);
        position1 = hitGroundPos;
        position2 = hitGroundPos2;
        ballHit = true;
        timer = 0f;
        pos = 0f;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        if (ballHit) Flight(dt);
        else if (ballGround) FirstBounce(dt);
        else if (ballGround2) RollOut(dt);
        if (ballRoller) RollIntoCart(dt);
        if (fadeDelay >= 0f)
        {
            fadeDelay -= dt;
            if (fadeDelay < 0f) startFade();
        }
        fade.Advance(dt);
        // A lying ball, or one that has come to rest in a cart, waits for the end of the rain without fixed steps.
        if (!Flying && !ballRoller && !fading && fadeDelay < 0f) Enabled = false;
    }

    private bool Advance(Vector3 from, Vector3 to, float legSpeed, float dt)
    {
        float length = Planar.Distance(from, to);
        pos = length > 0f ? pos + dt * legSpeed * extraSpeed / length : 1f;
        Transform.Position = BallLegs.Lerp2D(from, to, Math.Min(pos, 1f));
        return pos >= 1f;
    }

    private void Flight(float dt)
    {
        timer += dt;
        bool done = Advance(startPos, position1, speed, dt);
        var (s, y) = BallLegs.Flight(pos, timer / time, done, Heights);
        SetLook(s, y, 0.8f / s);
        if (!done) return;
        pos = 0f;
        ballHit = false;
        ballGround = true;
        timer = 0f;
        golfBallImg.Layer = GroundLayer;
    }

    private void FirstBounce(float dt)
    {
        bool done = Advance(position1, position2, speedGround, dt);
        var (s, y) = BallLegs.FirstBounce(pos, done, Heights.Landing);
        SetLook(s, y, 0.8f / s);
        if (!done) return;
        ballGround = false;
        ballGround2 = true;
        pos = 0f;
        timer = 0f;
    }

    private void RollOut(float dt)
    {
        bool done = Advance(position2, position3, speedGround2, dt);
        var (s, y) = BallLegs.RollOut(pos, done);
        SetLook(s, y, 1f / s);
        if (!done) return;
        Transform.Position = position3;
        ballHit = ballGround = ballGround2 = false;
        pos = 0f;
        timer = 0f;
        stopped = true;
        volume.Enabled = true;
    }

    /// <summary>A cart drove over the lying ball: it rolls in along the cart's path of markers.</summary>
    public void ballPicked(GolfCar car)
    {
        if (ballWasPicked || !stopped) return;
        Enabled = true;
        volume.Enabled = false;
        ballWasPicked = true;
        rollIn.Begin(Transform, rollerParent ?? car.Transform);
        pos = 0f;
        timer = 0f;
    }

    private void RollIntoCart(float dt)
    {
        if (!rollIn.Step(Transform, rollerPositions, dt)) return;
        positionCoin = Transform.Position;
        Invoke(nameof(destroyBall), 0.25f);
    }

    /// <summary>The payout of a collected rain ball; the ball then stays in the cart until the rain ends.</summary>
    public void destroyBall()
    {
        if (Paid) return;
        Paid = true;
        Payouts.Pay(Payouts.Rain(), golden: false, at: positionCoin);
        pool.Collected++;
    }

    /// <summary>The end of the rain: after a short random delay (up to 0.75 s) the ball fades out.</summary>
    public void fadeBall()
    {
        if (fading || fadeDelay >= 0f) return;
        fadeDelay = Scene.Random.Range(0f, 0.75f);
        Enabled = true;
    }

    public void startFade()
    {
        fadeDelay = -1f;
        fade.Start(1f, 0f, fadeTime, setAlpha ??= SetAlpha, onEnd: faded ??= destroyBallWithoutReward);
        Enabled = true;
    }

    /// <summary>
    /// Back to the rain pool. A ball a cart had already picked up that is still waiting for its payout is paid first:
    /// the player's cart did collect it.
    /// </summary>
    public void destroyBallWithoutReward()
    {
        if (ballWasPicked && !Paid)
        {
            if (ballRoller) positionCoin = Transform.Position;
            destroyBall();
        }
        CancelInvoke();
        rollIn.Stop();
        fade.Stop();
        ballHit = ballGround = ballGround2 = stopped = ballWasPicked = false;
        fadeDelay = -1f;
        Image.LocalScale = Vector3.One;
        shadowObject.LocalScale = Vector3.One;
        pool.ReturnBall(this);
    }

    /// <summary>A world switch: straight back to the pool, unpaid (the coins would go to the new world).</summary>
    public void destroyBallChangedWorld()
    {
        Paid = true;
        destroyBallWithoutReward();
    }

    private void SetAlpha(float a)
    {
        for (int i = 0; i < golfBallCanvasGroup.Length; i++) golfBallCanvasGroup[i].Alpha = a;
    }

    private void SetLook(float s, float shadowY, float k)
    {
        Image.LocalScale = new Vector3(s, s, 1f);
        shadowObject.LocalPosition = new Vector3(0f, shadowY * GolfBall.ShadowUnit, 0f);
        shadowObject.LocalScale = new Vector3(k, k, 1f);
        Image.LocalPosition = new Vector3(0f, -shadowY * GolfBall.ShadowUnit * 0.6f, 0f);
    }
}
