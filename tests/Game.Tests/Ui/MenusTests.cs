using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Tests.Ui;

public class MenusTests
{
    private static GameHarness harness(DateTime? clock = null, params (string key, int value)[] saved)
    {
        var store = new MemorySaveStore();
        foreach (var (k, v) in saved) store.setInt(k, v);
        var h = new GameHarness(store, clock, seed: 6);
        h.frames(2);
        return h;
    }

    [Theory]
    // Never asked; same day; next day across midnight; later days and other years.
    [InlineData(2026, 100, 10, -1, -1, -1, true)]
    [InlineData(2026, 100, 17, 2026, 100, 10, false)]
    [InlineData(2026, 100, 18, 2026, 100, 10, true)]
    [InlineData(2026, 101, 5, 2026, 100, 22, false)]
    [InlineData(2026, 101, 6, 2026, 100, 22, true)]
    [InlineData(2026, 102, 0, 2026, 100, 23, true)]
    [InlineData(2027, 1, 0, 2026, 365, 23, true)]
    public void The_time_check_counts_calendar_hours(int y, int d, int hr, int sy, int sd, int sh, bool passed) =>
        Assert.Equal(passed, Menus.rateTimePassed(y, d, hr, sy, sd, sh, 8));

    [Theory]
    [InlineData(0, 0, 1, 3, 3, 60, 60, true)]
    [InlineData(0, 0, 1, 5, 3, 60, 60, false)]  // never at level 5
    [InlineData(0, 0, 1, 2, 3, 60, 60, false)]  // below the threshold
    [InlineData(3, 0, 1, 20, 3, 600, 60, false)] // asked three times already
    [InlineData(1, 1, 1, 20, 10, 600, 60, false)] // rated
    [InlineData(1, 0, 0, 20, 10, 600, 60, false)] // too soon after the last prompt
    [InlineData(0, 0, 1, 3, 3, 59, 60, false)]  // not played long enough since launch
    public void The_like_prompt_rules(int asked, int rate, int timePassed, int level, int threshold, int played, int delay, bool due) =>
        Assert.Equal(due, Menus.likePromptDue(asked, rate, timePassed, level, threshold, played, delay));

    [Fact]
    public void Closing_the_level_up_asks_like_at_level_3_once_and_otherwise_requests_an_interstitial()
    {
        var h = harness(new DateTime(2026, 3, 10, 23, 0, 0), ("level", 2), ("Interstitial_LevelUp", 1));
        h.seconds(61);
        h.levelUp();
        Assert.Equal("shown", h.popupState("askLikeGameAnim"));
        Assert.Equal(1, h.Store.getInt("rateAskCount", 0));
        Assert.Equal(23, h.Store.getInt("hourRate", -1));
        Assert.Equal(69, h.Store.getInt("dayRate", -1));
        Assert.DoesNotContain("interstitial requested: level up", h.Log.Recent);

        // The next level-ups are below the second threshold: each asks for an interstitial instead.
        h.tap("LikeNoButton");
        h.frames(30);
        h.levelUp();
        Assert.Equal("interstitial requested: level up", h.Log.Recent.Last(l => l.StartsWith("interstitial")));
        Assert.Equal(1, h.Store.getInt("rateAskCount", 0));
        Assert.Equal("hidden", h.popupState("askLikeGameAnim"));
    }

    [Theory]
    [InlineData(false, 0, 0, false)]
    [InlineData(false, 1, 0, true)]
    [InlineData(false, 0, 1, true)]
    [InlineData(true, 1, 1, false)]
    public void The_level_up_interstitial_never_follows_the_like_prompt(bool asked, int levelUp, int closePopup, bool due) =>
        Assert.Equal(due, Menus.levelUpInterstitialDue(asked, levelUp, closePopup));

    [Fact]
    public void Yes_leads_to_the_rate_prompt_and_rating_ends_all_prompts()
    {
        var h = harness(null, ("level", 3));
        h.seconds(61);
        Assert.True(h.menus.askLikeGame());
        h.frames(30);
        h.tap("LikeYesButton");
        h.frames(30);
        Assert.Equal("hidden", h.popupState("askLikeGameAnim"));
        Assert.Equal("shown", h.popupState("askRateAnim"));
        h.tap("RateNowButton");
        h.frames(30);
        Assert.Equal("hidden", h.popupState("askRateAnim"));
        Assert.Equal(1, h.Store.getInt("rate", 0));
        Assert.Contains(h.Log.Recent, l => l.StartsWith("open url: https://"));
        h.Store.setInt("rateTimePassed", 1);
        h.Store.setInt("level", 10);
        h.level.level = 10;
        Assert.False(h.menus.askLikeGame());
    }

