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
    public static void build(Scene scene, Transform systems, Transform points)
    {
        var tracks = Build.Node(scene, "Upgrades", systems).Transform;
        void add(Component c) => Build.Node(scene, c.GetType().Name, tracks).AddComponent(c);
        add(new FairwayStock());
        add(new FairwayCapacity());
        add(new FairwayBallValue());
        add(new FairwayGoldenBall());
        add(new GolferPower());
        add(new GolferShootRate());
        add(new GolferTargetValue());
        add(new GolferTargetAccuracy());
        add(new CarsSpeed());
        add(new CarsTurbo());
        add(new CarsCapacity());
        var reach = RangeLayout.ReachMarkersY.Select((y, i) =>
            Build.Node(scene, "BallMaxPoint" + i, points, new System.Numerics.Vector3(RangeLayout.FairwayLeft, y, 0)).Transform).ToList();
        var fairwaySize = new ClubFairwaySize { ballMaxPoint = reach };
        ClubRangeBuilder.build(scene, points.Parent ?? points, points, fairwaySize);
        add(fairwaySize);
        if (scene.FindComponent<ClubTargets>() is { } clubTargets) ClubRangeBuilder.buildFourthTargets(scene, clubTargets);
        add(new ClubGolferAccuracy());
        add(new CarsCar());
        add(new CheckUpgrades());

        var bonuses = Build.Node(scene, "Bonuses", systems).Transform;
        Build.Node(scene, "Bonuses", bonuses).AddComponent(new BonusState());
        Build.Node(scene, "Boosters", bonuses).AddComponent(new Boosters());
        Build.Node(scene, "DoubleEarnings", bonuses).AddComponent(new DoubleEarnings());
        Build.Node(scene, "SettingsGame", systems).AddComponent(new SettingsGame());
    }

    public static GolfCarManager buildCarts(Scene scene, Transform world, RangeView view)
    {
        var carts = Build.Node(scene, "Carts", world).Transform;
        var texts = Build.Node(scene, "CoinTexts", world).Transform;
        var effects = Build.Node(scene, "Effects", world);
        effects.AddComponent(new Effects { puffTemplate = parent => puff(scene, parent) });
        return Build.Node(scene, "GolfCarManager", world).AddComponent(new GolfCarManager
        {
            car = parent => CartBuilder.build(scene, parent), carParent = carts,
            coinText = (parent, golden) => coinText(scene, parent, golden), coinTextParent = texts, gameScroll = view,
        });
    }

    private static Puff puff(Scene scene, Transform parent)
    {
        var go = Build.Node(scene, "Puff", parent);
        var ring = go.AddComponent(new Shape { Kind = ShapeKind.Ring, Layer = SortLayers.Effects, Size = new(1, 0.6f) });
        return go.AddComponent(new Puff { shape = ring });
    }

    private static CoinsPickUpText coinText(Scene scene, Transform parent, bool golden)
    {
        var go = Build.Node(scene, golden ? "CoinTextGolden" : "CoinText", parent);
        var text = go.AddComponent(new WorldText
        {
            FontSize = golden ? 0.62f : 0.5f, Color = golden ? Palette.Gold : Color.White,
            Outline = golden ? Color.Hex("#7A4A00") : new Color(0, 0, 0, 150), Layer = SortLayers.FloatingTexts,
        });
        return go.AddComponent(new CoinsPickUpText { text = text, golden = golden });
    }
}
