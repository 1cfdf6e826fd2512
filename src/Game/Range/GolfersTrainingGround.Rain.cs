using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>The range's points for the rain bonus: where rain balls are launched from.</summary>
public sealed partial class GolfersTrainingGround
{
    /// <summary>The spawn points of the rain balls, high above the fairway.</summary>
    public Transform[] ballRainPosition = [];
}
