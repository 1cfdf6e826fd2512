using DrivingRange.Engine;
using DrivingRange.Game.Bonuses;
using DrivingRange.Game.Range;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;
using BonusState = DrivingRange.Game.Bonuses.Bonuses;

namespace DrivingRange.Game.Scenes;

/// <summary>Creates the upgrade tracks and the bonus state the range reads, each with its level-0 values.</summary>
public static class UpgradesBuilder
{
    public static void Build(Scene scene, Transform systems, Transform points)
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
        var fairwaySize = new ClubFairwaySize { ballMaxPoint = reach };
        ClubRangeBuilder.Build(scene, points.Parent ?? points, points, fairwaySize);
        Add(fairwaySize);
        if (scene.FindComponent<ClubTargets>() is { } clubTargets) ClubRangeBuilder.BuildFourthTargets(scene, clubTargets);
        Add(new ClubGolferAccuracy());
        Add(new CarsCar());
        Add(new CheckUpgrades());

        var bonuses = Make.Node(scene, "Bonuses", systems).Transform;
        Make.Node(scene, "Bonuses", bonuses).AddComponent(new BonusState());
        Make.Node(scene, "Boosters", bonuses).AddComponent(new Boosters());
        Make.Node(scene, "DoubleEarnings", bonuses).AddComponent(new DoubleEarnings());
        Make.Node(scene, "SettingsGame", systems).AddComponent(new SettingsGame());
    }

    public static GolfCarManager BuildCarts(Scene scene, Transform world, RangeView view)
    {
        var carts = Make.Node(scene, "Carts", world).Transform;
        var texts = Make.Node(scene, "CoinTexts", world).Transform;
        var effects = Make.Node(scene, "Effects", world);
        effects.AddComponent(new Effects { PuffTemplate = parent => Puff(scene, parent) });
        return Make.Node(scene, "GolfCarManager", world).AddComponent(new GolfCarManager
        {
            car = parent => CartBuilder.Build(scene, parent),
            carParent = carts,
            CoinText = (parent, golden) => CoinText(scene, parent, golden),
            coinTextParent = texts,
            gameScroll = view,
        });
    }

    private static Puff Puff(Scene scene, Transform parent)
    {
        var go = Make.Node(scene, "Puff", parent);
        var ring = go.AddComponent(new Shape { Kind = ShapeKind.Ring, Layer = SortLayers.Effects, Size = new(1, 0.6f) });
        return go.AddComponent(new Puff { Shape = ring });
    }

    private static CoinsPickUpText CoinText(Scene scene, Transform parent, bool golden)
    {
        var go = Make.Node(scene, golden ? "CoinTextGolden" : "CoinText", parent);
        var text = go.AddComponent(new WorldText
        {
            FontSize = golden ? 0.62f : 0.5f,
            Color = golden ? Palette.Gold : Color.White,
            Outline = golden ? Color.Hex("#7A4A00") : new Color(0, 0, 0, 150),
            Layer = SortLayers.FloatingTexts,
        });
        return go.AddComponent(new CoinsPickUpText { text = text, Golden = golden });
    }
}
