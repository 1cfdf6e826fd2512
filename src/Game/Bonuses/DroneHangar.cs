using DrivingRange.Engine;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// Where a finished drone waits, hidden, for the next flight: a drone that vanished is kept here instead of going,
/// and the next one sent is that drone with every piece of its state put back, so a flight builds nothing once a
/// drone has flown. One drone is kept; another one finishing meanwhile goes as before.
/// </summary>
public sealed class DroneHangar(Func<Transform, Drone> build, Transform hangar)
{
    private Drone? kept;

    /// <summary>A drone ready to fly under <paramref name="parent"/>: the kept one once its updates have wound down, else a new one.</summary>
    public Drone Take(Transform parent)
    {
        var drone = kept;
        if (drone is null || !drone.droneParent.GameObject.IsDormant)
        {
            drone = build(parent);
            drone.finished = Keep;
            return drone;
        }
        kept = null;
        var root = drone.droneParent;
        root.SetParent(parent, worldPositionStays: false);
        // Drawn over what flies already, as a new drone would be.
        root.SetAsLastSibling();
        root.GameObject.SetActive(true);
        drone.Rewind();
        return drone;
    }

    private void Keep(Drone drone)
    {
        var root = drone.droneParent;
        if (kept is not null)
        {
            drone.Scene.Destroy(root.GameObject);
            return;
        }
        root.GameObject.SetActive(false);
        root.SetParent(hangar, worldPositionStays: false);
        kept = drone;
    }
}
