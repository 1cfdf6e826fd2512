using DrivingRange.Engine;
using DrivingRange.Game.Services;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Upgrades;

/// <summary>The four groups of upgrades; each has its hint badge.</summary>
public enum UpgradeGroup { Fairway = 0, Golfers = 1, Carts = 2, Club = 3 }

/// <summary>
/// An upgrade track: a level saved per world under its key, the price of the next level, an effect value the
/// range reads (computed by stepping through the levels in single precision) and one row of the upgrade
/// panel: price, level and increment labels and a buy button with an affordable and an unaffordable face.
/// At scene start the track loads the level of the current world, prices it and computes its effect.
/// </summary>
public abstract class UpgradeTrack : Component
{
    /// <summary>Levels bought in the current world; 0 means none.</summary>
    public int currentLevel;
    /// <summary>Price of the next level in coins of the current world; the price labels follow it.</summary>
    public readonly Observable<float> Price = new(0f);
    public float currentPrice { get => Price.Value; set => Price.Value = value; }

    public List<Label> priceText = new(), levelText = new(), nextLevelText = new();
    /// <summary>The buy button's faces for an affordable and an unaffordable price.</summary>
    public List<GameObject> upgradePossible = new(), upgradeNotPossible = new();

    /// <summary>The saved key without the world index ("fairwayBallValue").</summary>
    public abstract string TrackKey { get; }
    /// <summary>The group and the index of this track's affordability flag among the hints (set when the track is registered).</summary>
    public UpgradeGroup Group;
    public int Slot;
    /// <summary>What the level label shows.</summary>
    public abstract string LevelTextValue { get; }
    /// <summary>What the increment label shows.</summary>
    public abstract string NextLevelTextValue { get; }

    /// <summary>The range this track changes, if the scene has one.</summary>
    protected IUpgradedRange? UpgradedRange => Scene.GetService<IUpgradedRange>();

    protected override void Awake() => getSavedStatus();

    protected override void Start()
    {
        getSavedStatus();
        checkPrice();
        Price.Bind(ShowPrice);
        updateStatus();
    }

    /// <summary>Every price label shows the price; a long one in the compact layout takes a smaller font.</summary>
    protected virtual void ShowPrice(float price)
    {
        string text = CoinManager.displayPrice(price);
        foreach (var l in priceText)
        {
            l.Text = text;
            if (price >= 1e15f && iPhoneX.Instance?.isX == true) l.FontSize = 20f;
        }
    }

    /// <summary>Reads the level of the current world.</summary>
    public virtual void getSavedStatus()
    {
        currentLevel = Math.Max(0, Prefs.GetInt(TrackKey + CurrentWorld.Index, 0));
    }

    /// <summary>The price of a level before world scaling and the remote multiplier.</summary>
    public virtual float BasePriceAt(int level) => StandardPriceAt(level);

    /// <summary>The standard price curve: a short list, then +20 % a level to level 81, then +10 % a level.</summary>
    public static float StandardPriceAt(int level)
    {
        float price = 100f;
        for (int i = 0; i < level; i++)
        {
            price = i switch
            {
                0 => 200f,
                1 => 300f,
                2 => 500f,
                3 => 800f,
                4 => 1200f,
                <= 80 => price * 1.2f,
                _ => price * 1.1f,
            };
        }
        return price;
    }

    /// <summary>Scales a price for the current world, then applies the remote cost multiplier (unless the old balancing is on).</summary>
    public static float ScaledPrice(float price, int level)
    {
        price = CoinManager.updatePriceWorld(price, level);
        float multiplier = Prefs.GetFloat("Upgrade_cost_multiplier", 1f);
        if (Prefs.GetInt("Old_Test_Balancing", 0) == 0 && multiplier > 0f) price *= multiplier;
        return price;
    }

    /// <summary>Recomputes the price of the next level and refreshes the row.</summary>
    public virtual void checkPrice()
    {
        currentPrice = ScaledPrice(BasePriceAt(currentLevel), currentLevel);
        checkTextAndButtons();
    }

    /// <summary>Recomputes the effect value, pushes it to the range components that cache it, refreshes the row.</summary>
    public void updateStatus()
    {
        ApplyEffect();
        checkTextAndButtons();
    }

    /// <summary>Computes the effect value from the level and pushes it where it is cached.</summary>
    protected abstract void ApplyEffect();

    /// <summary>Whether one more level may be bought at all (capped tracks say no at their cap).</summary>
    public virtual bool CanBuyMore => true;

    protected static float CoinsNow => Prefs.GetFloat(SaveKeys.Coins(CurrentWorld.Index), 0f);

    /// <summary>Buys one level when the coins of the current world cover the price.</summary>
    public void upgrade()
    {
        int w = CurrentWorld.Index;
        float coins = Prefs.GetFloat(SaveKeys.Coins(w), 0f);
        if (coins < currentPrice || !CanBuyMore) return;
        CoinManager.Instance?.addCoins(-currentPrice);
        currentLevel++;
        Prefs.SetInt(TrackKey + w, currentLevel);
        checkPrice();
        AfterPurchase();
        Sound.Play(SoundNames.Purchase);
        Vibration.TapIfOn();
        AfterVibration(w);
    }

    /// <summary>The refresh after a purchase; some tracks do more here.</summary>
    protected virtual void AfterPurchase() => updateStatus();

    protected virtual void AfterVibration(int world) { }

    /// <summary>Refreshes the level labels, the button faces and the affordability flag (the price labels follow the price).</summary>
    public virtual void checkTextAndButtons()
    {
        string level = LevelTextValue;
        foreach (var l in levelText) l.Text = level;
        string next = NextLevelTextValue;
        foreach (var l in nextLevelText) l.Text = next;
        checkPriceOptimization();
    }

    /// <summary>Refreshes only the button faces and the affordability flag, against the last computed price.</summary>
    public virtual void checkPriceOptimization() => SetAffordable(CoinsNow >= currentPrice && CanBuyMore);

    protected void SetAffordable(bool affordable)
    {
        foreach (var o in upgradePossible) o.SetActive(affordable);
        foreach (var o in upgradeNotPossible) o.SetActive(!affordable);
        CheckUpgrades.Instance?.SetFlag(Group, Slot, affordable ? 1 : 0);
    }

    /// <summary>Loads the new world's level and refreshes everything, after a world switch.</summary>
    public virtual void reloadScene()
    {
        getSavedStatus();
        checkPrice();
        updateStatus();
    }
}
