/*
 * Checks the rules behind the time away with tables of inputs and expected results. CappedMinutes
 * limits the minutes, Earnings turns minutes into coins, the rounding and text helpers shape what
 * is shown, and CalendarStamp counts the minutes between two moments. These are called directly
 * with no game running; only the last test builds a harness, because RangeProgress reads the saved
 * progress of a city.
 */
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;
using static DrivingRange.Game.Incentives.OfflineEarnings;

namespace DrivingRange.Game.Tests.Incentives;

/// <summary>How much of the time away counts and what it earns, and the calendar arithmetic under it.</summary>
public class OfflineRulesTests
{
    /// <summary>
    /// Each row names just the switches it changes. The defaults are no manager feature, a cap of
    /// 48 hours (2880 minutes) and a multiplier of 1.
    /// </summary>
    private static Switches With(int iap = 0, int managerOn = 0, int capOn = 1, float capHours = 48f, int old = 0, float multiplier = 1f) =>
        new(iap, managerOn, capOn, capHours, old, multiplier);

    /// <summary>
    /// A cap of 0.51 hours is 30.6 minutes and is cut to 30, not rounded up. A cap that is not a
    /// finite number limits nothing, a negative one leaves 0, and a count too large for an int
    /// stops at int.MaxValue instead of wrapping round.
    /// </summary>
    public static TheoryData<long, Switches, int> Caps() => new()
    {
        { 5000, With(), 2880 },
        { 100, With(), 100 },
        // The manager rule comes first, whatever the remote cap says.
        { 600, With(iap: 1), 120 },
        { 900, With(iap: 1, managerOn: 1), 600 },
        { 500, With(iap: 1, managerOn: 1, capOn: 1, capHours: 0.5f), 500 },
        { 5000, With(old: 1), 2880 },
        { 5000, With(capOn: 0), 5000 },
        { 100, With(capHours: 0.51f), 30 },
        { 100, With(capHours: float.NaN), 100 },
        { 100, With(capHours: float.PositiveInfinity), 100 },
        { 100, With(capHours: -2f), 0 },
        { long.MaxValue, With(capOn: 0), int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void The_first_cap_that_applies_limits_the_minutes(long minutes, Switches switches, int expected) =>
        Assert.Equal(expected, CappedMinutes(minutes, switches));

    /// <summary>
    /// The rows under the newer rules fit minutes x ball value x places x carts x multiplier: 60 x
    /// 20 x 2 x 1 = 2400, and 60 x 20 x 4 x 3 = 14400. A multiplier of zero, NaN or infinity counts
    /// as 1, while an endless ball value or negative minutes earn 0.
    /// </summary>
    public static TheoryData<int, float, int, int, Switches, float> Formula() => new()
    {
        // Only place 0 open (the places term is 2), no cart upgrade, ball value 20, one hour.
        { 60, 20f, 2, 1, With(), 2400f },
        { 60, 20f, 2, 1, With(multiplier: 0.05f), 120f },
        { 60, 20f, 2, 1, With(multiplier: 0f), 2400f },
        { 60, 20f, 2, 1, With(multiplier: float.NaN), 2400f },
        { 60, 20f, 2, 1, With(multiplier: float.PositiveInfinity), 2400f },
        // The older rules ignore the multiplier, the places and the carts.
        { 60, 20f, 16, 8, With(old: 1, multiplier: 5f), 100f },
        { 60, 20f, 4, 3, With(), 60 * 20 * 5 * 3 * 0.8f },
        { 60, float.PositiveInfinity, 2, 1, With(), 0f },
        { -60, 20f, 2, 1, With(), 0f },
    };

    [Theory]
    [MemberData(nameof(Formula))]
    public void The_reward_follows_the_formula_and_is_never_negative_or_endless(int minutes, float ball, int places, int carts, Switches s, float expected) =>
        Assert.Equal(expected, Earnings(minutes, ball, places, carts, s), 3);

    /// <summary>
    /// The rows sit at the edges of the bands: 10499 stays as it is, but 10500 loses 50. 1050 comes
    /// down to 1000, and 1000 itself goes no lower.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1000f)]
    [InlineData(1050f, 1000f)]
    [InlineData(9999f, 9949f)]
    [InlineData(10000f, 10000f)]
    [InlineData(10499f, 10499f)]
    [InlineData(10500f, 10450f)]
    [InlineData(999999f, 999949f)]
    [InlineData(1e7f, 1e7f)]
    public void The_first_panel_rounds_down_within_its_bands(float n, float expected) => Assert.Equal(expected, adaptRewardRoundedNumber(n));

    /// <summary>
    /// Minutes after an hour take two digits, so 125 reads 2 h 05 min. 3000 is two days of 1440 and
    /// 120 minutes over, and the minutes are left out.
    /// </summary>
    [Theory]
    [InlineData(45, "45 min")]
    [InlineData(125, "2 h 05 min")]
    [InlineData(3000, "2 d 2 h")]
    public void The_time_away_reads_as_a_player_says_it(int minutes, string text) => Assert.Equal(text, AwayText(minutes));

    /// <summary>
    /// A later moment that lies before the stamp gives a negative count, here -60, so a caller can
    /// tell a clock set back from no time at all.
    /// </summary>
    public static TheoryData<DateTime, DateTime, long> Spans() => new()
    {
        { new(2026, 12, 31, 23, 0, 0), new(2027, 1, 1, 1, 0, 0), 120 },
        { new(2026, 12, 31, 23, 0, 0), new(2027, 1, 2, 23, 0, 0), 2880 },
        { new(2027, 12, 31, 12, 0, 0), new(2028, 12, 31, 12, 0, 0), 366 * 1440 },
        { new(2026, 2, 9, 10, 0, 0), new(2026, 2, 10, 9, 30, 0), 1410 },
        { new(2026, 6, 1, 12, 0, 0), new(2026, 6, 1, 11, 0, 0), -60 },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void Minutes_between_stamps_count_the_calendar_across_year_ends(DateTime from, DateTime to, long minutes)
    {
        var stamp = CalendarStamp.From(from.Year, from.DayOfYear, from.Hour, from.Minute);
        Assert.Equal(minutes, CalendarStamp.MinutesBetween(stamp!.Value, to));
    }

    /// <summary>
    /// Days count from 1 and 2026 has 365 of them, so day 0 and day 366 are both refused; hours end
    /// at 23 and minutes at 59.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0)]
    [InlineData(2026, 0, 0, 0)]
    [InlineData(2026, 366, 0, 0)]
    [InlineData(2026, 10, 24, 0)]
    [InlineData(2026, 10, 0, 60)]
    public void Parts_that_name_no_moment_give_no_stamp(int year, int day, int hour, int minute) =>
        Assert.Null(CalendarStamp.From(year, day, hour, minute));

    [Fact]
    public void The_range_progress_counts_the_open_places_and_the_carts()
    {
        // The harness is dropped at once, but building it loads the save that the static
        // RangeProgress calls read afterwards.
        _ = new Game.Host.GameHarness(Support.PrefilledSave.Of(("spaceUnlocked1City0", 1), ("spaceUnlocked3City0", 1), ("carsCar0", 2), ("fairwayBallValue0", 1)));
        // Two unlocked places on top of a base of 2 give 4; city 1 has none unlocked and stays at
        // 2.
        Assert.Equal(4, RangeProgress.Places(0));
        // The saved cart level is 2 and the first cart comes on top, which makes 3.
        Assert.Equal(3, RangeProgress.Carts(0));
        Assert.Equal(23f, RangeProgress.BallValue(0), 3);
        Assert.Equal(2, RangeProgress.Places(1));
    }
}
