using DrivingRange.Tests.Support;
using DrivingRange.App.Tests.Support;
using DrivingRange.Engine;
using DrivingRange.Game.Scenes;
using DrivingRange.Platform;
using DrivingRange.Platform.Save;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>Runs the real game in a window on a virtual X server, saves a screenshot and checks the picture and the save.</summary>
public sealed class WindowEndToEndTests(ITestOutputHelper output)
{
    [XvfbFact]
    public void Window_run_saves_a_screenshot_of_the_range_and_the_save()
    {
        using var dir = new TempFolder();
        string shot = dir.File("shots/shot.png");

        var run = AppProcess.Run(["--data-dir", dir.Path, "--seed", "7", "--screenshot", shot, "--after", "4"],
            TimeSpan.FromSeconds(60), underXvfb: true);
        output.WriteLine($"exit {run.ExitCode} after {run.Elapsed.TotalSeconds:F1} s");
        output.WriteLine(run.Stderr);

        Assert.False(run.TimedOut, "the game did not quit after its screenshot");
        Assert.Equal(0, run.ExitCode);
        Assert.True(File.Exists(shot), "no screenshot was written");

        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var stats = ColourStats.Of(image);
        output.WriteLine($"{stats.Distinct} distinct colours, most common covers {stats.MostCommonShare:P0}");
        Assert.True(stats.Distinct >= 300, $"only {stats.Distinct} distinct colours: the picture looks blank");
        Assert.True(stats.MostCommonShare < 0.6, $"one colour covers {stats.MostCommonShare:P0} of the picture");
        // The start view shows the clubhouse corner of the range: rough turf, fairway stripes and the tee deck.
        AssertCovers(image, Palette.Rough, 0.05);
        AssertCovers(image, Palette.FairwayA, 0.05, Palette.FairwayB);
        AssertCovers(image, Palette.TeeDeck, 0.02);

        string savePath = Path.Combine(dir.Path, DataFolder.SaveFileName);
        Assert.True(File.Exists(savePath), "the save file is missing after the run");
        var log = new List<string>();
        using (var store = SqliteSaveStore.Open(savePath, log.Add))
            Assert.True(store.IsPersistent);
        Assert.Empty(log);
        string gameLog = File.ReadAllText(Path.Combine(dir.Path, DataFolder.LogFileName));
        Assert.Contains("screenshot: saved", gameLog);
        // A start without a sound device (as on a build server) keeps the console quiet: neither ALSA nor raylib
        // speak there; the log says it once.
        Assert.DoesNotContain("ALSA lib", run.Stderr);
        Assert.DoesNotContain("AUDIO", run.Stdout + run.Stderr);
        Assert.True(gameLog.Split('\n').Count(l => l.Contains(" audio: no audio device", StringComparison.Ordinal)) <= 1);
    }

    private void AssertCovers(PngImage image, Color colour, double share, Color? alternative = null)
    {
        double found = ColourStats.ShareNear(image, colour, alternative);
        output.WriteLine($"{colour}: {found:P1}");
        Assert.True(found >= share, $"{colour} covers only {found:P1} of the picture, expected at least {share:P0}");
    }
}

/// <summary>Counts over the pixels of a picture.</summary>
public readonly record struct ColourStats(int Distinct, double MostCommonShare)
{
    public static ColourStats Of(PngImage image)
    {
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < image.Rgba.Length; i += 4)
        {
            // Packs the three channels into one integer and leaves alpha out: (10, 20, 30) becomes
            // 0x0A141E. Pixels that differ only in alpha count as one colour.
            int key = image.Rgba[i] << 16 | image.Rgba[i + 1] << 8 | image.Rgba[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // The cast keeps the division from being cut to a whole number. Max throws on an empty
        // picture, so there must be at least one pixel.
        return new ColourStats(counts.Count, counts.Values.Max() / (double)(image.Width * image.Height));
    }

    /// <summary>The share of pixels within a few steps of the colour (or of the alternative).</summary>
    public static double ShareNear(PngImage image, Color colour, Color? alternative = null, int tolerance = 6)
    {
        // Each channel is compared by itself: with a tolerance of 6, a red of 100 matches 94 to
        // 106, and one channel outside its range rules the pixel out.
        static bool Near(byte r, byte g, byte b, Color c, int t) =>
            Math.Abs(r - c.R) <= t && Math.Abs(g - c.G) <= t && Math.Abs(b - c.B) <= t;
        int hits = 0;
        for (int i = 0; i < image.Rgba.Length; i += 4)
        {
            byte r = image.Rgba[i], g = image.Rgba[i + 1], b = image.Rgba[i + 2];
            // A pixel near both colours is counted once, so the share cannot pass 1.
            if (Near(r, g, b, colour, tolerance) || (alternative is { } alt && Near(r, g, b, alt, tolerance))) hits++;
        }
        return hits / (double)(image.Width * image.Height);
    }
}
