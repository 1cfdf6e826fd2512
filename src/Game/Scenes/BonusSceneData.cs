namespace DrivingRange.Game.Scenes;

/// <summary>The tuning of the hard currency, the boosters, the time swap, the daily gift and the offline popup.</summary>
public static class BonusSceneData
{
    /// <summary>What each running booster slot adds to the multiplier: the video slot, then the item slots 1–4.</summary>
    public static readonly int[] BoosterMultipliers = [2, 2, 2, 3, 5];
    /// <summary>The dollar price of each booster kind (30 min ×2, 3 h ×2, 24 h ×2, 5 min ×3, 30 min ×3, 5 min ×5).</summary>
    public static readonly int[] BoosterPrices = [20, 60, 180, 15, 45, 40];
    /// <summary>The dollar price of the one, four and twenty-four hour time swaps.</summary>
    public static readonly int[] TimeSwapPrices = [30, 100, 400];
    /// <summary>The daily gift of each entitlement.</summary>
    public const int VipDailyDollars = 80, GoldCardDailyDollars = 100;
    /// <summary>The counting number of the offline popup waits this long before it pulses (the popup opens meanwhile).</summary>
    public const float OfflinePulseWait = 0.35f;
    /// <summary>Width of the offline popup's two bars.</summary>
    public const float OfflineBarWidth = 330f;
}
