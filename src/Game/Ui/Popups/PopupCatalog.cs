using System.Reflection;

namespace DrivingRange.Game.Ui.Popups;

/// <summary>
/// Every popup of the game, declared once: its triggers and panel callbacks (the contract between the menus and the
/// panels), whether it covers the range, and how it stacks. The menus open and close a popup through its declaration,
/// its builder builds the declaration, and a scene in which a declared popup was not built fails when it is built.
/// </summary>
public static class PopupCatalog
{
    public static readonly PopupDefinition Club = new("club", "clubMenuAnim", "clubMenuClose", nameof(MenusAnimator.openClubMenu), nameof(MenusAnimator.closeClubMenu), CoversRange: true);
    public static readonly PopupDefinition Worlds = new("worlds", "worldsMenuAnim", "worldsMenuClose", nameof(MenusAnimator.openWorldsMenu), nameof(MenusAnimator.closeWorldsMenu), CoversRange: true);
    public static readonly PopupDefinition WorldUnlock = new("worldUnlock", "worldUnlockAnim", "worldUnlockClose", nameof(MenusAnimator.openWorldUnlockMenu), nameof(MenusAnimator.closeWorldUnlockMenu), CoversRange: true);
    public static readonly PopupDefinition LevelUp = new("levelUp", "levelUpMenuAnim", "levelUpMenuClose", nameof(MenusAnimator.openLevelUpMenu), nameof(MenusAnimator.closeLevelUpMenu), CoversRange: true);
    public static readonly PopupDefinition AskLike = new("askLike", "askLikeGameAnim", "askLikeGameClose", nameof(MenusAnimator.openAskLikeMenu), nameof(MenusAnimator.closeAskLikeMenu));
    public static readonly PopupDefinition AskRate = new("askRate", "askRateAnim", "askRateClose", nameof(MenusAnimator.openAskRateMenu), nameof(MenusAnimator.closeAskRateMenu));
    public static readonly PopupDefinition Settings = new("settings", "settingsMenuAnim", "settingsMenuClose", nameof(MenusAnimator.openSettingsMenu), nameof(MenusAnimator.closeSettingsMenu), CoversRange: true);
    public static readonly PopupDefinition Statistics = new("statistics", "statisticsMenuAnim", "statisticsMenuClose",
        nameof(MenusAnimator.openStatisticsMenu), nameof(MenusAnimator.closeStatisticsMenu), CoversRange: true);
    /// <summary>The PAUSED overlay, open while the player has paused the game.</summary>
    public static readonly PopupDefinition Pause = new("pause", "pauseMenuAnim", "pauseMenuClose", nameof(MenusAnimator.openPauseMenu), nameof(MenusAnimator.closePauseMenu), CoversRange: true);
    /// <summary>Every key of the game, and what it does.</summary>
    public static readonly PopupDefinition Keys = new("keys", "keysMenuAnim", "keysMenuClose", nameof(MenusAnimator.openKeysMenu), nameof(MenusAnimator.closeKeysMenu), CoversRange: true);
    /// <summary>Every achievement with its progress; opened from the statistics or a toast.</summary>
    public static readonly PopupDefinition Achievements = new("achievements", "achievementsMenuAnim", "achievementsMenuClose",
        nameof(MenusAnimator.openAchievementsMenu), nameof(MenusAnimator.closeAchievementsMenu), CoversRange: true);
    /// <summary>The exit confirmation closes without an animation: its panel is hidden at once.</summary>
    public static readonly PopupDefinition Exit = new("exit", "exitAnim", null, nameof(MenusAnimator.openExitMenu), nameof(MenusAnimator.closeExitMenu));

