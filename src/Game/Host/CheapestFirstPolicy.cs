using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Host;

/// <summary>
/// The simplest player: answers what a popup asks (takes the reward, goes on playing, says "not now"), spends its
/// dollars on a booster or a time swap when they pay for one, presses LEVEL UP! as soon as it shows, opens the next
/// world as soon as it may, and otherwise buys the cheapest upgrade level or golfer place it can afford, as many as
/// the balance pays for, one level a press.
/// </summary>
public class CheapestFirstPolicy : IAutoplayPolicy
{
    private readonly DollarSpender dollars = new();

    /// <summary>The amount the policy's presses of a buy button buy (chosen on the panel's switch).</summary>
    protected virtual BuyAmount Amount => BuyAmount.One;

    public void Decide(AutoplayHands hands)
    {
        if (SpendDollars(hands)) return;
        if (hands.PopupOnScreen)
        {
            hands.AnswerPopup();
            return;
        }
        if (hands.LevelUpReady)
        {
            hands.PressLevelUp();
            return;
        }
        if (hands.NextWorld is { } world && hands.CanOpenWorld(world))
        {
            hands.OpenWorld(world);
            return;
        }
        if (Saving(hands) || !hands.ChooseAmount(Amount)) return;
        for (int i = 0; i < AutoplayTuning.MaxPurchasesPerDecision; i++)
        {
            if (hands.CheapestAffordable() is not { } offer || !hands.Buy(offer)) return;
        }
    }

    /// <summary>One look of the dollars' spending (the shop and its confirmations): true when it pressed something or waits for its popups.</summary>
    public bool SpendDollars(AutoplayHands hands) => dollars.Decide(hands);

    /// <summary>Whether the policy keeps its coins this look instead of buying.</summary>
    protected virtual bool Saving(AutoplayHands hands) => false;
}
