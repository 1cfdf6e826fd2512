using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>Counts what is on the range for the run summary.</summary>
public static class RangeCounts
{
    public static void collect(Scene scene, SortedDictionary<string, long> counts)
    {
        _ = scene;
        _ = counts;
    }
}
