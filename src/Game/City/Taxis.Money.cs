using DrivingRange.Game.Core;

namespace DrivingRange.Game.City;

public partial class Taxis
{
    /// <summary>A city price text: plain below a thousand, the wallet text up to millions, billions at most.</summary>
    public static string displayPrice(int number) => MoneyBands.City.Format(number);
}
