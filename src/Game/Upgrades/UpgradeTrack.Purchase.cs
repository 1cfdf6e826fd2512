using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Upgrades;

/// <summary>Buying several levels at once: what the chosen amount costs now, and one purchase of all its levels.</summary>
public abstract partial class UpgradeTrack
{
    /// <summary>
    /// The highest level of an upgrade track without a maximum in the design. Its price in the dearest world is about
    /// 1e35 coins there (the single-precision price overflows a few dozen levels later, so no balance reaches beyond),
    /// every effect is still finite, and the counts it drives stay small: 7,200 balls of stock, 710 balls a bucket or
    /// a cart.
    /// </summary>
    public const int OpenTrackMaxLevel = 700;

    private readonly PriceLadder ladder = new();
    private PurchasePlan shownPlan = new(-1, float.NaN, false);

    /// <summary>
    /// How many more levels the track can be sold at most (for the tracks without a cap, up to the highest level a
    /// save keeps); 0 when none.
    /// </summary>
    public virtual int LevelsLeft => CanBuyMore ? Math.Max(1, OpenTrackMaxLevel - currentLevel) : 0;

    private UpgradeBuyAmount? amountSwitch;

    /// <summary>The amount the switches chose (one level when the scene has none); the switch is found once.</summary>
    protected BuyAmount ChosenAmount => (amountSwitch ??= UpgradeBuyAmount.Instance)?.amount ?? BuyAmount.One;

    /// <summary>What the buy button buys now with the chosen amount and the balance of the current world.</summary>
    public PurchasePlan CurrentPlan() => Plan(ChosenAmount, CoinsNow);

    /// <summary>
    /// What an amount buys with a balance: one level; ten (or as many as are left); or as many as the balance pays,
    /// at least one. It is affordable when the balance pays every level of it.
    /// </summary>
    public PurchasePlan Plan(BuyAmount amount, float coins)
    {
        int left = LevelsLeft;
        if (amount == BuyAmount.One || left <= 1) return new PurchasePlan(1, currentPrice, coins >= currentPrice);
        int levels = amount == BuyAmount.Ten ? Math.Min(10, left) : ladder.MostPaidFor(this, coins, left);
        double total = ladder.Total(this, levels);
        return new PurchasePlan(levels, (float)total, coins >= total);
    }

    /// <summary>The buy button: buys the chosen amount when the balance pays it; the levels bought.</summary>
    public int buyChosenAmount()
    {
        var plan = CurrentPlan();
        return plan.Affordable ? upgradeLevels(plan.Levels) : 0;
    }

    /// <summary>
    /// Buys <paramref name="levels"/> levels in one purchase. The balance is checked once, for all of them, level by
    /// level as the wallet takes them; then each level is paid, saved, priced and applied as a single purchase would
    /// be (its events with it), and the purchase sounds and taps once. Nothing happens when the balance falls short.
    /// </summary>
    public int upgradeLevels(int levels)
    {
        int w = CurrentWorld.Index;
        if (levels < 1 || levels > LevelsLeft || !CanBuyMore) return 0;
        float left = Prefs.GetFloat(SaveKeys.Coins(w), 0f);
        for (int i = 0; i < levels; i++)
        {
            float price = i == 0 ? currentPrice : ladder.Price(this, i);
            if (left < price) return 0;
            left -= price;
        }
        int from = currentLevel;
        for (int i = 0; i < levels; i++)
        {
            CoinManager.Instance?.addCoins(-currentPrice);
            currentLevel++;
            Prefs.SetInt(TrackKey + w, currentLevel);
            checkPrice();
            AfterPurchase();
            Statistics.Instance?.count(Tally.UpgradesBought);
            if (i == levels - 1)
            {
                Sound.Play(SoundNames.Purchase);
                Vibration.TapIfOn();
            }
            AfterVibration(w);
        }
        Achieve.Changed(AchievementWatch.TrackLevel);
        Achieve.Changed(AchievementWatch.TracksAtTop);
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"upgrade: {TrackKey}{w} {from} -> {currentLevel}"));
        return levels;
    }

    /// <summary>What the increment label shows for a number of levels: the track's own step for one, else the levels.</summary>
    public string IncrementText(int levels) =>
        levels <= 1 ? NextLevelTextValue : "+" + levels.ToString(CultureInfo.InvariantCulture) + " LVL";

    /// <summary>
    /// The plan of the chosen amount, with the labels brought up to it when it changed (the club's faces are its own).
    /// One level is what every coin change asks most: its labels change only with the price, so it is only compared.
    /// </summary>
    protected PurchasePlan RefreshPlanLabels()
    {
        if (ChosenAmount == BuyAmount.One) return new PurchasePlan(1, currentPrice, CoinsNow >= currentPrice);
        var plan = CurrentPlan();
        if (plan.Levels != shownPlan.Levels || !plan.Price.Equals(shownPlan.Price)) ShowPlan(plan);
        return plan;
    }

    /// <summary>Writes the price and the increment of a plan on the button.</summary>
    protected void ShowPlan(PurchasePlan plan)
    {
        shownPlan = plan;
        string price = CoinManager.displayPrice(plan.Price);
        foreach (var l in priceText)
        {
            l.Text = price;
            if (plan.Price >= 1e15f && Ui.iPhoneX.Instance?.isX == true && !IsClub) l.FontSize = 20f;
        }
        string next = IncrementText(plan.Levels);
        foreach (var l in nextLevelText) l.Text = next;
    }

    /// <summary>The club's long prices keep their font.</summary>
    private bool IsClub => this is ClubTrack;

    /// <summary>
    /// The prices of the next levels from the current one and their running totals, worked out as far as asked and
    /// kept until the level or the prices change, so that following the balance costs a search, not a sum.
    /// </summary>
    private sealed class PriceLadder
    {
        private readonly List<float> prices = new();
        private readonly List<double> totals = new();
        private int fromLevel = -1;
        private float raw;

        public void Clear()
        {
            prices.Clear();
            totals.Clear();
            fromLevel = -1;
        }

        /// <summary>The price of the level <paramref name="ahead"/> levels after the current one (0: the next).</summary>
        public float Price(UpgradeTrack t, int ahead)
        {
            Reach(t, ahead + 1);
            return prices[ahead];
        }

        /// <summary>What the next <paramref name="levels"/> levels cost together.</summary>
        public double Total(UpgradeTrack t, int levels)
        {
            Reach(t, levels);
            return totals[levels - 1];
        }

        /// <summary>The most levels (at least one, at most <paramref name="limit"/>) whose total the balance pays.</summary>
        public int MostPaidFor(UpgradeTrack t, float coins, int limit)
        {
            Reach(t, 1);
            while (prices.Count < limit && totals[^1] <= coins) Reach(t, prices.Count + 1);
            int lo = 1, hi = Math.Min(prices.Count, limit);
            while (lo < hi)
            {
                int mid = (lo + hi + 1) >> 1;
                if (totals[mid - 1] <= coins) lo = mid; else hi = mid - 1;
            }
            return lo;
        }

        private void Reach(UpgradeTrack t, int count)
        {
            if (fromLevel != t.currentLevel)
            {
                Clear();
                fromLevel = t.currentLevel;
                raw = t.RawPriceAt(fromLevel);
            }
            while (prices.Count < count)
            {
                int level = fromLevel + prices.Count;
                if (prices.Count > 0) raw = t.NextRawPrice(raw, level - 1);
                float price = ScaledPrice(t.AdjustedPrice(raw), level);
                prices.Add(price);
                totals.Add((totals.Count > 0 ? totals[^1] : 0.0) + price);
            }
        }
    }
}
