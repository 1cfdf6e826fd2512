using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// The earnings of the time away. A "last seen" stamp of the local clock follows the play (it is moved forward every
/// minute, so that after a crash or a kill only the time since the last flush counts), and whenever the game goes to
/// the background or quits and a reward is collected; on the next start or return the minutes since it are measured,
/// capped, and turned into coins from the world's progress, shown in a popup that counts up, and paid on collection
/// (three times over after a video watched to the end). While a reward waits uncollected, the stamp is kept that
/// reward's minutes behind now: leaving again counts that absence once more, but not the time played meanwhile.
/// </summary>
public sealed partial class OfflineEarnings : Component
{
    public static OfflineEarnings? Instance => SceneSingleton<OfflineEarnings>.Get();

    public const string StampYear = "startYear", StampDayYear = "startDayYear", StampHour = "startHour", StampMinute = "startMinute";

    /// <summary>Minutes of absence after the caps.</summary>
    public int minutesPassed;
    /// <summary>The coins offered for this absence, and what 10 hours away would give.</summary>
    public float reward, rewardMax;
    /// <summary>Set while a collection runs.</summary>
    public bool collected;

    /// <summary>Whether a reward waits in the popup to be collected.</summary>
    public bool RewardPending { get; private set; }

    /// <summary>The last reward measured in this run (offered or collected), for the summary.</summary>
    public OfflineOffer? LastOffer { get; private set; }

    protected override void Start()
    {
        if (scaleGreen.Count > 0)
        {
            scaleSizeGreen = scaleGreen[0].SizeDelta.X;
            scaleYGreen = scaleGreen[0].SizeDelta.Y;
        }
        if (scaleBlue.Count > 0)
        {
            scaleSizeBlue = scaleBlue[0].SizeDelta.X;
            scaleYBlue = scaleBlue[0].SizeDelta.Y;
        }
        checkReward();
        KeepLastSeenSoon();
    }

    // Only the count-up and the pulse of its number move; between welcomes the popup's show costs nothing.
    protected override void Update()
    {
        if (!coinsAnim && !coinsScaleAnim) { Rest(); return; }
        showCoins();
    }

    /// <summary>Minutes of the absence still waiting in the popup, which the stamp keeps behind now.</summary>
    private int CarriedMinutes => RewardPending ? minutesPassed : 0;

    /// <summary>Once a minute of the clock while the game is played: the stamp follows (the save's next flush takes it).</summary>
    public void keepLastSeen()
    {
        resetTimer();
        KeepLastSeenSoon();
    }

    private void KeepLastSeenSoon()
    {
        var now = Scene.Clock.Now;
        // Just past the clock's next whole minute.
        Invoke(nameof(keepLastSeen), 60.05f - now.Second - now.Millisecond / 1000f);
    }

    /// <summary>
    /// Measures the absence and opens the popup when it earned something; at the scene's start and at every return
    /// from the background (the daily gift is looked at first). The first check after installing, a start that was
    /// not flagged and a switched-off feature only move the stamp.
    /// </summary>
    public void checkReward()
    {
        DailyRewards.Instance?.checkReward();
        int offlineEarn = Prefs.GetInt("offlineEarn", 0), firstTry = Prefs.GetInt("firstTryOffline", 0);
        Prefs.SetInt("firstTryOffline", 1);
        Prefs.SetInt("offlineEarn", 0);
        int feature = Prefs.GetInt("Offline_earnings", 1);
        if (offlineEarn != 1 || firstTry != 1 || feature != 1)
        {
            resetTimer();
            return;
        }

        long away = MinutesAway(Scene.Clock.Now);
        // A short absence while a reward waits leaves the popup as it was (the stamp keeps that reward's minutes).
        if (RewardPending && away - CarriedMinutes < MinimumMinutes) return;
        int before = minutesPassed;
        minutesPassed = CappedMinutes(away, Switches.Saved());
        Prefs.SetInt("offlineEarn", 0);
        float r = calculateEarnings();
        if (r > 0f)
        {
            string text = "+" + displayNumber(r);
            foreach (var label in earningsText) label.Text = text;
        }
        // An absence that earns nothing while a reward waits leaves the popup as it was.
        else if (RewardPending) minutesPassed = before;
    }

