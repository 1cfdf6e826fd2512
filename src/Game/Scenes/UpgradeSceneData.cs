using System.Numerics;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// Tuning of the club upgrades on the range. The fairway starts short and grows by one mown stripe per size
/// level up to the far edge; the view reaches a little past the fairway's end. Each world gets a fourth
/// target further out, worth aiming at once the range has most of its golfers.
/// </summary>
public static class UpgradeSceneData
{
    /// <summary>Per fairway-size level, the far end of the fairway (world y).</summary>
    public static readonly float[] FairwayEndY = [15f, 18f, 21f, RangeLayout.FarEdgeY];

    /// <summary>Per fairway-size level, the top of the view (world y).</summary>
    public static readonly float[] FairwayViewTop = FairwayEndY.Select(y => y + 3f).ToArray();

    /// <summary>The fourth target of each world: centre, half size, placed golfers it needs.</summary>
    public static readonly (Vector2 Center, Vector2 HalfSize, int MinGolfers)[] FourthTarget =
    [
        (new(24.0f, 12.5f), new(1.5f, 0.95f), 8),
        (new(25.0f, 13.0f), new(1.5f, 0.95f), 8),
        (new(9.5f, 12.0f), new(1.5f, 0.95f), 8),
        (new(5.0f, 13.5f), new(1.5f, 0.95f), 8),
    ];
}
