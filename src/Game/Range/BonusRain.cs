using DrivingRange.Game.Incentives;
using DrivingRange.Engine;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Range;

/// <summary>
/// Drops the balls of the rain bonus. Its pool of rain balls is made ahead, a few at a time (one every half second
/// up to 100, faster up to 400 once a rain has passed), so a rain seldom has to make any. While the rain runs, a burst
/// falls every 0.025 s of play — 4 balls, and one more for every two fairway-size levels — until 9 seconds are left,
/// so the last balls can still be collected. The balls put themselves back into the pool when they have faded.
/// </summary>
public sealed class BonusRain : Component
{
    public static BonusRain? Instance => SceneSingleton<BonusRain>.Get();

    /// <summary>Balls made ahead at most, and made one every half second at first.</summary>
    public const int PoolTarget = 400, SlowPoolTarget = 100;
    public const float SlowPoolInterval = 0.5f, BurstInterval = 0.025f, QuietSeconds = 9f;

    /// <summary>Time since the last burst.</summary>
    public float timer;
    /// <summary>Balls of a burst before the fairway-size share.</summary>
    public float baseNumber = 4f;
    /// <summary>Makes a new rain ball under a parent (the scene's template).</summary>
    public Func<Transform, GolfBallRain> ball = null!;
    /// <summary>Where pooled balls wait.</summary>
    public Transform poolParent = null!;
    /// <summary>The pool of inactive rain balls.</summary>
    public readonly Stack<GolfBallRain> Ball = new();
    public Stack<GolfBallRain> getBall => Ball;
    public float timerBalls;
    public int ballsCreated;
    /// <summary>Every rain ball ever made; they are reused, never destroyed.</summary>
    public readonly List<GolfBallRain> AllRainBalls = new();

    /// <summary>Rain balls dropped, and collected by carts, since the scene started.</summary>
    public long Dropped, Collected;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        timerBalls += dt;
        if (ballsCreated < PoolTarget && ((timerBalls >= SlowPoolInterval && ballsCreated < SlowPoolTarget) || timer >= 1f))
        {
            Ball.Push(Create());
            timerBalls = 0f;
        }
        var bonus = Bonuses.Instance;
        if (bonus is not { active: true, rainBonus: true }) return;
        timer += dt;
        if (timer >= BurstInterval && bonus.currentTime > QuietSeconds)
        {
            int n = BurstSize(ClubFairwaySize.Instance?.currentLevel ?? 0, baseNumber);
            for (int i = 0; i < n; i++) Drop();
            timer = 0f;
        }
    }

    /// <summary>Balls of one burst: the base number and one more for every two fairway-size levels.</summary>
    public static int BurstSize(int fairwayLevel, float baseNumber)
    {
        int n = 0;
        float limit = baseNumber + Math.Max(0, fairwayLevel) / 2;
        while (n < limit) n++;
        return n;
    }

    /// <summary>One ball from the pool (a new one when it is empty) is launched at once.</summary>
    public void Drop()
    {
        var b = Ball.Count > 0 ? Ball.Pop() : Create();
        b.GameObject.SetActive(true);
        b.startAgain();
        Dropped++;
    }

    private GolfBallRain Create()
    {
        var b = ball(poolParent);
        b.pool = this;
        b.GameObject.SetActive(false);
        AllRainBalls.Add(b);
        ballsCreated++;
        return b;
    }

    /// <summary>A rain ball that has faded goes back into the pool.</summary>
    public void ReturnBall(GolfBallRain b)
    {
        b.GameObject.SetActive(false);
        b.Transform.SetParent(poolParent, worldPositionStays: false);
        Ball.Push(b);
    }

    /// <summary>The rain ended: every rain ball out on the range fades out.</summary>
    public void FadeAll()
    {
        foreach (var b in AllRainBalls)
            if (b.GameObject.ActiveSelf) b.fadeBall();
    }

    /// <summary>A new world: every rain ball out on the range goes back to the pool at once (before the carts that carry some are removed).</summary>
    public void ReturnAll()
    {
        foreach (var b in AllRainBalls)
            if (b.GameObject.ActiveSelf) b.destroyBallChangedWorld();
    }

    /// <summary>Rain balls out on the range right now.</summary>
    public int OutCount
    {
        get
        {
            int n = 0;
            foreach (var b in AllRainBalls) if (b.GameObject.ActiveSelf) n++;
            return n;
        }
    }
}
