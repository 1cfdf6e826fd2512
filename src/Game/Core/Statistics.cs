using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>
/// The player's lifetime figures and the range's recent earnings. The places where things happen (a payout, a
/// strike, a hole, a bucket handed over, a level-up) tell it; each counter goes to the save as it changes, so the
/// normal flushes write it. A frame costs an addition and a few comparisons: the histories turn over once a minute
/// and once a quarter hour of play, and each is saved as text only when it turns (and when the game pauses or quits).
/// </summary>
public sealed class Statistics : Component
{
    public static Statistics? Instance => SceneSingleton<Statistics>.Get();

    // Scene data: how many periods each history keeps (the running one included) and how long one is, in seconds of play.
    public int hourPeriods = 61, dayPeriods = 97;
    public float hourPeriodSeconds = 60f, dayPeriodSeconds = 900f;
    /// <summary>The sliding minute of the rates: this many periods of a second (the running one included).</summary>
    public int minutePeriods = 60;

    /// <summary>The range's earnings in each minute of the last hour of play, and in each quarter hour of the last day.</summary>
    public EarningsHistory lastHour = null!, lastDay = null!;
    /// <summary>The range's earnings in each second of the last minute of play (not saved).</summary>
    private EarningsHistory lastMinute = null!;

    /// <summary>How many worlds keep their coins earned (scene data).</summary>
    public int worldCount = 1;
    private double[] coinsEarned = [];
    private readonly int[] tallies = new int[Enum.GetValues<Tally>().Length];
    private double secondsPlayed, bestPerMinute;
    private bool bestChanged;
    private int savedSeconds;
    private long second, hourPeriod, dayPeriod;
    private int dollarsEarned, dollarsSpent;

    public double SecondsPlayed => secondsPlayed;
    public double BestPerMinute => bestPerMinute;
    public int Count(Tally tally) => tallies[(int)tally];
    public int WorldCount => coinsEarned.Length;
    public double CoinsEarned(int world) => world >= 0 && world < coinsEarned.Length ? coinsEarned[world] : 0;
    /// <summary>Every dollar received and every dollar spent (the testers' console setting a balance is neither).</summary>
    public int DollarsEarned => dollarsEarned;
    public int DollarsSpent => dollarsSpent;

    /// <summary>What the range earned over the last minute of play (the running second and the 59 before it).</summary>
    public double PerMinuteNow => lastMinute.Total;

    protected override void Awake()
    {
        coinsEarned = new double[worldCount];
        lastHour = new EarningsHistory(hourPeriods);
        lastDay = new EarningsHistory(dayPeriods);
        lastMinute = new EarningsHistory(minutePeriods);
        for (int w = 0; w < coinsEarned.Length; w++) coinsEarned[w] = Finite(Prefs.GetFloat(StatisticsKeys.CoinsEarned(w), 0f));
        foreach (var tally in Enum.GetValues<Tally>()) tallies[(int)tally] = Math.Max(0, Prefs.GetInt(StatisticsKeys.Of(tally), 0));
        savedSeconds = Math.Max(0, Prefs.GetInt(StatisticsKeys.SecondsPlayed, 0));
        secondsPlayed = savedSeconds;
        bestPerMinute = Finite(Prefs.GetFloat(StatisticsKeys.BestCoinsPerMinute, 0f));
        dollarsEarned = Math.Max(0, Prefs.GetInt(StatisticsKeys.DollarsEarned, 0));
        dollarsSpent = Math.Max(0, Prefs.GetInt(StatisticsKeys.DollarsSpent, 0));
        if (!lastHour.Load(Prefs.GetString(StatisticsKeys.LastHour, ""))) Log.Write("statistics: the saved last hour is damaged, the chart starts afresh");
        if (!lastDay.Load(Prefs.GetString(StatisticsKeys.LastDay, ""))) Log.Write("statistics: the saved last day is damaged, the chart starts afresh");
        second = PeriodAt(1f);
        hourPeriod = PeriodAt(hourPeriodSeconds);
        dayPeriod = PeriodAt(dayPeriodSeconds);
    }

