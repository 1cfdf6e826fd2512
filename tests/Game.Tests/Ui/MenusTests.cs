/*
 * Checks when the menus ask the player to like or rate the game, what the back key does, and how
 * popups set flags, animate and clean up. The prompt rules are static functions on Menus, so
 * theories feed them plain numbers without a scene. The other tests build a game over an in-memory
 * save through Harness, drive it with menu calls, taps and key presses, and run frames before
 * reading popup states, because the animations need frames to finish. A popup passes from hidden
 * through opening to shown, and through closing back to hidden.
 */
using DrivingRange.Game.Host;
using DrivingRange.Engine;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Tests.Ui;

public class MenusTests
{
    private static GameHarness Harness(DateTime? clock = null, params (string key, int value)[] saved)
    {
        // The saved values go into the store before the game is built on it, so that start-up
        // already finds them.
        var store = new MemorySaveStore();
        foreach (var (k, v) in saved) store.setInt(k, v);
        var h = new GameHarness(store, clock, seed: 6);
        h.Frames(2);
        return h;
    }

    /// <summary>
    /// The wait is 8 hours and the limit is inclusive: from 10 to 17 is 7 hours and fails, to 18 is
    /// 8 and passes. Across midnight, 22 to 5 is 2 + 5 = 7 and fails, to 6 is 8. A stored -1 means
    /// no earlier prompt and passes. In the last row the year differs, and the check passes though
    /// only one hour lies between.
    /// </summary>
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
        Assert.Equal(passed, Menus.RateTimePassed(y, d, hr, sy, sd, sh, 8));

    /// <summary>
    /// The first row sits exactly on both limits, level 3 against threshold 3 and 60 seconds played
    /// against a delay of 60, so both comparisons must include equality.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 3, 3, 60, 60, true)]
    [InlineData(0, 0, 1, 5, 3, 60, 60, false)]  // never at level 5
    [InlineData(0, 0, 1, 2, 3, 60, 60, false)]  // below the threshold
    [InlineData(3, 0, 1, 20, 3, 600, 60, false)] // asked three times already
    [InlineData(1, 1, 1, 20, 10, 600, 60, false)] // rated
    [InlineData(1, 0, 0, 20, 10, 600, 60, false)] // too soon after the last prompt
    [InlineData(0, 0, 1, 3, 3, 59, 60, false)]  // not played long enough since launch
    public void The_like_prompt_rules(int asked, int rate, int timePassed, int level, int threshold, int played, int delay, bool due) =>
        Assert.Equal(due, Menus.LikePromptDue(asked, rate, timePassed, level, threshold, played, delay));

    [Fact]
    public void Closing_the_level_up_asks_like_at_level_3_once_and_otherwise_requests_an_interstitial()
    {
        // Level 2 makes the next level-up reach 3. Interstitial_LevelUp is on, so an interstitial
        // would be due here if the like prompt did not take its place.
        var h = Harness(new DateTime(2026, 3, 10, 23, 0, 0), ("level", 2), ("Interstitial_LevelUp", 1));
        // One second more than the 60 of play used in the prompt rules above; the clock then still
        // reads hour 23.
        h.Seconds(61);
        h.LevelUp();
        // The prompt waits for the level-up popup to have closed, then opens.
        Assert.True(h.Until(() => h.PopupState("askLikeGameAnim") == "shown", 2));
        Assert.Equal("hidden", h.PopupState("levelUpMenuAnim"));
        Assert.Equal(1, h.Store.getInt("rateAskCount", 0));
        Assert.Equal(23, h.Store.getInt("hourRate", -1));
        // March 10 is day 31 + 28 + 10 = 69 of 2026.
        Assert.Equal(69, h.Store.getInt("dayRate", -1));
        Assert.DoesNotContain("showInterstitial", h.Log.Recent);

        // The next level-ups are below the second threshold: each asks for an interstitial instead.
        h.Tap("LikeNoButton");
        h.Frames(30);
        // This takes the level from 3 to 4. The ask count staying at 1 below shows that no second
        // prompt was made.
        h.LevelUp();
        Assert.Contains("showInterstitial", h.Log.Recent);
        Assert.True(h.Get<Ads>().interstitialLevelUp);
        Assert.Equal(1, h.Store.getInt("rateAskCount", 0));
        Assert.Equal("hidden", h.PopupState("askLikeGameAnim"));
    }

    /// <summary>
    /// Either setting alone is enough for an interstitial, but a like prompt just asked overrules
    /// both.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, false)]
    [InlineData(false, 1, 0, true)]
    [InlineData(false, 0, 1, true)]
    [InlineData(true, 1, 1, false)]
    public void The_level_up_interstitial_never_follows_the_like_prompt(bool asked, int levelUp, int closePopup, bool due) =>
        Assert.Equal(due, Menus.LevelUpInterstitialDue(asked, levelUp, closePopup));

