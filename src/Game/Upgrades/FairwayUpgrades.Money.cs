using DrivingRange.Game.Core;

namespace DrivingRange.Game.Upgrades;

public partial class FairwayUpgrades
{
    /// <summary>The price text of a fairway upgrade: plain below a thousand, price texts above, billions at most.</summary>
    public static string displayPrice(int number) => MoneyBands.PlainPrice.Format(number);
}
