using DrivingRange.Game.Core;

namespace DrivingRange.Game.Incentives;

public partial class OfflineEarnings
{
    /// <summary>The offline earnings text: the wallet text, trillions at most.</summary>
    public static string displayNumber(float number) => MoneyBands.OfflineReward.Format(number);
}
