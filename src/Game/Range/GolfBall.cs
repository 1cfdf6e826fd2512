using System.Numerics;
using DrivingRange.Game.Incentives;
using DrivingRange.Engine;
using DrivingRange.Game.Services;
using DrivingRange.Game.Core;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Range;

/// <summary>
/// A ball of the range, reused from the pool. Struck, it picks a landing point within the golfer's reach
/// (by chance a hole or a target), flies there in three legs (flight, first bounce, roll-out) and lies still
/// until a cart picks it up. Holes and targets pay at once; every ball pays its value when rolled into the
/// cart, then goes back to the pool.
/// </summary>
public sealed class GolfBall : Component
{
    /// <summary>World units per unit of the shadow's offset below the ball.</summary>
    public const float ShadowUnit = 0.022f;
    /// <summary>Most times a landing point is drawn again to keep a normal shot off the targets.</summary>
    public const int MaxAvoidanceRedraws = 32;

    public int number;
    public bool goldenBall, bonusBall;
    public bool ballHit, ballGround, ballGround2, stopped;
    public bool birdie, birdieAnim;
    public bool target;
    public Target? whichTarget;
    public bool ballWasPicked;
    /// <summary>The roll into the cart that picked the ball up.</summary>
    public readonly CartRollIn rollIn = new();
    public bool ballRoller => rollIn.Rolling;
    public bool goingToRoller => rollIn.Hopping;
    public bool chosedOnce;
    public float timer, time = 1.5f, timeGround = 0.75f;
    public float pos;
    public float speed = 10f, speedGround = 7f, speedGround2 = 2f, extraSpeed = 1f;
    public float powerMaxDistance, rangeY, minRangeX, maxRangeX;
    public Vector3 startPos, finalPos, hitGroundPos, hitGroundPos2;
    /// <summary>The three points of the shot: first and second ground contact, and where it stops.</summary>
    public Vector3 position1, position2, position3;
    public Vector3 positionCoin;
    public List<Transform> rollerPositions = new();
    public Transform? rollerParent;
    public int currentRollerPos => rollIn.Marker;
    public float zPos => rollIn.Z;

    public Transform Image = null!;
    public Transform shadowObject = null!;
    public Shape golfBallImg = null!;
    public Color NormalBallColor, GoldenBallColor;
    /// <summary>Draw layers of the ball in the air (over golfers and carts) and on the ground (under them).</summary>
    public int AirLayer, GroundLayer;

    private GolfersTrainingGround range => GolfersTrainingGround.Instance!;

    public bool Flying => ballHit || ballGround || ballGround2;
    /// <summary>Lying on the fairway, waiting for a cart.</summary>
    public bool Lying => stopped && !ballWasPicked;
    public bool OnTee => !Flying && !stopped && !ballWasPicked;

    /// <summary>Puts the ball on its tee and draws whether it is golden.</summary>
    public void startAgain()
    {
        Enabled = true;
        Transform.Position = range.ballPosition[number].Position with { Z = 0 };
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = 0f;
        pos = 0f;
        timer = 0f;
        stopped = birdie = birdieAnim = chosedOnce = target = bonusBall = ballWasPicked = false;
        rollIn.Stop();
        goldenBall = ballHit = ballGround = ballGround2 = false;
        whichTarget = null;
        int r = Scene.Random.Range(0, 100);
        float golden = FairwayGoldenBall.Instance?.goldenBallPercentage ?? 0f;
        goldenBall = golden > r || Bonuses.Golden;
        golfBallImg.Color = goldenBall ? GoldenBallColor : NormalBallColor;
        golfBallImg.Layer = AirLayer;
        SetLook(1f, -2f, 0.8f);
    }

    /// <summary>How far along the fairway a golfer of this power level reaches, given the four reach distances.</summary>
    public static float PowerReach(int level, float p0, float p1, float p2, float p3)
    {
        if (level <= 14) return float.Lerp(0f, p0, Math.Clamp((level + 5) / 15f, 0f, 1f));
        if (level <= 39) return float.Lerp(p0, p1, Math.Clamp((level - 15) / 25f, 0f, 1f));
        if (level <= 59) return float.Lerp(p1, p2, Math.Clamp((level - 40) / 20f, 0f, 1f));
        return float.Lerp(p2, p3, Math.Clamp((level - 60) / 40f, 0f, 1f));
    }

