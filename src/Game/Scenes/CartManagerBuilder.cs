/*
 * Sets up the nodes under which carts, payout texts and effects live, and hands out factory
 * delegates instead of finished objects. Build makes the three parent nodes, gives the Effects
 * component its templates and looks, and returns the manager with delegates that make a cart or a
 * text under whatever parent they are passed. The delegates capture the scene, so nothing is
 * created from them until their holder calls them.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Range;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Scenes;

/// <summary>Creates the cart manager with its cart template and its floating payout texts, and the pool of strike and hole effects.</summary>
public static class CartManagerBuilder
{
    public static GolfCarManager Build(Scene scene, Transform world, RangeView view)
    {
        var carts = Make.Node(scene, "Carts", world).Transform;
        var texts = Make.Node(scene, "CoinTexts", world).Transform;
        var effects = Make.Node(scene, "Effects", world);
        effects.AddComponent(new Effects { PuffTemplate = parent => Puff(scene, parent), SoldTemplate = (parent, at) => Sold(scene, parent, at), StrikeLook = RangeSceneData.StrikePuff, HoleLook = RangeSceneData.HolePuff, PurchaseLook = RangeSceneData.PurchaseRing, PurchaseSparkLook = RangeSceneData.PurchaseSpark });
        return Make.Node(scene, "GolfCarManager", world).AddComponent(new GolfCarManager
        {
            car = parent => CartBuilder.Build(scene, parent),
            carParent = carts,
            CoinText = (parent, golden) => CoinText(scene, parent, golden),
            coinTextParent = texts,
            gameScroll = view,
            MergeDistance = RangeSceneData.TextMergeDistance,
            MergeSeconds = RangeSceneData.TextMergeSeconds,
        });
    }

    /// <summary>"SOLD!" over a bought place, gone after a moment.</summary>
    private static GameObject Sold(Scene scene, Transform parent, System.Numerics.Vector3 at)
    {
        // Y points up in the world, so SoldRise lifts the text above the given point.
        // DestroyObject carries the delay after which the text goes.
        var go = Make.Node(scene, "Sold", parent, at + new System.Numerics.Vector3(0, RangeSceneData.SoldRise, 0));
        go.AddComponent(new WorldText { Text = "SOLD!", FontSize = 0.6f, Color = Palette.Gold, Outline = Palette.GoldenPayoutTextOutline, Layer = SortLayers.FloatingTexts });
        go.AddComponent(new DestroyObject { time = RangeSceneData.SoldSeconds });
        return go;
    }

    /// <summary>
    /// The ring is made before the Puff component because it is passed in as the shape to work on;
    /// 1 by 0.6 makes it a flattened ring.
    /// </summary>
    private static Puff Puff(Scene scene, Transform parent)
    {
        var go = Make.Node(scene, "Puff", parent);
        var ring = go.AddComponent(new Shape { Kind = ShapeKind.Ring, Layer = SortLayers.Effects, Size = new(1, 0.6f) });
        return go.AddComponent(new Puff { Shape = ring });
    }

    /// <summary>
    /// The golden flag picks the node name, a font of 0.62 instead of 0.5 and the gold colours, and
    /// is also handed to the component.
    /// </summary>
    private static CoinsPickUpText CoinText(Scene scene, Transform parent, bool golden)
    {
        var go = Make.Node(scene, golden ? "CoinTextGolden" : "CoinText", parent);
        var text = go.AddComponent(new WorldText
        {
            FontSize = golden ? 0.62f : 0.5f,
            Color = golden ? Palette.Gold : Color.White,
            Outline = golden ? Palette.GoldenPayoutTextOutline : Palette.PayoutTextOutline,
            Layer = SortLayers.FloatingTexts,
        });
        return go.AddComponent(new CoinsPickUpText { text = text, Golden = golden });
    }
}
