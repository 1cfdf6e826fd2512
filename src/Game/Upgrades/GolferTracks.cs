/*
 * Defines four golfer upgrades that turn a level into a shot interval, a power, a target payout
 * factor and a target aim chance. Each ApplyEffect rebuilds its value from level 0 and stores it
 * in a public field, so nothing accumulates between purchases or worlds. UpgradeTrack handles
 * saving, pricing and buying, and calls ApplyEffect before the last label refresh.
 */
using System.Globalization;
using DrivingRange.Engine;

namespace DrivingRange.Game.Upgrades;

/// <summary>Seconds between a golfer's shots.</summary>
public sealed class GolferShootRate : UpgradeTrack
{
    public static GolferShootRate? Instance => SceneSingleton<GolferShootRate>.Get();
    public float waitTime = 2f;
    public override string TrackKey => "golferShootRate";
    /// <summary>
    /// The label counts from one, so a track without purchases reads "Lvl. 1".
    /// </summary>
    public override string LevelTextValue => "Lvl. " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+2.5%";

    protected override void ApplyEffect() => waitTime = WaitTimeAt(currentLevel);

    public static float WaitTimeAt(int level)
    {
        // Steps shrink as the wait gets shorter: level 1 gives 1.95 and level 2 gives 1.9. A step
        // is taken only while the wait is longer than that step, so the result stays above zero at
        // any level.
        float v = 2f;
        for (int i = 0; i < level; i++)
        {
            if (v > 1.5f) v -= 0.05f;
            else if (v > 1.0f) v -= 0.025f;
            else if (v > 0.6f) v -= 0.02f;
            else if (v > 0.01f) v -= 0.01f;
        }
        return v;
    }
}

/// <summary>Shot distance; balls read the level itself.</summary>
public sealed class GolferPower : UpgradeTrack
{
    public static GolferPower? Instance => SceneSingleton<GolferPower>.Get();
    public float power = 100f;
    public override string TrackKey => "golferPower";
    public override string LevelTextValue => "Lvl. " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+3%";

    protected override void ApplyEffect()
    {
        // Level 4 gives 112.
        float v = 100f;
        for (int i = 0; i < currentLevel; i++) v += 3f;
        power = v;
    }
}

/// <summary>Extra payout factor of target hits.</summary>
public sealed class GolferTargetValue : UpgradeTrack
{
    public static GolferTargetValue? Instance => SceneSingleton<GolferTargetValue>.Get();
    public float value;
    public override string TrackKey => "golferTargetValue";
    public override string LevelTextValue => "Lvl. " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+0.5%";

    protected override void ApplyEffect()
    {
        // Level 10 gives about 0.5. The repeated single-precision additions round at each step, so
        // a plain multiplication could differ in the last digits.
        float v = 0f;
        for (int i = 0; i < currentLevel; i++) v += 0.05f;
        value = v;
    }
}

/// <summary>Chance in percent that a struck ball aims at a target.</summary>
public sealed class GolferTargetAccuracy : UpgradeTrack
{
    public static GolferTargetAccuracy? Instance => SceneSingleton<GolferTargetAccuracy>.Get();
    public float accuracy;
    public override string TrackKey => "golferTargetAccuracy";
    public override string LevelTextValue => "Lvl. " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+0.5%";

    protected override void ApplyEffect()
    {
        // Level 10 gives 5 percent.
        float v = 0f;
        for (int i = 0; i < currentLevel; i++) v += 0.5f;
        accuracy = v;
    }
}
