/*
 * Follows purchases from the button to the coins, the saved level, the row and the range itself. A
 * purchase succeeds only when the coins reach the price and the track is below its cap; a refused
 * one leaves coins and level alone. Coins and levels are kept per world under keys ending in the
 * world number. The quiet harness earns nothing by itself, so balances can be compared exactly.
 */
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Upgrades;

public class UpgradePurchaseTests
{
    [Fact]
    public void Too_few_coins_change_nothing()
    {
        var h = Quiet(("coins0", 99.5f));
        Assert.False(h.BuyUpgrade("FairwayCapacity"));
        Assert.Equal(99.5f, Coins(h));
        Assert.Equal(0, Track<FairwayCapacity>(h).currentLevel);
        // A default of -1 tells a key that was never written from a saved level of 0.
        Assert.Equal(-1, h.Store.getInt("fairwayCapacity0", -1));
        Assert.False(Row(Track<FairwayCapacity>(h)).Affordable);
    }

    [Fact]
    public void The_buy_button_spends_exactly_the_price_and_saves_the_level_of_this_world_only()
    {
        // World 1 gets coins of its own, so spending or saving under the wrong world number would
        // show.
        var h = Quiet(("coins0", 100f), ("coins1", 5000f));
        var t = Track<FairwayCapacity>(h);
        Assert.True(Row(t).Affordable);
        h.Tap("Buy_FairwayCapacity");
        Assert.Equal(0f, Coins(h));
        Assert.Equal(5000f, Coins(h, 1));
        Assert.Equal(1, h.Store.getInt("fairwayCapacity0", 0));
        Assert.Equal(-1, h.Store.getInt("fairwayCapacity1", -1));
        Assert.Equal(11, t.capacity);
        // The row moves on at once: the next level costs 200 and, with no coins left, the buy face
        // goes dark.
        Assert.Equal(("200", "11", "+1", false), Row(t));
    }

    [Fact]
    public void A_world_switch_shows_that_world_and_switching_back_restores_the_levels()
    {
        var h = Quiet(("coins0", 1000f), ("coins1", 1000f), ("golferPower1", 3));
        Assert.True(h.BuyUpgrade("GolferShootRate"));
        Assert.True(h.BuyUpgrade("GolferShootRate"));
        var rate = Track<GolferShootRate>(h);
        var power = Track<GolferPower>(h);
        float fast = rate.waitTime;

        // World 1 has no shot rate level but three of power: the rate is back to 2 and costs 100 ×
        // 1.05 = 105, while power is 100 + 3 × 3 = 109.
        SwitchTracks(h, 1);
        Assert.Equal((0, 3), (rate.currentLevel, power.currentLevel));
        Assert.Equal(2f, rate.waitTime);
        Assert.Equal(("105", "Lvl. 1"), (Row(rate).Price, Row(rate).Level));
        Assert.Equal(109f, power.power);

        // The two levels bought earlier must come back from the store, since the tracks held world
        // 1's levels in between. Level 2 costs 300 and reads as Lvl. 3.
        SwitchTracks(h, 0);
        Assert.Equal((2, 0), (rate.currentLevel, power.currentLevel));
        Assert.Equal(fast, rate.waitTime);
        Assert.Equal(("300", "Lvl. 3"), (Row(rate).Price, Row(rate).Level));
    }

    [Fact]
    public void A_stock_level_brings_ten_filled_places()
    {
        var h = Quiet(("coins0", 100f));
        var club = h.Get<Clubhouse>();
        // Read before buying, because the purchase must add ten balls to the stock as well as
        // raise the capacity from 200 to 210.
        int before = club.ballsInStock;
        Assert.True(h.BuyUpgrade("FairwayStock"));
        Assert.Equal(before + 10, club.ballsInStock);
        Assert.Equal(210, club.stockCapacity);
        Assert.Equal("210", Row(Track<FairwayStock>(h)).Level);
    }

    [Fact]
    public void A_cart_purchase_adds_a_cart_and_shares_the_fairway_out_again()
    {
        var h = Quiet(("coins0", 30_000f), ("carsCapacity0", 2));
        Assert.True(h.BuyUpgrade("CarsCar"));
        var carts = h.Scene.FindComponents<GolfCar>().OrderBy(c => c.number).ToList();
        Assert.Equal(2, carts.Count);
        Assert.Equal(2, Track<CarsCar>(h).numberOfCars);
        // The first cart's section ends where the second one's begins, so no strip of fairway is
        // left without a cart. Sorting by number makes the two neighbours.
        Assert.Equal(carts[0].maxYSection, carts[1].minYSection, 4);
        // The new cart must pick up the saved capacity levels too: 10 + 2 = 12.
        Assert.All(carts, c => Assert.Equal(12, c.capacity));
        Assert.Equal("2", Row(Track<CarsCar>(h)).Level);
        var e = Events(h).Single(x => x.Name == "Car_unlocked");
        // The first bought cart is reported as 1, though it is the second on the range.
        Assert.Equal(1, Convert.ToInt32(e.Parameters["car"]));
    }

    [Fact]
    public void Level_6_of_the_carts_is_the_last_and_shows_the_maximum_box()
    {
        // Six levels on top of the starting cart make seven. The coins would cover any price in
        // the list, so the refusal comes from the cap.
        var h = Quiet(("coins0", 1e12f), ("carsCar0", 6));
        var cars = Track<CarsCar>(h);
        Assert.Equal(7, h.Scene.FindComponents<GolfCar>().Count());
        Assert.False(h.BuyUpgrade("CarsCar"));
        Assert.Equal(1e12f, Coins(h));
        Assert.True(cars.maxDisplay!.ActiveSelf);
        Assert.False(cars.priceDisplay!.ActiveSelf);
        Assert.False(cars.nextLevelDisplay!.ActiveSelf);
        Assert.False(Row(cars).Affordable);
        Assert.Equal(0, h.Get<CheckUpgrades>().carUpgrades[0]);
    }

    [Fact]
    public void The_last_cart_of_a_full_range_completes_the_world_once()
    {
        // All nine extra spaces are open and the carts are one level short of their last, so this
        // purchase, at 30 billion, is the only thing missing.
        var saved = Enumerable.Range(1, 9).Select(i => ("spaceUnlocked" + i + "City0", (object)1))
            .Append(("coins0", 1e11f)).Append(("carsCar0", 5)).ToArray();
        var h = Quiet(saved);
        Assert.True(h.BuyUpgrade("CarsCar"));
        // The event numbers worlds from 1 while the saved key counts from 0, so both lines speak
        // of the same world.
        Assert.Single(Events(h), e => e.Name == "world_1_completed");
        Assert.Equal(1, h.Store.getInt("worldCompleted0", 0));
    }

    [Fact]
    public void Every_change_of_the_coins_turns_the_buy_faces()
    {
        var h = Quiet();
        var wallet = h.Get<CoinManager>();
        var capacity = Track<FairwayCapacity>(h);
        var cars = Track<CarsCar>(h);
        Assert.False(Row(capacity).Affordable);
        wallet.addCoins(100f);
        Assert.True(Row(capacity).Affordable);
        Assert.False(Row(cars).Affordable);
        // Brings the balance to exactly 30,000, which is enough: the price itself counts as
        // affordable. Taking 29,950 away leaves 50, below the 100 for capacity.
        wallet.addCoins(29_900f);
        Assert.True(Row(cars).Affordable);
        wallet.addCoins(-29_950f);
        Assert.False(Row(capacity).Affordable);
    }
}
