using DrivingRange.Engine;

namespace DrivingRange.Game.Incentives;

/// <summary>Sits on the drone's picture: its tap goes to the drone, and the end of the vanish animation removes it.</summary>
public sealed class DroneButton : Component
{
    public Drone drone = null!;

    public void destroyDrone() => drone.destroyDrone();
}
