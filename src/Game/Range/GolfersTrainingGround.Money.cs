using DrivingRange.Game.Core;

namespace DrivingRange.Game.Range;

public partial class GolfersTrainingGround
{
    /// <summary>The price text of a golfer place: plain below a thousand, price texts above, billions at most.</summary>
    public static string displayPrice(float number) => MoneyBands.PlainPrice.Format(number);
}
