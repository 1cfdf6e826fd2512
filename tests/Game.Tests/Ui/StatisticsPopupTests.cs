/*
 * Opens the statistics popup in a running game and compares its texts and chart points with the
 * Statistics component and the store. Open is the shared way in: it clicks the button, waits for
 * the popup and returns the panel. The cases are a fresh save, a save with unreadable histories,
 * and sixteen minutes of play whose figures are worked out again from the raw histories.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Tests.Support;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Tests.Ui;

public class StatisticsPopupTests
{
    private static StatisticsPanel Open(GameHarness h)
    {
        h.ClickOn("StatisticsButton");
        h.Frames(40);
        Assert.Equal("shown", h.PopupState("statisticsMenuAnim"));
        Assert.True(h.Menus.menuOpen);
        return h.Get<StatisticsPanel>();
    }

    [Fact]
    public void A_fresh_save_opens_on_an_empty_chart_with_a_note_and_the_close_button_closes_it()
    {
        var h = new GameHarness(seed: 2);
        h.Frames(2);
        var panel = Open(h);
        // The chart has one point fewer than there are periods, because the period still running
        // is not drawn.
        Assert.Equal(StatisticsSceneData.HourPeriods - 1, panel.chart!.Count);
        Assert.All(panel.chart.Values.Take(panel.chart.Count), v => Assert.Equal(0f, v));
        Assert.True(panel.emptyNote!.GameObject.ActiveInHierarchy);
        // With nothing earned there is no top to scale to, so only the zero line is labelled.
        // Below, the first world shows its earnings of 0 while the three others are locked.
        Assert.Equal(["0", "", ""], panel.scaleLabels.Select(l => l.Text));
        Assert.Equal(["0", "locked", "locked", "locked"], panel.worldEarned.Select(l => l.Text));

        var buttons = new List<Button>();
        h.Find("statisticsMenu").GetComponentsInChildren(buttons);
        h.Tap(buttons.Single(b => b.GameObject.Name == "CloseButton").GameObject);
        h.Frames(40);
        Assert.Equal("hidden", h.PopupState("statisticsMenuAnim"));
        Assert.False(h.Menus.menuOpen);
    }

    [Fact]
    public void Damaged_saved_histories_start_empty_and_are_saved_whole_again()
    {
        var store = PrefilledSave.Of(("statsBallsStruck", 12));
        // The hour holds too few entries, one of them not a number, and the day holds NaN. Both
        // must be dropped whole, while the separately saved tally of 12 survives.
        store.setString(StatisticsKeys.LastHour, "12,abc,,");
        store.setString(StatisticsKeys.LastDay, "NaN");
        var h = new GameHarness(store, seed: 2);
        h.Frames(2);
        var panel = Open(h);
        Assert.True(panel.emptyNote!.GameObject.ActiveInHierarchy);
        Assert.Equal("12", panel.tallies[(int)Tally.BallsStruck]!.Text);
        Assert.Contains(h.Log.Recent, l => l.Contains("saved last hour is damaged"));
        // Quitting writes the histories back into the same store object, so a full count of
        // comma-separated entries shows that they were rebuilt to their proper length.
        h.Runner.Quit();
        Assert.Equal(StatisticsSceneData.HourPeriods, store.getString(StatisticsKeys.LastHour, "").Split(',').Length);
        Assert.Equal(StatisticsSceneData.DayPeriods, store.getString(StatisticsKeys.LastDay, "").Split(',').Length);
    }

    [Fact]
    public void After_some_play_the_popup_shows_the_figures_and_both_charts_on_a_round_money_scale()
    {
        var h = new GameHarness(seed: 4);
        // 16 x 60 seconds finish sixteen minutes but just one quarter hour, which is why the hour
        // chart below has many filled points and the day chart a single one.
        h.Seconds(16 * 60);
        var stats = h.Get<Statistics>();
        var panel = Open(h);
        Assert.Equal(StatisticsTexts.Count(stats.Count(Tally.BallsStruck)), panel.tallies[(int)Tally.BallsStruck]!.Text);
        Assert.Equal(CoinManager.displayPrice((float)stats.CoinsEarned(0)), panel.worldEarned[0].Text);
        Assert.Equal("16m 00s", panel.timePlayed!.Text[..7]);
        Assert.False(panel.emptyNote!.GameObject.ActiveInHierarchy);

        // The hour: one point a finished minute, the highest under a round top that the scale shows in money.
        var hour = panel.chart!.Values.Take(panel.chart.Count).ToArray();
        Assert.Equal(StatisticsSceneData.HourPeriods - 1, hour.Length);
        // Points run from oldest to newest. Everything before the last sixteen must be zero and
        // the last fifteen must be filled; the point between them, the first minute of play, is
        // left unchecked.
        Assert.All(hour[..^16], v => Assert.Equal(0f, v));
        Assert.All(hour[^15..], v => Assert.InRange(v, 0.2f, 1f));
        // The range stops before the last entry, the minute still running, to match what the chart
        // draws.
        double highest = Enumerable.Range(0, stats.hourPeriods - 1).Max(i => stats.lastHour[i]);
        double top = StatisticsTexts.ScaleTop(highest);
        Assert.Equal(CoinManager.displayPrice((float)top), panel.scaleLabels[^1].Text);
        Assert.Equal(highest / top, hour.Max(), 4);

        // The day: one point a finished quarter hour, in coins a minute too.
        h.ClickOn("LastDayTab");
        var day = panel.chart.Values.Take(panel.chart.Count).ToArray();
        Assert.Equal(StatisticsSceneData.DayPeriods - 1, day.Length);
        Assert.Single(day, v => v > 0);
        // The last index is the running quarter hour, so the finished one sits at dayPeriods - 2.
        // Dividing by 15 turns its sum into coins a minute: 3,000 coins would give 200.
        double quarter = stats.lastDay[stats.dayPeriods - 2] / 15;
        Assert.Equal(quarter / StatisticsTexts.ScaleTop(quarter), day[^1], 4);
        Assert.Equal(StatisticsSceneData.DayTimes, panel.timeLabels.Select(l => l.Text));
        Assert.True(panel.tabOn[1]!.ActiveSelf && !panel.tabOn[0]!.ActiveSelf);
    }
}
