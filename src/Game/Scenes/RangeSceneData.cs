using DrivingRange.Game.Range;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// Tuning of the golfer places. The second place is open to buy from the start so a new player soon has
/// two golfers; later places ask for a few more levels each and cost roughly three times the one before,
/// which at the level-0 earning rate (about 15 coins a second per golfer) spaces purchases through the
/// first hour. The level each place needs is the world's own (see its record).
/// </summary>
public static class RangeSceneData
{
    public static readonly float[] PlacePrice = [0f, 250f, 1_000f, 4_000f, 12_000f, 35_000f, 100_000f, 300_000f, 900_000f, 2_500_000f];

    /// <summary>A small white puff where a ball is struck, and a golden ring where one drops into a hole.</summary>
    public static readonly PuffLook StrikePuff = new(Palette.StrikePuff, 0.5f, 0.35f);
    public static readonly PuffLook HolePuff = new(Palette.Gold, 1.6f, 0.6f);
    /// <summary>A bought place rings out in a wide gold ring and a quicker white one.</summary>
    public static readonly PuffLook PurchaseRing = new(Palette.PurchaseRing, 4.2f, 0.8f), PurchaseSpark = new(Palette.PurchaseSpark, 2.6f, 0.45f);

    /// <summary>
    /// Boxes (world units about the object) that hold everything a golfer, a cart and a ball show (with their rings,
    /// hands and shadows, a ball high in its flight): the window skips what lies wholly off the screen at once.
    /// </summary>
    public static readonly (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) GolferExtent = (new(-1.5f, -1.5f), new(1.5f, 2.5f)),
        CartExtent = (new(-2f, -2f), new(2f, 2.5f)), BallExtent = (new(-1f, -2f), new(1f, 1.5f)),
        // A hole with its green and flag (or its test marker), a decoration on its spot (moved and sized a little at
        // random) and a sprinkler with its turning spray.
        HoleExtent = (new(-1.5f, -1f), new(1.5f, 1.6f)),
        DecorationExtent = (new(-1.6f, -1.6f), new(1.6f, 1.8f)), SprinklerExtent = (new(-1.8f, -1.8f), new(1.8f, 1.8f));

    /// <summary>The ring that shows a tapped golfer's or cart's hurry (world units).</summary>
    public static readonly System.Numerics.Vector2 GolferHurryRing = new(1.3f, 0.55f), CartHurryRing = new(1.9f, 1.4f);
    /// <summary>The crazy cart's flames: how many puffs a cart keeps, seconds between two, how long one lasts and how big it starts (world units).</summary>
    public const int CrazyTrailPuffs = 20;
    public const float CrazyTrailInterval = 0.03f, CrazyTrailLifetime = 0.5f, CrazyTrailSize = 0.6f;

    /// <summary>Payouts this close together (world units) and this soon after a floating text appeared add up in it.</summary>
    public const float TextMergeDistance = 0.9f, TextMergeSeconds = 0.35f;

    /// <summary>How many sparkles twinkle over the turf when the gardener is hired.</summary>
    public const int TurfShineStars = 24;

    /// <summary>The sprinklers beside the fairway (world y) and the seconds their arms take to turn once.</summary>
    public static readonly float[] SprinklerY = [5f, 15f];
    public const float SprinklerTurnSeconds = 1.8f;

    /// <summary>How high over a bought place its "SOLD!" stands and how long.</summary>
    public const float SoldRise = 1.2f, SoldSeconds = 1.2f;
}
