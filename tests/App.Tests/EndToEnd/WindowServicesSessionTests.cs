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
        var watch = new GameLogWatch(log);
        using var game = AppProcess.StartOnDisplay(
            ["--data-dir", dir.Path, "--seed", "5", "--width", $"{Width}", "--height", $"{Height}", "--region", "GB",
             "--set", "percentageExp=1.5", "--set", "rateAskCount=3",
             "--setting", "Ads:Local:VideoSeconds=2", "--setting", "Ads:Local:LoadSeconds=0.2",
             "--screenshot", dir.File("end.png"), "--after", "40"],
            display.Name);
        try
        {
            Assert.True(watch.WaitFor("consent: the screen is shown", 1), "the consent screen did not show");
            GameLogWatch.Click(display, points.Boot("ConsentToggle0"));
            Assert.True(watch.WaitFor("switchedButton", 1));
            GameLogWatch.Click(display, points.Boot("ConsentToggle1"));
            Assert.True(watch.WaitFor("switchedButton", 2));
            Assert.True(watch.RetryClick(display, points.Boot("ConsentAcceptButton"), "consent: agreed"), "accepting did not agree");
            Assert.Equal(2, watch.Count("switchedButton"));

            Assert.True(watch.WaitFor("RV videRewardLoadedCallBack", 1), "no video loaded in the game scene");
            // Levelling up plays the haptic tap, which the desktop writes to the log.
            Assert.True(watch.RetryClick(display, points.Game("LevelUpButton"), "vibration: light tap"), "the level-up button did not answer");
            // The offer shows once the video has been seen for 3 s; a click before that lands on its grey twin.
            Assert.True(watch.RetryClick(display, points.Game("LevelUpTripleButton"), " yes i have internet status on showvideo"), "the video did not start");
            Assert.True(watch.WaitFor("videoShown", 1), "the video did not run to its end");
            var close = AdOverlayLayout.CloseButton(Width, Height).Center;
            Assert.True(watch.RetryClick(display, close, "RV videoRewardCloseRequest"), "the overlay did not close");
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
}
