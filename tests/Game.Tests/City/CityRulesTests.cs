/*
 * Checks the city's formulas as plain static calls with fixed numbers, without opening a game. The
 * tests cover prices, fares, customer limits, the reward base and the night's fading, and compare
 * the results with values worked by hand or built up from the growth factors. They share no state,
 * so their order does not matter. A change to a growth factor, a band edge or the rounding shows
 * up here first.
 */
using DrivingRange.Game.City;

namespace DrivingRange.Game.Tests.City;

/// <summary>The city's price curves, values and tables, checked against worked examples.</summary>
public class CityRulesTests
{
    [Fact]
    public void Taxi_count_prices_start_at_fifty_then_follow_their_bands()
    {
        // Levels 0 to 6 multiply the base of 50 by 4, 2.5, 2, 2, 1.5 and 1.5 in turn. Level 7 is
        // then 4500 × 1.5 = 6750, and level 8 is 6750 × 1.08 = 7290.
        int[] expected = [50, 200, 500, 1000, 2000, 3000, 4500];
        Assert.Equal(expected, Enumerable.Range(0, 7).Select(l => Taxis.PriceAt(l, 50)));
        // From level 8 the band of 8 % a level, truncated each step.
        Assert.Equal((int)MathF.Truncate(MathF.Truncate(4500 * 1.5f) * 1.08f), Taxis.PriceAt(8, 50));
    }

    /// <summary>
    /// Up to level 10 the fifth is of the base fare and does not compound: 15 + 10 × 3 = 45. Level
    /// 11 is the first to compound: 45 × 1.1 = 49.5.
    /// </summary>
    [Theory]
    [InlineData(0, 15f)]
    [InlineData(10, 45f)]
    [InlineData(11, 49.5f)]
    public void Fares_grow_a_fifth_a_level_to_ten_then_by_ten_per_cent(int level, float fare) =>
        Assert.Equal(fare, Fare.FareAt(level, 15f), 3);

    [Fact]
    public void Fares_above_eighteen_grow_five_per_cent_a_level()
    {
        // Levels 11 to 18 give eight steps of 1.1 on 45, and level 19 is the first step of 1.05,
        // about 101.28.
        float expected = 45f * MathF.Pow(1.1f, 8) * 1.05f;
        Assert.Equal(expected, Fare.FareAt(19, 15f), 2);
    }

    [Fact]
    public void Speed_and_fare_prices_grow_by_their_factor_truncated_each_step()
    {
        // 80 × 1.3 = 104, then 135.2 is cut to 135, and 135 × 1.3 = 175.5 to 175.
        Assert.Equal([80, 104, 135, 175], Enumerable.Range(0, 4).Select(l => Speed.PriceAt(l, 80)));
        Assert.Equal([50, 60, 72, 86], Enumerable.Range(0, 4).Select(l => Fare.PriceAt(l, 50)));
        // Speed adds 2 % of the base a level, 5 × 0.02 = 0.1; compounding would give 1.104 and
        // fail.
        Assert.Equal(1.1f, Speed.SpeedAt(5, 1f), 5);
    }

    /// <summary>
    /// The rows sit on both sides of the steps in city size, 4 to 5 and 14 to 15. The limit stays
    /// at 6 from level 4 to 5, although the city grows there.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(1, 3, 0)]
    [InlineData(2, 4, 0)]
    [InlineData(4, 6, 0)]
    [InlineData(5, 6, 1)]
    [InlineData(8, 9, 1)]
    [InlineData(9, 10, 1)]
    [InlineData(14, 15, 1)]
    [InlineData(15, 16, 2)]
    public void The_taxi_count_level_sets_the_customer_limit_and_the_city_size(int taxiLevel, int limit, int size)
    {
        Assert.Equal(limit, CostumerManager.LimitFor(taxiLevel));
        Assert.Equal(size, CostumerManager.SizeFor(taxiLevel));
    }

    /// <summary>
    /// A drive of 100 lifts the fare of 10 to 12, the bonus of 10 % makes it 13.2, and the factor
    /// of 2 makes it 26.4.
    /// </summary>
    [Theory]
    [InlineData(10f, 100f, 0, 1f, 12f)]
    [InlineData(10f, 100f, 10, 1f, 13.2f)]
    [InlineData(10f, 100f, 10, 2f, 26.4f)]
    [InlineData(15f, 0f, 0, 1f, 15f)]
    public void A_fare_counts_the_drive_to_the_customer_the_landmark_bonus_and_doubled_earnings(float fare, float distance, int bonus, float factor, float paid) =>
        Assert.Equal(paid, Costumer.FareFor(fare, distance, bonus, factor), 3);

    [Fact]
    public void The_reward_car_pays_a_share_of_the_average_of_the_three_upgrade_values()
    {
        // All levels 0: (50 + 80 + 50) / 3 = 60, and the share is 5 % to 50 %: 3 to 30.
        Assert.Equal(60f, RewardCar.RewardBase(0, 0, 0), 3);
        // Taxi level 6 costs 4500 while the other two stay at their first prices, so the average
        // is about 1543.33.
        Assert.Equal((4500f + 80f + 50f) / 3f, RewardCar.RewardBase(6, 0, 0), 3);
    }

    /// <summary>
    /// A straight ramp from 0.6 to 1 would give 0.8125 at 0.925, so the expected 0.75 also pins the
    /// bend in the curve.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.59f, 0f)]
    [InlineData(0.925f, 0.75f)]
    [InlineData(1f, 1f)]
    public void The_fever_night_stays_dark_for_six_tenths_then_dawns(float elapsed, float day) =>
        Assert.Equal(day, SaturdayNightFever.DayShare(elapsed), 3);

    [Fact]
    public void Ten_minutes_of_fever_reach_three_quarters_day_at_nine_minutes_fifteen()
    {
        // 555 s of 600 is 0.925; the 359 s below is the last whole second before the dawn starts
        // at 360.
        float at = (9 * 60 + 15) / 600f;
        Assert.Equal(0.75f, SaturdayNightFever.DayShare(at), 2);
        Assert.Equal(0f, SaturdayNightFever.DayShare(359f / 600f));
    }
}
