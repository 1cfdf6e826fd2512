using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Host;

/// <summary>
/// Saved levels of a world-0 range with every place bought, seven carts and raised capacities: the late range that
/// the benchmarks and the long sessions play.
/// </summary>
public static class FullyBuiltRange
{
    private static readonly (string Key, int Value)[] Levels = [.. WorldLevels(0), ("level", 30)];

    private static IEnumerable<(string Key, int Value)> WorldLevels(int world) =>
    [
        .. Enumerable.Range(1, 9).Select(i => (SaveKeys.SpaceUnlocked(i, world), 1)),
        ("carsCar" + world, 6), ("fairwayCapacity" + world, 30), ("carsCapacity" + world, 40), ("fairwayStock" + world, 100),
        ("golferPower" + world, 60), ("golferShootRate" + world, 30), ("carsSpeed" + world, 40), ("fairwayBallValue" + world, 20),
        ("fairwayGoldenBall" + world, 20),
    ];

    public static void Seed(SaveStore store)
    {
        foreach (var (key, value) in Levels) store.setInt(key, value);
    }

    /// <summary>
    /// Every world open and built like the late range, the last one played, at a level past every world's
    /// requirement: a game with nothing left to open, whose long sessions have no warm-up beyond filling the range.
    /// </summary>
    public static void SeedEveryWorld(SaveStore store)
    {
        for (int w = 0; w < WorldCount; w++)
        {
            foreach (var (key, value) in WorldLevels(w)) store.setInt(key, value);
            store.setInt(Worlds.UnlockedKey(w), 1);
        }
        store.setInt(SaveKeys.Level, 150);
        store.setInt(SaveKeys.CurrentWorld, WorldCount - 1);
    }

    /// <summary>The late range built in one world, that world open and played (the others as new).</summary>
    public static void Seed(SaveStore store, int world)
    {
        if (world == 0)
        {
            Seed(store);
            return;
        }
        foreach (var (key, value) in WorldLevels(world)) store.setInt(key, value);
        store.setInt(SaveKeys.Level, 30);
        store.setInt(Worlds.UnlockedKey(world), 1);
        store.setInt(SaveKeys.CurrentWorld, world);
    }

    private static int WorldCount => Scenes.GameContent.Standard.Worlds.Count;

    /// <summary>The same levels as the command line's --set values.</summary>
    public static IEnumerable<string> AsSets() => Levels.Select(l => $"{l.Key}={l.Value}");
}
