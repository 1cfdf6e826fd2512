using System.Numerics;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The city district: a grid of avenues and streets around blocks of buildings, parks and the five landmark
/// plazas, placed far to the side of the range (the city view looks there). The district grows in three sizes
/// from its centre; customers wait at the kerbs of the blocks of the current size.
/// </summary>
public static class CitySceneData
{
    /// <summary>Where the city's centre lies in the world (well away from the range).</summary>
    public static readonly Vector2 Origin = new(3000f, 0f);

    /// <summary>The avenues (x) and streets (y) through the city, relative to its centre.</summary>
    public static readonly float[] Avenues = [-320, -240, -160, -80, 0, 80, 160, 240, 320];
    public static readonly float[] Streets = [-225, -150, -75, 0, 75, 150, 225];

    /// <summary>
    /// How far the green country reaches beyond the outer roads (world units): far enough that the camera never
    /// looks past it, zoomed out over the largest district at a pan bound, on windows up to four times as wide as
    /// tall. The fever night covers the same ground.
    /// </summary>
    public const float CountryMargin = 1000f;

    /// <summary>A road's width (two lanes) and how far a car keeps right of the centre line.</summary>
    public const float RoadWidth = 14f, LaneOffset = 3.5f, SidewalkWidth = 3.5f;
    /// <summary>How far from the centre line a customer stands at the kerb (within the taxis' pick-up radius).</summary>
    public const float KerbDistance = 7.2f;

    /// <summary>
    /// The blocks between the roads, top row first, one letter each: B buildings, P a park, W a park with a pond,
    /// 0 to 4 a landmark's plaza.
    /// </summary>
    public static readonly string[] Blocks =
    [
        "PBBWBBBB",
        "BB4BBPBB",
        "BPB0BB1B",
        "BBWBB2BP",
        "B3BPBBBB",
        "PBBBWBPB",
    ];

    /// <summary>
    /// Half the width and height of the district of each size, around the centre. The camera may pan as far as the
    /// district reaches, so that the view can centre on any of its customers on a window of any shape.
    /// </summary>
    public static readonly Vector2[] DistrictHalf = [new(160, 75), new(240, 150), new(320, 225)];

    /// <summary>The camera's size (half the visible height) for each city size: a bigger city is seen from further.</summary>
    public static readonly float[] ZoomCity = [135f, 175f, 230f];
    /// <summary>The closest the wheel zooms in, at every city size (it zooms out as far as the size's own view).</summary>
    public const float ClosestZoom = 80f;
    /// <summary>The zoom range that the sizes of the markers follow.</summary>
    public const float MinZoom = 135f, MaxZoom = 230f;
    /// <summary>Camera size units per wheel notch.</summary>
    public const float ZoomPerNotch = 9f;

    /// <summary>The landmarks' names.</summary>
    public static readonly string[] LandmarkNames = ["Clock Tower", "Harbour Fountain", "City Stadium", "Opera House", "Sky Needle"];

    /// <summary>The taxi and the reward car (world units).</summary>
    public static readonly Vector2 TaxiSize = new(13f, 7f);
    /// <summary>How far the taxi's tap target reaches (a little beyond the car, so it is easy to hit).</summary>
    public const float TaxiTapRadius = 10f;
    /// <summary>The reward car's tap target, and how long it waits to be tapped (seconds).</summary>
    public const float RewardCarTapRadius = 10f, RewardCarLifetime = 50f;

    /// <summary>The fever night's length in minutes.</summary>
    public const int FeverMinutes = 10;

    /// <summary>
    /// The highest level of each city upgrade. Taxis: 101 taxis (and as many customers) at most, some three times
    /// the fleet of the fully built city; speed: three times the start speed; fare: about 1.6 trillion coins a ride
    /// at the top, far from the largest balance. Beyond them nothing is sold, and a save holding more is brought
    /// back at start.
    /// </summary>
    public const int TaxisMaxLevel = 100, SpeedMaxLevel = 100, FareMaxLevel = 500;
}
