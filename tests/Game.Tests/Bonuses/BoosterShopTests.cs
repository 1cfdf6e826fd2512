/*
 * Plays the booster shop through its buttons and checks saved dollars, owned counts, popup states
 * and analytics events. Shop opens the inventory popup with a given balance, and the tests then
 * tap buy, confirm, cancel, use or later. A buy tap opens a confirmation, and dollars are spent
 * when that is confirmed. Items are counted by booster kind under boostersLeft, while running time
 * is saved by slot under minutesWaitBooster, so the two indices can differ.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Host;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Incentives;

/// <summary>Buying boosters with dollars in the shop (price asked, then confirmed) and using them, as a player clicks through it.</summary>
public class BoosterShopTests
{
    /// <summary>
    /// Saves level 6 because the boosters menu does not open at level 4 without a running booster.
    /// The assertion on the popup stops a test early if the shop failed to open.
    /// </summary>
    private static GameHarness Shop(int dollars, params (string Key, object Value)[] saved)
    {
        var h = new GameHarness(PrefilledSave.Of([("level", 6), .. saved]), seed: 2);
        PrefilledSave.Dollars(h, dollars);
        h.Popup(m => m.openBoostersMenu());
        Assert.Equal("shown", h.PopupState("boostersInventoryAnim"));
        return h;
    }

    private static List<AnalyticsEvent> Events(GameHarness h) => ((MemoryAnalyticsSink)h.Services.Analytics).Events;
    /// <summary>
    /// Single throws if the event was sent zero times or more than once, so reading a parameter
    /// here also proves that the event was sent exactly once. The parameter has the same name as
    /// its event.
    /// </summary>
    private static string Param(GameHarness h, string name) => (string)Events(h).Single(e => e.Name == name).Parameters[name];

    [Fact]
    public void Too_few_dollars_buy_nothing_and_say_so()
    {
        var h = Shop(19);
        h.Tap("BuyBooster0");
        // Popups change state through animations, so frames must run before their state is read.
        h.Frames(40);
        Assert.Equal("shown", h.PopupState("notEnoughHCAnim"));
        Assert.Equal("hidden", h.PopupState("beforePurchaseAnim"));
        Assert.False(h.Get<Boosters>().purchaseBooster);
        // Calls the confirmation directly, past the popup. With purchaseBooster false there is no
        // purchase to confirm, so dollars and stock must stay as they are.
        h.Get<Boosters>().confirmPurchase();
        Assert.Equal(19, h.Store.getInt("dollars", 0));
        Assert.Equal(0, h.Store.getInt("boostersLeft0", 0));

        h.Tap("NotEnoughOkButton");
        h.Frames(40);
        Assert.Equal("hidden", h.PopupState("notEnoughHCAnim"));
        Assert.Equal("shown", h.PopupState("boostersInventoryAnim"));
    }

    [Fact]
    public void A_purchase_asks_first_spends_once_however_often_it_is_confirmed_and_then_offers_the_booster()
    {
        var h = Shop(100);
        h.Tap("BuyBooster1");
        // The second tap must not start another purchase or disturb the confirmation that the
        // first one opened.
        h.Tap("BuyBooster1");
        h.Frames(40);
        Assert.Equal("shown", h.PopupState("beforePurchaseAnim"));
        Assert.Equal("60", h.Menus.beforePurchaseAmountText[0].Text);
        Assert.Equal(100, h.Store.getInt("dollars", 0));

        h.Tap("PurchaseConfirmButton");
        h.Tap("PurchaseConfirmButton");
        h.Frames(60);
        // One purchase at 60 leaves 100 - 60 = 40, and the stock of one shows that the repeated
        // confirmation added nothing.
        Assert.Equal(40, h.Store.getInt("dollars", 0));
        Assert.Equal(1, h.Store.getInt("boostersLeft1", 0));
        Assert.Equal("shown", h.PopupState("boosterPurchasedAnim"));
        Assert.True(h.Get<Boosters>().lastBoughtObjects[1]!.ActiveSelf);
        // The ending 2_180 matches this booster's multiplier of 2 and its 180 minutes.
        Assert.Equal("booster_multi_1_2_180", Param(h, "booster_bought"));
        Assert.Equal("item_multiplier_1_2_180", Param(h, "item_received"));
        Assert.Equal("1 left", h.Get<Boosters>().boostersLeftText[1]!.Text);

        // Used straight away, once however often it is pressed.
        h.Tap("PurchasedUseButton");
        h.Tap("PurchasedUseButton");
        h.Frames(40);
        // The default of -1 tells a stored zero from a missing key, so this proves that the count
        // was written back after use.
        Assert.Equal(0, h.Store.getInt("boostersLeft1", -1));
        // A second use would have lengthened the run to 360 minutes, so 180 shows that the
        // repeated press did nothing.
        Assert.Equal(180, h.Store.getInt("minutesWaitBooster1", 0));
        Assert.Equal("true", Param(h, "multiplier_direct_use"));
        Assert.Equal("multiplier_1_2_180", Param(h, "multiplier_used"));
        Assert.Equal("hidden", h.PopupState("boosterPurchasedAnim"));
        Assert.Equal("shown", h.PopupState("boostersInventoryAnim"));
    }

    [Fact]
    public void Cancelling_the_confirmation_drops_the_purchase()
    {
        var h = Shop(100);
        h.Tap("BuyBooster0");
        h.Frames(40);
        h.Tap("PurchaseCancelButton");
        h.Frames(40);
        Assert.Equal("hidden", h.PopupState("beforePurchaseAnim"));
        Assert.False(h.Get<Boosters>().purchaseBooster);
        // Cancelling clears purchaseBooster, so a confirmation that arrives late finds nothing to
        // buy and the balance stays at 100.
        h.Get<Boosters>().confirmPurchase();
        Assert.Equal(100, h.Store.getInt("dollars", 0));
        Assert.Equal(0, h.Store.getInt("boostersLeft0", 0));
    }

    [Fact]
    public void Keeping_a_bought_booster_for_later_sends_that_it_was_not_used()
    {
        var h = Shop(100);
        h.Tap("BuyBooster0");
        h.Frames(40);
        h.Tap("PurchaseConfirmButton");
        h.Frames(60);
        h.Tap("PurchasedLaterButton");
        h.Frames(40);
        Assert.Equal("false", Param(h, "multiplier_direct_use"));
        Assert.Equal(1, h.Store.getInt("boostersLeft0", 0));
        // Kind 0 would run in slot 1, so adding slots 0 and 1 also catches a run started under the
        // kind's own number.
        Assert.Equal(0, h.Store.getInt("minutesWaitBooster0", 0) + h.Store.getInt("minutesWaitBooster1", 0));
    }

    [Fact]
    public void An_owned_booster_is_used_from_its_card_once_per_confirmation()
    {
        // Two are owned so that a second use would be possible; a drop to one therefore shows that
        // the repeated confirmation was ignored.
        var h = Shop(0, ("boostersLeft4", 2));
        Assert.True(h.Find("UseBooster4").ActiveInHierarchy);
        Assert.False(h.Find("UseBooster3").ActiveInHierarchy);
        h.Tap("UseBooster4");
        h.Frames(40);
        Assert.Equal("shown", h.PopupState("useBoosterAnim"));
        Assert.True(h.Get<Boosters>().lastSelectedObjects[4]!.ActiveSelf);

        h.Tap("UseConfirmButton");
        h.Tap("UseConfirmButton");
        h.Frames(40);
        Assert.Equal(1, h.Store.getInt("boostersLeft4", 0));
        // Kind 4 runs in slot 3, so its 30 minutes are saved under index 3 and not 4.
        Assert.Equal(30, h.Store.getInt("minutesWaitBooster3", 0));
        Assert.Equal(3f, h.Get<Boosters>().currentBoosterMultiplier);
        Assert.Equal("hidden", h.PopupState("useBoosterAnim"));
        // The card shows the slot running with its time.
        Assert.True(h.Find("BoosterTile4").Transform.Find("Running")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_level_up_asked_for_while_the_shop_is_open_waits_for_it_while_its_confirmations_open_over_it()
    {
        var h = Shop(100, ("percentageExp", 1f));
        h.Level.levelUp();
        h.Tap("BuyBooster0");
        h.Frames(40);
        Assert.Equal("shown", h.PopupState("beforePurchaseAnim"));
        Assert.Equal("hidden", h.PopupState("levelUpMenuAnim"));
        // The level-up is queued behind the open shop, yet the purchase confirmation still opens
        // over it. Both states are checked, since a hidden popup alone could also mean that the
        // request was lost.
        Assert.True(h.Menus.animator.IsWaiting("levelUpMenuAnim"));

        h.Tap("PurchaseCancelButton");
        h.Frames(30);
        // Cancelling the confirmation returns to the shop; the queued level-up appears once the
        // shop itself has closed.
        h.Popup(m => m.closeBoostersMenu());
        Assert.True(h.Until(() => h.PopupState("levelUpMenuAnim") == "shown", 2));
    }
    /// <summary>
    /// Each pair shares a slot, so the slot's timer alone cannot tell which card to mark; the kind
    /// used has to be remembered too.
    /// </summary>
    [Theory]
    [InlineData(0, 1)] // x2 for 30 minutes and for 3 hours share a timer
    [InlineData(1, 0)]
    [InlineData(4, 3)] // x3 for 30 minutes and for 5 minutes
    public void Only_the_card_of_the_booster_used_shows_the_running_ribbon_also_after_a_restart(int used, int sharing)
    {
        var h = Shop(0, ("boostersLeft" + used, 1));
        static bool Ribbon(GameHarness g, int kind) => g.Find("BoosterTile" + kind).Transform.Find("Running")!.GameObject.ActiveInHierarchy;
        Assert.False(Ribbon(h, used) || Ribbon(h, sharing));
        h.Get<Boosters>().useBooster(used);
        h.Frames(2);
        Assert.True(Ribbon(h, used));
        Assert.False(Ribbon(h, sharing), "the card of a booster that does not run counts down too");

        h.Runner.Quit();
        // Starts a second game on the same store one minute later. The shortest booster used here
        // lasts 30 minutes, so it is still running, and the ribbon must be restored from saved
        // data.
        var again = new GameHarness(h.Store, clockStart: h.Clock.Now.AddMinutes(1), seed: 3);
        again.Popup(m => m.openBoostersMenu());
        Assert.True(Ribbon(again, used));
        Assert.False(Ribbon(again, sharing));
    }
}
