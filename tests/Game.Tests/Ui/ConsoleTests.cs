/*
 * Plays the debug console as a user would: F2 opens it, clicks focus its fields, and typed text
 * and Enter apply a value. Open builds a quiet harness with the console allowed and already open,
 * and Enter replaces the text of one field. The tests then compare the store with the live
 * objects, because a typed value has to reach both at once. Fields that do not parse must leave
 * both as they were, and a wipe must end in a newly built scene.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;
using Console = DrivingRange.Game.Ui.Console;

namespace DrivingRange.Game.Tests.Ui;

public class ConsoleTests
{
    /// <summary>
    /// Asserts that the console opened, so a broken F2 fails here and not as a puzzling miss in a
    /// later click. A save given by the caller has to be filled before the call, since the harness
    /// starts from it.
    /// </summary>
    private static GameHarness Open(MemorySaveStore? store = null, bool qaHoles = false)
    {
        var h = PrefilledSave.Quiet(new GameHarness(store, settings: new GameSettings { DebugConsole = true, QaHoles = qaHoles }, seed: 3));
        h.Frames(2);
        h.Press(Key.F2);
        Assert.True(h.Get<Console>().IsOpen);
        return h;
    }

    /// <summary>Clicks the field, clears it with backspaces, types and presses Enter.</summary>
    private static void Enter(GameHarness h, string field, string text)
    {
        h.ClickOn(field);
        Assert.True(h.Find(field).GetComponent<TextField>()!.Focused);
        // Clears at most 24 characters; a longer text would keep its beginning and the new text
        // would be added to it.
        for (int i = 0; i < 24; i++) h.Press(Key.Backspace);
        h.Type(text);
        h.Press(Key.Enter);
    }

    [Fact]
    public void F2_opens_the_console_only_where_it_is_reachable_and_Escape_closes_it_without_asking_to_quit()
    {
        // Default settings do not turn the console on, so the same key does nothing here.
        var closed = new GameHarness(seed: 3);
        closed.Frames(2);
        closed.Press(Key.F2);
        Assert.False(closed.Get<Console>().IsOpen);

        var h = Open(PrefilledSave.Of(("coins0", 321.5f)));
        Assert.Equal("321.5", h.Find("CoinsInput").GetComponent<TextField>()!.Text);
        // The colour fields start from the turf's present colour; 153 is its green, which the
        // colour test meets again in 10, 153, 84.
        Assert.Equal("153", h.Find("TurfGInput").GetComponent<TextField>()!.Text);
        h.Press(Key.Escape);
        Assert.False(h.Get<Console>().IsOpen);
        Assert.False(h.Menus.inExitMenu);
        // F2 is a toggle: the first press opens the console again and the second closes it.
        h.Press(Key.F2);
        h.Press(Key.F2);
        Assert.False(h.Get<Console>().IsOpen);
    }

    [Fact]
    public void Typed_coins_replace_the_balance_without_experience_and_the_field_keeps_Escape_for_itself()
    {
        var h = Open();
        float exp = h.Level.currentExp;
        Enter(h, "CoinsInput", "12345.5");
        // Store and wallet are both read: a value that reached only one of them would be lost at
        // the next start or not show now.
        Assert.Equal(12345.5f, h.Store.getFloat("coins0", 0f));
        Assert.Equal(12345.5f, h.Get<CoinManager>().coins);
        // Setting the balance must not count as earning, or a typed amount would raise the level.
        Assert.Equal(exp, h.Level.currentExp);

        Enter(h, "DollarsInput", "75");
        Assert.Equal(75, h.Store.getInt("dollars", 0));
        Assert.Equal(75, h.Get<Dollars>().dollars);

        // Backspace edits, Tab moves on, Escape lets the field go and leaves the console and the game alone.
        var coins = h.Find("CoinsInput").GetComponent<TextField>()!;
        h.ClickOn("CoinsInput");
        h.Press(Key.Backspace);
        // Only the last character of "12345.5" goes; the half-typed number is left standing until
        // Enter or a move to another field.
        Assert.Equal("12345.", coins.Text);
        h.Press(Key.Tab);
        Assert.True(h.Find("DollarsInput").GetComponent<TextField>()!.Focused);
        // The focused field takes this Escape, so the console stays open; with no field focused
        // the same key closes it.
        h.Press(Key.Escape);
        Assert.False(h.Find("DollarsInput").GetComponent<TextField>()!.Focused);
        Assert.True(h.Get<Console>().IsOpen);
        Assert.False(h.Menus.inExitMenu);
    }

    /// <summary>
    /// Each case fails in its own way: 1e40 is above the largest float (about 3.4e38), 99999999999
    /// is above the largest int (2,147,483,647), 2.5 is not a whole number of dollars, 300 is over
    /// the 255 of a colour channel, and negative amounts are refused. The letters of "abc" never
    /// enter a colour field, which leaves it empty.
    /// </summary>
    [Theory]
    [InlineData("CoinsInput", "")]
    [InlineData("CoinsInput", "e5")]
    [InlineData("CoinsInput", "1e40")]
    [InlineData("CoinsInput", "-5")]
    [InlineData("CoinsInput", "1.2.3")]
    [InlineData("DollarsInput", "2.5")]
    [InlineData("DollarsInput", "99999999999")]
    [InlineData("DollarsInput", "-3")]
    [InlineData("TurfRInput", "300")]
    [InlineData("TurfRInput", "..")]
    [InlineData("TurfRInput", "abc")]
    [InlineData("HolesBInput", "")]
    public void A_field_that_does_not_parse_changes_nothing(string field, string text)
    {
        var store = PrefilledSave.Of(("coins0", 50f), ("dollars", 7));
        var h = Open(store);
        // Taken before typing, because the save holds no colour to compare with afterwards.
        var turf = h.Get<Console>().rgbImage_bg[0].Color;
        Enter(h, field, text);
        Assert.Equal(50f, h.Store.getFloat("coins0", 0f));
        Assert.Equal(7, h.Store.getInt("dollars", 0));
        Assert.Equal(turf, h.Get<Console>().rgbImage_bg[0].Color);
        // Asks for the keys themselves and not for values with a default, so even writing the
        // unchanged colour would fail.
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(store.TryGet("rgb_bg" + i, out _) || store.TryGet("rgb_holes" + i, out _)));
    }

    [Fact]
    public void The_colour_fields_tint_the_turf_and_the_holes_and_keep_each_opacity()
    {
        var h = Open();
        var console = h.Get<Console>();
        Enter(h, "TurfRInput", "10");
        // The digit at the end of the key is the channel: 0 for red, and 1 for green in the holes'
        // key below. Only the typed channel is stored, while the other two keep their present
        // colour.
        Assert.Equal(10f, h.Store.getFloat("rgb_bg0", 0f));
        Assert.Equal(new Color(10, 153, 84, 255), console.rgbImage_bg[0].Color);
        Assert.Equal(new Color(10, 153, 84, 255), console.rgbSwatch_bg[0].Color);
        Assert.True(h.Log.Contains("RGB changed 10 153 84"));

        // Letters never get into a colour field.
        Enter(h, "HolesGInput", "2x0");
        // The x is dropped as it is typed, so "2x0" arrives as 20.
        Assert.Equal(20f, h.Store.getFloat("rgb_holes1", 0f));
        Assert.All(console.rgbImage_holes, s => Assert.Equal(new Color(129, 20, 87, 255), s.Color));
        Assert.True(h.Log.Contains("RGB changed holes 129 20 87"));
        // The tint replaces red, green and blue only; the opacity is still that of the palette's
        // colour.
        Assert.Equal(Palette.HoleGreen.A, console.rgbImage_holes[0].Color.A);
    }

    [Fact]
    public void The_buttons_raise_the_level_open_every_world_and_wipe_the_save_only_after_the_confirmation()
    {
        var h = Open(PrefilledSave.Of(("level", 3), ("coins0", 999f), ("tipShown0", 1)));
        h.ClickOn("ConsoleLevelUpButton");
        Assert.Equal(4, h.Store.getInt("level", 0));
        // The raise must not open a menu over the console, which the next clicks have to reach.
        Assert.False(h.Menus.menuOpen);
        h.ClickOn("ConsoleWorldsButton");
        Assert.All(new[] { 1, 2, 3 }, w => Assert.Equal(1, h.Store.getInt(Worlds.UnlockedKey(w), 0)));
        h.ClickOn("ConsoleDroneButton");
        // The drone is counted once the scene has run, not in the click itself.
        h.Frames(2);
        Assert.Equal(1, h.Get<Game.Incentives.BonusDrone>().DronesSent);

        h.ClickOn("ConsoleWipeButton");
        Assert.True(h.Find("WipeConfirm").ActiveSelf);
        h.ClickOn("ConsoleWipeNoButton");
        Assert.False(h.Find("WipeConfirm").ActiveSelf);
        Assert.Equal(4, h.Store.getInt("level", 0));

        // The wipe is asked for a second time, now with "yes"; the scene is kept to show that
        // another one replaces it.
        var before = h.Scene;
        h.ClickOn("ConsoleWipeButton");
        h.ClickOn("ConsoleWipeYesButton");
        h.Frames(2);
        Assert.NotSame(before, h.Scene);
        Assert.False(h.Get<Console>().IsOpen);
        Assert.Equal(0, h.Store.getInt("level", 0));
        Assert.Equal(0, h.Store.getInt("tipShown0", 0));
        Assert.Equal(0, h.Store.getInt(Worlds.UnlockedKey(1), 0));
        // Compared with the old 999 and not with zero, since the new range may already have earned
        // and saved coins of its own.
        Assert.True(h.Store.getFloat("coins0", 0f) < 999f);
    }

    [Fact]
    public void The_test_markers_stand_in_for_the_holes_when_asked_for()
    {
        var plain = Open();
        Assert.All(plain.Get<Console>().QAimages, m => Assert.False(m.ActiveSelf));
        var qa = Open(qaHoles: true);
        var console = qa.Get<Console>();
        // Equal counts show that a marker stands for each hole before one set is hidden and the
        // other shown.
        Assert.Equal(console.normalHoles.Count, console.QAimages.Count);
        Assert.All(console.QAimages, m => Assert.True(m.ActiveSelf));
        Assert.All(console.normalHoles, m => Assert.False(m.ActiveSelf));
    }
}
