/*
 * Checks booster timing against a clock the test controls, along with the multiplier, button
 * visibility and video offers built on it. An item kind maps to a slot and a length in minutes;
 * useBooster spends an item to start its slot, while activateBooster starts a slot directly. A
 * slot's start and total minutes are saved, and time left is worked out from the clock when frames
 * run. Tests therefore move the clock, run a frame and then read the slot. A restart is simulated
 * by quitting and building a new harness on the same store.
 */
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Host;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Incentives;

/// <summary>
/// The boosters' timers and multiplier, their level gate, the video booster, and buying and using items. The scene
/// gives the slots the multipliers 2 (video), 2, 2, 3 and 5.
/// </summary>
public class BoostersTests
{
    /// <summary>
    /// A fixed start keeps the results independent of the machine's date and time.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0);

    /// <summary>
    /// The saved pairs come after level 6, so a test can put its own level in place of it, as the
    /// one at level 4 does. The single frame lets the game settle before the first reading.
    /// </summary>
    private static GameHarness Range(DateTime? at = null, params (string Key, object Value)[] saved)
    {
        var h = new GameHarness(PrefilledSave.Of([("level", 6), .. saved]), clockStart: at ?? Noon, seed: 2);
        h.Frames(1);
        return h;
    }

    private static Boosters B(GameHarness h) => h.Get<Boosters>();

    private static List<AnalyticsEvent> Events(GameHarness h) => ((MemoryAnalyticsSink)h.Services.Analytics).Events;

    /// <summary>
    /// Kinds 0 and 1 share slot 1, and kinds 3 and 4 share slot 3. Numbers outside the known kinds,
    /// such as 9 and -1, fall back to slot 1 for 30 minutes.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 30)]
    [InlineData(1, 1, 180)]
    [InlineData(2, 2, 1440)]
    [InlineData(3, 3, 5)]
    [InlineData(4, 3, 30)]
    [InlineData(5, 4, 5)]
    [InlineData(9, 1, 30)]
    [InlineData(-1, 1, 30)]
    public void Each_kind_starts_its_slot_for_its_minutes(int kind, int slot, int minutes) =>
        Assert.Equal((slot, minutes), (BoosterKinds.SlotOf(kind), BoosterKinds.MinutesOf(kind)));

    /// <summary>
    /// Minutes are padded to two digits after hours: 184 = 3 × 60 + 4 gives 3h04. One day and 90
    /// minutes shows its whole hour as 1d:1h, but 4400 minutes, three days and 80 minutes, shows
    /// days alone.
    /// </summary>
    [Theory]
    [InlineData(9, 5, "9:05")]
    [InlineData(4, 17, "4:17")]
    [InlineData(184, 0, "3h04")]
    [InlineData(150, 0, "2h30")]
    [InlineData(1530, 0, "1d:1h")]
    [InlineData(1440, 0, "1d")]
    [InlineData(4400, 0, "3d")]
    public void The_time_left_reads_in_minutes_hours_or_days(int minutes, int seconds, string text) =>
        Assert.Equal(text, Boosters.TimeText(minutes, seconds));

    [Fact]
    public void Using_a_kind_again_while_it_runs_lengthens_the_run_from_its_first_start()
    {
        var h = Range(saved: [("boostersLeft2", 2), ("boostersLeft3", 1), ("boostersLeft4", 1)]);
        B(h).useBooster(2);
        h.Seconds(60);
        B(h).useBooster(2);
        // The second use adds its 1440 minutes to the total and leaves the start alone. After 60
        // seconds, 2880 - 1 = 2879 minutes remain.
        Assert.Equal(2880, h.Store.getInt("minutesWaitBooster2", 0));
        Assert.Equal((1440 * 2 - 1, 0), (B(h).minutesLeft[2], B(h).secondsLeft[2]));

        // Kinds 3 and 4 share slot 3.
        B(h).useBooster(3);
        B(h).useBooster(4);
        // Kind 3 brings 5 minutes and kind 4 brings 30, and the shared slot adds them up.
        Assert.Equal(35, h.Store.getInt("minutesWaitBooster3", 0));
        Assert.Equal(0, B(h).boostersLeft[2] + B(h).boostersLeft[3] + B(h).boostersLeft[4]);
        // Slot 2 gives 2 and slot 3 gives 3. Two kinds in one slot count its multiplier once, so
        // the sum is 5 and not 8.
        Assert.Equal(5f, B(h).currentBoosterMultiplier);
    }

    [Fact]
    public void A_booster_used_after_the_last_one_ended_runs_its_full_time_from_now()
    {
        var h = Range(saved: [("boostersLeft3", 2)]);
        B(h).useBooster(3);
        // While paused, the clock can jump six minutes without frames, as when the player leaves
        // the app. The frame after the return lets the timers notice that the five-minute run is
        // over.
        h.Runner.SetPaused(true);
        h.Clock.Advance(TimeSpan.FromMinutes(6));
        h.Runner.SetPaused(false);
        h.Frames(1);
        Assert.Equal(1f, B(h).currentBoosterMultiplier);

        B(h).useBooster(3);
        // An ended run must not be lengthened: the total is 5 again and not 10, and the start
        // minute is rewritten to the present, so the full five minutes remain.
        Assert.Equal(5, h.Store.getInt("minutesWaitBooster3", 0));
        Assert.Equal(h.Clock.Now.Minute, h.Store.getInt("boosterMinute3", -1));
        Assert.Equal((5, 0), (B(h).minutesLeft[3], B(h).secondsLeft[3]));
        Assert.Equal(3f, B(h).currentBoosterMultiplier);
    }

