using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Services;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Upgrades;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Range;

/// <summary>
/// The clubhouse holds the stock of balls. It fills one bucket at a time, ball by ball; a full bucket waits
/// for a golfer, who pays for it when taking it. Returned balls ride the belt back into the stock.
/// </summary>
public sealed class Clubhouse : Component
{
    public static Clubhouse? Instance => SceneSingleton<Clubhouse>.Get();

    public int ballsInStock = 500;
    public int stockCapacity = 500;
    public int ballsInBucket;
    public int bucketCapacity = 10;
    public bool bucketReady;
    public bool bucketAvailable;
    public float timer;
    public float time = 0.1f;
    public bool bucketDoingAnim;

    public Transform[] carDropPosition = [];
    public Transform beltInitialPosition = null!, beltFinalPosition = null!;
    public Func<Transform, GolfBallClubhouse> golfBallClubhouse = null!;
    public Transform golfBallClubhouseParent = null!;
    public List<WorldText> stockCapacityText = new(), ballsInStockText = new();
    public Transform bucketBarScale = null!;
    public GameObject bucketEmpty = null!, bucketFull = null!;
    public Animator bucketAnimator = null!;

    /// <summary>Balls travelling on the belt right now.</summary>
    public int BallsOnBelt;
    /// <summary>Returned balls that found the stock full.</summary>
    public int BallsLost;
    private readonly Stack<GolfBallClubhouse> beltPool = new();

    private int shownStock = -1, shownCapacity = -1;

    /// <summary>Told when the stock or its size changed (what the stock labels show).</summary>
    public event Action? StockChanged;

    private static int BucketSize => FairwayCapacity.Instance?.capacity ?? 10;

    protected override void Update()
    {
        if (bucketReady || ballsInStock <= 0) return;
        timer += Time.DeltaTime;
        if (timer >= time) addBallToBucket();
    }

    /// <summary>Moves one ball from the stock into the bucket.</summary>
    public void addBallToBucket()
    {
        int c = BucketSize;
        ballsInBucket++;
        ballsInStock--;
        if (ballsInBucket < c) timer = 0f;
        else
        {
            bucketAvailable = true;
            bucketReady = true;
            GolfersTrainingGround.Instance?.createGolfer();
        }
        time = FillInterval(c);
        updateText();
    }

    /// <summary>Seconds between two balls going into the bucket, by bucket size.</summary>
    public static float FillInterval(int capacity) => capacity < 20 ? 0.08f : capacity < 30 ? 0.05f : 0.025f;

    /// <summary>A golfer takes the full bucket and pays for it.</summary>
    public void removeBucket()
    {
        bucketReady = false;
        ballsInBucket = 0;
        // The full bucket stays in the picture while it is handed over.
        bucketDoingAnim = true;
        updateText();
        bucketAnimator.SetTrigger("bucketToPlayer");
        Sound.Play(SoundNames.Bucket);
        Statistics.Instance?.count(Tally.GolfersServed);
        float revenue = BucketRevenue(BucketSize);
        Payouts.Pay(revenue, golden: false, BucketCoinsPositionOrSelf().Position);
    }

    /// <summary>Ball value times bucket size, with a running booster (1 or more) and doubled for VIP.</summary>
    public static float BucketRevenue(int capacity)
    {
        float value = FairwayBallValue.Instance?.ballValue ?? 20f;
        return Earnings.BoosterAndVip() * value * capacity;
    }

    private Transform BucketCoinsPositionOrSelf() => GolfersTrainingGround.Instance?.bucketCoinsPosition ?? Transform;

    /// <summary>A returned ball reaches the clubhouse; beyond the stock size it is lost.</summary>
    public void addBallToStock()
    {
        int stock = FairwayStock.Instance?.stock ?? stockCapacity;
        if (ballsInStock < stock) ballsInStock++;
        else BallsLost++;
        updateText();
    }

    /// <summary>A cart unloads one ball: it travels to the belt and along it into the clubhouse.</summary>
    public void createGolfBallToClubhouse(Transform initialPosition)
    {
        var ball = beltPool.Count > 0 ? beltPool.Pop() : golfBallClubhouse(golfBallClubhouseParent);
        ball.GameObject.SetActive(true);
        BallsOnBelt++;
        ball.goToBelt(initialPosition);
    }

    internal void Recycle(GolfBallClubhouse ball)
    {
        BallsOnBelt--;
        ball.GameObject.SetActive(false);
        beltPool.Push(ball);
    }

    /// <summary>Refreshes the stock labels, the bucket bar and the bucket picture.</summary>
    public void updateText()
    {
        int stock = FairwayStock.Instance?.stock ?? stockCapacity;
        bool changed = stock != shownCapacity || ballsInStock != shownStock;
        if (stock != shownCapacity)
        {
            shownCapacity = stock;
            string text = "/" + stock;
            foreach (var l in stockCapacityText) { l.Text = text; l.FontSize = stock >= 1000 ? 0.42f : 0.5f; }
        }
        if (ballsInStock != shownStock)
        {
            shownStock = ballsInStock;
            string text = CountTexts.Of(ballsInStock);
            foreach (var l in ballsInStockText) { l.Text = text; l.FontSize = ballsInStock >= 1000 ? 0.5f : 0.6f; }
        }
        if (changed) StockChanged?.Invoke();
        int c = BucketSize;
        if (c > 0)
        {
            float fill = (float)ballsInBucket / c;
            bucketBarScale.LocalScale = new Vector3(Math.Clamp(fill, 0f, 1f), 1, 1);
            bool full = fill >= 0.5f || bucketDoingAnim;
            bucketFull.SetActive(full);
            bucketEmpty.SetActive(!full);
        }
    }

    /// <summary>End of the bucket hand-over animation.</summary>
    public void bucketFinishAnim()
    {
        bucketDoingAnim = false;
        updateText();
    }

    /// <summary>A world switch empties the bucket being filled; the stock and a waiting bucket's flag stay.</summary>
    /// <summary>
    /// A world switch empties the bucket. No bucket is available to a golfer any more either (a golfer hired for the
    /// emptied bucket would take whatever the next one held when it came, with a full bucket's count of balls).
    /// </summary>
    public void reloadScene()
    {
        bucketReady = false;
        bucketAvailable = false;
        ballsInBucket = 0;
        updateText();
    }
}
