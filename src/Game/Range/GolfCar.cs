using System.Numerics;
using DrivingRange.Game.Incentives;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Range;

/// <summary>
/// A ball cart. It covers one band of the fairway's depth: it chooses a lying ball there (or, failing that,
/// anywhere), drives to it turning at a limited rate, and picks up every lying ball its pick-up zone
/// touches. Full, it drives through the clubhouse waypoints and unloads one ball per interval onto the belt.
/// A tap gives it a turbo for a few seconds.
/// </summary>
public sealed class GolfCar : Component
{
    // Distances that steer the cart (world units).
    public const float ArriveDistance = 0.6f;
    public const float PassedDistance = 5f;
    public const float DropArriveDistance = 1.5f;
    public const float DropArriveDistanceEarly = 2.5f;
    public const float DropPassedDistance = 3.5f;
    public const float MinChooseDistance = 0.15f;
    public const float IdleSeconds = 1f;

    public int number;
    public int capacity = 10, balls;
    public bool moving, movingToDropPosition, dropping;
    public Transform? destinationObject;
    public GolfBall? DestinationBall;
    public Vector3 destinationPoint;
    public bool HasDestination;
    public float minYSection, maxYSection;
    public float speed = 100f, speedTurn = 100f, speedTurnClubhouse;
    public float normalSpeed, normalSpeedTurn, normalSpeedTurnClubhouse;
    public bool speedUp;
    public float speedUpTimer, speedUpTime = 3f;
    public float timer, time = 0.1f;
    public float lastDistance = 1000f;
    public bool checkDropDist;
    public int carDropCurrentPosition;
    public float timerUpdate, timeUpdate = 0.65f;
    public Transform ballToClubhousePlace = null!;
    public Animator golfCarAnimator = null!;
    public GolfCarAnimator Squash = null!;
    public CartTrail? trail;
    /// <summary>The flames behind the cart while the crazy cart runs.</summary>
    public CrazyCartTrail? carTrailsCrazyCar;
    public bool carTrailsAdded;
    /// <summary>The pointing hand of the cart tip.</summary>
    public GameObject? hand;

    private readonly List<GolfBall> scratch = new();

    private static GolfersTrainingGround range => GolfersTrainingGround.Instance!;

    protected override void Start()
    {
        var points = range.carStartingPoints;
        if (points.Length > 0)
            Transform.Position = points[Scene.Random.Range(0, points.Length)].Position with { Z = 0 };
        Transform.LocalPosition = Transform.LocalPosition with { Z = 0 };
        updateCrazyCarSpeed();
        updateCapacity();
        checkNextPoint();
        updateSection();
        checkTip();
        Invoke(nameof(AddTrails), 0.5f);
    }

    /// <summary>The hand shows only while the cart tip is on screen.</summary>
    public void checkTip() => hand?.SetActive(Tips.Instance is { showingTip: true, currentTip: Tips.SpeedUpCart });

    public void AddTrails() => carTrailsAdded = true;

    protected override void OnDestroy()
    {
        if (trail is not null) Scene.Destroy(trail.GameObject);
        if (carTrailsCrazyCar is not null) Scene.Destroy(carTrailsCrazyCar.GameObject);
    }

    /// <summary>The cart's band: an equal share of the fairway's depth by cart number.</summary>
    public void updateSection()
    {
        var r = range;
        int cars = Math.Max(1, CarsCar.Instance?.numberOfCars ?? 1);
        float c = r.golfCourtCenter.Position.Y;
        float h = (r.maxPointY.Position.Y - c) / cars;
        minYSection = c + h * number;
        maxYSection = minYSection + h;
    }

    public void updateSpeed()
    {
        float a = Bonuses.CrazyCar ? 3f : 1f;
        float s = CarsSpeed.Instance?.speed ?? 1f;
        normalSpeed = a * s * 3f;
        normalSpeedTurn = a * s * 150f;
        normalSpeedTurnClubhouse = a * s * 80f;
        speed = normalSpeed;
        speedTurn = normalSpeedTurn;
        speedTurnClubhouse = normalSpeedTurnClubhouse;
    }

