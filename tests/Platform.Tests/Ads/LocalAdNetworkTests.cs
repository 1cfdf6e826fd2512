/*
 * Drives a LocalAdNetwork directly, with no game around it, and checks which listener callbacks
 * arrive and in what order. Started builds and initializes a network with a recording listener and
 * ticks it once. A test then asks for an ad, moves time on with Play, shows or closes the ad and
 * compares the log. The tests advance time only through Tick, so at least one tick must lie
 * between a load request and the show that depends on it.
 */
using DrivingRange.Game.Services;
using DrivingRange.Platform.Ads;
using DrivingRange.Platform.Configuration;

namespace DrivingRange.Platform.Tests.Ads;

public class LocalAdNetworkTests
{
    private const string Unit = "0123456789abcdef0123456789abcdef";

    /// <summary>Writes down every callback, in order.</summary>
    private sealed class Calls : IAdNetworkListener
    {
        public readonly List<string> Log = new();
        public void SDKInitialized(string state) => Log.Add("initialized");
        public void OnInterLoaded(string unit) => Log.Add("inter loaded");
        public void OnInterFailedLoading(string unit, string errorCode) => Log.Add("inter failed");
        public void OnInterExpired(string unit) => Log.Add("inter expired");
        public void OnInterShown(string unit) => Log.Add("inter shown");
        public void OnInterDismissed(string unit) => Log.Add("inter dismissed");
        public void OnInterClicked(string unit) => Log.Add("inter clicked");
        public void OnRewardedVideoLoaded(string unit) => Log.Add("loaded");
        public void OnRewardedVideoFailed(string unit, string errorMsg) => Log.Add("failed");
        public void OnRewardedVideoExpired(string unit) => Log.Add("expired");
        public void OnRewardedVideoShown(string unit) => Log.Add("shown");
        public void OnRewardedVideoFailedToPlay(string unit, string error) => Log.Add("failed to play");
        public void OnRewardedVideoReceivedReward(string unit, string json, float value) => Log.Add("reward");
        public void OnRewardedVideoClosed(string unit) => Log.Add("closed");
        public void OnRewardedVideoLeavingApplication(string unit) => Log.Add("left");
        /// <summary>
        /// These five write nothing, so the tests that compare the whole log would not notice such
        /// a call.
        /// </summary>
        public void OnAdLoaded(string unit, float height) { }
        public void OnAdFailed(string unit, string errorMsg) { }
        public void OnAdClicked(string unit) { }
        public void OnAdExpanded(string unit) { }
        public void OnAdCollapsed(string unit) { }
    }

    private static (LocalAdNetwork Network, Calls Calls) Started(LocalAdSettings settings)
    {
        var network = new LocalAdNetwork(settings);
        var calls = new Calls();
        network.Initialize(Unit, AdsManager.MediatedNetworks, calls);
        // Leaves "initialized" in the log before a test asks for anything. The comparisons of the
        // whole log expect it first, and the unattended test counts on it when it skips entries.
        network.Tick(0.1f);
        return (network, calls);
    }

    private static void Play(LocalAdNetwork network, float seconds)
    {
        // Time is rounded up to whole steps of a tenth: 0.85 gives nine ticks, which is 0.9
        // seconds. Pick durations clear of a threshold, because the float sum of the steps is not
        // exact.
        for (float t = 0; t < seconds; t += 0.1f) network.Tick(0.1f);
    }

    [Fact]
    public void A_unit_loads_after_its_delay_and_only_once_however_often_it_is_asked_for()
    {
        var (network, calls) = Started(new LocalAdSettings { LoadSeconds = 1f });
        network.LoadRewarded(Unit);
        network.LoadRewarded(Unit);
        // Nine ticks make 0.9 seconds, still short of the one second load. The next call passes
        // it, and the doubled request must have produced a single "loaded".
        Play(network, 0.85f);
        Assert.DoesNotContain("loaded", calls.Log);
        Play(network, 0.3f);
        Assert.Equal(["initialized", "loaded"], calls.Log);
        // Asked again once loaded, it loads nothing more but says at the next tick that it holds an ad.
        network.LoadRewarded(Unit);
        Assert.Single(calls.Log, c => c == "loaded");
        network.Tick(0.01f);
        Assert.Equal(2, calls.Log.Count(c => c == "loaded"));
        // Twice the load time passes, so a load wrongly started by the third request would show up
        // as a third "loaded".
        Play(network, 2f);
        Assert.Equal(2, calls.Log.Count(c => c == "loaded"));
        network.ShowRewarded(Unit);
        Assert.Equal("shown", calls.Log[^1]);
    }

