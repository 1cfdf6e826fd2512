using DrivingRange.App.Tests.Support;
using DrivingRange.Tests.Support;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>A window asked for where none can be opened: a clear message and exit 1, with the save left untouched.</summary>
public sealed class WindowWithoutDisplayTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":4711", "the display :4711 cannot be opened")] // a display number no X server listens on
    public void Without_a_display_the_window_run_says_so_and_exits_1_leaving_no_save_files(string? display, string reason)
    {
        Assert.False(File.Exists("/tmp/.X11-unix/X4711"), "an X server runs on display :4711 here");
        using var dir = new TempFolder();
        var run = AppProcess.Run(["--data-dir", dir.Path, "--screenshot", dir.File("shot.png")], TimeSpan.FromSeconds(60), display: display);
        output.WriteLine($"exit {run.ExitCode}\n{run.Stderr}");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("no window could be opened", run.Stderr);
        Assert.Contains(reason, run.Stderr);
        Assert.Contains("--headless", run.Stderr);
        Assert.False(File.Exists(dir.File("shot.png")));
        // Nothing was opened, so nothing is left behind: no save, no write-ahead log or its index.
        Assert.Empty(Directory.Exists(dir.Path) ? Directory.GetFiles(dir.Path, "save.db*") : []);
    }
}