    private static double Finite(float v) => float.IsFinite(v) && v > 0f ? v : 0;

    private long PeriodAt(float length) => (long)Math.Floor(secondsPlayed / length);

    /// <summary>Coins the wallet of the current world received, from any source.</summary>
    public void coinsReceived(float amount)
    {
        int world = CurrentWorld.Index;
        if (!(amount > 0f) || !float.IsFinite(amount) || world < 0 || world >= coinsEarned.Length) return;
        coinsEarned[world] += amount;
        Prefs.SetFloat(StatisticsKeys.CoinsEarned(world), (float)coinsEarned[world]);
        Achieve.Changed(AchievementWatch.CoinsEarned, world);
    }

    /// <summary>Coins the range itself paid (balls, holes, targets, buckets): what the chart and the rates show.</summary>
    public void rangeEarned(float amount)
    {
        lastHour.Add(amount);
        lastDay.Add(amount);
        lastMinute.Add(amount);
        // The best minute is the best sliding minute so far, so it is never below the minute now.
        if (lastMinute.Total > bestPerMinute)
        {
            bestPerMinute = lastMinute.Total;
            bestChanged = true;
        }
    }

    public void count(Tally tally)
    {
        int i = (int)tally;
        if (tallies[i] == int.MaxValue) return;
        tallies[i]++;
        Prefs.SetInt(StatisticsKeys.Of(tally), tallies[i]);
        Achieve.Changed(AchievementWatch.Count, i);
    }

    /// <summary>Dollars that came in (a positive amount) or went out (a negative one).</summary>
    public void dollarsChanged(int amount)
    {
        if (amount > 0)
        {
            dollarsEarned = (int)Math.Min((long)dollarsEarned + amount, int.MaxValue);
            Prefs.SetInt(StatisticsKeys.DollarsEarned, dollarsEarned);
        }
        else if (amount < 0)
        {
            dollarsSpent = (int)Math.Min((long)dollarsSpent - amount, int.MaxValue);
            Prefs.SetInt(StatisticsKeys.DollarsSpent, dollarsSpent);
        }
    }

    protected override void Update() => Play(Time.DeltaTime);

    /// <summary>Counts seconds of play and starts the next period of a history when one has run out.</summary>
    public void Play(float seconds)
    {
        if (!(seconds > 0f)) return;
        secondsPlayed += seconds;
        if (secondsPlayed >= savedSeconds + 1 && secondsPlayed < int.MaxValue)
        {
            savedSeconds = (int)secondsPlayed;
            Prefs.SetInt(StatisticsKeys.SecondsPlayed, savedSeconds);
            Achieve.Changed(AchievementWatch.SecondsPlayed);
        }
        long now = PeriodAt(1f);
        if (now != second)
        {
            lastMinute.Advance((int)Math.Min(now - second, int.MaxValue));
            second = now;
        }
        if (bestChanged)
        {
            bestChanged = false;
            Prefs.SetFloat(StatisticsKeys.BestCoinsPerMinute, (float)bestPerMinute);
        }
        long hour = PeriodAt(hourPeriodSeconds);
        if (hour != hourPeriod)
        {
            lastHour.Advance((int)Math.Min(hour - hourPeriod, int.MaxValue));
            hourPeriod = hour;
            Prefs.SetString(StatisticsKeys.LastHour, lastHour.Serialize());
        }
        long day = PeriodAt(dayPeriodSeconds);
        if (day != dayPeriod)
        {
            lastDay.Advance((int)Math.Min(day - dayPeriod, int.MaxValue));
            dayPeriod = day;
            Prefs.SetString(StatisticsKeys.LastDay, lastDay.Serialize());
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveHistories();
    }

    public void SaveHistories()
    {
        if (bestChanged) Prefs.SetFloat(StatisticsKeys.BestCoinsPerMinute, (float)bestPerMinute);
        bestChanged = false;
        Prefs.SetString(StatisticsKeys.LastHour, lastHour.Serialize());
        Prefs.SetString(StatisticsKeys.LastDay, lastDay.Serialize());
    }
}
