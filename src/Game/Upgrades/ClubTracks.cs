using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Upgrades;

/// <summary>The fairway size: its level sets the far end of the fairway, which pieces of it show, and the height of the view.</summary>
public sealed class ClubFairwaySize : ClubTrack
{
    public static ClubFairwaySize? Instance => SceneSingleton<ClubFairwaySize>.Get();
    /// <summary>Four markers of the longest shot per power band, near to far.</summary>
    public List<Transform> ballMaxPoint = new();
    /// <summary>Fairway pieces and the fairway level from which each shows.</summary>
    public List<int> levelFairway = new();
    public List<GameObject> fairwayObject = new();
    /// <summary>Per fairway level, the far end of the fairway and the top of the content the view needs.</summary>
    public List<GameObject> fairwayEndPoint = new();
    public List<float> fairwayEndPointY = new();
    public int capacity;
    public RangeView? gameScroll;
    public Transform? maxYScroll;
    public override string trackKey => "clubFairwaySize";
    public override int slot => 0;
    public override string levelTextValue => "Fairway size lvl." + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string bottomBarTextValue => "lvl." + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string nextLevelTextValue => "+1";
    protected override float[] priceList => prices;
    private static readonly float[] prices = [50_000f, 500_000f, 5_000_000f, 50_000_000f];

    public ClubFairwaySize() => maxLevel = 3;

    /// <summary>The targets' locked state depends on the fairway level, so they are priced again too.</summary>
    public override void checkPrice()
    {
        base.checkPrice();
        ClubTargets.Instance?.checkPrice();
    }

    protected override void applyEffect()
    {
        maxLevel = 3;
        moveFairwayEnd();
        GolfersTrainingGround.Instance?.updateStatus(false);
        foreach (var car in Scene.FindComponents<GolfCar>()) car.updateSection();
    }

    /// <summary>The range's far reference point follows the end of the fairway: shots and cart bands stop there.</summary>
    private void moveFairwayEnd()
    {
        var range = GolfersTrainingGround.Instance;
        if (range?.maxPointY is null || fairwayEndPoint.Count == 0) return;
        var end = fairwayEndPoint[Math.Min(currentLevel, fairwayEndPoint.Count - 1)].Transform.Position;
        var p = range.maxPointY.Position;
        range.maxPointY.Position = p with { Y = end.Y };
    }

    protected override void afterButtons()
    {
        for (int i = 0; i < levelFairway.Count && i < fairwayObject.Count; i++)
            fairwayObject[i].SetActive(currentLevel >= levelFairway[i]);
    }

    /// <summary>The top of the view for the current fairway level (the last entry beyond the list); negative keeps the view as it is.</summary>
    public float updateScreenY()
    {
        if (fairwayEndPointY.Count == 0) return -1f;
        int n = fairwayEndPoint.Count > 0 ? fairwayEndPoint.Count : fairwayEndPointY.Count;
        int i = Math.Min(currentLevel, n - 1);
        return fairwayEndPointY[Math.Min(i, fairwayEndPointY.Count - 1)];
    }
}

/// <summary>Targets on the fairway: the target at index i is shown while i is below the level. They wait for the fairway: at most two more than its level.</summary>
public sealed class ClubTargets : ClubTrack
{
    public static ClubTargets? Instance => SceneSingleton<ClubTargets>.Get();
    public List<Target> targets = new(), targetsWorld2 = new(), targetsWorld3 = new(), targetsWorld4 = new();
    public List<int> targetMinGolferRequired = new(), targetMinGolferRequiredWorld2 = new(),
        targetMinGolferRequiredWorld3 = new(), targetMinGolferRequiredWorld4 = new();
    public int capacity;
    /// <summary>The button face shown while the targets wait for a larger fairway.</summary>
    public List<GameObject> lockedButton = new();
    public override string trackKey => "clubTargets";
    public override int slot => 1;
    public override string levelTextValue => "Targets " + fraction;
    public override string bottomBarTextValue => fraction;
    public override string nextLevelTextValue => "+1";
    private string fraction => currentLevel.ToString(CultureInfo.InvariantCulture) + "/" + maxLevel.ToString(CultureInfo.InvariantCulture);
    protected override float[] priceList => prices;
    private static readonly float[] prices = [10_000f, 250_000f, 1_000_000f, 10_000_000f, 20_000_000f];

    public ClubTargets() => maxLevel = 4;

    protected override bool locked => currentLevel >= (ClubFairwaySize.Instance?.currentLevel ?? 0) + 2;
    public override bool canBuyMore => base.canBuyMore && !locked;

    protected override void showLocked(bool visible)
    {
        foreach (var o in lockedButton) o.SetActive(visible);
    }

    public List<Target> targetsOf(int world) => world switch
    {
        1 => targetsWorld2, 2 => targetsWorld3, 3 => targetsWorld4, _ => targets,
    };

    public List<int> minGolfersOf(int world) => world switch
    {
        1 => targetMinGolferRequiredWorld2, 2 => targetMinGolferRequiredWorld3, 3 => targetMinGolferRequiredWorld4,
        _ => targetMinGolferRequired,
    };

    protected override void applyEffect()
    {
        maxLevel = 4;
        int world = Prefs.currentWorld;
        for (int w = 0; w < 4; w++)
        {
            var list = targetsOf(w);
            for (int i = 0; i < list.Count; i++)
                list[i].GameObject.SetActive(w == world && i < currentLevel);
        }
    }
}

/// <summary>The gardener: each level is one percent more chance that a ball aims at a hole.</summary>
public sealed class ClubGolferAccuracy : ClubTrack
{
    public static ClubGolferAccuracy? Instance => SceneSingleton<ClubGolferAccuracy>.Get();
    public int accuracy;
    public override string trackKey => "clubGolferAccuracy";
    public override int slot => 2;
    public override string levelTextValue => "Gardener " + fraction;
    public override string bottomBarTextValue => fraction;
    public override string nextLevelTextValue => "+1%";
    private string fraction => currentLevel.ToString(CultureInfo.InvariantCulture) + "/" + maxLevel.ToString(CultureInfo.InvariantCulture);
    protected override float[] priceList => prices;
    protected override float priceFactor => 1.4f;
    private static readonly float[] prices = [5_000f, 20_000f, 100_000f, 500_000f, 1_000_000f, 5_000_000f];

    public ClubGolferAccuracy() => maxLevel = 10;

    protected override void applyEffect()
    {
        maxLevel = 10;
        accuracy = Math.Max(0, currentLevel);
    }
}
