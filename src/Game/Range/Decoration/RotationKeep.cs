using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>Keeps its object upright in the world (at a fixed turn) whatever its parent does.</summary>
public sealed class RotationKeep : Component
{
    public int x, y, z;

    protected override void Update() => Transform.Rotation = z;
}
