using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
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
    public override string trackKey => "carsCar";
    public override UpgradeGroup group => UpgradeGroup.Carts;
    public override int slot => 0;
    public override string levelTextValue => numberOfCars.ToString(CultureInfo.InvariantCulture);
    public override string nextLevelTextValue => "+1";
    public override bool canBuyMore => currentLevel < maxLevel;

    /// <summary>The cart prices: a list of tenfold steps, then a hundredfold last step.</summary>
    public override float basePriceAt(int level) => cartPriceAt(level);

    public static float cartPriceAt(int level)
    {
        float price = 30_000f;
        for (int i = 0; i < level; i++)
            price = i switch { 0 => 300_000f, 1 => 3_000_000f, 2 => 30_000_000f, 3 => 300_000_000f, _ => 30_000_000_000f };
        return price;
    }

    protected override void Awake() => base.getSavedStatus();

    /// <summary>Loads the level and builds the fleet of this world: level n has n + 1 carts.</summary>
    public override void getSavedStatus()
    {
        base.getSavedStatus();
        numberOfCars = 0;
        var manager = GolfCarManager.Instance;
        if (manager is null) return;
        for (int i = 0; i <= currentLevel; i++)
        {
            manager.createCar(numberOfCars);
            numberOfCars++;
        }
        CarsSpeed.Instance?.updateStatus();
        CarsCapacity.Instance?.updateStatus();
        CarsTurbo.Instance?.updateStatus();
    }

    protected override void applyEffect()
    {
        CarsSpeed.Instance?.updateStatus();
        CarsCapacity.Instance?.updateStatus();
        CarsTurbo.Instance?.updateStatus();
        foreach (var car in Scene.FindComponents<GolfCar>()) car.updateSection();
    }

    /// <summary>A bought level brings one more cart; the fleet takes its bands again.</summary>
    protected override void afterPurchase()
    {
        GolfCarManager.Instance?.createCar(numberOfCars);
        numberOfCars++;
        updateStatus();
    }

    protected override void afterVibration(int world)
    {
        SDKBundleManager.track("Car_unlocked", ("car", currentLevel));
        if (currentLevel == maxLevel) WorldCompletion.check(world);
    }

    public override void checkTextAndButtons()
    {
        base.checkTextAndButtons();
        showBoxes();
    }

    public override void checkPriceOptimization()
    {
        base.checkPriceOptimization();
        showBoxes();
    }

    private void showBoxes()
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
    public override string trackKey => "carsSpeed";
    public override UpgradeGroup group => UpgradeGroup.Carts;
    public override int slot => 1;
    public override string levelTextValue => "Lvl. " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string nextLevelTextValue => "+1.2%";

    protected override void applyEffect()
    {
        float v = 1f;
        for (int i = 0; i < currentLevel; i++) v += 0.012f;
        if (Prefs.getInt("goldCardOn", 0) == 1) v += 0.05f;
        speed = v;
        foreach (var car in Scene.FindComponents<GolfCar>()) car.updateSpeed();
    }
}

/// <summary>Balls a cart carries.</summary>
public sealed class CarsCapacity : UpgradeTrack
{
    public static CarsCapacity? Instance => SceneSingleton<CarsCapacity>.Get();
    public int capacity = 10;
    public override string trackKey => "carsCapacity";
    public override UpgradeGroup group => UpgradeGroup.Carts;
    public override int slot => 2;
    public override string levelTextValue => capacity.ToString(CultureInfo.InvariantCulture);
    public override string nextLevelTextValue => "+1";

    protected override void applyEffect()
    {
        capacity = 10 + currentLevel;
        foreach (var car in Scene.FindComponents<GolfCar>()) car.updateCapacity();
    }
}

/// <summary>Extra speed of a tapped cart: its speeds are multiplied by 2 + this.</summary>
public sealed class CarsTurbo : UpgradeTrack
{
    public static CarsTurbo? Instance => SceneSingleton<CarsTurbo>.Get();
    public float speed;
    public override string trackKey => "carsTurbo";
    public override UpgradeGroup group => UpgradeGroup.Carts;
    public override int slot => 3;
    public override string levelTextValue => "Lvl. " + (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
    public override string nextLevelTextValue => "+2%";

    protected override void applyEffect()
    {
        float v = 0f;
        for (int i = 0; i < currentLevel; i++)
            if (v < 0.5f) v += 0.005f;
        speed = v;
        foreach (var car in Scene.FindComponents<GolfCar>()) car.updateSpeed();
    }
}
