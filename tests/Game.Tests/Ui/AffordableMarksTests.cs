using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Ui;

/// <summary>The green marks on the tabs, the club, the city and the boosters buttons: shown while something behind them is paid.</summary>
public class AffordableMarksTests
{
    private static readonly string[] Buttons = ["Tab0", "Tab1", "Tab2", "ClubButton", "CityButton", "BoostersButton"];

    private static bool[] Marks(GameHarness h) =>
        Buttons.Select(b => h.Find(b).Transform.Find("AffordableMark")!.GameObject.ActiveSelf).ToArray();

    /// <summary>Every golfer and cart track at level 3 (800 coins), the city upgrades and landmarks past their cheapest.</summary>
    private static GameHarness Range(float coins, params (string, object)[] more) => Quiet([("coins0", coins),
        ("golferShootRate0", 3), ("golferPower0", 3), ("golferTargetValue0", 3), ("golferTargetAccuracy0", 3),
        ("carsSpeed0", 3), ("carsCapacity0", 3), ("carsTurbo0", 3), ("currentLevelTaxis0", 15), ("currentLevelSpeed0", 15), ("currentLevelFare0", 15), .. more]);

    [Fact]
    public void Each_mark_follows_the_coins_the_dollars_and_the_buy_amount_by_the_end_of_the_frame()
    {
        var h = Range(150f);
        h.Frames(1);
        Assert.Equal([true, false, false, false, false, false], Marks(h));

        var wallet = h.Get<CoinManager>();
        wallet.addCoins(5_000f);
        h.Frames(1);
        Assert.Equal([true, true, true, true, true, false], Marks(h));

        h.Get<Dollars>().addDollars(15);
        h.Frames(1);
        Assert.True(Marks(h)[5]);

        // Ten levels of the cheap fairway tracks are not paid: their tab loses its mark.
        h.Tap("BuyAmount_" + BuyAmount.Ten);
        h.Frames(1);
        Assert.Equal([false, false, false, false, true, true], Marks(h));

        wallet.addCoins(-5_150f);
        h.Get<Dollars>().addDollars(-15);
        h.Frames(1);
        Assert.Equal([false, false, false, false, false, false], Marks(h));
    }

    [Fact]
    public void With_the_remote_hint_badges_on_a_badge_takes_the_place_of_its_mark()
    {
        var h = Range(150f, ("Polish_1", 1));
        h.Get<CoinManager>().addCoins(0f);
        h.Frames(1);
        Assert.True(h.Get<CheckUpgrades>().warningUpgrades[0].ActiveSelf);
        Assert.False(Marks(h)[0]);
    }
}
