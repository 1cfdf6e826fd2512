using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>The boosters shop opens from level 5: its button shows from then on, and so does the tip that points at it.</summary>
public static class BoosterShopAccess
{
    public const int FromLevel = 5;

    public static bool Open => Prefs.GetInt(SaveKeys.Level, 0) >= FromLevel;
}
