/*
 * Presses keys on a running harness and reads what they did to the tabs, the upgrades, the city,
 * the pause and the popups. Which keys act depends on what is on top: with a popup open only its
 * own keys work, and a text field that has the keyboard stops the shortcuts. Popups are animated,
 * so their state is read after a number of frames. The last test builds keymaps without a scene,
 * to show that a binding without a command is refused.
 */
using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Ui;

/// <summary>The shortcuts, the list of keys and the ring that Tab and Enter move and press in a popup.</summary>
public class KeyboardTests
{
    /// <summary>
    /// Counts from 0, so the key 3 opens tab 2.
    /// </summary>
    private static int OpenTab(GameHarness h) => h.Get<MenusBottom>().currentMenu;

    [Fact]
    public void The_figures_switch_the_tabs_and_U_or_Space_buy_the_first_card_the_balance_pays_on_the_open_tab()
    {
        var h = Quiet(("coins0", 250f));
        h.Press(Key.Digit3);
        Assert.Equal(2, OpenTab(h));
        Assert.True(h.Find("Page_Carts").ActiveSelf);
        // The carts (30,000) are not paid: the cart speed, next on the page, is.
        h.Press(Key.U);
        // Each pair shows the card passed over or just bought beside the one that counts, so a
        // purchase of the wrong card fails as well.
        Assert.Equal((0, 1), (Track<CarsCar>(h).currentLevel, Track<CarsSpeed>(h).currentLevel));
        h.Press(Key.Space);
        // The balance no longer pays a second level of speed, so Space moves on to the capacity.
        Assert.Equal((1, 1), (Track<CarsSpeed>(h).currentLevel, Track<CarsCapacity>(h).currentLevel));
        h.Press(Key.Digit1);
        Assert.Equal(0, OpenTab(h));
        h.Press(Key.U);
        Assert.Equal(0, Track<FairwayCapacity>(h).currentLevel);
        // The two cart upgrades took 200 of the 250 coins; the remaining 50 do not pay the
        // fairway's capacity, so U bought nothing here.
        Assert.Equal(50f, Coins(h));
    }

    [Fact]
    public void C_goes_to_the_city_and_back_S_opens_the_statistics_A_the_achievements_B_the_shop_from_level_five()
    {
        // One level below the shop's, so B must do nothing.
        var h = Harness(("level", 4));
        h.Press(Key.C);
        Assert.True(h.Get<CityView>().InCity);
        // The figures have no effect in the city: the tab stays at 0.
        h.Press(Key.Digit2);
        Assert.Equal(0, OpenTab(h));
        h.Press(Key.C);
        Assert.False(h.Get<CityView>().InCity);
        h.Press(Key.B);
        h.Frames(30);
        Assert.Equal("hidden", h.PopupState(PopupCatalog.BoostersInventory.OpenTrigger));
        h.Press(Key.S);
        h.Frames(30);
        Assert.Equal("shown", h.PopupState(PopupCatalog.Statistics.OpenTrigger));
        h.Popup(m => m.closeStatisticsMenu());
        h.Press(Key.A);
        h.Frames(30);
        Assert.Equal("shown", h.PopupState(PopupCatalog.Achievements.OpenTrigger));
    }

    [Fact]
    public void Under_a_popup_only_its_own_keys_act()
    {
        // Rich enough that a U getting past the popup would surely buy something and be noticed.
        var h = Quiet(("coins0", 1e6f));
        h.Popup(m => m.openSettingsMenu());
        foreach (var key in new[] { Key.Digit2, Key.U, Key.C, Key.S, Key.A, Key.P, Key.F1 }) h.Press(key);
        h.Frames(30);
        Assert.Equal(0, OpenTab(h));
        Assert.Equal(0, Track<FairwayCapacity>(h).currentLevel);
        Assert.False(h.Get<CityView>().InCity);
        Assert.False(h.Get<GamePause>().Paused);
        Assert.Equal("hidden", h.PopupState(PopupCatalog.Keys.OpenTrigger));
        Assert.Equal("hidden", h.PopupState(PopupCatalog.Achievements.OpenTrigger));
        h.Popup(m => m.closeSettingsMenu());

        // P opens the pause and, being the pause's own key, closes it; the others wait under it.
        h.Press(Key.P);
        h.Frames(30);
        Assert.True(h.Get<GamePause>().Paused);
        // Pressed under the pause, this key must be dropped and not kept for later: the statistics
        // are still hidden once the pause has closed.
        h.Press(Key.S);
        h.Press(Key.P);
        h.Frames(30);
        Assert.False(h.Get<GamePause>().Paused);
        Assert.Equal("hidden", h.PopupState(PopupCatalog.Statistics.OpenTrigger));
    }

