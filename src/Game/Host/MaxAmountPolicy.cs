using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Host;

/// <summary>Plays as <see cref="CheapestFirstPolicy"/> with MAX chosen on the switch: a press buys as many levels of the cheapest card as the balance pays.</summary>
public sealed class MaxAmountPolicy : CheapestFirstPolicy
{
    protected override BuyAmount Amount => BuyAmount.Max;
}
