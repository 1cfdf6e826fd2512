namespace DrivingRange.Game.Ui.Popups;

/// <summary>Every popup of the game with its triggers and panel callbacks (the contract between the menus and the panels).</summary>
public static class PopupCatalog
{
    public static readonly PopupDefinition Landmarks = new("landmarks", "landmarksMenuAnim", "landmarksMenuClose", "openLandmarksMenu", "closeLandmarksMenu");
    public static readonly PopupDefinition Club = new("club", "clubMenuAnim", "clubMenuClose", "openClubMenu", "closeClubMenu");
    public static readonly PopupDefinition Worlds = new("worlds", "worldsMenuAnim", "worldsMenuClose", "openWorldsMenu", "closeWorldsMenu");
    public static readonly PopupDefinition WorldUnlock = new("worldUnlock", "worldUnlockAnim", "worldUnlockClose", "openWorldUnlockMenu", "closeWorldUnlockMenu");
    public static readonly PopupDefinition Cities = new("cities", "citiesMenuAnim", "citiesMenuClose", "openCitiesMenu", "closeCitiesMenu");
    public static readonly PopupDefinition LevelUp = new("levelUp", "levelUpMenuAnim", "levelUpMenuClose", "openLevelUpMenu", "closeLevelUpMenu");
    public static readonly PopupDefinition Settings = new("settings", "settingsMenuAnim", "settingsMenuClose", "openSettingsMenu", "closeSettingsMenu");
    public static readonly PopupDefinition SaturdayNightFever = new("saturdayNightFever", "saturdayNightFeverAnim", "saturdayNightFeverClose", "openSaturdayNightFeverMenu", "closeSaturdayNightFeverMenu");
    public static readonly PopupDefinition DoubleEarnings = new("doubleEarnings", "doubleEarningsAnim", "doubleEarningsClose", "openDoubleEarningsMenu", "closeDoubleEarningsMenu");
    public static readonly PopupDefinition RewardCar = new("rewardCar", "rewardCarAnim", "rewardCarClose", "openRewardCarMenu", "closeRewardCarMenu");
    public static readonly PopupDefinition AskLike = new("askLike", "askLikeGameAnim", "askLikeGameClose", "openAskLikeMenu", "closeAskLikeMenu");
    public static readonly PopupDefinition AskRate = new("askRate", "askRateAnim", "askRateClose", "openAskRateMenu", "closeAskRateMenu");
    public static readonly PopupDefinition BoostersInventory = new("boostersInventory", "boostersInventoryAnim", "boostersInventoryClose", "openBoostersInventoryMenu", "closeBoostersInventoryMenu");
    public static readonly PopupDefinition BoosterPurchased = new("boosterPurchased", "boosterPurchasedAnim", "boosterPurchasedClose", "openBoosterPurchasedMenu", "closeBoosterPurchasedMenu");
    public static readonly PopupDefinition NotEnoughHC = new("notEnoughHC", "notEnoughHCAnim", "notEnoughHCClose", "openNotEnoughHCMenu", "closeNotEnoughHCMenu");
    /// <summary>The exit confirmation closes without an animation: its panel is hidden at once.</summary>
    public static readonly PopupDefinition Exit = new("exit", "exitAnim", null, "openExitMenu", "closeExitMenu");
}
