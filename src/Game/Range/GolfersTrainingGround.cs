using System.Numerics;
using DrivingRange.Game.Incentives;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Range;

/// <summary>
/// The range of the current world: which golfer places are bought and occupied, hiring a golfer whenever
/// a full bucket waits and a bought place is free, the pool of balls, the bucket bars, selling further
/// places, and the reference points golfers, balls and carts move between.
/// </summary>
public sealed partial class GolfersTrainingGround : Component
{
    public static GolfersTrainingGround? Instance => SceneSingleton<GolfersTrainingGround>.Get();

    // Places (all arrays indexed by place number).
    public int numberOfGolfers = 1;
    public int[] spaceUnlocked = [];
    public int[] spaceAvailable = [];
    public int nextGolferSpaceAvailable;
    /// <summary>Per world, the player level each place needs before it can be bought (scene data).</summary>
    public int[][] levelNeeded = [];
    public float[] price = [];
    public int[] ballsFullBucket = [], ballsInBucket = [];
    public GameObject[] ballsBar = [];
    public Transform[] ballsBarScale = [];
    public GameObject[] lockedLevelObject = [], lockedPriceObject = [];
    public WorldText[] lockedLevelText = [], lockedPriceText = [];

    // The ball pool.
    public readonly Stack<GolfBall> Ball = new();
    public Func<Transform, GolfBall> BallTemplate = null!;
    public GolfBall? ball;
    public Transform ballsParent = null!, ballsGroundParent = null!;
    /// <summary>Every ball the pool has ever made; they are reused, never destroyed.</summary>
    public readonly List<GolfBall> AllBalls = new();

    // Golfers: made from the template in a look, and kept when they leave to be hired again.
    public Func<Transform, int, Golfer> golfer = null!;
    /// <summary>How many looks a golfer of each world may wear (scene data, one a world).</summary>
    public int[] golferLooks = [];
    private readonly List<Golfer> idleGolfers = new();

    // Range geometry.
    public Transform golferParent = null!;
    public Transform initialPosition = null!, bucketPosition = null!, exitPosition = null!;
    public Transform[] trainingGroundWalkPosition = [], trainingGroundPosition = [], trainingGroundWalkExitPosition = [];
    public Transform[] ballPosition = [];
    public Transform golfCourtCenter = null!, maxPointY = null!, minPointX = null!, maxPointGolferX = null!, maxPointX = null!, golfCourtBottom = null!;
    /// <summary>Per world, its holes from near to far.</summary>
    public Transform[][] holePosition = [];
    public Transform[] carStartingPoints = [], referencePoints = [];
    public Transform bucketCoinsPosition = null!;
    public Transform[] golfersEndPoint = [];
    public RangeView gameScroll = null!;
    /// <summary>How far the view reaches past the end of the next place to buy, and the landing area past the last bought place (scene data).</summary>
    public float ViewMarginRight, LandingMarginRight;
    /// <summary>Half the height of a place's badges (scene data), so the view keeps the whole badge in sight.</summary>
    public float BadgeHalfHeight;

    public Stack<GolfBall> getBall => Ball;
    /// <summary>Golfers hired since the scene started.</summary>
    public int GolfersHired;
    public int Places => spaceUnlocked.Length;

    protected override void Start()
    {
        getSavedStatus();
        createGolfer();
    }

    // The diagnostic line of a hiring attempt: the bucket flag, then whether a place is free.
    private static readonly string[] createGolferLine =
        ["CREATE GOLFERFalse False", "CREATE GOLFERFalse True", "CREATE GOLFERTrue False", "CREATE GOLFERTrue True"];

    /// <summary>Hires a golfer onto the lowest free bought place when a full bucket waits.</summary>
    public void createGolfer()
    {
        var clubhouse = Clubhouse.Instance;
        bool bucket = clubhouse?.bucketAvailable == true;
        bool free = golferSpaceAvailable();
        Log.Debug(createGolferLine[(bucket ? 2 : 0) + (free ? 1 : 0)]);
        if (!bucket || !free || clubhouse is null) return;
        clubhouse.bucketAvailable = false;
        int place = nextGolferSpaceAvailable;
        // The golfer gets the balls of the full bucket: fewer than the bucket size when the size rose while it waited.
        int capacity = clubhouse.bucketReady && clubhouse.ballsInBucket > 0 ? clubhouse.ballsInBucket : FairwayCapacity.Instance?.capacity ?? 10;
        int w = CurrentWorld.Index;
        int look = Scene.Random.Range(0, golferLooks[w]);
        var g = IdleGolfer(look) ?? golfer(golferParent, look);
        g.number = place;
        g.balls = capacity;
        ballsFullBucket[place] = capacity;
        ballsInBucket[place] = capacity;
        spaceAvailable[place] = 1;
        GolfersHired++;
        g.startGolfer();
    }

