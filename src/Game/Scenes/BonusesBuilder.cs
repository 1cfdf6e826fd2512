using DrivingRange.Engine;
using DrivingRange.Game.Bonuses;
using BonusState = DrivingRange.Game.Bonuses.Bonuses;

namespace DrivingRange.Game.Scenes;

/// <summary>Creates the state of the timed bonuses, the boosters and the doubled earnings that every payout reads.</summary>
public static class BonusesBuilder
{
    public static void Build(Scene scene, Transform systems)
    {
        var bonuses = Make.Node(scene, "Bonuses", systems).Transform;
        Make.Node(scene, "Bonuses", bonuses).AddComponent(new BonusState());
        Make.Node(scene, "Boosters", bonuses).AddComponent(new Boosters());
        Make.Node(scene, "DoubleEarnings", bonuses).AddComponent(new DoubleEarnings());
    }
}
