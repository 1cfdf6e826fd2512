/*
 * Checks what time away pays by launching the game again and again over one saved store at chosen
 * clock times. Most tests quit at noon through PlayedOnceAndQuit, come back with Launch, and then
 * read the popup, LastOffer, the coins and the saved stamp. The absence is counted from that
 * stamp, so much depends on when it moves: play, a pause with nothing waiting and a collection
 * move it on, while an uncollected reward or a clock set back leaves it alone. Pauses, clock jumps
 * and a launch without a quit stand for the other ways of leaving.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Host;
using DrivingRange.Game.Tests.Support;
using static DrivingRange.Game.Tests.Incentives.TimeAwayFixture;

namespace DrivingRange.Game.Tests.Incentives;

/// <summary>
/// The time away as a player lives it: closing the game or minimising the window, coming back, the popup and its
/// collection. A fresh range earns 40 coins a minute away (ball value 20, only the first place open, one cart).
/// </summary>
public class OfflineEarningsTests
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0);

    /// <summary>
    /// Reads the saved balance and not a number on screen, so a payment counts here only once it
    /// has reached the store.
    /// </summary>
    private static float Coins(GameHarness h) => h.Store.getFloat("coins0", 0f);

    [Fact]
    public void The_first_start_after_installing_shows_nothing_and_writes_the_stamp()
    {
        // No store is handed over, so this game starts without any earlier save.
        var h = new GameHarness(clockStart: Noon);
        // Thirty frames give a popup time to open if one were coming.
        h.Frames(30);
        Assert.False(OfflinePopupOpen(h));
        Assert.Equal(Noon, Stamp(h.Store));
        Assert.Equal(1, h.Store.getInt("firstTryOffline", 0));
        Assert.Null(h.Get<OfflineEarnings>().LastOffer);
    }

    /// <summary>
    /// Each minute is worth 40 coins: 10 minutes give 400 and 60 give 2400. Nine minutes fall below
    /// the minimum, and 5000 are cut to 2880, which is 48 hours.
    /// </summary>
    [Theory]
    [InlineData(9, 0f)]
    [InlineData(10, 400f)]
    [InlineData(60, 2400f)]
    [InlineData(5000, 2880 * 40f)]
    public void A_return_after_ten_minutes_or_more_offers_the_minutes_earnings(int minutesAway, float reward)
    {
        var store = PlayedOnceAndQuit(Noon);
        var h = Launch(store, Noon.AddMinutes(minutesAway));
        var offline = h.Get<OfflineEarnings>();
        Assert.Equal(reward > 0f, OfflinePopupOpen(h));
        // A missing offer reads as 0, so the nine-minute row passes only when nothing was offered.
        Assert.Equal(reward, offline.LastOffer?.Reward ?? 0f);
        // Under ten minutes the stamp stays where it was; the next pause moves it.
        if (reward == 0f) Assert.Equal(Noon, Stamp(store));
    }

    [Fact]
    public void Collecting_pays_the_reward_once_closes_the_popup_and_moves_the_stamp()
    {
        var store = PlayedOnceAndQuit(Noon);
        var h = PrefilledSave.Quiet(Launch(store, Noon.AddHours(1)));
        // The buttons stay hidden while the amount counts up, so the count has to finish before a
        // tap can collect.
        h.Seconds(2.5);
        Assert.True(h.Find("OfflineCollectButton").ActiveInHierarchy);
        float before = Coins(h);

        // The second tap comes before any frame has closed the popup; it must not pay again.
        h.Tap("OfflineCollectButton");
        h.Tap("OfflineCollectButton");
        h.Frames(40);

        Assert.Equal(before + 2400f, Coins(h));
        Assert.Equal("hidden", h.PopupState("offlineEarnings"));
        // The stamp holds whole minutes, so the few seconds played since 13:00 do not show in it.
        Assert.Equal(Noon.AddHours(1), Stamp(store));
        Assert.Equal(new OfflineOffer(60, 2400f, Collected: true, Tripled: false), h.Get<OfflineEarnings>().LastOffer);
        // A video reward arriving late finds nothing to pay.
        h.Get<OfflineEarnings>().collectVideo();
        Assert.Equal(before + 2400f, Coins(h));
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_three_times_the_reward()
    {
        var store = PlayedOnceAndQuit(Noon);
        var network = new ScriptedAdNetwork();
        var h = PrefilledSave.Quiet(new GameHarness(store, clockStart: Noon.AddHours(1), seed: 2, ads: network));
        // The triple button, like the collect button, has to appear before it can be tapped.
        Assert.True(h.Until(() => h.Find("OfflineTripleButton").ActiveInHierarchy, 8));
        float before = Coins(h);

        h.Tap("OfflineTripleButton");
        network.Complete();
        h.Frames(40);

        // An hour is worth 2400, and three times that is 7200 in all, not 7200 on top of a first
        // 2400.
        Assert.Equal(before + 7200f, Coins(h));
        Assert.Equal("hidden", h.PopupState("offlineEarnings"));
        Assert.True(h.Get<OfflineEarnings>().LastOffer!.Tripled);
        // Single also fails when the event was sent twice, so one video must report one
        // completion.
        var completed = ((Game.Services.MemoryAnalyticsSink)h.Services.Analytics).Events.Single(e => e.Name == "ad_rewarded_completed");
        Assert.Equal("ad_rewarded_offline", completed.Parameters["ad_rewarded_offline"]);
    }

    /// <summary>
    /// The day number falls from 365 to 1 at the year end, so a plain difference of day numbers
    /// would turn negative. From 28 February to 1 March 2028 two days pass, because that year has a
    /// 29 February.
    /// </summary>
    public static TheoryData<DateTime, DateTime, int> YearEnds() => new()
    {
        // Two real hours over the year end earn two hours.
        { new(2026, 12, 31, 23, 0, 0), new(2027, 1, 1, 1, 0, 0), 120 },
        // Two days away pay two days, not one.
        { new(2026, 12, 31, 23, 0, 0), new(2027, 1, 2, 23, 0, 0), 2880 },
        // Over a leap day.
        { new(2028, 2, 28, 22, 0, 0), new(2028, 3, 1, 22, 0, 0), 2880 },
    };

    [Theory]
    [MemberData(nameof(YearEnds))]
    public void Time_away_across_a_year_end_counts_the_real_minutes(DateTime quit, DateTime back, int minutes)
    {
        // The cap is switched off so that 2880 is the counted time itself and not the 48-hour
        // limit, which has the same value.
        var store = PlayedOnceAndQuit(quit, ("Offline_earningsCap", 0));
        var h = Launch(store, back);
        Assert.Equal(minutes, h.Get<OfflineEarnings>().LastOffer?.Minutes);
        Assert.Equal(minutes * 40f, h.Get<OfflineEarnings>().LastOffer?.Reward);
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_and_never_moves_the_stamp_back()
    {
        var store = PlayedOnceAndQuit(Noon);

        // All three launches share the store. Each one quits as well, because a quit is a moment
        // that normally writes the stamp and could pull it back.
        foreach (var earlier in new[] { Noon.AddHours(-1), Noon.AddDays(-1), Noon.AddYears(-1) })
        {
            var back = Launch(store, earlier);
            Assert.False(OfflinePopupOpen(back));
            Assert.Null(back.Get<OfflineEarnings>().LastOffer);
            back.Runner.Quit();
            Assert.Equal(Noon, Stamp(store));
        }

        // Set right again, the absence counts from the stamp that stayed.
        var h = Launch(store, Noon.AddMinutes(30));
        // From the kept stamp at 12:00 to 12:30 is 30 minutes; a stamp moved back by any of the
        // earlier launches would give far more.
        Assert.Equal(30, h.Get<OfflineEarnings>().LastOffer?.Minutes);
    }

    [Fact]
    public void Minimising_and_restoring_the_window_measures_the_time_in_the_background()
    {
        var store = PlayedOnceAndQuit(Noon);
        // Five minutes away are under the minimum, so no reward is waiting and the pause below is
        // free to move the stamp.
        var h = Launch(store, Noon.AddMinutes(5));
        Assert.False(OfflinePopupOpen(h));

        h.Runner.SetPaused(true);
        // The clock carries seconds and the stamp does not, so the clock is cut to the minute
        // before they are compared.
        Assert.Equal(Game.Core.CalendarStamp.ToMinute(h.Clock.Now), Stamp(store));
        h.Clock.Advance(TimeSpan.FromMinutes(30));
        h.Runner.SetPaused(false);
        h.Frames(2);

        Assert.True(OfflinePopupOpen(h));
        Assert.Equal(30, h.Get<OfflineEarnings>().LastOffer?.Minutes);
    }

    [Fact]
    public void Going_away_again_before_collecting_keeps_the_first_absence_in_the_next_reward()
    {
        var store = PlayedOnceAndQuit(Noon);
        var h = Launch(store, Noon.AddHours(1));
        Assert.Equal(2400f, h.Get<OfflineEarnings>().reward);

        h.Runner.SetPaused(true);
        // With a reward still waiting the pause must leave the stamp at noon; moving it would lose
        // the first hour.
        Assert.Equal(Noon, Stamp(store));
        h.Clock.Advance(TimeSpan.FromMinutes(30));
        h.Runner.SetPaused(false);
        h.Frames(2);

        // The hour before the pause and the half hour away both count (the moments played between them do not).
        Assert.Equal(90, h.Get<OfflineEarnings>().minutesPassed);
        // 90 minutes at 40 coins give 3600, one offer that replaces the 2400 and is not added to
        // it.
        Assert.Equal(3600f, h.Get<OfflineEarnings>().reward);
        Assert.True(OfflinePopupOpen(h));
    }

    [Fact]
    public void A_reward_left_waiting_while_playing_on_is_offered_again_for_the_first_absence_only()
    {
        var store = PlayedOnceAndQuit(Noon);
        var h = Launch(store, Noon.AddHours(10));
        // Ten hours are 600 minutes, the figure that must come back unchanged after the hour of
        // play.
        Assert.Equal(600, h.Get<OfflineEarnings>().LastOffer?.Minutes);

        // An hour of play with the popup left open: the range earns that hour live.
        h.Seconds(3600);
        h.Runner.Quit();
        // The game starts again at the very moment of the quit, so no new absence is added. An
        // offer of 660 minutes would pay the played hour a second time.
        var again = Launch(store, h.Clock.Now);

        Assert.Equal(600, again.Get<OfflineEarnings>().LastOffer?.Minutes);
        Assert.True(OfflinePopupOpen(again));
    }

    [Fact]
    public void After_a_crash_only_the_time_since_the_last_flush_counts_as_time_away()
    {
        var store = PlayedOnceAndQuit(Noon);
        // One minute away gives no offer, so nothing is waiting that would hold the stamp still
        // during play.
        var h = Launch(store, Noon.AddMinutes(1));
        h.Seconds(1800);
        // The stamp follows the play, so a save flushed now holds a recent "last seen".
        Assert.True(Stamp(store) >= Game.Core.CalendarStamp.ToMinute(h.Clock.Now).AddMinutes(-1), $"the stamp stayed at {Stamp(store)} while playing until {h.Clock.Now}");

        // Killed: no pause, no quit. A minute later the game starts again.
        var again = Launch(store, h.Clock.Now.AddMinutes(1));

        // The stamp lags the play by at most a minute and one more minute passed, well below ten.
        // Counting from noon would give about 32 minutes and a popup.
        Assert.Null(again.Get<OfflineEarnings>().LastOffer);
        Assert.False(OfflinePopupOpen(again));
    }

    [Theory]
    // The laptop closed overnight with the window open (or the process stopped): a welcome back, as after a quit.
    [InlineData(8 * 60, true)]
    [InlineData(10, true)]
    // A pause of a few minutes is still play.
    [InlineData(5, false)]
    public void A_gap_in_the_clock_between_two_frames_longer_than_the_minimum_counts_as_time_away(int minutes, bool welcomed)
    {
        var store = PlayedOnceAndQuit(Noon);
        // Three minutes away open no popup, so one that shows later can come only from the jump of
        // the clock.
        var h = Launch(store, Noon.AddMinutes(3));
        h.Seconds(90);

        // The clock jumps with no pause or quit before it, so the game can notice the gap only by
        // comparing the times of two frames.
        h.Clock.Advance(TimeSpan.FromMinutes(minutes));
        h.Frames(2);

        Assert.Equal(welcomed, OfflinePopupOpen(h));
        Assert.Equal(welcomed, h.Log.Recent.Any(l => l.StartsWith("away: ", StringComparison.Ordinal)));
        // The stamp's whole minutes can lie up to a minute before the jump, hence the one minute
        // of room.
        if (welcomed) Assert.InRange(h.Get<OfflineEarnings>().LastOffer!.Minutes, minutes, minutes + 1);
    }

    [Fact]
    public void The_count_up_fills_the_bars_then_shows_the_reward_the_buttons_and_the_panels()
    {
        var store = PlayedOnceAndQuit(Noon);
        var h = Launch(store, Noon.AddHours(6));
        var offline = h.Get<OfflineEarnings>();
        Assert.False(h.Find("OfflineCollectButton").ActiveInHierarchy);

        h.Seconds(1);
        Assert.True(offline.coinsAnim);
        // After one second about half of the 360 minutes are counted.
        Assert.InRange(offline.ShownMinutes, 150f, 210f);
        Assert.Equal(offline.scaleSizeGreen, offline.scaleGreen[0].SizeDelta.X);
        // The bounds fit a green bar for the first 120 minutes and a blue one for the next 480: at
        // 180 minutes the blue bar stands at 60 / 480, or 0.125 of its length.
        Assert.InRange(offline.scaleBlue[0].SizeDelta.X, 0.05f * offline.scaleSizeBlue, 0.2f * offline.scaleSizeBlue);

        h.Seconds(1.2);
        AssertSixHoursCounted(h, offline);
        Assert.True(h.Find("BlueTick").ActiveInHierarchy);
        Assert.False(h.Find("GreenTick").ActiveInHierarchy);
        h.Seconds(0.8);
        Assert.True(h.Find("MaxBox").ActiveInHierarchy);
        // The panel shows what ten hours would earn, 600 x 40 = 24000, whatever the real absence
        // was.
        Assert.Equal(Game.Core.CoinManager.displayPrice(600 * 40f), offline.maxEarningsText[0].Text);

        // The text's pulse settles at its own size.
        h.Seconds(4);
        Assert.False(offline.coinsScaleAnim);
        Assert.Equal(1f, offline.coinsTextScale[0].Transform.LocalScale.X);
    }

    /// <summary>The count of six hours away has ended: the reward, the full bars, the buttons and the amount earned show.</summary>
    private static void AssertSixHoursCounted(GameHarness h, OfflineEarnings offline)
    {
        // A count that ran out and one cut short are both checked here, so they must leave the
        // popup in the same state.
        Assert.False(offline.coinsAnim);
        Assert.Equal("+" + OfflineEarnings.displayNumber(360 * 40f), offline.earningsText[0].Text);
        // Half the blue bar fits (360 - 120) / 480; the comparison allows for rounding at two
        // decimals.
        Assert.Equal(offline.scaleSizeBlue / 2f, offline.scaleBlue[0].SizeDelta.X, 2);
        Assert.True(h.Find("OfflineCollectButton").ActiveInHierarchy);
        Assert.True(h.Find("EarnedBox").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_or_a_press_on_the_card_ends_the_count_at_once_and_the_back_key_then_collects(bool press)
    {
        var store = PlayedOnceAndQuit(Noon);
        var h = PrefilledSave.Quiet(Launch(store, Noon.AddHours(6)));
        var offline = h.Get<OfflineEarnings>();
        // Half a second is well inside the count, so the press below really interrupts it.
        h.Seconds(0.5);
        Assert.True(offline.coinsAnim);
        float before = Coins(h);

        // The click needs screen coordinates, so the centre of the card is converted from the
        // canvas first.
        if (press) h.ClickAt(h.Scene.Ui.CanvasToScreen(h.Find("EarningsBox").GetComponent<UiRect>()!.GetRect().Center));
        else h.Press(Key.Escape);
        h.Frames(1);

        AssertSixHoursCounted(h, offline);
        // The first press only ends the count; the coins must wait for the second one.
        Assert.Equal(before, Coins(h));
        Assert.Equal("shown", h.PopupState("offlineEarnings"));

        h.Press(Key.Escape);
        h.Frames(40);
        Assert.Equal(before + 360 * 40f, Coins(h));
        Assert.Equal("hidden", h.PopupState("offlineEarnings"));
    }

    /// <summary>
    /// With the feature off, 600 minutes plus three days are 4920, cut to 2880. With it on, 600 are
    /// cut to 120 without a manager, and 900 to 600 with one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 600, 2880 * 40f)]
    [InlineData(1, 0, 600, 120 * 40f)]
    [InlineData(1, 1, 900, 600 * 40f)]
    public void The_manager_counts_up_to_ten_hours_when_the_feature_is_on(int managerIap, int managerOn, int minutesAway, float reward)
    {
        var store = PlayedOnceAndQuit(Noon, ("Manager_IAP", managerIap), ("managerOn", managerOn));
        var h = Launch(store, Noon.AddMinutes(minutesAway).AddDays(managerIap == 0 ? 3 : 0));
        Assert.Equal(reward, h.Get<OfflineEarnings>().LastOffer?.Reward);
        // With the feature off neither box may show, which is why both conditions ask for
        // managerIap.
        Assert.Equal(managerIap == 1 && managerOn == 1, h.Find("ManagerHired").ActiveInHierarchy);
        Assert.Equal(managerIap == 1 && managerOn == 0, h.Find("ManagerNone").ActiveInHierarchy);
    }

    [Fact]
    public void Switched_off_remotely_the_return_pays_nothing_and_moves_the_stamp()
    {
        var store = PlayedOnceAndQuit(Noon, ("Offline_earnings", 0));
        var h = Launch(store, Noon.AddHours(3));
        Assert.False(OfflinePopupOpen(h));
        // Because the stamp moves on, these three hours are not paid later if the feature is
        // switched on again.
        Assert.Equal(Noon.AddHours(3), Stamp(store));
    }
}
