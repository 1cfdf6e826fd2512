using DrivingRange.Game.Core;

namespace DrivingRange.Game.Host;

/// <summary>The player's statistics as a run ends: the lifetime figures and the range's earnings a minute.</summary>
public sealed record StatisticsReport(double[] CoinsEarned, double PerMinuteNow, double BestPerMinute, SortedDictionary<Tally, int> Counts, double SecondsPlayed)
{
    public static StatisticsReport? Of(Statistics? stats) => stats is null
        ? null
        : new StatisticsReport(
            Enumerable.Range(0, stats.WorldCount).Select(stats.CoinsEarned).ToArray(), stats.PerMinuteNow, stats.BestPerMinute,
            new SortedDictionary<Tally, int>(Enum.GetValues<Tally>().ToDictionary(t => t, stats.Count)), stats.SecondsPlayed);
}
