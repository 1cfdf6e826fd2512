using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// The panels of the bonus popups: doubled earnings, offline earnings, the daily gift, the
/// boosters shop and its use, purchased, confirmation and not-enough popups, and the time swap's result; and the key
/// frames that pay.
/// </summary>
public sealed partial class MenusAnimator
{
    private IBonusPopups? BonusAnswers => Scene.GetService<IBonusPopups>();

    public void openDoubleEarningsMenu() => Show(doubleEarningsMenu, true);
    public void closeDoubleEarningsMenu() => Show(doubleEarningsMenu, false);
    public void openOfflineEarningsMenu() => Show(offlineEarningsMenu, true);
    public void closeOfflineEarningsMenu() => Show(offlineEarningsMenu, false);
    public void openDailyRewardsMenu() => Show(dailyRewardsMenu, true);
    public void closeDailyRewardsMenu() => Show(dailyRewardsMenu, false);

    public void openBoostersInventoryMenu()
    {
        Show(boostersInventoryMenu, true);
        BonusAnswers?.RefreshShop();
    }

    public void closeBoostersInventoryMenu() => Show(boostersInventoryMenu, false);
    public void openBoosterPurchasedMenu() => Show(boosterPurchasedMenu, true);

    public void closeBoosterPurchasedMenu()
    {
        Show(boosterPurchasedMenu, false);
        BonusAnswers?.PurchasedClosed();
    }

    public void openUseBoosterMenu() => Show(useBoosterMenu, true);

    public void closeUseBoosterMenu()
    {
        Show(useBoosterMenu, false);
        BonusAnswers?.DropPendingUse();
    }

    public void openTimeSwapMenu() => Show(timeSwapMenu, true);
    public void closeTimeSwapMenu() => Show(timeSwapMenu, false);
    public void openBeforePurchaseMenu() => Show(beforePurchaseMenu, true);

    /// <summary>Hides the confirmation and drops the purchase that waited for it (a confirmed one has already been made).</summary>
    public void closeBeforePurchaseMenu()
    {
        Show(beforePurchaseMenu, false);
        BonusAnswers?.DropPendingPurchase();
    }

    public void openNotEnoughHCMenu() => Show(notEnoughHCMenu, true);
    public void closeNotEnoughHCMenu() => Show(notEnoughHCMenu, false);

    /// <summary>The key frame of the time swap's closing where it pays.</summary>
    public void timeSwapReward() => BonusAnswers?.timeSwapReward();

    /// <summary>The key frame of the daily gift's closing where it pays.</summary>
    public void giveDailyReward() => BonusAnswers?.giveDailyReward();
}
