using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// How far a world's range has come, read from the saved levels: what its earnings over a stretch of time are
/// estimated from (the offline earnings and the time swap).
/// </summary>
public static class RangeProgress
{
    /// <summary>The places a world's saved keys can name; place 0 is always open.</summary>
    public const int PlaceKeys = 15;

    /// <summary>The value of a ball at the world's ball-value level, grown step by step.</summary>
    public static float BallValue(int world) => FairwayBallValue.ValueAt(Math.Max(0, Prefs.GetInt("fairwayBallValue" + world, 0)), olderGrowth: false);

    /// <summary>One more than the open places (2 with only the first place open).</summary>
    public static int Places(int world)
    {
        int open = 0;
        for (int p = 0; p < PlaceKeys; p++)
            if (p == 0 || Prefs.GetInt(SaveKeys.SpaceUnlocked(p, world), 0) == 1) open++;
        return 1 + open;
    }

    /// <summary>One more than the cart-count level.</summary>
    public static int Carts(int world) => Math.Max(0, Prefs.GetInt("carsCar" + world, 0)) + 1;
}
