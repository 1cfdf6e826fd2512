using System.Globalization;
using System.Numerics;
using System.Text;
using DrivingRange.Engine;
using DrivingRange.Game.Range;

namespace DrivingRange.Game.Host;

/// <summary>
/// What a player sees of the layout, from the layout's own rectangles in window pixels: the coin box, the dollars,
/// the level display, the buttons of the top bar, the upgrade panel and the badge of the next place to buy; and the
/// problems a player would notice (an item out of the window, two items over one another, the badge under a
/// panel).
/// </summary>
public sealed record LayoutReport(int Width, int Height, IReadOnlyDictionary<string, Rect> Items, IReadOnlyList<string> Problems)
{
    /// <summary>The items that must be fully in the window and clear of every other item.</summary>
    public static readonly string[] MustShow = ["wallet", "dollars", "level", "nextPlace"];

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
        Ui("pause", "PauseButton");
        Ui("panel", "UpgradePanel");
        if (NextPlaceBadge(scene) is { } badge) items["nextPlace"] = badge;

        int w = scene.Ui.ScreenWidth, h = scene.Ui.ScreenHeight;
        var problems = new List<string>();
        var window = new Rect(0, 0, w, h);
        foreach (var key in MustShow)
        {
            if (!items.TryGetValue(key, out var r)) { problems.Add(key + " is not shown"); continue; }
            if (!Inside(r, window)) problems.Add($"{key} {Text(r)} is not inside the window {w}x{h}");
        }
        var keys = items.Keys.ToList();
        for (int i = 0; i < keys.Count; i++)
            for (int j = i + 1; j < keys.Count; j++)
                if (Overlap(items[keys[i]], items[keys[j]])) problems.Add($"{keys[i]} {Text(items[keys[i]])} overlaps {keys[j]} {Text(items[keys[j]])}");
        return new LayoutReport(w, h, items, problems);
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