    /// <summary>Minutes from the start stamp to now on the calendar; 0 for a stamp that names no moment.</summary>
    public static long MinutesAway(DateTime now)
    {
        var stamp = SavedStamp();
        return stamp is { } s ? CalendarStamp.MinutesBetween(s, CalendarStamp.ToMinute(now)) : 0;
    }

    private static DateTime? SavedStamp() => CalendarStamp.From(Prefs.GetInt(StampYear, 0), Prefs.GetInt(StampDayYear, 0),
        Prefs.GetInt(StampHour, 0), Prefs.GetInt(StampMinute, 0));

    /// <summary>The reward for <see cref="minutesPassed"/>; opens the popup and starts its count-up when there is one.</summary>
    public float calculateEarnings()
    {
        if (minutesPassed < MinimumMinutes) return 0f;
        float r = EarningsOf(minutesPassed);
        if (r <= 0f) return 0f;
        reward = r;
        RewardPending = true;
        LastOffer = new OfflineOffer(minutesPassed, reward, Collected: false, Tripled: false);
        Log.Write($"offline earnings: {minutesPassed} minutes away, +{reward:R} coins offered");
        Menus.Instance?.openOfflineEarningsMenu();
        startCoinsAnimation();
        calculate10hoursEarnings();
        return reward;
    }

    public void calculate10hoursEarnings() => rewardMax = EarningsOf(ManagerCap);

    private static float EarningsOf(int minutes)
    {
        int w = CurrentWorld.Index;
        return Earnings(minutes, RangeProgress.BallValue(w), RangeProgress.Places(w), RangeProgress.Carts(w), Switches.Saved());
    }

    /// <summary>The popup's collect button.</summary>
    public void collect() => Collect(1f);

    /// <summary>The offline-earnings video was watched to the end: three times the reward.</summary>
    public void collectVideo() => Collect(3f);

    /// <summary>Pays the waiting reward once (a second press or a late callback finds nothing to pay), closes the popup and moves the stamp.</summary>
    private void Collect(float factor)
    {
        if (collected || !RewardPending) return;
        collected = true;
        RewardPending = false;
        float paid = factor * reward;
        var wallet = CoinManager.Instance;
        float balance = wallet?.coins ?? 0f;
        wallet?.addCoins(paid);
        LastOffer = new OfflineOffer(minutesPassed, reward, Collected: true, Tripled: factor > 1f);
        Log.Write($"offline earnings: collected {paid:R} coins (balance {balance:R} -> {wallet?.coins ?? 0f:R})");
        Menus.Instance?.closeOfflineEarningsMenu();
        resetTimer();
    }

    /// <summary>
    /// Moves the start stamp to now (less the minutes of a reward still waiting), never backwards (a clock set back
    /// leaves it where it is).
    /// </summary>
    public void resetTimer()
    {
        var target = CalendarStamp.ToMinute(Scene.Clock.Now).AddMinutes(-CarriedMinutes);
        var stamp = SavedStamp();
        if (stamp is null || target > stamp.Value)
        {
            Prefs.SetInt(StampYear, target.Year);
            Prefs.SetInt(StampDayYear, target.DayOfYear);
            Prefs.SetInt(StampHour, target.Hour);
            Prefs.SetInt(StampMinute, target.Minute);
        }
        collected = false;
    }

    /// <summary>
    /// The game goes to the background or quits: the stamp moves to now; with a reward still waiting in the popup,
    /// to that reward's minutes before now, so the next measure covers that absence too and nothing earned is lost.
    /// </summary>
    public void OnGoingAway() => resetTimer();
}

/// <summary>A reward of the time away: the minutes counted, the coins offered, and whether (and how) it was collected.</summary>
public sealed record OfflineOffer(int Minutes, float Reward, bool Collected, bool Tripled);