    /// <summary>
    /// A golfer who left, in this look, shown again at the end of the golfers (drawn over them, as a new one
    /// would be). Only golfers whose updates have wound down are taken, so they take their turn after every
    /// golfer already there, exactly as a new one does; null when none is ready.
    /// </summary>
    private Golfer? IdleGolfer(int look)
    {
        for (int i = 0; i < idleGolfers.Count; i++)
        {
            var g = idleGolfers[i];
            if (g.whichGolfer != look || !g.GameObject.IsDormant) continue;
            idleGolfers.RemoveAt(i);
            g.GameObject.SetActive(true);
            g.Transform.SetAsLastSibling();
            return g;
        }
        return null;
    }

    /// <summary>A golfer walked out of the range: hidden, with nothing left to do, until it is hired again.</summary>
    public void GolferLeft(Golfer g)
    {
        g.CancelInvoke();
        g.GameObject.SetActive(false);
        idleGolfers.Add(g);
    }

    /// <summary>Golfers who left and wait to be hired again.</summary>
    public int IdleGolfers => idleGolfers.Count;

    /// <summary>Finds the lowest bought place without a golfer.</summary>
    public bool golferSpaceAvailable()
    {
        for (int i = 0; i < numberOfGolfers && i < spaceAvailable.Length; i++)
        {
            if (spaceAvailable[i] == 0)
            {
                nextGolferSpaceAvailable = i;
                return true;
            }
        }
        return false;
    }

    /// <summary>Hands out a ball for place <paramref name="number"/>, from the pool (grown by one when empty).</summary>
    public GolfBall createBall(int number)
    {
        if (Ball.Count == 0) createBallStack(1);
        var b = Ball.Pop();
        b.GameObject.SetActive(true);
        b.number = number;
        b.Transform.SetParent(ballsParent, worldPositionStays: false);
        b.startAgain();
        ball = b;
        return b;
    }

