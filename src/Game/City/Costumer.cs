using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.City;

/// <summary>
/// One customer: waits at its point with a marker and calls the nearest free taxi, looks again at the taxi it
/// called every <see cref="timeToCall"/>, rides, pays the fare at the drop point and there becomes a customer to
/// rate, whose bubble pays a tip for every tap. Customer objects are pooled by <see cref="CostumerManager"/>.
/// </summary>
public sealed class Costumer : Component
{
    public bool waiting, costumerToRate, dropped, moving, searchingForTaxi, enteringTaxi, alertVisible;
    public Vector2 dropPos;
    public float distanceMade, moneyMade, timer;
    public float timerToCall = 2f, timeToCall = 1f;
    public float timerAlert, timeAlert = 3f;
    public Taxi? taxiToCall;
    public int customerPoint, customerPointDrop;
    /// <summary>Where a taxi picks the customer up: the nearest road point within 7.5 units, else the customer's place.</summary>
    public Vector2 pickPoint;
    public GameObject costumerObject = null!, waitingAlert = null!, rateAlert = null!;
    public FareCostumerRate rate = null!;
    /// <summary>The waiting marker grows by this much when the camera is zoomed out fully.</summary>
    public float maxSize = 1.55f;

    public const float PickRadius = 7.5f;
    /// <summary>Taxis closer than this are compared; the nearest free one is called in any case.</summary>
    public const float NearRadius = 200f;

    /// <summary>Grows each time the pooled customer begins anew (one visit: waiting, riding, or rating).</summary>
    public int Visit;
    /// <summary>When the customer began to wait (scene time): customers call in the order they came.</summary>
    public double waitStart;

    private CostumerManager manager = null!;

    public Vector2 Position => Transform.Position.XY();

    /// <summary>Sets the customer up anew at a point: a waiting one, or one to rate with the fare it paid.</summary>
    public void Begin(Vector2 at, int point, bool toRate, float money)
    {
        manager = CostumerManager.Instance!;
        Visit++;
        waitStart = Time.Now;
        Transform.Position = new Vector3(at, 0);
        waiting = !toRate;
        costumerToRate = toRate;
        dropped = moving = enteringTaxi = false;
        searchingForTaxi = true;
        alertVisible = !toRate;
        timerToCall = 2f;
        timerAlert = 0f;
        timer = 0f;
        distanceMade = 0f;
        moneyMade = money;
        taxiToCall = null;
        customerPoint = point;
        pickPoint = manager.roads.NearestPoint(at, PickRadius, out var p) ? p : at;
        // The customer faces the road.
        var d = pickPoint - at;
        if (d.LengthSquared() > 1e-4f) costumerObject.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f;
        costumerObject.SetActive(true);
        waitingAlert.SetActive(!toRate);
        rateAlert.SetActive(toRate);
        if (toRate) rate.Begin(this);
    }

    /// <summary>Chooses (and takes) the drop point: a customer point at least 5 units away.</summary>
    public void dropPosition()
    {
        var p = manager.randomPosition(true);
        for (int i = 0; i < 50 && Vector2.Distance(p, Position) < 5f; i++)
        {
            // A point rejected for being too close is given back, unless it is the customer's own.
            if (manager.currentCustomerPoint != customerPoint) manager.FreePoint(manager.currentCustomerPoint);
            p = manager.randomPosition(true);
        }
        dropPos = p;
        customerPointDrop = manager.currentCustomerPoint;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (!costumerToRate && waiting)
        {
            if (searchingForTaxi)
            {
                timerToCall += dt;
                if (timerToCall >= timeToCall) callTaxi();
            }
            else if (!enteringTaxi)
            {
                timerToCall += dt;
                if (timerToCall >= timeToCall) checkTaxi();
            }
        }
        if (alertVisible && !costumerToRate)
        {
            timerAlert += dt;
            float s = manager.cameraHandler?.ZoomShare(manager.minZoom, manager.maxZoom) ?? 0f;
            float grow = float.Lerp(1f, maxSize, s);
            waitingAlert.Transform.LocalScale = new Vector3(grow, grow, 1f);
        }
    }

    /// <summary>
    /// Calls the nearest free taxi, when no customer who came earlier is still searching (so that none waits for
    /// ever while others are served); otherwise, or with no taxi free, tries again after <see cref="timeToCall"/>.
    /// </summary>
    public void callTaxi()
    {
        timerToCall = 0f;
        if (!manager.IsNextInLine(this)) return;
        Taxi? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var taxi in manager.taxis)
        {
            if (!taxi.available || taxi.dead) continue;
            float d = Vector2.Distance(taxi.Position, Position);
            if (d < bestDistance) { best = taxi; bestDistance = d; }
        }
        if (best is null) return;
        best.callTaxi(this);
        taxiToCall = best;
        searchingForTaxi = false;
    }

    /// <summary>When the taxi called went elsewhere or is gone, the customer searches again.</summary>
    public void checkTaxi()
    {
        timerToCall = 0f;
        if (taxiToCall is null || taxiToCall.dead || taxiToCall.IsDestroyed || taxiToCall.costumer != this) searchingForTaxi = true;
    }

    /// <summary>The taxi is here: the customer gets in and leaves its point.</summary>
    public void enterTaxi()
    {
        enteringTaxi = true;
        alertVisible = false;
        waitingAlert.SetActive(false);
        costumerObject.SetActive(false);
        manager.FreePoint(customerPoint);
    }

    /// <summary>The fare of a ride whose taxi drove <paramref name="distance"/> units to the customer.</summary>
    public static float FareFor(float fare, float distance, int fareBonusPercent, float earningsFactor)
    {
        float f = fare + fare * 0.2f * distance / 100f;
        float money = f * (1f + fareBonusPercent / 100f);
        return money * earningsFactor;
    }

    /// <summary>At the drop point: pays the fare and becomes a customer to rate there.</summary>
    public void costumerDropped()
    {
        moneyMade = FareFor(Fare.Instance?.currentFare ?? 15f, distanceMade, Landmarks.Instance?.fareBonus ?? 0, Earnings.ForFare());
        CoinManager.Instance?.addCoins(moneyMade);
        manager.FaresPaid++;
        Statistics.Instance?.count(Tally.FaresPaid);
        dropped = true;
        moving = false;
        manager.costumerDropped(this);
        manager.Release(this);
    }

    /// <summary>The rating is over: the point is free again and the customer goes back to the pool.</summary>
    public void removeCostumer()
    {
        manager.FreePoint(customerPoint);
        manager.Release(this);
    }
}
