using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;

namespace DrivingRange.Game.Upgrades;

/// <summary>The cart fleet: one cart per level plus one; building the fleet happens when the level is loaded.</summary>
public sealed class CarsCar : UpgradeTrack
{
    public static CarsCar? Instance => SceneSingleton<CarsCar>.Get();
    public int numberOfCars;
    public int maxLevel = 6;
    public override string trackKey => "carsCar";

    protected override void Awake() => base.getSavedStatus();

    protected override void Start()
    {
        getSavedStatus();
        updateStatus();
    }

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

    public override void updateStatus()
    {
        CarsSpeed.Instance?.updateStatus();
        CarsCapacity.Instance?.updateStatus();
        CarsTurbo.Instance?.updateStatus();
        foreach (var car in Scene.FindComponents<GolfCar>()) car.updateSection();
    }
}

/// <summary>Cart driving and turning speed.</summary>
public sealed class CarsSpeed : UpgradeTrack
{
    public static CarsSpeed? Instance => SceneSingleton<CarsSpeed>.Get();
    public float speed = 1f;
    public override string trackKey => "carsSpeed";

    public override void updateStatus()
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

    public override void updateStatus()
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

    public override void updateStatus()
    {
        float v = 0f;
        for (int i = 0; i < currentLevel; i++)
            if (v < 0.5f) v += 0.005f;
        speed = v;
        foreach (var car in Scene.FindComponents<GolfCar>()) car.updateSpeed();
    }
}
