namespace DrivingRange.Game.Services;

/// <summary>The three kinds of ad unit; the numbers are those of the mediation service.</summary>
public enum AdType
{
    INTERSTITIAL = 0,
    REWARDEDVIDEO = 1,
    BANNER = 2,
}

/// <summary>Where a banner would sit; the game shows none.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
}

/// <summary>
/// The ad mediation service: it is started with one unit and a list of mediated networks, is given the units of
/// each ad kind, loads and shows them, and reports back through the listener. Its own work (loading, playing,
/// counting down) advances with the game's frames through <see cref="Tick"/>, so every callback arrives on the
/// game's thread, in the order a mediated network gives them.
/// </summary>
public interface IAdNetwork
{
    void Initialize(string startUnit, IReadOnlyList<string> mediatedNetworks, IAdNetworkListener listener);
    void SetInterstitialUnits(IReadOnlyList<string> units);
    void SetBannerUnits(IReadOnlyList<string> units);
    void SetRewardedUnits(IReadOnlyList<string> units);
    void LoadInterstitial(string unit);
    void LoadRewarded(string unit);
    void ShowInterstitial(string unit);
    void ShowRewarded(string unit);
    void CreateBanner(string unit, BannerPosition position);
    /// <summary>The player consented: the mediation service passes the consent on to its partners.</summary>
    void GrantConsent();
    void Tick(float seconds);
}

/// <summary>What the mediation service reports; the ad layer's <see cref="AdsManager"/> answers.</summary>
public interface IAdNetworkListener
{
    void SDKInitialized(string state);
    void OnInterLoaded(string unit);
    void OnInterFailedLoading(string unit, string errorCode);
    void OnInterExpired(string unit);
    void OnInterShown(string unit);
    void OnInterDismissed(string unit);
    void OnInterClicked(string unit);
    void OnRewardedVideoLoaded(string unit);
    void OnRewardedVideoFailed(string unit, string errorMsg);
    void OnRewardedVideoExpired(string unit);
    void OnRewardedVideoShown(string unit);
    void OnRewardedVideoFailedToPlay(string unit, string error);
    void OnRewardedVideoReceivedReward(string unit, string json, float value);
    void OnRewardedVideoClosed(string unit);
    void OnRewardedVideoLeavingApplication(string unit);
    void OnAdLoaded(string unit, float height);
    void OnAdFailed(string unit, string errorMsg);
    void OnAdClicked(string unit);
    void OnAdExpanded(string unit);
    void OnAdCollapsed(string unit);
}

/// <summary>One ad unit as the test tooling lists it.</summary>
public sealed record AdUnitFormat(string AdUnitName, string AdUnit, AdType Type);
