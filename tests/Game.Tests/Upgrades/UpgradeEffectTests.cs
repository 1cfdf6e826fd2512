using DrivingRange.Game.Range;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Upgrades;

public class UpgradeEffectTests
{
    private static float at<T>(DrivingRange.Game.Core.GameHarness h, int level, Func<T, float> value) where T : UpgradeTrack
    {
        var t = track<T>(h);
        t.currentLevel = level;
        t.updateStatus();
        return value(t);
    }

    [Fact]
    public void Shot_rate_steps_and_its_single_precision_plateaus()
    {
        var h = quiet();
        float rate(int level) => at<GolferShootRate>(h, level, t => t.waitTime);
        Assert.Equal(2f, rate(0));
        Assert.True(rate(10) > 1.5f, "ten steps of 0.05 stay just above 1.5");
        Assert.Equal(1.45f, rate(11), 1e-4f);
        Assert.Equal(0.975f, rate(30), 1e-4f);
        Assert.Equal(0.595f, rate(49), 1e-4f);
        Assert.Equal(0.005f, rate(108), 1e-4f);
        Assert.Equal(rate(108), rate(400));
        Assert.True(rate(107) > rate(108));
    }

    [Fact]
    public void Golden_balls_stop_at_25_percent_and_turbo_after_101_levels()
    {
        var h = quiet();
        float golden(int level) => at<FairwayGoldenBall>(h, level, t => t.goldenBallPercentage);
        float turbo(int level) => at<CarsTurbo>(h, level, t => t.speed);
        Assert.Equal(0.25f, golden(1));
        Assert.Equal(24.75f, golden(99));
        Assert.Equal(25f, golden(100));
        Assert.Equal(25f, golden(180));
        Assert.True(turbo(100) < 0.5f, "a hundred steps of 0.005 stay just below 0.5");
        Assert.Equal(0.505f, turbo(101), 1e-4f);
        Assert.Equal(turbo(101), turbo(250));
    }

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
        Assert.Equal(value, FairwayBallValue.valueAt(level, false), value * 2e-4f);
        Assert.Equal(older, FairwayBallValue.valueAt(level, true), older * 2e-4f);
        if (level <= 60) Assert.Equal(FairwayBallValue.valueAt(level, false), FairwayBallValue.valueAt(level, true));
    }

    [Fact]
    public void The_older_growth_is_chosen_by_the_saved_switch()
    {
        var h = quiet(("fairwayBallValue0", 61), ("Old_ballvalue_multiplier", 1));
        Assert.Equal(FairwayBallValue.valueAt(61, true), track<FairwayBallValue>(h).ballValue);
        Assert.Equal("$" + FairwayBallValue.displayPrice(track<FairwayBallValue>(h).ballValue), row(track<FairwayBallValue>(h)).Level);
    }

    [Fact]
    public void Linear_tracks_and_what_the_range_caches()
    {
        var h = quiet(("fairwayCapacity0", 4), ("fairwayStock0", 7), ("golferPower0", 5), ("golferTargetValue0", 3),
            ("golferTargetAccuracy0", 9), ("carsSpeed0", 10), ("carsCapacity0", 6), ("goldCardOn", 1));
        Assert.Equal(14, track<FairwayCapacity>(h).capacity);
        Assert.Equal(270, track<FairwayStock>(h).stock);
        Assert.Equal(270, h.get<Clubhouse>().stockCapacity);
        Assert.Equal(115f, track<GolferPower>(h).power);
        Assert.Equal(0.15f, track<GolferTargetValue>(h).value, 1e-5f);
        Assert.Equal(4.5f, track<GolferTargetAccuracy>(h).accuracy);
        Assert.Equal(1f + 10 * 0.012f + 0.05f, track<CarsSpeed>(h).speed, 1e-5f);
        Assert.Equal(16, track<CarsCapacity>(h).capacity);
        Assert.All(h.Scene.FindComponents<GolfCar>(), c => Assert.Equal(16, c.capacity));
    }
}
