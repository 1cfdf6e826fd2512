using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// Sells, for dollars, the coins the current world would earn in one, four or twenty-four hours, paid at once when
/// the result popup is collected (computed then, from the progress at that moment). The purchase goes through the
/// boosters' confirmation. A bought swap that was not collected yet (the game closed over its popup) is offered
/// again at the next start.
/// </summary>
public sealed class TimeSwap : Component
{
    public static TimeSwap? Instance => SceneSingleton<TimeSwap>.Get();

    /// <summary>The offer bought and not yet collected, plus one (0: none); kept in the save so that nothing bought is lost.</summary>
    public const string PendingKey = "timeSwapPending";

    /// <summary>The price in dollars of each offer (scene data).</summary>
    public int[] timeSwapPrice = new int[3];
    public int timeSwapNumber;
    public GameObject?[] lastBoughtObjects = new GameObject?[3];
    public List<Label> timeSwap1HourText = new(), timeSwap4HourText = new(), timeSwap24HourText = new();
    /// <summary>The texts of the result popup that show the amount of the offer bought.</summary>
    public List<Label> rewardText = new();

    /// <summary>Hours of each offer; 0 for any other number.</summary>
    public static int Hours(int number) => number switch { 0 => 1, 1 => 4, 2 => 24, _ => 0 };

    protected override void Start()
    {
        updateTimeSwapValues();
        int pending = Prefs.GetInt(PendingKey, 0) - 1;
        if (Hours(pending) > 0) Offer(pending);
    }

    /// <summary>The coins of <paramref name="hours"/> of the current world's progress; 0 for anything not finite.</summary>
    public float calculateEarnings(float hours)
    {
        int w = CurrentWorld.Index;
        float amount = Amount(hours, RangeProgress.BallValue(w), RangeProgress.Places(w), RangeProgress.Carts(w));
        return amount;
    }

    public static float Amount(float hours, float ballValue, int places, int carts)
    {
        float amount = hours * 60f * ballValue * 5f * carts * (0.2f * places + 1f);
        return amount > 0f && float.IsFinite(amount) ? amount : 0f;
    }

    public void updateTimeSwapValues()
    {
        Show(timeSwap1HourText, calculateEarnings(1f));
        Show(timeSwap4HourText, calculateEarnings(4f));
        Show(timeSwap24HourText, calculateEarnings(24f));
    }

    private static void Show(List<Label> labels, float amount)
    {
        string text = CoinManager.displayPrice(amount);
        foreach (var label in labels) label.Text = text;
    }

    /// <summary>The first step: asks to confirm the price, or says that the dollars are too few.</summary>
    public void buyTimeSwap(int number)
    {
        var boosters = Boosters.Instance;
        if (Hours(number) == 0 || boosters is null || boosters.purchaseTimeWarp || boosters.purchaseBooster) return;
        int price = timeSwapPrice[number];
        if (Prefs.GetInt(Dollars.Key, 0) < price)
        {
            Menus.Instance?.openNotEnoughHCMenu();
            return;
        }
        boosters.purchaseBooster = false;
        boosters.purchaseTimeWarp = true;
        boosters.purchaseNumber = number;
        Menus.Instance?.openBeforePurchaseMenu(price);
    }

    /// <summary>The confirmed purchase: spends the dollars and opens the result popup, which pays when collected.</summary>
    public void BuyConfirmed(int number)
    {
        if (Hours(number) == 0) return;
        int price = timeSwapPrice[number];
        if (Prefs.GetInt(Dollars.Key, 0) < price)
        {
            Menus.Instance?.openNotEnoughHCMenu();
            return;
        }
        Dollars.Instance?.addDollars(-price);
        Tips.Instance?.tipCompleted(Tips.BoosterShop);
        Prefs.SetInt(PendingKey, number + 1);
        Offer(number);
        SDKBundleManager.Track("booster_bought", ("booster_bought", "booster_ts_" + Hours(number).ToString(CultureInfo.InvariantCulture)));
        Log.Write($"time swap: bought {Hours(number)} h for {price} dollars");
    }

    private void Offer(int number)
    {
        timeSwapNumber = number;
        for (int i = 0; i < lastBoughtObjects.Length; i++) lastBoughtObjects[i]?.SetActive(i == number);
        RefreshReward();
        Menus.Instance?.openTimeSwapMenu();
    }

    /// <summary>The result popup shows what collecting it would pay now.</summary>
    public void RefreshReward()
    {
        string text = "+" + CoinManager.displayPrice(calculateEarnings(Hours(timeSwapNumber)));
        foreach (var label in rewardText) label.Text = text;
    }

    /// <summary>Pays the swap bought; the result popup's closing calls it. Nothing is paid without a swap waiting.</summary>
    public void giveReward()
    {
        int pending = Prefs.GetInt(PendingKey, 0) - 1;
        if (pending != timeSwapNumber || Hours(pending) == 0) return;
        Prefs.SetInt(PendingKey, 0);
        int hours = Hours(timeSwapNumber);
        float amount = calculateEarnings(hours);
        CoinManager.Instance?.addCoins(amount);
        SDKBundleManager.Track("item_received", ("item_received", "item_ts_" + hours.ToString(CultureInfo.InvariantCulture)));
        Log.Write($"time swap: paid {amount:R} coins for {hours} h");
    }
}
