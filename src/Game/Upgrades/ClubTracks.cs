using DrivingRange.Engine;
using DrivingRange.Game.Range;

namespace DrivingRange.Game.Upgrades;

/// <summary>The fairway size: its level sets the far end of the fairway and the height of the view.</summary>
public sealed class ClubFairwaySize : UpgradeTrack
{
    public static ClubFairwaySize? Instance => SceneSingleton<ClubFairwaySize>.Get();
    public int maxLevel = 3;
    /// <summary>Four markers of the longest shot per power band, near to far.</summary>
    public List<Transform> ballMaxPoint = new();
    /// <summary>Per fairway level, the top of the content the view needs.</summary>
    public List<float> fairwayEndPointY = new();
    public override string trackKey => "clubFairwaySize";

    public override void updateStatus()
    {
        maxLevel = 3;
        GolfersTrainingGround.Instance?.updateStatus(false);
        foreach (var car in Scene.FindComponents<GolfCar>()) car.updateSection();
    }

    /// <summary>The top of the view for the current fairway level (the last entry beyond the list).</summary>
    public float updateScreenY()
    {
        if (fairwayEndPointY.Count == 0) return -1f;
        int i = Math.Min(currentLevel, fairwayEndPointY.Count - 1);
        return fairwayEndPointY[i];
    }
}

/// <summary>Targets on the fairway: the target at index i is shown while i is below the level.</summary>
public sealed class ClubTargets : UpgradeTrack
{
    public static ClubTargets? Instance => SceneSingleton<ClubTargets>.Get();
    public int maxLevel = 4;
    public List<Target> targets = new(), targetsWorld2 = new(), targetsWorld3 = new(), targetsWorld4 = new();
    public List<int> targetMinGolferRequired = new(), targetMinGolferRequiredWorld2 = new(),
        targetMinGolferRequiredWorld3 = new(), targetMinGolferRequiredWorld4 = new();
    public override string trackKey => "clubTargets";

    public List<Target> targetsOf(int world) => world switch
    {
        1 => targetsWorld2, 2 => targetsWorld3, 3 => targetsWorld4, _ => targets,
    };

    public List<int> minGolfersOf(int world) => world switch
    {
        1 => targetMinGolferRequiredWorld2, 2 => targetMinGolferRequiredWorld3, 3 => targetMinGolferRequiredWorld4,
        _ => targetMinGolferRequired,
    };

    public override void updateStatus()
    {
        maxLevel = 4;
        int world = Core.Prefs.currentWorld;
        for (int w = 0; w < 4; w++)
        {
            var list = targetsOf(w);
            for (int i = 0; i < list.Count; i++)
                list[i].GameObject.SetActive(w == world && i < currentLevel);
        }
    }
}

/// <summary>The gardener: each level is one percent more chance that a ball aims at a hole.</summary>
public sealed class ClubGolferAccuracy : UpgradeTrack
{
    public static ClubGolferAccuracy? Instance => SceneSingleton<ClubGolferAccuracy>.Get();
    public int maxLevel = 10;
    public int accuracy;
    public override string trackKey => "clubGolferAccuracy";

    public override void updateStatus()
    {
        maxLevel = 10;
        accuracy = Math.Max(0, currentLevel);
    }
}
