/*
 * Runs the game in a window on a virtual display and checks how the save fares in two situations.
 * In the first, the data folder is read-only: the run must end with its own exit code, an error
 * message and a coloured band in the screenshot. In the second, a running game gets a termination
 * signal and must save, log its stop and exit with 0. The attribute at the end decides whether the
 * read-only test can run on this machine.
 */
using DrivingRange.Tests.Support;
using DrivingRange.App.Rendering;
using DrivingRange.App.Tests.Support;
using DrivingRange.Platform;
using DrivingRange.Platform.Save;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>The window run and its save: a notice while nothing is saved, and a quit signal handled like closing the window.</summary>
public sealed class WindowSaveTests(ITestOutputHelper output)
{
    [WindowMountFact]
    public void On_a_read_only_data_folder_the_window_plays_from_the_save_and_shows_that_progress_is_not_saved()
    {
        using var folder = new ReadOnlyFolder();
        // The save is written through Source and closed before Seal, as nothing can be added to
        // the folder afterwards.
        using (var store = SqliteSaveStore.Open(Path.Combine(folder.Source, DataFolder.SaveFileName), _ => { }))
            store.setFloat("coins0", 1234.5f);
        folder.Seal();
        // The screenshot needs a writable place of its own, outside the sealed folder.
        using var shots = new TempFolder();
        string shot = shots.File("shot.png");

        var run = AppProcess.Run(["--data-dir", folder.Path, "--seed", "7", "--screenshot", shot, "--after", "2"],
            TimeSpan.FromSeconds(60), underXvfb: true);
        output.WriteLine($"exit {run.ExitCode}: {run.Stderr}");
        Assert.Equal(HeadlessRunner.UnsavedExitCode, run.ExitCode);
        Assert.Contains("could not be saved: the save folder is read-only", run.Stderr);

        var image = PngImage.Load(shot);
        int red = 0, total = 0;
        // Only the lowest 30 rows are sampled: at a width of 1280 that is 38,400 pixels, of which
        // more than 19,200 must match. A majority is enough, which leaves room for other colours
        // on the band.
        for (int y = image.Height - 30; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++, total++)
            {
                var (r, g, b, _) = image.Pixel(x, y);
                if (Math.Abs(r - SaveNoticeDrawer.Band.R) < 30 && Math.Abs(g - SaveNoticeDrawer.Band.G) < 30 && Math.Abs(b - SaveNoticeDrawer.Band.B) < 30) red++;
            }
        Assert.True(red > total / 2, $"the notice band covers only {red} of the {total} pixels along the bottom");
    }

    [VirtualDisplayFact]
    public void SIGTERM_closes_the_window_like_the_player_would_and_the_progress_is_saved()
    {
        using var dir = new TempFolder();
        using var display = VirtualDisplay.Start(1280, 720);
        using var game = new RunningApp(["--data-dir", dir.Path, "--seed", "7"], display.Name);
        string logPath = dir.File(DataFolder.LogFileName);
        // A golfer starting to play has taken (and paid for) the first bucket; a busy machine may take a while.
        Assert.True(new GameLogWatch(logPath).WaitFor("tip: 0 shown"), "no golfer started playing");
        // 15 is SIGTERM. It is sent only after the log shows a golfer playing, so there is
        // progress to save.
        game.Signal(15);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop after SIGTERM");
        output.WriteLine(game.Stderr);

        Assert.Equal(0, game.ExitCode);
        string log = File.ReadAllText(logPath);
        Assert.Contains("quit: SIGTERM received, saving and stopping", log);
        Assert.Contains("window: ", log);
        // The stop entry must be the last one; TrimEnd drops the final line break before the
        // comparison.
        Assert.EndsWith(" stop", log.TrimEnd());
        using var store = SqliteSaveStore.Open(Path.Combine(dir.Path, DataFolder.SaveFileName), _ => { });
        // The folder started empty, so a balance above 0 can only come from this session.
        Assert.True(store.getFloat("coins0", 0f) > 0f, "the coins of the session were not saved");
    }
}

/// <summary>A window test on a mounted folder: needs Xvfb and root; skipped, with the reason, otherwise.</summary>
public sealed class WindowMountFactAttribute : FactAttribute
{
    public WindowMountFactAttribute()
    {
        // A null Skip lets the test run. Xvfb is checked first, so its reason is the one shown
        // when mounts are unavailable too.
        if (!AppProcess.OnPath("Xvfb")) Skip = "Xvfb is not on PATH (.ci/run installs it)";
        else if (Mounts.Unavailable is { } reason) Skip = reason;
    }
}
