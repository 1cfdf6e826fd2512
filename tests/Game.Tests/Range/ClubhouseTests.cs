/*
 * Follows a ball's way through the Clubhouse: from the stock into the bucket, out with a golfer
 * for coins, and back over the belt into the stock. Some tests let the game run with golfers and
 * wait for bucketReady to change. Others use a quiet range and set the stock, bucket or ready flag
 * by hand, so that one rule can be checked alone. The numbers rest on a stock size of 200 and a
 * bucket of 10 balls at upgrade level 0.
 */
using DrivingRange.Game.Host;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Range;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Tests.Range;

public class ClubhouseTests
{
    /// <summary>
    /// The steps lie at 20 and 30 balls, and both sides of each are tested: 19 still gives 0.08 s
    /// while 20 gives 0.05 s, and 29 gives 0.05 s while 30 gives 0.025 s.
    /// </summary>
    [Theory]
    [InlineData(10, 0.08f)]
    [InlineData(19, 0.08f)]
    [InlineData(20, 0.05f)]
    [InlineData(25, 0.05f)]
    [InlineData(29, 0.05f)]
    [InlineData(30, 0.025f)]
    [InlineData(60, 0.025f)]
    public void The_fill_interval_shortens_with_the_bucket_size(int capacity, float interval) =>
        Assert.Equal(interval, Clubhouse.FillInterval(capacity));

    /// <summary>
    /// Each upgrade level adds one ball to the basic 10, so level 15 makes a bucket of 25. The
    /// three rows take one size from each fill interval.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.08f)]
    [InlineData(15, 25, 0.05f)]
    [InlineData(20, 30, 0.025f)]
    public void After_a_bucket_is_taken_the_next_fills_at_once_then_ball_by_ball(int level, int capacity, float interval)
    {
        var h = RangeFixture.Harness(saved: ("fairwayCapacity0", level));
        var club = h.Get<Clubhouse>();
        Assert.Equal(capacity, h.Get<FairwayCapacity>().capacity);

        // The first bucket is filled and taken by the first golfer.
        Assert.True(h.Until(() => club.bucketReady, 5));
        Assert.Equal(capacity, club.ballsInBucket);
        Assert.True(h.Until(() => !club.bucketReady, 10));
        Assert.Equal(0, club.ballsInBucket);

        h.Frames(1);
        Assert.Equal(1, club.ballsInBucket);
        int frames = 0;
        // The limit of 1000 frames turns a filling that has stopped into a failed assertion
        // instead of an endless loop.
        while (!club.bucketReady && frames < 1000) { h.Frames(1); frames++; }
        Assert.Equal(capacity, club.ballsInBucket);
        // Each further ball waits at least the interval, and at most one frame longer.
        double seconds = frames * GameHarness.FrameTime;
        // The first ball came at once, so only capacity - 1 waits are counted. For 10 balls that
        // is at least 9 × 0.08 = 0.72 s; the 1e-4 allows for rounding.
        Assert.InRange(seconds, (capacity - 1) * interval - 1e-4, (capacity - 1) * (interval + GameHarness.FrameTime) + 1e-4);
        // Two buckets have left the stock by now, the one taken and the one just filled: 200 - 2 ×
        // 10 = 180 for the smallest size.
        Assert.Equal(200 - 2 * capacity, club.ballsInStock);
    }

    /// <summary>
    /// Two seconds would be enough for a whole bucket of 10, so the filling stops at 3 for want of
    /// balls, not of time. One returned ball then goes straight on into the part-filled bucket.
    /// </summary>
    [Fact]
    public void An_empty_stock_stops_the_filling()
    {
        var h = RangeFixture.Quiet();
        var club = h.Get<Clubhouse>();
        club.ballsInStock = 3;
        h.Seconds(2);
        Assert.Equal(3, club.ballsInBucket);
        Assert.Equal(0, club.ballsInStock);
        Assert.False(club.bucketReady);
        Assert.Empty(RangeFixture.Golfers(h));

        club.addBallToStock();
        h.Seconds(1);
        Assert.Equal(4, club.ballsInBucket);
    }

