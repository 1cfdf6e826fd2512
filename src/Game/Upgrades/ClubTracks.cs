using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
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
    public override string TrackKey => "clubFairwaySize";
    public override string LevelTextValue => "Fairway size Lvl. " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string BottomBarTextValue => "Lvl. " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+1";

    public ClubFairwaySize() => maxLevel = 3;

    public override string EffectAt(int level) => "fairway size " + Whole(level + 1) + " of " + Whole(maxLevel + 1);

    /// <summary>The targets' locked state depends on the fairway level, so they are priced again too.</summary>
    public override void checkPrice()
    {
        base.checkPrice();
        ClubTargets.Instance?.checkPrice();
    }

    protected override void ApplyEffect()
    {
        maxLevel = 3;
        var range = UpgradedRange;
        if (range is null) return;
        range.FairwayEndChanged(fairwayEndPoint.Count == 0 ? null
            : fairwayEndPoint[Math.Min(currentLevel, fairwayEndPoint.Count - 1)].Transform.Position.Y);
        range.CartBandsChanged();
    }

    protected override void AfterButtons()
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
    /// <summary>The most targets a world shows.</summary>
    public const int MaxLevel = 4;
    /// <summary>
    /// Each world's targets in the order they open, and per target the golfer places the range needs before balls aim
    /// at it (scene data, one list each per world).
    /// </summary>
    public List<Target>[] targets = [];
    public List<int>[] targetMinGolferRequired = [];
    public int capacity;
    /// <summary>The button face shown while the targets wait for a larger fairway.</summary>
    public List<GameObject> lockedButton = new();
    public override string TrackKey => "clubTargets";
    public override string LevelTextValue => "Targets " + Fraction;
    public override string BottomBarTextValue => Fraction;
    public override string NextLevelTextValue => "+1";
    private string Fraction => currentLevel.ToString(CultureInfo.InvariantCulture) + "/" + maxLevel.ToString(CultureInfo.InvariantCulture);

    public ClubTargets() => maxLevel = MaxLevel;

    public override string EffectAt(int level) => Whole(level) + " of " + Whole(maxLevel) + " targets";
    public override string NoMoreLevels => Locked && currentLevel < maxLevel ? "Waits for a longer fairway" : base.NoMoreLevels;

    protected override bool Locked => currentLevel >= LockedFrom;
    public override bool CanBuyMore => base.CanBuyMore && !Locked;
    public override int LevelsLeft => Math.Max(0, Math.Min(maxLevel, LockedFrom) - currentLevel);
    /// <summary>The level from which the targets wait for a longer fairway.</summary>
    private int LockedFrom => (ClubFairwaySize.Instance?.currentLevel ?? 0) + 2;

    protected override void ShowLocked(bool visible)
    {
        foreach (var o in lockedButton) o.SetActive(visible);
    }

    public List<Target> TargetsOf(int world) => targets[world];

    public List<int> MinGolfersOf(int world) => targetMinGolferRequired[world];

    protected override void ApplyEffect()
    {
        maxLevel = MaxLevel;
        int world = CurrentWorld.Index;
        for (int w = 0; w < targets.Length; w++)
        {
            var list = TargetsOf(w);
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
    public override string TrackKey => "clubGolferAccuracy";
    public override string LevelTextValue => "Gardener " + Fraction;
    public override string BottomBarTextValue => Fraction;
    public override string NextLevelTextValue => "+1%";
    private string Fraction => currentLevel.ToString(CultureInfo.InvariantCulture) + "/" + maxLevel.ToString(CultureInfo.InvariantCulture);

    public ClubGolferAccuracy() => maxLevel = 10;

    public override string EffectAt(int level) => Whole(level) + "% of shots go for a hole";

    /// <summary>After the refresh and before the tap, the turf shines for the new gardener level.</summary>
    protected override void AfterPurchase()
    {
        base.AfterPurchase();
        UpgradedRange?.TurfImproved();
    }

    protected override void ApplyEffect()
    {
        maxLevel = 10;
        accuracy = Math.Max(0, currentLevel);
    }
}
