using System.Globalization;
using DrivingRange.Engine;

namespace DrivingRange.Game.City;

/// <summary>The fare every ride pays.</summary>
public sealed partial class Fare : CityUpgrade
{
    public static Fare? Instance => SceneSingleton<Fare>.Get();
    public float startFare = 15f, currentFare = 15f;
    public int startPrice = 50;

    protected override string LevelKey(int city) => CityKeys.FareLevel(city);

    public static int PriceAt(int level, int startPrice)
    {
        float a = startPrice;
        for (int i = 0; i < level; i++) a = MathF.Truncate(a * 1.2f);
        return (int)a;
    }

    /// <summary>A fifth more per level up to level 10 (three times the start), then ten per cent a level to 18 and five after.</summary>
    public static float FareAt(int level, float startFare)
    {
        if (level <= 10) return startFare * (1f + 0.2f * level);
        float f = startFare * 3f;
        for (int i = 10; i < Math.Min(level, 18); i++) f *= 1.1f;
        for (int i = 18; i < Math.Max(level, 18); i++) f *= 1.05f;
        return f;
    }

    protected override void Recompute()
    {
        currentPrice = PriceAt(currentLevel, startPrice);
        currentFare = FareAt(currentLevel, startFare);
    }

    public override string MultiplierText => Multiplier(1f + 0.2f * currentLevel, "F1", 0.05f);
}
