using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Upgrades;

/// <summary>The cart fleet: one cart per level plus one; building the fleet happens when the level is loaded.</summary>
public sealed class CarsCar : UpgradeTrack
{
    public static CarsCar? Instance => SceneSingleton<CarsCar>.Get();
    public int numberOfCars;
    public int maxLevel = 6;
    /// <summary>The price box, the box shown at the maximum level, and the increment box.</summary>
    public GameObject? priceDisplay, maxDisplay, nextLevelDisplay;
    public override string TrackKey => "carsCar";
    public override string LevelTextValue => numberOfCars.ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+1";
    public override bool CanBuyMore => currentLevel < maxLevel;

    public override int LevelsLeft => Math.Max(0, maxLevel - currentLevel);

    /// <summary>The cart prices: a list of tenfold steps, then a hundredfold last step.</summary>
    protected override float FirstRawPrice => 30_000f;

    protected override float NextRawPrice(float price, int step) => CartStep(step);

    public static float CartPriceAt(int level)
    {
        float price = 30_000f;
        for (int i = 0; i < level; i++) price = CartStep(i);
        return price;
    }

    private static float CartStep(int step) =>
        step switch { 0 => 300_000f, 1 => 3_000_000f, 2 => 30_000_000f, 3 => 300_000_000f, _ => 30_000_000_000f };

    protected override void Awake() => base.getSavedStatus();

    /// <summary>Loads the level and builds the fleet of this world: level n has n + 1 carts.</summary>
    public override void getSavedStatus()
    {
        base.getSavedStatus();
        numberOfCars = 0;
        var range = UpgradedRange;
        if (range is null) return;
        for (int i = 0; i <= currentLevel; i++)
        {
            range.AddCart(numberOfCars);
            numberOfCars++;
        }
        CarsSpeed.Instance?.updateStatus();
        CarsCapacity.Instance?.updateStatus();
        CarsTurbo.Instance?.updateStatus();
    }

    public override string EffectAt(int level) => Whole(level + 1) + (level == 0 ? " cart" : " carts");

    protected override void ApplyEffect()
    {
        CarsSpeed.Instance?.updateStatus();
        CarsCapacity.Instance?.updateStatus();
        CarsTurbo.Instance?.updateStatus();
        UpgradedRange?.CartBandsChanged();
    }

    /// <summary>A bought level brings one more cart; the fleet takes its bands again.</summary>
    protected override void AfterPurchase()
    {
        UpgradedRange?.AddCart(numberOfCars);
        numberOfCars++;
        updateStatus();
    }

    protected override void AfterVibration(int world)
    {
        SDKBundleManager.Track("Car_unlocked", ("car", currentLevel));
        if (currentLevel == maxLevel) UpgradedRange?.CheckWorldCompleted(world);
    }

    public override void checkTextAndButtons()
    {
        base.checkTextAndButtons();
        ShowBoxes();
    }

    public override void checkPriceOptimization()
    {
        base.checkPriceOptimization();
        ShowBoxes();
    }

    private void ShowBoxes()
    {
        bool more = currentLevel < maxLevel;
        priceDisplay?.SetActive(more);
        nextLevelDisplay?.SetActive(more);
        maxDisplay?.SetActive(!more);
    }
}

/// <summary>Cart driving and turning speed.</summary>
public sealed class CarsSpeed : UpgradeTrack
{
    public static CarsSpeed? Instance => SceneSingleton<CarsSpeed>.Get();
    public float speed = 1f;
    public override string TrackKey => "carsSpeed";
    public override string LevelTextValue => "Lvl. " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+1.2%";

    protected override void ApplyEffect()
    {
        speed = SpeedAt(currentLevel, Prefs.GetInt("goldCardOn", 0) == 1);
        UpgradedRange?.CartSpeedsChanged();
    }

    /// <summary>The speed factor at a level; the gold card adds a little.</summary>
    public static float SpeedAt(int level, bool goldCard)
    {
        float v = 1f;
        for (int i = 0; i < level; i++) v += 0.012f;
        if (goldCard) v += 0.05f;
        return v;
    }

    public override string EffectAt(int level) => "speed ×" + Figure(SpeedAt(level, Prefs.GetInt("goldCardOn", 0) == 1), "0.000");
}

/// <summary>Balls a cart carries.</summary>
public sealed class CarsCapacity : UpgradeTrack
{
    public static CarsCapacity? Instance => SceneSingleton<CarsCapacity>.Get();
    public int capacity = 10;
    public override string TrackKey => "carsCapacity";
    public override string LevelTextValue => capacity.ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+1";

    protected override void ApplyEffect()
    {
        capacity = CapacityAt(currentLevel);
        UpgradedRange?.CartCapacityChanged();
    }

    public static int CapacityAt(int level) => 10 + level;
    public override string EffectAt(int level) => Whole(CapacityAt(level)) + " balls a cart";
}

/// <summary>Extra speed of a tapped cart: its speeds are multiplied by 2 + this.</summary>
public sealed class CarsTurbo : UpgradeTrack
{
    public static CarsTurbo? Instance => SceneSingleton<CarsTurbo>.Get();
    public float speed;
    public override string TrackKey => "carsTurbo";
    public override string LevelTextValue => "Lvl. " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string NextLevelTextValue => "+2%";

    protected override void ApplyEffect()
    {
        speed = SpeedAt(currentLevel);
        UpgradedRange?.CartSpeedsChanged();
    }

    public static float SpeedAt(int level)
    {
        float v = 0f;
        for (int i = 0; i < level; i++)
            if (v < 0.5f) v += 0.005f;
        return v;
    }

    /// <summary>A tapped cart's speeds are multiplied by 2 and this.</summary>
    public override string EffectAt(int level) => "a tapped cart ×" + Figure(2f + SpeedAt(level), "0.###");
}
