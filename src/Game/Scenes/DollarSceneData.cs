namespace DrivingRange.Game.Scenes;

/// <summary>
/// Where a player's dollars come from besides the achievements (each pays what its catalog entry says), all in one
/// table; the reasons for the amounts are in docs/headless.md, under the balancing run. A booster costs 15 to 180
/// dollars and a time swap 30 to 400.
/// </summary>
public static class DollarSceneData
{
    /// <summary>Dollars at every level-up, and at every fifth level instead.</summary>
    public const int LevelUp = 1, EveryFifthLevel = 2;

    /// <summary>
    /// The daily gift of a player without entitlements, and the supporters' larger ones (VIP and gold card, which add
    /// up); a supporter gets the larger gift, not both.
    /// </summary>
    public const int DailyGift = 20, VipDailyGift = 80, GoldCardDailyGift = 100;

    /// <summary>The chance that a tapped drone or a reward car brings dollars besides its coins, and how many.</summary>
    public const float DroneChance = 0.1f, RewardCarChance = 0.1f;
    public const int DroneDollars = 3, RewardCarDollars = 3;
}