    /// <summary>The speeds, and the crazy cart's flames shown while it runs (they die down when it ends).</summary>
    public void updateCrazyCarSpeed()
    {
        updateSpeed();
        carTrailsCrazyCar?.SetRunning(Bonuses.CrazyCar);
    }

    public void updateCapacity() => capacity = CarsCapacity.Instance?.capacity ?? 10;

    /// <summary>Whether the cart carries as many balls as it can.</summary>
    public bool Full => balls >= capacity;

    /// <summary>Chooses where to go next: a ball while there is room (or during the ball rain), else the clubhouse.</summary>
    public void checkNextPoint()
    {
        if (balls < capacity || Bonuses.Rain)
        {
            moving = false;
            chooseBall();
            return;
        }
        moving = false;
        movingToDropPosition = true;
        carDropCurrentPosition = 0;
        SetDestination(Clubhouse.Instance!.carDropPosition[0]);
    }

    private void SetDestination(Transform t)
    {
        destinationObject = t;
        DestinationBall = null;
        HasDestination = true;
    }

    private Vector3 Destination => destinationObject is { GameObject.IsDestroyed: false } d ? d.Position : destinationPoint;

    private float DistanceToDestination => Planar.Distance(Transform.Position, Destination);

    /// <summary>Takes ball b if it is not right under the cart; true when the search may stop.</summary>
    private bool take(GolfBall b)
    {
        destinationObject = b.Transform;
        DestinationBall = b;
        HasDestination = true;
        if (Planar.Distance(Transform.Position, b.Transform.Position) <= MinChooseDistance) return false;
        b.chosedOnce = true;
        moving = true;
        return true;
    }

    private bool InBand(GolfBall b)
    {
        float y = b.Transform.Position.Y;
        return y >= minYSection && y <= maxYSection;
    }

    /// <summary>Five tries, stopping at the first success: a ball of the band (at random, then in order), any ball (likewise), else a point to wander to.</summary>
    public void chooseBall()
    {
        scratch.Clear();
        foreach (var b in range.AllBalls)
            if (b.GameObject.ActiveSelf) scratch.Add(b);
        var rnd = Scene.Random;

        if (scratch.Count > 0)
        {
            var b = scratch[rnd.Range(0, scratch.Count)];
            if (b.Lying && !b.chosedOnce && InBand(b)) { if (take(b)) return; }
            else if (b.chosedOnce) b.chosedOnce = false;
        }
        foreach (var b in scratch)
        {
            if (b.Lying)
            {
                if (b.chosedOnce) { b.chosedOnce = false; continue; }
                if (InBand(b) && take(b)) return;
            }
            else b.chosedOnce = false;
        }
        if (scratch.Count > 0)
        {
            var b = scratch[rnd.Range(0, scratch.Count)];
            if (b.Lying && !b.chosedOnce) { if (take(b)) return; }
            else if (b.chosedOnce) b.chosedOnce = false;
        }
        foreach (var b in scratch)
        {
            if (b.Lying && !b.chosedOnce) { if (take(b)) return; }
            else if (b.chosedOnce) b.chosedOnce = false;
        }
        Wander();
    }

