using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Host;

/// <summary>
/// Saved levels of a world-0 range with every place bought, seven carts and raised capacities: the late range that
/// the benchmarks and the long sessions play.
/// </summary>
public static class FullyBuiltRange
{
    private static readonly (string Key, int Value)[] Levels =
    [
        .. Enumerable.Range(1, 9).Select(i => (SaveKeys.SpaceUnlocked(i, 0), 1)),
        ("carsCar0", 6), ("fairwayCapacity0", 30), ("carsCapacity0", 40), ("fairwayStock0", 100), ("golferPower0", 60),
        ("golferShootRate0", 30), ("carsSpeed0", 40), ("fairwayBallValue0", 20), ("fairwayGoldenBall0", 20), ("level", 30),
    ];

    public static void Seed(SaveStore store)
    {
        foreach (var (key, value) in Levels) store.setInt(key, value);
    }

    /// <summary>The same levels as the command line's --set values.</summary>
    public static IEnumerable<string> AsSets() => Levels.Select(l => $"{l.Key}={l.Value}");
}
