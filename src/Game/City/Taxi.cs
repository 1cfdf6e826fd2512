using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.City;

/// <summary>
/// A taxi: wanders between random points of the district; called by a customer it finishes the leg it is on,
/// drives to the customer, carries it to its drop point (where the customer pays) and wanders again. A tap
/// doubles its speed for five seconds; the fever night keeps it fast while it lasts.
/// </summary>
public sealed class Taxi : RoadVehicle
{
    public bool available, calledTaxi, pickingCostumer, droppingCostumer, justMoving;
    public Costumer? costumer;
    public float distanceCostumer;
    public bool speedUp;
    public float speedUpTimer, speedUpTime = 5f;
    public bool dead;
    /// <summary>The occupied sign, the speed-up trail and the fever look (children of the taxi).</summary>
    public GameObject? taxiNotAvailable, araTrail, feverLook;
    private float boost = 2f;

    protected override float SpeedFactor => speedUp ? boost : 1f;
    protected override string NotFoundLine => "taxi destination point NOT FOUND-------------";

    protected override void Start()
    {
        updateSpeedTaxi();
        newPosition();
        if (SaturdayNightFever.Instance?.active == true) saturdayNightFever();
    }

    protected override void Update()
    {
        if (!speedUp) return;
        speedUpTimer += Time.DeltaTime;
        if (speedUpTimer >= speedUpTime && SaturdayNightFever.Instance?.active != true)
        {
            speedUp = false;
            stopExtraSpeed();
        }
    }

    /// <summary>A new wander target; the taxi may be called again.</summary>
    public void newPosition()
    {
        if (dead) return;
        pickingCostumer = droppingCostumer = false;
        justMoving = true;
        costumer = null;
        if (!Drive(WanderTarget())) return;
        available = true;
    }

    /// <summary>
    /// Drives to a point. A taxi already standing there (a path of one corner) has arrived at once; one that cannot
    /// reach it (no path) is retired, and a new one takes its place.
    /// </summary>
    private bool Drive(System.Numerics.Vector2 target)
    {
        int n = calculatePath(target);
        if (n >= 2)
        {
            distanceCostumer = PathLength;
            return true;
        }
        if (n == 1)
        {
            distanceCostumer = 0f;
            arriveAtOnce = true;
            return true;
        }
        Scene.Log.Write("path < 2just moving " + (justMoving ? "True" : "False") + " droping " + (droppingCostumer ? "True" : "False") +
            " picking " + (pickingCostumer ? "True" : "False"));
        renewTaxi();
        return false;
    }

    /// <summary>
    /// Set when the last path had a single corner: the taxi stands at its last corner, and the next step handles
    /// it as any corner reached (a customer who called in between comes first), then as the path's end.
    /// </summary>
    private bool arriveAtOnce;

    protected override void FixedUpdate()
    {
        if (arriveAtOnce)
        {
            arriveAtOnce = false;
            if (!move && !dead && !CornerReached()) PathEnded();
            return;
        }
        base.FixedUpdate();
    }

    public void callTaxi(Costumer who)
    {
        costumer = who;
        calledTaxi = true;
        available = false;
    }

    protected override bool CornerReached()
    {
        if (!calledTaxi) return false;
        callTaxiPath();
        return true;
    }

    /// <summary>At the corner after a call: off to the customer.</summary>
    public void callTaxiPath()
    {
        calledTaxi = false;
        droppingCostumer = false;
        pickingCostumer = true;
        justMoving = false;
        var who = costumer!;
        if (!Drive(who.pickPoint)) return;
        who.distanceMade = distanceCostumer;
    }

    protected override void PathEnded()
    {
        if (droppingCostumer) Invoke(nameof(dropCostumer), 0.1f);
        else if (pickingCostumer) costumerPicked();
        else newPosition();
    }

    public void costumerPicked()
    {
        var who = costumer!;
        who.moving = true;
        who.waiting = false;
        who.enterTaxi();
        justMoving = pickingCostumer = false;
        droppingCostumer = true;
        Invoke(nameof(costumerPicked2), 0.5f);
    }

    public void costumerPicked2()
    {
        taxiNotAvailable?.SetActive(true);
        Drive(costumer!.dropPos);
    }

    public void dropCostumer()
    {
        taxiNotAvailable?.SetActive(false);
        var manager = CostumerManager.Instance!;
        manager.currentCostumers--;
        var who = costumer!;
        costumer = null;
        who.costumerDropped();
        Invoke(nameof(newPosition), 0.4f);
    }

    /// <summary>A tap: twice as fast for a while (three times in a fever night started by a video).</summary>
    public void speedUpTaxi()
    {
        if (speedUp) return;
        var fever = SaturdayNightFever.Instance;
        StartBoost(fever is { active: true, saturdayNightFeverVideo: true } ? 3f : 2f);
        Vibration.TapIfOn();
    }

    /// <summary>The fever night: fast (three times after a video, else twice) for as long as it lasts.</summary>
    public void saturdayNightFever()
    {
        StartBoost(SaturdayNightFever.Instance?.saturdayNightFeverVideo == true ? 3f : 2f);
        feverLook?.SetActive(true);
    }

    private void StartBoost(float factor)
    {
        speedUp = true;
        speedUpTimer = 0f;
        boost = factor;
        araTrail?.SetActive(true);
        updateSpeedTaxi();
    }

    public void stopExtraSpeed()
    {
        updateSpeedTaxi();
        araTrail?.SetActive(false);
        feverLook?.SetActive(false);
    }

    /// <summary>The taxi leaves the road and the fleet makes a new one.</summary>
    public void renewTaxi()
    {
        if (dead) return;
        dead = true;
        available = false;
        move = false;
        // A customer riding along is put down where the taxi stands rather than lost.
        if (droppingCostumer && costumer is { } rider)
        {
            costumer = null;
            CostumerManager.Instance!.currentCostumers--;
            rider.costumerDropped();
        }
        TaxiManager.Instance?.Retire(this);
    }
}
