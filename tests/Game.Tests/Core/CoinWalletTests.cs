/*
 * Checks how a world's coin balance changes, how prices grow per world, and how an older balance
 * without a world number moves into world 0 at boot. Most tests start a quiet range from saved
 * values, call addCoins, and compare the stored balance with the wallet's coins field. The store
 * leads: addCoins builds on the stored value and the field follows it. Income also feeds the
 * experience of Level, while spending and refused payouts do not.
 */
using DrivingRange.Game.Host;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Tests.Range;

namespace DrivingRange.Game.Tests.Core;

public class CoinWalletTests
{
    /// <summary>
    /// Makes this harness's scene the current one before handing out its wallet, so that lookups
    /// through the current scene land in the same harness.
    /// </summary>
    private static CoinManager Wallet(GameHarness h)
    {
        h.Scene.MakeCurrent();
        return h.Get<CoinManager>();
    }

    [Fact]
    public void Not_a_number_is_never_added_nor_stored()
    {
        var h = RangeFixture.Quiet(saved: ("coins0", 30f));
        var w = Wallet(h);

        w.addCoins(float.NaN);
        // 30 plus not-a-number is not-a-number, so a plain sum would wipe out the balance. Both
        // the store and the field keep 30.
        Assert.Equal(30f, RangeFixture.Coins(h));
        Assert.Equal(30f, w.coins);

        // A not-a-number balance that appears in the store during play (another writer) is left as it is.
        h.Store.setFloat("coins0", float.NaN);
        w.addCoins(10f);
        // The payment of 10 does not repair the store with the 30 still held in the field. The
        // field keeps the last real number.
        Assert.True(float.IsNaN(RangeFixture.Coins(h)));
        Assert.Equal(30f, w.coins);
    }

    [Fact]
    public void A_payout_that_would_make_the_balance_endless_is_not_paid_and_is_logged()
    {
        // A float ends near 3.4e38, so 3e38 + 1e38 overflows to infinity although both parts are
        // finite.
        var h = RangeFixture.Quiet(saved: ("coins0", 3e38f));
        var w = Wallet(h);
        float experience = h.Get<Level>().currentExp;

        w.addCoins(1e38f);
        w.addCoins(float.PositiveInfinity);

        Assert.Equal(3e38f, RangeFixture.Coins(h));
        Assert.Equal(3e38f, w.coins);
        Assert.Equal(experience, h.Get<Level>().currentExp);
        // Two payouts are refused above, the overflowing one and the infinite one, yet a single
        // line in the log is expected.
        Assert.Single(h.Log.Recent, l => l.Contains("not paid"));
        // Spending and smaller payouts go on as ever.
        w.addCoins(-1e38f);
        // Powers of ten this large have no exact float, so 3e38 - 1e38 is checked against a range
        // around 2e38.
        Assert.True(RangeFixture.Coins(h) is > 1.9e38f and < 2.1e38f, $"{RangeFixture.Coins(h)}");
    }

    [Theory]
    [InlineData(float.NaN, true, 0f)]
    [InlineData(125.5f, false, 125.5f)]
    public void The_start_up_check_replaces_a_stored_nan_by_zero(float stored, bool isNan, float after)
    {
        var h = RangeFixture.Quiet(saved: ("coins0", stored));
        // Contains looks for the whole entry, with the bool written as True or False. The next
        // check makes sure the opposite answer was not logged too.
        Assert.Contains("is nan " + (isNan ? "True" : "False"), h.Log.Recent);
        Assert.DoesNotContain("is nan " + (isNan ? "False" : "True"), h.Log.Recent);
        Assert.Equal(after, RangeFixture.Coins(h));
        Assert.Equal(after, Wallet(h).coins);
    }

    [Fact]
    public void The_start_up_check_reads_the_balance_of_the_current_world()
    {
        // World 2 is current, so the check looks at coins2 and turns it to zero. The 7 in coins0
        // shows that other worlds are left alone.
        var h = RangeFixture.Quiet(saved: [("currentWorld", 2), ("coins2", float.NaN), ("coins0", 7f)]);
        Assert.Contains("is nan True", h.Log.Recent);
        Assert.Equal(0f, RangeFixture.Coins(h, 2));
        Assert.Equal(7f, RangeFixture.Coins(h, 0));
    }

    [Fact]
    public void A_refresh_on_a_fresh_install_writes_a_zero_balance()
    {
        var h = RangeFixture.Quiet();
        var store = (MemorySaveStore)h.Store;
        // TryGet is needed here because getFloat with a default cannot tell a missing key from a
        // stored zero.
        Assert.False(store.TryGet("coins0", out _));
        Wallet(h).addCoins(0f);
        Assert.True(store.TryGet("coins0", out var v));
        Assert.Equal(SaveValueKind.Float, v.Kind);
        Assert.Equal(0f, v.FloatValue);
    }

    [Fact]
    public void Spending_below_zero_is_not_prevented_and_the_store_is_read_each_time()
    {
        var h = RangeFixture.Quiet(saved: ("coins0", 30f));
        var w = Wallet(h);
        w.addCoins(-50f);
        Assert.Equal(-20f, RangeFixture.Coins(h));

        // Another writer (the debug console) changes the store: the next change builds on that value.
        h.Store.setFloat("coins0", 500f);
        // 500 + 10 = 510. Had the wallet built on its own field, the result would be -20 + 10 =
        // -10.
        w.addCoins(10f);
        Assert.Equal(510f, RangeFixture.Coins(h));
        Assert.Equal(510f, w.coins);
    }

