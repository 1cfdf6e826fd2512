/*
 * Turns the upgrade level into a price and a speed multiplier. Vehicles multiply that by
 * defaultTaxiSpeed in updateSpeedTaxi, so currentSpeed must be recomputed before LevelChanged
 * calls them.
 */
using System.Globalization;
using DrivingRange.Engine;

namespace DrivingRange.Game.City;

/// <summary>The taxis' speed: two per cent more per level.</summary>
public sealed partial class Speed : CityUpgrade
{
    public static Speed? Instance => SceneSingleton<Speed>.Get();
    public float startSpeed = 1f, defaultTaxiSpeed = 25f, currentSpeed = 1f;
    public int startPrice = 80;

    protected override string LevelKey(int city) => CityKeys.SpeedLevel(city);

    public static int PriceAt(int level, int startPrice)
    {
        float a = startPrice;
        // Truncating at every step makes each price build on the whole-coin one before: 80 gives
        // 104, 135, then 175.
        for (int i = 0; i < level; i++) a = MathF.Truncate(a * 1.3f);
        return (int)a;
    }

    /// <summary>
    /// Linear, not compounded: level 10 gives 1.2 times startSpeed.
    /// </summary>
    public static float SpeedAt(int level, float startSpeed) => startSpeed * (1f + 0.02f * level);

    protected override void Recompute()
    {
        currentPrice = PriceAt(currentLevel, startPrice);
        currentSpeed = SpeedAt(currentLevel, startSpeed);
    }

    public override string MultiplierText => Multiplier(1f + 0.02f * currentLevel, "F2", 0.025f);

    /// <summary>Every vehicle takes the new speed.</summary>
    protected override void LevelChanged()
    {
        if (CostumerManager.Instance is { } m)
            foreach (var t in m.taxis) t.updateSpeedTaxi();
        // Reward cars are not Taxi objects, so the taxis list cannot hold them.
        foreach (var car in Scene.FindComponents<TaxiRewardCar>()) car.updateSpeedTaxi();
    }
}
