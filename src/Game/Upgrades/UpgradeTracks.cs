/*
 * Walks the upgrade tracks from one place, either to refresh their buy buttons or to list them.
 * RefreshAffordability reaches them through their singletons, while All searches the given scene
 * and ByName picks the first match from All. Both ways skip tracks that do not exist, and a new
 * track has to be added to both lists.
 */
using DrivingRange.Engine;

namespace DrivingRange.Game.Upgrades;

/// <summary>The fifteen tracks seen together.</summary>
public static class UpgradeTracks
{
    /// <summary>After every change of the coins: every track refreshes its buy button, then the hint badges follow.</summary>
    public static void RefreshAffordability()
    {
        // Each call compares the coins with the price computed last and stores the track's
        // affordability flag; no price is recomputed here.
        FairwayCapacity.Instance?.checkPriceOptimization();
        FairwayStock.Instance?.checkPriceOptimization();
        FairwayBallValue.Instance?.checkPriceOptimization();
        FairwayGoldenBall.Instance?.checkPriceOptimization();
        GolferPower.Instance?.checkPriceOptimization();
        GolferShootRate.Instance?.checkPriceOptimization();
        GolferTargetValue.Instance?.checkPriceOptimization();
        GolferTargetAccuracy.Instance?.checkPriceOptimization();
        CarsCar.Instance?.checkPriceOptimization();
        CarsSpeed.Instance?.checkPriceOptimization();
        CarsTurbo.Instance?.checkPriceOptimization();
        CarsCapacity.Instance?.checkPriceOptimization();
        ClubFairwaySize.Instance?.checkPriceOptimization();
        ClubTargets.Instance?.checkPriceOptimization();
        ClubGolferAccuracy.Instance?.checkPriceOptimization();
        // Has to come last, because the badges are worked out from the flags the calls above have
        // just set.
        CheckUpgrades.Instance?.checkUpgradePossible();
    }

    /// <summary>Every track of the scene in the order the panels list them.</summary>
    public static IEnumerable<UpgradeTrack> All(Scene scene)
    {
        // As an iterator, this searches only once enumeration begins, and again for each new
        // enumeration. The whole array is filled before the first track is returned.
        UpgradeTrack?[] list =
        [
            scene.FindComponent<FairwayCapacity>(), scene.FindComponent<FairwayBallValue>(), scene.FindComponent<FairwayStock>(),
            scene.FindComponent<FairwayGoldenBall>(), scene.FindComponent<GolferShootRate>(), scene.FindComponent<GolferPower>(),
            scene.FindComponent<GolferTargetValue>(), scene.FindComponent<GolferTargetAccuracy>(), scene.FindComponent<CarsCar>(),
            scene.FindComponent<CarsSpeed>(), scene.FindComponent<CarsCapacity>(), scene.FindComponent<CarsTurbo>(),
            scene.FindComponent<ClubFairwaySize>(), scene.FindComponent<ClubTargets>(), scene.FindComponent<ClubGolferAccuracy>(),
        ];
        foreach (var t in list) if (t is not null) yield return t;
    }

    /// <summary>The track with this class name ("FairwayStock").</summary>
    public static UpgradeTrack? ByName(Scene scene, string name) => All(scene).FirstOrDefault(t => t.GetType().Name == name);
}
