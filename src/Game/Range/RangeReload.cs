using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Range;

/// <summary>What a new world or a new level does to the range.</summary>
public sealed class RangeReload(Scene scene, UpgradeTrackRegistry tracks) : IRangeReload
{
    /// <summary>
    /// The old world's balls go back to the pool unpaid, its carts and golfers go at once (so none of their
    /// pending steps can act on the new world), then the clubhouse, the cart fleet, the places and every
    /// other track load the new world.
    /// </summary>
    public void RebuildForWorld()
    {
        // The balls first: a ball rolling into a cart hangs under the cart, and destroying the cart would take it along.
        var range = GolfersTrainingGround.Instance;
        if (range is not null)
            foreach (var ball in range.AllBalls)
                if (ball.GameObject.ActiveSelf) ball.destroyBallChangedWorld();
        BonusRain.Instance?.ReturnAll();
        foreach (var car in scene.FindComponents<GolfCar>()) scene.DestroyImmediate(car.GameObject);
        foreach (var golfer in scene.FindComponents<Golfer>()) scene.DestroyImmediate(golfer.GameObject);
        Clubhouse.Instance?.reloadScene();
        tracks.ReloadBeforeRange();
        range?.reloadScene();
        tracks.ReloadAfterRange();
    }

    public void LevelChanged() => GolfersTrainingGround.Instance?.updateStatus(false);
}
