using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Ui;

/// <summary>The open and close operations of every popup, with the flags each one sets and clears.</summary>
public sealed partial class Menus
{
    /// <summary>The labels of the spending confirmation that show the amount asked.</summary>
    public List<Label> beforePurchaseAmountText = new();

    public void openLandmarksMenu()
    {
        animator.SetTrigger("landmarksMenuAnim");
        menuOpen = true;
    }

    public void closeLandmarksMenu()
    {
        animator.SetTrigger("landmarksMenuClose");
        menuOpen = false;
    }

    public void openWorldsMenu()
    {
        animator.SetTrigger("worldsMenuAnim");
        menuOpen = true;
        inWorldsMenu = true;
        ShowHands(false);
    }

    public void closeWorldsMenu()
    {
        animator.SetTrigger("worldsMenuClose");
        menuOpen = false;
        inWorldsMenu = false;
        PopUpInterstitial();
        ShowHands(true);
    }

    /// <summary>The world-unlocked popup takes the place of the world list, which closes under it.</summary>
    public void openWorldUnlockMenu()
    {
        if (animator.StateOf("worldsMenuClose") is "opening" or "shown") animator.SetTrigger("worldsMenuClose");
        animator.SetTrigger("worldUnlockAnim");
        menuOpen = true;
        inWorldsMenu = false;
        ShowHands(false);
    }

    /// <summary>The hints at the worlds button stay hidden after a world was opened.</summary>
    public void closeWorldUnlockMenu()
    {
        animator.SetTrigger("worldUnlockClose");
        inWorldsMenu = false;
        menuOpen = false;
    }

    public void openCitiesMenu()
    {
        animator.SetTrigger("citiesMenuAnim");
        menuOpen = true;
    }

    public void closeCitiesMenu()
    {
        animator.SetTrigger("citiesMenuClose");
        menuOpen = false;
    }

    public void openLevelUpMenu()
    {
        animator.SetTrigger("levelUpMenuAnim");
        menuOpen = true;
    }

    /// <summary>After a level-up the player may be asked whether they like the game; if not, an interstitial may follow.</summary>
    public void closeLevelUpMenu()
    {
        animator.SetTrigger("levelUpMenuClose");
        menuOpen = false;
        int levelUp = Prefs.GetInt("Interstitial_LevelUp", 0), closePopup = Prefs.GetInt("Interstitial_ClosePopup", 0);
        bool asked = askLikeGame();
        if (!LevelUpInterstitialDue(asked, levelUp, closePopup)) return;
        Ads.Instance?.interstitialLevelUpShow();
        Ads.Instance?.ShowInterstitial();
    }

    /// <summary>The like prompt and the level-up interstitial never both follow one level-up.</summary>
    public static bool LevelUpInterstitialDue(bool likePromptShown, int interstitialLevelUp, int interstitialClosePopup) =>
        !likePromptShown && (interstitialLevelUp == 1 || interstitialClosePopup == 1);

    public void openSettingsMenu()
    {
        SettingsGame.Instance?.checkBackup();
        animator.SetTrigger("settingsMenuAnim");
        menuOpen = true;
    }

    public void closeSettingsMenu()
    {
        animator.SetTrigger("settingsMenuClose");
        menuOpen = false;
        PopUpInterstitial();
    }

    /// <summary>The player's statistics with the earnings chart; closing it asks for no advertisement.</summary>
    public void openStatisticsMenu()
    {
        animator.SetTrigger("statisticsMenuAnim");
        menuOpen = true;
    }

    public void closeStatisticsMenu()
    {
        animator.SetTrigger("statisticsMenuClose");
        menuOpen = false;
    }

    /// <summary>The achievements with their progress; closing it asks for no advertisement.</summary>
    public void openAchievementsMenu()
    {
        animator.SetTrigger("achievementsMenuAnim");
        menuOpen = true;
    }

    public void closeAchievementsMenu()
    {
        animator.SetTrigger("achievementsMenuClose");
        menuOpen = false;
    }

    /// <summary>The statistics' ACHIEVEMENTS button: the statistics close and the achievements open once they have gone.</summary>
    public void statisticsToAchievements()
    {
        closeStatisticsMenu();
        openAchievementsMenu();
    }

    public void openSaturdayNightFeverClick()
    {
        animator2.SetTrigger("saturdayNightFeverClick");
        saturdayNightDoingAnim = true;
    }

    public void clickedSaturdayNight()
    {
        animator2.SetTrigger("saturdayNightFeverClose");
        saturdayNightDoingAnim = false;
    }

    public void openSaturdayNightFever()
    {
        animator.SetTrigger("saturdayNightFeverAnim");
        menuOpen = true;
        saturdayNightPopUpOpen = true;
        clickedSaturdayNight();
    }