    [Fact]
    public void The_timers_rest_while_no_booster_runs_and_the_button_below_level_five_goes_with_the_last_booster()
    {
        var h = Range(saved: [("level", 4)]);
        var button = h.Find("BoostersButton");
        h.Frames(2);
        Assert.False(button.ActiveSelf);
        Assert.True(B(h).Resting);

        // Starts the slot directly, without an owned item and despite level 4, which is how the
        // button comes to show below level five.
        B(h).activateBooster(BoosterKinds.VideoSlot, 5);
        h.Frames(1);
        Assert.True(button.ActiveSelf);
        Assert.False(B(h).Resting);

        h.Clock.Advance(TimeSpan.FromMinutes(6));
        h.Frames(2);
        Assert.False(B(h).anyBoosterActive);
        Assert.False(button.ActiveSelf);
        Assert.True(B(h).Resting);
    }

    [Fact]
    public void Running_slots_add_their_multipliers_which_every_payout_reads()
    {
        var h = Range(saved: [("boostersLeft5", 1)]);
        // With nothing running the multiplier is 1, so payouts are unchanged; a sum of no slots
        // would have wiped them out.
        Assert.Equal(1f, B(h).currentBoosterMultiplier);
        Assert.False(B(h).anyBoosterActive);
        B(h).activateBooster(BoosterKinds.VideoSlot, 5);
        B(h).useBooster(5);
        // The video slot gives 2 and slot 4 gives 5. They add up to 7 and do not multiply to 10,
        // and the neutral 1 is not added in.
        Assert.Equal(7f, B(h).currentBoosterMultiplier);
        Assert.Equal(7f, Earnings.BoosterAndVip());
        h.Frames(1);
        Assert.Equal("x7", h.Find("BoostRunning").GetComponentInChildren<Engine.Label>()!.Text);
    }

    [Fact]
    public void A_booster_runs_on_while_the_game_is_in_the_background_and_while_it_is_closed()
    {
        var h = Range(saved: [("boostersLeft0", 1)]);
        B(h).useBooster(0);
        h.Runner.SetPaused(true);
        h.Clock.Advance(TimeSpan.FromMinutes(20));
        h.Runner.SetPaused(false);
        h.Frames(1);
        // Kind 0 runs 30 minutes in slot 1, so 20 minutes in the background leave 10.
        Assert.Equal((10, 0), (B(h).minutesLeft[1], B(h).secondsLeft[1]));
        h.Runner.Quit();

        var later = new GameHarness(h.Store, clockStart: h.Clock.Now.AddMinutes(5), seed: 2);
        later.Frames(1);
        Assert.Equal(5, B(later).minutesLeft[1]);
        Assert.Equal(2f, B(later).currentBoosterMultiplier);

        // This launch comes 11 minutes after a moment with 10 left, so loading must end the run
        // and store zero for its minutes.
        var over = new GameHarness(h.Store, clockStart: h.Clock.Now.AddMinutes(11), seed: 2);
        over.Frames(1);
        Assert.Equal(1f, B(over).currentBoosterMultiplier);
        Assert.Equal(0, over.Store.getInt("minutesWaitBooster1", -1));
    }

