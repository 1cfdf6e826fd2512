namespace DrivingRange.Game.Ui;

/// <summary>Prices the upgrade tracks again when a panel showing them opens (the upgrade tracks answer).</summary>
public interface IUpgradePricing
{
    /// <summary>The club tracks (<paramref name="club"/> true) or the range tracks of the panel's pages.</summary>
    void CheckPrices(bool club);
}
