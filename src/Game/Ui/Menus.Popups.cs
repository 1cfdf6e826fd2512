using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Ui;

/// <summary>
/// The open and close operations of every popup, each through the popup's declaration in the catalog (its triggers,
/// and whether it covers the range), with the flags of its own that some set and clear.
/// </summary>
public sealed partial class Menus
{
    /// <summary>The labels of the spending confirmation that show the amount asked.</summary>
    public List<Label> beforePurchaseAmountText = new();

    /// <summary>Opens a popup of the main animators; one that covers the range sets <see cref="menuOpen"/>.</summary>
    public void Open(PopupDefinition popup)
    {
        animator.SetTrigger(popup.OpenTrigger);
        if (popup.CoversRange) menuOpen = true;
    }

    /// <summary>Closes a popup of the main animators; one that covers the range clears <see cref="menuOpen"/>.</summary>
    public void Close(PopupDefinition popup)
    {
        animator.SetTrigger(popup.CloseTrigger ?? throw new InvalidOperationException($"the popup {popup.Name} closes without a trigger"));
        if (popup.CoversRange) menuOpen = false;
    }

    public void openLandmarksMenu() => Open(PopupCatalog.LandmarksScreen);

    public void closeLandmarksMenu() => Close(PopupCatalog.LandmarksScreen);

    public void openWorldsMenu()
    {
        Open(PopupCatalog.Worlds);
        inWorldsMenu = true;
        ShowHands(false);
    }

    public void closeWorldsMenu()
    {
        Close(PopupCatalog.Worlds);
        inWorldsMenu = false;
        PopUpInterstitial();
        ShowHands(true);
    }

    /// <summary>The world-unlocked popup takes the place of the world list, which closes under it.</summary>
    public void openWorldUnlockMenu()
    {
        if (animator.StateOf(PopupCatalog.Worlds.OpenTrigger) is "opening" or "shown") animator.SetTrigger(PopupCatalog.Worlds.CloseTrigger!);
        Open(PopupCatalog.WorldUnlock);
        inWorldsMenu = false;
        ShowHands(false);
    }

    /// <summary>The hints at the worlds button stay hidden after a world was opened.</summary>
    public void closeWorldUnlockMenu()
    {
        Close(PopupCatalog.WorldUnlock);
        inWorldsMenu = false;
    }

    public void openLevelUpMenu() => Open(PopupCatalog.LevelUp);

    /// <summary>After a level-up the player may be asked whether they like the game; if not, an interstitial may follow.</summary>
    public void closeLevelUpMenu()
    {
        Close(PopupCatalog.LevelUp);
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
        Open(PopupCatalog.Settings);
    }

    public void closeSettingsMenu()
    {
        Close(PopupCatalog.Settings);
        PopUpInterstitial();
    }

    /// <summary>The player's statistics with the earnings chart; closing it asks for no advertisement.</summary>
    public void openStatisticsMenu() => Open(PopupCatalog.Statistics);

    public void closeStatisticsMenu() => Close(PopupCatalog.Statistics);

    /// <summary>The achievements with their progress; closing it asks for no advertisement.</summary>
    public void openAchievementsMenu() => Open(PopupCatalog.Achievements);

    public void closeAchievementsMenu() => Close(PopupCatalog.Achievements);

    /// <summary>The statistics' ACHIEVEMENTS button: the statistics close and the achievements open once they have gone.</summary>
    public void statisticsToAchievements()
    {
        closeStatisticsMenu();
        openAchievementsMenu();
    }

    public void openSaturdayNightFeverClick()
    {
        animator2.SetTrigger(PopupCatalog.FeverOfferButton.OpenTrigger);
        saturdayNightDoingAnim = true;
    }

    public void clickedSaturdayNight()
    {
        animator2.SetTrigger(PopupCatalog.FeverOfferButton.CloseTrigger!);
        saturdayNightDoingAnim = false;
    }

    public void openSaturdayNightFever()
    {
        Open(PopupCatalog.FeverOffer);
        saturdayNightPopUpOpen = true;
        clickedSaturdayNight();
    }

    public void closeSaturdayNightFever()
    {
        Close(PopupCatalog.FeverOffer);
        saturdayNightPopUpOpen = false;
    }

    /// <summary>
    /// The doubled earnings' call to action: this game shows the offer in its own controls all the time, so there is no
    /// button to animate in; only the flag the fever night waits for is kept.
    /// </summary>
    public void openDoubleEarningsClick() => doubleEarningsDoingAnim = true;

