using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>The world being played, as the store says at this moment.</summary>
public static class CurrentWorld
{
    public static int Index => Prefs.GetInt(SaveKeys.CurrentWorld, 0);
}