    [Theory]
    // Started at 23:50 for 30 minutes: ten minutes left at 00:10 the next day.
    [InlineData("2026-06-01T23:50:00", 30, "2026-06-02T00:10:00", 10)]
    // A day's booster bought on 31 December runs on into the new year.
    [InlineData("2026-12-31T23:00:00", 1440, "2027-01-01T10:00:00", 780)]
    public void The_time_left_is_counted_on_the_calendar(string start, int minutes, string now, int left)
    {
        var h = Range(DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture));
        B(h).activateBooster(2, minutes);
        h.Runner.Quit();
        var back = new GameHarness(h.Store, clockStart: DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), seed: 2);
        back.Frames(1);
        Assert.Equal(1, B(back).boosterActive[2]);
        // Rounds a started minute up, so that 9 minutes 59 seconds counts as 10 if a second has
        // ticked over since the launch.
        Assert.Equal(left, B(back).minutesLeft[2] + (B(back).secondsLeft[2] > 0 ? 1 : 0));
    }

    [Theory]
    // An automatic correction of a second or a few minutes: the day's booster runs on, counting from its start.
    [InlineData(1, true)]
    [InlineData(4 * 60, true)]
    // A clock put back by hours ends it, as before.
    [InlineData(3 * 3600, false)]
    public void A_small_clock_correction_during_play_ends_nothing_and_a_larger_set_back_ends_the_run(int secondsBack, bool runs)
    {
        var h = Range();
        B(h).activateBooster(2, 1440);
        // The clock goes back behind the moment the booster was started.
        h.Clock.Now = h.Clock.Now.AddSeconds(-secondsBack);
        h.Frames(2);
        Assert.Equal(runs ? 1 : 0, B(h).boosterActive[2]);
        Assert.Equal(runs ? 1440 : 0, h.Store.getInt("minutesWaitBooster2", -1));
        // With the clock behind the start, the time left exceeds the full run: four minutes back
        // gives 86,400 + 240 = 86,640 seconds. One second either way allows for the frames run.
        int expected = 1440 * 60 + secondsBack;
        if (runs) Assert.InRange(B(h).minutesLeft[2] * 60 + B(h).secondsLeft[2], expected - 1, expected + 1);
    }

    [Fact]
    public void A_clock_set_back_behind_the_start_ends_the_run()
    {
        var h = Range();
        B(h).activateBooster(2, 1440);
        h.Runner.Quit();
        // The game is reopened two hours before the saved start, so loading has to clear the run
        // instead of granting extra time.
        var back = new GameHarness(h.Store, clockStart: Noon.AddHours(-2), seed: 2);
        back.Frames(1);
        Assert.Equal(0, B(back).boosterActive[2]);
        Assert.Equal(1f, B(back).currentBoosterMultiplier);
        Assert.Equal(0, back.Store.getInt("minutesWaitBooster2", -1));
    }

    [Fact]
    public void The_video_booster_runs_five_minutes_lengthens_once_by_fifteen_and_comes_back_when_it_ends()
    {
        var network = new ScriptedAdNetwork();
        var h = new GameHarness(PrefilledSave.Of(("level", 6)), clockStart: Noon, ads: network);
        h.Popup(m => m.openBoostersMenu());
        // The start button takes some time to become active, so the test waits up to eight seconds
        // for it.
        Assert.True(h.Until(() => h.Find("VideoBoosterStartButton").ActiveInHierarchy, 8));
        Assert.False(h.Find("VideoBoosterExtend").ActiveInHierarchy);

        h.Tap("VideoBoosterStartButton");
        network.Complete();
        h.Frames(1);
        Assert.Equal(5, h.Store.getInt("minutesWaitBooster0", 0));
        Assert.True(h.Find("VideoBoosterExtend").ActiveInHierarchy);
        Assert.False(h.Find("VideoBoosterStart").ActiveInHierarchy);

        Assert.True(h.Until(() => h.Find("VideoBoosterExtendButton").ActiveInHierarchy, 8));
        h.Tap("VideoBoosterExtendButton");
        network.Complete();
        h.Frames(1);
        // The extension adds 15 minutes to the running 5. After it the whole offer is hidden, so
        // it cannot be taken twice in one run.
        Assert.Equal(20, h.Store.getInt("minutesWaitBooster0", 0));
        Assert.Equal(1, h.Store.getInt("videoExtra15Possible", 0));
        Assert.False(h.Find("VideoBooster").ActiveSelf);
        var kinds = Events(h).Where(e => e.Name == "ad_rewarded_completed").Select(e => e.Parameters.Keys.Single()).ToArray();
        Assert.Equal(["ad_rewarded_boost_5", "ad_rewarded_boost_15"], kinds);

        h.Runner.SetPaused(true);
        h.Clock.Advance(TimeSpan.FromMinutes(21));
        h.Runner.SetPaused(false);
        h.Frames(1);
        // The stored value is 1 once the extension has been taken and goes back to 0 when the run
        // ends, which brings back the five-minute offer. The default of -1 shows that the zero was
        // really written.
        Assert.Equal(0, h.Store.getInt("videoExtra15Possible", -1));
        Assert.True(h.Find("VideoBooster").ActiveSelf);
        Assert.True(h.Find("VideoBoosterStart").ActiveSelf);
    }

    [Theory]
    [InlineData(4, 0, false)]
    [InlineData(5, 0, true)]
    [InlineData(4, 1, true)]
    public void The_boosters_button_shows_from_level_five_or_while_a_booster_runs(int level, int running, bool shown)
    {
        var h = new GameHarness(PrefilledSave.Of(("level", level)), clockStart: Noon);
        if (running == 1) B(h).activateBooster(1, 30);
        h.Frames(1);
        Assert.Equal(shown, h.Find("BoostersButton").ActiveInHierarchy);
        if (level == 4 && running == 0)
        {
            // At level 4 with nothing running, a direct request to open the menu is refused too,
            // so the gate does not rest on the hidden button alone.
            h.Popup(m => m.openBoostersMenu());
            Assert.Equal("hidden", h.PopupState("boostersInventoryAnim"));
            // Reaching level five shows it.
            h.Get<DrivingRange.Game.Core.Level>().levelUpConsole();
            // No frame runs between the level-up and this check, so levelling up must refresh the
            // button itself.
            Assert.True(h.Find("BoostersButton").ActiveInHierarchy);
        }
    }
}