    public void clickedDoubleEarnings() => doubleEarningsDoingAnim = false;

    public void openDoubleEarnings()
    {
        Open(PopupCatalog.DoubleEarningsPopup);
        doubleEarningsPopUpOpen = true;
        clickedDoubleEarnings();
    }

    public void closeDoubleEarnings()
    {
        Close(PopupCatalog.DoubleEarningsPopup);
        doubleEarningsPopUpOpen = false;
    }

    public void openBonus()
    {
        animatorBonus.ResetTrigger(PopupCatalog.TimedBonusOffer.CloseTrigger!);
        animatorBonus.SetTrigger(PopupCatalog.TimedBonusOffer.OpenTrigger);
    }

    public void closeBonus()
    {
        animatorBonus.ResetTrigger(PopupCatalog.TimedBonusOffer.OpenTrigger);
        animatorBonus.SetTrigger(PopupCatalog.TimedBonusOffer.CloseTrigger!);
    }

    public void openRewardCar()
    {
        RewardFaces.Instance?.Show(RewardGiver.Car);
        Open(PopupCatalog.RewardPopup);
        rewardCarPopUpOpen = true;
    }

    public void closeRewardCar()
    {
        Close(PopupCatalog.RewardPopup);
        rewardCarPopUpOpen = false;
    }

    /// <summary>The drone's reward shares the reward car's popup; its amount is worked out as it opens.</summary>
    public void openRewardDrone()
    {
        RewardFaces.Instance?.Show(RewardGiver.FlyingDrone);
        animator.SetTrigger(PopupCatalog.RewardPopup.OpenTrigger);
        Scene.GetService<IBonusPopups>()?.chooseDroneReward();
        menuOpen = true;
        rewardCarPopUpOpen = true;
    }

    public void closeRewardDrone()
    {
        Close(PopupCatalog.RewardPopup);
        rewardCarPopUpOpen = false;
        PopUpInterstitial();
    }

    /// <summary>The booster inventory opens only above level 4; opening it completes the tip that points at it.</summary>
    public void openBoostersMenu()
    {
        if (!BoosterShopAccess.Open) return;
        Open(PopupCatalog.BoostersInventory);
        Tips.Instance?.boosterShopOpened();
    }

    public void closeBoostersMenu() => Close(PopupCatalog.BoostersInventory);

    public void openBoosterPurchasedMenu() => Open(PopupCatalog.BoosterPurchased);

    /// <summary>Closes the booster-received popup; 0 means the booster was kept for later.</summary>
    public void closeBoosterPurchasedMenu(int trueFalse)
    {
        Close(PopupCatalog.BoosterPurchased);
        if (trueFalse == 0) SDKBundleManager.Track("multiplier_direct_use", ("multiplier_direct_use", "false"));
    }

    public void openUseBooster() => Open(PopupCatalog.UseBooster);

    public void closeUseBooster() => Close(PopupCatalog.UseBooster);

    public void openTimeSwapMenu() => Open(PopupCatalog.SwapResult);

    /// <summary>Collecting the time swap: its closing pays it.</summary>
    public void closeTimeSwapMenu() => Close(PopupCatalog.SwapResult);

    /// <summary>The offline earnings popup; like the daily gift it leaves <see cref="menuOpen"/> alone (it is modal by itself).</summary>
    public void openOfflineEarningsMenu() => Open(PopupCatalog.Offline);

    public void closeOfflineEarningsMenu() => Close(PopupCatalog.Offline);

    public void openDailyRewardsMenu() => Open(PopupCatalog.DailyGift);

    /// <summary>Collecting the daily gift: its closing pays it.</summary>
    public void closeDailyRewardsMenu() => Close(PopupCatalog.DailyGift);

    /// <summary>Closing the spending confirmation without confirming drops the purchase that waited.</summary>
    public void closeBeforePurchaseMenu() => Close(PopupCatalog.BeforePurchase);

    public void openBeforePurchaseMenu(int amount)
    {
        Open(PopupCatalog.BeforePurchase);
        string text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var l in beforePurchaseAmountText) l.Text = text;
    }

    public void openNotEnoughHCMenu() => Open(PopupCatalog.NotEnoughHC);

    public void closeNotEnoughHCMenu() => Close(PopupCatalog.NotEnoughHC);

    private void ShowHands(bool visible)
    {
        foreach (var hand in handWorld) hand.SetActive(visible);
    }
}
