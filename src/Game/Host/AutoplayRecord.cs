namespace DrivingRange.Game.Host;

/// <summary>
/// What a balancing run noted: the policy's name, the upgrade tracks the rows list (by saved key, known once the game
/// scene runs), the rows, when the run first reached each milestone level and each world (simulated seconds;
/// absent when it never did), and the boosters and time swaps it bought with dollars.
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

    /// <summary>Boosters and time swaps bought with dollars, and when the first of each was (absent while none was).</summary>
    public int BoostersBought { get; private set; }
    public int BoosterMinutes { get; private set; }
    public int TimeSwapsBought { get; private set; }
    public double? FirstBooster { get; private set; }
    public double? FirstTimeSwap { get; private set; }

    /// <summary>Notes the dollar purchases made so far.</summary>
    public void NotePurchases(int boosters, int boosterMinutes, int timeSwaps, double seconds)
    {
        BoosterMinutes = boosterMinutes;
        if (boosters > BoostersBought) FirstBooster ??= seconds;
        if (timeSwaps > TimeSwapsBought) FirstTimeSwap ??= seconds;
        BoostersBought = boosters;
        TimeSwapsBought = timeSwaps;
    }

    /// <summary>Notes the first arrival at a milestone level or at a world.</summary>
    public void NoteProgress(int level, int world, double seconds)
    {
        foreach (int m in MilestoneLevels)
            if (level >= m) LevelReached.TryAdd(m, seconds);
        WorldReached.TryAdd(world, seconds);
    }
}
