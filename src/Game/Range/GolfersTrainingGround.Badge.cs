using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

public sealed partial class GolfersTrainingGround
{
    /// <summary>
    /// The world box (lower left, upper right) of the badge on the next place to buy (its price, or the level it
    /// waits for), or null when every place is bought or the badge is hidden.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? NextPlaceBadge()
    {
        if (numberOfGolfers >= Places) return null;
        int k = numberOfGolfers;
        var badge = lockedPriceObject[k].ActiveInHierarchy ? lockedPriceObject[k] : lockedLevelObject[k];
        if (!badge.ActiveInHierarchy) return null;
        var half = (badge.GetComponent<Clickable>()?.Box ?? new Vector2(2f, 0.8f)) / 2f;
        var c = badge.Transform.Position.XY();
        return (c - half, c + half);
    }
}
