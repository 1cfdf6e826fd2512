/*
 * Stands in for the ad network by noting each load and show in a list and calling the game's
 * listener back. Initialize must come first, as it supplies the listener; Tick then reports
 * start-up once and delivers the waiting load answers. A show is confirmed at once, and the test
 * ends a rewarded video with Complete, CloseEarly or FailToPlay.
 */
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Tests.Support;

/// <summary>An ad network the test drives: it records what it is asked and makes the callbacks the test calls for.</summary>
internal sealed class ScriptedAdNetwork : IAdNetwork
{
    public IAdNetworkListener? Listener;
    public readonly List<string> RewardedLoads = new(), InterstitialLoads = new(), RewardedShows = new(), InterstitialShows = new();
    public bool StartedUp;
    /// <summary>Loads answer at once (the next frame) with a loaded ad.</summary>
    public bool AutoLoad = true;

    public void Initialize(string startUnit, IReadOnlyList<string> mediatedNetworks, IAdNetworkListener listener) => Listener = listener;
    public void SetInterstitialUnits(IReadOnlyList<string> units) { }
    public void SetBannerUnits(IReadOnlyList<string> units) { }
    public void SetRewardedUnits(IReadOnlyList<string> units) { }
    public void CreateBanner(string unit, BannerPosition position) { }
    public void GrantConsent() { }

    /// <summary>
    /// Load answers wait here for a Tick, so a callback does not arrive while the load call is
    /// still running.
    /// </summary>
    private readonly List<Action> pending = new();

    public void LoadInterstitial(string unit)
    {
        InterstitialLoads.Add(unit);
        // AutoLoad is read when the load is requested, so turning it off later does not cancel an
        // answer already waiting.
        if (AutoLoad) pending.Add(() => Listener!.OnInterLoaded(unit));
    }

    public void LoadRewarded(string unit)
    {
        RewardedLoads.Add(unit);
        if (AutoLoad) pending.Add(() => Listener!.OnRewardedVideoLoaded(unit));
    }

    public void ShowInterstitial(string unit)
    {
        InterstitialShows.Add(unit);
        Listener!.OnInterShown(unit);
    }

    public void ShowRewarded(string unit)
    {
        RewardedShows.Add(unit);
        Listener!.OnRewardedVideoShown(unit);
    }

    public void Tick(float seconds)
    {
        if (Listener is null) return;
        if (!StartedUp)
        {
            StartedUp = true;
            Listener.SDKInitialized("ready");
        }
        // Copied and cleared before the calls because a callback may ask for another load, which
        // would change the list during the loop; that load waits for the next Tick. A load
        // requested inside SDKInitialized is already in the copy and is answered in this Tick.
        var now = pending.ToArray();
        pending.Clear();
        foreach (var a in now) a();
    }

    /// <summary>The video playing now was watched to the end, then closed.</summary>
    public void Complete()
    {
        // The last show recorded is the one playing, so there must have been at least one. The
        // reward is sent before the close, since a close without it means the video was left
        // early.
        string unit = RewardedShows[^1];
        Listener!.OnRewardedVideoReceivedReward(unit, "{}", 1f);
        Listener.OnRewardedVideoClosed(unit);
    }

    public void CloseEarly() => Listener!.OnRewardedVideoClosed(RewardedShows[^1]);
    public void FailToPlay() => Listener!.OnRewardedVideoFailedToPlay(RewardedShows[^1], "broken");
}
