/*
 * Pins down how the statistics popup writes times and counts and chooses its chart scale, with
 * tables of inputs and expected results.
 */
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Tests.Ui;

public class StatisticsTextsTests
{
    /// <summary>
    /// Smaller parts are cut off, not rounded: 59.9 gives 59s, and 7h 5m 30s loses its seconds. The
    /// second unit is padded to two digits, and negative or NaN input reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(59.9, "59s")]
    [InlineData(60, "1m 00s")]
    [InlineData(3599, "59m 59s")]
    [InlineData(3600, "1h 00m")]
    [InlineData(7 * 3600 + 5 * 60 + 30, "7h 05m")]
    [InlineData(86399, "23h 59m")]
    [InlineData(2 * 86400 + 4 * 3600 + 59 * 60, "2d 04h")]
    [InlineData(-5, "0s")]
    [InlineData(double.NaN, "0s")]
    public void Time_played_shows_its_two_largest_units(double seconds, string expected) =>
        Assert.Equal(expected, StatisticsTexts.PlayTime(seconds));

    /// <summary>
    /// The tops here are 1, 2, 2.5 or 5 times a power of ten: 1017 is past 1000 and goes to 2000,
    /// while exactly 1000 stays.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-4, 0)]
    [InlineData(double.NaN, 0)]
    [InlineData(0.3, 0.5)]
    [InlineData(1, 1)]
    [InlineData(1.01, 2)]
    [InlineData(2.2, 2.5)]
    [InlineData(300, 500)]
    [InlineData(1000, 1000)]
    [InlineData(1017, 2000)]
    [InlineData(7.3e9, 1e10)]
    public void The_chart_scale_tops_out_at_a_round_amount_no_lower_than_the_highest_value(double highest, double top) =>
        Assert.Equal(top, StatisticsTexts.ScaleTop(highest), 9);

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(12345, "12,345")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    public void Counts_group_their_figures(int n, string expected) => Assert.Equal(expected, StatisticsTexts.Count(n));
}
