using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.City;

/// <summary>The reward car: wanders the roads like a taxi without customers until it is tapped or its time is up.</summary>
public sealed class TaxiRewardCar : RoadVehicle
{
    public bool leaving;
    private float fade = -1f;
    /// <summary>Takes the car once it has shrunk away (to send it again); with none, the car is destroyed.</summary>
    public Action<TaxiRewardCar>? finished;

    protected override string NotFoundLine => "reward car destination point NOT FOUND";

    protected override void Start()
    {
        updateSpeedTaxi();
        newPosition();
    }

    public void newPosition()
    {
        if (calculatePath(WanderTarget()) < 2) Scene.Log.Write("path < 2");
    }

    protected override void PathEnded() => newPosition();

    /// <summary>The car goes: the spawner may send another, and the car shrinks away.</summary>
    public void disappear()
    {
        if (leaving) return;
        leaving = true;
        if (RewardCar.Instance is { } spawner) spawner.carOn = false;
        fade = 0f;
    }

    protected override void Update()
    {
        if (fade < 0f) return;
        fade += Time.DeltaTime;
        float k = MathF.Max(0f, 1f - fade / 0.4f);
        Transform.LocalScale = new Vector3(k, k, 1f);
        if (fade >= 0.4f) removeCar();
    }

    public void removeCar()
    {
        if (finished is not null) finished(this);
        else Scene.Destroy(GameObject);
    }

    /// <summary>Back to a car just built at a road point, before it is sent again: full size, staying, a new path at its start.</summary>
    public void Rewind(Vector2 at)
    {
        leaving = false;
        fade = -1f;
        Transform.LocalPosition = new Vector3(at, 0f);
        Transform.LocalScale = Vector3.One;
        RewindRoad();
        StartAgain();
    }
}
