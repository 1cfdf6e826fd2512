namespace DrivingRange.Game.Scenes;

/// <summary>
/// The tuning of the boosters, the time swap and the offline popup (the dollars a player earns are in
/// <see cref="DollarSceneData"/>); of the timed
/// bonuses, the rain, the doubled earnings and the drone.
/// </summary>
public static class BonusSceneData
{
    /// <summary>What each running booster slot adds to the multiplier: the video slot, then the item slots 1–4.</summary>
    public static readonly int[] BoosterMultipliers = [2, 2, 2, 3, 5];
    /// <summary>The dollar price of each booster kind (30 min ×2, 3 h ×2, 24 h ×2, 5 min ×3, 30 min ×3, 5 min ×5).</summary>
    public static readonly int[] BoosterPrices = [20, 60, 180, 15, 45, 40];
    /// <summary>The dollar price of the one, four and twenty-four hour time swaps.</summary>
    public static readonly int[] TimeSwapPrices = [30, 100, 400];
    /// <summary>The counting number of the offline popup waits this long before it pulses (the popup opens meanwhile).</summary>
    public const float OfflinePulseWait = 0.35f;
    /// <summary>Width of the offline popup's two bars.</summary>
    public const float OfflineBarWidth = 330f;

    // The timed bonuses on screen (the bonuses themselves are in their catalog).
    /// <summary>The left column under the top bar: its top, where the doubled earnings stand, and the timed bonuses below them.</summary>
    public const float LeftColumnTop = 146f, LeftColumnGap = 8f;
    public const float ChipWidth = 236f, ChipHeight = 52f, ExtendHeight = 40f;
    public const float OfferWidth = 300f, OfferHeight = 118f, OfferCircle = 90f;
    /// <summary>Where the timed bonuses stand: under the doubled earnings with their lengthening offer.</summary>
    public const float TimedBonusTop = LeftColumnTop + ChipHeight + 6f + ExtendHeight + LeftColumnGap;

    // Doubled earnings.
    /// <summary>Minutes of one run (a second video adds 15).</summary>
    public const int DoubleEarningsMinutes = 5;
    /// <summary>
    /// The vertical offset of the doubled earnings' controls in each state: running and lengthened, running, not
    /// running, switched off. The timer stands where the offer was, so the controls keep their place.
    /// </summary>
    public static readonly float[] DoubleEarningsOffsets = [0f, 0f, 0f, 0f];

    // The drone.
    /// <summary>Where a drone's shadow falls from it (world units), and how fast its rotors turn (degrees a second).</summary>
    public static readonly System.Numerics.Vector2 DroneShadowOffset = new(0.7f, -1.5f);
    public const float DroneRotorSpeed = 1440f;
    /// <summary>Seconds of the vanish when a drone is tapped or has flown off.</summary>
    public const float DroneVanishSeconds = 0.45f;
    /// <summary>How far from its middle a click still hits the drone (world units; generous, it is moving).</summary>
    public const float DroneTapRadius = 1.4f;
    /// <summary>How big the drone and its shadow show, against their drawn size.</summary>
    public const float DroneScale = 1.4f;
    /// <summary>The points a drone wanders between, as shares of the open part of the view (columns × rows), and how far outside it drones come and go.</summary>
    public const int DroneColumns = 4, DroneRows = 3;
    public const float DroneAreaMargin = 0.15f, DroneEntryOutside = 2.5f;
}
