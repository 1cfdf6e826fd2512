using System.Numerics;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The geometry of the range in world units (y grows toward the far end of the fairway). The golfer places
/// stand in a row along the tee line, the clubhouse sits to their left, and the fairway stretches away from
/// the tee line. Every reference point the golfers, balls and carts move between is here (a world's holes and
/// targets are in its record).
/// </summary>
public static class RangeLayout
{
    public const int Places = 10;
    /// <summary>Width of one golfer place along the tee line.</summary>
    public const float PlaceWidth = 3f;
    /// <summary>x of the left edge of place 0.</summary>
    public const float FirstPlaceX = 0f;

    /// <summary>The baseline of the fairway: shot distances are measured along y from here.</summary>
    public const float TeeLineY = -3f;
    /// <summary>The far edge of the fairway.</summary>
    public const float FarEdgeY = 24f;
    public const float FairwayLeft = -1.5f;
    public const float FairwayRight = FirstPlaceX + Places * PlaceWidth + 1.5f;

    public const float HittingY = -4.3f;
    /// <summary>Height of a place's badges and bucket bar above its hitting spot.</summary>
    public const float BadgeOffsetY = 0.6f;
    public const float BucketBarOffsetY = 1.55f;
    /// <summary>Half the height of the price badge (a little over, so a view that reveals it keeps its edge clear).</summary>
    public const float BadgeHalfHeight = 0.5f;
    public const float WalkwayY = -7.2f;

    public static float PlaceCenterX(int place) => FirstPlaceX + PlaceWidth * (place + 0.5f);

    public static Vector2 HittingSpot(int place) => new(PlaceCenterX(place) - 0.35f, HittingY);
    public static Vector2 BallTee(int place) => new(PlaceCenterX(place) + 0.25f, HittingY + 0.45f);
    public static Vector2 WalkApproach(int place) => new(PlaceCenterX(place) - 0.35f, WalkwayY);
    public static Vector2 WalkExit(int place) => new(PlaceCenterX(place) + 0.9f, WalkwayY - 0.5f);
    /// <summary>The end (right edge) of each place along the tee line.</summary>
    public static Vector2 PlaceEnd(int place) => new(FirstPlaceX + PlaceWidth * (place + 1), HittingY);

    // The clubhouse, left of the places.
    public const float ClubhouseLeft = -10f;
    public const float ClubhouseRight = -2.4f;
    public const float ClubhouseBottom = -9.2f;
    public const float ClubhouseTop = -2.2f;
    // Golfers arrive from the car park below the view, queue at the counter and leave the same way.
    public static readonly Vector2 GolferEntrance = new(-1.0f, -11.9f);
    public static readonly Vector2 BucketCounter = new(-1.7f, -6.4f);
    public static readonly Vector2 GolferExit = new(-3.2f, -12.2f);
    public static readonly Vector2 BucketCoinText = new(-1.7f, -5.2f);

    // The conveyor belt that carries returned balls into the clubhouse.
    public static readonly Vector2 BeltStart = new(-1.2f, -1.7f);
    public static readonly Vector2 BeltEnd = new(-5.4f, -1.7f);

    /// <summary>The waypoints a full cart drives through to unload at the belt (the last one is the unloading spot).</summary>
    public static readonly Vector2[] CartDropWaypoints =
    [
        new(3.5f, 2.5f), new(1.5f, 1.0f), new(0.2f, 0.2f), new(-0.6f, -0.1f), new(-1.1f, -0.2f),
    ];

    /// <summary>Where the balls of the rain bonus are launched: high above the far end of the fairway, across its width.</summary>
    public static Vector2[] RainSpawnPoints()
    {
        var list = new List<Vector2>();
        for (int i = 0; i <= 8; i++) list.Add(new Vector2(FairwayLeft + i * (FairwayRight - FairwayLeft) / 8f, FarEdgeY + 9f));
        return list.ToArray();
    }

    public static readonly Vector2[] CartStartPoints = [new(-0.5f, 0.5f), new(1.5f, 1.5f), new(0f, 2.5f)];

    /// <summary>Points carts wander to when no ball is lying.</summary>
    public static Vector2[] CartWanderPoints()
    {
        var list = new List<Vector2>();
        for (int x = 0; x < 5; x++)
            for (int y = 0; y < 4; y++)
                list.Add(new Vector2(2f + x * 5.5f, 0.5f + y * 5.5f));
        return list.ToArray();
    }

    /// <summary>The four reach markers of golfer power, as y positions (near to far).</summary>
    public static readonly float[] ReachMarkersY = [6f, 12f, 18f, 23.5f];

    // The camera.
    /// <summary>Screen pixels per world unit at an interface scale of 1: a 1280 × 720 window shows 15 units of height.</summary>
    public const float ViewPixelsPerUnit = 48f;
    /// <summary>What a small window still shows across, zooming out for it: the clubhouse and the first two places.</summary>
    public const float ViewMinVisibleWidth = 17f;
    /// <summary>Lowest edge the view may show: just below the clubhouse entrance.</summary>
    public const float ViewBottom = -11.2f;
    /// <summary>World units shown left of the clubhouse and right of the last open place.</summary>
    public const float ViewMarginLeft = 1.0f;
    public const float ViewMarginRight = 2.5f;
    /// <summary>World units beyond the last bought place that still receive balls.</summary>
    public const float LandingMarginRight = 1.5f;
}
