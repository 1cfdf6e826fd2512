using DrivingRange.Engine;

namespace DrivingRange.Game.Bonuses;

/// <summary>Whether doubled earnings are running. Only this state exists until the doubled earnings are built.</summary>
public sealed class DoubleEarnings : Component
{
    public static DoubleEarnings? Instance => SceneSingleton<DoubleEarnings>.Get();
    public bool active;
}
