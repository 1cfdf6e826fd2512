using DrivingRange.App.Tests.Support;
using DrivingRange.Platform;
using DrivingRange.Platform.Save;
using DrivingRange.Tests.Support;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>The testers' console in the real window, driven by the real keyboard: F2 opens it, a typed balance is set.</summary>
public sealed class WindowConsoleTests(ITestOutputHelper output)
{
    private const int Width = 1280, Height = 720;

    [VirtualDisplayFact]
    public void F2_opens_the_console_of_a_debug_start_and_a_balance_typed_into_it_is_saved()
    {
        using var dir = new TempFolder();
        using var display = VirtualDisplay.Start(Width, Height);
        var points = new ScreenPoints(Width, Height);
        var watch = new GameLogWatch(dir.File(DataFolder.LogFileName));
        using var game = new RunningApp(["--data-dir", dir.Path, "--seed", "3", "--debug", "--width", $"{Width}", "--height", $"{Height}"], display.Name);
        Assert.True(watch.WaitFor("start:"), "the game did not start");
        Assert.True(watch.WaitFor("Json: no remote configuration host; the built-in values apply"), "the game scene did not start");
        bool opened = false;
        for (int attempt = 0; attempt < 10 && !opened; attempt++)
        {
            display.Key("F2");
            opened = watch.WaitFor("console: opened", 1);
        }
        Assert.True(opened, "F2 did not open the console");
        GameLogWatch.Click(display, points.Game("CoinsInput"));
        Thread.Sleep(500);
        display.Key("BackSpace", "BackSpace", "BackSpace", "BackSpace", "BackSpace", "BackSpace");
        display.Type("77777");
        display.Key("Return");
        Assert.True(watch.WaitFor("console: coins set to 77777"), "the typed balance was not set");

        game.Signal(15);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop");
        output.WriteLine(game.Stderr);
        Assert.Equal(0, game.ExitCode);
        using var store = SqliteSaveStore.Open(Path.Combine(dir.Path, DataFolder.SaveFileName), _ => { });
        Assert.True(store.getFloat("coins0", 0f) >= 77777f);
    }
}
