using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// Builds the upgrade panel (pages for the fairway, the golfers and the carts, switched by tabs with their hint
/// badges; the screen layout places it by the window's shape), the club button at the top right, and the club
/// popup; and wires every row's labels and button faces into its track.
/// </summary>
public static class UpgradePanelBuilder
{
    private const float PanelWidth = LayoutSceneData.PanelWidth, Margin = LayoutSceneData.Margin, Inset = LayoutSceneData.Inset;
    private const float RowHeight = LayoutSceneData.RowHeight, RowGap = LayoutSceneData.RowGap, TabHeight = LayoutSceneData.TabHeight;

    /// <summary>One row of the panel: the track, its name, a caption under the level and its picture.</summary>
    public sealed record RowInfo(UpgradeTrack Track, string Name, string Caption, string Icon);

    public static void Build(Scene scene, Transform canvas, UpgradeTrackRegistry tracks, ScreenLayout layout)
    {
        var check = scene.FindComponent<CheckUpgrades>();
        var badges = new GameObject[4];

        var panelImg = Make.Panel(scene, "UpgradePanel", canvas,
            UiRect.At(new Vector2(1, 0), new Vector2(-Margin, LayoutSceneData.TopBar), new Vector2(PanelWidth, LayoutSceneData.PanelHeight)),
            Palette.PanelBack, 0.07f);
        layout.Panel = panelImg.GameObject.GetComponent<UiRect>()!;
        panelImg.Outline = Palette.PanelEdge;
        panelImg.OutlineWidth = 2f;
        var panel = panelImg.Transform;
        var bottom = panel.GameObject.AddComponent(new MenusBottom());

        string[] tabNames = ["Fairway", "Golfers", "Carts"];
        Color[] tabColors = [Palette.GroupFairway, Palette.GroupGolfers, Palette.GroupCarts];
        var tabRow = Tabs(scene, panel);
        for (int i = 0; i < 3; i++)
        {
            int index = i;
            var tab = Make.Ui(scene, "Tab" + i, tabRow, TabRect(i));
            var anim = tab.AddComponent(new ButtonPressedAnim());
            tab.AddComponent(new Button { OnClick = () => { anim.buttonPressed(); bottom.changeMenu(index); } });
            var selected = Face(scene, tab.Transform, "Selected", tabColors[i], 0.4f, Color.Clear);
            Label(scene, selected.Transform, "Text", UiRect.Stretch(), tabNames[i], 22, Color.White);
            var idle = Face(scene, tab.Transform, "NotSelected", Palette.TabIdle, 0.4f, Color.Clear);
            Label(scene, idle.Transform, "Text", UiRect.Stretch(), tabNames[i], 22, Palette.TabIdleText);
            badges[i] = Badge(scene, tab.Transform);
            bottom.buttonsSelected.Add(selected.GameObject);
            bottom.buttonsNotSelected.Add(idle.GameObject);
        }

        if (scene.FindComponent<UpgradeBuyAmount>() is { } amount)
            BuyAmountSwitchBuilder.Build(scene, panel, "BuyAmount", new UiRect
            {
                AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = new(0.5f, 0),
                AnchoredPosition = new(0, Inset + TabHeight + LayoutSceneData.AmountGap), SizeDelta = new(-2 * Inset, LayoutSceneData.AmountHeight),
            }, amount);
        const float pagesTop = Inset + TabHeight + LayoutSceneData.AmountGap + LayoutSceneData.AmountHeight + 12f;
        for (int p = 0; p < TrackSceneData.PanelPages.Length; p++)
        {
            var group = TrackSceneData.PanelPages[p];
            var page = Make.Ui(scene, "Page_" + group, panel, UiRect.Stretch(left: Inset, top: pagesTop, right: Inset, bottom: Inset));
            // A panel shorter than its rows (a short window) lets them scroll, by wheel or by drag.
            var rows = Make.Ui(scene, "Rows", page.Transform, new UiRect
            {
                AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = new(0.5f, 0),
                SizeDelta = new(0, LayoutSceneData.RowsHeight),
            });
            page.AddComponent(new ScrollView { Horizontal = false, WheelStep = RowHeight / 2f, Content = rows.GetComponent<UiRect>() });
            int r = 0;
            foreach (var row in TrackSceneData.OfGroup(group)) BuildRow(scene, rows.Transform, Row(tracks, row), r++, tabColors[p]);
            bottom.menus.Add(page);
        }
        // The fairway page is open at start.
        for (int i = 0; i < 3; i++)
        {
            bottom.menus[i].SetActive(i == 0);
            bottom.buttonsSelected[i].SetActive(i == 0);
            bottom.buttonsNotSelected[i].SetActive(i != 0);
        }

        badges[3] = BuildClubButton(scene, canvas, layout);
        if (check is not null)
        {
            check.warningUpgrades.Clear();
            check.warningUpgrades.AddRange(badges);
            foreach (var b in badges) b.SetActive(false);
        }
        ClubPopupBuilder.Build(scene, canvas, tracks);
    }