    public void createBallStack(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var b = BallTemplate(ballsParent);
            b.GameObject.SetActive(false);
            AllBalls.Add(b);
            Ball.Push(b);
        }
    }

    /// <summary>A ball back from the range goes into the pool again.</summary>
    public void ReturnBall(GolfBall b)
    {
        b.GameObject.SetActive(false);
        b.Transform.SetParent(ballsParent, worldPositionStays: false);
        Ball.Push(b);
    }

    /// <summary>The golfer of a place starts hitting: its bucket bar shows full.</summary>
    public void startPlaying(int number)
    {
        ballsBar[number].SetActive(true);
        ballsBarScale[number].LocalScale = Vector3.One;
    }

    /// <summary>A ball leaves the bucket of a place.</summary>
    public void hitBall(int number)
    {
        ballsInBucket[number]--;
        float full = ballsFullBucket[number];
        float fill = full > 0 ? Math.Clamp(ballsInBucket[number] / full, 0f, 1f) : 0f;
        ballsBarScale[number].LocalScale = new Vector3(fill, 1, 1);
        if (ballsInBucket[number] < 1 && !Bonuses.Tiger && !Bonuses.Golden)
        {
            ballsBar[number].SetActive(false);
            createGolfer();
        }
    }

    /// <summary>The golfer of a place starts to leave: the place is free at once.</summary>
    public void openSpace(int number)
    {
        spaceAvailable[number] = 0;
        createGolfer();
    }

    /// <summary>Sells the next place in order, when the balance covers its price.</summary>
    public void buyNewPlace(int number)
    {
        int w = CurrentWorld.Index;
        if (number < 0 || number >= Places) return;
        if (Prefs.GetFloat(SaveKeys.Coins(w), 0f) < price[number]) return;
        if (number != numberOfGolfers || spaceUnlocked[number] == 1) return;
        CoinManager.Instance?.addCoins(-price[number]);
        Effects.Instance?.Purchase(lockedPriceObject[number].Transform.Position);
        spaceUnlocked[number] = 1;
        Prefs.SetInt(SaveKeys.SpaceUnlocked(number, w), 1);
        Achieve.Changed(AchievementWatch.GolferPlaces);
        updateStatus(false);
        createGolfer();
        Sound.Play(SoundNames.Purchase);
        Vibration.TapIfOn();
        if (Prefs.GetInt("Interstitial_NewGolfer", 0) == 1)
        {
            Ads.Instance?.interstitialNewGolferShow();
            Ads.Instance?.ShowInterstitial();
        }
        SDKBundleManager.Track("Golfer_unlocked", ("golfer", number));
        WorldCompletion.Check(w);
    }

    private string PriceText(int place) => "$" + displayPrice(price[place]);

    /// <summary>Writes the places' prices again (the notation of amounts changed).</summary>
    public void RefreshPriceTexts()
    {
        for (int i = 0; i < Places && i < lockedPriceText.Length; i++) lockedPriceText[i].Text = PriceText(i);
    }

    /// <summary>Recounts the bought places, refreshes the badges, the view and the landing edge.</summary>
    public void updateStatus(bool changeWorld)
    {
        int count = 0;
        for (int i = 0; i < Places; i++)
            if (i == 0 || spaceUnlocked[i] == 1) count++;
        numberOfGolfers = count;

        int[] needed = LevelNeededOf(CurrentWorld.Index);
        int level = Prefs.GetInt(SaveKeys.Level, 0);
        for (int i = 0; i < Places; i++)
        {
            lockedLevelObject[i].SetActive(false);
            lockedPriceObject[i].SetActive(false);
            if (i == 0 || spaceUnlocked[i] == 1) continue;
            if (level < needed[i])
            {
                lockedLevelObject[i].SetActive(true);
                lockedLevelText[i].Text = "Lvl." + needed[i];
            }
            else
            {
                lockedPriceObject[i].SetActive(true);
                lockedPriceText[i].Text = PriceText(i);
            }
        }
        UpdateView(changeWorld);
    }

    /// <summary>
    /// The view reaches to the end of the next place to buy and scrolls it into sight (so its badge shows),
    /// and the landing area's right edge follows the last bought place.
    /// </summary>
    private void UpdateView(bool changeWorld)
    {
        int k = Math.Min(numberOfGolfers, Places - 1);
        int last = numberOfGolfers - 1;
        gameScroll.ContentRight = golfersEndPoint[k].Position.X + ViewMarginRight;
        float top = ClubFairwaySize.Instance?.updateScreenY() ?? -1f;
        if (top >= 0) gameScroll.ContentTop = top;
        gameScroll.UpdateExtent();
        var edge = maxPointGolferX.Position;
        maxPointGolferX.Position = new Vector3(golfersEndPoint[last].Position.X + LandingMarginRight, edge.Y, edge.Z);
        if (changeWorld) gameScroll.Scroll.Offset = gameScroll.Scroll.Min;
        // The next place to buy stays in sight, its badge clear of the panel, also when the window changes.
        // The focus is the top right corner of the place's badge.
        var badge = lockedPriceObject[k].Transform.Position;
        gameScroll.Focus = new Vector2(golfersEndPoint[k].Position.X, badge.Y + BadgeHalfHeight);
        gameScroll.RevealFocus();
    }

    public int[] LevelNeededOf(int world) => levelNeeded[world];

    /// <summary>Loads which places of the current world are bought; place 0 always is.</summary>
    public void getSavedStatus()
    {
        int w = CurrentWorld.Index;
        for (int i = 0; i < Places; i++)
            spaceUnlocked[i] = i == 0 || Prefs.GetInt(SaveKeys.SpaceUnlocked(i, w), 0) == 1 ? 1 : 0;
        updateStatus(false);
    }

    /// <summary>Rebuilds the range for a new world, after its golfers, carts and balls were removed.</summary>
    public void reloadScene()
    {
        // The golfers of the old world are gone, those waiting to be hired again with them.
        idleGolfers.RemoveAll(g => g.IsDestroyed);
        getSavedStatus();
        updateStatus(true);
        for (int i = 0; i < Places; i++)
        {
            spaceAvailable[i] = 0;
            ballsInBucket[i] = 0;
            ballsBar[i].SetActive(false);
        }
        createGolfer();
    }

    /// <summary>Holes of the current world, near to far.</summary>
    public Transform[] HolesOf(int world) => holePosition[world];
}
