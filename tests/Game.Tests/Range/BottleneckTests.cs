/*
 * Covers two aids that tell the player where the range is held up: the StockCounter chip and the
 * CartHint with its two pointing hands. The counter tests scroll the RangeView to its end to push
 * the clubhouse out of sight, then compare the chip with the clubhouse's stock or with the layout.
 * The hint tests start from a crowded range and let simulated time pass until the hint shows. It
 * shows once per world and records that in the save, so the order of steps within a test matters.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Host;
using DrivingRange.Game.Range;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Range;

/// <summary>Seeing the range's bottleneck: the stock counter while the clubhouse is out of sight, and the carts' hint.</summary>
public class BottleneckTests
{
    /// <summary>Four quick golfers and one cart: the balls pile up within a minute or two.</summary>
    private static GameHarness Crowded(params (string, object)[] more) => Harness([("spaceUnlocked1City0", 1), ("spaceUnlocked2City0", 1),
        ("spaceUnlocked3City0", 1), ("golferShootRate0", 15), ("fairwayCapacity0", 10), .. more]);

    /// <summary>
    /// Clicking the counter must scroll the view back until the stock board is visible, which in
    /// turn hides the counter.
    /// </summary>
    [Fact]
    public void The_stock_shows_on_the_display_while_the_clubhouse_is_out_of_sight_follows_the_stock_and_brings_the_clubhouse_back()
    {
        var h = Harness();
        var counter = h.Get<StockCounter>();
        h.Frames(2);
        Assert.False(counter.Shown);

        var scroll = h.Get<RangeView>().Scroll;
        scroll.Offset = scroll.Max;
        h.Frames(2);
        Assert.True(counter.Shown);
        var club = h.Get<Clubhouse>();
        Assert.Equal(($"{club.ballsInStock}", "/200"), (counter.text.Text, counter.size.Text));
        h.Seconds(1);
        // The expected text is built anew from the stock after the second has passed, so a counter
        // that kept its first number would fail once the stock moves.
        Assert.Equal(($"{club.ballsInStock}", "/200"), (counter.text.Text, counter.size.Text));

        h.ClickOn("StockCounter");
        h.Frames(2);
        Assert.False(counter.Shown);
        Assert.True(h.Get<RangeView>().Shows(counter.boardMin, counter.boardMax));
    }

    [Fact]
    public void On_a_narrow_window_the_counter_stands_above_the_bottom_sheet()
    {
        var h = new GameHarness(screenWidth: 540, screenHeight: 960);
        var scroll = h.Get<RangeView>().Scroll;
        scroll.Offset = scroll.Max;
        h.Frames(3);
        var chip = h.Find("StockCounter").GetComponent<UiRect>()!.GetRect();
        var sheet = h.Find("UpgradePanel").GetComponent<UiRect>()!.GetRect();
        // Screen Y grows downwards, so the chip's bottom must have a smaller Y than the sheet's
        // top.
        Assert.True(chip.Bottom < sheet.Y, $"the counter {chip} reaches into the sheet {sheet}");
        Assert.True(chip.X >= 0 && chip.Y > 0);
        // The clubhouse lies below, under the sheet: the arrow says so.
        Assert.Equal("↓", h.Get<StockCounter>().arrow!.Text);
    }

    /// <summary>
    /// The hand first points at the tab; pressing 3 opens the carts' page, where a second hand
    /// takes over at the buy button.
    /// </summary>
    [Fact]
    public void When_balls_pile_up_and_the_stock_runs_low_a_hint_points_at_the_carts_once_per_world()
    {
        var h = Crowded();
        var hint = h.Get<CartHint>();
        Assert.True(h.Until(() => hint.Showing, 180), "no hint while the balls piled up");
        Assert.True(h.Find("CartHint").ActiveInHierarchy);
        Assert.Equal(Game.Scenes.BottleneckSceneData.MoreCarts, hint.text.Text);
        var tabHand = hint.tabHand;
        Assert.True(tabHand.ActiveInHierarchy);
        // On the carts' page the hand moves to the cart's buy button, and lies under it.
        h.Press(Key.Digit3);
        Assert.False(tabHand.ActiveSelf);
        Assert.True(hint.cartsHand.ActiveSelf);
        h.Frames(2);
        var hand = hint.cartsHand.GetComponent<UiRect>()!.GetRect();
        var buy = h.Find("Buy_CarsCar").GetComponent<UiRect>()!.GetRect();
        // The hand's top edge may overlap the button by one unit at most and lie no more than 20
        // below it.
        Assert.InRange(hand.Y, buy.Bottom - 1, buy.Bottom + 20);
        Assert.Equal(1, h.Store.getInt(CartHint.ShownKey(0), 0));

        h.Seconds(15);
        Assert.False(hint.Showing);
        // Until returns false when the time runs out, so this asks that the hint stays away for a
        // further 60 seconds.
        Assert.False(h.Until(() => hint.Showing, 60));
    }

    /// <summary>
    /// The city and the popup come first because the hint shows once per world: had either used up
    /// that showing, the wait for it after the popup closes would fail. The coins in the save are
    /// there to pay for the cart.
    /// </summary>
    [Fact]
    public void A_cart_bought_takes_the_hint_away_and_none_shows_in_the_city_or_under_a_popup()
    {
        var h = Crowded(("coins0", 1e6f));
        var hint = h.Get<CartHint>();
        h.Get<CityView>().enterCity();
        Assert.False(h.Until(() => hint.Showing, 150), "a hint showed in the city");
        h.Get<CityView>().leaveCity();
        h.Popup(m => m.openStatisticsMenu());
        h.Seconds(10);
        Assert.False(hint.Showing);
        h.Popup(m => m.closeStatisticsMenu());
        Assert.True(h.Until(() => hint.Showing, 20));
        Assert.True(h.BuyUpgrade("CarsCar"));
        h.Seconds(3);
        Assert.False(hint.Showing);
    }
}
