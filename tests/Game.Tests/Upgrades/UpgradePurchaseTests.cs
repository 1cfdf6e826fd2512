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
        var h = quiet(("coins0", 99.5f));
        Assert.False(h.buyUpgrade("FairwayCapacity"));
        Assert.Equal(99.5f, coins(h));
        Assert.Equal(0, track<FairwayCapacity>(h).currentLevel);
        Assert.Equal(-1, h.Store.getInt("fairwayCapacity0", -1));
        Assert.False(row(track<FairwayCapacity>(h)).Affordable);
    }

    [Fact]
    public void The_buy_button_spends_exactly_the_price_and_saves_the_level_of_this_world_only()
    {
        var h = quiet(("coins0", 100f), ("coins1", 5000f));
        var t = track<FairwayCapacity>(h);
        Assert.True(row(t).Affordable);
        h.tap("Buy_FairwayCapacity");
        Assert.Equal(0f, coins(h));
        Assert.Equal(5000f, coins(h, 1));
        Assert.Equal(1, h.Store.getInt("fairwayCapacity0", 0));
        Assert.Equal(-1, h.Store.getInt("fairwayCapacity1", -1));
        Assert.Equal(11, t.capacity);
        Assert.Equal(("200", "11", "+1", false), row(t));
    }

    [Fact]
    public void A_world_switch_shows_that_world_and_switching_back_restores_the_levels()
    {
        var h = quiet(("coins0", 1000f), ("coins1", 1000f), ("golferPower1", 3));
        Assert.True(h.buyUpgrade("GolferShootRate"));
        Assert.True(h.buyUpgrade("GolferShootRate"));
        var rate = track<GolferShootRate>(h);
        var power = track<GolferPower>(h);
        float fast = rate.waitTime;

        switchTracks(h, 1);
        Assert.Equal((0, 3), (rate.currentLevel, power.currentLevel));
        Assert.Equal(2f, rate.waitTime);
        Assert.Equal(("105", "Lvl. 1"), (row(rate).Price, row(rate).Level));
        Assert.Equal(109f, power.power);

        switchTracks(h, 0);
        Assert.Equal((2, 0), (rate.currentLevel, power.currentLevel));
        Assert.Equal(fast, rate.waitTime);
        Assert.Equal(("300", "Lvl. 3"), (row(rate).Price, row(rate).Level));
    }

    [Fact]
    public void A_stock_level_brings_ten_filled_places()
    {
        var h = quiet(("coins0", 100f));
        var club = h.get<Clubhouse>();
        int before = club.ballsInStock;
        Assert.True(h.buyUpgrade("FairwayStock"));
        Assert.Equal(before + 10, club.ballsInStock);
        Assert.Equal(210, club.stockCapacity);
        Assert.Equal("210", row(track<FairwayStock>(h)).Level);
    }

    [Fact]
    public void A_cart_purchase_adds_a_cart_and_shares_the_fairway_out_again()
    {
        var h = quiet(("coins0", 30_000f), ("carsCapacity0", 2));
        Assert.True(h.buyUpgrade("CarsCar"));
        var carts = h.Scene.FindComponents<GolfCar>().OrderBy(c => c.number).ToList();
        Assert.Equal(2, carts.Count);
        Assert.Equal(2, track<CarsCar>(h).numberOfCars);
        Assert.Equal(carts[0].maxYSection, carts[1].minYSection, 4);
        Assert.All(carts, c => Assert.Equal(12, c.capacity));
        Assert.Equal("2", row(track<CarsCar>(h)).Level);
        var e = events(h).Single(x => x.Name == "Car_unlocked");
        Assert.Equal(1, Convert.ToInt32(e.Parameters["car"]));
    }

    [Fact]
    public void Level_6_of_the_carts_is_the_last_and_shows_the_maximum_box()
    {
        var h = quiet(("coins0", 1e12f), ("carsCar0", 6));
        var cars = track<CarsCar>(h);
        Assert.Equal(7, h.Scene.FindComponents<GolfCar>().Count());
        Assert.False(h.buyUpgrade("CarsCar"));
        Assert.Equal(1e12f, coins(h));
        Assert.True(cars.maxDisplay!.ActiveSelf);
        Assert.False(cars.priceDisplay!.ActiveSelf);
        Assert.False(cars.nextLevelDisplay!.ActiveSelf);
        Assert.False(row(cars).Affordable);
        Assert.Equal(0, h.get<CheckUpgrades>().carUpgrades[0]);
    }

    [Fact]
    public void The_last_cart_of_a_full_range_completes_the_world_once()
    {
        var saved = Enumerable.Range(1, 9).Select(i => ("spaceUnlocked" + i + "City0", (object)1))
            .Append(("coins0", 1e11f)).Append(("carsCar0", 5)).ToArray();
        var h = quiet(saved);
        Assert.True(h.buyUpgrade("CarsCar"));
        Assert.Single(events(h), e => e.Name == "world_1_completed");
        Assert.Equal(1, h.Store.getInt("worldCompleted0", 0));
    }

    [Fact]
    public void Every_change_of_the_coins_turns_the_buy_faces()
    {
        var h = quiet();
        var wallet = h.get<CoinManager>();
        var capacity = track<FairwayCapacity>(h);
        var cars = track<CarsCar>(h);
        Assert.False(row(capacity).Affordable);
        wallet.addCoins(100f);
        Assert.True(row(capacity).Affordable);
        Assert.False(row(cars).Affordable);
        wallet.addCoins(29_900f);
        Assert.True(row(cars).Affordable);
        wallet.addCoins(-29_950f);
        Assert.False(row(capacity).Affordable);
    }
}
