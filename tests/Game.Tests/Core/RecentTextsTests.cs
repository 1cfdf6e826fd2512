/*
 * Checks a fixed-size cache of formatted amounts by counting how often its formatter runs: a
 * repeated amount must return the same string instance, and one amount too many must push out the
 * oldest.
 */
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Tests.Core;

public class RecentTextsTests
{
    [Fact]
    public void An_amount_that_comes_again_gets_the_same_text_and_the_oldest_make_room_for_new_ones()
    {
        int formatted = 0;
        var texts = new RecentTexts(v => { formatted++; return "+" + v; }, size: 3);
        string first = texts.For(20f);
        Assert.Equal("+20", first);
        Assert.Same(first, texts.For(20f));
        Assert.Equal(["+40", "+60"], new[] { texts.For(40f), texts.For(60f) });
        Assert.Equal(3, formatted);

        // A fourth amount takes the place of the oldest: 20 is formatted again, 40 and 60 are still there.
        Assert.Equal("+80", texts.For(80f));
        // Bringing 20 back takes the oldest slot in turn, which is 40's, so 60 is still answered
        // without a sixth formatting.
        Assert.NotSame(first, texts.For(20f));
        Assert.Equal(5, formatted);
        Assert.Equal("+60", texts.For(60f));
        Assert.Equal(5, formatted);
    }
}
