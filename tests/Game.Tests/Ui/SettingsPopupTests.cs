/*
 * Drives the settings popup through a running game: each test builds a GameHarness, lets two
 * frames pass, opens the popup and then compares what it shows with the harness's store. One test
 * reads the version label, one flips both switches and closes the popup, and one follows the links
 * with a recording opener in place of a browser.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Tests.Ui;

public class SettingsPopupTests
{
    /// <summary>
    /// Keeps the addresses in the order they were asked for, and answers true so that the game
    /// takes each one as opened.
    /// </summary>
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();
        public bool Open(string url) { Opened.Add(url); return true; }
    }

    [Fact]
    public void The_settings_show_the_version_of_the_build()
    {
        var h = new GameHarness(seed: 2, version: "Driving Range 9.8.7");
        h.Frames(2);
        h.ClickOn("SettingsButton");
        h.Frames(40);
        var label = h.Find("VersionLabel");
        Assert.True(label.ActiveInHierarchy);
        Assert.Equal("Driving Range 9.8.7", label.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_gear_opens_the_settings_whose_switches_show_a_fresh_install_on_and_flip_with_a_click()
    {
        var h = new GameHarness(seed: 2);
        h.Frames(2);
        h.ClickOn("SettingsButton");
        // The popup needs some frames to move in; its state is read as "shown" only after these
        // 40.
        h.Frames(40);
        Assert.Equal("shown", h.PopupState("settingsMenuAnim"));
        Assert.True(h.Menus.menuOpen);
        var settings = h.Get<SettingsGame>();
        Assert.True(settings.soundON[0].ActiveSelf && !settings.soundOFF[0].ActiveSelf);
        Assert.True(settings.vibrationON[0].ActiveSelf && !settings.vibrationOFF[0].ActiveSelf);

        h.ClickOn("SoundSwitch");
        h.ClickOn("VibrationSwitch");
        // The stored value is 1 for off: a fresh install shows both switches on, and one click
        // writes 1. The default of 0 makes a click that saved nothing fail here.
        Assert.Equal(1, h.Store.getInt("sound", 0));
        Assert.Equal(1, h.Store.getInt("vibration", 0));
        Assert.True(settings.soundOFF[0].ActiveSelf && !settings.soundON[0].ActiveSelf);
        Assert.True(settings.vibrationOFF[0].ActiveSelf);

        // The close button is looked up below settingsMenu because its name is not unique in the
        // scene: the statistics popup has a CloseButton too.
        var buttons = new List<Button>();
        h.Find("settingsMenu").GetComponentsInChildren(buttons);
        h.Tap(buttons.Single(b => b.GameObject.Name == "CloseButton").GameObject);
        h.Frames(40);
        Assert.Equal("hidden", h.PopupState("settingsMenuAnim"));
    }

    [Fact]
    public void The_links_open_their_addresses_from_the_settings_and_remember_what_they_should()
    {
        var opener = new RecordingOpener();
        var links = new GameSettings { SocialPageUrl = "https://a.example/p", SecondSocialPageUrl = "https://b.example/q", PrivacyPolicyUrl = "https://c.example/privacy" };
        var h = new GameHarness(PrefilledSave.Of(), settings: links, opener: opener, seed: 2);
        h.Frames(2);
        h.Popup(m => m.openSettingsMenu());
        h.Tap("SocialButton");
        h.Tap("SecondSocialButton");
        h.Tap("PrivacyPolicyButton");
        h.Tap("RateButton");
        Assert.Equal(["https://a.example/p", "https://b.example/q", "https://c.example/privacy", links.StoreListingUrl], opener.Opened);
        Assert.Equal(1, h.Store.getInt("like", 0));
        Assert.Equal(1, h.Store.getInt("rate", 0));
        h.Get<SettingsGame>().doInsta();
        Assert.Equal(1, h.Store.getInt("insta", 0));
        // doInsta leaves its mark in the store without opening an address, so the count stays at
        // the four taps above.
        Assert.Equal(4, opener.Opened.Count);
    }
}
