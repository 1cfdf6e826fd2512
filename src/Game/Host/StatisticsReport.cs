using DrivingRange.Game.Core;

namespace DrivingRange.Game.Host;

/// <summary>The player's statistics as a run ends: the lifetime figures, the range's earnings a minute and the dollars earned and spent.</summary>
public sealed record StatisticsReport(double[] CoinsEarned, double PerMinuteNow, double BestPerMinute, SortedDictionary<Tally, int> Counts, double SecondsPlayed)
{
    public int DollarsEarned { get; init; }
    public int DollarsSpent { get; init; }

    public static StatisticsReport? Of(Statistics? stats) => stats is null
        ? null
        : new StatisticsReport(
            Enumerable.Range(0, stats.WorldCount).Select(stats.CoinsEarned).ToArray(), stats.PerMinuteNow, stats.BestPerMinute,
            new SortedDictionary<Tally, int>(Enum.GetValues<Tally>().ToDictionary(t => t, stats.Count)), stats.SecondsPlayed)
        {
            DollarsEarned = stats.DollarsEarned, DollarsSpent = stats.DollarsSpent,
        };
}
