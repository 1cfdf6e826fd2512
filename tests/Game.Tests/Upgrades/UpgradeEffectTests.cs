/*
 * Pins what a level is worth on each track: the step sizes, the plateaus and the values other
 * range objects keep. Curves are probed by setting a level directly, while the remaining tests
 * load levels from a save, which also covers the way from stored key to effect.
 */
using DrivingRange.Game.Range;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Upgrades;

public class UpgradeEffectTests
{
    /// <summary>
    /// Sets the level without a purchase, so neither coins nor caps on buying matter. updateStatus
    /// must run before the value is read, because the effect is worked out there from currentLevel.
    /// </summary>
    private static float At<T>(DrivingRange.Game.Host.GameHarness h, int level, Func<T, float> value) where T : UpgradeTrack
    {
        var t = Track<T>(h);
        t.currentLevel = level;
        t.updateStatus();
        return value(t);
    }

    [Fact]
    public void Shot_rate_steps_and_its_single_precision_plateaus()
    {
        var h = Quiet();
        float Rate(int level) => At<GolferShootRate>(h, level, t => t.waitTime);
        Assert.Equal(2f, Rate(0));
        // Ten float steps of 0.05 do not quite reach 1.5, so the eleventh is still a full 0.05 and
        // gives 1.45. The later values fit smaller steps: 19 of 0.025 down to 0.975, 19 of 0.02 to
        // 0.595 and 59 of 0.01 to 0.005, where the rate stays.
        Assert.True(Rate(10) > 1.5f, "ten steps of 0.05 stay just above 1.5");
        Assert.Equal(1.45f, Rate(11), 1e-4f);
        Assert.Equal(0.975f, Rate(30), 1e-4f);
        Assert.Equal(0.595f, Rate(49), 1e-4f);
        Assert.Equal(0.005f, Rate(108), 1e-4f);
        Assert.Equal(Rate(108), Rate(400));
        Assert.True(Rate(107) > Rate(108));
    }

    [Fact]
    public void Golden_balls_stop_at_25_percent_and_turbo_after_101_levels()
    {
        var h = Quiet();
        float Golden(int level) => At<FairwayGoldenBall>(h, level, t => t.goldenBallPercentage);
        float Turbo(int level) => At<CarsTurbo>(h, level, t => t.speed);
        // A quarter is exact in binary, so 100 levels give exactly 25 and the cap holds from
        // there. The turbo step of 0.005 is not exact, which is why its plateau lies one step
        // later, at 0.505.
        Assert.Equal(0.25f, Golden(1));
        Assert.Equal(24.75f, Golden(99));
        Assert.Equal(25f, Golden(100));
        Assert.Equal(25f, Golden(180));
        Assert.True(Turbo(100) < 0.5f, "a hundred steps of 0.005 stay just below 0.5");
        Assert.Equal(0.505f, Turbo(101), 1e-4f);
        Assert.Equal(Turbo(101), Turbo(250));
    }

    /// <summary>
    /// Growth is 15 percent a level at first (20 to 23), and a fifth from level 15 to 20: 162.74 ×
    /// 1.2^5 = 404.95. Level 61 is the first where the curves part: 108,471.9 × 1.075 against ×
    /// 1.15.
    /// </summary>
    [Theory]
    [InlineData(0, 20f, 20f)]
    [InlineData(1, 23f, 23f)]
    [InlineData(15, 162.74f, 162.74f)]
    [InlineData(20, 404.95f, 404.95f)]
    [InlineData(60, 108_471.9f, 108_471.9f)]
    [InlineData(61, 116_607.3f, 124_742.6f)]
    [InlineData(100, 1.9573e6f, 1.1943e7f)]
    public void Ball_value_and_the_older_growth(int level, float value, float older)
    {
        Assert.Equal(value, FairwayBallValue.ValueAt(level, false), value * 2e-4f);
        Assert.Equal(older, FairwayBallValue.ValueAt(level, true), older * 2e-4f);
        if (level <= 60) Assert.Equal(FairwayBallValue.ValueAt(level, false), FairwayBallValue.ValueAt(level, true));
    }

    [Fact]
    public void The_older_growth_is_chosen_by_the_saved_switch()
    {
        // At level 61 the two curves differ, so this value can only come from the older one; the
        // other would give 116,607.3.
        var h = Quiet(("fairwayBallValue0", 61), ("Old_ballvalue_multiplier", 1));
        Assert.Equal(124_742.6f, Track<FairwayBallValue>(h).ballValue, 124_742.6f * 2e-4f);
        Assert.Equal("$" + FairwayBallValue.displayPrice(Track<FairwayBallValue>(h).ballValue), Row(Track<FairwayBallValue>(h)).Level);
    }

    [Fact]
    public void Linear_tracks_and_what_the_range_caches()
    {
        var h = Quiet(("fairwayCapacity0", 4), ("fairwayStock0", 7), ("golferPower0", 5), ("golferTargetValue0", 3),
            ("golferTargetAccuracy0", 9), ("carsSpeed0", 10), ("carsCapacity0", 6), ("goldCardOn", 1));
        // Each value is a start plus level times step: 10 + 4 × 1 = 14, 200 + 7 × 10 = 270, 100 +
        // 5 × 3 = 115. The gold card adds 0.05 to the cart speed.
        Assert.Equal(14, Track<FairwayCapacity>(h).capacity);
        Assert.Equal(270, Track<FairwayStock>(h).stock);
        // The clubhouse, like each cart below, holds its own copy of the figure, which must agree
        // with the track after loading.
        Assert.Equal(270, h.Get<Clubhouse>().stockCapacity);
        Assert.Equal(115f, Track<GolferPower>(h).power);
        Assert.Equal(0.15f, Track<GolferTargetValue>(h).value, 1e-5f);
        Assert.Equal(4.5f, Track<GolferTargetAccuracy>(h).accuracy);
        Assert.Equal(1f + 10 * 0.012f + 0.05f, Track<CarsSpeed>(h).speed, 1e-5f);
        Assert.Equal(16, Track<CarsCapacity>(h).capacity);
        Assert.All(h.Scene.FindComponents<GolfCar>(), c => Assert.Equal(16, c.capacity));
    }
}