    /// <summary>The strike: chooses where the ball lands and starts the flight.</summary>
    public void hitBall()
    {
        if (ballHit) return;
        Statistics.Instance?.count(Tally.BallsStruck);
        var r = range;
        var rnd = Scene.Random;
        Effects.Instance?.Strike(Transform.Position);

        float c = r.golfCourtCenter.Position.Y;
        powerMaxDistance = r.maxPointY.Position.Y - c;
        var markers = ClubFairwaySize.Instance?.ballMaxPoint;
        if (markers is { Count: >= 4 })
        {
            float reach = PowerReach(GolferPower.Instance?.currentLevel ?? 0,
                markers[0].Position.Y - c, markers[1].Position.Y - c, markers[2].Position.Y - c, markers[3].Position.Y - c);
            if (reach < powerMaxDistance) powerMaxDistance = reach;
        }
        maxRangeX = r.maxPointGolferX.Position.X;
        minRangeX = r.minPointX.Position.X;

        rangeY = rnd.Range(0f, powerMaxDistance);
        finalPos = new Vector3(rnd.Range(minRangeX, maxRangeX), c + rangeY, 0f);
        startPos = Transform.Position;

        bool tiger = Bonuses.Tiger;
        var holes = r.HolesOf(CurrentWorld.Index);
        int holeChance = Math.Min(ClubGolferAccuracy.Instance?.accuracy ?? 0, 25);
        if (holeChance > rnd.Range(0, 100) || tiger)
        {
            int n = 0;
            for (int j = 0; j < holes.Length; j++)
                if (holes[j].Position.Y - c <= powerMaxDistance || (j == 0 && tiger)) n++;
            if (n >= 1)
            {
                finalPos = holes[rnd.Range(0, n)].Position with { Z = 0 };
                birdie = true;
            }
        }

        var targets = ClubTargets.Instance;
        int targetLevel = targets?.currentLevel ?? 0;
        if (!birdie && targets is not null && targetLevel >= 1)
        {
            var list = targets.TargetsOf(CurrentWorld.Index);
            var mins = targets.MinGolfersOf(CurrentWorld.Index);
            float chance = Math.Min(GolferTargetAccuracy.Instance?.accuracy ?? 0f, 25f);
            if (chance > rnd.Range(0, 100))
            {
                int k = 0;
                for (int l = 0; l < list.Count && l < targetLevel; l++)
                {
                    int min = l < mins.Count ? mins[l] : 0;
                    if (list[l].Transform.Position.Y - c <= powerMaxDistance && r.numberOfGolfers >= min) k++;
                    else break;
                }
                if (k >= 1)
                {
                    var t = list[rnd.Range(0, k)];
                    whichTarget = t;
                    var tp = t.Transform.Position;
                    float w = t.HalfWidth, h = t.HalfHeight;
                    finalPos = new Vector3(tp.X + rnd.Range(-w, w), tp.Y + rnd.Range(-h, h), 0f);
                    target = true;
                    Log.Write("target true");
                }
            }
            if (!target) AvoidTargets(list, targetLevel, rnd);
        }

        position3 = finalPos;
        extraSpeed = float.Lerp(0.5f, 1f, Math.Clamp(powerMaxDistance > 0 ? rangeY / powerMaxDistance : 1f, 0f, 1f)) * rnd.Range(1f, 1.2f);
        hitGroundPos = Lerp2D(startPos, finalPos, 0.775f);
        hitGroundPos2 = Lerp2D(startPos, finalPos, 0.9f);
        position1 = hitGroundPos;
        position2 = hitGroundPos2;
        ballHit = true;
        timer = 0f;
        pos = 0f;
    }

    /// <summary>
    /// Normal shots never land on an active target: the x is drawn again until the point is clear of all
    /// of them. Where targets cover the whole width at that distance, the redraws stop after a bound and
    /// the ball lands just short of the target in the way instead.
    /// </summary>
    private void AvoidTargets(List<Target> list, int level, GameRandom rnd)
    {
        float c = range.golfCourtCenter.Position.Y;
        int redraws = 0;
        // Each step short of a target moves the point nearer the tee line, so the search ends.
        for (int guard = 0; guard <= MaxAvoidanceRedraws + 4 * Math.Max(1, list.Count); guard++)
        {
            Target? blocking = null;
            for (int l = 0; l < list.Count && l < level; l++)
            {
                var tp = list[l].Transform.Position;
                float w = list[l].HalfWidth + 0.3f, h = list[l].HalfHeight + 0.3f;
                if (finalPos.X > tp.X - w && finalPos.X < tp.X + w && finalPos.Y > tp.Y - h && finalPos.Y < tp.Y + h)
                {
                    blocking = list[l];
                    break;
                }
            }
            if (blocking is null) return;
            if (redraws < MaxAvoidanceRedraws)
            {
                redraws++;
                finalPos = finalPos with { X = rnd.Range(minRangeX, maxRangeX) };
                continue;
            }
            float shortY = blocking.Transform.Position.Y - blocking.HalfHeight - 0.3f;
            finalPos = finalPos with { Y = Math.Max(c, shortY) };
            rangeY = finalPos.Y - c;
            if (shortY <= c) return;
        }
    }

