/*
 * Runs the ad cycle between the mediation service and the game. InitializeAdsWith stores the
 * configured units and starts the network with this object as its listener; loading begins only
 * when SDKInitialized comes back. Loaded callbacks then fill the ready lists, which the
 * interstitial and rewarded show methods consult, and callbacks that use up an ad take its unit
 * out and request it again. The rewarded callbacks also write videoLoaded on Ads, which Ads reads
 * each frame to decide whether to offer a video.
 */
namespace DrivingRange.Game.Services;

/// <summary>
/// Keeps, per ad kind, the configured units and the units holding a loaded ad, asks the mediation service to load
/// and show them, and answers its callbacks. For the game's rewarded unit it also drives the video flags of
/// <see cref="Ads"/>. A reward is granted only by the reward callback of that unit; closing, failing or leaving
/// grants nothing. A failed load is requested again at once.
/// </summary>
public sealed class AdsManager(IAdNetwork? network, Func<Ads?> ads) : IAdNetworkListener
{
    /// <summary>The mediated networks, named by their adapters' configuration classes.</summary>
    public static readonly string[] MediatedNetworks =
    [
        "MintegralRewardedVideoAdapterConfiguration", "MintegralInterstitialVideoNativeAdapterConfiguration",
        "HyprMXRewardedVideoAdapterConfiguration", "HyprMXInterstitialAdapterConfiguration",
    ];

    /// <summary>
    /// The configured lists are replaced by InitializeAdsWith and may grow in SDKInitialized; the
    /// ready lists below keep one instance for life, because ContainerForType hands them out
    /// directly.
    /// </summary>
    public List<string> InterstitialsUnits = new(), BannersUnits = new(), RVsUnits = new();
    public readonly List<string> InterstitialsReadyUnits = new(), BannersReadyUnits = new(), RVsReadyUnits = new();
    public bool networksTest;
    /// <summary>The test tooling's units, added to the configured ones in test mode.</summary>
    public List<AdUnitFormat> TestToolingUnits = new();

    public bool Initialized { get; private set; }
    /// <summary>A rewarded video plays now: from its "shown" callback to its close (or its failure to play).</summary>
    public bool VideoShowing { get; private set; }
    /// <summary>The mediation service itself, for the direct load requests of <see cref="Ads"/>.</summary>
    public IAdNetwork? Network => network;

    public void InitializeAdsWith(IReadOnlyList<string> interstitials, IReadOnlyList<string> banners, IReadOnlyList<string> rvs, bool networksTest = false)
    {
        // Copied into new lists, so that adding the test units later cannot touch the caller's
        // collections, which may be read-only.
        InterstitialsUnits = interstitials.ToList();
        BannersUnits = banners.ToList();
        RVsUnits = rvs.ToList();
        this.networksTest = networksTest;
        // One unit is enough to start the service, taken from the first non-empty list in the
        // order interstitial, banner, rewarded. With no interstitials or banners and rewarded
        // units ["r1"], it starts with "r1"; with all three empty, the count check stops before
        // from[0] is read.
        var from = interstitials.Count > 0 ? interstitials : banners.Count > 0 ? banners : rvs;
        if (from.Count == 0 || string.IsNullOrEmpty(from[0]))
        {
            SDKBundleLogs.LogError("no ad unit to start the mediation service with; it is not started");
            return;
        }
        InitializeMediation(from[0]);
    }

    public void InitializeMediation(string adUnit)
    {
        if (network is null) return;
        network.Initialize(adUnit, MediatedNetworks, this);
    }

    public void SDKInitialized(string state)
    {
        Initialized = true;
        // The test units must join the lists before the calls below, which register the units and
        // request their first loads.
        if (networksTest)
            foreach (var u in TestToolingUnits)
                (u.Type switch { AdType.INTERSTITIAL => InterstitialsUnits, AdType.BANNER => BannersUnits, _ => RVsUnits }).Add(u.AdUnit);
        LoadInterstitialsUnits(InterstitialsUnits);
        LoadBannerUnits(BannersUnits);
        LoadRVUnits(RVsUnits);
    }

    public void LoadInterstitialsUnits(List<string> units)
    {
        // The network receives the argument, while the refresh walks InterstitialsUnits;
        // SDKInitialized passes that same list, so the registered and the requested units agree.
        network?.SetInterstitialUnits(units);
        RefreshInterstitialsUnits();
    }

    /// <summary>
    /// Registers the units without requesting a load, unlike the other two kinds; a banner is asked
    /// for in CreateBanner.
    /// </summary>
    public void LoadBannerUnits(List<string> units) => network?.SetBannerUnits(units);

    public void LoadRVUnits(List<string> units)
    {
        network?.SetRewardedUnits(units);
        RefreshRVsUnits();
    }

    public void RefreshInterstitialsUnits()
    {
        foreach (var u in InterstitialsUnits) RequestInterstitial(u);
    }

    public void RefreshRVsUnits()
    {
        foreach (var u in RVsUnits) RequestRV(u);
    }

    public void RequestInterstitial(string unit)
    {
        // A unit still listed as ready is not loaded again, so a caller replacing a used ad must
        // remove the unit first, as Unready does.
        if (IsUnitReady(unit, InterstitialsReadyUnits) || unit.Length == 0) return;
        network?.LoadInterstitial(unit);
    }

    public void RequestRV(string unit)
    {
        if (IsUnitReady(unit, RVsReadyUnits) || unit.Length == 0) return;
        network?.LoadRewarded(unit);
    }

