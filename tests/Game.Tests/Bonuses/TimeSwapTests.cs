/*
 * Follows a time swap from its price in the shop to the coins it pays, against a game run headless
 * on a save in memory. Shop brings a game to the swap page with a given balance, and the tests
 * then tap the buttons as a player would. Dollars leave the balance at the confirmation, but the
 * coins come only when the popup is collected, so a swap can be pending in between, even across a
 * restart.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Host;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Incentives;

/// <summary>The time swap: the three offers, the purchase through the confirmation, and the coins paid when its popup is collected.</summary>
public class TimeSwapTests
{
    /// <summary>
    /// Ends with the boosters popup open on the tab of the swaps, so that a test can tap a BuySwap
    /// button straight away.
    /// </summary>
    private static GameHarness Shop(int dollars, params (string Key, object Value)[] saved)
    {
        var h = PrefilledSave.Quiet(new GameHarness(PrefilledSave.Of([("level", 6), .. saved]), seed: 2));
        PrefilledSave.Dollars(h, dollars);
        h.Popup(m => m.openBoostersMenu());
        h.Tap("ShopTab1");
        h.Frames(1);
        return h;
    }

    /// <summary>
    /// The amount is hours * 60 * ball * 5 * carts * a factor for the places, 1.4 for two and 1.8
    /// for four. One hour gives 60 * 20 * 5 * 1 * 1.4 = 8400. An infinite ball value gives 0, so it
    /// can't spoil the balance.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f, 2, 1, 8400f)]
    [InlineData(24f, 20f, 2, 1, 201600f)]
    [InlineData(4f, 23f, 4, 3, 4 * 60 * 23 * 5 * 3 * 1.8f)]
    [InlineData(1f, float.PositiveInfinity, 2, 1, 0f)]
    public void An_offer_pays_the_hours_of_the_worlds_progress(float hours, float ball, int places, int carts, float amount) =>
        Assert.Equal(amount, TimeSwap.Amount(hours, ball, places, carts), 1);

    [Fact]
    public void The_offers_show_their_amounts_and_prices()
    {
        var h = Shop(0);
        Assert.True(h.Find("TimeSwapPage").ActiveSelf);
        Assert.False(h.Find("BoosterPage").ActiveSelf);
        var swap = h.Get<TimeSwap>();
        // Amounts are cut and not rounded: 201,600 shows as 201K, where rounding would give 202K.
        Assert.Equal(["8.4K", "33.6K", "201K"], new[] { swap.timeSwap1HourText[0].Text, swap.timeSwap4HourText[0].Text, swap.timeSwap24HourText[0].Text });
        Assert.Equal("$" + swap.timeSwapPrice[2], h.Find("BuySwap2").GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void Too_few_dollars_buy_no_swap()
    {
        // One dollar short of the first swap's price of 30.
        var h = Shop(29);
        float coins = h.Store.getFloat("coins0", 0f);
        h.Tap("BuySwap0");
        h.Frames(40);
        Assert.Equal("shown", h.PopupState("notEnoughHCAnim"));
        // Confirming after the refusal must find nothing to buy: neither balance may change and no
        // swap popup may open.
        h.Get<Boosters>().confirmPurchase();
        h.Frames(40);
        Assert.Equal(29, h.Store.getInt("dollars", 0));
        Assert.Equal(coins, h.Store.getFloat("coins0", 0f));
        Assert.Equal("hidden", h.PopupState("timeSwapAnim"));
    }

    [Fact]
    public void A_confirmed_swap_spends_once_and_pays_on_collection_what_the_range_earns_by_then()
    {
        var h = Shop(1000);
        h.Tap("BuySwap1");
        h.Frames(40);
        Assert.Equal("100", h.Menus.beforePurchaseAmountText[0].Text);
        h.Tap("PurchaseConfirmButton");
        // A second tap on the confirmation must not spend again: 1000 - 100 leaves 900.
        h.Tap("PurchaseConfirmButton");
        h.Frames(60);
        Assert.Equal(900, h.Store.getInt("dollars", 0));
        Assert.Equal("shown", h.PopupState("timeSwapAnim"));
        Assert.True(h.Find("Swap1").ActiveSelf);
        Assert.Equal("+33.6K", h.Get<TimeSwap>().rewardText[0].Text);

        // A cart bought before collecting raises what is paid.
        h.Store.setInt("carsCar0", 1);
        float coins = h.Store.getFloat("coins0", 0f);
        h.Tap("TimeSwapCollectButton");
        h.Tap("TimeSwapCollectButton");
        h.Frames(40);
        // The sum is worked out at collection, not at purchase. The popup promised 33,600 for one
        // cart; with the second cart 67,200 is paid, and the second tap adds nothing.
        Assert.Equal(coins + 4 * 60 * 20 * 5 * 2 * 1.4f, h.Store.getFloat("coins0", 0f), 1);
        Assert.Equal("hidden", h.PopupState("timeSwapAnim"));
        var events = ((MemoryAnalyticsSink)h.Services.Analytics).Events;
        // Single also fails when an event is sent twice, so the double taps above must report one
        // purchase and one receipt.
        Assert.Equal("booster_ts_4", events.Single(e => e.Name == "booster_bought").Parameters["booster_bought"]);
        Assert.Equal("item_ts_4", events.Single(e => e.Name == "item_received").Parameters["item_received"]);
    }

    [Fact]
    public void A_swap_bought_but_not_collected_before_quitting_is_offered_at_the_next_start()
    {
        var h = Shop(1000);
        h.Tap("BuySwap0");
        h.Frames(40);
        h.Tap("PurchaseConfirmButton");
        h.Frames(60);
        h.Runner.Quit();

        // The second game runs on the same store, which is all that carries the pending swap over.
        var next = PrefilledSave.Quiet(new GameHarness(h.Store, seed: 2));
        next.Frames(40);
        Assert.Equal("shown", next.PopupState("timeSwapAnim"));
        float coins = next.Store.getFloat("coins0", 0f);
        next.Tap("TimeSwapCollectButton");
        next.Frames(40);
        Assert.Equal(coins + 8400f, next.Store.getFloat("coins0", 0f), 1);
        // The fallback of -1 tells a key written back to 0 from a key that is missing.
        Assert.Equal(0, next.Store.getInt(TimeSwap.PendingKey, -1));
        Assert.Equal(970, next.Store.getInt("dollars", 0));
    }
}
