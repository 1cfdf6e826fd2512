/*
 * Checks when the tutorial tips appear, what hides them and what marks them done for good. A tip
 * shows a panel and one or more pointing hands, and completing it writes 1 to its tipShown key,
 * which stops it from coming back even in a later session. Only one tip is on screen at a time.
 * Tests prefill those keys to rule out the tips they are not about, and many use a quiet range so
 * that golfers and carts trigger nothing on their own. Merely hiding a tip must leave its key at
 * 0.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Range;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Core;

public class TipsTests
{
    /// <summary>
    /// Needs the flag, the tip number and the active panel to agree, so a flag set without its
    /// panel does not pass.
    /// </summary>
    private static bool Showing(GameHarness h, int tip) => h.Get<Tips>() is { showingTip: true } t && t.currentTip == tip && t.tipObject[tip].ActiveSelf;

    /// <summary>
    /// Counts the panels themselves, which also catches one left open after showingTip was cleared.
    /// </summary>
    private static int PanelsOnScreen(GameHarness h) => h.Get<Tips>().tipObject.Count(p => p.ActiveSelf);

    [Fact]
    public void A_new_player_is_shown_the_golfer_tap_then_the_cart_tap_each_with_hands_and_each_once_for_all()
    {
        var h = new GameHarness(seed: 4);
        Assert.True(h.Until(() => Showing(h, Tips.TapGolfer), 60), "no golfer started playing");
        // Single throws unless exactly one golfer is playing, so the hand checked belongs to the
        // golfer who brought up the tip.
        var golfer = h.Scene.FindComponents<Golfer>().Single(g => g.playing);
        Assert.True(golfer.hand!.ActiveSelf);
        Assert.Equal(1, PanelsOnScreen(h));

        // Another tip's moment while one is on screen changes nothing.
        h.Get<Tips>().showTip(Tips.UnlockWorld);
        Assert.True(Showing(h, Tips.TapGolfer));
        Assert.False(h.Get<Tips>().handWorld[0].ActiveSelf);

        // Doing what the tip asks for completes it: the key is saved, and the panel and hand
        // disappear.
        golfer.speedUpGolfer();
        Assert.Equal(1, h.Store.getInt("tipShown0", 0));
        Assert.Equal(0, PanelsOnScreen(h));
        Assert.False(golfer.hand.ActiveSelf);

        // The cart tip follows eight seconds later, and a golfer starting to play does not bring tip 0 back.
        h.Seconds(7.5);
        // 7.5 seconds and then one more bracket the eight-second delay from both sides.
        Assert.False(h.Get<Tips>().showingTip);
        h.Seconds(1);
        Assert.True(Showing(h, Tips.SpeedUpCart));
        var car = h.Scene.FindComponents<GolfCar>().First();
        Assert.True(car.hand!.ActiveSelf);
        Assert.All(h.Scene.FindComponents<Golfer>(), g => Assert.False(g.hand!.ActiveSelf));
        car.speedUpCar();
        Assert.Equal(1, h.Store.getInt("tipShown1", 0));
        Assert.False(car.hand.ActiveSelf);
        Assert.False(h.Get<Tips>().showingTip);

        // Golfers and carts keep moving for 30 seconds, giving both finished tips the chance to
        // return wrongly.
        h.Seconds(30);
        Assert.False(h.Get<Tips>().showingTip);
    }

    [Fact]
    public void A_tip_completed_in_an_earlier_session_is_not_shown_again()
    {
        var h = new GameHarness(PrefilledSave.Of(("tipShown0", 1)), seed: 4);
        // Waits for the moment that would bring up the golfer tip; without it, the missing tip
        // would prove nothing.
        Assert.True(h.Until(() => h.Scene.FindComponents<Golfer>().Any(g => g.playing), 60));
        h.Seconds(1);
        Assert.False(h.Get<Tips>().showingTip);
        Assert.All(h.Scene.FindComponents<Golfer>(), g => Assert.False(g.hand!.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, true)]
    public void The_level_up_tip_waits_for_the_golfer_and_cart_tips_and_never_returns_once_done(int golferTip, int cartTip, bool shown)
    {
        // On a quiet range no golfer brings up tip 0, so the rows with unfinished first tips
        // really test the waiting rule.
        var h = PrefilledSave.Quiet(new GameHarness(PrefilledSave.Of(("tipShown0", golferTip), ("tipShown1", cartTip)), seed: 4));
        var level = h.Level;
        // Adding a whole level's worth of experience makes a level-up available without performing
        // it.
        level.addExperience(level.levelExp);
        var tips = h.Get<Tips>();
        Assert.Equal(shown, Showing(h, Tips.LevelUp));
        Assert.Equal(shown, tips.handLevelUpUI[0].ActiveSelf);
        if (!shown) return;

        Assert.True(h.LevelUp());
        Assert.Equal(1, h.Store.getInt("tipShown2", 0));
        Assert.False(tips.showingTip);
        Assert.False(tips.handLevelUpUI[0].ActiveSelf);
        level.addExperience(level.levelExp);
        // Confirms that the tip's condition holds again, so its absence comes from the saved key.
        Assert.True(level.LevelUpAvailable);
        Assert.False(tips.showingTip);
    }

    [Fact]
    public void The_worlds_tip_comes_and_goes_with_the_second_world_being_affordable_and_ends_when_it_opens()
    {
        // Taken from the world data, so the sums below still work if the price changes.
        float price = DrivingRange.Game.Scenes.WorldSceneData.Worlds[1].Price;
        var h = PrefilledSave.Quiet(new GameHarness(
            PrefilledSave.Of(("level", 40), ("tipShown0", 1), ("tipShown1", 1), ("tipShown2", 1), ("tipShown4", 1), ("coins0", price - 10f)), seed: 4));
        var tips = h.Get<Tips>();
        var coins = h.Get<CoinManager>();
        // The balance starts 10 short. This leaves it 5 short, and the next 5 reach the price
        // exactly, which is enough to show the tip.
        coins.addCoins(5f);
        Assert.False(tips.showingTip);
        coins.addCoins(5f);
        Assert.True(Showing(h, Tips.UnlockWorld));
        Assert.True(tips.handWorld[0].ActiveSelf);

        // Falling one coin below the price hides the tip but does not complete it, so the key
        // stays 0 and the tip may return.
        coins.addCoins(-1f);
        Assert.False(tips.showingTip);
        Assert.False(tips.handWorld[0].ActiveSelf);
        Assert.Equal(0, h.Store.getInt("tipShown3", 0));

        coins.addCoins(1f);
        Assert.True(Showing(h, Tips.UnlockWorld));
        // Opening the world, not seeing the tip, is what completes it.
        Assert.True(h.UnlockWorld(1));
        Assert.Equal(1, h.Store.getInt("tipShown3", 0));
        Assert.False(tips.handWorld[0].ActiveSelf);
        Assert.Equal(0, PanelsOnScreen(h));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dollar_purchase_completes_the_booster_tip_even_under_another_tip_which_it_hides_and_the_cart_tip_follows(bool timeSwap)
    {
        var h = new GameHarness(PrefilledSave.Of(("dollars", 10_000), ("level", 5)), seed: 4);
        Assert.True(h.Until(() => Showing(h, Tips.TapGolfer), 60));
        var boosters = h.Get<DrivingRange.Game.Incentives.Boosters>();
        if (timeSwap) h.Get<DrivingRange.Game.Incentives.TimeSwap>().buyTimeSwap(0);
        else boosters.buyBoosters(0);
        // Choosing an item only prepares the purchase. Nothing is completed until confirmPurchase,
        // which serves both boosters and time swaps.
        Assert.Equal(0, h.Store.getInt("tipShown4", 0));
        boosters.confirmPurchase();
        Assert.True(h.Store.getInt("dollars", 0) < 10_000);
        Assert.Equal(1, h.Store.getInt("tipShown4", 0));
        // The golfer tip was hidden without being done, so its key stays 0, yet the cart tip still
        // follows after about eight seconds.
        Assert.Equal(0, h.Store.getInt("tipShown0", 0));
        Assert.Equal(0, PanelsOnScreen(h));
        Assert.All(h.Scene.FindComponents<Golfer>(), g => Assert.False(g.hand!.ActiveSelf));
        h.Seconds(8.5);
        Assert.True(Showing(h, Tips.SpeedUpCart));
    }

    [Fact]
    public void The_booster_tip_waits_for_the_shop_and_opening_the_shop_completes_it_for_good()
    {
        var h = PrefilledSave.Quiet(new GameHarness(PrefilledSave.Of(("level", 4), ("tipShown0", 1), ("tipShown1", 1), ("tipShown2", 1)), seed: 4));
        var tips = h.Get<Tips>();
        // At level 4 the shop is still closed, so even a direct request is ignored. The level-up
        // below reaches 5, and the same request then works.
        tips.showTip(Tips.BoosterShop);
        Assert.False(tips.showingTip);
        Assert.False(tips.handBoosterShop[0].ActiveSelf);

        Assert.True(h.LevelUp());
        tips.showTip(Tips.BoosterShop);
        Assert.True(Showing(h, Tips.BoosterShop));
        // ActiveInHierarchy also needs the parents to be active, so the hand is on a part of the
        // screen that is open.
        Assert.True(tips.handBoosterShop[0].ActiveInHierarchy);
        h.ClickOn("BoostersButton");
        // Gives the opening animation time to reach its shown state.
        h.Frames(30);
        Assert.Equal("shown", h.PopupState("boostersInventoryAnim"));
        Assert.Equal(1, h.Store.getInt("tipShown4", 0));
        Assert.False(tips.showingTip);
        Assert.False(tips.handBoosterShop[0].ActiveSelf);

        h.Popup(m => m.closeBoostersMenu());
        // The shop is closed again first, so that an open menu cannot be the reason the tip stays
        // away.
        tips.showTip(Tips.BoosterShop);
        Assert.False(tips.showingTip);
    }

    [Fact]
    public void Opening_the_shop_before_the_booster_tip_came_completes_it_and_leaves_the_tip_on_screen_alone()
    {
        float price = DrivingRange.Game.Scenes.WorldSceneData.Worlds[1].Price;
        var h = PrefilledSave.Quiet(new GameHarness(
            PrefilledSave.Of(("level", 40), ("tipShown0", 1), ("tipShown1", 1), ("tipShown2", 1), ("coins0", price)), seed: 4));
        // The save already holds the full price. This one coin is the balance change that brings
        // up the tip.
        h.Get<CoinManager>().addCoins(1f);
        Assert.True(Showing(h, Tips.UnlockWorld));
        h.Popup(m => m.openBoostersMenu());
        // The booster tip is recorded as done without having been shown, and the world tip keeps
        // its panel and hand.
        Assert.Equal(1, h.Store.getInt("tipShown4", 0));
        Assert.True(Showing(h, Tips.UnlockWorld));
        Assert.True(h.Get<Tips>().handWorld[0].ActiveSelf);
    }

    [Theory]
    // The shop opens at level 5, the cheapest booster costs 15 dollars, and the range's first tips come before.
    [InlineData(4, 100, 1, false)]
    [InlineData(5, 14, 1, false)]
    [InlineData(5, 15, 0, false)]
    [InlineData(5, 15, 1, true)]
    public void The_booster_tip_shows_once_the_shop_opens_and_a_booster_is_affordable(int level, int dollars, int firstTipsDone, bool shown)
    {
        // One argument sets both first tips. Tips 2 and 3 are marked done so that they cannot take
        // the screen instead.
        var h = new GameHarness(PrefilledSave.Of(("level", level), ("tipShown0", firstTipsDone), ("tipShown1", firstTipsDone), ("tipShown2", 1), ("tipShown3", 1)), seed: 4);
        h.Frames(1);
        // The balance is put at 0 first, so that addDollars lands exactly on the row's amount: 14
        // is one short of the cheapest booster, 15 is enough.
        PrefilledSave.Dollars(h, 0);
        h.Get<Dollars>().addDollars(dollars);
        Assert.Equal(shown, Showing(h, Tips.BoosterShop));
        Assert.Equal(shown, h.Get<Tips>().handBoosterShop[0].ActiveSelf);
    }

    [Fact]
    public void The_booster_tip_comes_when_a_booster_first_becomes_affordable_and_opening_the_shop_completes_it_for_good()
    {
        var store = PrefilledSave.Of(("level", 6), ("tipShown0", 1), ("tipShown1", 1), ("tipShown2", 1), ("tipShown3", 1));
        var h = new GameHarness(store, seed: 4);
        h.Frames(1);
        // 10 dollars are below the cheapest price of 15; ten more make 20 and bring up the tip.
        PrefilledSave.Dollars(h, 10);
        Assert.False(Showing(h, Tips.BoosterShop));
        h.Get<Dollars>().addDollars(10);
        Assert.True(Showing(h, Tips.BoosterShop));

        h.ClickOn("BoostersButton");
        h.Frames(30);
        Assert.Equal("shown", h.PopupState("boostersInventoryAnim"));
        Assert.False(Showing(h, Tips.BoosterShop));
        Assert.Equal(1, store.getInt("tipShown4", 0));
        Assert.False(h.Get<Tips>().handBoosterShop[0].ActiveSelf);
        h.Popup(m => m.closeBoostersMenu());
        // The balance rises again and a booster is still affordable, so only the saved key keeps
        // the tip away.
        h.Get<Dollars>().addDollars(50);
        Assert.False(Showing(h, Tips.BoosterShop));
    }
}
