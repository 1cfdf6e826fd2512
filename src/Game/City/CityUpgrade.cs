using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.City;

/// <summary>
/// One of the city's three upgrades (taxi count, speed, fare): a level saved per city, the price of the next level
/// and the value it gives, paid from the current world's wallet. The texts and the buy button's face are refreshed
/// when the level or the affordability changes, looked at when the wallet changes.
/// </summary>
public abstract class CityUpgrade : Component
{
    public int currentLevel;
    public int currentPrice;
    /// <summary>The highest level sold (scene data); there the price reads MAX and the button stays grey.</summary>
    public int maxLevel = int.MaxValue;
    public List<Label> priceText = new(), multiplierText = new(), levelText = new();
    public List<GameObject> upgradePossible = new(), upgradeNotPossible = new();

    private int shownLevel = -1;
    private int shownAffordable = -1;

    protected abstract string LevelKey(int city);
    /// <summary>Price and value at the current level.</summary>
    protected abstract void Recompute();
    public abstract string MultiplierText { get; }
    public virtual string LevelText => "Level " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);

    public static float Balance => Prefs.GetFloat(SaveKeys.Coins(CurrentWorld.Index), 0f);

    /// <summary>Whether a balance pays the next level (at the price of the last refresh).</summary>
    public bool Affordable(float balance) => balance >= currentPrice;

    protected override void Awake() => Refresh();

    // The texts and the button follow the wallet's changes (every payout, purchase and world switch passes through
    // it) and the upgrade's own purchases; nothing is read while nothing changes.
    protected override void Start()
    {
        wallet = CoinManager.Instance;
        if (wallet is not null) wallet.CoinsAdded += Refreshed;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (wallet is not null) wallet.CoinsAdded -= Refreshed;
    }

    private CoinManager? wallet;
    private void Refreshed(CoinChange _) => Refresh();

    /// <summary>Reads the level and the wallet; texts change only when something changed.</summary>
    public void Refresh(bool force = false)
    {
        if (force) shownLevel = -1;
        int level = Prefs.GetInt(LevelKey(CostumerManager.CityNumber), 0);
        if (level != shownLevel)
        {
            currentLevel = level;
            Recompute();
            shownLevel = level;
            shownAffordable = -1;
            string price = AtMax ? "MAX" : "$" + MoneyBands.City.Format(currentPrice);
            foreach (var l in priceText) l.Text = price;
            foreach (var l in multiplierText) l.Text = MultiplierText;
            foreach (var l in levelText) l.Text = LevelText;
            LevelChanged();
        }
        int affordable = !AtMax && Balance >= currentPrice ? 1 : 0;
        if (affordable == shownAffordable) return;
        shownAffordable = affordable;
        foreach (var go in upgradePossible) go.SetActive(affordable == 1);
        foreach (var go in upgradeNotPossible) go.SetActive(affordable == 0);
    }

    protected virtual void LevelChanged() { }

    private bool AtMax => currentLevel >= maxLevel;

    /// <summary>Buys the next level when there is one and the current world's wallet covers the price.</summary>
    public void upgrade()
    {
        Refresh();
        if (AtMax || Balance < currentPrice) return;
        CoinManager.Instance?.addCoins(-currentPrice);
        Prefs.SetInt(LevelKey(CostumerManager.CityNumber), currentLevel + 1);
        Refresh();
        Bought();
        Vibration.TapIfOn();
    }

    protected virtual void Bought() { }

    /// <summary>A multiplier text: "X" and the value, in the given format unless it is close to a whole number.</summary>
    protected static string Multiplier(float value, string format, float wholeWithin)
    {
        float r = MathF.Round(value);
        string s = MathF.Abs(value - r) <= wholeWithin ? value.ToString(CultureInfo.InvariantCulture) : value.ToString(format, CultureInfo.InvariantCulture);
        return "X" + s;
    }
}
