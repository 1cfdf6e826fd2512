using DrivingRange.Engine;

namespace DrivingRange.Game.Bonuses;

/// <summary>The timed bonus that is running, if any, and its mode.</summary>
public sealed class Bonuses : Component
{
    public static Bonuses? Instance => SceneSingleton<Bonuses>.Get();
    public bool active;
    public bool goldenBallBonus;
    public bool tigerBonus;
    public bool crazyCarBonus;
    public bool rainBonus;

    public static bool IsActive => Instance?.active == true;
    public static bool Tiger => Instance is { active: true, tigerBonus: true };
    public static bool Golden => Instance is { active: true, goldenBallBonus: true };
    public static bool CrazyCar => Instance is { active: true, crazyCarBonus: true };
    public static bool Rain => Instance is { active: true, rainBonus: true };
}

/// <summary>The earnings multiplier of the booster that is running; 1 when none is.</summary>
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

/// <summary>Whether doubled earnings are running.</summary>
public sealed class DoubleEarnings : Component
{
    public static DoubleEarnings? Instance => SceneSingleton<DoubleEarnings>.Get();
    public bool active;
}