    [Fact]
    public void Yes_leads_to_the_rate_prompt_and_rating_ends_all_prompts()
    {
        var h = Harness(null, ("level", 3));
        h.Seconds(61);
        Assert.True(h.Menus.askLikeGame());
        h.Frames(30);
        h.Tap("LikeYesButton");
        Assert.True(h.Until(() => h.PopupState("askRateAnim") == "shown", 2));
        Assert.Equal("hidden", h.PopupState("askLikeGameAnim"));
        h.Tap("RateNowButton");
        h.Frames(30);
        Assert.Equal("hidden", h.PopupState("askRateAnim"));
        Assert.Equal(1, h.Store.getInt("rate", 0));
        Assert.Contains(h.Log.Recent, l => l.StartsWith("open url: https://"));
        // The waiting time and the level are put out of the way, in the store and in the running
        // level object, so that the refusal rests on the stored rate of 1.
        h.Store.setInt("rateTimePassed", 1);
        h.Store.setInt("level", 10);
        h.Level.level = 10;
        Assert.False(h.Menus.askLikeGame());
    }

    [Fact]
    public void The_back_key_in_each_state()
    {
        var h = Harness();
        // Key presses are handled as a frame runs, so one frame must follow before the flags are
        // read.
        void Escape() { h.Scene.Input.PressKey(Key.Escape); h.Frames(1); }
        Escape();
        Assert.True(h.Menus.inExitMenu);
        h.Frames(30);
        Assert.True(h.Find("exitMenu").ActiveSelf);
        Escape();
        // The exit confirmation closes at once, without an animation.
        Assert.False(h.Menus.inExitMenu);
        Assert.False(h.Find("exitMenu").ActiveSelf);

        // Over a popup it closes the popup (the level-up collects its reward) and does not ask to quit.
        h.Menus.openLevelUpMenu();
        h.Frames(30);
        Escape();
        Assert.False(h.Menus.inExitMenu);
        // Lets the closing animation end, so that the next Escape meets no popup and asks to quit.
        h.Frames(30);
        Assert.Equal("hidden", h.PopupState("levelUpMenuAnim"));
        Escape();
        Assert.True(h.Menus.inExitMenu);
        h.Frames(30);
        h.Tap("ExitQuitButton");
        Assert.True(h.Runner.QuitRequested);
        Assert.False(h.Menus.inExitMenu);
    }

    [Fact]
    public void Menu_flags_and_the_world_hints()
    {
        var h = Harness(null, ("level", 3));
        var m = h.Menus;
        var hand = h.Scene.Create("Hand");
        // The worlds menu hides this hint and shows it again on closing, while the unlock menu
        // hides it and leaves it hidden. No frames run in this test: the flags must change within
        // the calls themselves.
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
        // The boosters menu does not raise menuOpen, so code that relies on that flag cannot tell
        // that it was asked for.
        Assert.False(m.menuOpen);
        m.openRewardCar();
        m.openRewardDrone();
        Assert.True(m.rewardCarPopUpOpen);
        // Closing the drone's reward also clears rewardCarPopUpOpen, which was still set after
        // both rewards were opened.
        m.closeRewardDrone();
        Assert.False(m.rewardCarPopUpOpen || m.menuOpen);
        m.openSaturdayNightFever();
        Assert.True(m.saturdayNightPopUpOpen && m.menuOpen);
        Assert.False(m.saturdayNightDoingAnim);
    }

    [Fact]
    public void The_level_up_popup_bursts_when_it_opens_and_the_burst_clears_itself()
    {
        var h = Harness(null, ("level", 1));
        // The reward is left uncollected so that the popup stays open, and its burst can be
        // examined.
        h.LevelUp(collect: false);
        var burst = h.Find("LevelUpExplosion");
        Assert.Equal(26, burst.Transform.ChildCount);
        Assert.Equal("A new golfer place is open!", h.Find("Unlocks").GetComponent<Label>()!.Text);
        // Runs just past the burst's life. The popup must still be shown afterwards, so the burst
        // goes by its own timer and not by the popup closing.
        h.Seconds(CelebrationBurst.Life + 0.1);
        Assert.True(burst.IsDestroyed);
        Assert.Equal("shown", h.PopupState("levelUpMenuAnim"));
    }

    [Fact]
    public void Popups_scale_and_fade_in_and_out()
    {
        var h = Harness();
        h.Menus.openWorldsMenu();
        // Eight frames land in the middle of the opening. The alpha range leaves out 0 and 1, so a
        // popup that jumps straight to either end fails.
        h.Frames(8);
        var card = h.Find("worldsMenu").Transform.Find("Card")!;
        var fader = h.Find("Popup_worlds").GetComponent<Fader>()!;
        Assert.Equal("opening", h.PopupState("worldsMenuAnim"));
        Assert.InRange(fader.Alpha, 0.05f, 0.99f);
        Assert.NotEqual(1f, card.LocalScale.X);
        h.Frames(30);
        Assert.Equal(1f, fader.Alpha);
        h.Menus.closeWorldsMenu();
        h.Frames(6);
        Assert.Equal("closing", h.PopupState("worldsMenuAnim"));
        // The object must stay active while it fades out; it is switched off only once the closing
        // has ended.
        Assert.True(h.Find("worldsMenu").ActiveSelf);
        Assert.InRange(fader.Alpha, 0.05f, 0.99f);
        h.Frames(30);
        Assert.False(h.Find("worldsMenu").ActiveSelf);
    }
}
