/*
 * Checks what an autoplay run leaves behind: the labels on the chart's money axis, and the PNG and
 * CSV files written from a record without rows.
 */
using DrivingRange.App.Autoplay;
using DrivingRange.App.Tests.Support;
using DrivingRange.Game.Host;
using DrivingRange.Tests.Support;

namespace DrivingRange.App.Tests.Autoplay;

public sealed class AutoplayChartTests
{
    /// <summary>
    /// The argument is a power of ten: 5 means 100,000, shown as 100K. 9.0000001 checks that a
    /// small rounding error still finds its label, and -1, an amount below 1, gets none.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(2, "100")]
    [InlineData(3, "1K")]
    [InlineData(5, "100K")]
    [InlineData(6, "1M")]
    [InlineData(9.0000001, "1B")]
    [InlineData(16, "10Qa")]
    [InlineData(-1, "")]
    public void The_money_axis_names_powers_of_ten_as_the_game_abbreviates_money(double exponent, string label) =>
        Assert.Equal(label, AutoplayChart.PowerOfTen(exponent));

    [Fact]
    public void A_run_that_never_reached_the_range_still_gets_a_chart_and_a_csv_of_its_header()
    {
        using var dir = new TempFolder();
        var record = new AutoplayRecord("cheapest");
        AutoplayChart.Write(record, dir.File("empty/chart.png"));
        AutoplayCsv.Write(record, dir.File("empty/rows.csv"));

        var png = PngImage.Load(dir.File("empty/chart.png"));
        Assert.Equal((AutoplayChart.Width, AutoplayChart.Height), (png.Width, png.Height));
        Assert.Equal(["seconds,coins,level,world,places,incomePerMinute"], File.ReadAllLines(dir.File("empty/rows.csv")));
    }
}
