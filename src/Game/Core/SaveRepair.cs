using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>
/// Brings saved values that play could never have produced back into their range when the game starts, so that a
/// damaged or hand-edited save cannot hang the game, make it allocate without end or overflow its counts. Each
/// repair is one log line; values in range are not touched (an absent key stays absent).
/// </summary>
public static class SaveRepair
{
    /// <summary>
    /// The highest level of an upgrade track without a maximum in the design. Its price in the dearest world is about
    /// 1e35 coins there (the single-precision price overflows a few dozen levels later, so no balance reaches beyond),
    /// every effect is still finite, and the counts it drives stay small: 7,200 balls of stock, 710 balls a bucket or
    /// a cart.
    /// </summary>
    public const int OpenTrackMaxLevel = 700;

    /// <summary>The saved level keys of the upgrade tracks (without the world index) and their highest level.</summary>
    public static readonly IReadOnlyList<(string Key, int MaxLevel)> TrackLevels =
    [
        ("fairwayCapacity", OpenTrackMaxLevel), ("fairwayBallValue", OpenTrackMaxLevel), ("fairwayStock", OpenTrackMaxLevel),
        ("fairwayGoldenBall", OpenTrackMaxLevel), ("golferPower", OpenTrackMaxLevel), ("golferShootRate", OpenTrackMaxLevel),
        ("golferTargetValue", OpenTrackMaxLevel), ("golferTargetAccuracy", OpenTrackMaxLevel),
        // The cart fleet: level n has n + 1 carts, six levels.
        ("carsCar", 6), ("carsSpeed", OpenTrackMaxLevel), ("carsCapacity", OpenTrackMaxLevel), ("carsTurbo", OpenTrackMaxLevel),
        // The club tracks and their maximum levels.
        ("clubFairwaySize", 3), ("clubTargets", 4), ("clubGolferAccuracy", 10),
    ];

    /// <summary>Repairs the saved values of a game of <paramref name="worldCount"/> worlds.</summary>
    public static void Run(SaveStore store, int worldCount, GameLog? log = null)
    {
        for (int w = 0; w < worldCount; w++)
            foreach (var (key, max) in TrackLevels) ClampInt(store, key + w, 0, max, log);
        ClampInt(store, SaveKeys.Level, 0, int.MaxValue, log);
        for (int w = 1; w < worldCount; w++) ClampInt(store, Level.LevelWorldKey(w), 0, int.MaxValue, log);
        int world = store.getInt(SaveKeys.CurrentWorld, 0);
        if (world < 0 || world >= worldCount)
        {
            // World 0 is always open; a clamped index could name a locked world.
            store.setInt(SaveKeys.CurrentWorld, 0);
            log?.Write($"save repair: {SaveKeys.CurrentWorld} {world} is not a world, back to 0");
        }
        for (int w = 0; w < worldCount; w++) RepairInfiniteBalance(store, SaveKeys.Coins(w), log);
        RepairInfiniteBalance(store, SaveKeys.LegacyCoins, log);
        FiniteExperience(store, Level.CurrentExperienceKey, log);
        FiniteExperience(store, Level.PercentageExpKey, log);
    }

    private static void ClampInt(SaveStore store, string key, int min, int max, GameLog? log)
    {
        int value = store.getInt(key, min);
        if (value >= min && value <= max) return;
        int clamped = Math.Clamp(value, min, max);
        store.setInt(key, clamped);
        log?.Write($"save repair: {key} {value} is out of range, now {clamped}");
    }

    /// <summary>An infinite balance is repaired to 0 as a not-a-number one is; a negative balance is the wallet's own business.</summary>
    private static void RepairInfiniteBalance(SaveStore store, string key, GameLog? log)
    {
        float value = store.getFloat(key, 0f);
        if (!float.IsInfinity(value)) return;
        store.setFloat(key, 0f);
        log?.Write($"save repair: {key} {(value > 0 ? "+" : "-")}Infinity is not a balance, now 0");
    }

    /// <summary>Experience and its share are finite and not negative.</summary>
    private static void FiniteExperience(SaveStore store, string key, GameLog? log)
    {
        float value = store.getFloat(key, 0f);
        if (float.IsFinite(value) && value >= 0f) return;
        float repaired = float.IsNaN(value) || value < 0f ? 0f : float.MaxValue;
        store.setFloat(key, repaired);
        log?.Write($"save repair: {key} {value} is not an amount of experience, now {repaired}");
    }
}
