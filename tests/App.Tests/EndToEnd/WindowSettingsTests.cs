/*
 * Switches the sound off with clicks in one session, stops the game with SIGTERM, and checks the
 * save before and after a second session on the same rig. Both sessions write to one log, so the
 * waits and counts on it run across the restart.
 */
using DrivingRange.App.Tests.Support;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>The settings popup in the real window: the sound switched off with clicks stays off in the next session.</summary>
public sealed class WindowSettingsTests(ITestOutputHelper output)
{
    [VirtualDisplayFact]
    public void Sound_switched_off_in_the_settings_stays_off_after_a_restart()
    {
        using var rig = new WindowRig(1280, 720);
        using (var first = rig.Start("--seed", "3"))
        {
            Assert.True(rig.Log.WaitFor("start:"), "the game did not start");
            bool switched = false;
            for (int attempt = 0; attempt < 10 && !switched; attempt++)
            {
                // The gear opens the popup; the switch answers once the popup has grown in.
                rig.Click(rig.Points.Game("SettingsButton"));
                Thread.Sleep(1200);
                // The short limit hands control back to the outer loop, which clicks the gear
                // again if the popup never opened.
                switched = rig.Log.RetryClick(rig.Display, rig.Points.Game("SoundSwitch"), "sound: off", TimeSpan.FromSeconds(3));
            }
            Assert.True(switched, "the sound switch did not answer");
            first.Signal(15);
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)), "the first session did not stop");
            output.WriteLine(first.Stderr);
            Assert.Equal(0, first.ExitCode);
        }
        // The stored 1 stands for sound off, as the log line above shows; a missing value would
        // read as 0 and fail.
        using (var store = rig.OpenSave())
            Assert.Equal(1, store.getInt("sound", 0));

        using var second = rig.Start("--seed", "3");
        // Waits for the second "start:", since the first session's line is still in the log.
        Assert.True(rig.Log.WaitFor("start:", 2), "the second session did not start");
        Thread.Sleep(1500);
        second.Signal(15);
        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, second.ExitCode);
        // One entry over both sessions: the retried clicks switched the sound off only once, and
        // the restart did not log it again.
        Assert.Equal(1, rig.Log.Count("sound: off"));
        using var after = rig.OpenSave();
        Assert.Equal(1, after.getInt("sound", 0));
    }
}
