/*
 * Passes each call from the popups' panels to the bonus component concerned, looked up anew
 * through its Instance and skipped when that is null.
 */
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Incentives;

/// <summary>The bonuses' answer to what the panels of their popups reach.</summary>
public sealed class BonusPopups : IBonusPopups
{
    public void timeSwapReward() => TimeSwap.Instance?.giveReward();
    public void giveDailyReward() => DailyRewards.Instance?.giveReward();
    public void DropPendingPurchase() => Boosters.Instance?.DropPendingPurchase();
    public void DropPendingUse() => Boosters.Instance?.DropPendingUse();
    public void PurchasedClosed() => Boosters.Instance?.PurchasedClosed();
    /// <summary>
    /// Each call draws a new amount and makes it collectable once, replacing one not yet collected.
    /// </summary>
    public void chooseDroneReward() => BonusDrone.Instance?.chooseReward();

    public void RefreshShop()
    {
        // Stands before the boosters' null check, so it runs without boosters too.
        TimeSwap.Instance?.updateTimeSwapValues();
        var boosters = Boosters.Instance;
        if (boosters is null) return;
        boosters.updateBoostersCount();
        boosters.checkWaitTime();
        boosters.checkBoosterMultiplier();
    }
}
