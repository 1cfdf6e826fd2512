/*
 * Pins the exact text that the game's money formatters give for numbers around their band limits.
 * The formatters look alike but differ in decimals below a thousand, in the amount taken off
 * before rounding, and in their last suffix, which is B, T or Qi. A row that holds for one
 * formatter may therefore be wrong for another, and each rule has its own table. They work on the
 * number alone, except the price form without a layout argument, which asks the scene's iPhoneX.
 */
using DrivingRange.Game.Incentives;
using DrivingRange.Game.City;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Tests.Core;

// Expected texts are worked out from the band rules: the number picks a band (strictly below the next bound),
// the band's offset is added in single precision, the float is taken to 7 significant figures and the pattern
// rounds half away from zero. Floats above 2^24 are written as the exact single-precision values they stand for.
public class MoneyTextTests
{
    /// <summary>
    /// The amount taken off is half a unit of the last digit shown, which turns rounding into
    /// cutting off in most bands. For 9,999,999 the text comes from 9,994,999 and reads 9.99M, not
    /// 10M. In the thousands the lowered number itself is shown, so the text falls back at a limit:
    /// 99,999 reads 99,949 and 100,000 reads 99,500. Negative numbers lie below the first limit
    /// however large they are, so they get no suffix.
    /// </summary>
    [Theory]
    // below a thousand: two decimals
    [InlineData(0f, "0.00")]
    [InlineData(12.5f, "12.50")]
    [InlineData(999.5f, "999.50")]
    [InlineData(999.99f, "999.99")]
    [InlineData(999.999f, "1000.00")] // still the first band; the cents round up
    // thousands: whole numbers with separators, lowered by 5 / 50 / 500
    [InlineData(1000f, "995")]
    [InlineData(1005.5f, "1,001")] // 1000.5 rounds away from zero
    [InlineData(1234f, "1,229")]
    [InlineData(9999f, "9,994")]
    [InlineData(10000f, "9,950")]
    [InlineData(12345f, "12,295")]
    [InlineData(99999f, "99,949")]
    [InlineData(100000f, "99,500")]
    [InlineData(100001f, "99,501")]
    [InlineData(999999f, "999,499")]
    // millions
    [InlineData(1e6f, "1M")]
    [InlineData(1500000f, "1.5M")]
    [InlineData(1234567f, "1.23M")]
    [InlineData(9999999f, "9.99M")]
    [InlineData(1e7f, "10M")]
    [InlineData(12345678f, "12.3M")]
    [InlineData(99999992f, "99.9M")]
    [InlineData(1e8f, "100M")]
    [InlineData(123e6f, "123M")] // 122.5 rounds away from zero
    [InlineData(999e6f, "999M")] // 998,500,000 is 998,499,968 in single precision; 7 figures bring back 998.5
    [InlineData(999999936f, "999M")]
    // billions
    [InlineData(1e9f, "1B")]
    [InlineData(2.5e9f, "2.5B")]
    [InlineData(9999998976f, "9.99B")]
    [InlineData(1e10f, "9.95B")]
    [InlineData(2e10f, "19.95B")]
    [InlineData(99999989760f, "99.95B")]
    [InlineData(1e11f, "99.5B")]
    [InlineData(5e11f, "499.5B")]
    [InlineData(999999930368f, "999.5B")]
    // trillions and up
    [InlineData(1e12f, "1T")] // 994,999,992,320 taken to 7 figures is 0.995 trillion
    [InlineData(1.23456e13f, "12.34T")]
    [InlineData(5e14f, "500T")]
    [InlineData(999999919882240f, "999.99T")]
    [InlineData(1e15f, "1Qa")]
    [InlineData(3.2e15f, "3.2Qa")]
    [InlineData(999999915587272704f, "1000Qa")]
    [InlineData(1e18f, "1Qi")]
    [InlineData(2.5e18f, "2.5Qi")]
    [InlineData(float.MaxValue, "340282300000000000000Qi")]
    // negatives stay in the first band
    [InlineData(-0.001f, "0.00")]
    [InlineData(-999.5f, "-999.50")]
    [InlineData(-1234f, "-1234.00")]
    [InlineData(-1e20f, "-100000000000000000000.00")]
    [InlineData(float.PositiveInfinity, "Infinity")]
    [InlineData(float.NaN, "NaN")]
    public void Wallet_text(float number, string expected) =>
        Assert.Equal(expected, CoinManager.displayCoins(number));

