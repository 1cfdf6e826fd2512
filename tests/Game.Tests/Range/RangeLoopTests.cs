using DrivingRange.Game.Core;
using DrivingRange.Game.Range;

namespace DrivingRange.Game.Tests.Range;

public class RangeLoopTests
{
    [Fact]
    public void A_fresh_range_earns_and_keeps_every_ball_accounted_for()
    {
        var h = new GameHarness(seed: 3);
        int total = BallLedger.of(h.Scene).Total;
        Assert.Equal(200, total);
        for (int i = 0; i < 120; i++)
        {
            h.seconds(5);
            var ledger = BallLedger.of(h.Scene);
            Assert.Equal(total, ledger.Total + ledger.Lost);
        }
        var s = h.summary();
        Assert.True(s.Coins[0] > 1000, s.toText());
        Assert.True(s.Counts["ballsCollected"] > 20, s.toText());
        Assert.True(s.Counts["golfersServed"] >= 3, s.toText());
    }
}
