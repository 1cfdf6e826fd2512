using DrivingRange.Game.Core;
using DrivingRange.Game.Services;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Range;

/// <summary>
/// A world is complete once all ten golfer places are bought and the cart fleet is at its last level.
/// Whichever of the two is bought last sends the completion event; a saved flag keeps it to once per world.
/// </summary>
public static class WorldCompletion
{
    public static void check(int world)
    {
        var range = GolfersTrainingGround.Instance;
        var cars = CarsCar.Instance;
        if (range is null || cars is null) return;
        if (range.numberOfGolfers != 10 || cars.currentLevel != 6) return;
        string key = SaveKeys.WorldCompleted(world);
        if (Prefs.getInt(key, 0) != 0) return;
        Prefs.setInt(key, 1);
        SDKBundleManager.track("world_" + (world + 1) + "_completed", ("level_range", levelRangeString(Prefs.getInt(SaveKeys.Level, 0))));
    }

    /// <summary>The level bracket reported with progress events.</summary>
    public static string levelRangeString(int level)
    {
        if (level < 6) return "1-5";
        if (level <= 10) return "6-10";
        if (level < 16) return "11-15";
        if (level <= 20) return "16-20";
        if (level <= 30) return "21-30";
        int x = (int)MathF.Floor(level / 10f - 0.1f) * 10;
        return (x + 1) + "-" + (x + 10);
    }
}
