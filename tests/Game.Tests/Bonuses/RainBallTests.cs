/*
 * Plays the rain bonus on a running range and checks that its balls stay apart from the range's
 * own. BonusRain drops the balls and takes them back, a cart picks them up through
 * ballEnterColliderRain, and Payouts.Rain sets what each one pays. The tests go from the burst
 * size and the factors to a single pick-up, then to a whole rain with golfers playing, and last to
 * a world switch while balls are still out.
 */
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Range;
using DrivingRange.Game.Tests.Range;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Tests.Incentives;

/// <summary>The rain bonus: its bursts, the rain balls' payout and pick-up, and the range's own balls left whole through it.</summary>
public class RainBallTests
{
    /// <summary>
    /// The count is 4 + level / 2 with the fraction dropped: level 5 gives 4 + 2 = 6 and level 10
    /// gives 9.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(4, 6)]
    [InlineData(5, 6)]
    [InlineData(10, 9)]
    public void A_burst_drops_four_balls_and_one_more_for_every_two_fairway_size_levels(int level, int balls) =>
        Assert.Equal(balls, BonusRain.BurstSize(level, 4f));

    [Fact]
    public void A_rain_ball_pays_doubled_earnings_booster_and_vip_but_not_the_crazy_cart()
    {
        var h = RangeFixture.Quiet(saved: [("vip", 1)]);
        float value = h.Get<FairwayBallValue>().ballValue;
        // VIP alone doubles the ball value; the doubled earnings below bring it to four times.
        Assert.Equal(2f * value, Payouts.Rain());
        h.Get<DoubleEarnings>().videoBonus();
        h.Frames(1);
        Assert.Equal(4f * value, Payouts.Rain());
        h.Get<Bonuses>().crazyCarBonusClick();
        Assert.Equal(4f * value, Payouts.Rain());
        // A normal ball does take the crazy cart's factor.
        Assert.Equal(12f * value, Payouts.Collection(golden: false));
    }

    [Fact]
    public void A_full_cart_still_picks_up_a_lying_rain_ball_without_counting_it_and_it_pays_once()
    {
        var h = RangeFixture.Quiet();
        var rain = h.Get<BonusRain>();
        rain.Drop();
        // Single also checks that this drop let exactly one ball fall.
        var ball = rain.AllRainBalls.Single(b => b.GameObject.ActiveSelf);
        Assert.True(h.Until(() => ball.Lying, 10));
        var cart = RangeFixture.Carts(h)[0];
        // The cart is filled by hand, so a pick-up that asked for free room would fail here.
        cart.balls = cart.capacity;
        float before = RangeFixture.Coins(h);

        cart.ballEnterColliderRain(ball);
        // The same ball touches the cart twice; the coins and the collected count below must show
        // one payment.
        cart.ballEnterColliderRain(ball);
        h.Seconds(2);

        Assert.True(ball.ballWasPicked);
        Assert.Equal(cart.capacity, cart.balls);
        Assert.Equal(before + Payouts.Rain(), RangeFixture.Coins(h), 3);
        Assert.Equal(1, rain.Collected);
    }

    [Fact]
    public void Through_a_whole_rain_on_a_busy_range_the_range_keeps_its_200_balls_and_every_rain_ball_goes_back()
    {
        // Fairway size level 4 makes bursts of 4 + 2 = 6 balls.
        var h = RangeFixture.Harness(seed: 6, [.. RangeFixture.Places(6), ("carsCar0", 3), ("clubFairwaySize0", 4), ("Bonus_timed_Delay", 10_000)]);
        Assert.True(h.Until(() => RangeFixture.Golfers(h).Count(g => g.playing) >= 4, 40));
        var bonuses = h.Get<Bonuses>();
        var rain = h.Get<BonusRain>();
        float before = RangeFixture.Coins(h);
        bonuses.rainBonusClick();
        int seconds = bonuses.bonusTime[bonuses.KindOf(TimedBonusFlag.Rain)];
        int most = 0;
        long droppedBeforeTheQuiet = -1;
        // Each step plays half a second, so twice the seconds cover the whole rain, and the ball
        // counts are checked all the way through and not just at the end.
        for (int i = 0; i < seconds * 2; i++)
        {
            h.Seconds(0.5);
            var counts = h.Summary().Counts;
            Assert.Equal(200, counts["ballsTotal"]);
            Assert.Equal(0, counts["ballsLost"]);
            most = Math.Max(most, rain.OutCount);
            // The count is taken once, at the first step below 8.9 seconds, so a burst falling
            // right at nine seconds is still included.
            if (droppedBeforeTheQuiet < 0 && bonuses.currentTime < 8.9f) droppedBeforeTheQuiet = rain.Dropped;
        }
        h.Seconds(0.5);
        Assert.False(bonuses.active);
        h.Seconds(1.5);

        Assert.True(most > 100, $"only {most} rain balls were out at once");
        Assert.True(rain.Collected > 0);
        // The golfers' own balls earn meanwhile, so only a lower bound can be checked; the 0.99
        // leaves room for float rounding.
        Assert.True(RangeFixture.Coins(h) > before + rain.Collected * Payouts.Rain() * 0.99f);
        Assert.Equal(0, rain.OutCount);
        // Each ball ever created must be back in the stock, so none was lost or left out on the
        // range.
        Assert.Equal(rain.ballsCreated, rain.Ball.Count);
        Assert.All(rain.AllRainBalls, b => Assert.False(b.GameObject.ActiveSelf));
        // No burst falls during the last nine seconds.
        Assert.Equal(droppedBeforeTheQuiet, rain.Dropped);
    }

    [Fact]
    public void A_world_switch_in_the_rain_puts_every_rain_ball_back_unpaid()
    {
        var h = RangeFixture.Harness(seed: 3, [.. RangeFixture.Places(3), ("level", 20), ("worldUnlocked1", 1), ("Bonus_timed_Delay", 10_000)]);
        h.Seconds(5);
        var rain = h.Get<BonusRain>();
        var bonuses = h.Get<Bonuses>();
        bonuses.rainBonusClick();
        h.Seconds(3);
        // Into the rain's last seconds, when no more balls fall.
        bonuses.currentTime = 8f;
        // Without balls still out, the checks after the switch would prove nothing.
        Assert.True(rain.OutCount > 0);
        long collected = rain.Collected;
        h.SwitchWorld(1);
        h.Frames(2);
        // BonusRain is asked for again after the switch, so the check reads the one the new world
        // uses.
        Assert.Equal(0, h.Get<BonusRain>().OutCount);
        // An unchanged count shows that the balls were put back and not collected on the way.
        Assert.Equal(collected, h.Get<BonusRain>().Collected);
    }
}