    private static RowInfo Row(UpgradeTrackRegistry tracks, TrackRow row) =>
        new(tracks.ByName(row.Track.Name) ?? throw new InvalidOperationException("No " + row.Track.Name + " in the scene."), row.Name, row.Caption, row.Icon);

    private static void BuildRow(Scene scene, Transform page, RowInfo info, int index, Color groupColor)
    {
        var track = info.Track;
        string id = track.GetType().Name;
        // Rows keep their height on any window; the page lists them from its top.
        var card = Make.Panel(scene, "Row_" + id, page, new UiRect
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(1, 0),
            Pivot = new(0.5f, 0),
            AnchoredPosition = new(0, index * (RowHeight + RowGap)),
            SizeDelta = new(0, RowHeight),
        }, Palette.RowCard, 0.2f);
        card.Outline = Palette.RowCardEdge;
        card.OutlineWidth = 2f;

        var tile = Make.Panel(scene, "Icon", card.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(74, 74), new Vector2(0, 0.5f)), groupColor, 0.3f);
        tile.CatchesPointer = false;
        UpgradeIcons.Draw(scene, tile.Transform, info.Icon, 56f);

        var text = Make.Ui(scene, "Text", card.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(98, 0), new Vector2(140, 96), new Vector2(0, 0.5f)));
        Label(scene, text.Transform, "Name", UiRect.At(new Vector2(0, 0), new Vector2(0, 0), new Vector2(140, 26)), info.Name, 20, Palette.InkSoft, TextAlign.Left);
        var level = Label(scene, text.Transform, "Level", UiRect.At(new Vector2(0, 0), new Vector2(0, 28), new Vector2(140, 38)), "", 32, Palette.Ink, TextAlign.Left);
        Label(scene, text.Transform, "Caption", UiRect.At(new Vector2(0, 0), new Vector2(0, 70), new Vector2(140, 22)), info.Caption, 15, Palette.InkSoft, TextAlign.Left);
        track.levelText.Add(level);

        var parts = BuyButton(scene, card.Transform, "Buy_" + id, new Vector2(128, 90), track);
        track.upgradePossible.Add(parts.Possible);
        track.upgradeNotPossible.Add(parts.NotPossible);
        track.priceText.Add(parts.Price);
        track.nextLevelText.Add(parts.Increment);
        if (track is CarsCar cars)
        {
            cars.priceDisplay = parts.PriceBox;
            cars.nextLevelDisplay = parts.Increment.GameObject;
            cars.maxDisplay = parts.Max;
        }
    }

    /// <summary>The parts of a buy button: its faces, the increment and price labels, the price box and the maximum box.</summary>
    public sealed record BuyParts(GameObject Root, GameObject Possible, GameObject NotPossible, Label Increment, GameObject PriceBox, Label Price, GameObject Max);

    /// <summary>
    /// A buy button on the right of a row: a green face when affordable, a grey one when not, the increment over
    /// the price of the amount chosen on the switch; a purchase bursts out of it in stars and coins.
    /// </summary>
    public static BuyParts BuyButton(Scene scene, Transform parent, string name, Vector2 size, UpgradeTrack track)
    {
        var root = Make.Ui(scene, name, parent, UiRect.At(new Vector2(1, 0.5f), new Vector2(-12, 0), size, new Vector2(1, 0.5f)));
        var anim = root.AddComponent(new ButtonPressedAnim());
        root.AddComponent(new Button
        {
            OnClick = () =>
            {
                anim.buttonPressed();
                if (track.buyChosenAmount() > 0) CelebrationBurst.Build(scene, root.Transform, 12, Palette.Gold, Palette.Gold, spread: 0.35f);
            },
        });
        var possible = Face(scene, root.Transform, "Possible", Palette.BuyGreen, 0.3f, Palette.BuyGreenEdge);
        var notPossible = Face(scene, root.Transform, "NotPossible", Palette.BuyGrey, 0.3f, Palette.BuyGreyEdge);
        var increment = Label(scene, root.Transform, "Increment", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(size.X - 12, 26), new Vector2(0.5f, 0)), "", 20, Color.White);
        var box = Make.Ui(scene, "PriceBox", root.Transform, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(size.X - 10, 36), new Vector2(0.5f, 1)));
        var coin = Make.Panel(scene, "Coin", box.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(2, 0), new Vector2(28, 28), new Vector2(0, 0.5f)), Palette.Gold, 1f, "coin");
        coin.CatchesPointer = false;
        var price = Label(scene, box.Transform, "Price", UiRect.Stretch(left: 32, right: 2), "", 23, Color.White);
        var max = Face(scene, root.Transform, "Max", Palette.MaxGold, 0.3f, Palette.GoldDark);
        Label(scene, max.Transform, "Text", UiRect.Stretch(), "MAX", 32, Color.White);
        max.GameObject.SetActive(false);
        return new BuyParts(root, possible.GameObject, notPossible.GameObject, increment, box, price, max.GameObject);
    }

    /// <summary>A face of a button: a rounded panel that lets the press through to the button.</summary>
    public static Image Face(Scene scene, Transform parent, string name, Color color, float roundness, Color outline)
    {
        var img = Make.Panel(scene, name, parent, UiRect.Stretch(), color, roundness);
        img.CatchesPointer = false;
        if (outline.A > 0) { img.Outline = outline; img.OutlineWidth = 3f; }
        return img;
    }

    public static Label Label(Scene scene, Transform parent, string name, UiRect rect, string text, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var l = Make.Text(scene, name, parent, rect, text, size, color, align);
        bool light = color.R + color.G + color.B > 500;
        l.Outline = light ? Palette.LightTextOutline : Color.Clear;
        return l;
    }

    /// <summary>The red hint badge at the top right corner of a button.</summary>
    public static GameObject Badge(Scene scene, Transform parent)
    {
        var dot = Make.Panel(scene, "Badge", parent, UiRect.At(new Vector2(1, 0), new Vector2(8, -8), new Vector2(28, 28), new Vector2(1, 0)), Palette.Badge, 1f, "circle");
        dot.CatchesPointer = false;
        dot.Outline = Color.White;
        dot.OutlineWidth = 2f;
        Label(scene, dot.Transform, "Mark", UiRect.Stretch(), "!", 20, Color.White);
        return dot.GameObject;
    }

    /// <summary>The row of tabs along the panel's top, as wide as the panel.</summary>
    private static Transform Tabs(Scene scene, Transform panel) =>
        Make.Ui(scene, "Tabs", panel, new UiRect
        {
            AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = new(0.5f, 0),
            AnchoredPosition = new(0, Inset), SizeDelta = new(-2 * Inset, TabHeight),
        }).Transform;

    /// <summary>Tab i of three, sharing the row's width with a small gap between tabs.</summary>
    private static UiRect TabRect(int i)
    {
        float gap = LayoutSceneData.TabGap;
        return new UiRect
        {
            AnchorMin = new(i / 3f, 0), AnchorMax = new((i + 1) / 3f, 1), Pivot = new(0.5f, 0.5f),
            AnchoredPosition = new((i - 1) * gap / 3f, 0), SizeDelta = new(-gap * 2f / 3f, 0),
        };
    }

    /// <summary>The club button at the top right; returns its badge.</summary>
    private static GameObject BuildClubButton(Scene scene, Transform canvas, ScreenLayout layout)
    {
        var root = Make.Ui(scene, "ClubButton", canvas, UiRect.At(new Vector2(1, 0), new Vector2(-Margin, LayoutSceneData.TopRowY), new Vector2(160, 56), new Vector2(1, 0)));
        layout.TopBarItems.Add(root.GetComponent<UiRect>()!);
        var anim = root.AddComponent(new ButtonPressedAnim());
        root.AddComponent(new Button { OnClick = () => { anim.buttonPressed(); Menus.Instance?.openClubMenu(); } });
        Face(scene, root.Transform, "Face", Palette.GroupClub, 0.6f, Palette.ClubButtonEdge);
        var icon = Make.Ui(scene, "Icon", root.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(40, 40), new Vector2(0, 0.5f)));
        UpgradeIcons.Draw(scene, icon.Transform, "fairway", 40f);
        Label(scene, root.Transform, "Text", UiRect.Stretch(left: 52, right: 10), "Club", 26, Color.White);
        return Badge(scene, root.Transform);
    }
}