    public void closeSaturdayNightFever()
    {
        animator.SetTrigger("saturdayNightFeverClose");
        menuOpen = false;
        saturdayNightPopUpOpen = false;
    }

    public void openDoubleEarningsClick()
    {
        animator3.SetTrigger("saturdayNightFeverClick");
        doubleEarningsDoingAnim = true;
    }

    public void clickedDoubleEarnings()
    {
        animator3.SetTrigger("saturdayNightFeverClose");
        doubleEarningsDoingAnim = false;
    }

    public void openDoubleEarnings()
    {
        animator.SetTrigger("doubleEarningsAnim");
        menuOpen = true;
        doubleEarningsPopUpOpen = true;
        clickedDoubleEarnings();
    }

    public void closeDoubleEarnings()
    {
        animator.SetTrigger("doubleEarningsClose");
        menuOpen = false;
        doubleEarningsPopUpOpen = false;
    }

    public void openBonus()
    {
        animatorBonus.ResetTrigger("close");
        animatorBonus.SetTrigger("bonus");
    }

    public void closeBonus()
    {
        animatorBonus.ResetTrigger("bonus");
        animatorBonus.SetTrigger("close");
    }

    public void openRewardCar()
    {
        RewardFaces.Instance?.Show(RewardGiver.Car);
        animator.SetTrigger("rewardCarAnim");
        menuOpen = true;
        rewardCarPopUpOpen = true;
    }

    public void closeRewardCar()
    {
        animator.SetTrigger("rewardCarClose");
        menuOpen = false;
        rewardCarPopUpOpen = false;
    }

    /// <summary>The drone's reward shares the reward car's popup; its amount is worked out as it opens.</summary>
    public void openRewardDrone()
    {
        RewardFaces.Instance?.Show(RewardGiver.FlyingDrone);
        animator.SetTrigger("rewardCarAnim");
        Scene.GetService<IBonusPopups>()?.chooseDroneReward();
        menuOpen = true;
        rewardCarPopUpOpen = true;
    }

    public void closeRewardDrone()
    {
        animator.SetTrigger("rewardCarClose");
        menuOpen = false;
        rewardCarPopUpOpen = false;
        PopUpInterstitial();
    }

    /// <summary>The booster inventory opens only above level 4; opening it completes the tip that points at it.</summary>
    public void openBoostersMenu()
    {
        if (!BoosterShopAccess.Open) return;
        animator.SetTrigger("boostersInventoryAnim");
        menuOpen = true;
        Tips.Instance?.boosterShopOpened();
    }

    public void closeBoostersMenu()
    {
        animator.SetTrigger("boostersInventoryClose");
        menuOpen = false;
    }

    public void openBoosterPurchasedMenu() => animator.SetTrigger("boosterPurchasedAnim");

    /// <summary>Closes the booster-received popup; 0 means the booster was kept for later.</summary>
    public void closeBoosterPurchasedMenu(int trueFalse)
    {
        animator.SetTrigger("boosterPurchasedClose");
        if (trueFalse == 0) SDKBundleManager.Track("multiplier_direct_use", ("multiplier_direct_use", "false"));
    }

    public void openUseBooster() => animator.SetTrigger("useBoosterAnim");

    public void closeUseBooster() => animator.SetTrigger("useBoosterClose");

    public void openTimeSwapMenu() => animator.SetTrigger("timeSwapAnim");

    /// <summary>Collecting the time swap: its closing pays it.</summary>
    public void closeTimeSwapMenu() => animator.SetTrigger("timeSwapClose");

    /// <summary>The offline earnings popup; like the daily gift it leaves <see cref="menuOpen"/> alone (it is modal by itself).</summary>
    public void openOfflineEarningsMenu() => animator.SetTrigger("offlineEarnings");

    public void closeOfflineEarningsMenu() => animator.SetTrigger("offlineEarningsCollect");

    public void openDailyRewardsMenu() => animator.SetTrigger("dailyRewardAnim");

    /// <summary>Collecting the daily gift: its closing pays it.</summary>
    public void closeDailyRewardsMenu() => animator.SetTrigger("dailyRewardClose");

    /// <summary>Closing the spending confirmation without confirming drops the purchase that waited.</summary>
    public void closeBeforePurchaseMenu() => animator.SetTrigger("beforePurchaseClose");

    public void openBeforePurchaseMenu(int amount)
    {
        animator.SetTrigger("beforePurchaseAnim");
        string text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var l in beforePurchaseAmountText) l.Text = text;
    }

    public void openNotEnoughHCMenu() => animator.SetTrigger("notEnoughHCAnim");

    public void closeNotEnoughHCMenu() => animator.SetTrigger("notEnoughHCClose");

    private void ShowHands(bool visible)
    {
        foreach (var hand in handWorld) hand.SetActive(visible);
    }
}
