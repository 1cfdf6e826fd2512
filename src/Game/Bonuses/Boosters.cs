using DrivingRange.Engine;

namespace DrivingRange.Game.Bonuses;

/// <summary>The earnings multiplier of the booster that is running; 1 when none is. Only this state exists until the boosters are built.</summary>
public sealed class Boosters : Component
{
    public static Boosters? Instance => SceneSingleton<Boosters>.Get();
    public float currentBoosterMultiplier = 1f;

    /// <summary>The multiplier that applies to a payout: values below 1 do not count.</summary>
    public static float PayoutFactor
    {
        get
        {
            float m = Instance?.currentBoosterMultiplier ?? 1f;
            return m >= 1f ? m : 1f;
        }
    }
}
