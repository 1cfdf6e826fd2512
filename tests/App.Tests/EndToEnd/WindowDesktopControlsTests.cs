using DrivingRange.App.Tests.Support;
using DrivingRange.Game.Ui;
using DrivingRange.Platform;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>
/// The desktop controls in the real window, with the real keyboard and mouse: the buy amount, the shortcuts, the pause,
/// the list of keys, Tab and Enter in a popup; the display settings, and the window as it was left at the next start.
/// </summary>
public sealed class WindowDesktopControlsTests(ITestOutputHelper output)
{
    /// <summary>Presses a key until the game logs the line (a busy machine may draw a frame late).</summary>
    private static bool Press(WindowRig rig, string key, string line, int attempts = 5)
    {
        int before = rig.Log.Count(line);
        for (int i = 0; i < attempts; i++)
        {
            rig.Display.Key(key);
            if (rig.Log.WaitFor(line, before + 1, TimeSpan.FromSeconds(3))) return true;
        }
        return false;
    }

    private void Stop(RunningApp game)
    {
        game.Signal(15);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop");
        output.WriteLine(game.Stderr);
        Assert.Equal(0, game.ExitCode);
    }

    [VirtualDisplayFact]
    public void The_buy_amount_the_shortcuts_the_pause_the_keys_and_Tab_and_Enter_answer_real_input()
    {
        using var rig = new WindowRig(1280, 720);
        using var game = rig.Start("--seed", "3", "--debug", "--set", "coins0=5000", "--setting", "Ads:Local:FailLoads=true");
        Assert.True(rig.Log.WaitFor("start:"), "the game did not start");
        Assert.True(rig.Log.WaitFor("Json: no remote configuration host; the built-in values apply"), "the game scene did not start");

        Assert.True(rig.Log.RetryClick(rig.Display, rig.Points.Game("BuyAmount_Max"), "buy amount: MAX"), "MAX was not chosen");
        Assert.True(Press(rig, "3", "key: Digit3 runs tab2"), "3 did not open the carts' tab");
        // The carts themselves cost more than the balance: U buys as many speed levels as it pays, in one press.
        Assert.True(Press(rig, "u", "upgrade: carsSpeed0"), "U bought nothing");
        Assert.True(Press(rig, "p", "pause: on"), "P did not pause");
        Assert.True(Press(rig, "p", "pause: off"), "P did not resume");
        Assert.True(Press(rig, "F1", "key: F1 runs keys"), "F1 did not open the keys");
        Assert.True(Press(rig, "question", "key: Question runs keys"), "? did not close the keys");
        Assert.True(Press(rig, "c", "view: city"), "C did not open the city");
        Assert.True(Press(rig, "c", "view: range"), "C did not bring the range back");

        // In the settings, Tab moves the ring from the close button to the sound switch and Enter presses it.
        bool ringed = false;
        for (int attempt = 0; attempt < 5 && !ringed; attempt++)
        {
            rig.Click(rig.Points.Game("SettingsButton"));
            Thread.Sleep(1200);
            ringed = Press(rig, "Tab", "focus: CloseButton", attempts: 1);
        }
        Assert.True(ringed, "Tab put no ring on the settings' close button");
        Assert.True(Press(rig, "Tab", "focus: SoundSwitch", attempts: 1), "the second Tab did not reach the sound switch");
        Assert.True(Press(rig, "Return", "sound: off", attempts: 1), "Enter did not press the sound switch");

        Stop(game);
        using var store = rig.OpenSave();
        Assert.Equal(2, store.getInt("buyAmount", 0));
        Assert.True(store.getInt("carsSpeed0", 0) > 1, $"MAX bought {store.getInt("carsSpeed0", 0)} speed levels");
        Assert.Equal(1, store.getInt("sound", 0));
    }

    [VirtualDisplayFact]
    public void The_display_settings_are_saved_and_the_next_start_opens_the_window_as_the_last_one_left_it()
    {
        using var rig = new WindowRig(1280, 800);
        using (var first = rig.Start("--seed", "3", "--setting", "Ads:Local:FailLoads=true"))
        {
            Assert.True(rig.Log.WaitFor("Json: no remote configuration host; the built-in values apply"), "the game scene did not start");
            bool open = false;
            for (int attempt = 0; attempt < 5 && !open; attempt++)
            {
                // The gear opens the settings, OPEN... their display page; clicks on what is already open fall on the page.
                rig.Click(rig.Points.Game("SettingsButton"));
                Thread.Sleep(1200);
                rig.Click(rig.Points.Game("DisplayOpenButton"));
                Thread.Sleep(600);
                open = rig.Log.RetryClick(rig.Display, rig.Points.Game("NotationSwitch"), "display: numbers scientific", TimeSpan.FromSeconds(3));
            }
            Assert.True(open, "the notation switch did not answer");
            Assert.True(rig.Log.RetryClick(rig.Display, rig.Points.Game("FullScreenSwitch"), "display: full screen on"), "full screen did not answer");
            // Last: a larger interface moves the buttons.
            Assert.True(rig.Log.RetryClick(rig.Display, rig.Points.Game("UiScaleUp"), "display: interface size 110%"), "the interface size did not answer");
            Stop(first);
        }
        using (var store = rig.OpenSave())
        {
            Assert.Equal((1, 110, 1), (store.getInt("numberNotation", 0), store.getInt(DisplaySettings.UiScaleKey, 0), store.getInt(DisplaySettings.FullScreenKey, 0)));
            Assert.Equal((1280, 800), (store.getInt(DisplaySettings.WindowWidthKey, 0), store.getInt(DisplaySettings.WindowHeightKey, 0)));
        }

        // Without a size on the command line the window takes the one it had, and full screen again.
        using var second = new RunningApp(["--data-dir", rig.Data.Path, "--seed", "3"], rig.Display.Name);
        Assert.True(rig.Log.WaitFor("window: 1280x800 as the last run left it, full screen"),
            string.Join('\n', File.ReadLines(rig.Data.File(DataFolder.LogFileName)).Where(l => l.Contains("window:"))));
        Stop(second);
    }
}
