using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.City;

/// <summary>
/// The fever night: for <see cref="minutesBonus"/> minutes of the clock the city turns to night, the lights of the
/// open landmarks come on and every taxi drives twice as fast (three times after a video), then the night fades
/// back to day. It is offered at random intervals while the city is on screen. The run's start is saved, so it
/// goes on across a restart.
/// </summary>
public sealed class SaturdayNightFever : Component
{
    public static SaturdayNightFever? Instance => SceneSingleton<SaturdayNightFever>.Get();

    public const string PlayBonusKey = "playBonus", MinutesWaitKey = "minutesWait";
    /// <summary>1 while the night running came from a video, so that it goes on as fast after a restart.</summary>
    public const string VideoKey = "bonusVideo";
    public static readonly string[] StampKeys = ["bonusYear", "bonusMonth", "bonusDay", "bonusDayYear", "bonusHour", "bonusMinute", "bonusSecond"];

    public bool active, saturdayNightFeverVideo;
    public int minutesBonus = 10, minutesWait, minutesLeft, secondsLeft;
    public float t;
    public List<Label> timeText = new();
    public GameObject? rewardWait;
    /// <summary>The night overlay: its opacity follows the depth of the night.</summary>
    public Shape? imageNight;
    /// <summary>One light object per landmark, and the lit windows of the buildings.</summary>
    public List<GameObject?> monumentsLights = new();
    public List<GameObject> windowLights = new();
    public bool lightsStillOn;
    public float timerToAppearButton, timeToAppearButton;
    public bool displayButtonToClick;

    private int shownSeconds = -1;

    protected override void Awake() => timeToAppearButton = Scene.Random.Range(60, 180);

    /// <summary>A night saved as running goes on (once the scene's lights and overlay are in place).</summary>
    protected override void Start()
    {
        checkIfRewardWasActive();
        // Without a night running the fever is offered only in the city: it rests while the range is shown.
        if (CityView.Instance is { } view) view.Turned += Wake;
    }

    public void checkIfRewardWasActive()
    {
        if (Prefs.GetInt(PlayBonusKey, 0) != 1) { endTime(); return; }
        if (!checkWaitTime()) { endTime(); return; }
        active = true;
        saturdayNightFeverVideo = Prefs.GetInt(VideoKey, 0) == 1;
        LightsOn();
        foreach (var taxi in Taxis()) taxi.saturdayNightFever();
    }

    private static IEnumerable<Taxi> Taxis() => CostumerManager.Instance?.taxis ?? (IEnumerable<Taxi>)[];

    public void activateBonus() => Begin(video: false);

    public void activateBonusVideo() => Begin(video: true);

    private void Begin(bool video)
    {
        if (active) return;
        Menus.Instance?.closeSaturdayNightFever();
        saturdayNightFeverVideo = video;
        Prefs.SetInt(VideoKey, video ? 1 : 0);
        setBonusTime();
        active = true;
        Statistics.Instance?.count(Tally.FeverNights);
        checkWaitTime();
        Wake();
        foreach (var taxi in Taxis()) taxi.saturdayNightFever();
        LightsOn();
    }

    private void LightsOn()
    {
        imageNight?.GameObject.SetActive(true);
        lightsStillOn = true;
        var landmarks = Landmarks.Instance;
        for (int i = 0; i < monumentsLights.Count; i++)
            monumentsLights[i]?.SetActive(landmarks is not null && i < Landmarks.Count && landmarks.landmarksUnlocked[i] == 0);
        foreach (var w in windowLights) w.SetActive(true);
    }

    private void LightsOff()
    {
        lightsStillOn = false;
        foreach (var l in monumentsLights) l?.SetActive(false);
        foreach (var w in windowLights) w.SetActive(false);
    }

    public void setBonusTime()
    {
        Prefs.SetInt(PlayBonusKey, 1);
        minutesWait = minutesBonus;
        Prefs.SetInt(MinutesWaitKey, minutesWait);
        CalendarStamp.Write(StampKeys, Scene.Clock.Now);
        nightStart = CalendarStamp.Read(StampKeys);
        nightRead = true;
    }

