namespace DrivingRange.Game.Host;

/// <summary>
/// What a balancing run noted: the policy's name, the upgrade tracks the rows list (by saved key, known once the game
/// scene runs), the rows, and when the run first reached each milestone level and each world (simulated seconds;
/// absent when it never did).
/// </summary>
public sealed class AutoplayRecord(string policy)
{
    /// <summary>The levels whose first arrival is noted.</summary>
    public static readonly int[] MilestoneLevels = [5, 10, 20];

    public string Policy { get; } = policy;
    public List<string> TrackNames { get; } = new();
    public List<AutoplaySample> Samples { get; } = new();
    public SortedDictionary<int, double> LevelReached { get; } = new();
    public SortedDictionary<int, double> WorldReached { get; } = new();

    /// <summary>Notes the first arrival at a milestone level or at a world.</summary>
    public void NoteProgress(int level, int world, double seconds)
    {
        foreach (int m in MilestoneLevels)
            if (level >= m) LevelReached.TryAdd(m, seconds);
        WorldReached.TryAdd(world, seconds);
    }
}
