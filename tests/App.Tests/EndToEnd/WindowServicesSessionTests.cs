using System.Diagnostics;
using System.Numerics;
using DrivingRange.App.Rendering;
using DrivingRange.App.Tests.Support;
using DrivingRange.Platform;
using DrivingRange.Platform.Save;
using DrivingRange.Tests.Support;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>
/// The boot and the rewarded video in the real window, played with real clicks: the consent screen accepted, a level-up
/// collected three times over by a video watched to the end and closed with the overlay's own button.
/// </summary>
public sealed class WindowServicesSessionTests(ITestOutputHelper output)
{
    private const int Width = 1280, Height = 720;

    [VirtualDisplayFact]
    public void Consent_is_accepted_with_clicks_and_a_level_up_triple_is_watched_to_the_end()
    {
        using var dir = new TempFolder();
        using var display = VirtualDisplay.Start(Width, Height);
        var points = new ScreenPoints(Width, Height);
        string log = Path.Combine(dir.Path, DataFolder.LogFileName);
        using var game = AppProcess.StartOnDisplay(
            ["--data-dir", dir.Path, "--seed", "5", "--width", $"{Width}", "--height", $"{Height}", "--region", "GB",
             "--set", "percentageExp=1.5", "--set", "rateAskCount=3",
             "--setting", "Ads:Local:VideoSeconds=2", "--setting", "Ads:Local:LoadSeconds=0.2",
             "--screenshot", dir.File("end.png"), "--after", "40"],
            display.Name);
        try
        {
            Assert.True(WaitForLine(log, "consent: the screen is shown", 1), "the consent screen did not show");
            Click(display, points.Boot("ConsentToggle0"));
            Assert.True(WaitForLine(log, "switchedButton", 1));
            Click(display, points.Boot("ConsentToggle1"));
            Assert.True(WaitForLine(log, "switchedButton", 2));
            Assert.True(RetryClick(display, points.Boot("ConsentAcceptButton"), log, "consent: agreed"), "accepting did not agree");
            Assert.Equal(2, Count(log, "switchedButton"));

            Assert.True(WaitForLine(log, "RV videRewardLoadedCallBack", 1), "no video loaded in the game scene");
            // Levelling up plays the haptic tap, which the desktop writes to the log.
            Assert.True(RetryClick(display, points.Game("LevelUpButton"), log, "vibration: light tap"), "the level-up button did not answer");
            // The offer shows once the video has been seen for 3 s; a click before that lands on its grey twin.
            Assert.True(RetryClick(display, points.Game("LevelUpTripleButton"), log, " yes i have internet status on showvideo"), "the video did not start");
            Assert.True(WaitForLine(log, "videoShown", 1), "the video did not run to its end");
            var close = AdOverlayLayout.CloseButton(Width, Height).Center;
            Assert.True(RetryClick(display, close, log, "RV videoRewardCloseRequest"), "the overlay did not close");
        }
        finally
        {
            if (!game.WaitForExit(60_000)) game.Kill(entireProcessTree: true);
            if (File.Exists(log)) output.WriteLine(File.ReadAllText(log));
        }
        Assert.Equal(0, game.ExitCode);

        using var store = SqliteSaveStore.Open(Path.Combine(dir.Path, DataFolder.SaveFileName), _ => { });
        Assert.Equal(1, store.getInt("agreed_gdpr", 0));
        Assert.Equal(1, store.getInt("level", 0));
        Assert.Equal(1, store.getInt("videoWatchCount", 0));
        string analytics = File.ReadAllText(Path.Combine(dir.Path, DataFolder.AnalyticsFileName));
        Assert.Contains("\"ad_rewarded_completed\"", analytics);
        Assert.Contains("\"ad_rewarded_levelup\":\"ad_rewarded_levelup\"", analytics);
        // The triple of the first level's reward, on top of what the range earned meanwhile.
        Assert.True(store.getFloat("coins0", 0f) >= 3 * DrivingRange.Game.Scenes.LevelSceneData.RewardLevel[0]);
    }

    /// <summary>A click held long enough for a slow frame of a busy machine to see the button down.</summary>
    private static void Click(VirtualDisplay display, Vector2 at) => display.Click((int)at.X, (int)at.Y, holdMilliseconds: 400);

    private static int Count(string log, string line) =>
        File.Exists(log) ? File.ReadLines(log).Count(l => l.EndsWith(" " + line.TrimStart(), StringComparison.Ordinal) || l.Contains(" " + line + " ", StringComparison.Ordinal)) : 0;

    private static bool WaitForLine(string log, string line, int count)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (Count(log, line) >= count) return true;
            Thread.Sleep(100);
        }
        return false;
    }

    private static bool RetryClick(VirtualDisplay display, Vector2 at, string log, string line)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            Click(display, at);
            if (WaitShort(log, line)) return true;
        }
        return false;
    }

    private static bool WaitShort(string log, string line)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(1))
        {
            if (Count(log, line) > 0) return true;
            Thread.Sleep(50);
        }
        return false;
    }
}
