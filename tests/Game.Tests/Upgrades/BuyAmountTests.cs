/*
 * Tests buying several upgrade levels with one press. Choose taps the switch, the card's price,
 * next text and affordable state are read through Row, and the purchase is then made by tapping
 * the buy button or by calling buyChosenAmount. Results are checked on the track, the balance, the
 * store and the logged events. Prices of several levels are sums over the single levels, so buying
 * together must neither save nor cost anything.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Upgrades;

/// <summary>The ×1 / ×10 / MAX switch: what the cards show and what one press of several levels buys.</summary>
public class BuyAmountTests
{
    /// <summary>
    /// The button names end in the enum member's name, so renaming a BuyAmount member breaks this
    /// lookup.
    /// </summary>
    private static void Choose(GameHarness h, BuyAmount amount) => h.Tap("BuyAmount_" + amount);

    /// <summary>What n single levels of the standard curve cost from a level, in world 0 without a remote multiplier.</summary>
    private static double StandardTotal(int from, int levels) =>
        Enumerable.Range(from, levels).Sum(l => (double)UpgradeTrack.StandardPriceAt(l));

    [Fact]
    public void Ten_levels_cost_and_do_exactly_what_ten_single_purchases_do_and_the_card_says_so()
    {
        const float coins = 20_000f;
        var single = Quiet(("coins0", coins), ("fairwayStock0", 2));
        // This first game buys the ten levels one at a time and serves as the yardstick for the
        // second, which starts from the same save.
        for (int i = 0; i < 10; i++) Assert.True(single.BuyUpgrade("FairwayStock"));

        var h = Quiet(("coins0", coins), ("fairwayStock0", 2));
        Choose(h, BuyAmount.Ten);
        var stock = Track<FairwayStock>(h);
        // Levels 2 to 11 are the ten being paid for, so the expected price sums StandardPriceAt
        // over exactly those.
        Assert.Equal((CoinManager.displayPrice((float)StandardTotal(2, 10)), "+10 LVL", true), (Row(stock).Price, Row(stock).Next, Row(stock).Affordable));
        h.Tap("Buy_FairwayStock");

        Assert.Equal(Coins(single), Coins(h));
        Assert.Equal((12, 320), (stock.currentLevel, stock.stock));
        Assert.Equal(12, h.Store.getInt("fairwayStock0", 0));
        Assert.Equal(Track<FairwayStock>(single).currentPrice, stock.currentPrice);
        Assert.Equal(single.Get<Game.Range.Clubhouse>().ballsInStock, h.Get<Game.Range.Clubhouse>().ballsInStock);
        // The whole purchase gives one light tap, not one for each level.
        Assert.Single(h.Log.Recent, l => l == "vibration: light tap");
    }

    [Fact]
    public void Max_buys_as_many_levels_as_the_balance_pays_and_its_card_follows_the_balance()
    {
        var h = Quiet(("coins0", 50f));
        Choose(h, BuyAmount.Max);
        var capacity = Track<FairwayCapacity>(h);
        // Too little for one level: the card stays grey with the price of one.
        Assert.Equal(("100", "+1", false), (Row(capacity).Price, Row(capacity).Next, Row(capacity).Affordable));
        h.Tap("Buy_FairwayCapacity");
        Assert.Equal(0, capacity.currentLevel);

        var wallet = h.Get<CoinManager>();
        // The levels cost 100, 200, 300 and 500. With the 50 already there the balance becomes
        // 1,099, one coin short of the 1,100 for four levels, so MAX offers three for 600.
        wallet.addCoins(50f + 200f + 300f + 499f);
        Assert.Equal(("600", "+3 LVL", true), (Row(capacity).Price, Row(capacity).Next, Row(capacity).Affordable));
        wallet.addCoins(1f);
        Assert.Equal(("1.1K", "+4 LVL"), (Row(capacity).Price, Row(capacity).Next));
        h.Tap("Buy_FairwayCapacity");
        // The four levels use up the balance exactly. The card then falls back to the price of a
        // single level, 800, and turns grey.
        Assert.Equal((4, 0f), (capacity.currentLevel, Coins(h)));
        Assert.Equal(("800", "+1", false), (Row(capacity).Price, Row(capacity).Next, Row(capacity).Affordable));
    }

    [Theory]
    // A capped track buys at most the levels it has left: carts to seven, targets to two more than the fairway allows.
    [InlineData("CarsCar", "carsCar0", 4, 2, 6)]
    [InlineData("ClubTargets", "clubTargets0", 0, 2, 2)]
    [InlineData("ClubGolferAccuracy", "clubGolferAccuracy0", 7, 3, 10)]
    public void Ten_stops_at_what_a_capped_track_has_left(string track, string key, int level, int bought, int after)
    {
        // The balance is far above any price here, which leaves the track's cap as the only limit
        // on the ten levels asked for.
        var h = Quiet(("coins0", 1e12f), (key, level));
        Choose(h, BuyAmount.Ten);
        var t = h.Tracks.ByName(track)!;
        Assert.Equal(bought, t.CurrentPlan().Levels);
        Assert.Equal("+" + bought + " LVL", t.nextLevelText[0].Text);
        Assert.Equal(bought, t.buyChosenAmount());
        Assert.Equal(after, h.Store.getInt(key, 0));
        // At the cap a further purchase buys nothing and reports 0 levels.
        Assert.Equal(0, t.buyChosenAmount());
    }

    [Fact]
    public void Every_cart_of_one_purchase_brings_its_own_event_and_the_last_one_completes_the_world()
    {
        // Places 1 to 9 are saved as unlocked, so the carts are all that the world still lacks
        // before it is completed.
        var places = Enumerable.Range(1, 9).Select(p => ("spaceUnlocked" + p + "City0", (object)1));
        var h = Quiet([("coins0", 1e12f), ("carsCar0", 3), .. places]);
        Choose(h, BuyAmount.Max);
        Assert.Equal(3, Track<CarsCar>(h).buyChosenAmount());
        Assert.Equal(7, Track<CarsCar>(h).numberOfCars);
        var events = Events(h);
        // The event carries the level reached, 4 to 6, while numberOfCars is one higher and ends
        // at 7.
        Assert.Equal([4, 5, 6], events.Where(e => e.Name == "Car_unlocked").Select(e => Convert.ToInt32(e.Parameters["car"])));
        Assert.Single(events, e => e.Name == "world_1_completed");
    }

    [Fact]
    public void Ten_levels_the_balance_cannot_all_pay_leave_the_card_grey_and_buy_nothing_even_where_one_level_is_paid()
    {
        // 1,000 coins pay for one level of this track but not for ten. Ten is all or nothing,
        // unlike MAX, which settles for what the balance covers.
        var h = Quiet(("coins0", 1_000f));
        Choose(h, BuyAmount.Ten);
        var power = Track<GolferPower>(h);
        Assert.False(Row(power).Affordable);
        Assert.Equal(0, h.Get<CheckUpgrades>().golferUpgrades[1]);
        h.Tap("Buy_GolferPower");
        Assert.Equal((0, 1_000f), (power.currentLevel, Coins(h)));
        Choose(h, BuyAmount.One);
        Assert.True(Row(power).Affordable);
        // The upgrade count follows the chosen amount: it goes from 0 to 1 by changing the switch
        // alone, with no coins added.
        Assert.Equal(1, h.Get<CheckUpgrades>().golferUpgrades[1]);
    }

    [Fact]
    public void The_chosen_amount_is_saved_and_both_switches_show_it_at_the_next_start()
    {
        var h = Quiet(("coins0", 10f));
        h.Popup(m => m.openClubMenu());
        h.Tap("ClubBuyAmount_" + BuyAmount.Max);
        // The amount is stored as a number, and MAX is 2. Reordering the saved values would change
        // what existing saves mean.
        Assert.Equal(2, h.Store.getInt(UpgradeBuyAmount.Key, 0));
        // A second harness on the same store stands for the next start. Its scene is made current
        // before it is read, since the first game's scene still exists.
        var again = new GameHarness(h.Store, seed: 5);
        again.Scene.MakeCurrent();
        Assert.Equal(BuyAmount.Max, again.Get<UpgradeBuyAmount>().amount);
        foreach (var name in new[] { "BuyAmount_Max", "ClubBuyAmount_Max" })
            Assert.True(again.Find(name).Transform.Find("Chosen")!.GameObject.ActiveSelf, name);
        Assert.False(again.Find("BuyAmount_One").Transform.Find("Chosen")!.GameObject.ActiveSelf);
    }
}
