using DrivingRange.Engine;

namespace DrivingRange.Game.Bonuses;

/// <summary>The timed bonus that is running, if any, and its mode. The bonuses themselves come with the timed offers; until then this only holds the state that the payouts read.</summary>
public sealed class Bonuses : Component
{
    public static Bonuses? Instance => SceneSingleton<Bonuses>.Get();
    public bool active;
    public bool goldenBallBonus;
    public bool tigerBonus;
    public bool crazyCarBonus;
    public bool rainBonus;

    public static bool Tiger => Instance is { active: true, tigerBonus: true };
    public static bool Golden => Instance is { active: true, goldenBallBonus: true };
    public static bool CrazyCar => Instance is { active: true, crazyCarBonus: true };
    public static bool Rain => Instance is { active: true, rainBonus: true };
}
