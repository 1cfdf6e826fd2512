using System.Globalization;
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// Doubled earnings: a rewarded video doubles the range's ball payouts for <see cref="minutesBonus"/> minutes, and a
/// second video while it runs lengthens it once by 15 minutes. The run is kept on the clock in the save (its start
/// stamp and its minutes), so it goes on while the game is closed. The controls show the offer to start a run, the
/// countdown of a run, and the offer to lengthen it.
/// </summary>
public sealed class DoubleEarnings : Component
{
    public static DoubleEarnings? Instance => SceneSingleton<DoubleEarnings>.Get();

    public const string BonusKey = "doubleEarningsBonus", ExtraKey = "doubleEarningsBonusExtra", WaitKey = "minutesWaitEarningsBonus";
    public const string PermanentKey = "Bonus_permanent_x2";
    /// <summary>Minutes a second video adds.</summary>
    public const int ExtraMinutes = 15;

    /// <summary>The local start stamp of a run: year, month, day, day of the year, hour, minute, second.</summary>
    public static readonly string[] StampKeys =
        ["bonusEarningsYear", "bonusEarningsMonth", "bonusEarningsDay", "bonusEarningsDayYear", "bonusEarningsHour", "bonusEarningsMinute", "bonusEarningsSecond"];

    /// <summary>Doubling runs; every ball payout reads this (through the earnings helper).</summary>
    public bool active;
    /// <summary>The run has been lengthened.</summary>
    public bool activeExtra;
    /// <summary>Minutes of a run (scene data).</summary>
    public int minutesBonus = 5;
    /// <summary>Minutes of the current run: <see cref="minutesBonus"/>, or 15 more once lengthened.</summary>
    public int minutesWait;
    public int minutesLeft, secondsLeft;
    /// <summary>The share of <see cref="minutesBonus"/> gone by (below 0 once a run has been lengthened).</summary>
    public float t;
    public List<Label> timeText = new();
    /// <summary>The offer to start a run, the offer to lengthen it, and the running countdown.</summary>
    public List<GameObject> rewardToActivate = new(), rewardBonusToActivate = new(), rewardActive = new();
    /// <summary>The offers' parent.</summary>
    public GameObject? rewardBonusAllButtons;
    /// <summary>The controls' anchor, moved by state (the offsets are scene data: lengthened, running, not running, switched off).</summary>
    public UiRect? bonusPosition;
    public float[] positionOffsets = new float[4];

    private Vector2 basePosition;
    private long shownSeconds = -1;

    // The run as saved (its flags, minutes and start), read once from the save at the first need and kept with every
    // change made here (nothing else writes them), so the countdown reads no saved key a frame.
    private bool runRead, runSaved, extraSaved;
    private DateTime? runStart;

    private void ReadRun()
    {
        if (runRead) return;
        runRead = true;
        runSaved = Prefs.GetInt(BonusKey, 0) == 1;
        extraSaved = Prefs.GetInt(ExtraKey, 0) == 1;
        minutesWait = Prefs.GetInt(WaitKey, minutesBonus);
        runStart = CalendarStamp.Read(StampKeys);
    }

    protected override void Start()
    {
        if (bonusPosition is not null) basePosition = bonusPosition.AnchoredPosition;
        checkTime();
    }

    /// <summary>The countdown ticks while a run goes on; without one the controls stand still until a video starts one.</summary>
    protected override void Update()
    {
        checkTime();
        if (!active) Rest();
    }

    /// <summary>The doubling video was watched: a run starts now.</summary>
    public void videoBonus() => setBonusTime();

    /// <summary>The lengthening video was watched: the run ends 15 minutes later than it would have, from the same start.</summary>
    public void videoBonusExtra() => setBonusTimeExtra();

    /// <summary>Starts a full run from now.</summary>
    public void setBonusTime()
    {
        ReadRun();
        Prefs.SetInt(BonusKey, 1);
        Prefs.SetInt(ExtraKey, 0);
        runSaved = true;
        extraSaved = false;
        minutesWait = minutesBonus;
        Prefs.SetInt(WaitKey, minutesBonus);
        CalendarStamp.Write(StampKeys, Scene.Clock.Now);
        runStart = CalendarStamp.Read(StampKeys);
        active = true;
        activeExtra = false;
        Wake();
    }

