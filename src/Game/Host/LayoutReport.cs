using System.Globalization;
using System.Numerics;
using System.Text;
using DrivingRange.Engine;
using DrivingRange.Game.Range;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Host;

/// <summary>
/// What a player sees of the layout, from the layout's own rectangles in window pixels: the coin box, the dollars,
/// the level display, the buttons of the top bar, the upgrade panel and the badge of the next place to buy; and the
/// problems a player would notice (an item out of the window, two items over one another, the badge under a
/// panel).
/// </summary>
public sealed record LayoutReport(int Width, int Height, IReadOnlyDictionary<string, Rect> Items, IReadOnlyList<string> Problems)
{
    /// <summary>The items that must be fully in the window and clear of every other item, on the range and in the city.</summary>
    public static readonly string[] MustShow = ["wallet", "dollars", "level", "nextPlace"];
    public static readonly string[] CityMustShow = ["wallet", "dollars", "level", "range", "cityBar"];

    public static LayoutReport Of(Scene scene)
    {
        var items = new Dictionary<string, Rect>();
        float scale = scene.Ui.Scale;
        void Ui(string key, string name)
        {
            if (scene.Find(name) is { ActiveInHierarchy: true } go && go.GetComponent<UiRect>() is { } r) items[key] = r.GetRect().Scaled(scale);
        }
        Ui("wallet", "WalletPanel");
        Ui("dollars", "DollarsPanel");
        Ui("level", "LevelPanel");
        Ui("levelUp", "LevelUpButton");
        Ui("worlds", "WorldsButton");
        Ui("club", "ClubButton");
        Ui("settings", "SettingsButton");
        Ui("statistics", "StatisticsButton");
        Ui("city", "CityButton");
        Ui("range", "RangeButton");
        Ui("cityBar", "CityBar");
        Ui("panel", "UpgradePanel");
        bool inCity = scene.FindComponent<City.CityView>()?.InCity == true;
        if (!inCity && NextPlaceBadge(scene) is { } badge) items["nextPlace"] = badge;

        int w = scene.Ui.ScreenWidth, h = scene.Ui.ScreenHeight;
        var problems = new List<string>();
        var window = new Rect(0, 0, w, h);
        Popups(scene, scale, window, items, problems);
        foreach (var key in inCity ? CityMustShow : MustShow)
        {
            if (!items.TryGetValue(key, out var r)) { problems.Add(key + " is not shown"); continue; }
            if (!Inside(r, window)) problems.Add($"{key} {Text(r)} is not inside the window {w}x{h}");
        }
        // A popup covers the screen (it is dimmed behind it): only its card's place is checked, not what it covers.
        var keys = items.Keys.Where(k => !k.StartsWith(PopupPrefix, StringComparison.Ordinal)).ToList();
        for (int i = 0; i < keys.Count; i++)
            for (int j = i + 1; j < keys.Count; j++)
                if (Overlap(items[keys[i]], items[keys[j]])) problems.Add($"{keys[i]} {Text(items[keys[i]])} overlaps {keys[j]} {Text(items[keys[j]])}");
        return new LayoutReport(w, h, items, problems);
    }

    /// <summary>Items of the popups on screen are named with this and the popup's name.</summary>
    public const string PopupPrefix = "popup:";

    /// <summary>
    /// Every popup shown (not opening or closing): its card, and every text and button on it, must be in the window.
    /// A card among the controls (the bonus offer) is an item like the others, checked against them.
    /// </summary>
    private static void Popups(Scene scene, float scale, Rect window, Dictionary<string, Rect> items, List<string> problems)
    {
        foreach (var motion in scene.FindComponents<PopupMotion>())
        {
            if (motion.Popup is not { } popup || motion.animator.StateName != "shown" || !motion.Card.GameObject.ActiveInHierarchy) continue;
            var card = motion.Card.GameObject.GetComponent<UiRect>()!.GetRect().Scaled(scale);
            string key = motion.Modal ? PopupPrefix + popup.Name : popup.Name;
            items[key] = card;
            if (!Inside(card, window)) problems.Add($"{key} {Text(card)} is not inside the window {window.Width}x{window.Height}");
            foreach (var part in Parts(motion.Card.GameObject))
            {
                var r = part.GetComponent<UiRect>()!.GetRect().Scaled(scale);
                if (!Inside(r, window)) problems.Add($"{key}: {part.Name} {Text(r)} is not inside the window {window.Width}x{window.Height}");
            }
        }
    }

    /// <summary>The texts and buttons shown on a card.</summary>
    private static IEnumerable<GameObject> Parts(GameObject card)
    {
        var labels = new List<Label>();
        var buttons = new List<Button>();
        card.GetComponentsInChildren(labels);
        card.GetComponentsInChildren(buttons);
        return labels.Where(l => l.Text.Length > 0).Select(l => l.GameObject).Concat(buttons.Select(b => b.GameObject))
            .Where(go => go.ActiveInHierarchy && go.GetComponent<UiRect>() is not null).Distinct();
    }

    /// <summary>The badge over the next place to buy (its price, or the level it needs), in window pixels.</summary>
    private static Rect? NextPlaceBadge(Scene scene)
    {
        var range = scene.FindComponent<GolfersTrainingGround>();
        if (range is null || range.numberOfGolfers >= range.Places) return null;
        int k = range.numberOfGolfers;
        var badge = range.lockedPriceObject[k].ActiveInHierarchy ? range.lockedPriceObject[k] : range.lockedLevelObject[k];
        if (!badge.ActiveInHierarchy) return null;
        var size = badge.GetComponent<Clickable>()?.Box ?? new Vector2(2f, 0.8f);
        var c = badge.Transform.Position;
        var a = scene.Camera.WorldToScreen(c + new Vector3(-size.X / 2f, size.Y / 2f, 0));
        var b = scene.Camera.WorldToScreen(c + new Vector3(size.X / 2f, -size.Y / 2f, 0));
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    private static bool Inside(Rect r, Rect window) => r.X >= window.X && r.Y >= window.Y && r.Right <= window.Right && r.Bottom <= window.Bottom;

    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static string Text(Rect r) => string.Create(CultureInfo.InvariantCulture, $"({r.X:F0},{r.Y:F0} {r.Width:F0}x{r.Height:F0})");

    public string ToJson()
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"{{\"width\":{Width},\"height\":{Height},\"items\":{{");
        bool first = true;
        foreach (var (key, r) in Items)
        {
            if (!first) sb.Append(',');
            first = false;
            sb.Append(CultureInfo.InvariantCulture, $"\"{key}\":[{r.X:F1},{r.Y:F1},{r.Width:F1},{r.Height:F1}]");
        }
        sb.Append("},\"problems\":[");
        for (int i = 0; i < Problems.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(System.Text.Json.JsonSerializer.Serialize(Problems[i]));
        }
        sb.Append("]}");
        return sb.ToString();
    }
}
