using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Ui;

/// <summary>
/// What the statistics popup shows: the coins each world has earned, the range's earnings a minute now and at best,
/// the lifetime counts, and a chart of the coins earned a minute over the last hour or the last day of play. It
/// fills itself when the popup opens and once a second while it is on screen.
/// </summary>
public sealed class StatisticsPanel : Component
{
    public static StatisticsPanel? Instance => SceneSingleton<StatisticsPanel>.Get();

    public const float RefreshSeconds = 1f;

    /// <summary>Lifetime coins of each world; the worlds not yet opened show <see cref="LockedText"/>.</summary>
    public Label[] worldEarned = [];
    public Label? perMinuteNow, bestPerMinute, timePlayed;
    /// <summary>One label per counted event shown, in the order of <see cref="Tally"/> (none for an event the popup leaves out).</summary>
    public Label?[] tallies = [];

    public LineGraph? chart;
    /// <summary>The scale's labels from the bottom (0) up, and the text under the chart that says when it is empty.</summary>
    public Label[] scaleLabels = [];
    public Label? emptyNote;
    /// <summary>The time labels under the chart, from the left, for the hour and for the day.</summary>
    public Label[] timeLabels = [];
    public string[] hourTimes = [], dayTimes = [];
    /// <summary>The two tabs' faces: [0] the last hour, [1] the last day.</summary>
    public GameObject?[] tabOn = new GameObject?[2], tabOff = new GameObject?[2];

    public const string LockedText = "locked";

    /// <summary>True while the chart shows the last day, false for the last hour.</summary>
    public bool showingDay;

    private float sinceRefresh;
    private float[] heights = [];

    public void showHour() => Show(day: false);

    public void showDay() => Show(day: true);

    private void Show(bool day)
    {
        showingDay = day;
        for (int i = 0; i < 2; i++)
        {
            tabOn[i]?.SetActive((i == 1) == day);
            tabOff[i]?.SetActive((i == 1) != day);
        }
        refresh();
    }

    protected override void Update()
    {
        sinceRefresh += Time.DeltaTime;
        if (sinceRefresh < RefreshSeconds) return;
        refresh();
    }

    /// <summary>Shows every figure as it is now.</summary>
    public void refresh()
    {
        sinceRefresh = 0f;
        var stats = Statistics.Instance;
        if (stats is null) return;
        for (int w = 0; w < worldEarned.Length; w++)
        {
            bool open = w == 0 || Prefs.GetInt(Worlds.UnlockedKey(w), 0) == 1;
            worldEarned[w].Text = open ? CoinManager.displayPrice((float)stats.CoinsEarned(w)) : LockedText;
        }
        if (perMinuteNow is not null) perMinuteNow.Text = CoinManager.displayPrice((float)stats.PerMinuteNow);
        if (bestPerMinute is not null) bestPerMinute.Text = CoinManager.displayPrice((float)stats.BestPerMinute);
        if (timePlayed is not null) timePlayed.Text = StatisticsTexts.PlayTime(stats.SecondsPlayed);
        for (int i = 0; i < tallies.Length; i++)
            if (tallies[i] is { } label) label.Text = StatisticsTexts.Count(stats.Count((Tally)i));
        DrawChart(stats);
    }

    /// <summary>
    /// The finished periods of the chosen history as coins a minute (the running period is left out: half a minute
    /// would look like a drop), scaled to a round top.
    /// </summary>
    private void DrawChart(Statistics stats)
    {
        var history = showingDay ? stats.lastDay : stats.lastHour;
        float periodMinutes = (showingDay ? stats.dayPeriodSeconds : stats.hourPeriodSeconds) / 60f;
        int n = history.Capacity - 1;
        if (heights.Length != n) heights = new float[n];
        double highest = 0;
        for (int i = 0; i < n; i++) highest = Math.Max(highest, history[i] / periodMinutes);
        double top = StatisticsTexts.ScaleTop(highest);
        for (int i = 0; i < n; i++) heights[i] = top > 0 ? (float)(history[i] / periodMinutes / top) : 0f;
        chart?.SetValues(heights);
        for (int i = 0; i < scaleLabels.Length; i++)
        {
            double value = scaleLabels.Length > 1 ? top * i / (scaleLabels.Length - 1) : top;
            scaleLabels[i].Text = i == 0 || top > 0 ? CoinManager.displayPrice((float)value) : "";
        }
        emptyNote?.GameObject.SetActive(top <= 0);
        var times = showingDay ? dayTimes : hourTimes;
        for (int i = 0; i < timeLabels.Length && i < times.Length; i++) timeLabels[i].Text = times[i];
    }
}
