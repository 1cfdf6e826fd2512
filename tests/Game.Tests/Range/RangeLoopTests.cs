/*
 * Plays ten minutes of game time, in 120 steps of five seconds, to check that a new range earns
 * coins and that no ball vanishes or appears unnoticed.
 */
using DrivingRange.Game.Host;

namespace DrivingRange.Game.Tests.Range;

public class RangeLoopTests
{
    [Fact]
    public void A_fresh_range_earns_and_keeps_every_ball_accounted_for()
    {
        var h = new GameHarness(seed: 3);
        int total = BallLedger.Of(h.Scene).Total;
        Assert.Equal(200, total);
        for (int i = 0; i < 120; i++)
        {
            h.Seconds(5);
            var ledger = BallLedger.Of(h.Scene);
            // Total leaves out lost balls, so they are added back.
            Assert.Equal(total, ledger.Total + ledger.Lost);
        }
        var s = h.Summary();
        Assert.True(s.Coins[0] > 1000, s.ToText());
        Assert.True(s.Counts["ballsCollected"] > 20, s.ToText());
        Assert.True(s.Counts["golfersServed"] >= 3, s.ToText());
    }
}
