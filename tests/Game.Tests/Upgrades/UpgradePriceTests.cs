using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Upgrades;

public class UpgradePriceTests
{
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
        Assert.Equal(price, UpgradeTrack.standardPriceAt(level), price * 1e-4f);

    [Fact]
    public void Past_level_81_the_curve_grows_by_a_tenth_per_level()
    {
        float p81 = UpgradeTrack.standardPriceAt(81);
        Assert.Equal(p81 * 1.1f, UpgradeTrack.standardPriceAt(82));
        Assert.Equal(UpgradeTrack.standardPriceAt(80) * 1.2f, p81);
    }

    [Theory]
    [InlineData(0, 30_000f)]
    [InlineData(1, 300_000f)]
    [InlineData(2, 3_000_000f)]
    [InlineData(3, 30_000_000f)]
    [InlineData(4, 300_000_000f)]
    [InlineData(5, 30_000_000_000f)]
    [InlineData(6, 30_000_000_000f)]
    public void The_cart_price_list(int level, float price) => Assert.Equal(price, CarsCar.cartPriceAt(level));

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
        var saved = new List<(string, object)> { ("currentWorld", world), ("Old_Test_Balancing", (int)oldBalancing) };
        if (!float.IsNaN(multiplier)) saved.Add(("Upgrade_cost_multiplier", multiplier));
        var h = quiet(saved.ToArray());
        var t = track<FairwayCapacity>(h);
        Assert.Equal(price, t.currentPrice, 1e-3f);
        // Carts scale the same way from their own list.
        Assert.Equal(300f * price, track<CarsCar>(h).currentPrice, 300f * price * 1e-5f);
    }

    [Fact]
    public void The_world_factor_depends_on_the_track_level()
    {
        var h = quiet(("currentWorld", 1), ("golferPower1", 41), ("carsSpeed1", 10));
        Assert.Equal(UpgradeTrack.standardPriceAt(41) * 1.25f, track<GolferPower>(h).currentPrice);
        Assert.Equal(UpgradeTrack.standardPriceAt(10) * 1.05f, track<CarsSpeed>(h).currentPrice);
    }

    [Fact]
    public void A_fresh_world_0_prices_and_labels()
    {
        var h = quiet();
        foreach (var t in UpgradeTracks.all(h.Scene).Where(t => t is not ClubTrack and not CarsCar))
            Assert.Equal("100", row(t).Price);
        Assert.Equal(("30K", "1", "+1"), (row(track<CarsCar>(h)).Price, row(track<CarsCar>(h)).Level, row(track<CarsCar>(h)).Next));
        Assert.Equal("10", row(track<FairwayCapacity>(h)).Level);
        Assert.Equal("10", row(track<CarsCapacity>(h)).Level);
        Assert.Equal("200", row(track<FairwayStock>(h)).Level);
        Assert.Equal("$20", row(track<FairwayBallValue>(h)).Level);
        Assert.Equal("+10%", row(track<FairwayBallValue>(h)).Next);
        foreach (var t in new UpgradeTrack[] { track<FairwayGoldenBall>(h), track<GolferShootRate>(h), track<GolferPower>(h),
                     track<GolferTargetValue>(h), track<GolferTargetAccuracy>(h), track<CarsSpeed>(h), track<CarsTurbo>(h) })
            Assert.Equal("Lvl. 1", row(t).Level);
    }

    [Fact]
    public void Prices_of_a_quadrillion_and_more_keep_to_a_short_label()
    {
        var h = quiet(("fairwayBallValue0", 230));
        var t = track<FairwayBallValue>(h);
        Assert.True(t.currentPrice >= 1e15f, t.currentPrice.ToString());
        Assert.True(row(t).Price.Length <= 7, row(t).Price);
    }
}
