using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// Receives the key-frame callbacks of the popup animations: shows a popup's panel when its opening starts,
/// refreshes what it shows, and hides it when its closing has ended.
/// </summary>
public sealed partial class MenusAnimator : Component
{
    public static MenusAnimator? Instance => SceneSingleton<MenusAnimator>.Get();

    /// <summary>The panels of every popup; those of features not built yet stay empty until their builders fill them.</summary>
    public GameObject? landmarksMenu, clubMenu, levelUpMenu, settingsMenu, offlineEarningsMenu,
        saturdayNightFeverMenu, doubleEarningsMenu, rewardCarMenu, askLikeMenu, askRateMenu, worldsMenu,
        worldUnlockMenu, boostersInventoryMenu, boosterPurchasedMenu, timeSwapMenu, dailyRewardsMenu,
        useBoosterMenu, exitMenu, beforePurchaseMenu, notEnoughHCMenu;
    /// <summary>The statistics popup's panel, and the achievements'.</summary>
    public GameObject? statisticsMenu, achievementsMenu;

    private static void Show(GameObject? panel, bool visible) => panel?.SetActive(visible);

    public void openClubMenu()
    {
        Show(clubMenu, true);
        Scene.GetService<IUpgradePricing>()?.CheckPrices(club: true);
    }

    public void closeClubMenu() => Show(clubMenu, false);

    /// <summary>The settings open on their first page.</summary>
    public void openSettingsMenu()
    {
        Show(settingsMenu, true);
        DisplaySettings.Instance?.closePage();
    }

    public void closeSettingsMenu() => Show(settingsMenu, false);

    /// <summary>The statistics are filled in as the panel shows, so it never opens with old figures.</summary>
    public void openStatisticsMenu()
    {
        Show(statisticsMenu, true);
        StatisticsPanel.Instance?.refresh();
    }

    public void closeStatisticsMenu() => Show(statisticsMenu, false);

    /// <summary>Fills the achievements in as their panel shows (the achievements' builder sets it).</summary>
    public Action? AchievementsRefresh;

    /// <summary>The achievements are filled in as the panel shows.</summary>
    public void openAchievementsMenu()
    {
        Show(achievementsMenu, true);
        AchievementsRefresh?.Invoke();
    }

    public void closeAchievementsMenu() => Show(achievementsMenu, false);
}
