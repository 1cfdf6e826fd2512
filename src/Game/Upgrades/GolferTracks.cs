/*
 * Gives four golfer upgrades their save key, row texts and effect curve, while UpgradeTrack does
 * the loading, pricing and buying. Its updateStatus calls ApplyEffect at start, after each
 * purchase and after a world switch, which stores the curve's value for currentLevel in the
 * track's public field. The tooltip passes any level to EffectAt, which uses the same static curve
 * and leaves that field alone.
 */
using System.Globalization;
using DrivingRange.Engine;

namespace DrivingRange.Game.Upgrades;

/// <summary>Seconds between a golfer's shots.</summary>
public sealed class GolferShootRate : UpgradeTrack
{
    public static GolferShootRate? Instance => SceneSingleton<GolferShootRate>.Get();
    /// <summary>
    /// Equals WaitTimeAt(0), so a read before the first ApplyEffect gets the unupgraded wait.
    /// </summary>
    public float waitTime = 2f;
    /// <summary>
    /// Joined with the world index to form the saved key; changing it would orphan saved levels,
    /// and TrackLevelBounds lists the same text.
    /// </summary>
    public override string TrackKey => "golferShootRate";
    /// <summary>
    /// Levels count from 0, so a track with nothing bought shows "Lvl. 1".
    /// </summary>
    public override string LevelTextValue => "Lvl. " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+2.5%";

    protected override void ApplyEffect() => waitTime = WaitTimeAt(currentLevel);
    public override string EffectAt(int level) => Figure(WaitTimeAt(level), "0.###") + " s between shots";

    public static float WaitTimeAt(int level)
    {
        float v = 2f;
        for (int i = 0; i < level; i++)
        {
            // The step shrinks as the wait does: level 1 gives 1.95 s, level 2 gives 1.9 s. Once v
            // is no longer above 0.01 no branch applies, so the wait levels off and stays
            // positive.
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

    protected override void ApplyEffect() => power = PowerAt(currentLevel);

    public static float PowerAt(int level)
    {
        float v = 100f;
        // Linear and without a cap here: level 10 gives 130.
        for (int i = 0; i < level; i++) v += 3f;
        return v;
    }

    public override string EffectAt(int level) => "power " + Figure(PowerAt(level), "0");
}

/// <summary>Extra payout factor of target hits.</summary>
public sealed class GolferTargetValue : UpgradeTrack
{
    public static GolferTargetValue? Instance => SceneSingleton<GolferTargetValue>.Get();
    public float value;
    public override string TrackKey => "golferTargetValue";
    public override string LevelTextValue => "Lvl. " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+0.5%";

    protected override void ApplyEffect() => value = ValueAt(currentLevel);

    public static float ValueAt(int level)
    {
        float v = 0f;
        for (int i = 0; i < level; i++) v += 0.05f;
        return v;
    }

    /// <summary>
    /// The factor is shown as a percentage: level 10 holds about 0.5 and reads "+50%".
    /// </summary>
    public override string EffectAt(int level) => "targets pay +" + Figure(ValueAt(level) * 100f, "0.#") + "%";
}

/// <summary>Chance in percent that a struck ball aims at a target.</summary>
public sealed class GolferTargetAccuracy : UpgradeTrack
{
    public static GolferTargetAccuracy? Instance => SceneSingleton<GolferTargetAccuracy>.Get();
    public float accuracy;
    public override string TrackKey => "golferTargetAccuracy";
    public override string LevelTextValue => "Lvl. " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+0.5%";

    protected override void ApplyEffect() => accuracy = AccuracyAt(currentLevel);

    public static float AccuracyAt(int level)
    {
        float v = 0f;
        // Uncapped, unlike the tooltip: level 60 stores 30 in accuracy, while EffectAt shows 25%,
        // reached at level 50.
        for (int i = 0; i < level; i++) v += 0.5f;
        return v;
    }

    /// <summary>Balls aim at targets at most a quarter of the time, whatever the level says.</summary>
    public override string EffectAt(int level) => Figure(MathF.Min(AccuracyAt(level), 25f), "0.#") + "% of shots aim at targets";
}
