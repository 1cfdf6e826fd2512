using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.City;

/// <summary>
/// A vehicle that drives the city's roads from corner to corner of a computed path, on the fixed steps. Its
/// object stays on the road's centre line; its body turns towards the next corner at a limited rate and keeps to
/// the right-hand lane.
/// </summary>
public abstract class RoadVehicle : Component
{
    public const int Capacity = 200;
    /// <summary>Targets are snapped to the road within this radius (else the road point nearest to them is used all the same).</summary>
    public const float SnapRadius = 7.5f;

    public readonly Vector2[] pathVector = new Vector2[Capacity + 1];
    public int howManyCorners, whichCorner;
    public Vector2 nextPos;
    public bool move;
    public float speed = BuiltSpeed, normalSpeed;
    /// <summary>The speed of a vehicle before its first start sets its own.</summary>
    private const float BuiltSpeed = 20f;
    public float changeRotationTime = 0.15f, velocityTurn;
    /// <summary>The body that turns and keeps to its lane (a child of the vehicle's object).</summary>
    public Transform body = null!;
    public float laneOffset = 3.5f;
    /// <summary>Total distance driven (for the tests that every vehicle keeps moving).</summary>
    public float Odometer;

    private readonly List<Vector2> corners = new(Capacity);

    /// <summary>Where the vehicle is (world units), kept here so that a step does not go through the transforms twice.</summary>
    public Vector2 Position => placed ? position : Transform.Position.XY();

    private bool placed;
    private Vector2 position, parentOffset;

    /// <summary>Moves the vehicle to a world point (its parents are only moved, never turned or scaled).</summary>
    protected void PlaceAt(Vector2 world)
    {
        if (!placed)
        {
            parentOffset = Transform.Parent?.Position.XY() ?? Vector2.Zero;
            placed = true;
        }
        position = world;
        Transform.LocalPosition = new Vector3(world - parentOffset, 0);
    }
    public float Heading => body.LocalRotation;
    protected RoadGraph Roads => CostumerManager.Instance!.roads;

    /// <summary>Computes the path to <paramref name="target"/>; returns the number of corners.</summary>
    public int calculatePath(Vector2 target)
    {
        move = false;
        whichCorner = 1;
        var roads = Roads;
        if (!roads.NearestPoint(target, SnapRadius, out _)) Log.Write(NotFoundLine);
        roads.FindPath(Position, target, corners);
        howManyCorners = Math.Min(corners.Count, Capacity);
        if (howManyCorners < 2) return howManyCorners;
        float length = 0f;
        for (int k = 0; k < howManyCorners; k++)
        {
            pathVector[k] = corners[k];
            if (k > 0) length += Vector2.Distance(corners[k - 1], corners[k]);
        }
        pathVector[howManyCorners] = pathVector[howManyCorners - 1];
        PathLength = length;
        // The vehicle stands on the road: its own place is the path's first corner.
        PlaceAt(pathVector[0]);
        move = true;
        nextPos = pathVector[1];
        return howManyCorners;
    }

    protected virtual string NotFoundLine => "destination point NOT FOUND";

    /// <summary>Back to a vehicle just built: no path, not moving, the default speed, heading east, nothing driven.</summary>
    protected void RewindRoad()
    {
        Array.Clear(pathVector);
        corners.Clear();
        howManyCorners = whichCorner = 0;
        nextPos = Vector2.Zero;
        move = placed = false;
        position = parentOffset = Vector2.Zero;
        speed = BuiltSpeed;
        normalSpeed = velocityTurn = Odometer = 0f;
        PathLength = 0f;
        SetHeading(0f);
    }

    /// <summary>The length of the path computed last.</summary>
    public float PathLength { get; private set; }

    protected override void FixedUpdate()
    {
        if (!move) return;
        float step = Time.DeltaTime * speed;
        var pos = Position;
        var target = pathVector[whichCorner];
        var d = target - pos;
        float dist = d.Length();
        var moved = dist <= step ? target : pos + d / dist * step;
        Odometer += dist <= step ? dist : step;
        PlaceAt(moved);
        if (dist > 1e-4f)
        {
            float want = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            float current = body.LocalRotation;
            // On a straight leg the heading has settled: the body is left as it is.
            if (MathF.Abs(Damping.DeltaAngle(current, want)) > 0.01f || MathF.Abs(velocityTurn) > 0.01f)
                SetHeading(Damping.SmoothDampAngle(current, want, ref velocityTurn, changeRotationTime, Time.DeltaTime));
        }
        if (Vector2.Distance(moved, nextPos) < 0.1f)
        {
            whichCorner++;
            if (CornerReached()) return;
            if (whichCorner < howManyCorners) nextPos = pathVector[whichCorner];
            else
            {
                move = false;
                PathEnded();
            }
        }
    }

    /// <summary>The body turns to a heading (degrees, counter-clockwise from east) in its right-hand lane.</summary>
    public void SetHeading(float degrees)
    {
        body.LocalRotation = degrees;
        float r = degrees * MathF.PI / 180f;
        body.LocalPosition = new Vector3(MathF.Sin(r) * laneOffset, -MathF.Cos(r) * laneOffset, 0);
    }

    /// <summary>At each corner: true when the vehicle took a new errand there and stops this step.</summary>
    protected virtual bool CornerReached() => false;

    protected abstract void PathEnded();

    /// <summary>A random district point at least 5 units away.</summary>
    protected Vector2 WanderTarget()
    {
        var manager = CostumerManager.Instance!;
        var p = manager.taxiRandomPosition();
        for (int i = 0; i < 50 && Vector2.Distance(p, Position) < 5f; i++) p = manager.taxiRandomPosition();
        return p;
    }

    public void updateSpeedTaxi()
    {
        var s = Speed.Instance;
        normalSpeed = (s?.defaultTaxiSpeed ?? 25f) * (s?.currentSpeed ?? 1f);
        speed = SpeedFactor * normalSpeed;
    }

    protected virtual float SpeedFactor => 1f;
}
