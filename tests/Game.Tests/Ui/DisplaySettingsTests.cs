/*
 * Checks the display page of the settings from its buttons to the save, the sound player, the
 * window and the interface. WithPage opens the page on a harness that may carry a recording Player
 * and Window, so a test can read what the game last set on them. To test that a choice lasts, a
 * second harness is started on the same store. The number notation is followed further, into the
 * wallet, the prices and the places for golfers.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Range;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Tests.Ui;

/// <summary>The display and sound settings: saved as they change, applied at once (or at the next start), and found again.</summary>
public class DisplaySettingsTests
{
    /// <summary>
    /// Remembers the last volume set and plays nothing; the game's volume is read from here instead
    /// of being heard.
    /// </summary>
    private sealed class Player : ISoundPlayer
    {
        public float Volume { get; set; } = 1f;
        public void Play(string sound) { }
    }

    /// <summary>
    /// Keeps what the game sets. AntiAliasing has no setter, so that switch can only reach the save
    /// and never the open window.
    /// </summary>
    private sealed class Window : IGameWindow
    {
        public bool FullScreen { get; set; }
        public int FrameCap { get; set; } = -1;
        public bool AntiAliasing => true;
    }

    /// <summary>
    /// The player and window have to be handed in before the harness is built, since the game takes
    /// them up at its start.
    /// </summary>
    private static GameHarness WithPage(MemorySaveStore store, Player? player = null, Window? window = null)
    {
        var h = new GameHarness(store, sound: player, window: window);
        h.Popup(m => m.openSettingsMenu());
        h.ClickOn("DisplayOpenButton");
        Assert.True(h.Find("DisplayPage").ActiveSelf);
        return h;
    }

    [Fact]
    public void The_volume_follows_its_buttons_and_a_press_held_on_its_bar_plays_at_it_while_the_sound_is_on_and_holds_at_the_next_start()
    {
        var player = new Player();
        var h = WithPage(PrefilledSave.Of(), player);
        Assert.Equal(SettingsGame.SoundOnVolume, player.Volume);
        h.ClickOn("VolumeUp");
        Assert.Equal(0.9f, player.Volume, 4);
        var bar = h.Find("VolumeBar").GetComponent<UiRect>()!.GetRect();
        // The bar's rectangle is in canvas units and the click in screen pixels, hence the
        // conversion. A quarter of the width from the left edge gives a volume of 0.25.
        h.ClickAt(h.Scene.Ui.CanvasToScreen(new Vector2(bar.X + bar.Width * 0.25f, bar.Center.Y)));
        Assert.Equal(0.25f, player.Volume, 2);
        Assert.Equal("25%", h.Find("VolumeRow").Transform.Find("Value")!.GameObject.GetComponent<Label>()!.Text);
        // Turning the sound off silences the player but keeps the chosen volume, which the second
        // start relies on.
        h.Get<SettingsGame>().changeSound();
        Assert.Equal(0f, player.Volume);

        var again = new Player();
        var next = new GameHarness(h.Store, sound: again);
        // The save was left with the sound off, so one change turns it on, at the saved 0.25.
        next.Get<SettingsGame>().changeSound();
        Assert.Equal(0.25f, again.Volume, 2);
    }

    [Fact]
    public void Full_screen_and_the_frame_cap_reach_the_window_anti_aliasing_waits_for_the_next_start()
    {
        // The window opened with its cap (the command line's, the saved or the file's): the page shows it.
        var window = new Window { FrameCap = 144 };
        var store = PrefilledSave.Of();
        var h = WithPage(store, window: window);
        Assert.Equal("144 FPS", h.Get<DisplaySettings>().frameCapText!.Text);
        // Window and page are both set to 60, so the steps below start from a known place in the
        // list.
        window.FrameCap = 60;
        h.Get<DisplaySettings>().frameCap = 60;
        h.ClickOn("FullScreenSwitch");
        Assert.True(window.FullScreen);
        Assert.Equal(1, store.getInt(DisplaySettings.FullScreenKey, 0));
        var caps = new List<int>();
        for (int i = 0; i < 5; i++) { h.ClickOn("FrameCapUp"); caps.Add(window.FrameCap); }
        // From 60 the steps up go to 120 and 144, then 0, and wrap round to 30 and 60. One step
        // down from 60 then gives 30.
        Assert.Equal([120, 144, 0, 30, 60], caps);
        h.ClickOn("FrameCapDown");
        Assert.Equal((30, "30 FPS"), (window.FrameCap, h.Get<DisplaySettings>().frameCapText!.Text));
        Assert.Equal(30, store.getInt(DisplaySettings.FrameCapKey, 0));
        h.ClickOn("AntiAliasingSwitch");
        // The default of 1 means that only a written 0 passes.
        Assert.Equal(0, store.getInt(DisplaySettings.AntiAliasingKey, 1));
        // Full screen changed by F11 shows on the page when it opens again.
        window.FullScreen = false;
        // The page reads the window when it opens, so it has to be left and opened again to show
        // the change.
        h.ClickOn("DisplayBackButton");
        h.ClickOn("DisplayOpenButton");
        Assert.False(h.Find("FullScreenSwitch").Transform.Find("On")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_interface_size_steps_from_90_to_150_percent_scales_the_interface_not_the_range_and_holds_at_the_next_start()
    {
        var h = WithPage(PrefilledSave.Of());
        // Taken before the scale changes: the range must keep its size on the screen while the
        // interface grows.
        float ppu = h.Scene.Camera.PixelsPerUnit;
        h.ClickOn("UiScaleUp");
        Assert.Equal(1.1f, h.Scene.Ui.Scale, 4);
        h.Frames(2);
        Assert.Equal(ppu, h.Scene.Camera.PixelsPerUnit, 3);
        // From 110 four steps of 10 reach 150; the other four must change nothing.
        for (int i = 0; i < 8; i++) h.Get<DisplaySettings>().uiScaleUp();
        Assert.Equal(150, h.Store.getInt(DisplaySettings.UiScaleKey, 0));
        // The canvas of a 1280 x 720 window gets no shorter than 600: the interface grows to 120 %.
        Assert.Equal(1.2f, h.Scene.Ui.Scale, 4);
        // Six steps lead from 150 down to 90, and the last three must stay there.
        for (int i = 0; i < 9; i++) h.Get<DisplaySettings>().uiScaleDown();
        Assert.Equal(90, h.Store.getInt(DisplaySettings.UiScaleKey, 0));
        Assert.Equal(0.9f, h.Scene.Ui.Scale, 4);
        Assert.Equal("90%", h.Get<DisplaySettings>().uiScaleText!.Text);
        Assert.Equal(0.9f, new GameHarness(h.Store).Scene.Ui.Scale, 4);
        // A saved value outside 90 to 150 is not cut to the nearest end: 400 gives a scale of 1,
        // not 1.5.
        Assert.Equal(1f, new GameHarness(PrefilledSave.Of((DisplaySettings.UiScaleKey, 400))).Scene.Ui.UserScale);
    }

    [Fact]
    public void Scientific_numbers_rewrite_the_wallet_the_prices_and_the_places_at_once_and_letters_come_back()
    {
        var h = WithPage(PrefilledSave.Of(("coins0", 1.5e6f), ("fairwayCapacity0", 5)));
        var capacity = h.Get<FairwayCapacity>();
        var ground = h.Get<GolfersTrainingGround>();
        try
        {
            h.ClickOn("NotationSwitch");
            h.Frames(1);
            Assert.Equal(1, h.Store.getInt(NumberNotation.Key, 0));
            Assert.Equal("1.50e6", h.Get<CoinManager>().coinsText[0].Text);
            Assert.Equal("1.20e3", capacity.priceText[0].Text);
            // The first place that costs 1,000 or more, where an amount begins to be shortened;
            // cheaper ones read the same in both notations.
            int dear = Array.FindIndex(ground.price, p => p >= 1e3f);
            Assert.Equal("$" + MoneyFormat.Scientific(ground.price[dear]), ground.lockedPriceText[dear].Text);
            // Amounts that carry no letter stay as they are.
            Assert.Equal("$" + GolfersTrainingGround.displayPrice(ground.price[1]), ground.lockedPriceText[1].Text);
        }
        finally
        {
            // Runs even when a check above fails, so the notation is never left on scientific; the
            // checks below need the letters back too.
            h.Get<DisplaySettings>().changeNotation();
        }
        h.Frames(1);
        Assert.Equal("1.5M", h.Get<CoinManager>().coinsText[0].Text);
        Assert.Equal("1.2K", capacity.priceText[0].Text);
    }

    /// <summary>
    /// Figures are cut and not rounded: 9,999,999 is 9.999999 times 10^6 and reads 9.99e6, where
    /// rounding would give 10.00e6. The minus sign stays in front and does not change the exponent.
    /// </summary>
    [Theory]
    [InlineData(1000f, "1.00e3")]
    [InlineData(1_239_000f, "1.23e6")]
    [InlineData(9_999_999f, "9.99e6")]
    [InlineData(3.2e15f, "3.20e15")]
    [InlineData(-25_000f, "-2.50e4")]
    public void Scientific_notation_keeps_three_figures_and_cuts_the_rest(float number, string text) =>
        Assert.Equal(text, MoneyFormat.Scientific(number));

    [Fact]
    public void The_settings_open_on_their_first_page_and_the_ring_passes_by_the_buttons_under_the_page()
    {
        var h = WithPage(PrefilledSave.Of());
        var focus = h.Get<PopupFocus>();
        var seen = new HashSet<string>();
        // Names go into a set, so it does no harm when the ring comes round to a button again.
        for (int i = 0; i < 14; i++)
        {
            h.Press(Key.Tab);
            seen.Add(focus.Focused!.GameObject.Name);
        }
        Assert.Contains("DisplayBackButton", seen);
        Assert.DoesNotContain("RateButton", seen);
        h.ClickOn("DisplayBackButton");
        Assert.False(h.Find("DisplayPage").ActiveSelf);
        h.ClickOn("DisplayOpenButton");
        // The settings are closed with the display page still open; the next opening must not
        // remember it.
        h.Popup(m => m.closeSettingsMenu());
        h.Popup(m => m.openSettingsMenu());
        Assert.False(h.Find("DisplayPage").ActiveSelf);
    }
}
