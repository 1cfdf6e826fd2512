using DrivingRange.Game.Core;

namespace DrivingRange.Game.Ui;

public partial class CoinsPickUpText
{
    /// <summary>The floating coin text: whole coins below a thousand, price texts above, billions at most.</summary>
    public static string displayCoins(float number) => MoneyBands.PickUp.Format(number);
}
