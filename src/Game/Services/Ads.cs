using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>
/// The game's side of advertising. In the boot scene (<see cref="boot"/> set) it shows the splash for at least
/// <see cref="timeSplash"/>, waits while the consent screen is due and then asks for the game scene. In the game
/// scene it starts the ad units, watches whether a rewarded video can be shown (the offers appear only after a
/// loaded video has been seen online for <see cref="timeVideoAvailable"/> seconds), plays one when an offer is
/// pressed, pays the promised reward through its owner when the video was watched to the end, and decides by the
/// pacing rules whether an interstitial may be shown when another part asks for one.
/// </summary>
public sealed partial class Ads : Component
{
    public static Ads? Instance => SceneSingleton<Ads>.Get();

    /// <summary>The build index of the game scene, which the boot scene hands over to.</summary>
    public const int GameSceneIndex = 1;

    public List<GameObject> movies = new(), moviesNotAvailable = new();
    public bool boot;
    public bool storeVersion = true;

    public bool videoAvailable, videoLoaded, videoAvailable1Sec;
    public float timerVideoAvailable;
    public float timeVideoAvailable = 3f;
    public bool videoAvailableStartTimer;
    public float requestVideoTimer;
    public float requestVideoTime = 2f;

    public string interstitialString = "", bannerString = "", rewardedString = "";
    public bool interstitialLevelUp, interstitialNewGolfer, interstitialPopUp;

    public float timeLoadAd;
    public bool adIsLoading, adLoaded;

    public float timerSplash;
    public float timeSplash = 1f;
    public bool changedScene;

    /// <summary>Who pays each reward (the owners register when their part of the scene is built).</summary>
    public VideoRewards Rewards = new();
    /// <summary>The player level, for the interstitial gate (the level answers).</summary>
    public Func<int> PlayerLevel = () => Prefs.GetInt("level", 0);
    /// <summary>Whether doubled earnings run now (the double earnings answer once they are built).</summary>
    public Func<bool> DoubleEarningsActive = () => false;
    /// <summary>Closes the double-earnings offer after its video was asked for (the menus answer).</summary>
    public Action? ClickedDoubleEarnings;
    /// <summary>Work of other parts on going to the background and on coming back (the offline earnings, once built).</summary>
    public readonly List<Action> OnPause = new(), OnReturn = new();

    private GameServices? services;
    private ConnectivityChecker? connectivity;
    private bool offersShown;
    private bool offersSet;

    /// <summary>The reward the video being shown (or the last one asked for) pays; each request replaces the one before.</summary>
    private VideoReward? requested;

    public bool IsRewardSet(VideoReward reward) => requested == reward;
    public bool rewardLevelUp => IsRewardSet(VideoReward.LevelUp);

    /// <summary>Whether the connectivity checker says the device is online.</summary>
    public bool Online => (connectivity ?? Scene.FindComponent<ConnectivityChecker>())?.status == ConnectivityStatus.Connected;

    private string Status => (connectivity ?? Scene.FindComponent<ConnectivityChecker>())?.status.ToString() ?? "none";

    protected override void Awake()
    {
        services = Scene.GetService<GameServices>();
        var appEvents = services?.AppEvents;
        if (appEvents is not null)
        {
            if (appEvents.IsInitialized) appEvents.ReportActivation();
            else appEvents.Initialize(appEvents.ReportActivation);
        }
    }

    protected override void Start()
    {
        connectivity = Scene.FindComponent<ConnectivityChecker>();
        if (boot)
        {
            BootWrites(Prefs.Store);
            return;
        }
        StartGameScene();
    }

    /// <summary>
    /// The per-launch work of the boot: a balance saved before worlds existed ("coins") becomes world 0's, and the
    /// per-launch flags are reset.
    /// </summary>
    public static void BootWrites(SaveStore store)
    {
        float legacy = store.getFloat("coins", 0f);
        if (legacy > 0f)
        {
            store.setFloat("coins0", legacy);
            store.setFloat("coins", 0f);
        }
        store.setInt("offlineEarn", 1);
        store.setInt("firstInterstitial", 0);
        store.setInt("timeInSession", 0);
        store.setInt("dailyRewardsTry", 1);
        store.setInt("firstAdLoaded", 0);
    }

    private void StartGameScene()
    {
        var settings = services?.Settings ?? new GameSettings();
        var pair = storeVersion ? settings.ProductionUnits : settings.TestUnits;
        var manager = SDKBundleManager.Instance;
        manager?.adsManager.InitializeAdsWith(Units(pair.Interstitial), [], Units(pair.Rewarded), networksTest: false);
        interstitialString = pair.Interstitial;
        bannerString = "";
        rewardedString = pair.Rewarded;
        manager?.attributionManager.SetApiKey(settings.AttributionKey);
        if (settings.SecondAdServiceKey.Length > 0)
            Log.Write("second advertising service: initialised with key " + Secrets.Mask(settings.SecondAdServiceKey));
    }

