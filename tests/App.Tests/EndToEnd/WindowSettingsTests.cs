using DrivingRange.App.Tests.Support;
using DrivingRange.Platform;
using DrivingRange.Platform.Save;
using DrivingRange.Tests.Support;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>The settings popup in the real window: the sound switched off with clicks stays off in the next session.</summary>
public sealed class WindowSettingsTests(ITestOutputHelper output)
{
    private const int Width = 1280, Height = 720;

    [VirtualDisplayFact]
    public void Sound_switched_off_in_the_settings_stays_off_after_a_restart()
    {
        using var dir = new TempFolder();
        using var display = VirtualDisplay.Start(Width, Height);
        var points = new ScreenPoints(Width, Height);
        string[] args = ["--data-dir", dir.Path, "--seed", "3", "--width", $"{Width}", "--height", $"{Height}"];
        var watch = new GameLogWatch(dir.File(DataFolder.LogFileName));

        using (var first = new RunningApp(args, display.Name))
        {
            Assert.True(watch.WaitFor("start:"), "the game did not start");
            bool switched = false;
            for (int attempt = 0; attempt < 10 && !switched; attempt++)
            {
                // The gear opens the popup; the switch answers once the popup has grown in.
                GameLogWatch.Click(display, points.Game("SettingsButton"));
                Thread.Sleep(1200);
                switched = watch.RetryClick(display, points.Game("SoundSwitch"), "sound: off", TimeSpan.FromSeconds(3));
            }
            Assert.True(switched, "the sound switch did not answer");
            first.Signal(15);
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)), "the first session did not stop");
            output.WriteLine(first.Stderr);
            Assert.Equal(0, first.ExitCode);
        }
        using (var store = SqliteSaveStore.Open(Path.Combine(dir.Path, DataFolder.SaveFileName), _ => { }))
            Assert.Equal(1, store.getInt("sound", 0));

        using var second = new RunningApp(args, display.Name);
        Assert.True(watch.WaitFor("start:", 2), "the second session did not start");
        Thread.Sleep(1500);
        second.Signal(15);
        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, second.ExitCode);
        Assert.Equal(1, watch.Count("sound: off"));
        using var after = SqliteSaveStore.Open(Path.Combine(dir.Path, DataFolder.SaveFileName), _ => { });
        Assert.Equal(1, after.getInt("sound", 0));
    }
}
