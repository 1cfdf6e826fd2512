using DrivingRange.Game.Core;

namespace DrivingRange.Game.City;

public partial class RewardCar
{
    /// <summary>The reward car's coin text: the wallet text up to millions, billions at most.</summary>
    public static string displayCoins(float number) => MoneyBands.RewardCarPrize.Format(number);
}