    public List<string>? ContainerForType(AdType type) => type switch
    {
        AdType.INTERSTITIAL => InterstitialsReadyUnits,
        AdType.REWARDEDVIDEO => RVsReadyUnits,
        AdType.BANNER => BannersReadyUnits,
        _ => null,
    };

    public bool IsPlacementReady(string placement, AdType type) => ContainerForType(type) is { } list && list.Contains(placement);

    public static bool IsUnitReady(string unit, List<string> list) => list.Contains(unit);

    /// <summary>
    /// Keeps a unit at most once in the list, so the single removal in UnreadyUnit is enough to
    /// make it unready. Returns false for a duplicate.
    /// </summary>
    public static bool ReadyUnit(string unit, List<string> list)
    {
        if (list.Contains(unit)) return false;
        list.Add(unit);
        return true;
    }

    public static bool UnreadyUnit(string unit, List<string> list) => list.Remove(unit);

    /// <summary>
    /// True means the unit was ready and the request was passed on, not that the ad appeared. The
    /// unit stays listed until a callback such as dismissal removes it.
    /// </summary>
    public bool ShowInterstitial(string unit)
    {
        if (!IsUnitReady(unit, InterstitialsReadyUnits)) return false;
        network?.ShowInterstitial(unit);
        return true;
    }

    public bool ShowRewardedVideo(string unit)
    {
        if (!IsUnitReady(unit, RVsReadyUnits)) return false;
        network?.ShowRewarded(unit);
        return true;
    }

    public bool ShowBanner(string unit, BannerPosition position)
    {
        CreateBanner(unit, position);
        return true;
    }

    public void CreateBanner(string unit, BannerPosition position)
    {
        if (!IsUnitReady(unit, BannersReadyUnits)) network?.CreateBanner(unit, position);
    }

    public void GrantGDPR() => network?.GrantConsent();

    public void OnInterLoaded(string unit) => ReadyUnit(unit, InterstitialsReadyUnits);
    public void OnInterFailedLoading(string unit, string errorCode) => RequestInterstitial(unit);

    public void OnInterExpired(string unit) => Unready(unit, InterstitialsReadyUnits, interstitial: true);
    public void OnInterShown(string unit) { }
    public void OnInterDismissed(string unit) => Unready(unit, InterstitialsReadyUnits, interstitial: true);
    public void OnInterClicked(string unit) => Unready(unit, InterstitialsReadyUnits, interstitial: true);

    public void OnRewardedVideoLoaded(string unit)
    {
        ReadyUnit(unit, RVsReadyUnits);
        var a = ads();
        // Checked even when the unit was already listed: Ads clears videoLoaded while offline and
        // then requests loads directly from the network, so a repeated loaded callback has to be
        // able to set the flag again.
        if (a is not null && unit == a.rewardedString && !a.videoLoaded)
        {
            a.videoLoaded = true;
            Engine.Log.Write("RV videRewardLoadedCallBack");
        }
    }

    public void OnRewardedVideoFailed(string unit, string errorMsg)
    {
        RequestRV(unit);
        SetVideoLoaded(false);
    }

    public void OnRewardedVideoExpired(string unit)
    {
        Unready(unit, RVsReadyUnits, interstitial: false);
        SetVideoLoaded(false);
    }

    public void OnRewardedVideoShown(string unit)
    {
        VideoShowing = true;
        // Makes Ads withdraw its video offers at its next frame, while the unit itself stays
        // listed until the video closes.
        SetVideoLoaded(false);
    }

    public void OnRewardedVideoFailedToPlay(string unit, string error)
    {
        VideoShowing = false;
        Unready(unit, RVsReadyUnits, interstitial: false);
        SetVideoLoaded(false);
    }

    public void OnRewardedVideoReceivedReward(string unit, string json, float value)
    {
        var a = ads();
        if (a is null || unit != a.rewardedString) return;
        Engine.Log.Write("RV videoReceiveRewardCallBack");
        // The pay-out follows the reward Ads was asked for, not the json or value given here.
        // VideoShown clears that request, so a second callback pays nothing.
        a.VideoShown();
        a.videoLoaded = false;
    }

    public void OnRewardedVideoClosed(string unit)
    {
        // Reset before the unit check, since the close of any rewarded unit ends the showing; only
        // the game's own unit goes on to the flag below.
        VideoShowing = false;
        Unready(unit, RVsReadyUnits, interstitial: false);
        var a = ads();
        if (a is null || unit != a.rewardedString) return;
        network?.LoadRewarded(unit);
        Engine.Log.Write("RV videoRewardCloseRequest");
        a.videoLoaded = false;
    }

    public void OnRewardedVideoLeavingApplication(string unit) => Unready(unit, RVsReadyUnits, interstitial: false);

    public void OnAdLoaded(string unit, float height) { }
    public void OnAdFailed(string unit, string errorMsg) { }
    public void OnAdClicked(string unit) { }
    public void OnAdExpanded(string unit) { }
    public void OnAdCollapsed(string unit) { }

    private void Unready(string unit, List<string> list, bool interstitial)
    {
        // Removal has to come first: were "u1" still listed, the request would return without
        // loading, and "u1" would then be dropped with no replacement on its way.
        UnreadyUnit(unit, list);
        if (interstitial) RequestInterstitial(unit);
        else RequestRV(unit);
    }

    private void SetVideoLoaded(bool value)
    {
        if (ads() is { } a) a.videoLoaded = value;
    }
}
