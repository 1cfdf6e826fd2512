using DrivingRange.Game.Incentives;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Host;

/// <summary>
/// How a policy of the balancing run spends dollars, as a player would. Once the shop opens, whenever no booster
/// runs and the dollars pay for one, it buys the booster that brings the most coins for its dollars (what its
/// multiplier adds to the range's earnings over its time, planned at most an hour ahead) and uses it at once, or a
/// time swap instead when one the dollars pay for brings more coins; while a booster runs, it spends on a time swap
/// only the dollars the next booster will not need. It confirms, and closes the shop when nothing more is worth
/// buying. One press a look, through the player's hands.
/// </summary>
public sealed class DollarSpender
{
    /// <summary>What a purchase is: a booster kind or a time swap offer.</summary>
    private readonly record struct Choice(bool Swap, int Number);

    /// <summary>One look: true when it pressed something of its own or waits for its popups, so the policy does nothing else this look.</summary>
    public bool Decide(AutoplayHands hands)
    {
        if (hands.Shown(PopupCatalog.BeforePurchase)) return hands.ConfirmPurchase();
        if (hands.Shown(PopupCatalog.BoosterPurchased)) return hands.PressButton("PurchasedUseButton");
        if (hands.Shown(PopupCatalog.NotEnoughHC)) return hands.PressButton("NotEnoughOkButton");
        // The time swap's result is the policy's to collect, as every reward.
        if (hands.OnScreen(PopupCatalog.SwapResult)) return false;
        if (hands.OnScreen(PopupCatalog.BoostersInventory))
        {
            if (!hands.Shown(PopupCatalog.BoostersInventory) || Over(hands)) return true;
            if (Choose(hands) is not { } choice) return hands.PressClose(PopupCatalog.BoostersInventory);
            // The booster cards and the time swap offers are on two pages of the shop.
            string page = choice.Swap ? "TimeSwapPage" : "BoosterPage", tab = choice.Swap ? "ShopTab1" : "ShopTab0";
            if (hands.IsHidden(page)) return hands.PressButton(tab);
            return hands.PressButton((choice.Swap ? "BuySwap" : "BuyBooster") + choice.Number);
        }
        if (hands.PopupOnScreen || !ShopOpen(hands) || Choose(hands) is null) return false;
        return hands.PressButton("BoostersButton");
    }

    /// <summary>A popup of the shop's own over it, still coming or going.</summary>
    private static bool Over(AutoplayHands hands) =>
        hands.OnScreen(PopupCatalog.BeforePurchase) || hands.OnScreen(PopupCatalog.BoosterPurchased) || hands.OnScreen(PopupCatalog.NotEnoughHC)
        || hands.OnScreen(PopupCatalog.UseBooster);

    private static bool ShopOpen(AutoplayHands hands) => hands.Boosters?.boostersButton?.ActiveInHierarchy == true;

    /// <summary>
    /// What to buy now, or null: with no booster running, the booster with the most coins for its dollars (a time swap
    /// instead when one the dollars pay for brings more coins than it); while one runs, a time swap with the dollars
    /// left over after the next booster's price.
    /// </summary>
    private static Choice? Choose(AutoplayHands hands)
    {
        var boosters = hands.Boosters;
        var swap = hands.TimeSwap;
        if (boosters is null || swap is null) return null;
        int dollars = hands.Dollars;
        double plain = hands.IncomePerMinute / Math.Max(1f, boosters.currentBoosterMultiplier);
        Choice? best = null;
        double bestPerDollar = 0, bestCoins = 0;
        // Until the range earns, the next booster is taken to be the cheapest.
        int bestPrice = boosters.CheapestPrice;
        for (int k = 0; k < BoosterKinds.Count; k++)
        {
            int price = boosters.boostersPrice[k];
            double coins = plain * (boosters.multiplierValue[BoosterKinds.SlotOf(k)] - 1) * Math.Min(BoosterKinds.MinutesOf(k), AutoplayTuning.PlanMinutes);
            if (price > 0 && coins > 0 && coins / price > bestPerDollar) (best, bestPerDollar, bestCoins, bestPrice) = (new Choice(false, k), coins / price, coins, price);
        }
        // A booster is used when the one before has run out; while it runs, only what the next one will not need is spare.
        bool running = boosters.anyBoosterActive;
        int spare = running ? dollars - bestPrice : dollars;
        Choice? swapChoice = null;
        for (int n = 0; n < swap.timeSwapPrice.Length; n++)
        {
            int price = swap.timeSwapPrice[n];
            double coins = hands.SwapCoins(n);
            if (price > 0 && price <= spare && (running || coins > bestCoins) && coins > 0) (swapChoice, bestCoins) = (new Choice(true, n), coins);
        }
        if (swapChoice is not null) return swapChoice;
        return running || best is null || bestPrice > dollars ? null : best;
    }
}
