using DrivingRange.Game.Core;

namespace DrivingRange.Game.Upgrades;

public partial class FairwayBallValue
{
    /// <summary>The ball value text: whole below a thousand, price texts to millions, wallet billions, trillions at most.</summary>
    public static string displayPrice(float number) => MoneyBands.BallValue.Format(number);
}
