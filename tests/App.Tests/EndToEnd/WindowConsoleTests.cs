using DrivingRange.App.Tests.Support;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>The testers' console in the real window, driven by the real keyboard: F2 opens it, a typed balance is set.</summary>
public sealed class WindowConsoleTests(ITestOutputHelper output)
{
    [VirtualDisplayFact]
    public void F2_opens_the_console_of_a_debug_start_and_a_balance_typed_into_it_is_saved()
    {
        using var rig = new WindowRig(1280, 720);
        // No ad may cover the console while the test types into it.
        using var game = rig.Start("--seed", "3", "--debug", "--setting", "Ads:Local:FailLoads=true");
        Assert.True(rig.Log.WaitFor("start:"), "the game did not start");
        Assert.True(rig.Log.WaitFor("Json: no remote configuration host; the built-in values apply"), "the game scene did not start");
        bool opened = false;
        for (int attempt = 0; attempt < 10 && !opened; attempt++)
        {
            rig.Display.Key("F2");
            opened = rig.Log.WaitFor("console: opened", 1);
        }
        Assert.True(opened, "F2 did not open the console");
        // A busy machine may draw a frame late; typing again into the field replaces what it holds.
        bool set = false;
        for (int attempt = 0; attempt < 3 && !set; attempt++)
        {
            rig.Click(rig.Points.Game("CoinsInput"));
            Thread.Sleep(500);
            rig.Display.Key([.. Enumerable.Repeat("BackSpace", 12)]);
            rig.Display.Type("77777");
            rig.Display.Key("Return");
            set = rig.Log.WaitFor("console: coins set to 77777", 1, TimeSpan.FromSeconds(10));
        }
        if (!set) output.WriteLine(File.ReadAllText(rig.Data.File(DrivingRange.Platform.DataFolder.LogFileName)));
        Assert.True(set, "the typed balance was not set");

        game.Signal(15);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop");
        output.WriteLine(game.Stderr);
        Assert.Equal(0, game.ExitCode);
        using var store = rig.OpenSave();
        Assert.True(store.getFloat("coins0", 0f) >= 77777f);
    }
}
