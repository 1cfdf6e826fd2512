namespace DrivingRange.Game.Ui.Popups;

/// <summary>
/// Every popup built in the game, with its triggers and panel callbacks (the contract between the menus and the
/// panels). A feature's popup is declared here when the feature is built; until then its triggers open nothing.
/// </summary>
public static class PopupCatalog
{
    public static readonly PopupDefinition Club = new("club", "clubMenuAnim", "clubMenuClose", nameof(MenusAnimator.openClubMenu), nameof(MenusAnimator.closeClubMenu));
    public static readonly PopupDefinition Worlds = new("worlds", "worldsMenuAnim", "worldsMenuClose", nameof(MenusAnimator.openWorldsMenu), nameof(MenusAnimator.closeWorldsMenu));
    public static readonly PopupDefinition WorldUnlock = new("worldUnlock", "worldUnlockAnim", "worldUnlockClose", nameof(MenusAnimator.openWorldUnlockMenu), nameof(MenusAnimator.closeWorldUnlockMenu));
    public static readonly PopupDefinition LevelUp = new("levelUp", "levelUpMenuAnim", "levelUpMenuClose", nameof(MenusAnimator.openLevelUpMenu), nameof(MenusAnimator.closeLevelUpMenu));
    public static readonly PopupDefinition AskLike = new("askLike", "askLikeGameAnim", "askLikeGameClose", nameof(MenusAnimator.openAskLikeMenu), nameof(MenusAnimator.closeAskLikeMenu));
    public static readonly PopupDefinition AskRate = new("askRate", "askRateAnim", "askRateClose", nameof(MenusAnimator.openAskRateMenu), nameof(MenusAnimator.closeAskRateMenu));
    public static readonly PopupDefinition Settings = new("settings", "settingsMenuAnim", "settingsMenuClose", nameof(MenusAnimator.openSettingsMenu), nameof(MenusAnimator.closeSettingsMenu));
    /// <summary>The exit confirmation closes without an animation: its panel is hidden at once.</summary>
    public static readonly PopupDefinition Exit = new("exit", "exitAnim", null, nameof(MenusAnimator.openExitMenu), nameof(MenusAnimator.closeExitMenu));
}
