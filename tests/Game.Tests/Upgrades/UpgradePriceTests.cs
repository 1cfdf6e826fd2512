/*
 * Pins the price rules: the standard curve, the cart list, the world factor, the remote multiplier
 * and the labels made from them. The curves are checked as static functions of the level; the rest
 * is read from tracks loaded out of a save. Price order is list or curve first, then the world
 * factor, then the multiplier.
 */
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Upgrades;

public class UpgradePriceTests
{
    /// <summary>
    /// Levels 0 to 5 come from a short list, and growth of a fifth follows: 1,200 × 1.2 = 1,440 at
    /// level 6, and 1,200 × 1.2^5 = 2,985.984 at level 10. The step from 80 to 81 is still a fifth.
    /// </summary>
    [Theory]
    [InlineData(0, 100f)]
    [InlineData(1, 200f)]
    [InlineData(2, 300f)]
    [InlineData(3, 500f)]
    [InlineData(4, 800f)]
    [InlineData(5, 1200f)]
    [InlineData(6, 1440f)]
    [InlineData(10, 2985.984f)]
    [InlineData(80, 1.04175e9f)]
    [InlineData(81, 1.2501e9f)]
    public void The_standard_curve_at_its_edges(int level, float price) =>
        Assert.Equal(price, UpgradeTrack.StandardPriceAt(level), price * 1e-4f);

    /// <summary>The curve in closed form: 1,200 at level 5, then ×1.2 a level to level 81, then ×1.1.</summary>
    private static double Closed(int level) => level <= 81 ? 1200.0 * Math.Pow(1.2, level - 5) : 1200.0 * Math.Pow(1.2, 76) * Math.Pow(1.1, level - 81);

    /// <summary>
    /// Level 82 is the first to grow by a tenth, so 81 and 82 guard both sides of the change.
    /// </summary>
    [Theory]
    [InlineData(41)]
    [InlineData(81)]
    [InlineData(82)]
    [InlineData(120)]
    public void Past_the_short_list_the_curve_grows_by_a_fifth_then_by_a_tenth(int level) =>
        Assert.Equal(Closed(level), UpgradeTrack.StandardPriceAt(level), Closed(level) * 1e-4);

    /// <summary>
    /// Each price is ten times the last up to level 4; level 5 jumps a hundredfold, and the list
    /// then stays at its last entry.
    /// </summary>
    [Theory]
    [InlineData(0, 30_000f)]
    [InlineData(1, 300_000f)]
    [InlineData(2, 3_000_000f)]
    [InlineData(3, 30_000_000f)]
    [InlineData(4, 300_000_000f)]
    [InlineData(5, 30_000_000_000f)]
    [InlineData(6, 30_000_000_000f)]
    public void The_cart_price_list(int level, float price) => Assert.Equal(price, CarsCar.CartPriceAt(level));

    /// <summary>World 3 at a level-0 track: three steps of ×1.05 (about 115.7625); the multiplier comes after.</summary>
    [Theory]
    [InlineData(0, 0f, float.NaN, 100f)]
    [InlineData(3, 0f, float.NaN, 115.7625f)]
    [InlineData(3, 0f, 2f, 231.525f)]
    [InlineData(0, 0f, 0f, 100f)]
    [InlineData(0, 0f, -3f, 100f)]
    [InlineData(0, 1f, 2f, 100f)]
    [InlineData(0, 0f, 0.5f, 50f)]
    public void World_scaling_and_the_remote_multiplier(int world, float oldBalancing, float multiplier, float price)
    {
        // NaN stands for a multiplier that is missing from the save. Zero and negative multipliers
        // leave the price as it is, and the old balancing switch turns even a valid 2 off.
        var saved = new List<(string, object)> { ("currentWorld", world), ("Old_Test_Balancing", (int)oldBalancing) };
        if (!float.IsNaN(multiplier)) saved.Add(("Upgrade_cost_multiplier", multiplier));
        var h = Quiet(saved.ToArray());
        var t = Track<FairwayCapacity>(h);
        Assert.Equal(price, t.currentPrice, 1e-3f);
        // Carts scale the same way from their own list.
        Assert.Equal(300f * price, Track<CarsCar>(h).currentPrice, 300f * price * 1e-5f);
    }

    [Fact]
    public void The_world_factor_depends_on_the_track_level()
    {
        // In the same world, level 41 pays 25 percent more but level 10 only 5 percent: 2,985.984
        // × 1.05 is about 3,135.28.
        var h = Quiet(("currentWorld", 1), ("golferPower1", 41), ("carsSpeed1", 10));
        Assert.Equal(Closed(41) * 1.25, Track<GolferPower>(h).currentPrice, Closed(41) * 1.25 * 1e-4);
        Assert.Equal(2985.984 * 1.05, Track<CarsSpeed>(h).currentPrice, 1e-2);
    }

    [Fact]
    public void A_fresh_world_0_prices_and_labels()
    {
        var h = Quiet();
        // Club tracks and carts are left out because they have price lists of their own.
        foreach (var t in h.Tracks.All.Where(t => t is not ClubTrack and not CarsCar))
            Assert.Equal("100", Row(t).Price);
        Assert.Equal(("30K", "1", "+1"), (Row(Track<CarsCar>(h)).Price, Row(Track<CarsCar>(h)).Level, Row(Track<CarsCar>(h)).Next));
        Assert.Equal("10", Row(Track<FairwayCapacity>(h)).Level);
        Assert.Equal("10", Row(Track<CarsCapacity>(h)).Level);
        Assert.Equal("200", Row(Track<FairwayStock>(h)).Level);
        Assert.Equal("$20", Row(Track<FairwayBallValue>(h)).Level);
        Assert.Equal("+10%", Row(Track<FairwayBallValue>(h)).Next);
        // The label counts from 1 while the stored level counts from 0.
        foreach (var t in new UpgradeTrack[] { Track<FairwayGoldenBall>(h), Track<GolferShootRate>(h), Track<GolferPower>(h),
                     Track<GolferTargetValue>(h), Track<GolferTargetAccuracy>(h), Track<CarsSpeed>(h), Track<CarsTurbo>(h) })
            Assert.Equal("Lvl. 1", Row(t).Level);
    }

    [Fact]
    public void Prices_of_a_quadrillion_and_more_keep_to_a_short_label()
    {
        // Level 230 is 149 steps of a tenth past level 81, which comes to about 1.84e15.
        var h = Quiet(("fairwayBallValue0", 230));
        var t = Track<FairwayBallValue>(h);
        Assert.True(t.currentPrice >= 1e15f, t.currentPrice.ToString());
        Assert.True(Row(t).Price.Length <= 7, Row(t).Price);
    }
}