    // The night's minutes and start as saved, read once at the first need and kept with every start written here
    // (nothing else writes them), so the countdown reads no saved key a frame.
    private bool nightRead;
    private DateTime? nightStart;

    /// <summary>
    /// Works out the time left from the saved start and the clock; false when the run is over (its time has
    /// passed, or the clock stands before its start by more than a small correction).
    /// </summary>
    public bool checkWaitTime()
    {
        if (!nightRead)
        {
            nightRead = true;
            minutesWait = Prefs.GetInt(MinutesWaitKey, minutesBonus);
            nightStart = CalendarStamp.Read(StampKeys);
        }
        var start = nightStart;
        if (start is null) return false;
        if (CalendarStamp.SecondsLeft(start.Value, minutesWait, Scene.Clock.Now) is not { } left || left <= 0)
        {
            minutesLeft = secondsLeft = 0;
            return false;
        }
        minutesLeft = (int)(left / 60);
        secondsLeft = (int)(left % 60);
        return true;
    }

    public void endTime()
    {
        Prefs.SetInt(PlayBonusKey, 0);
        if (Prefs.GetInt(VideoKey, 0) != 0) Prefs.SetInt(VideoKey, 0);
        active = false;
        saturdayNightFeverVideo = false;
        imageNight?.GameObject.SetActive(false);
        LightsOff();
    }

    protected override void Update()
    {
        checkTime();
        if (active) Light();
        else if (CityView.Instance?.InCity == true) Offer();
        else Rest();
    }

    private void checkTime()
    {
        // The saved flag of a night is written only where a night begins and ends, together with `active`.
        if (!active)
        {
            if (shownSeconds != -2) SetTexts(minutesBonus.ToString(CultureInfo.InvariantCulture) + ":00");
            shownSeconds = -2;
            active = saturdayNightFeverVideo = false;
            rewardWait?.SetActive(false);
            return;
        }
        if (!checkWaitTime()) { endTime(); return; }
        int total = minutesLeft * 60 + secondsLeft;
        if (total != shownSeconds)
        {
            shownSeconds = total;
            SetTexts(minutesLeft.ToString(CultureInfo.InvariantCulture) + (secondsLeft <= 9 ? ":0" : ":") + secondsLeft.ToString(CultureInfo.InvariantCulture));
        }
        t = (minutesBonus * 60f - total) / (minutesBonus * 60f);
        rewardWait?.SetActive(true);
        active = true;
    }

    private void SetTexts(string text)
    {
        foreach (var l in timeText) l.Text = text;
    }

    private static bool PopupsBusy(Menus m) => m.saturdayNightPopUpOpen || m.doubleEarningsPopUpOpen || m.saturdayNightDoingAnim || m.doubleEarningsDoingAnim;

    private void Offer()
    {
        var menus = Menus.Instance;
        if (menus is null || CityView.Instance?.InCity != true || menus.menuOpen || PopupsBusy(menus)) return;
        timerToAppearButton += Time.DeltaTime;
        if (timerToAppearButton < timeToAppearButton) return;
        timeToAppearButton = Scene.Random.Range(60, 180);
        timerToAppearButton = 0f;
        menus.openSaturdayNightFeverClick();
    }

    /// <summary>The day share of the light at an elapsed share of the run: night, then a slow dawn, then full day.</summary>
    public static float DayShare(float a)
    {
        if (a < 0.6f) return 0f;
        if (a < 0.925f) return 0.75f * (a - 0.6f) / 0.325f;
        return MathF.Min(1f, 0.75f + 0.25f * (a - 0.925f) / 0.075f);
    }

    private void Light()
    {
        if (t >= 0.6f && lightsStillOn) LightsOff();
        float d = DayShare(t);
        if (imageNight is not null) imageNight.Alpha = d >= 0.99f ? 0f : 1f - d;
    }
}
