/*
 * Turns the levels of four upgrades into the numbers the range plays with: balls per bucket, coins
 * per ball, stock size and golden-ball chance. In each track a static function computes the value
 * from a level counted from 0. ApplyEffect stores the result for currentLevel in a public field,
 * and EffectAt formats the same function for a given level, so a change to the formula reaches
 * both. Only the stock track also passes its value on to UpgradedRange, which may be null.
 */
using System.Globalization;
using DrivingRange.Engine;

namespace DrivingRange.Game.Upgrades;

/// <summary>Balls per bucket.</summary>
public sealed class FairwayCapacity : UpgradeTrack
{
    public static FairwayCapacity? Instance => SceneSingleton<FairwayCapacity>.Get();
    public int capacity = 10;
    public override string TrackKey => "fairwayCapacity";
    public override string LevelTextValue => capacity.ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+1";
    protected override void ApplyEffect() => capacity = CapacityAt(currentLevel);
    public static int CapacityAt(int level) => 10 + level;
    public override string EffectAt(int level) => Whole(CapacityAt(level)) + " balls a bucket";
}

/// <summary>Coins per landed ball.</summary>
public sealed partial class FairwayBallValue : UpgradeTrack
{
    public static FairwayBallValue? Instance => SceneSingleton<FairwayBallValue>.Get();
    public float ballValue = 20f;
    public override string TrackKey => "fairwayBallValue";
    public override string LevelTextValue => "$" + displayPrice(ballValue);
    public override string NextLevelTextValue => "+10%";

    protected override void ApplyEffect()
    {
        ballValue = ValueAt(currentLevel, OlderGrowth);
    }

    /// <summary>
    /// Read from the save at each call, with a missing key counting as off; ballValue itself keeps
    /// its old figure until ApplyEffect runs again.
    /// </summary>
    private static bool OlderGrowth => Prefs.GetInt("Old_ballvalue_multiplier", 0) == 1;

    public override string EffectAt(int level) => "$" + displayPrice(ValueAt(level, OlderGrowth)) + " a ball";

    /// <summary>The ball value at a level, grown step by step (the older growth when <paramref name="olderGrowth"/>).</summary>
    public static float ValueAt(int level, bool olderGrowth)
    {
        float v = 20f;
        for (int i = 0; i < level; i++)
        {
            // i is the level being left, so the step from 15 to 16 is the first at 1.2. Level 2
            // gives 20 × 1.15 × 1.15 = 26.45. The two growths part only from i = 60, so values up
            // to level 60 are the same in both.
            float f = i < 15 ? 1.15f : i < 20 ? 1.2f
                : olderGrowth ? (i < 80 ? 1.15f : 1.1f)
                : (i < 60 ? 1.15f : 1.075f);
            v *= f;
        }
        return v;
    }
}

/// <summary>Size of the clubhouse's ball stock.</summary>
public sealed class FairwayStock : UpgradeTrack
{
    public static FairwayStock? Instance => SceneSingleton<FairwayStock>.Get();
    public int stock = 200;
    public override string TrackKey => "fairwayStock";
    public override string LevelTextValue => stock.ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+10";

    protected override void Start()
    {
        base.Start();
        updateClubhouse();
    }

    protected override void ApplyEffect()
    {
        stock = StockAt(currentLevel);
        UpgradedRange?.SetStockSize(stock);
    }

    public static int StockAt(int level) => 200 + 10 * level;
    public override string EffectAt(int level) => Whole(StockAt(level)) + " balls in stock";

    /// <summary>Fills the stock to its size (scene start and world switch).</summary>
    public void updateClubhouse() => UpgradedRange?.FillStock(stock);

    public override void reloadScene()
    {
        base.reloadScene();
        // Comes after the base call, so the fill uses the stock size that call leaves behind.
        updateClubhouse();
    }

    /// <summary>The ten new places of a bought level arrive filled.</summary>
    protected override void AfterPurchase()
    {
        // Must equal the step per level in StockAt: level 3 holds 230, level 4 holds 240.
        UpgradedRange?.AddToStock(10);
        updateStatus();
    }
}

/// <summary>Chance in percent that a new ball is golden.</summary>
public sealed class FairwayGoldenBall : UpgradeTrack
{
    public static FairwayGoldenBall? Instance => SceneSingleton<FairwayGoldenBall>.Get();
    public float goldenBallPercentage;
    public override string TrackKey => "fairwayGoldenBall";
    public override string LevelTextValue => "Lvl. " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+0.5%";

    protected override void ApplyEffect() => goldenBallPercentage = PercentageAt(currentLevel);

    public static float PercentageAt(int level)
    {
        float v = 0f;
        // Quarter steps add up exactly in a float: level 3 gives 0.75, level 100 reaches 25, and
        // higher levels stay there.
        for (int i = 0; i < level; i++)
            if (v < 25f) v += 0.25f;
        return v;
    }

    public override string EffectAt(int level) => Figure(PercentageAt(level), "0.##") + "% of new balls golden";
}