    [Fact]
    public void The_back_key_in_each_state()
    {
        var h = harness();
        void escape() { h.Scene.Input.PressKey(Key.Escape); h.frames(1); }
        escape();
        Assert.True(h.menus.inExitMenu);
        h.frames(30);
        Assert.True(h.find("exitMenu").ActiveSelf);
        escape();
        // The exit confirmation closes at once, without an animation.
        Assert.False(h.menus.inExitMenu);
        Assert.False(h.find("exitMenu").ActiveSelf);

        h.menus.openLevelUpMenu();
        h.frames(30);
        escape();
        Assert.False(h.menus.inExitMenu);
        h.menus.closeLevelUpMenu();
        escape();
        Assert.True(h.menus.inExitMenu);
        h.frames(30);
        h.tap("ExitQuitButton");
        Assert.True(h.Runner.QuitRequested);
        Assert.False(h.menus.inExitMenu);
    }

    [Fact]
    public void Menu_flags_and_the_world_hints()
    {
        var h = harness(null, ("level", 3));
        var m = h.menus;
        var hand = h.Scene.Create("Hand");
        m.handWorld.Add(hand);
        m.openWorldsMenu();
        Assert.True(m.menuOpen && m.inWorldsMenu);
        Assert.False(hand.ActiveSelf);
        m.closeWorldsMenu();
        Assert.False(m.menuOpen || m.inWorldsMenu);
        Assert.True(hand.ActiveSelf);
        m.openWorldUnlockMenu();
        Assert.True(m.menuOpen);
        Assert.False(m.inWorldsMenu || hand.ActiveSelf);
        m.closeWorldUnlockMenu();
        Assert.False(m.menuOpen || hand.ActiveSelf);

        m.openBoostersMenu();
        Assert.False(m.menuOpen);
        m.openRewardCar();
        m.openRewardDrone();
        Assert.True(m.rewardCarPopUpOpen);
        m.closeRewardDrone();
        Assert.False(m.rewardCarPopUpOpen || m.menuOpen);
        m.openSaturdayNightFever();
        Assert.True(m.saturdayNightPopUpOpen && m.menuOpen);
        Assert.False(m.saturdayNightDoingAnim);
    }

    [Fact]
    public void The_level_up_popup_bursts_when_it_opens_and_the_burst_clears_itself()
    {
        var h = harness(null, ("level", 1));
        h.levelUp(collect: false);
        var burst = h.find("LevelUpExplosion");
        Assert.Equal(26, burst.Transform.ChildCount);
        Assert.Equal("A new golfer place is open!", h.find("Unlocks").GetComponent<Label>()!.Text);
        h.seconds(CelebrationBurst.Life + 0.1);
        Assert.True(burst.IsDestroyed);
        Assert.Equal("shown", h.popupState("levelUpMenuAnim"));
    }

    [Fact]
    public void Popups_scale_and_fade_in_and_out()
    {
        var h = harness();
        h.menus.openWorldsMenu();
        h.frames(8);
        var card = h.find("worldsMenu").Transform.Find("Card")!;
        var fader = h.find("Popup_worlds").GetComponent<Fader>()!;
        Assert.Equal("opening", h.popupState("worldsMenuAnim"));
        Assert.InRange(fader.Alpha, 0.05f, 0.99f);
        Assert.NotEqual(1f, card.LocalScale.X);
        h.frames(30);
        Assert.Equal(1f, fader.Alpha);
        h.menus.closeWorldsMenu();
        h.frames(6);
        Assert.Equal("closing", h.popupState("worldsMenuAnim"));
        Assert.True(h.find("worldsMenu").ActiveSelf);
        Assert.InRange(fader.Alpha, 0.05f, 0.99f);
        h.frames(30);
        Assert.False(h.find("worldsMenu").ActiveSelf);
    }
}