    private void Wander()
    {
        var points = range.referencePoints;
        if (points.Length == 0) return;
        for (int tries = 0; tries < 64; tries++)
        {
            var p = points[Scene.Random.Range(0, points.Length)];
            if (Planar.Distance(Transform.Position, p.Position) < MinChooseDistance) continue;
            SetDestination(p);
            moving = true;
            return;
        }
    }

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        if (!HasDestination) { checkNextPoint(); return; }
        if (moving)
        {
            float d = DistanceToDestination;
            if (d < ArriveDistance) { checkNextPoint(); checkDropDist = false; }
            else if (checkDropDist) checkDropDist = false;
            else if (d > lastDistance && d < PassedDistance) { checkNextPoint(); lastDistance = 1000f; }
            Drive(speedTurn, dt);
        }
        else if (movingToDropPosition)
        {
            float d = DistanceToDestination;
            if (d < DropArriveDistance || (d < DropArriveDistanceEarly && carDropCurrentPosition <= 3))
            {
                startDropping();
                checkDropDist = true;
            }
            else if (checkDropDist && d > lastDistance && d < DropPassedDistance)
            {
                startDropping();
                lastDistance = 1000f;
            }
            Drive(carDropCurrentPosition < 1 ? speedTurn : speedTurnClubhouse, dt);
        }
        else if (dropping)
        {
            if (balls < 1) { stopDrop(); return; }
            timer += dt;
            if (timer >= time)
            {
                balls--;
                Clubhouse.Instance?.createGolfBallToClubhouse(ballToClubhousePlace);
                timer = 0f;
            }
        }
        else
        {
            timer += dt;
            if (timer >= IdleSeconds) { timer = 0f; checkNextPoint(); }
        }
    }

    /// <summary>Forward along the cart's own axis, turning toward the destination by at most the turn rate.</summary>
    private void Drive(float turnRate, float dt)
    {
        if (!moving && !movingToDropPosition) return;
        var p = Transform.Position;
        lastDistance = DistanceToDestination;
        var to = Destination;
        float want = float.RadiansToDegrees(MathF.Atan2(to.Y - p.Y, to.X - p.X));
        Transform.Rotation = Angles.MoveTowards(Transform.Rotation, want, turnRate * dt);
        var forward = Transform.Right;
        Transform.Position = new Vector3(p.X + forward.X * speed * dt, p.Y + forward.Y * speed * dt, 0f);
        Transform.LocalPosition = Transform.LocalPosition with { Z = 0 };
    }

    /// <summary>On to the next clubhouse waypoint; at the last one the unloading starts.</summary>
    public void startDropping()
    {
        var drops = Clubhouse.Instance!.carDropPosition;
        if (carDropCurrentPosition + 1 < drops.Length)
        {
            carDropCurrentPosition++;
            SetDestination(drops[carDropCurrentPosition]);
            return;
        }
        movingToDropPosition = false;
        dropping = true;
        timer = 0f;
        golfCarAnimator.SetTrigger("dropAnim");
        time = UnloadInterval(CarsCapacity.Instance?.capacity ?? capacity);
    }

    /// <summary>Seconds between two unloaded balls, by cart capacity.</summary>
    public static float UnloadInterval(int capacity) =>
        capacity < 20 ? 0.15f : capacity < 40 ? 0.1f : capacity < 60 ? 0.05f : 0.025f;

    public void stopDrop()
    {
        dropping = false;
        checkNextPoint();
        golfCarAnimator.SetTrigger("stopDrop");
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (speedUp)
        {
            speedUpTimer += dt;
            if (speedUpTimer >= speedUpTime)
            {
                speedUp = false;
                speed = normalSpeed;
                speedTurn = normalSpeedTurn;
                speedTurnClubhouse = normalSpeedTurnClubhouse;
            }
        }
        timerUpdate += dt;
        if (timerUpdate >= timeUpdate)
        {
            timerUpdate = 0f;
            if (moving && DestinationBall is not null && !DestinationBall.Lying) chooseBall();
        }
    }

    /// <summary>Turbo after a tap: the speeds times 2 + the turbo level's value, for three seconds.</summary>
    public void speedUpCar()
    {
        speedUp = true;
        speedUpTimer = 0f;
        float k = (CarsTurbo.Instance?.speed ?? 0f) + 2f;
        speed = normalSpeed * k;
        speedTurn = normalSpeedTurn * k;
        speedTurnClubhouse = normalSpeedTurnClubhouse * k;
        GetComponent<HurryRing>()?.Wake();
        Tips.Instance?.tipCompleted(Tips.SpeedUpCart);
        checkTip();
        Vibration.TapIfOn();
    }

    /// <summary>The pick-up zone touched a ball.</summary>
    public void ballEnterCollider(GolfBall ball)
    {
        if ((Full && !ball.bonusBall) || !ball.Lying) return;
        if (!Full && !ball.bonusBall) balls++;
        ball.ballPicked(this);
        Squash.pickCoin();
        if (Full && !Bonuses.Rain) checkNextPoint();
    }

    /// <summary>The pick-up zone touched a rain ball: a lying one rolls in, however full the cart is, and never counts toward its load.</summary>
    public void ballEnterColliderRain(GolfBallRain ball)
    {
        if (!ball.Lying) return;
        ball.ballPicked(this);
        Squash.pickCoin();
    }
}
