using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.City;

/// <summary>The number of taxis: one more per level, and the city grows with it.</summary>
public sealed partial class Taxis : CityUpgrade
{
    public static Taxis? Instance => SceneSingleton<Taxis>.Get();
    public float startTaxis = 1f, currentTaxis;
    public int startPrice = 50;

    protected override string LevelKey(int city) => CityKeys.TaxisLevel(city);

    /// <summary>The price at level L: the start price, then 200, 500, and growing by level band (whole coins at each step).</summary>
    public static int PriceAt(int level, int startPrice)
    {
        float a = startPrice;
        for (int i = 0; i < level; i++)
        {
            if (i == 0) a = 200;
            else if (i == 1) a = 500;
            else if (i <= 3) a *= 2f;
            else if (i <= 6) a *= 1.5f;
            else if (i <= 14) a *= 1.08f;
            else if (i <= 19) a *= 1.12f;
            else if (i <= 29) a *= 1.16f;
            else a *= 1.1f;
            a = MathF.Truncate(a);
        }
        return (int)a;
    }

    protected override void Recompute()
    {
        currentPrice = PriceAt(currentLevel, startPrice);
        currentTaxis = startTaxis + currentLevel;
    }

    public override string MultiplierText => "X" + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);

    protected override void Bought()
    {
        Achieve.Changed(AchievementWatch.TaxiLevel);
        TaxiManager.Instance?.checkTaxis();
        CostumerManager.Instance?.updateCostumersAndCity();
    }
}
