namespace DrivingRange.Game.Ui;

/// <summary>What the panels of the bonus popups reach when they open and close (the bonuses answer).</summary>
public interface IBonusPopups
{
    /// <summary>The time swap's result popup was collected: the coins are paid.</summary>
    void timeSwapReward();
    /// <summary>The daily gift was collected: the dollars are paid.</summary>
    void giveDailyReward();
    /// <summary>The spending confirmation closed: the purchase that waited for it is dropped.</summary>
    void DropPendingPurchase();
    /// <summary>The use popup closed: nothing is chosen any more.</summary>
    void DropPendingUse();
    /// <summary>The purchased popup closed.</summary>
    void PurchasedClosed();
    /// <summary>The shop opens: its amounts and counters show the present state.</summary>
    void RefreshShop();
    /// <summary>The drone's reward popup opens: the amount is worked out and shown.</summary>
    void chooseDroneReward();
}