    /// <summary>
    /// Prices show whole numbers below a thousand and a K above it. 1250 is lowered by 5 to 1245
    /// and reads 1.2K, where 1.25 would have rounded to 1.3K. From 10,000 the amount is 50: 10,090
    /// becomes 10,040 and reads 10K, while taking off 5 would give 10.1K. From 10 billion one
    /// decimal is left, so 9.995 reads 10B.
    /// </summary>
    [Theory]
    // below a thousand: whole numbers
    [InlineData(0f, "0")]
    [InlineData(12.5f, "13")]
    [InlineData(999f, "999")]
    [InlineData(999.4f, "999")]
    [InlineData(999.6f, "1000")]
    // thousands
    [InlineData(1000f, "1K")]
    [InlineData(1245f, "1.2K")]
    [InlineData(1250f, "1.2K")]
    [InlineData(1500f, "1.5K")]
    [InlineData(9940f, "9.9K")]
    [InlineData(9999f, "10K")]
    [InlineData(10000f, "10K")]
    [InlineData(10090f, "10K")] // lowered by 50 here, not 5
    [InlineData(12345f, "12.3K")]
    [InlineData(99999f, "99.9K")]
    [InlineData(100000f, "100K")]
    [InlineData(123456f, "123K")]
    [InlineData(250000f, "250K")]
    [InlineData(999999f, "999K")]
    // millions
    [InlineData(1e6f, "1M")]
    [InlineData(1234567f, "1.23M")]
    [InlineData(9999999f, "9.99M")]
    [InlineData(1e7f, "10M")]
    [InlineData(12345678f, "12.3M")]
    [InlineData(99999992f, "99.9M")]
    [InlineData(1e8f, "100M")]
    [InlineData(999999936f, "999M")]
    // billions
    [InlineData(1e9f, "1B")]
    [InlineData(2.5e9f, "2.5B")]
    [InlineData(9999998976f, "9.99B")]
    [InlineData(1e10f, "10B")] // lowered by 5e6 only, one decimal
    [InlineData(1.234e10f, "12.3B")]
    [InlineData(99999989760f, "100B")]
    [InlineData(1e11f, "99.5B")]
    [InlineData(5e11f, "499.5B")]
    [InlineData(999999930368f, "999.5B")]
    // trillions and up
    [InlineData(1e12f, "1T")]
    [InlineData(1.23456e13f, "12.3T")]
    [InlineData(5e14f, "500T")]
    [InlineData(999999919882240f, "1000T")]
    [InlineData(1e15f, "1Qa")]
    [InlineData(3.2e15f, "3.2Qa")]
    [InlineData(1.23456e17f, "123.5Qa")]
    [InlineData(999999915587272704f, "1000Qa")]
    [InlineData(1e18f, "1Qi")]
    [InlineData(2.5e18f, "2.5Qi")]
    [InlineData(float.MaxValue, "340282300000000000000Qi")]
    // negatives
    [InlineData(-0.4f, "0")]
    [InlineData(-12.5f, "-13")]
    [InlineData(-1234.4f, "-1234")]
    [InlineData(-1e6f, "-1000000")]
    public void Price_text(float number, string expected) =>
        Assert.Equal(expected, CoinManager.displayPrice(number, compactLayout: false));

