using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>Told when the layer's own consent popup was accepted.</summary>
public interface IGDPRPopupListener
{
    void GDPRPopupAccepted();
}

/// <summary>
/// The service integration layer: it holds one manager per outside service (ads, app events, attribution, debug
/// panel, analytics, consent), decides at start whether the services may be told that the player consented, and
/// advances the ad network with the game's frames so that its callbacks arrive on the game's thread.
/// </summary>
public sealed class SDKBundleManager : Component, GDPRHandler
{
    public static SDKBundleManager? Instance => SceneSingleton<SDKBundleManager>.Get();

    public AdsManager adsManager = null!;
    public AppEventsManager appEventsManager = null!;
    public AttributionManager attributionManager = null!;
    public DevPanelManager debuggerManager = null!;
    public CloudServicesHandler cloudServicesHandler = null!;
    public GDPRManager gdprManager = null!;
    public IGDPRPopupListener? protocol;
    /// <summary>Scene-set: the layer's own consent popup is in use (the game has its own screen, so false).</summary>
    public bool GDPR;
    public bool shouldShowGDPR;

    private GameServices? services;
    private IAdNetwork? network;

    protected override void Awake()
    {
        var existing = Scene.FindComponent<SDKBundleManager>();
        if (existing is not null && existing != this)
        {
            Scene.Destroy(GameObject);
            return;
        }
        SDKBundleLogs.Log("Version " + SDKBundleVersion.GetVersion(), SDKBundleLogLevel.INFO);
        services = Scene.GetService<GameServices>();
        network = services?.AdNetwork;
        var appEvents = services?.AppEvents ?? new AppEventsService(new MemoryAnalyticsSink(), Scene.Clock);
        gdprManager = new GDPRManager(services?.PlayerRegion ?? "");
        adsManager = new AdsManager(network, () => Ads.Instance);
        appEventsManager = new AppEventsManager(appEvents, Scene.Log.Write);
        attributionManager = new AttributionManager(services?.Attribution, Scene.Clock, Scene.Log.Write);
        debuggerManager = new DevPanelManager();
        cloudServicesHandler = new CloudServicesHandler();
    }

    protected override void Start()
    {
        debuggerManager.Initialize();
        if (gdprManager.userState is GDPRUserState.CONSENTED or GDPRUserState.NOTCONCERNED)
        {
            shouldShowGDPR = false;
            GDPRConsent();
            return;
        }
        shouldShowGDPR = GDPR;
        if (!GDPR) GDPRConsent();
    }

    protected override void Update() => network?.Tick(Time.DeltaTime);

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) attributionManager.Connect();
    }

    public void SetProtocol(IGDPRPopupListener listener) => protocol = listener;

    /// <summary>Tells every service that the player consented, in the layer's order.</summary>
    public void GDPRConsent()
    {
        appEventsManager.CheckActivation();
        adsManager.GrantGDPR();
        attributionManager.SetApiKey(services?.Settings.AttributionKey ?? "");
        attributionManager.GrantGDPR();
        services?.StartCrashReporting?.Invoke();
    }

    /// <summary>The game opens its own consent screen; the layer's popup is not built in this game.</summary>
    public void ShowGDPR()
    {
        gdprManager.SetHandler(this);
        SDKBundleLogs.LogWarning("the layer's own consent popup is not part of this game");
    }

    public void GrantGDPRConsent()
    {
        GDPRConsent();
        protocol?.GDPRPopupAccepted();
    }

    /// <summary>Sends an event through the app-events manager, if the scene has one.</summary>
    public static void Track(string eventName, params (string Key, object Value)[] parameters)
    {
        var manager = Instance?.appEventsManager;
        if (manager is null) return;
        var dict = new Dictionary<string, object>(parameters.Length);
        foreach (var (k, v) in parameters) dict[k] = v;
        manager.TrackEvent(eventName, dict);
    }
}
