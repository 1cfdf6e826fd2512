/*
 * Drives the doubled-earnings run through a GameHarness whose clock the tests set by hand, so a
 * run of five or twenty minutes is checked without waiting for it. Started opens a game from a
 * prepared save and starts a run; At moves the clock, plays a frame and reads the countdown. The
 * tests of the controls and of the videos build their own harness, because they need a game with
 * no run yet or an ad network under their control.
 */
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Host;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Incentives;

/// <summary>The doubled earnings: a run on the clock, its single lengthening, the next-day restart, the controls and the videos.</summary>
public class DoubleEarningsTests
{
    private static readonly DateTime Day = new(2026, 6, 1);

    /// <summary>
    /// The saved pairs are in the store before the game launches. One frame passes before the run
    /// starts and one after it, so the caller gets a game that has already shown the new run.
    /// </summary>
    private static (GameHarness H, DoubleEarnings D) Started(DateTime at, params (string Key, object Value)[] saved)
    {
        var h = PrefilledSave.Quiet(new GameHarness(PrefilledSave.Of(saved), clockStart: at, seed: 2));
        h.Frames(1);
        var d = h.Get<DoubleEarnings>();
        d.videoBonus();
        h.Frames(1);
        return (h, d);
    }

    /// <summary>
    /// The clock has to move before the frame is played: the text is only what the last frame left
    /// there, so reading it first would give the earlier time.
    /// </summary>
    private static string At(GameHarness h, DoubleEarnings d, DateTime now)
    {
        h.Clock.Now = now;
        h.Frames(1);
        return d.active ? d.timeText[0].Text : "ended";
    }

