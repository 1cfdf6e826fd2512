using DrivingRange.Game.Services;
using DrivingRange.Platform.Configuration;

namespace DrivingRange.Platform.Ads;

/// <summary>
/// A local stand-in for a mediated ad network. Units load after a short delay (or fail, when set to); a rewarded
/// video plays as a full-window overlay with a countdown, and only a video watched to the end gives the reward
/// callback; an interstitial can be closed after a moment. Callbacks come in the order a mediated network makes
/// them: loaded; then shown, the reward at the end of the countdown, closed (or dismissed). Unattended (headless)
/// the overlays end by themselves as the settings say. Everything advances with <see cref="Tick"/>, on the game's thread.
/// </summary>
public sealed class LocalAdNetwork(LocalAdSettings settings, Action<string>? log = null) : IAdNetwork
{
    private readonly Dictionary<(AdType, string), float> loading = new();
    private readonly HashSet<(AdType, string)> loaded = new();
    private IAdNetworkListener? listener;
    private bool initializing;

    public LocalAdSettings Settings { get; } = settings;
    public bool Initialized { get; private set; }
    /// <summary>What plays now, or null.</summary>
    public AdOverlay? Overlay { get; private set; }
    public bool ConsentGranted { get; private set; }
    /// <summary>How many loads were asked for (tests look at the re-request rules).</summary>
    public int LoadRequests { get; private set; }

    public void Initialize(string startUnit, IReadOnlyList<string> mediatedNetworks, IAdNetworkListener listener)
    {
        this.listener = listener;
        initializing = true;
        log?.Invoke($"local ad network: starting with unit {Secrets.Mask(startUnit)} and {mediatedNetworks.Count} mediated networks");
    }

    public void SetInterstitialUnits(IReadOnlyList<string> units) { }
    public void SetBannerUnits(IReadOnlyList<string> units) { }
    public void SetRewardedUnits(IReadOnlyList<string> units) { }
    public void CreateBanner(string unit, BannerPosition position) { }
    public void GrantConsent() => ConsentGranted = true;

    public void LoadInterstitial(string unit) => Load(AdType.INTERSTITIAL, unit);
    public void LoadRewarded(string unit) => Load(AdType.REWARDEDVIDEO, unit);

    private void Load(AdType kind, string unit)
    {
        if (!Initialized || unit.Length == 0) return;
        LoadRequests++;
        var key = (kind, unit);
        if (loading.ContainsKey(key)) return;
        // A unit that holds an ad already is reported loaded again at the next tick, as a mediated network does:
        // whoever asks learns that it can be shown (a load that finished while the unit's last video played
        // would otherwise be known to the network alone, and every later request would go unanswered).
        loading[key] = loaded.Contains(key) ? 0f : Settings.LoadSeconds;
    }

    public void ShowInterstitial(string unit) => Show(AdType.INTERSTITIAL, unit);
    public void ShowRewarded(string unit) => Show(AdType.REWARDEDVIDEO, unit);

    private void Show(AdType kind, string unit)
    {
        if (listener is null) return;
        bool ready = Overlay is null && loaded.Remove((kind, unit));
        if (kind == AdType.REWARDEDVIDEO && (!ready || (Settings.Unattended && Settings.UnattendedOutcome == AdOutcome.Fail)))
        {
            listener.OnRewardedVideoFailedToPlay(unit, ready ? "the video could not be played" : "no video is loaded");
            return;
        }
        if (!ready) return;
        Overlay = new AdOverlay(kind, unit, Settings.VideoSeconds, Settings.InterstitialCloseAfterSeconds);
        if (kind == AdType.REWARDEDVIDEO) listener.OnRewardedVideoShown(unit);
        else listener.OnInterShown(unit);
    }

    /// <summary>The player closes the overlay: a rewarded video at any time (early: no reward), an interstitial once it can be.</summary>
    public bool Close()
    {
        var overlay = Overlay;
        if (overlay is null || listener is null || !overlay.CanClose) return false;
        Overlay = null;
        if (overlay.Kind == AdType.REWARDEDVIDEO) listener.OnRewardedVideoClosed(overlay.Unit);
        else listener.OnInterDismissed(overlay.Unit);
        return true;
    }

    public void Tick(float seconds)
    {
        if (listener is null) return;
        if (initializing)
        {
            initializing = false;
            Initialized = true;
            listener.SDKInitialized("ready");
        }
        if (loading.Count > 0) AdvanceLoads(seconds);
        if (Overlay is { } overlay) AdvanceOverlay(overlay, seconds);
    }

    private void AdvanceLoads(float seconds)
    {
        foreach (var key in loading.Keys.ToArray())
        {
            float left = loading[key] - seconds;
            if (left > 0f)
            {
                loading[key] = left;
                continue;
            }
            loading.Remove(key);
            var (kind, unit) = key;
            if (Settings.FailLoads && !loaded.Contains(key))
            {
                if (kind == AdType.REWARDEDVIDEO) listener!.OnRewardedVideoFailed(unit, "no fill");
                else listener!.OnInterFailedLoading(unit, "no fill");
                continue;
            }
            loaded.Add(key);
            if (kind == AdType.REWARDEDVIDEO) listener!.OnRewardedVideoLoaded(unit);
            else listener!.OnInterLoaded(unit);
        }
    }

    private void AdvanceOverlay(AdOverlay overlay, float seconds)
    {
        overlay.Elapsed += seconds;
        if (overlay.Kind == AdType.REWARDEDVIDEO)
        {
            if (Settings.Unattended && Settings.UnattendedOutcome == AdOutcome.Close && overlay.Elapsed >= overlay.VideoSeconds / 2f)
            {
                Close();
                return;
            }
            if (!overlay.Rewarded && overlay.Elapsed >= overlay.VideoSeconds)
            {
                overlay.Rewarded = true;
                listener!.OnRewardedVideoReceivedReward(overlay.Unit, "{\"currency\":\"reward\",\"amount\":1}", 1f);
                if (Settings.Unattended) Close();
            }
            return;
        }
        if (Settings.Unattended && overlay.CanClose) Close();
    }
}