    /// <summary>
    /// Lengthens the run by 15 minutes from the same start. A run that ended while the video played goes on again
    /// for what the 15 minutes leave of it.
    /// </summary>
    public void setBonusTimeExtra()
    {
        ReadRun();
        Prefs.SetInt(BonusKey, 1);
        Prefs.SetInt(ExtraKey, 1);
        runSaved = extraSaved = true;
        minutesWait = minutesBonus + ExtraMinutes;
        Prefs.SetInt(WaitKey, minutesWait);
        active = true;
        activeExtra = true;
        Wake();
    }

    public void endTime()
    {
        ReadRun();
        Prefs.SetInt(BonusKey, 0);
        Prefs.SetInt(ExtraKey, 0);
        runSaved = extraSaved = false;
        active = false;
        activeExtra = false;
    }

    /// <summary>Nothing to do when the scene starts: the countdown finds a saved run by itself.</summary>
    public void checkIfRewardWasActive() { }

    /// <summary>
    /// The time left of the run, on the calendar. A run whose start lies on an earlier day ends; when that day was
    /// yesterday, a fresh full run starts now instead. A run whose time is up ends, and so does one whose start lies
    /// ahead of the clock by more than a small correction (the clock was set back).
    /// </summary>
    public void checkWaitTime()
    {
        ReadRun();
        var now = Scene.Clock.Now;
        var start = runStart;
        if (start is not { } s || s.Date != now.Date)
        {
            endTime();
            if (start is { } earlier && earlier.Date == now.Date.AddDays(-1)) setBonusTime();
            else return;
            start = now;
        }
        long left = SecondsLeft(start.Value, minutesWait, now);
        if (left <= 0)
        {
            endTime();
            return;
        }
        minutesLeft = (int)Math.Min(left / 60, int.MaxValue);
        secondsLeft = (int)(left % 60);
    }

    /// <summary>Seconds left of a run of <paramref name="minutes"/> from <paramref name="start"/>; 0 when the clock was set back behind its start.</summary>
    public static long SecondsLeft(DateTime start, int minutes, DateTime now) => CalendarStamp.SecondsLeft(start, minutes, now) ?? 0;

    /// <summary>Once a frame: the countdown of a run, or the length of a new one; then the controls.</summary>
    public void checkTime()
    {
        ReadRun();
        if (runSaved) checkWaitTime();
        if (runSaved)
        {
            ShowTime(minutesLeft * 60L + secondsLeft);
            t = minutesBonus > 0 ? (minutesBonus * 60f - (minutesLeft * 60f + secondsLeft)) / (minutesBonus * 60f) : 1f;
            active = true;
            activeExtra = extraSaved;
        }
        else
        {
            ShowTime(minutesBonus * 60L);
            active = false;
            activeExtra = false;
        }
        checkPosition();
    }

    /// <summary>Seconds left of the run, 0 when none runs.</summary>
    public long SecondsRemaining => active ? minutesLeft * 60L + secondsLeft : 0;

    /// <summary>The share of the run's time still left (for its bar).</summary>
    public float ShareLeft => active && minutesWait > 0 ? Math.Clamp(SecondsRemaining / (minutesWait * 60f), 0f, 1f) : 0f;

    /// <summary>Minutes and seconds ("4:05"), written only when the second shown changes.</summary>
    private void ShowTime(long seconds)
    {
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        string text = TimeText(seconds);
        foreach (var label in timeText) label.Text = text;
    }

    public static string TimeText(long seconds)
    {
        if (seconds < 0) seconds = 0;
        return (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>Which controls show: the start offer (when the remote switch allows it), or the countdown with the lengthening offer until it was used.</summary>
    public void checkPosition()
    {
        int state;
        if (active && activeExtra) state = 0;
        else if (active) state = 1;
        else if (Prefs.GetInt(PermanentKey, 1) != 0) state = 2;
        else state = 3;
        Show(rewardToActivate, state == 2);
        Show(rewardBonusToActivate, state == 1);
        Show(rewardActive, state <= 1);
        bool offers = state is 1 or 2;
        if (rewardBonusAllButtons is { } all && all.ActiveSelf != offers) all.SetActive(offers);
        if (bonusPosition is not null)
            bonusPosition.AnchoredPosition = basePosition + new Vector2(0f, state < positionOffsets.Length ? positionOffsets[state] : 0f);
    }

    private static void Show(List<GameObject> objects, bool visible)
    {
        foreach (var go in objects)
            if (go.ActiveSelf != visible) go.SetActive(visible);
    }
}
