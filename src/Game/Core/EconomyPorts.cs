using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>The popups the economy opens, and whether the world list is open (the menus answer).</summary>
public interface IEconomyMenus
{
    void openLevelUpMenu();
    void closeLevelUpMenu();
    void openWorldUnlockMenu();
    bool inWorldsMenu { get; }
}

/// <summary>Refreshes what depends on the balance after every change of the coins (the upgrade tracks answer).</summary>
public interface IAffordability
{
    void RefreshAffordability();
}

/// <summary>What a new world or a new level changes on the range (the range answers).</summary>
public interface IRangeReload
{
    /// <summary>Removes the old world's golfers, carts and balls and builds the range of the world now current.</summary>
    void RebuildForWorld();
    /// <summary>The level changed: the places show what they need now.</summary>
    void LevelChanged();
}

/// <summary>The golfers' and the carts' own pointing hands, which follow the tip on screen (the range answers).</summary>
public interface ITipPointers
{
    /// <summary>Every golfer (tip 0) or every cart (tip 1) shows or hides its hand.</summary>
    void CheckTipPointers(int tip);
    /// <summary>Adds the world box (lower left, upper right) of every golfer or cart that shows its hand, the hand included.</summary>
    void PointedAt(List<(System.Numerics.Vector2 Min, System.Numerics.Vector2 Max)> into);
    /// <summary>Adds the world box of the badge on the next place to buy, which the tip banner never covers.</summary>
    void BadgeAt(List<(System.Numerics.Vector2 Min, System.Numerics.Vector2 Max)> into);
}

/// <summary>Whether the compact screen layout is in use, for the money texts (the screen layout answers).</summary>
public interface ICompactLayout
{
    bool Compact { get; }
}

/// <summary>The light tap played on purchases, taps and level-ups (the settings answer).</summary>
public interface IVibration
{
    void doVibration();
}

/// <summary>Plays the tap when the saved setting allows it ("vibration" 0 means on).</summary>
public static class Vibration
{
    public static void TapIfOn()
    {
        if (Prefs.GetInt(SaveKeys.Vibration, 0) == 0) Scene.Current?.GetService<IVibration>()?.doVibration();
    }
}
