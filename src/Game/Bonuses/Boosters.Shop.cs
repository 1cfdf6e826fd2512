using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// Buying booster items with dollars (in two steps: the price is asked, then confirmed) and using them. A
/// confirmation spends once however often it is pressed, and too few dollars buy nothing.
/// </summary>
public sealed partial class Boosters
{
    private bool usePending, purchasedShown;

    private bool ValidKind(int kind) => kind is >= 0 and < K;

    /// <summary>The first step of a dollar purchase: asks to confirm the price, or says that the dollars are too few.</summary>
    public void buyBoosters(int kind)
    {
        if (!ValidKind(kind) || purchaseBooster || purchaseTimeWarp) return;
        int price = boostersPrice[kind];
        if (Prefs.GetInt(Dollars.Key, 0) < price)
        {
            Menus.Instance?.openNotEnoughHCMenu();
            return;
        }
        purchaseBooster = true;
        purchaseTimeWarp = false;
        purchaseNumber = kind;
        Menus.Instance?.openBeforePurchaseMenu(price);
    }

    /// <summary>The confirmation's confirm button: spends on the purchase that waits (a booster or a time swap), then nothing waits.</summary>
    public void confirmPurchase()
    {
        bool booster = purchaseBooster, timeSwap = purchaseTimeWarp;
        int number = purchaseNumber;
        purchaseBooster = purchaseTimeWarp = false;
        if (booster) BuyConfirmed(number);
        else if (timeSwap) TimeSwap.Instance?.BuyConfirmed(number);
    }

    /// <summary>The confirmation closed without a purchase: the purchase that waited is dropped.</summary>
    public void DropPendingPurchase() => purchaseBooster = purchaseTimeWarp = false;

    private void BuyConfirmed(int kind)
    {
        int price = boostersPrice[kind];
        if (Prefs.GetInt(Dollars.Key, 0) < price)
        {
            Menus.Instance?.openNotEnoughHCMenu();
            return;
        }
        Dollars.Instance?.addDollars(-price);
        Tips.Instance?.tipCompleted(Tips.BoosterShop);
        boostersLeft[kind]++;
        Prefs.SetInt(LeftKey(kind), boostersLeft[kind]);
        lastBought = kind;
        ShowOnly(lastBoughtObjects, kind);
        purchasedShown = true;
        Menus.Instance?.openBoosterPurchasedMenu();
        updateBoostersCount();
        string name = Name(kind);
        SDKBundleManager.Track("booster_bought", ("booster_bought", "booster_multi_1_" + name));
        SDKBundleManager.Track("item_received", ("item_received", "item_multiplier_1_" + name));
        Log.Write($"booster: bought kind {kind} for {price} dollars");
    }

    /// <summary>A kind for the analytics: the multiplier of its slot and its minutes ("2_30").</summary>
    private string Name(int kind) => multiplierValue[BoosterKinds.SlotOf(kind)] + "_" + BoosterKinds.MinutesOf(kind);

    /// <summary>From the inventory: asks whether to use one item of this kind.</summary>
    public void checkUseBooster(int kind)
    {
        if (!ValidKind(kind)) return;
        lastSelected = kind;
        ShowOnly(lastSelectedObjects, kind);
        usePending = true;
        Menus.Instance?.openUseBooster();
    }

    /// <summary>The use popup's confirm button: uses the item chosen, once.</summary>
    public void confirmUseBooster()
    {
        if (!usePending) return;
        usePending = false;
        useBooster(lastSelected);
    }

    /// <summary>The use popup closed: nothing is chosen any more.</summary>
    public void DropPendingUse() => usePending = false;

    /// <summary>The purchased popup's use button: uses the item just bought, once, and closes the popup.</summary>
    public void useThisBooster()
    {
        if (!purchasedShown) return;
        purchasedShown = false;
        useBooster(lastBought);
        Menus.Instance?.closeBoosterPurchasedMenu(1);
        SDKBundleManager.Track("multiplier_direct_use", ("multiplier_direct_use", "true"));
    }

    /// <summary>The purchased popup closed (kept for later, or used).</summary>
    public void PurchasedClosed() => purchasedShown = false;

    public void useBooster(int kind)
    {
        if (!ValidKind(kind) || boostersLeft[kind] <= 0) return;
        boostersLeft[kind]--;
        Prefs.SetInt(LeftKey(kind), boostersLeft[kind]);
        int slot = BoosterKinds.SlotOf(kind);
        runningKind[slot] = kind;
        Prefs.SetInt(RunningKindKey(slot), kind);
        activateBooster(slot, BoosterKinds.MinutesOf(kind));
        updateBoostersCount();
        SDKBundleManager.Track("multiplier_used", ("multiplier_used", "multiplier_1_" + Name(kind)));
    }

    private static void ShowOnly(GameObject?[] pictures, int index)
    {
        for (int i = 0; i < pictures.Length; i++) pictures[i]?.SetActive(i == index);
    }
}
