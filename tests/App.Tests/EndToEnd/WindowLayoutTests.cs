using System.Collections.Concurrent;
using System.Text.Json;
using DrivingRange.App.Tests.Support;
using DrivingRange.Tests.Support;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>
/// The real window at five shapes, on a new save and on a late one: the picture is not blank, and the layout's
/// own report finds the coin box, the level display and the next place's badge in the window, clear of one
/// another, of the top bar's buttons and of the upgrade panel.
/// </summary>
public sealed class WindowLayoutTests(ITestOutputHelper output)
{
    private static readonly (int W, int H)[] Shapes = [(800, 600), (1280, 720), (1920, 1080), (1080, 1080), (540, 960)];

    private static readonly string[] LateSave =
    [
        "--set", "level=30", "--set", "coins0=2e7", "--set", "percentageExp=1.0",
        "--set", "spaceUnlocked1City0=1", "--set", "spaceUnlocked2City0=1", "--set", "spaceUnlocked3City0=1",
        "--set", "spaceUnlocked4City0=1", "--set", "spaceUnlocked5City0=1",
    ];

    [XvfbFact]
    public void Every_window_shape_shows_what_a_player_needs_uncovered_on_a_new_and_a_late_range()
    {
        using var dir = new TempFolder();
        var failures = new ConcurrentBag<string>();
        var cases = Shapes.SelectMany(s => new[] { (s.W, s.H, Late: false), (s.W, s.H, Late: true) }).ToArray();
        // The runs are independent programs on their own virtual displays: run them side by side.
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = 5 }, c =>
        {
            string name = $"{c.W}x{c.H}{(c.Late ? "-late" : "")}";
            string folder = dir.File(name), shot = dir.File(name + ".png"), report = dir.File(name + ".json");
            string[] args = ["--data-dir", folder, "--seed", "3", "--width", $"{c.W}", "--height", $"{c.H}",
                "--screenshot", shot, "--after", "2", "--layout-report", report, .. c.Late ? LateSave : []];
            var run = AppProcess.Run(args, TimeSpan.FromSeconds(90), underXvfb: true);
            if (run.TimedOut || run.ExitCode != 0) { failures.Add($"{name}: exit {run.ExitCode} {run.Stderr}"); return; }
            var image = PngImage.Load(shot);
            if ((image.Width, image.Height) != (c.W, c.H)) failures.Add($"{name}: the picture is {image.Width}x{image.Height}");
            var stats = ColourStats.Of(image);
            if (stats.Distinct < 300 || stats.MostCommonShare > 0.6) failures.Add($"{name}: the picture looks blank ({stats.Distinct} colours)");
            using var json = JsonDocument.Parse(File.ReadAllText(report));
            foreach (var problem in json.RootElement.GetProperty("problems").EnumerateArray()) failures.Add($"{name}: {problem.GetString()}");
            var items = json.RootElement.GetProperty("items");
            foreach (var key in new[] { "wallet", "level", "nextPlace" })
                if (!items.TryGetProperty(key, out _)) failures.Add($"{name}: no {key} in the report");
        });
        foreach (var f in failures) output.WriteLine(f);
        Assert.Empty(failures);
    }
}