    [Fact]
    public void F1_or_the_question_mark_show_every_key_bound_and_close_the_list_again()
    {
        var h = Harness();
        h.Press(Key.Question);
        h.Frames(30);
        Assert.Equal("shown", h.PopupState(PopupCatalog.Keys.OpenTrigger));
        // Takes a Label from each child of the list's content; a child without one would end the
        // test with a null reference.
        var texts = h.Find("keysMenu").Transform.Find("Card")!.Find("Content")!.Children.Select(c => c.GameObject.GetComponent<Label>()!.Text).ToList();
        // Goes through the tables of keys themselves, so a newly added binding is checked here
        // without a change to the test.
        foreach (var b in KeySceneData.Bindings) Assert.Contains(b.KeysText, texts);
        foreach (var (keys, _) in KeySceneData.Others) Assert.Contains(keys, texts);
        h.Press(Key.F1);
        h.Frames(30);
        Assert.Equal("hidden", h.PopupState(PopupCatalog.Keys.OpenTrigger));

        // A second press while the list is still growing in closes it too.
        h.Press(Key.F1);
        h.Press(Key.Question);
        h.Frames(30);
        Assert.Equal("hidden", h.PopupState(PopupCatalog.Keys.OpenTrigger));
    }

    [Fact]
    public void Tab_moves_a_ring_over_the_buttons_of_the_popup_on_top_in_reading_order_and_Enter_presses_the_one_in_it()
    {
        var h = Harness();
        h.Popup(m => m.openSettingsMenu());
        var focus = h.Get<PopupFocus>();
        var ring = h.Find("FocusRing");
        Assert.False(ring.ActiveSelf);
        var order = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            h.Press(Key.Tab);
            order.Add(focus.Focused!.GameObject.Name);
        }
        // Reading order runs from the top of the card down, which puts the closing button first.
        Assert.Equal(["CloseButton", "SoundSwitch", "VibrationSwitch", "RateButton"], order);
        Assert.True(ring.ActiveSelf);
        var around = focus.Focused!.GetComponent<UiRect>()!.GetRect();
        var r = ring.GetComponent<UiRect>()!.GetRect();
        // The ring has to stand out on all four sides, or it would hide behind the button it
        // marks.
        Assert.True(r.X < around.X && r.Right > around.Right && r.Y < around.Y && r.Bottom > around.Bottom);

        // Two steps back from RateButton, the fourth stop: over VibrationSwitch to SoundSwitch.
        h.Press(Key.BackTab);
        h.Press(Key.BackTab);
        Assert.Equal("SoundSwitch", focus.Focused!.GameObject.Name);
        h.Press(Key.Enter);
        Assert.Equal(1, h.Store.getInt("sound", 0));
        // A slow frame that brings Tab and Enter together moves the ring, then presses.
        h.Scene.Input.PressKey(Key.BackTab);
        // From SoundSwitch the ring steps back to CloseButton, so Enter closes the settings. In
        // the other order Enter would press the sound switch again and the popup would stay open.
        h.Press(Key.Enter);
        h.Frames(30);
        Assert.Equal("hidden", h.PopupState(PopupCatalog.Settings.OpenTrigger));

        // With its popup gone the ring has no button to point at, so it is hidden and lets go of
        // the last one.
        Assert.False(ring.ActiveSelf);
        Assert.Null(focus.Focused);
    }

    [Fact]
    public void While_a_text_field_has_the_keyboard_no_shortcut_acts()
    {
        var h = Harness();
        // Set directly on the input, the flag stands for a focused text field, so the test needs
        // no field of its own.
        h.Scene.Input.KeyboardCaptured = true;
        h.Press(Key.P);
        h.Frames(10);
        Assert.False(h.Get<GamePause>().Paused);
    }

    [Fact]
    public void A_key_bound_to_a_command_the_scene_lacks_fails_when_the_scene_is_built()
    {
        // Only "keys" is known here, so the first binding works and the second, with its
        // misspelled command, must throw.
        var commands = new Dictionary<string, Action> { ["keys"] = () => { } };
        var keymap = new Keymap();
        var bound = KeymapBuilder.Bind(keymap, [new([Key.F1], "F1", "keys", "keys")], commands);
        Assert.Equal(["F1"], bound.Select(b => b.KeysText));
        Assert.Single(keymap.shortcuts);
        var e = Assert.Throws<InvalidOperationException>(() => KeymapBuilder.Bind(new Keymap(), [new([Key.S], "S", "statistics", "statistcs")], commands));
        // The message has to name the unknown command, so that a typing error in the table can be
        // found from it.
        Assert.Contains("statistcs", e.Message);
    }
}
