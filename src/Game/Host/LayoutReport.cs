using System.Globalization;
using System.Text;
using DrivingRange.Engine;

namespace DrivingRange.Game.Host;

/// <summary>
/// What a player sees of the layout, from the layout's own rectangles in window pixels (see <see cref="LayoutItems"/>):
/// the top bar, the panels, the left column's cards and chips, the tip banner and the hands with what they point at,
/// the next place's badge and the popups shown; and the problems a player would notice (an item out of the window,
/// two items over one another, a popup's text or button out of the window).
/// </summary>
public sealed record LayoutReport(int Width, int Height, IReadOnlyDictionary<string, Rect> Items, IReadOnlyList<string> Problems)
{
    /// <summary>The items that must be fully in the window and clear of every other item, on the range and in the city.</summary>
    public static readonly string[] MustShow = ["wallet", "dollars", "level", "nextPlace"];
    public static readonly string[] CityMustShow = ["wallet", "dollars", "level", "range", "cityBar"];

    /// <summary>Items of the popups on screen are named with this and the popup's name.</summary>
    public const string PopupPrefix = LayoutItems.PopupPrefix;

    public static LayoutReport Of(Scene scene)
    {
        bool inCity = scene.FindComponent<City.CityView>()?.InCity == true;
        var found = new LayoutItems(scene, inCity);
        var items = found.Items;
        int w = scene.Ui.ScreenWidth, h = scene.Ui.ScreenHeight;
        var problems = new List<string>();
        var window = new Rect(0, 0, w, h);
        foreach (var key in inCity ? CityMustShow : MustShow)
        {
            if (!items.TryGetValue(key, out var r)) { problems.Add(key + " is not shown"); continue; }
            if (!Inside(r, window)) problems.Add($"{key} {Text(r)} is not inside the window {w}x{h}");
        }
        foreach (var (key, r) in items.Where(i => i.Key.StartsWith(PopupPrefix, StringComparison.Ordinal)).Concat(found.PopupParts.Select(p => KeyValuePair.Create(p.Key, p.Rect))))
            if (!Inside(r, window)) problems.Add($"{key} {Text(r)} is not inside the window {w}x{h}");
        // A popup covers the screen (it is dimmed behind it): only its card's place is checked, not what it covers.
        var keys = items.Keys.Where(k => !k.StartsWith(PopupPrefix, StringComparison.Ordinal)).ToList();
        for (int i = 0; i < keys.Count; i++)
            for (int j = i + 1; j < keys.Count; j++)
            {
                string a = keys[i], b = keys[j];
                if (found.MayOverlap.Contains((a, b)) || found.MayOverlap.Contains((b, a))) continue;
                if (Overlap(items[a], items[b])) problems.Add($"{a} {Text(items[a])} overlaps {b} {Text(items[b])}");
            }
        return new LayoutReport(w, h, items, problems);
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
