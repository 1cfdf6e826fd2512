using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Upgrades;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Scenes;

/// <summary>Creates the upgrade tracks with their level-0 values and the registry that walks them.</summary>
public static class UpgradesBuilder
{
    public static UpgradeTrackRegistry Build(Scene scene, Transform systems, Transform points)
    {
        var tracks = Make.Node(scene, "Upgrades", systems).Transform;
        void Add(Component c) => Make.Node(scene, c.GetType().Name, tracks).AddComponent(c);
        Add(new FairwayStock());
        Add(new FairwayCapacity());
        Add(new FairwayBallValue());
        Add(new FairwayGoldenBall());
        Add(new GolferPower());
        Add(new GolferShootRate());
        Add(new GolferTargetValue());
        Add(new GolferTargetAccuracy());
        Add(new CarsSpeed());
        Add(new CarsTurbo());
        Add(new CarsCapacity());
        var reach = RangeLayout.ReachMarkersY.Select((y, i) =>
            Make.Node(scene, "BallMaxPoint" + i, points, new System.Numerics.Vector3(RangeLayout.FairwayLeft, y, 0)).Transform).ToList();
        var fairwaySize = new ClubFairwaySize { ballMaxPoint = reach, PriceList = TrackSceneData.FairwaySizePrices };
        ClubRangeBuilder.Build(scene, points.Parent ?? points, points, fairwaySize);
        Add(fairwaySize);
        Add(new ClubGolferAccuracy { PriceList = TrackSceneData.GardenerPrices, PriceFactor = TrackSceneData.GardenerPriceFactor });
        // The fleet is built last: its level creates the carts, whose speed and load tracks must exist by then.
        Add(new CarsCar());
        Add(new UpgradeBuyAmount());
        Add(new CheckUpgrades
        {
            fairwayUpgrades = Flags(UpgradeGroup.Fairway), golferUpgrades = Flags(UpgradeGroup.Golfers),
            carUpgrades = Flags(UpgradeGroup.Carts), clubUpgrades = Flags(UpgradeGroup.Club),
        });
        return Register(scene);
    }

    /// <summary>One affordability flag per track of the group.</summary>
    private static List<int> Flags(UpgradeGroup group) => new(new int[TrackSceneData.OfGroup(group).Count()]);

    /// <summary>Puts every track of the scene into one registry, in the order of the scene data, and offers it to the scene.</summary>
    private static UpgradeTrackRegistry Register(Scene scene)
    {
        var built = scene.FindComponents<UpgradeTrack>().ToList();
        var registry = new UpgradeTrackRegistry();
        foreach (var row in TrackSceneData.Rows)
        {
            var track = built.SingleOrDefault(t => t.GetType() == row.Track)
                ?? throw new InvalidOperationException($"The scene has no {row.Track.Name}, or more than one.");
            registry.Add(track, row.Group, row.Slot, row.ReloadRank);
        }
        if (registry.All.Count != built.Count)
            throw new InvalidOperationException("A track of the scene has no row in the scene data.");
        if (scene.FindComponent<UpgradeBuyAmount>() is { } amount) amount.Changed += registry.AmountChanged;
        scene.RegisterService(registry);
        scene.RegisterService<IAffordability>(registry);
        scene.RegisterService<IUpgradePricing>(registry);
        return registry;
    }
}
