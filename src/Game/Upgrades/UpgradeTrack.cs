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
public abstract partial class UpgradeTrack : Component
{
    /// <summary>Levels bought in the current world; 0 means none.</summary>
    public int currentLevel;
    /// <summary>Price of the next level in coins of the current world.</summary>
    public float currentPrice;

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
    /// <summary>What the track gives at a level, in words ("12 balls a bucket"), from the same figures the range uses.</summary>
    public abstract string EffectAt(int level);

    protected static string Whole(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    protected static string Figure(float v, string format) => v.ToString(format, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The range this track changes, if the scene has one.</summary>
    protected IUpgradedRange? UpgradedRange => Scene.GetService<IUpgradedRange>();

    protected override void Awake() => getSavedStatus();

    protected override void Start()
    {
        getSavedStatus();
        checkPrice();
        updateStatus();
    }

    /// <summary>Reads the level of the current world.</summary>
    public virtual void getSavedStatus()
    {
        currentLevel = Math.Max(0, Prefs.GetInt(TrackKey + CurrentWorld.Index, 0));
    }

    /// <summary>The price of a level before world scaling and the remote multiplier.</summary>
    public float BasePriceAt(int level) => AdjustedPrice(RawPriceAt(level));

    /// <summary>The price curve stepped through the levels in single precision, before any adjustment.</summary>
    public float RawPriceAt(int level)
    {
        float price = FirstRawPrice;
        for (int i = 0; i < level; i++) price = NextRawPrice(price, i);
        return price;
    }

    /// <summary>The price of level 0 on the curve.</summary>
    protected virtual float FirstRawPrice => 100f;

    /// <summary>Step <paramref name="step"/> of the curve: the price of level step + 1 from that of level step.</summary>
    protected virtual float NextRawPrice(float price, int step) => StandardStep(price, step);

    /// <summary>What the track changes on every price of its curve (members pay a little less for the club).</summary>
    protected virtual float AdjustedPrice(float raw) => raw;

    /// <summary>The standard price curve: a short list, then +20 % a level to level 81, then +10 % a level.</summary>
    public static float StandardPriceAt(int level)
    {
        float price = 100f;
        for (int i = 0; i < level; i++) price = StandardStep(price, i);
        return price;
    }

    private static float StandardStep(float price, int step) => step switch
    {
        0 => 200f,
        1 => 300f,
        2 => 500f,
        3 => 800f,
        4 => 1200f,
        <= 80 => price * 1.2f,
        _ => price * 1.1f,
    };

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
        ladder.Clear();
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
    public void upgrade() => upgradeLevels(1);

    /// <summary>The refresh after a purchase; some tracks do more here.</summary>
    protected virtual void AfterPurchase() => updateStatus();

    protected virtual void AfterVibration(int world) { }

    /// <summary>Refreshes the level labels, the button faces and the affordability flag (the price labels follow the price).</summary>
    public virtual void checkTextAndButtons()
    {
        string level = LevelTextValue;
        foreach (var l in levelText) l.Text = level;
        ShowPlan(CurrentPlan());
        checkPriceOptimization();
    }

    /// <summary>
    /// Refreshes only the button faces and the affordability flag, against the last computed price. With more than
    /// one level chosen the amount follows the balance, so the price and increment labels follow it too.
    /// </summary>
    public virtual void checkPriceOptimization()
    {
        SetAffordable(RefreshPlanLabels().Affordable && CanBuyMore);
    }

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