    /// <summary>
    /// The price is ball value × balls × booster, doubled for VIP: 2 × 10 × 1.5 × 2 = 60. A booster
    /// of 0.5 counts as 1, which leaves 20 without VIP and 40 with it.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1, 60f)]
    [InlineData(1.5f, 0, 30f)]
    [InlineData(1f, 1, 40f)]
    [InlineData(0.5f, 0, 20f)] // a booster below 1 does not apply
    [InlineData(0.5f, 1, 40f)]
    public void A_taken_bucket_pays_ball_value_times_size_with_booster_and_vip(float booster, int vip, float revenue)
    {
        var h = RangeFixture.Quiet(saved: ("vip", vip));
        h.Get<FairwayBallValue>().ballValue = 2f;
        h.Get<Boosters>().currentBoosterMultiplier = booster;
        // Golden balls, doubled earnings and timed bonuses leave the bucket's price alone.
        h.Get<DoubleEarnings>().active = true;
        var bonus = h.Get<Bonuses>();
        bonus.active = bonus.goldenBallBonus = bonus.crazyCarBonus = true;
        var club = h.Get<Clubhouse>();
        club.ballsInBucket = 10;
        club.bucketReady = true;

        club.removeBucket();

        Assert.Equal(revenue, RangeFixture.Coins(h));
        Assert.Equal(0, club.ballsInBucket);
        Assert.False(club.bucketReady);
        Assert.True(club.bucketDoingAnim);
    }

    /// <summary>
    /// The last free space takes a ball, 199 to 200. At 200 the stock stays as it is and BallsLost
    /// goes up instead, which keeps the ball accounted for.
    /// </summary>
    [Theory]
    [InlineData(199, 200, 0)]
    [InlineData(200, 200, 1)]
    public void A_returning_ball_beyond_the_stock_size_is_lost(int stockBefore, int stockAfter, int lost)
    {
        var h = RangeFixture.Quiet();
        var club = h.Get<Clubhouse>();
        Assert.Equal(200, h.Get<FairwayStock>().stock);
        club.ballsInStock = stockBefore;
        club.addBallToStock();
        Assert.Equal(stockAfter, club.ballsInStock);
        Assert.Equal(lost, club.BallsLost);
    }

    [Fact]
    public void An_unloaded_ball_rides_the_belt_into_the_stock()
    {
        var h = RangeFixture.Quiet();
        var club = h.Get<Clubhouse>();
        club.ballsInStock = 50;
        club.bucketReady = true; // a full bucket waits, so nothing leaves the stock meanwhile
        club.createGolfBallToClubhouse(club.carDropPosition[^1]);
        Assert.Equal(1, club.BallsOnBelt);
        // The ride ends between 1.2 and 1.4 seconds after the drop, and the stock counts the ball
        // only then.
        h.Seconds(1.2);
        Assert.Equal(50, club.ballsInStock);
        h.Seconds(0.2);
        Assert.Equal(0, club.BallsOnBelt);
        Assert.Equal(51, club.ballsInStock);
    }

    [Fact]
    public void The_stock_board_bar_and_bucket_picture_follow_the_filling()
    {
        var h = RangeFixture.Harness();
        var club = h.Get<Clubhouse>();
        Assert.Equal("/200", club.stockCapacityText[0].Text);
        Assert.Equal("200", club.ballsInStockText[0].Text);
        Assert.True(club.bucketEmpty.ActiveSelf && !club.bucketFull.ActiveSelf);

        Assert.True(h.Until(() => club.ballsInBucket == 4, 2));
        Assert.Equal("196", club.ballsInStockText[0].Text);
        // Four balls of ten scale the bar to 0.4.
        Assert.Equal(0.4f, club.bucketBarScale.LocalScale.X, 4);
        Assert.False(club.bucketFull.ActiveSelf);
        Assert.True(h.Until(() => club.ballsInBucket == 5, 2));
        Assert.True(club.bucketFull.ActiveSelf && !club.bucketEmpty.ActiveSelf); // half full shows the full bucket

        // While the bucket is handed over the full picture stays, then the empty one returns.
        Assert.True(h.Until(() => club.bucketReady, 2));
        Assert.True(h.Until(() => !club.bucketReady, 10));
        Assert.True(club.bucketDoingAnim);
        Assert.True(club.bucketFull.ActiveSelf);
        Assert.True(h.Until(() => !club.bucketDoingAnim, 2), "the hand-over animation never ended");
        Assert.True(h.Until(() => club.bucketReady, 2));
        // Gives the picture one frame to follow the bucket that has just become ready.
        h.Frames(1);
        Assert.True(club.bucketFull.ActiveSelf);
    }
}
