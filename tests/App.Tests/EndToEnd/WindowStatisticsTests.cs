using DrivingRange.App.Tests.Support;
using DrivingRange.Game.Core;
using DrivingRange.Game.Scenes;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>The statistics in the real window, over the save a headless run left: the chart shows, and play goes on counting.</summary>
public sealed class WindowStatisticsTests(ITestOutputHelper output)
{
    [VirtualDisplayFact]
    public void The_bars_open_a_chart_of_an_earlier_run_and_the_window_counts_on_from_it()
    {
        using var rig = new WindowRig(1280, 720);
        var headless = AppProcess.Run(["--headless", "--seconds", "1200", "--data-dir", rig.Data.Path, "--seed", "3"], TimeSpan.FromSeconds(90));
        Assert.Equal(0, headless.ExitCode);
        int ballsBefore, secondsBefore;
        using (var store = rig.OpenSave())
        {
            ballsBefore = store.getInt(StatisticsKeys.BallsStruck, 0);
            secondsBefore = store.getInt(StatisticsKeys.SecondsPlayed, 0);
        }
        Assert.True(ballsBefore > 0 && secondsBefore >= 1190, $"the headless run saved {ballsBefore} balls and {secondsBefore} s");

        string shot = Path.Combine(rig.Data.Path, "statistics.png");
        using (var game = rig.Start("--seed", "3", "--screenshot", shot, "--after", "9"))
        {
            Assert.True(rig.Log.WaitFor("start:"), "the game did not start");
            // The popup is modal: a click that lands while it is open goes to its backdrop, not to the button again.
            for (int i = 0; i < 4; i++)
            {
                Thread.Sleep(1000);
                rig.Click(rig.Points.Game("StatisticsButton"));
            }
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not quit after its screenshot");
            output.WriteLine(game.Stderr);
            Assert.Equal(0, game.ExitCode);
        }

        // Twenty minutes of the hour's sixty are drawn: the filled area and its line cover a good part of the chart.
        var image = PngImage.Load(shot);
        double fill = ColourStats.ShareNear(image, Palette.ChartFill), line = ColourStats.ShareNear(image, Palette.ChartLine);
        output.WriteLine($"chart fill {fill:P2}, line {line:P2}");
        Assert.True(fill > 0.01, $"the chart's filled area covers {fill:P2} of the window");
        Assert.True(line > 0.001, $"the chart's line covers {line:P2} of the window");

        using var after = rig.OpenSave();
        Assert.True(after.getInt(StatisticsKeys.SecondsPlayed, 0) >= secondsBefore + 5, "the window's play was not counted on");
        Assert.True(after.getInt(StatisticsKeys.BallsStruck, 0) >= ballsBefore);
        Assert.Equal(StatisticsSceneData.HourPeriods, after.getString(StatisticsKeys.LastHour, "").Split(',').Length);
    }
}