    /// <summary>
    /// The compact layout acts above 1e17 in the Qa band and above 1e20 in the Qi band, so prices
    /// just past 1e18 have their decimal back. It rounds the number and not the normal text:
    /// 123.456 gives 123, although 123.5 would give 124.
    /// </summary>
    [Theory]
    [InlineData(2.5e9f, "2.5B", "2.5B")]
    [InlineData(1.23456e13f, "12.3T", "12.3T")]
    [InlineData(5.55e16f, "55.5Qa", "55.5Qa")] // not above 1e17: keeps its decimal
    [InlineData(1.23456e17f, "123.5Qa", "123Qa")]
    [InlineData(9.8765e17f, "987.6Qa", "988Qa")]
    [InlineData(5.55e19f, "55.5Qi", "55.5Qi")] // not above 1e20
    [InlineData(1.23456e20f, "123.5Qi", "123Qi")]
    public void Compact_layout_drops_the_decimal_of_the_largest_prices(float number, string normal, string compact)
    {
        Assert.Equal(normal, CoinManager.displayPrice(number, compactLayout: false));
        Assert.Equal(compact, CoinManager.displayPrice(number, compactLayout: true));
    }

    [Fact]
    public void Price_without_a_layout_follows_the_scenes_screen_layout()
    {
        var h = new Game.Host.GameHarness();
        var screen = h.Get<iPhoneX>();
        Assert.False(screen.isX);
        // No layout is passed, so the flag on the scene's iPhoneX decides.
        Assert.Equal("123.5Qa", CoinManager.displayPrice(1.23456e17f));
        // No frame runs between the change and the next text, so the layout has to be read at the
        // time of the call.
        screen.isX = true;
        Assert.Equal("123Qa", CoinManager.displayPrice(1.23456e17f));
    }

    /// <summary>
    /// Below a thousand the fraction is cut off towards zero: 12.7 gives 12 and -12.7 gives -12. A
    /// result of zero carries no minus sign. B is the last suffix, so a trillion reads 1000B.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(12.7f, "12")]
    [InlineData(999.9f, "999")]
    [InlineData(-12.7f, "-12")]
    [InlineData(-0.9f, "0")]
    [InlineData(1000f, "1K")]
    [InlineData(1250f, "1.2K")]
    [InlineData(250000f, "250K")]
    [InlineData(1500000f, "1.5M")]
    [InlineData(999e6f, "999M")]
    [InlineData(1e9f, "1B")]
    [InlineData(1e10f, "10B")]
    [InlineData(99999989760f, "99.99B")]
    [InlineData(1e11f, "100B")]
    [InlineData(1e12f, "1000B")]
    [InlineData(3.2e15f, "3200000B")]
    public void Floating_coin_text(float number, string expected) =>
        Assert.Equal(expected, CoinsPickUpText.displayCoins(number));

    /// <summary>
    /// Below a thousand the number is not rounded to fixed decimals. It keeps up to seven
    /// significant figures and is written without an exponent, which is why 1e-30 spells out its
    /// zeros. From a thousand on the suffixes apply and end at B.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(12.7f, "12.7")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3f, "0.3333333")]
    [InlineData(0.000123456789f, "0.0001234568")]
    [InlineData(1e-30f, "0.000000000000000000000000000001")]
    [InlineData(999.5f, "999.5")]
    [InlineData(999.99f, "999.99")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(-1e20f, "-100000000000000000000")]
    [InlineData(1000f, "1K")]
    [InlineData(1500f, "1.5K")]
    [InlineData(1e6f, "1M")]
    [InlineData(1e9f, "1B")]
    [InlineData(1e11f, "100B")]
    [InlineData(1e15f, "1000000B")]
    public void Golfer_place_price_text(float number, string expected) =>
        Assert.Equal(expected, GolfersTrainingGround.displayPrice(number));