    [Fact]
    public void Only_income_counts_as_experience()
    {
        // A multiplier of 1 makes a coin worth one experience point, so the 25 coins below add
        // exactly 25.
        var h = RangeFixture.Quiet(saved: [("coins0", 100f), ("Xp_multiplier", 1f)]);
        var w = Wallet(h);
        var level = h.Get<Level>();
        float start = level.currentExp;
        w.addCoins(0f);
        w.addCoins(-50f);
        Assert.Equal(start, level.currentExp);
        w.addCoins(25f);
        Assert.Equal(start + 25f, level.currentExp);
        // 100 + 0 - 50 + 25 = 75: the spending that earned no experience still left the balance.
        Assert.Equal(75f, RangeFixture.Coins(h));
    }

    [Fact]
    public void Coins_go_to_the_balance_of_the_current_world_only()
    {
        var h = RangeFixture.Quiet(saved: [("currentWorld", 1), ("coins0", 40f), ("coins1", 5f)]);
        Wallet(h).addCoins(20f);
        Assert.Equal(25f, RangeFixture.Coins(h, 1));
        Assert.Equal(40f, RangeFixture.Coins(h, 0));
    }

    [Theory]
    // world 0 leaves every price as it is
    [InlineData(0, 10, 100.0)]
    [InlineData(0, 41, 100.0)]
    // up to level 10: 1.05 per world
    [InlineData(1, 0, 105.0)]
    [InlineData(3, 10, 115.7625)]
    // 11 … 20: 1.1
    [InlineData(1, 11, 110.0)]
    [InlineData(2, 20, 121.0)]
    // 21 … 30: 1.15
    [InlineData(2, 21, 132.25)]
    [InlineData(1, 30, 115.0)]
    // 31 … 40: 1.2
    [InlineData(3, 31, 172.8)]
    [InlineData(2, 40, 144.0)]
    // above 40: 1.25
    [InlineData(1, 41, 125.0)]
    [InlineData(3, 100, 195.3125)]
    public void World_prices_grow_by_a_factor_per_world_set_by_the_level(int world, int level, double expected)
    {
        // The level picks the factor and the world says how often it is applied. World 3 at level
        // 100 gives 100 * 1.25 * 1.25 * 1.25 = 195.3125, and world 0 applies it zero times.
        Assert.Equal(expected, CoinManager.updatePriceWorld(100f, level, world), 3);

        // The two-argument form reads the world from the store.
        var h = RangeFixture.Quiet(saved: ("currentWorld", world));
        // The two-argument form is static and is given no harness, so the scene whose store it
        // should read has to be current.
        h.Scene.MakeCurrent();
        Assert.Equal(CoinManager.updatePriceWorld(100f, level, world), CoinManager.updatePriceWorld(100f, level));
    }

    [Fact]
    public void World_prices_are_stepped_in_single_precision()
    {
        // Each multiplication rounds to a float, so three steps can differ in the last digit from
        // one multiplication by a cubed factor. The comparison has no tolerance for that reason.
        float f = 1.05f, stepped = 100f;
        for (int i = 0; i < 3; i++) stepped *= f;
        Assert.Equal(stepped, CoinManager.updatePriceWorld(100f, 10, 3));
    }

    [Theory]
    [InlineData(1234f, 1234f, 0f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0f, 99f, 0f)]    // nothing to move: world 0 keeps its balance
    [InlineData(-15f, 99f, -15f)] // a negative legacy balance is left alone
    public void The_boot_step_moves_a_positive_legacy_balance_to_world_0(float legacy, float coins0After, float legacyAfter)
    {
        var store = new MemorySaveStore();
        store.setFloat("coins", legacy);
        // The 99 tells the cases apart: 1234 replaces it and is not added to it, and a legacy
        // value of zero or less leaves it standing.
        store.setFloat("coins0", 99f);
        BootStep.MoveLegacyBalance(store);
        Assert.Equal(coins0After, store.getFloat("coins0", -1f));
        Assert.Equal(legacyAfter, store.getFloat("coins", -1f));
    }

    [Fact]
    public void A_launch_with_a_legacy_balance_starts_with_it_in_world_0()
    {
        var h = RangeFixture.Quiet(saved: ("coins", 1234f));
        Assert.Equal(1234f, RangeFixture.Coins(h));
        // The old key is emptied after the move. As zero is not moved, the next launch does not
        // pay it in again.
        Assert.Equal(0f, h.Store.getFloat("coins", -1f));
        Assert.Equal(1234f, Wallet(h).coins);
    }

    [Fact]
    public void The_wallet_label_shows_the_balance_after_a_frame()
    {
        var h = RangeFixture.Quiet(saved: ("coins0", 10f));
        var label = h.Find("WalletText").GetComponent<Label>()!;
        h.Frames(1);
        Assert.Equal("10.00", label.Text);

        Wallet(h).addCoins(1224f);
        h.Frames(1);
        Assert.Equal(CoinManager.displayCoins(1234f), label.Text);
        // The label is not the exact balance: between 1,000 and 10,000 the text is lowered by 5,
        // so 1234 reads 1,229.
        Assert.Equal("1,229", label.Text);
    }
}
