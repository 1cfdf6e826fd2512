/*
 * Wires two aids that belong to the range: a stock counter chip and a hint about slow carts. Build
 * makes one stretched holder, lists it in the city's rangeOnly, and hangs the chip and the
 * pointing hands under it, while the hint's banner hangs from the tip banner instead. The
 * components that run them, StockCounter and CartHint, sit on nodes of their own under systems and
 * reach the visuals through the references handed over here. The tip banner, the panel's tab and
 * buy buttons and the clubhouse must exist before Build runs, because they are looked up at once.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Range;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// What shows the range's bottleneck: the stock counter on the display while the clubhouse is out of sight, and the
/// hint that the carts cannot keep up (a banner under the tips' and a hand at the carts' upgrades, drawn over the panel).
/// Both belong to the range and go with it when the city shows.
/// </summary>
public static class BottleneckBuilder
{
    public static void Build(Scene scene, Transform systems, Transform canvas, ScreenLayout layout, RangeView view, CityView city)
    {
        // Over the panel and the range, under the popups; gone with the range.
        var holder = Make.Ui(scene, "RangeHints", canvas, UiRect.Stretch());
        city.rangeOnly.Add(holder);
        BuildCounter(scene, systems, holder.Transform, layout, view);
        BuildCartHint(scene, systems, holder.Transform, city);
    }

    private static void BuildCounter(Scene scene, Transform systems, Transform holder, ScreenLayout layout, RangeView view)
    {
        // The board's two corners are its centre minus and plus half its size, so a board 4 wide
        // centred on x 10 runs from 8 to 12.
        var counter = new StockCounter
        {
            clubhouse = Clubhouse.Instance!, view = view,
            boardMin = ClubhouseBuilder.BoardCenter - ClubhouseBuilder.BoardSize / 2f, boardMax = ClubhouseBuilder.BoardCenter + ClubhouseBuilder.BoardSize / 2f,
        };
        // Anchor and pivot (0, 1) with no offset put the chip in the holder's bottom left corner,
        // as y grows downwards on the canvas.
        var chip = Make.Panel(scene, "StockCounter", holder, UiRect.At(new Vector2(0, 1), Vector2.Zero, BottleneckSceneData.CounterSize, new Vector2(0, 1)),
            Palette.HudPanel, 0.5f);
        chip.GameObject.AddComponent(new Button { OnClick = counter.reveal });
        chip.GameObject.AddComponent(new HoverHint { Text = () => "Ball stock\nBalls in the clubhouse, and its size\nPress to see the clubhouse" });
        counter.arrow = Make.Text(scene, "Arrow", chip.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(20, 30), new Vector2(0, 0.5f)), "←", 22, Palette.HudText);
        Make.Panel(scene, "Ball", chip.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(24, 24), new Vector2(0, 0.5f)), Color.White, 1f, "circle")
            .CatchesPointer = false;
        counter.text = Make.Text(scene, "Stock", chip.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(44, 30), new Vector2(0, 0.5f)),
            "", 22, Palette.HudText, TextAlign.Right);
        counter.size = Make.Text(scene, "Size", chip.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(108, 2), new Vector2(38, 26), new Vector2(0, 0.5f)),
            "", 16, Palette.StockCapacityText, TextAlign.Left);
        counter.chip = chip.GameObject.GetComponent<UiRect>()!;
        // This copies the column's elements as they are now; anything added to the layout's column
        // later is not in the counter's list.
        counter.keepRightOf.AddRange(layout.LeftColumn);
        // The tip banner learns of the chip through its Others list; a layout without a tip banner
        // skips this.
        layout.TipBanner?.Others.Add(counter.chip);
        // The chip starts hidden. Its keeper goes on a separate node, so switching the chip off
        // does not switch off the node that holds the counter.
        chip.GameObject.SetActive(false);
        Make.Node(scene, "StockCounterKeeper", systems).AddComponent(counter);
    }

    private static void BuildCartHint(Scene scene, Transform systems, Transform holder, CityView city)
    {
        var tips = scene.Find("TipBanner")!.Transform;
        // Stretched across the tip banner's bottom edge with its pivot at the top, the hint hangs
        // 8 units below and takes the same width.
        var banner = Make.Panel(scene, "CartHint", tips, new UiRect
        {
            AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 0), AnchoredPosition = new(0, 8), SizeDelta = new(0, TipSceneData.BannerHeight),
        }, Palette.TipBanner, 0.5f);
        banner.Outline = Palette.TipBannerEdge;
        banner.OutlineWidth = 2f;
        banner.CatchesPointer = false;
        var tile = Make.Panel(scene, "Cart", banner.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(40, 40), new Vector2(0, 0.5f)), Palette.GroupCarts, 0.3f);
        tile.CatchesPointer = false;
        UpgradeIcons.Draw(scene, tile.Transform, "cart", 32f);
        var text = Make.Text(scene, "Text", banner.Transform, UiRect.Stretch(left: 58, right: 14), "", 21, Palette.HudText, TextAlign.Left);

        // IndexOf gives -1 when the carts have no page; the tab looked for would then be "Tab-1",
        // and Hand would throw.
        int cartsPage = Array.IndexOf(TrackSceneData.PanelPages, UpgradeGroup.Carts);
        // The buy buttons are found by the class names CarsCar and CarsSpeed, so renaming a class
        // also changes the node name searched for. With 3 looks needed and 2 seconds between them,
        // a pile-up has to span about 4 seconds from the first look to the third. The rangeShown
        // function reads the city view at each call, not once here.
        Make.Node(scene, "CartHint", systems).AddComponent(new CartHint
        {
            pileUp = BottleneckSceneData.PileUpBalls, stockShare = BottleneckSceneData.LowStockShare, checkEvery = BottleneckSceneData.CheckSeconds,
            showSeconds = BottleneckSceneData.ShowSeconds, checksNeeded = BottleneckSceneData.ChecksInARow,
            moreCartsText = BottleneckSceneData.MoreCarts, fasterCartsText = BottleneckSceneData.FasterCarts,
            banner = banner.GameObject, text = text, cartsPage = cartsPage,
            tabHand = Hand(scene, holder, "Tab" + cartsPage), cartsHand = Hand(scene, holder, "Buy_" + nameof(CarsCar)),
            speedHand = Hand(scene, holder, "Buy_" + nameof(CarsSpeed)),
            rangeShown = () => !city.InCity,
        });
    }

    /// <summary>A hand under a button of the panel, drawn over the panel; it finds the button's place each time it shows.</summary>
    private static GameObject Hand(Scene scene, Transform holder, string target)
    {
        // A missing button stops the build with its name in the message, instead of leaving a hand
        // that points at nothing.
        var button = (scene.Find(target) ?? throw new InvalidOperationException($"No '{target}' for the carts' hint to point at.")).GetComponent<UiRect>()!;
        var hand = PointingHandBuilder.Ui(scene, holder);
        var rect = hand.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        hand.AddComponent(new FollowElement { target = button, below = 2f });
        return hand;
    }
}