    [Fact]
    public void Set_to_fail_every_load_fails()
    {
        var (network, calls) = Started(new LocalAdSettings { LoadSeconds = 0.2f, FailLoads = true });
        network.LoadRewarded(Unit);
        network.LoadInterstitial(Unit);
        Play(network, 0.5f);
        // Sorted because the test does not fix which of the two units fails first. In ordinal
        // order "initialized" comes before "inter failed", since 'i' sorts before 't' at the third
        // letter.
        Assert.Equal(["failed", "initialized", "inter failed"], calls.Log.Order(StringComparer.Ordinal));
        Assert.Null(network.Overlay);
    }

    [Fact]
    public void A_video_watched_to_the_end_calls_shown_reward_closed_in_that_order()
    {
        var (network, calls) = Started(new LocalAdSettings { LoadSeconds = 0f, VideoSeconds = 2f });
        network.LoadRewarded(Unit);
        network.Tick(0.1f);
        network.ShowRewarded(Unit);
        Assert.Equal(AdType.REWARDEDVIDEO, network.Overlay!.Kind);
        Play(network, 1.5f);
        Assert.DoesNotContain("reward", calls.Log);
        Play(network, 0.6f);
        // The reward is earned while the video is still up. The overlay stays until Close, which
        // is what adds "closed" after "reward".
        Assert.True(network.Overlay!.Rewarded);
        Assert.True(network.Close());
        Assert.Equal(["initialized", "loaded", "shown", "reward", "closed"], calls.Log);
        Assert.Null(network.Overlay);
    }

    [Fact]
    public void A_video_closed_early_gives_no_reward_and_one_not_loaded_fails_to_play()
    {
        var (network, calls) = Started(new LocalAdSettings { LoadSeconds = 0f, VideoSeconds = 5f });
        network.ShowRewarded(Unit);
        // The failure is logged at once, without a tick, and does not stop the unit from loading
        // and showing afterwards.
        Assert.Equal("failed to play", calls.Log[^1]);
        network.LoadRewarded(Unit);
        network.Tick(0.1f);
        network.ShowRewarded(Unit);
        Play(network, 1f);
        network.Close();
        Assert.Equal(["initialized", "failed to play", "loaded", "shown", "closed"], calls.Log);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_its_moment()
    {
        var (network, calls) = Started(new LocalAdSettings { LoadSeconds = 0f, InterstitialCloseAfterSeconds = 1f });
        network.LoadInterstitial(Unit);
        network.Tick(0.1f);
        network.ShowInterstitial(Unit);
        // A refused Close leaves the ad up: the later one succeeds, and the log holds a single
        // "inter dismissed".
        Assert.False(network.Close());
        Play(network, 1.1f);
        Assert.True(network.Close());
        Assert.Equal(["initialized", "inter loaded", "inter shown", "inter dismissed"], calls.Log);
    }

    [Theory]
    [InlineData(AdOutcome.Complete, "shown,reward,closed")]
    [InlineData(AdOutcome.Close, "shown,closed")]
    [InlineData(AdOutcome.Fail, "failed to play")]
    public void Unattended_videos_end_by_themselves_as_set(AdOutcome outcome, string expected)
    {
        var (network, calls) = Started(new LocalAdSettings { LoadSeconds = 0f, VideoSeconds = 1f, Unattended = true, UnattendedOutcome = outcome });
        network.LoadRewarded(Unit);
        network.Tick(0.1f);
        network.ShowRewarded(Unit);
        Play(network, 1.5f);
        // Skips "initialized" and "loaded", which come before the show in all three cases. Close
        // is not called here, so whatever remains was caused by the ticks and the outcome alone. A
        // failed video logs neither "shown" nor "closed".
        Assert.Equal(expected, string.Join(",", calls.Log.Skip(2)));
        Assert.Null(network.Overlay);
    }
}
