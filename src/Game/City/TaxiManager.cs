using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.City;

/// <summary>The taxi fleet: one taxi more than the taxi-count level, each placed on a road of the district.</summary>
public sealed class TaxiManager : Component
{
    public static TaxiManager? Instance => SceneSingleton<TaxiManager>.Get();

    public int taxisOnTheRoad;
    /// <summary>Makes a taxi object (the template) at a road point.</summary>
    public Func<Vector2, Taxi> taxi = null!;

    protected override void Start() => checkTaxis();

    public void checkTaxis()
    {
        int wanted = CostumerManager.TaxiLevel + 1;
        while (taxisOnTheRoad < wanted) addTaxi();
    }

    public void addTaxi()
    {
        var manager = CostumerManager.Instance!;
        var p = manager.taxiRandomPosition();
        manager.roads.NearestPoint(p, RoadVehicle.SnapRadius, out p);
        var t = taxi(manager.roads.Snap(p));
        manager.taxis.Add(t);
        taxisOnTheRoad++;
    }

    /// <summary>A taxi that could not go on leaves; another takes its place.</summary>
    public void Retire(Taxi t)
    {
        CostumerManager.Instance?.taxis.Remove(t);
        taxisOnTheRoad--;
        Scene.Destroy(t.GameObject);
        checkTaxis();
    }
}