    private static string[] Units(string unit) => unit.Length > 0 ? [unit] : [];

    protected override void Update()
    {
        if (boot)
        {
            BootFrame();
            return;
        }
        VideoFrame(Time.DeltaTime);
    }

    private void BootFrame()
    {
        timerSplash += Time.DeltaTime;
        bool consentDue = GDPRScript.Instance?.displayGDPR() ?? false;
        if (timerSplash >= timeSplash && !consentDue && !changedScene)
        {
            changedScene = true;
            Scene.GetService<IGameApplication>()?.LoadScene(GameSceneIndex);
        }
    }

    /// <summary>The availability of a rewarded video, once a frame.</summary>
    private void VideoFrame(float dt)
    {
        bool online = Online;
        if (videoLoaded && online)
        {
            videoAvailable = true;
            finishAdLoadTimer();
            if (!videoAvailableStartTimer)
            {
                videoAvailableStartTimer = true;
                timerVideoAvailable = 0f;
            }
        }
        else
        {
            bool wasLoaded = videoLoaded;
            videoAvailableStartTimer = false;
            videoAvailable = false;
            videoLoaded = false;
            videoAvailable1Sec = false;
            requestVideoTimer += dt;
            if (requestVideoTimer >= requestVideoTime)
            {
                SDKBundleManager.Instance?.adsManager.Network?.LoadRewarded(rewardedString);
                requestVideoTimer = 0f;
                if (!wasLoaded) Log.Write("RV videoFailLoadRequest");
            }
            if (!adIsLoading) startAdLoadTimer();
        }
        if (videoAvailableStartTimer)
        {
            timerVideoAvailable += dt;
            if (timerVideoAvailable >= timeVideoAvailable)
            {
                videoAvailableStartTimer = false;
                timerVideoAvailable = 0f;
                videoAvailable1Sec = true;
            }
        }
        timeLoadAd += dt;
        ShowOffers(videoAvailable1Sec && videoAvailable);
    }

    /// <summary>Shows the video offers or their "no video" counterparts; the objects are touched only when the state changes.</summary>
    private void ShowOffers(bool available)
    {
        if (offersSet && offersShown == available) return;
        offersSet = true;
        offersShown = available;
        foreach (var m in movies) m.SetActive(available);
        foreach (var m in moviesNotAvailable) m.SetActive(!available);
    }

    /// <summary>Call after adding offer controls, so they take the current state at the next frame.</summary>
    public void RefreshOffers() => offersSet = false;

    public void startAdLoadTimer()
    {
        adIsLoading = true;
        adLoaded = false;
        timeLoadAd = 0f;
    }

    public void finishAdLoadTimer()
    {
        if (adLoaded) return;
        adIsLoading = false;
        adLoaded = true;
        string label = LoadTimeLabel(timeLoadAd);
        var p = new Dictionary<string, object> { ["AdLoadingTime"] = label };
        SDKBundleManager.Instance?.appEventsManager.TrackEvent("ad_rewarded_shown", p);
        if (Prefs.GetInt("firstAdLoaded", 0) == 0)
        {
            Prefs.SetInt("firstAdLoaded", 1);
            SDKBundleManager.Instance?.appEventsManager.TrackEvent("1st_rewarded", new Dictionary<string, object>(p));
        }
    }

    private static readonly (float Bound, string Label)[] LoadTimeBands =
    [
        (0.5f, "0 - 0.5"), (1f, "0.5 - 1"), (1.5f, "1 - 1.5"), (2f, "1.5 - 2"), (2.5f, "2 - 2.5"), (3f, "2.5 - 3"),
        (3.5f, "3 - 3.5"), (4f, "3.5 - 4"), (5f, "4 - 5"), (6f, "5 - 6"), (7f, "6 - 7"), (8f, "7 - 8"), (9f, "8 - 9"),
    ];

    /// <summary>The band of a load time: the first row whose bound holds, else "9+".</summary>
    public static string LoadTimeLabel(float t)
    {
        foreach (var (bound, label) in LoadTimeBands)
            if (t <= bound) return label;
        return "9+";
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            foreach (var a in OnPause) a();
            return;
        }
        Log.Write(" internet status on pause " + Status);
        connectivity?.Restart();
        var appEvents = services?.AppEvents;
        if (appEvents is not null)
        {
            if (appEvents.IsInitialized) appEvents.ReportActivation();
            else appEvents.Initialize(appEvents.ReportActivation);
        }
        Prefs.SetInt("offlineEarn", 1);
        foreach (var a in OnReturn) a();
    }
}