    private static Vector3 Lerp2D(Vector3 a, Vector3 b, float t) => BallLegs.Lerp2D(a, b, t);

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        if (ballHit) Flight(dt);
        else if (ballGround) FirstBounce(dt);
        else if (ballGround2) RollOut(dt);
        if (birdieAnim) HoleShrink(dt);
        if (ballRoller) RollIntoCart(dt);
        else Transform.LocalPosition = Transform.LocalPosition with { Z = 0f };
    }

    private bool Advance(Vector3 from, Vector3 to, float legSpeed, float dt)
    {
        float length = Planar.Distance(from, to);
        pos = length > 0f ? pos + dt * legSpeed * extraSpeed / length : 1f;
        Transform.Position = Lerp2D(from, to, Math.Min(pos, 1f));
        return pos >= 1f;
    }

    private void Flight(float dt)
    {
        timer += dt;
        bool done = Advance(range.ballPosition[number].Position, position1, speed, dt);
        var (s, y) = BallLegs.Flight(pos, timer / time, done, BallLegs.Struck);
        SetLook(s, y, 0.8f / s);
        if (!done) return;
        pos = 0f;
        ballHit = false;
        ballGround = true;
        timer = 0f;
        golfBallImg.Layer = GroundLayer;
        Transform.SetParent(range.ballsGroundParent, worldPositionStays: true);
    }

    private void FirstBounce(float dt)
    {
        bool done = Advance(position1, position2, speedGround, dt);
        var (s, y) = BallLegs.FirstBounce(pos, done, BallLegs.Struck.Landing);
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
        if (done) Stop();
    }

    private void Stop()
    {
        Transform.Position = position3;
        ballHit = ballGround = ballGround2 = false;
        pos = 0f;
        timer = 0f;
        stopped = true;
        if (birdie)
        {
            birdieAnim = true;
            timer = 0f;
        }
        else if (target && whichTarget is not null)
        {
            whichTarget.targetAnim();
            Statistics.Instance?.count(Tally.TargetsHit);
            Payouts.Pay(Payouts.Target(goldenBall), golden: false, at: Transform.Position);
        }
        // A lying ball only waits for a cart: it needs no fixed steps until one picks it up.
        if (!birdieAnim) Enabled = false;
    }

    private void HoleShrink(float dt)
    {
        timer += dt;
        float k = float.Lerp(1f, 0f, Math.Clamp(timer / 0.16f, 0f, 1f));
        Image.LocalScale = new Vector3(k, k, 1f);
        shadowObject.LocalScale = new Vector3(k, k, 1f);
        if (timer < 0.4f) return;
        FinishHole();
        Enabled = false;
    }

    private void FinishHole()
    {
        birdieAnim = false;
        Statistics.Instance?.count(Tally.HolesHit);
        Payouts.Pay(Payouts.Hole(goldenBall), goldenBall, Transform.Position);
        Effects.Instance?.Hole(Transform.Position);
        Sound.Play(SoundNames.Hole);
    }

    /// <summary>A cart picks the ball up: it rolls in along the cart's path of markers.</summary>
    public void ballPicked(GolfCar car)
    {
        if (ballWasPicked) return;
        Enabled = true;
        // A cart that takes the ball while it is still sinking into the hole must not cost the hole's payout:
        // the roll-in below restarts the shared timer and the ball would be back in the pool before it paid.
        if (birdieAnim)
        {
            Image.LocalScale = new Vector3(0f, 0f, 1f);
            shadowObject.LocalScale = new Vector3(0f, 0f, 1f);
            FinishHole();
        }
        ballWasPicked = true;
        chosedOnce = false;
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

    /// <summary>The collection payout, then back to the pool.</summary>
    public void destroyBall()
    {
        if (GolfCarManager.Instance is { } manager) manager.BallsCollected++;
        Payouts.Pay(Payouts.Collection(goldenBall), goldenBall, positionCoin);
        ReturnToPool();
    }

    /// <summary>A world switch: back to the pool without payout.</summary>
    public void destroyBallChangedWorld()
    {
        CancelInvoke();
        ReturnToPool();
    }

    private void ReturnToPool()
    {
        rollIn.Stop();
        stopped = ballGround2 = false;
        ballHit = ballGround = birdieAnim = ballWasPicked = chosedOnce = false;
        Image.LocalScale = Vector3.One;
        shadowObject.LocalScale = Vector3.One;
        range.ReturnBall(this);
    }

    private void SetLook(float s, float shadowY, float k)
    {
        Image.LocalScale = new Vector3(s, s, 1f);
        shadowObject.LocalPosition = new Vector3(0f, shadowY * ShadowUnit, 0f);
        shadowObject.LocalScale = new Vector3(k, k, 1f);
        // The ball rises off its shadow: the picture is drawn above the ground point by the shadow's drop.
        Image.LocalPosition = new Vector3(0f, -shadowY * ShadowUnit * 0.6f, 0f);
    }
}
