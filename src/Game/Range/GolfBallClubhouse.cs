using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>A ball unloaded from a cart: it hops onto the belt, then rides it into the clubhouse.</summary>
public sealed class GolfBallClubhouse : Component
{
    public Vector3 startPos, finalPos;
    public float randomX;
    public Transform? initialPos;
    public float timeToBelt = 0.2f;
    public float timeToClubhouse = 1.1f;
    /// <summary>The way of the phase running, 0 to 1, easing in to a stop: the hop onto the belt, then the ride.</summary>
    private readonly Tween way = new();
    private bool riding;
    private Action<float>? hop, ride;
    private Action? toClubhouse, arrived;

    public bool goingToBelt => way.Running && !riding;
    public bool goingToClubhouse => way.Running && riding;
    public float timer => way.Running ? way.Elapsed : 0f;

    public void goToBelt(Transform initPos)
    {
        var club = Clubhouse.Instance!;
        initialPos = initPos;
        startPos = initPos.Position;
        randomX = Scene.Random.Range(-0.25f, 0.25f);
        finalPos = club.beltInitialPosition.Position + new Vector3(randomX, 0, 0);
        riding = false;
        way.Start(0f, 1f, timeToBelt, hop ??= Hop, EaseOutSine, toClubhouse ??= goToClubhouse);
        Transform.Position = startPos;
    }

    /// <summary>Fast at first, slowing to a stop along a quarter of a sine.</summary>
    private static float EaseOutSine(float t) => MathF.Sin(t * MathF.PI / 2f);

    private void Hop(float t)
    {
        var from = initialPos is { GameObject.IsDestroyed: false } ? initialPos.Position : startPos;
        Transform.Position = Vector3.Lerp(from, finalPos, t);
    }

    private void Ride(float t)
    {
        var club = Clubhouse.Instance!;
        var belt0 = club.beltInitialPosition.Position + new Vector3(randomX, 0, 0);
        var belt1 = club.beltFinalPosition.Position;
        Transform.Position = Vector3.Lerp(belt0, new Vector3(belt1.X + randomX, belt1.Y, belt1.Z), t);
    }

    protected override void Update()
    {
        if (Clubhouse.Instance is null) return;
        way.Advance(Time.DeltaTime);
    }

    public void goToClubhouse()
    {
        var club = Clubhouse.Instance!;
        riding = true;
        startPos = finalPos;
        var end = club.beltFinalPosition.Position;
        finalPos = new Vector3(finalPos.X, end.Y, end.Z);
        way.Start(0f, 1f, timeToClubhouse, ride ??= Ride, EaseOutSine, arrived ??= IntoStock);
    }

    private void IntoStock()
    {
        var club = Clubhouse.Instance!;
        club.addBallToStock();
        club.Recycle(this);
    }
}
