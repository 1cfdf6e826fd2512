namespace DrivingRange.Game.Scenes;

/// <summary>
/// Tuning of the club upgrades on the range. The fairway starts short and grows by one mown stripe per size
/// level up to the far edge; the view reaches a little past the fairway's end.
/// </summary>
public static class UpgradeSceneData
{
    /// <summary>Per fairway-size level, the far end of the fairway (world y).</summary>
    public static readonly float[] FairwayEndY = [15f, 18f, 21f, RangeLayout.FarEdgeY];

    /// <summary>Per fairway-size level, the top of the view (world y).</summary>
    public static readonly float[] FairwayViewTop = FairwayEndY.Select(y => y + 3f).ToArray();
}