    /// <summary>
    /// These prices are whole ints. As a float, 122,999,999 would become 123,000,000 and read 123M.
    /// The largest int is lowered to 2,142,483,647 and so reads 2.14B, not 2.15B.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-5, "-5")]
    [InlineData(int.MinValue, "-2147483648")]
    [InlineData(1000, "1K")]
    [InlineData(1250, "1.2K")]
    [InlineData(9999, "10K")]
    [InlineData(10090, "10K")]
    [InlineData(999999, "999K")]
    [InlineData(1000000, "1M")]
    [InlineData(122999999, "122M")] // exact: 122,499,999 is not yet 122.5 million
    [InlineData(999999999, "999M")]
    [InlineData(1000000000, "1B")]
    [InlineData(int.MaxValue, "2.14B")]
    public void Fairway_upgrade_price_text(int number, string expected) =>
        Assert.Equal(expected, FairwayUpgrades.displayPrice(number));

    /// <summary>
    /// Whole numbers below a thousand, with halves rounded away from zero, and T as the last
    /// suffix. Ten billion is lowered by 50 million here and reads 9.95B, where the price text
    /// gives 10B.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "13")]
    [InlineData(999.4f, "999")]
    [InlineData(-999.5f, "-1000")]
    [InlineData(1000f, "1K")]
    [InlineData(250000f, "250K")]
    [InlineData(1e6f, "1M")]
    [InlineData(1e9f, "1B")]
    [InlineData(1e10f, "9.95B")]
    [InlineData(1e11f, "99.5B")]
    [InlineData(1e12f, "1T")]
    [InlineData(1.23456e13f, "12.34T")]
    [InlineData(3.2e15f, "3200T")]
    [InlineData(1e18f, "1000000T")]
    [InlineData(float.MaxValue, "340282300000000000000000000T")]
    public void Ball_value_text(float number, string expected) =>
        Assert.Equal(expected, FairwayBallValue.displayPrice(number));

    /// <summary>
    /// Follows the wallet text with its two decimals and separators, but ends at T: 1e18 reads
    /// 1000000T, where the wallet shows 1Qi.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.50")]
    [InlineData(-0.5f, "-0.50")]
    [InlineData(999.5f, "999.50")]
    [InlineData(1234f, "1,229")]
    [InlineData(999999f, "999,499")]
    [InlineData(1500000f, "1.5M")]
    [InlineData(1e10f, "9.95B")]
    [InlineData(1e12f, "1T")]
    [InlineData(3.2e15f, "3200T")]
    [InlineData(1e18f, "1000000T")]
    public void Offline_earnings_text(float number, string expected) =>
        Assert.Equal(expected, OfflineEarnings.displayNumber(number));

    /// <summary>
    /// Also like the wallet up to the millions, but B is the last suffix and 1e10 reads 10B, not
    /// 9.95B.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12.50")]
    [InlineData(-12.5f, "-12.50")]
    [InlineData(1000f, "995")]
    [InlineData(1234f, "1,229")]
    [InlineData(1e6f, "1M")]
    [InlineData(999e6f, "999M")]
    [InlineData(1e9f, "1B")]
    [InlineData(1e10f, "10B")]
    [InlineData(1e11f, "100B")]
    [InlineData(1e12f, "1000B")]
    public void Reward_car_text(float number, string expected) =>
        Assert.Equal(expected, RewardCar.displayCoins(number));

    /// <summary>
    /// Four classes carry their own displayPrice, and one table holds them to the same texts. The
    /// thousands are lowered as in the wallet, so 1000 reads 995, less than the 999 just below it.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-5, "-5")]
    [InlineData(int.MinValue, "-2147483648")]
    [InlineData(1000, "995")]
    [InlineData(1234, "1,229")]
    [InlineData(12345, "12,295")]
    [InlineData(999999, "999,499")]
    [InlineData(1000000, "1M")]
    [InlineData(122999999, "122M")]
    [InlineData(999999999, "999M")]
    [InlineData(1000000000, "1B")]
    [InlineData(int.MaxValue, "2.14B")]
    public void City_price_texts(int number, string expected)
    {
        // A failed check ends the row, so the classes after it are not tested until it passes.
        Assert.Equal(expected, Fare.displayPrice(number));
        Assert.Equal(expected, LandmarkInfo.displayPrice(number));
        Assert.Equal(expected, Speed.displayPrice(number));
        Assert.Equal(expected, Taxis.displayPrice(number));
    }
}