    public static readonly PopupDefinition Offline = new("offlineEarnings", "offlineEarnings", "offlineEarningsCollect",
        nameof(MenusAnimator.openOfflineEarningsMenu), nameof(MenusAnimator.closeOfflineEarningsMenu));
    public static readonly PopupDefinition DailyGift = new("dailyRewards", "dailyRewardAnim", "dailyRewardClose",
        nameof(MenusAnimator.openDailyRewardsMenu), nameof(MenusAnimator.closeDailyRewardsMenu));
    /// <summary>The boosters shop, with the time swap offers; its confirmations and results open over it.</summary>
    public static readonly PopupDefinition BoostersInventory = new("boostersInventory", "boostersInventoryAnim", "boostersInventoryClose",
        nameof(MenusAnimator.openBoostersInventoryMenu), nameof(MenusAnimator.closeBoostersInventoryMenu), Host: true, CoversRange: true);
    public static readonly PopupDefinition BoosterPurchased = new("boosterPurchased", "boosterPurchasedAnim", "boosterPurchasedClose",
        nameof(MenusAnimator.openBoosterPurchasedMenu), nameof(MenusAnimator.closeBoosterPurchasedMenu), Over: true);
    public static readonly PopupDefinition UseBooster = new("useBooster", "useBoosterAnim", "useBoosterClose",
        nameof(MenusAnimator.openUseBoosterMenu), nameof(MenusAnimator.closeUseBoosterMenu), Over: true);
    public static readonly PopupDefinition SwapResult = new("timeSwap", "timeSwapAnim", "timeSwapClose",
        nameof(MenusAnimator.openTimeSwapMenu), nameof(MenusAnimator.closeTimeSwapMenu), Over: true);
    public static readonly PopupDefinition BeforePurchase = new("beforePurchase", "beforePurchaseAnim", "beforePurchaseClose",
        nameof(MenusAnimator.openBeforePurchaseMenu), nameof(MenusAnimator.closeBeforePurchaseMenu), Over: true);
    public static readonly PopupDefinition NotEnoughHC = new("notEnoughHC", "notEnoughHCAnim", "notEnoughHCClose",
        nameof(MenusAnimator.openNotEnoughHCMenu), nameof(MenusAnimator.closeNotEnoughHCMenu), Over: true);

    public static readonly PopupDefinition LandmarksScreen = new("landmarks", "landmarksMenuAnim", "landmarksMenuClose",
        nameof(MenusAnimator.openLandmarksMenu), nameof(MenusAnimator.closeLandmarksMenu), CoversRange: true);
    /// <summary>The reward popup the reward car and the drone share: the amount, collect, and three times as much after a video.</summary>
    public static readonly PopupDefinition RewardPopup = new("rewardCar", "rewardCarAnim", "rewardCarClose",
        nameof(MenusAnimator.openRewardCarMenu), nameof(MenusAnimator.closeRewardCarMenu), CoversRange: true);
    public static readonly PopupDefinition FeverOffer = new("saturdayNightFever", "saturdayNightFeverAnim", "saturdayNightFeverClose",
        nameof(MenusAnimator.openSaturdayNightFeverMenu), nameof(MenusAnimator.closeSaturdayNightFeverMenu), CoversRange: true);
    /// <summary>The fever night's call-to-action button, which comes and goes like a popup (on its own animator).</summary>
    public static readonly PopupDefinition FeverOfferButton = new("saturdayNightFeverButton", "saturdayNightFeverClick", "saturdayNightFeverClose",
        nameof(MenusAnimator2.openSaturdayNightClickButton), nameof(MenusAnimator2.closeSaturdayNightClickButton));
    /// <summary>
    /// The timed bonus's offer, a card in the left column that comes and goes like a popup (on its own animator); its
    /// callbacks are the offer's animation receiver's.
    /// </summary>
    public static readonly PopupDefinition TimedBonusOffer = new("bonusOffer", "bonus", "close", "openOffer", "closeOffer");
    /// <summary>The doubled earnings' offer: what a video gives, and its button.</summary>
    public static readonly PopupDefinition DoubleEarningsPopup = new("doubleEarnings", "doubleEarningsAnim", "doubleEarningsClose",
        nameof(MenusAnimator.openDoubleEarningsMenu), nameof(MenusAnimator.closeDoubleEarningsMenu), CoversRange: true);

    /// <summary>Every popup of the catalogue, in the order declared (declared last, so every one above is made).</summary>
    public static IReadOnlyList<PopupDefinition> All { get; } = typeof(PopupCatalog)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(PopupDefinition))
        .Select(f => (PopupDefinition)f.GetValue(null)!)
        .ToArray();
}
