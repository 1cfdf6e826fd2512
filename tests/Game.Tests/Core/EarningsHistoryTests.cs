/*
 * Checks a fixed-size history of earnings per period, where Add raises the newest period and
 * Advance opens new empty ones, pushing the oldest out. Index 0 is the oldest period and the last
 * index the current one, and Serialize writes them in that order, separated by commas. Load reads
 * such text back and reports whether it was usable.
 */
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Tests.Core;

public class EarningsHistoryTests
{
    [Fact]
    public void The_ring_keeps_its_size_over_any_number_of_periods_and_drops_the_oldest()
    {
        // After the loop the four places hold 998, 999, 1000 and an empty current period, because
        // each Add is followed by an Advance. Adding 7 fills that last place, so Previous and Max
        // are both 1000.
        var history = new EarningsHistory(4);
        for (int period = 1; period <= 1000; period++)
        {
            history.Add(period);
            history.Advance(1);
        }
        history.Add(7);
        Assert.Equal(4, history.Capacity);
        Assert.Equal([998.0, 999, 1000, 7], Enumerable.Range(0, 4).Select(i => history[i]));
        Assert.Equal((7.0, 1000.0, 1000.0), (history.Current, history.Previous, history.Max()));
        Assert.Equal(4, history.Serialize().Split(',').Length);

        // A long stall moves the whole ring on: nothing older than the ring is kept.
        history.Advance(int.MaxValue);
        Assert.Equal("0,0,0,0", history.Serialize());
    }

    [Fact]
    public void Amounts_that_are_not_earnings_are_left_out()
    {
        var history = new EarningsHistory(2);
        // Only 5 and 2.5 count, giving 7.5. A single NaN or infinity let through would make the
        // sum useless from then on, and -3 would lower it.
        foreach (var amount in new[] { 5.0, -3, double.NaN, double.PositiveInfinity, 0, 2.5 }) history.Add(amount);
        Assert.Equal(7.5, history.Current);
    }

    [Fact]
    public void A_saved_history_reads_back_as_it_was()
    {
        var history = new EarningsHistory(5);
        // Four finished periods and one current one fill all five places, so nothing is dropped
        // and each must come back exactly, including a fraction, a zero and a very large amount.
        foreach (var amount in new[] { 1234.5, 0.25, 0, 3e12 })
        {
            history.Add(amount);
            history.Advance(1);
        }
        history.Add(42);
        var again = new EarningsHistory(5);
        Assert.True(again.Load(history.Serialize()));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => history[i]), Enumerable.Range(0, 5).Select(i => again[i]));
        // Adding after the load must raise the restored 42 to 43, which shows that the last saved
        // entry is again the open period and not a closed one.
        again.Add(1);
        Assert.Equal(43, again.Current);
    }

    /// <summary>
    /// One bad entry rejects the whole text: letters, a gap, a negative, a non-finite number, one
    /// too large for a double, or the wrong separator.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("1,2,x,4")]
    [InlineData("1,2,,4")]
    [InlineData("1,-2,3,4")]
    [InlineData("1,NaN,3,4")]
    [InlineData("1,Infinity,3,4")]
    [InlineData("1,2,3,1e999")]
    [InlineData("1;2;3;4")]
    public void A_damaged_saved_history_reads_as_empty(string saved)
    {
        var history = new EarningsHistory(4);
        // The 9 is put in first to show that a failed Load also clears what the history held, and
        // does not leave the old or half-read values behind.
        history.Add(9);
        Assert.False(history.Load(saved));
        Assert.Equal("0,0,0,0", history.Serialize());
    }

    /// <summary>
    /// Entries are lined up at the newest end. A shorter save is padded with zeros on the old side,
    /// so 1,2 becomes 0,1,2, and a longer one loses its oldest entries, so 1,2,3,4,5 becomes 3,4,5.
    /// A different length is no error, and Load still returns true.
    /// </summary>
    [Theory]
    [InlineData("", "0,0,0")]
    [InlineData("5", "0,0,5")]
    [InlineData("1,2", "0,1,2")]
    [InlineData("1,2,3,4,5", "3,4,5")]
    public void A_new_or_other_length_history_keeps_its_newest_periods_in_place(string saved, string expected)
    {
        var history = new EarningsHistory(3);
        Assert.True(history.Load(saved));
        Assert.Equal(expected, history.Serialize());
    }
}
