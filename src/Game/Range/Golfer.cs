using System.Numerics;
using DrivingRange.Game.Incentives;
using DrivingRange.Engine;
using DrivingRange.Game.Services;
using DrivingRange.Game.Core;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Range;

/// <summary>
/// A customer of the range: walks to the clubhouse, takes a bucket (which pays), walks to its place, hits
/// its balls one by one at the shot interval, and walks off when the bucket is used up. The swing is an
/// animation whose events call back into the golfer. A tap speeds it up for a few seconds.
/// </summary>
public sealed class Golfer : Component
{
    public int number;
    public float balls = 10f;
    public float timer;
    public float pos;
    public float walkingSpeed = 1.5f, initialWalkingSpeed = 1.5f;
    public bool speedUp;
    public float speedUpTimer, speedUpTime = 3f;
    public float timeBetweenBalls;
    public bool goingToBucket, goingToWalkPlayPosition, goingToPlayPosition, playing, goingToExitPath, goingToExit;
    public bool canCreateBall;
    public bool puttingTheBucketDown;
    public GolfBall? golfBall;
    public Animator? currentGolfAnimator;
    /// <summary>The look the golfer wears (its figure is built in it).</summary>
    public int whichGolfer;
    public GolferFigure? Figure;
    public bool canShowHand;
    /// <summary>The pointing hand of the golfer tip.</summary>
    public GameObject? hand;

    // The tap squash.
    public bool scaleDown, scaleUp;
    public float timerAnim, timeDown = 0.075f, timeUp = 0.3f;
    public float initialScaleY = 1f, finalScaleY = 1.2f, scaleSave = 1f;
    /// <summary>The part of the golfer that squashes.</summary>
    public Transform Body = null!;

    /// <summary>Swings done so far (for the bucket count shown and for tests).</summary>
    public int Swings;

    private static readonly string[] swingTriggers = ["swing", "swingSpeedUp", "swingMedium", "swingSuperFast", "swingFast"];

    private GolfersTrainingGround range => GolfersTrainingGround.Instance!;

    private bool hiredBefore;

    /// <summary>Starts the walk to the bucket; a golfer hired again is first made as it was when new.</summary>
    public void startGolfer()
    {
        if (hiredBefore)
        {
            Renew();
            Prepare();
        }
        hiredBefore = true;
        Transform.Position = range.initialPosition.Position with { Z = 0 };
        pos = 0f;
        timer = 0f;
        goingToBucket = true;
        canShowHand = false;
        checkTip();
    }

    /// <summary>Every field back to its value in a new golfer (the place and the bucket are given by the range).</summary>
    private void Renew()
    {
        timer = pos = 0f;
        walkingSpeed = initialWalkingSpeed;
        speedUp = false;
        speedUpTimer = 0f;
        timeBetweenBalls = 0f;
        goingToBucket = goingToWalkPlayPosition = goingToPlayPosition = playing = goingToExitPath = goingToExit = false;
        canCreateBall = puttingTheBucketDown = canShowHand = false;
        golfBall = null;
        scaleDown = scaleUp = false;
        timerAnim = 0f;
        initialScaleY = 1f;
        finalScaleY = 1.2f;
        scaleSave = 1f;
        Body.LocalScale = Vector3.One;
        Swings = 0;
        Figure?.Rewind();
    }

    protected override void Start() => Prepare();

    private void Prepare()
    {
        timeBetweenBalls = GolferShootRate.Instance?.waitTime ?? 2f;
        if (Bonuses.Tiger) currentGolfAnimator?.SetTrigger("tiger");
        checkTip();
    }