    /// <summary>
    /// The time shown is start plus five minutes minus now: 10:58:30 gives an end at 11:03:30, so
    /// 11:02:00 shows 1:30. A clock set back by four minutes shows 9:00, more than a whole run,
    /// while one set back by eight and a half ends it.
    /// </summary>
    public static TheoryData<TimeSpan, TimeSpan, string> Runs() => new()
    {
        // Started 10:58:30 for five minutes.
        { new(10, 58, 30), new(11, 2, 0), "1:30" },
        { new(10, 58, 30), new(11, 3, 29), "0:01" },
        { new(10, 58, 30), new(11, 3, 31), "ended" },
        // Closed at 11:00 and opened again at 12:01 the same day.
        { new(10, 58, 30), new(12, 1, 0), "ended" },
        // The clock was set back before the start: by a small correction the run goes on, counted from its start.
        { new(10, 58, 30), new(10, 58, 29), "5:01" },
        { new(10, 58, 30), new(10, 54, 30), "9:00" },
        { new(10, 58, 30), new(10, 50, 0), "ended" },
        { new(23, 57, 0), new(23, 59, 59), "2:01" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_counts_down_on_the_clock_and_ends_when_its_time_is_up(TimeSpan start, TimeSpan now, string shown)
    {
        var (h, d) = Started(Day + start);
        Assert.Equal(shown, At(h, d, Day + now));
        // The fallback of -1 keeps a missing key from passing as a stored 0. Text, saved flag and
        // ball factor must all agree on whether the run is on.
        Assert.Equal(shown != "ended" ? 1 : 0, h.Store.getInt(DoubleEarnings.BonusKey, -1));
        Assert.Equal(shown != "ended" ? 2f : 1f, Earnings.ForBall(golden: false));
    }

    [Fact]
    public void Lengthening_adds_fifteen_minutes_to_the_same_start_once()
    {
        var (h, d) = Started(Day.AddHours(10));
        // Only the move of the clock matters here: the lengthening has to come in the middle of a
        // run to show which moment it counts from.
        At(h, d, Day.AddHours(10).AddMinutes(3));
        d.videoBonusExtra();
        // Twenty minutes from 10:00 end at 10:20:00, so 16:59 is left at 10:03:01. Counting from
        // the video at 10:03 would show more.
        Assert.Equal("16:59", At(h, d, Day + new TimeSpan(10, 3, 1)));
        Assert.True(d.activeExtra);
        Assert.Equal(20, h.Store.getInt(DoubleEarnings.WaitKey, 0));
        Assert.Equal("0:01", At(h, d, Day + new TimeSpan(10, 19, 59)));
        // The end itself is already outside the run: with exactly zero seconds left it counts as
        // over.
        Assert.Equal("ended", At(h, d, Day + new TimeSpan(10, 20, 0)));
        Assert.False(d.activeExtra);
    }

    [Theory]
    [InlineData(1, "5:00")]
    [InlineData(2, "ended")]
    public void A_run_found_on_the_next_day_starts_again_in_full_and_an_older_one_just_ends(int daysLater, string shown)
    {
        var (h, d) = Started(new DateTime(2026, 12, 31, 23, 58, 0));
        // One day later is 1 January 00:01, three minutes after the start, yet the full 5:00 is
        // expected and not 2:00. The year end lies between the two days, so comparing day numbers
        // alone would not find the next day.
        var now = new DateTime(2026, 12, 31, 0, 1, 0).AddDays(daysLater);
        Assert.Equal(shown, At(h, d, now));
        // The restarted run counts from the moment it was found, so a minute later 4:00 is left.
        if (daysLater == 1) Assert.Equal("4:00", At(h, d, now.AddMinutes(1)));
    }

    /// <summary>
    /// The remote switch decides only about the offer: a run that is already going keeps its
    /// countdown with the switch at 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, "DoubleEarningsOffer")]
    [InlineData(false, false, 0, null)]
    [InlineData(true, false, 1, "DoubleEarningsRunning DoubleEarningsExtend")]
    [InlineData(true, true, 1, "DoubleEarningsRunning")]
    [InlineData(true, true, 0, "DoubleEarningsRunning")]
    public void The_controls_show_the_offer_the_countdown_or_the_lengthening_by_state(bool running, bool lengthened, int permanent, string? shown)
    {
        var h = PrefilledSave.Quiet(new GameHarness(PrefilledSave.Of(("Bonus_permanent_x2", permanent)), clockStart: Day.AddHours(9), seed: 2));
        h.Frames(1);
        var d = h.Get<DoubleEarnings>();
        if (running) d.videoBonus();
        if (lengthened) d.videoBonusExtra();
        h.Frames(1);
        string[] controls = ["DoubleEarningsOffer", "DoubleEarningsRunning", "DoubleEarningsExtend"];
        // The names are joined in the order of the controls array, so the expected strings must
        // list them in that order too.
        var visible = controls.Where(c => h.Find(c).ActiveInHierarchy);
        Assert.Equal(shown ?? "", string.Join(" ", visible));
    }

    [Fact]
    public void Without_a_run_the_countdown_rests_and_a_video_or_a_remote_switch_still_shows_at_once()
    {
        var (h, d) = Started(Day.AddHours(9), ("Bonus_permanent_x2", 1));
        Assert.False(d.Resting);
        Assert.Equal("ended", At(h, d, Day.AddHours(9).AddMinutes(6)));
        h.Frames(1);
        Assert.True(d.Resting);
        Assert.True(h.Find("DoubleEarningsOffer").ActiveInHierarchy);

        // The remote document switches the offer off while the countdown rests.
        h.Get<DrivingRange.Game.Services.JsonQK>().FormatJason("{\"DefaultValues\":{\"Bonus_permanent_x2\":\"0\"}}");
        // No frame is played after the document is read, so reading it must hide the offer by
        // itself; a resting countdown would not do it.
        Assert.False(h.Find("DoubleEarningsOffer").ActiveInHierarchy);

        d.videoBonus();
        Assert.False(d.Resting);
        h.Frames(1);
        Assert.Equal("5:00", d.timeText[0].Text);
        // The second run began at 9:06, so 9:07 leaves four of its five minutes.
        Assert.Equal("4:00", At(h, d, Day.AddHours(9).AddMinutes(7)));
    }

    [Fact]
    public void The_videos_start_and_lengthen_a_run_and_a_video_closed_early_does_neither()
    {
        // The scripted network leaves each video open until the test closes it early or completes
        // it.
        var network = new ScriptedAdNetwork();
        var h = PrefilledSave.Quiet(new GameHarness(PrefilledSave.Of(), clockStart: Day.AddHours(9), seed: 2, ads: network));
        var d = h.Get<DoubleEarnings>();
        h.Tap("DoubleEarningsOffer");
        Assert.True(h.Until(() => h.Find("DoubleEarningsWatchButton").ActiveInHierarchy, 8));
        h.Tap("DoubleEarningsWatchButton");
        network.CloseEarly();
        h.Frames(2);
        Assert.False(d.active);

        // The same path is walked again, which also shows that a video closed early leaves the
        // offer usable.
        h.Tap("DoubleEarningsOffer");
        Assert.True(h.Until(() => h.Find("DoubleEarningsWatchButton").ActiveInHierarchy, 8));
        h.Tap("DoubleEarningsWatchButton");
        network.Complete();
        h.Frames(2);
        Assert.True(d.active);
        Assert.False(d.activeExtra);

        Assert.True(h.Until(() => h.Find("DoubleEarningsExtendButton").ActiveInHierarchy, 8));
        h.Tap("DoubleEarningsExtendButton");
        network.Complete();
        h.Frames(2);
        Assert.True(d.activeExtra);
        Assert.False(h.Find("DoubleEarningsExtend").ActiveInHierarchy);
        // A range is needed because the waits and frames since the start have used some of the
        // twenty minutes.
        Assert.InRange(h.Summary().Bonuses.DoubledSecondsLeft, 19 * 60, 20 * 60);
    }
}
