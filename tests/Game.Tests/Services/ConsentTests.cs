/*
 * Checks the boot scene: when the consent screen holds it, what accepting requires, which links
 * may open and what the boot does to the save. Boot starts a harness in the boot scene with a
 * chosen region and save; the tests then let time pass, tap controls by name and see whether the
 * game scene has been reached.
 */
using DrivingRange.Game.Host;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Services;

public class ConsentTests
{
    /// <summary>
    /// Notes each address instead of opening a browser, so a test can tell exactly what got
    /// through.
    /// </summary>
    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();
        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    /// <summary>
    /// ShowBootScene must be on for the harness to start in the boot scene, where the consent check
    /// runs.
    /// </summary>
    private static GameHarness Boot(string systemRegion, string regionSetting = "", IUrlOpener? opener = null, params (string, object)[] saved) =>
        new(PrefilledSave.Of(saved), settings: new GameSettings { ShowBootScene = true, Region = regionSetting }, systemRegion: systemRegion, opener: opener);

    private static bool InGame(GameHarness h) => h.Scene.Name == GameSceneBuilder.SceneName;

    /// <summary>
    /// A region in the settings wins over the system's, as the last two rows show in both
    /// directions. Matching is case-sensitive, so "gb" is not a listed region.
    /// </summary>
    [Theory]
    [InlineData("GB", "", true)]
    [InlineData("UK", "", true)]
    [InlineData("DE", "", true)]
    [InlineData("US", "", false)]
    [InlineData("gb", "", false)]
    [InlineData("", "", false)]
    [InlineData("US", "FR", true)]
    [InlineData("FR", "US", false)]
    public void The_consent_screen_is_due_only_for_the_listed_regions_and_holds_the_boot_scene(string system, string setting, bool due)
    {
        var h = Boot(system, setting);
        Assert.Equal(BootSceneBuilder.SceneName, h.Scene.Name);
        h.Seconds(0.9);
        Assert.False(h.Find("ConsentScreen").ActiveSelf);
        h.Seconds(3);
        Assert.Equal(!due, InGame(h));
        if (due) Assert.True(h.Find("ConsentScreen").ActiveSelf);
    }

    [Fact]
    public void The_saved_agreement_skips_the_screen_whatever_the_region()
    {
        var h = Boot("GB", saved: ("agreed_gdpr", 1));
        h.Seconds(1.1);
        Assert.True(InGame(h));
    }

    [Fact]
    public void Accepting_needs_every_toggle_on_and_then_lets_the_game_begin()
    {
        var h = Boot("GB");
        h.Seconds(2);
        h.Tap("ConsentAcceptButton");
        Assert.True(h.Find("ConsentWarning").ActiveSelf);
        Assert.Equal(0, h.Store.getInt("agreed_gdpr", 0));

        h.Tap("ConsentToggle0");
        h.Tap("ConsentToggle1");
        // The second tap turns toggle 1 off again, so the accept control must not look active
        // until the third tap.
        h.Tap("ConsentToggle1");
        Assert.False(h.Find("Active").ActiveSelf);
        h.Tap("ConsentToggle1");
        Assert.True(h.Find("Active").ActiveSelf);
        // A real click on the accept control, whose active look lies over it.
        var accept = h.Find("ConsentAcceptButton").GetComponent<DrivingRange.Engine.UiRect>()!.GetRect().Center * h.Scene.Ui.Scale;
        h.ClickAt(accept);
        Assert.Equal(1, h.Store.getInt("agreed_gdpr", 0));
        h.Frames(2);
        Assert.True(InGame(h));
    }

    [Fact]
    public void With_no_toggles_accepting_agrees_at_once()
    {
        var h = Boot("GB");
        h.Scene.MakeCurrent();
        var consent = h.Get<GDPRScript>();
        // With an empty list there is no toggle left that could be off, so the condition for
        // accepting is met.
        consent.buttonOnOff.Clear();
        consent.consentGDPR();
        Assert.Equal(1, h.Store.getInt("agreed_gdpr", 0));
    }

    [Fact]
    public void The_privacy_link_opens_the_configured_page_and_an_address_of_another_scheme_is_refused()
    {
        var opener = new RecordingOpener();
        var h = Boot("GB", opener: opener);
        h.Seconds(2);
        h.Tap("PrivacyPolicyLink");
        Assert.Equal([new GameSettings().PrivacyPolicyUrl], opener.Opened);

        foreach (var bad in new[] { "file:///etc/passwd", "javascript:alert(1)", "ftp://example.com/x", "not a url", "" })
            Assert.False(Links.Open(bad));
        // The count is still one, from the privacy link: refused addresses never reach the opener.
        Assert.Single(opener.Opened);
        Assert.Contains(h.Log.Recent, l => l.StartsWith("link refused", StringComparison.Ordinal));
    }

    [Fact]
    public void The_boot_moves_a_legacy_balance_and_resets_the_launch_flags_before_the_game_scene()
    {
        var h = Boot("US", saved: [("coins", 250f), ("timeInSession", 77), ("firstAdLoaded", 1), ("offlineEarn", 0)]);
        Assert.Equal(250f, h.Store.getFloat("coins0", 0f));
        Assert.Equal(0f, h.Store.getFloat("coins", 0f));
        // Reading with a default of -1 tells a flag that was written as 0 from one that is
        // missing. dailyRewardsTry was not in the save, so its 1 must come from the boot.
        Assert.Equal((0, 0, 1, 1), (h.Store.getInt("timeInSession", -1), h.Store.getInt("firstAdLoaded", -1),
            h.Store.getInt("offlineEarn", -1), h.Store.getInt("dailyRewardsTry", -1)));
    }
}
