using DrivingRange.Engine;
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
    public static void Check(int world)
    {
        var range = GolfersTrainingGround.Instance;
        var cars = CarsCar.Instance;
        if (range is null || cars is null) return;
        if (range.numberOfGolfers != 10 || cars.currentLevel != 6) return;
        string key = SaveKeys.WorldCompleted(world);
        if (Prefs.GetInt(key, 0) != 0) return;
        Prefs.SetInt(key, 1);
        SDKBundleManager.Track("world_" + (world + 1) + "_completed", ("level_range", Level.levelRangeString(Prefs.GetInt(SaveKeys.Level, 0))));
    }
}