    /// <summary>The hand shows only while the golfer tip is on screen, and only over a golfer that plays.</summary>
    public void checkTip()
    {
        var tips = Tips.Instance;
        hand?.SetActive(canShowHand && tips is { showingTip: true, currentTip: Tips.TapGolfer });
    }

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        var r = range;
        if (goingToBucket && Walk(r.initialPosition, r.bucketPosition, dt)) basket();
        if (goingToWalkPlayPosition && Walk(r.bucketPosition, r.trainingGroundWalkPosition[number], dt))
        {
            goingToWalkPlayPosition = false;
            moveToPlayPosition();
        }
        if (goingToPlayPosition && Walk(r.trainingGroundWalkPosition[number], r.trainingGroundPosition[number], dt)) putBucketDown();
        if (playing)
        {
            timer += dt;
            if (timer >= timeBetweenBalls) hitBallAnim();
        }
        if (goingToExitPath && Walk(r.trainingGroundPosition[number], r.trainingGroundWalkExitPosition[number], dt))
        {
            goingToExitPath = false;
            goingToExit = true;
            timer = 0f;
        }
        if (goingToExit && Walk(r.trainingGroundWalkExitPosition[number], r.exitPosition, dt)) exitGolfer();
        Squash(dt);
    }

    /// <summary>One step along a leg; true when the leg ends (progress then starts again at 0).</summary>
    private bool Walk(Transform a, Transform b, float dt)
    {
        Vector2 from = a.Position.XY(), to = b.Position.XY();
        float length = Vector2.Distance(from, to);
        pos = length > 0f ? pos + dt * walkingSpeed / length : 1f;
        var p = Vector2.Lerp(from, to, Math.Min(pos, 1f));
        Transform.Position = new Vector3(p, 0f);
        Transform.LocalPosition = Transform.LocalPosition with { Z = 0f };
        if (pos < 1f) return false;
        pos = 0f;
        return true;
    }

    public bool walking => goingToBucket || goingToWalkPlayPosition || goingToPlayPosition || goingToExitPath || goingToExit;
    /// <summary>Whether the golfer carries its bucket right now.</summary>
    public bool CarryingBucket => goingToWalkPlayPosition || goingToPlayPosition;

    public void basket()
    {
        goingToBucket = false;
        Invoke(nameof(takeBasket), 0f);
    }

    public void takeBasket()
    {
        timer = 0f;
        goingToWalkPlayPosition = true;
        Clubhouse.Instance?.removeBucket();
        Invoke(nameof(pickBucket), 0.1f);
    }

    public void pickBucket() => currentGolfAnimator?.SetTrigger("pickBucket");

    public void moveToPlayPosition()
    {
        goingToPlayPosition = true;
        timer = 0f;
    }

    public void putBucketDown()
    {
        timer = 0f;
        goingToPlayPosition = false;
        currentGolfAnimator?.SetTrigger("goToPlay");
    }

    /// <summary>The bucket is down: the golfer starts hitting.</summary>
    public void startPlaying()
    {
        timer = 0f;
        goingToBucket = goingToWalkPlayPosition = goingToPlayPosition = goingToExitPath = goingToExit = false;
        playing = true;
        golfBall = range.createBall(number);
        range.startPlaying(number);
        canShowHand = true;
        Tips.Instance?.showTip(Tips.TapGolfer);
        checkTip();
    }

    /// <summary>Starts a swing, if there is a ball to hit; the trigger follows the interval to the next one.</summary>
    public void hitBallAnim()
    {
        bool tiger = Bonuses.Tiger;
        if (!(balls > 0 || golfBall?.bonusBall == true || tiger || Bonuses.Golden)) return;
        float t = GolferShootRate.Instance?.waitTime ?? 2f;
        if (speedUp) t /= 2f;
        if (tiger) t /= 3f;
        timeBetweenBalls = t;
        currentGolfAnimator?.SetTrigger(SwingTrigger(t, speedUp || tiger));
        timer = 0f;
    }

    /// <summary>The swing animation for an interval between swings.</summary>
    public static string SwingTrigger(float interval, bool fastMode) =>
        interval >= 1.5f ? "swing" : interval >= 1.0f ? "swingMedium" : fastMode ? "swingSuperFast" : "swingFast";

    /// <summary>Impact: the ball flies and leaves the bucket.</summary>
    public void hitBall()
    {
        golfBall?.hitBall();
        Sound.Play(SoundNames.Swing);
        range.hitBall(number);
        balls -= 1f;
        Swings++;
        canCreateBall = !(balls <= 0f && !Bonuses.Tiger && !Bonuses.Golden);
    }

    /// <summary>After the swing: the next ball, or leaving when the bucket is used up.</summary>
    public void createBall()
    {
        if (!canCreateBall)
        {
            playing = false;
            Invoke(nameof(waitToExit), 0.25f);
            if (currentGolfAnimator is not null)
            {
                foreach (var t in swingTriggers) currentGolfAnimator.ResetTrigger(t);
                currentGolfAnimator.SetTrigger("exit");
            }
            range.openSpace(number);
            return;
        }
        if (golfBall is not null && golfBall.GameObject.ActiveSelf && !golfBall.ballHit && Bonuses.Tiger)
        {
            golfBall.hitBall();
            Log.Write("BallhitTiger");
        }
        golfBall = range.createBall(number);
        if (balls <= 0f) golfBall.bonusBall = true;
    }

    public void waitToExit()
    {
        goingToExitPath = true;
        pos = 0f;
        // Re-sorts the golfer to the front of the draw order.
        Transform.SetAsLastSibling();
    }

    /// <summary>Out of the gate: the golfer waits, hidden, to be hired again.</summary>
    public void exitGolfer()
    {
        goingToExit = false;
        range.GolferLeft(this);
    }

    /// <summary>A tap: the squash, and three seconds of double walking speed and half the shot interval.</summary>
    public void speedUpGolfer()
    {
        tapGolfer();
        speedUpTimer = 0f;
        speedUp = true;
        walkingSpeed = 2f * initialWalkingSpeed;
        Vibration.TapIfOn();
        GetComponent<HurryRing>()?.Wake();
    }

    public void tapGolfer()
    {
        if (puttingTheBucketDown || scaleDown) return;
        if (scaleUp && timerAnim / timeUp < 0.4f) return;
        timerAnim = 0f;
        scaleDown = true;
        scaleUp = false;
        scaleSave = 1f;
        initialScaleY = Body.LocalScale.Y;
        finalScaleY = 1.2f;
        Tips.Instance?.tipCompleted(Tips.TapGolfer);
        checkTip();
    }

    public void stopExtraSpeed() => walkingSpeed = initialWalkingSpeed;

    public void tigerMode() => currentGolfAnimator?.SetTrigger("tiger");
    public void normalMode() => currentGolfAnimator?.SetTrigger("normal");

    protected override void Update()
    {
        if (!speedUp) return;
        speedUpTimer += Time.DeltaTime;
        if (speedUpTimer >= speedUpTime)
        {
            speedUp = false;
            walkingSpeed = initialWalkingSpeed;
        }
    }

    private void Squash(float dt)
    {
        if (scaleDown)
        {
            timerAnim += dt;
            SetBodyScaleY(float.Lerp(initialScaleY, finalScaleY, Math.Clamp(timerAnim / timeDown, 0f, 1f)));
            if (timerAnim >= timeDown) { scaleDown = false; scaleUp = true; timerAnim = 0f; }
        }
        else if (scaleUp)
        {
            timerAnim += dt;
            SetBodyScaleY(float.Lerp(finalScaleY, scaleSave, Math.Clamp(timerAnim / timeUp, 0f, 1f)));
            if (timerAnim >= timeUp) { scaleUp = false; timerAnim = 0f; }
        }
    }

    private void SetBodyScaleY(float y) => Body.LocalScale = new Vector3(1f, y, 1f);
}
