/*
 * Checks when the game may show an interstitial and what it reports when it does. The harness
 * tests start a game from saved values, let game time run with h.Seconds, and make an attempt
 * either through Attempt or through a real menu action. They then read the scripted network's
 * record of shows and loads. The state they share with the game is the showInterstitial
 * permission, which the wait turns on and which a show, a failed attempt or a rewarded video turns
 * off.
 */
using DrivingRange.Game.Host;
using DrivingRange.Game.Range;
using DrivingRange.Game.Services;
using static DrivingRange.Game.Tests.Services.AdsFixture;

namespace DrivingRange.Game.Tests.Services;

public class InterstitialPacingTests
{
    /// <summary>
    /// The first delay of 10 s is what the tests' steps of 5, 9.5 and 11 seconds are measured
    /// against. Level 3 is high enough for a show, while level 2 is refused in the level test.
    /// </summary>
    private static readonly (string, object)[] Paced =
        [("level", 3), ("Interstitial_First_Delay", 10), ("Interstitial_Frequency", 30), ("Interstitial_ClosePopup", 1)];

    [Theory]
    [InlineData(0, 9.9f, false)]
    [InlineData(0, 10f, true)]
    [InlineData(1, 10f, false)]
    [InlineData(1, 30f, true)]
    public void The_wait_is_the_first_delay_until_a_first_interstitial_and_then_the_frequency(int first, float seconds, bool over) =>
        Assert.Equal(over, Interstitial.WaitOver(first, seconds, frequency: 30, firstDelay: 10));

    [Fact]
    public void Before_the_first_delay_an_attempt_does_nothing_and_after_it_one_is_shown()
    {
        var (h, network) = Harness(Paced);
        h.Seconds(5);
        Attempt(h, a => a.interstitialPopUpShow());
        Assert.Empty(network.InterstitialShows);
        h.Seconds(5.1);
        // 5 + 5.1 = 10.1 s, just past the delay. The early attempt must not have restarted the
        // wait, or only 5.1 s would count here.
        Attempt(h, a => a.interstitialPopUpShow());
        Assert.Single(network.InterstitialShows);
        Assert.False(h.Get<Interstitial>().showInterstitial);
    }

    [Fact]
    public void Below_the_first_level_the_permission_is_kept_and_the_next_attempt_at_that_level_shows_at_once()
    {
        var (h, network) = Harness([("level", 2), ("Interstitial_First_Delay", 10)]);
        h.Seconds(11);
        Attempt(h, a => a.interstitialPopUpShow());
        Assert.Empty(network.InterstitialShows);
        Assert.True(h.Get<Interstitial>().showInterstitial);
        // Goes from level 2 to 3 with no more time passing, so the show that follows can only use
        // the permission earned before.
        h.Level.levelUpConsole();
        Attempt(h, a => a.interstitialPopUpShow());
        Assert.Single(network.InterstitialShows);
    }

    [Fact]
    public void An_attempt_with_none_ready_asks_for_one_and_the_next_permission_needs_another_full_wait()
    {
        var (h, network) = Harness(Paced);
        // Load requests made from here on are recorded but get no answer.
        network.AutoLoad = false;
        h.Seconds(11);
        int loads = network.InterstitialLoads.Count;
        Attempt(h, a => a.interstitialPopUpShow());
        Assert.Equal(loads + 1, network.InterstitialLoads.Count);
        Assert.Contains("showInterstitial request", h.Log.Recent);
        Assert.False(h.Get<Interstitial>().showInterstitial);
        // The attempt used up the permission although nothing was shown, so the wait starts from
        // zero: 9.5 s is too short and 10.1 s is enough. The 10 s delay still applies, not the 30
        // s frequency, because no interstitial has been shown yet.
        h.Seconds(9.5);
        Assert.False(h.Get<Interstitial>().showInterstitial);
        h.Seconds(0.6);
        Assert.True(h.Get<Interstitial>().showInterstitial);
    }

    [Fact]
    public void Starting_a_rewarded_video_restarts_the_wait()
    {
        var (h, _) = Harness(Paced);
        h.Seconds(11);
        Assert.True(h.Get<Interstitial>().showInterstitial);
        Ads(h).videoLevelUp();
        Assert.False(h.Get<Interstitial>().showInterstitial);
    }

    public static TheoryData<string, string> Kinds => new()
    {
        { "club", "ad_interstitial_popup" },
        { "levelUp", "ad_interstitial_levelup" },
        { "place", "ad_interstitial_newgolfer" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_asking_moment_shows_its_kind(string moment, string kind)
    {
        var (h, network) = Harness([.. Paced, ("Interstitial_LevelUp", 1), ("Interstitial_NewGolfer", 1), ("coins0", 1e6f), ("rateAskCount", 3)]);
        h.Seconds(11);
        switch (moment)
        {
            // Opening and closing the menu must together give one show, as the count below takes
            // in both.
            case "club": h.Popup(m => m.openClubMenu()); h.Popup(m => m.closeClubMenu()); break;
            case "levelUp": h.LevelUp(); break;
            case "place": h.Get<GolfersTrainingGround>().buyNewPlace(1); break;
        }
        Assert.Single(network.InterstitialShows);
        var shown = Events(h).Single(e => e.Name == "ad_interstitial_shown");
        // The kind is both the parameter's name and its value, so another kind would have no entry
        // to find here.
        Assert.Equal(kind, shown.Parameters[kind]);
        Assert.Equal(1, h.Services.Report.InterstitialsShown);
    }

    /// <summary>
    /// Sets the asking moment through the callback first, then makes the attempt, because the calls
    /// go straight to Ads instead of through a menu.
    /// </summary>
    private static void Attempt(GameHarness h, Action<Ads> kind)
    {
        h.Scene.MakeCurrent();
        kind(Ads(h));
        Ads(h).ShowInterstitial();
    }
}
