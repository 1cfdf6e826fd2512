/*
 * Checks that one popup at a time holds the screen and that clicks do not pass through it to the
 * buttons beneath. A popup requested meanwhile is kept waiting by the menus' animator, opens after
 * the current one has closed, and is dropped if it is closed before its turn. The purchase
 * confirmation is different: it opens over the shop, and Escape then peels the two off from the
 * top. The tests start from a saved game at level 20 and run frames between steps so that
 * animations can finish.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Ui;

/// <summary>An open popup takes every click meant for what lies under it, and a second popup waits for the first.</summary>
public class ModalPopupTests
{
    private static GameHarness LevelUpReady()
    {
        var h = new GameHarness(PrefilledSave.Of(("level", 20), ("percentageExp", 1f)), seed: 4);
        h.Frames(2);
        // These two checks are preconditions: if no level-up were ready or the worlds button were
        // hidden, the clicks that should do nothing would prove nothing.
        Assert.True(h.Level.LevelUpAvailable);
        Assert.True(h.Find("WorldsButton").ActiveSelf);
        return h;
    }

    [Fact]
    public void Level_up_and_worlds_do_nothing_under_an_open_popup_and_open_their_popups_without_one()
    {
        var h = LevelUpReady();
        h.Popup(m => m.openClubMenu());
        Assert.Equal("shown", h.PopupState("clubMenuAnim"));

        h.ClickOn("LevelUpButton");
        h.ClickOn("WorldsButton");
        h.Frames(40);
        // A click that got through would have raised the level to 21, so the level is checked as
        // well as the popup.
        Assert.Equal(20, h.Level.level);
        Assert.Equal("hidden", h.PopupState("levelUpMenuAnim"));
        Assert.Equal("hidden", h.PopupState("worldsMenuAnim"));
        Assert.Equal("shown", h.PopupState("clubMenuAnim"));

        // With the popup closed the same clicks reach the buttons.
        h.Popup(m => m.closeClubMenu());
        h.ClickOn("WorldsButton");
        h.Frames(40);
        Assert.Equal("shown", h.PopupState("worldsMenuAnim"));
    }

    [Fact]
    public void A_popup_asked_for_while_another_is_on_screen_waits_and_then_opens()
    {
        var h = LevelUpReady();
        h.Popup(m => m.openClubMenu());
        // Called directly, since the open club popup would take a click on the button. The
        // level-up's popup is then queued rather than lost.
        h.Level.levelUp();
        h.Frames(40);
        Assert.Equal("hidden", h.PopupState("levelUpMenuAnim"));
        Assert.True(h.Menus.animator.IsWaiting("levelUpMenuAnim"));

        h.Menus.closeClubMenu();
        Assert.True(h.Until(() => h.PopupState("levelUpMenuAnim") == "shown", 2));
        Assert.Equal("hidden", h.PopupState("clubMenuAnim"));
        Assert.False(h.Menus.animator.IsWaiting("levelUpMenuAnim"));
    }

    [Fact]
    public void A_popup_closed_before_its_turn_never_opens()
    {
        var h = LevelUpReady();
        h.Popup(m => m.openClubMenu());
        h.Menus.openWorldsMenu();
        // Closing a popup that is still waiting must take it out of the queue; otherwise it would
        // appear once the club menu is gone.
        h.Menus.closeWorldsMenu();
        h.Popup(m => m.closeClubMenu());
        h.Frames(60);
        Assert.Equal("hidden", h.PopupState("worldsMenuAnim"));
    }

    [Fact]
    public void Escape_closes_the_exit_confirmation_and_the_next_popup_is_not_held_back_by_it()
    {
        var h = LevelUpReady();
        h.Scene.Input.PressKey(Key.Escape);
        h.Frames(30);
        Assert.True(h.Menus.inExitMenu);
        h.Scene.Input.PressKey(Key.Escape);
        // Two frames are enough because the exit confirmation closes without an animation.
        h.Frames(2);
        Assert.False(h.Menus.inExitMenu);
        h.Popup(m => m.openClubMenu());
        Assert.Equal("shown", h.PopupState("clubMenuAnim"));
    }

    [Fact]
    public void Escape_closes_the_confirmation_over_the_shop_first_then_the_shop()
    {
        var h = PrefilledSave.Quiet(new GameHarness(PrefilledSave.Of(("level", 20), ("dollars", 500)), seed: 4));
        h.Popup(m => m.openBoostersMenu());
        // What the start paid besides (the achievements of the level reached) stays as it is.
        int dollars = h.Store.getInt("dollars", 0);
        // This only brings up the confirmation. The dollars are compared after Escape to show that
        // backing out spends nothing.
        h.Get<DrivingRange.Game.Incentives.Boosters>().buyBoosters(0);
        h.Frames(40);
        Assert.Equal("shown", h.PopupState("beforePurchaseAnim"));
        h.Press(Key.Escape);
        h.Frames(40);
        Assert.Equal("hidden", h.PopupState("beforePurchaseAnim"));
        Assert.Equal("shown", h.PopupState("boostersInventoryAnim"));
        Assert.Equal(dollars, h.Store.getInt("dollars", 0));
        h.Press(Key.Escape);
        h.Frames(40);
        Assert.Equal("hidden", h.PopupState("boostersInventoryAnim"));
        // Each Escape was used up by the popup on top, so neither may also have raised the
        // question to quit.
        Assert.False(h.Menus.inExitMenu);
    }
}
