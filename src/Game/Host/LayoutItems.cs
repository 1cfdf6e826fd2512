using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Host;

/// <summary>
/// What the layout report looks at, in window pixels: the items of the top bar and the panels, the cards and chips
/// of the left column, the tip banner, the pointing hands of the tips with what they point at, the badge of the
/// next place to buy, and the popups shown with their texts and buttons.
/// </summary>
internal sealed class LayoutItems
{
    /// <summary>Items of the popups on screen are named with this and the popup's name.</summary>
    public const string PopupPrefix = "popup:";
    /// <summary>Items of the pointing hands are named with this and the name of what they point at; a hand may lie over that.</summary>
    public const string HandPrefix = "hand:";
    /// <summary>The golfers and carts a tip points at, with their hands, are named with this and a number.</summary>
    public const string PointedPrefix = "pointed:";

    public readonly Dictionary<string, Rect> Items = new();
    /// <summary>The popups' texts and buttons, which must be in the window (they are not checked against other items).</summary>
    public readonly List<(string Key, Rect Rect)> PopupParts = new();
    /// <summary>Pairs of items that may overlap: a hand over what it points at.</summary>
    public readonly HashSet<(string, string)> MayOverlap = new();

    private readonly Scene scene;
    private readonly float scale;
    private readonly Dictionary<GameObject, string> keyOf = new();

    public LayoutItems(Scene scene, bool inCity)
    {
        this.scene = scene;
        scale = scene.Ui.Scale;
        Ui("wallet", "WalletPanel");
        Ui("dollars", "DollarsPanel");
        Ui("level", "LevelPanel");
        Ui("levelUp", "LevelUpButton");
        Ui("worlds", "WorldsButton");
        Ui("club", "ClubButton");
        Ui("settings", "SettingsButton");
        Ui("statistics", "StatisticsButton");
        Ui("city", "CityButton");
        Ui("pause", "PauseButton");
        Ui("range", "RangeButton");
        Ui("cityBar", "CityBar");
        Ui("panel", "UpgradePanel");
        Ui("stockCounter", "StockCounter");
        if (scene.FindComponent<ScreenLayout>() is { } layout)
            foreach (var r in layout.LeftColumn) Ui(r.GameObject.Name, r);
        if (Tips.Instance is { showingTip: true }) Ui("tipBanner", "TipBanner");
        if (!inCity)
        {
            if (NextPlaceBadge() is { } badge) Items["nextPlace"] = badge;
            Pointed();
        }
        Hands();
        Popups();
    }

    private void Ui(string key, string name)
    {
        if (scene.Find(name)?.GetComponent<UiRect>() is { } r) Ui(key, r);
    }

    private void Ui(string key, UiRect r)
    {
        if (!r.GameObject.ActiveInHierarchy) return;
        Items[key] = r.GetRect().Scaled(scale);
        keyOf[r.GameObject] = key;
    }

    /// <summary>The hands of the interface, each allowed over the item it points at (or the item that holds that).</summary>
    private void Hands()
    {
        foreach (var hand in scene.FindComponents<PointingHand>())
        {
            if (!hand.GameObject.ActiveInHierarchy || hand.GetComponent<UiRect>() is not { } rect) continue;
            var target = hand.Transform.Parent!.GameObject;
            string key = HandPrefix + target.Name;
            Items[key] = rect.GetRect().Scaled(scale);
            for (var t = target.Transform; t is not null; t = t.Parent)
                if (keyOf.TryGetValue(t.GameObject, out var holder)) { MayOverlap.Add((key, holder)); break; }
        }
    }

    /// <summary>The golfers or carts the tip on screen points at, each with its hand.</summary>
    private void Pointed()
    {
        var boxes = new List<(Vector2 Min, Vector2 Max)>();
        scene.GetService<ITipPointers>()?.PointedAt(boxes);
        for (int i = 0; i < boxes.Count; i++) Items[PointedPrefix + i] = scene.Camera.WorldToScreen(boxes[i].Min, boxes[i].Max);
    }

    /// <summary>Every popup shown (not opening or closing) that covers the screen: its card, and its texts and buttons.</summary>
    private void Popups()
    {
        foreach (var motion in scene.FindComponents<PopupMotion>())
        {
            if (!motion.Modal || motion.Popup is not { } popup || motion.animator.StateName != "shown" || !motion.Card.GameObject.ActiveInHierarchy) continue;
            string key = PopupPrefix + popup.Name;
            Items[key] = motion.Card.GameObject.GetComponent<UiRect>()!.GetRect().Scaled(scale);
            var labels = new List<Label>();
            var buttons = new List<Button>();
            motion.Card.GameObject.GetComponentsInChildren(labels);
            motion.Card.GameObject.GetComponentsInChildren(buttons);
            var parts = labels.Where(l => l.Text.Length > 0).Select(l => l.GameObject).Concat(buttons.Select(b => b.GameObject))
                .Where(go => go.ActiveInHierarchy && go.GetComponent<UiRect>() is not null).Distinct();
            foreach (var part in parts)
                if (Visible(part, part.GetComponent<UiRect>()!.GetRect()) is { } shown) PopupParts.Add((key + ": " + part.Name, shown.Scaled(scale)));
        }
    }

    /// <summary>
    /// What shows of an element inside the interface's scroll views (a list's rows scrolled out of the view are not
    /// seen, and those cut by its edge show as far as the edge), or null when nothing of it shows.
    /// </summary>
    private static Rect? Visible(GameObject part, Rect rect)
    {
        for (var t = part.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollView>() is not { World: false } || t.GameObject.GetComponent<UiRect>() is not { } view) continue;
            var v = view.GetRect();
            float x = MathF.Max(rect.X, v.X), y = MathF.Max(rect.Y, v.Y);
            float right = MathF.Min(rect.Right, v.Right), bottom = MathF.Min(rect.Bottom, v.Bottom);
            if (right <= x || bottom <= y) return null;
            rect = new Rect(x, y, right - x, bottom - y);
        }
        return rect;
    }

    /// <summary>The badge over the next place to buy (its price, or the level it needs).</summary>
    private Rect? NextPlaceBadge() =>
        scene.FindComponent<GolfersTrainingGround>()?.NextPlaceBadge() is var (min, max) ? scene.Camera.WorldToScreen(min, max) : null;
}
