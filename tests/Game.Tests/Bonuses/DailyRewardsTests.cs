/*
 * Checks the once-a-day dollar gift from the date rule to the popup and the payout. IsDue compares
 * year and day of year with those saved under lastYear and lastDay. When a launch or a return to
 * the game finds a gift due, the popup opens and its collect button pays. Tests simulate days by
 * building new harnesses on one store with a later clock, or by moving the clock during a pause.
 */
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Host;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Incentives;

/// <summary>The daily gift of dollars: who gets it, how much, and on which days.</summary>
public class DailyRewardsTests
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0);

    /// <summary>
    /// The year decides first: day 1 of 2027 follows day 365 of 2026, while day 200 of 2025 is not
    /// due after day 100 of 2026 although its day number is higher.
    /// </summary>
    [Theory]
    // A later day of the year, or any day of a later year, is due.
    [InlineData(2026, 101, 2026, 100, true)]
    [InlineData(2027, 1, 2026, 365, true)]
    [InlineData(2027, 100, 2026, 100, true)]
    [InlineData(2026, 1, 0, -1, true)]
    // The same day, and a clock set back to an earlier day or year, are not.
    [InlineData(2026, 100, 2026, 100, false)]
    [InlineData(2026, 99, 2026, 100, false)]
    [InlineData(2025, 200, 2026, 100, false)]
    public void The_gift_is_due_on_every_later_calendar_day(int year, int day, int lastYear, int lastDay, bool due) =>
        Assert.Equal(due, DailyRewards.IsDue(year, day, lastYear, lastDay));

    /// <summary>
    /// The entitlements add up, 80 + 100 = 180, and replace the basic 20 instead of adding to it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, "")]
    [InlineData(1, 0, 80, "VIP 80 a day")]
    [InlineData(0, 1, 100, "GOLD CARD 100 a day")]
    [InlineData(1, 1, 180, "VIP 80 + GOLD CARD 100 a day")]
    public void Every_player_gets_a_gift_a_day_supporters_their_larger_one_and_it_pays_what_it_shows(int vip, int goldCard, int dollars, string from)
    {
        // The last gift is dated the day before, 151 against today's 152, so one is due at launch.
        // Starting from 5 dollars shows that the gift is added to the balance.
        var store = PrefilledSave.Of(("vip", vip), ("goldCardOn", goldCard), ("dollars", 5), ("lastYear", 2026), ("lastDay", Noon.DayOfYear - 1));
        var h = new GameHarness(store, clockStart: Noon);
        h.Frames(30);
        Assert.Equal("shown", h.PopupState("dailyRewardAnim"));
        Assert.Equal("+" + dollars, h.Find("GiftAmount").GetComponent<Engine.Label>()!.Text);
        Assert.Equal(from, h.Find("GiftFrom").GetComponent<Engine.Label>()!.Text);
        Assert.Equal(vip + goldCard > 0 ? "Thank you for supporting the range!" : "Come back tomorrow for another gift!",
            h.Find("Thanks").GetComponent<Engine.Label>()!.Text);

        h.Tap("DailyCollectButton");
        // The second tap lands while the popup is closing and must not pay again: a gift of 20
        // gives 25, not 45.
        h.Tap("DailyCollectButton");
        h.Frames(30);
        Assert.Equal(5 + dollars, h.Store.getInt("dollars", 0));
        Assert.Equal(dollars, h.Get<Game.Core.Statistics>().DollarsEarned);
        Assert.Equal("hidden", h.PopupState("dailyRewardAnim"));
        Assert.Equal(0, h.Store.getInt("dailyRewardsTry", 1));
        Assert.Equal((2026, Noon.DayOfYear), (h.Store.getInt("lastYear", 0), h.Store.getInt("lastDay", 0)));
    }

    [Fact]
    public void A_new_player_without_entitlements_gets_the_first_gift_on_the_next_day()
    {
        var store = new Engine.MemorySaveStore();
        var first = new GameHarness(store, clockStart: Noon);
        first.Frames(30);
        Assert.Equal("hidden", first.PopupState("dailyRewardAnim"));
        // No popup appears, but the date is stored all the same, which is what makes the gift due
        // on the next day.
        Assert.Equal((2026, Noon.DayOfYear), (store.getInt("lastYear", 0), store.getInt("lastDay", 0)));
        first.Runner.Quit();

        // Six hours later is still the same calendar day, so the date and not the hours passed
        // decides.
        var sameDay = new GameHarness(store, clockStart: Noon.AddHours(6));
        sameDay.Frames(30);
        Assert.Equal("hidden", sameDay.PopupState("dailyRewardAnim"));
        sameDay.Runner.Quit();

        var tomorrow = new GameHarness(store, clockStart: Noon.AddDays(1));
        tomorrow.Frames(30);
        Assert.Equal("shown", tomorrow.PopupState("dailyRewardAnim"));
        tomorrow.Tap("DailyCollectButton");
        tomorrow.Frames(30);
        Assert.Equal(Game.Scenes.DollarSceneData.DailyGift, store.getInt("dollars", 0));
    }

    [Fact]
    public void The_popup_shows_once_a_day_even_when_the_gift_is_not_collected()
    {
        var store = PrefilledSave.Of(("vip", 1));
        var first = new GameHarness(store, clockStart: Noon);
        first.Frames(30);
        Assert.Equal("shown", first.PopupState("dailyRewardAnim"));
        first.Runner.Quit();

        var later = new GameHarness(store, clockStart: Noon.AddHours(5));
        later.Frames(30);
        Assert.Equal("hidden", later.PopupState("dailyRewardAnim"));
        // Showing the popup uses up the day; a gift left uncollected is neither offered again that
        // day nor paid on its own.
        Assert.Equal(0, store.getInt("dollars", 0));

        // One year on, the day of the year is 152 again, so this launch is due through the year
        // alone.
        var nextYear = new GameHarness(store, clockStart: Noon.AddYears(1));
        nextYear.Frames(30);
        Assert.Equal("shown", nextYear.PopupState("dailyRewardAnim"));
    }

    [Fact]
    public void The_gift_is_looked_at_on_a_return_too_and_comes_before_the_offline_popup()
    {
        var store = TimeAwayFixture.PlayedOnceAndQuit(Noon);
        store.setInt("goldCardOn", 1);
        // Marks today's gift as already given, so the offline popup is the one that opens on this
        // launch.
        store.setInt("lastYear", 2026);
        store.setInt("lastDay", Noon.DayOfYear);
        var h = TimeAwayFixture.Launch(store, Noon.AddMinutes(30));
        h.Seconds(2.5);
        Assert.Equal("shown", h.PopupState("offlineEarnings"));
        Assert.Equal("hidden", h.PopupState("dailyRewardAnim"));

        h.Tap("OfflineCollectButton");
        h.Frames(30);
        h.Runner.SetPaused(true);
        // A full day away makes both the gift and new offline earnings due on the same return,
        // which puts their order to the test.
        h.Clock.Advance(TimeSpan.FromDays(1));
        h.Runner.SetPaused(false);
        h.Frames(30);
        // Both are due; the gift opens first and the offline popup waits for it.
        Assert.Equal("shown", h.PopupState("dailyRewardAnim"));
        Assert.True(h.Menus.animator.IsWaiting("offlineEarnings"));
        h.Tap("DailyCollectButton");
        Assert.True(h.Until(() => h.PopupState("offlineEarnings") == "shown", 2));
        // The gold card's 100 is paid once for the new day, with nothing for the day marked as
        // given.
        Assert.Equal(100, store.getInt("dollars", 0));
    }
}
