using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// One flying drone. It comes in at an end point, wanders between the reference points for its time on screen,
/// then flies to an end point and vanishes there. It flies forward along its own facing and turns toward its
/// destination at a limited rate (aiming a little to one side, so it sweeps in curves). Tapped, it opens the reward
/// popup and vanishes.
/// </summary>
public sealed class Drone : Component
{
    /// <summary>A destination this near counts as reached; a passed one as passed once it is this near and the drone moves away.</summary>
    public const float ArriveDistance = 0.6f, PassedDistance = 2f, MinChooseDistance = 0.15f;
    /// <summary>How far to one side of its destination the drone aims (degrees).</summary>
    public const float AimAside = 30f;

    /// <summary>The drone's root object, destroyed at the end.</summary>
    public Transform droneParent = null!;
    public bool moving;
    public Vector3 destinationPoint;
    public Transform? destinationObject;
    public float speed = 7f, speedTurn = 150f;
    public float lastDistance = 1000f;
    /// <summary>The picture, which follows the drone (<see cref="carObject"/> turns with it), and its shadow on the ground, offset from it.</summary>
    public Transform carImage = null!, carObject = null!, carParent = null!, shadowOf = null!;
    public Vector3 ShadowOffset;
    public bool clicked;
    public Animator droneAnimator = null!;
    public float timer, time = BuiltTime;
    /// <summary>The time on screen of a drone not sent yet (sending it sets the remote value).</summary>
    private const float BuiltTime = 10f;
    public bool droneEnd;
    public BonusDrone spawner = null!;
    /// <summary>Whether the vanish has begun.</summary>
    public bool Vanishing { get; private set; }
    /// <summary>The picture's pose, put back with the drone.</summary>
    public DroneLook? look;
    /// <summary>Takes the drone at the end of its vanish (to send it again); with none, the drone is destroyed.</summary>
    public Action<Drone>? finished;

    /// <summary>Enters at a random end point, chooses where to go first, and takes its time on screen from the remote value.</summary>
    public void startMoving(BonusDrone from)
    {
        spawner = from;
        var ends = spawner.endPoints;
        if (ends.Length > 0) Transform.Position = ends[Scene.Random.Range(0, ends.Length)].Position with { Z = 0 };
        Transform.LocalPosition = Transform.LocalPosition with { Z = 0 };
        checkNextPoint();
        time = Prefs.GetInt(BonusDrone.DisplayKey, 7);
        Follow();
    }

    private Vector3 Destination => destinationObject is { GameObject.IsDestroyed: false } d ? d.Position : destinationPoint;

    /// <summary>The next reference point, at least a little way off; a leaving drone vanishes instead.</summary>
    public void checkNextPoint()
    {
        if (droneEnd)
        {
            removeDrone();
            return;
        }
        if (Pick(spawner.referencePoints) is { } p) SetDestination(p);
        moving = true;
    }

    /// <summary>Its time is up: it heads for an end point and vanishes there.</summary>
    public void leaveDrone()
    {
        if (Pick(spawner.endPoints) is { } p) SetDestination(p);
        droneEnd = true;
        moving = true;
    }

    private Transform? Pick(Transform[] points)
    {
        if (points.Length == 0) return null;
        var here = Transform.Position;
        for (int tries = 0; tries < 64; tries++)
        {
            var p = points[Scene.Random.Range(0, points.Length)];
            if (Planar.Distance(here, p.Position) >= MinChooseDistance) return p;
        }
        return points[0];
    }

    private void SetDestination(Transform p)
    {
        destinationObject = p;
        destinationPoint = p.Position;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        if (!clicked && !droneEnd)
        {
            timer += dt;
            if (time <= timer) leaveDrone();
        }
        if (destinationObject is null) { checkNextPoint(); return; }
        if (!moving) return;
        float d = Planar.Distance(Transform.Position, Destination);
        if (d < ArriveDistance) checkNextPoint();
        else if (lastDistance < d && d < PassedDistance)
        {
            checkNextPoint();
            lastDistance = 1000f;
        }
        lastDistance = Planar.Distance(Transform.Position, Destination);

        var forward = Transform.Right;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + forward.X * speed * dt, p.Y + forward.Y * speed * dt, 0f);
        Transform.LocalPosition = Transform.LocalPosition with { Z = 0f };
        var to = Destination;
        float want = float.RadiansToDegrees(MathF.Atan2(to.Y - Transform.Position.Y, to.X - Transform.Position.X)) + AimAside;
        Transform.LocalRotation = Angles.MoveTowards(Transform.LocalRotation, want, speedTurn * dt);
        Follow();
    }

    /// <summary>The picture and its shadow take the drone's place; the picture turns with it.</summary>
    private void Follow()
    {
        var p = Transform.Position;
        carParent.Position = p;
        carImage.Position = p;
        carObject.LocalRotation = Transform.LocalRotation;
        shadowOf.Position = p + ShadowOffset;
        shadowOf.LocalRotation = Transform.LocalRotation;
    }

    /// <summary>A tap: the reward popup opens and the drone vanishes. A second tap does nothing.</summary>
    public void droneClicked()
    {
        if (clicked) return;
        spawner.DronesTapped++;
        Statistics.Instance?.count(Tally.DronesCaught);
        Menus.Instance?.openRewardDrone();
        clicked = true;
        removeDrone();
    }

    /// <summary>The vanish: the drone stops counting its time and its "destroy" animation plays.</summary>
    public void removeDrone()
    {
        clicked = true;
        if (Vanishing) return;
        Vanishing = true;
        droneAnimator.SetTrigger("destroy");
    }

    /// <summary>The end of the vanish: the whole drone goes (or waits, hidden, to fly again).</summary>
    public void destroyDrone()
    {
        if (finished is not null) finished(this);
        else Scene.Destroy(droneParent.GameObject);
    }

    /// <summary>Back to the state of a drone just built, before it is sent again: no flight, no vanish, no tap, the animation at its start.</summary>
    public void Rewind()
    {
        moving = clicked = droneEnd = Vanishing = false;
        destinationPoint = Vector3.Zero;
        destinationObject = null;
        lastDistance = 1000f;
        timer = 0f;
        time = BuiltTime;
        spawner = null!;
        foreach (var t in (ReadOnlySpan<Transform>)[Transform, carParent, carImage, carObject, shadowOf])
        {
            t.LocalPosition = Vector3.Zero;
            t.LocalRotation = 0f;
        }
        droneAnimator.Rewind();
        look?.Rewind();
    }
}
