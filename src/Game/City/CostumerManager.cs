using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.City;

/// <summary>
/// The city's set-up and its customers: the city size that the taxi-count level opens, the camera's zoom and pan
/// limits per size, the customer points, and the spawning of customers at them. Customers come from a pool, so
/// that a long run of the city makes no garbage.
/// </summary>
public sealed class CostumerManager : Component
{
    public static CostumerManager? Instance => SceneSingleton<CostumerManager>.Get();

    public int citySize = 1;
    public float minZoom = 150f, maxZoom = 220f;
    public float[] zoomCity = [130f, 170f, 220f];
    /// <summary>The closest the camera zooms in at any size (below the first size's zoom, so the wheel always has some room).</summary>
    public float closestZoom = 130f;
    public float[] minRangeX = [0, 0, 0], maxRangeX = [0, 0, 0], minRangeZ = [0, 0, 0], maxRangeZ = [0, 0, 0];
    public float costumerTimer = 5f, costumerTime = 5f;
    public int currentCostumers, costumersLimit = 3;
    public float initialZoom, endZoom, timerZoom, timeZoom = 2f;
    public bool zooming, leveldUp;
    /// <summary>Every customer point (world positions), the smaller cities' points first.</summary>
    public Vector2[] customerPoints = [];
    public int[] customerPointsOccupation = [];
    public int currentCustomerPoint;
    public int pointsCity0, pointsCity1, pointsCity2;
    public int customerTipsActive;
    /// <summary>The roads every vehicle drives on.</summary>
    public RoadGraph roads = new();
    /// <summary>Makes a new customer object (the template), parked in the pool until it is used.</summary>
    public Func<Costumer> costumer = null!;
    /// <summary>The camera rig of the city view, told the limits of each size.</summary>
    public CameraHandler? cameraHandler;
    /// <summary>Shows a money text where a customer paid (the floating texts of the city).</summary>
    public Action<Vector3, float, bool>? payText;

    private readonly Stack<Costumer> spare = new();
    private readonly List<Costumer> live = new();

    public IReadOnlyList<Costumer> Live => live;
    /// <summary>Fares paid since the scene began.</summary>
    public long FaresPaid;

    public static int CityNumber => Prefs.GetInt(CityKeys.CityNumber, 0);

    protected override void Start()
    {
        updateCostumersLimit();
        updateCitySize();
        if (cameraHandler is not null) cameraHandler.SetZoom(zoomCity[citySize]);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        costumerTimer += dt;
        if (costumerTimer >= costumerTime)
        {
            createNewCostumer();
            costumerTimer = 0f;
        }
        if (zooming)
        {
            timerZoom += dt;
            float u = Math.Clamp(timerZoom / timeZoom, 0f, 1f);
            float size = float.Lerp(initialZoom, endZoom, u);
            if (u >= 1f)
            {
                size = zoomCity[citySize];
                zooming = false;
            }
            if (cameraHandler is not null)
            {
                cameraHandler.zoomAnimating = zooming;
                cameraHandler.SetZoom(size, glide: false);
            }
        }
    }

    public static int TaxiLevel => Prefs.GetInt(CityKeys.TaxisLevel(CityNumber), 0);

    /// <summary>The customer limit the taxi-count level allows.</summary>
    public static int LimitFor(int t) => t switch
    {
        <= 1 => 3,
        2 => 4,
        <= 5 => 6,
        <= 8 => 9,
        _ => t + 1,
    };

    /// <summary>The city size the taxi-count level opens.</summary>
    public static int SizeFor(int t) => t <= 4 ? 0 : t <= 14 ? 1 : 2;

    /// <summary>The range of the spawn interval at a taxi-count level (seconds).</summary>
    public static (float Min, float Max) IntervalFor(int t) => t switch
    {
        <= 4 => (1f, 3f),
        <= 9 => (0.5f, 1f),
        <= 14 => (0.3f, 0.8f),
        _ => (0.1f, 0.2f),
    };

    public void updateCostumersLimit() => costumersLimit = LimitFor(TaxiLevel);

    public void updateCitySize()
    {
        int size = SizeFor(TaxiLevel);
        leveldUp = size != citySize;
        citySize = size;
        cameraHandler?.changeCamera(new Vector2(MathF.Min(closestZoom, zoomCity[0]), zoomCity[size]), new Vector2(minRangeX[size], maxRangeX[size]),
            new Vector2(minRangeZ[size], maxRangeZ[size]));
    }

    /// <summary>After a taxi-count upgrade: the limit and the size again, and a zoom out when the city grew.</summary>
    public void updateCostumersAndCity()
    {
        updateCostumersLimit();
        updateCitySize();
        if (!leveldUp) return;
        endZoom = zoomCity[citySize];
        initialZoom = cameraHandler?.CurrentZoom ?? endZoom;
        zooming = true;
        timerZoom = 0f;
    }

    public void createNewCostumer()
    {
        if (currentCostumers >= costumersLimit) return;
        var p = randomPosition(true);
        var c = Take();
        c.Begin(p, currentCustomerPoint, toRate: false, money: 0f);
        c.dropPosition();
        currentCostumers++;
        var (min, max) = IntervalFor(TaxiLevel);
        costumerTime = Scene.Random.Range(min, max);
    }

    private int PointsOfSize => citySize <= 0 ? pointsCity0 : citySize == 1 ? pointsCity1 : pointsCity2;

    /// <summary>A customer point of the current size; with <paramref name="customerPoint"/> a free one is preferred and taken.</summary>
    public Vector2 randomPosition(bool customerPoint)
    {
        int n = Math.Min(PointsOfSize, customerPoints.Length);
        int a = Scene.Random.Range(0, n);
        if (customerPoint && AnyFree(n))
        {
            for (int i = 0; i < 20 && customerPointsOccupation[a] == 1; i++) a = Scene.Random.Range(0, n);
        }
        if (customerPoint) customerPointsOccupation[a] = 1;
        currentCustomerPoint = a;
        return customerPoints[a];
    }

    private bool AnyFree(int n)
    {
        for (int i = 0; i < n; i++)
            if (customerPointsOccupation[i] == 0) return true;
        return false;
    }

    /// <summary>A random customer point of the current size, not taken (where taxis and the reward car wander to).</summary>
    public Vector2 taxiRandomPosition()
    {
        int n = Math.Min(PointsOfSize, customerPoints.Length);
        return customerPoints[Scene.Random.Range(0, n)];
    }

    /// <summary>Whether no customer that came earlier than <paramref name="c"/> still searches for a taxi.</summary>
    public bool IsNextInLine(Costumer c)
    {
        foreach (var other in live)
            if (other != c && other.searchingForTaxi && other.waiting && !other.costumerToRate && other.waitStart < c.waitStart) return false;
        return true;
    }

    public void FreePoint(int point)
    {
        if (point >= 0 && point < customerPointsOccupation.Length) customerPointsOccupation[point] = 0;
    }

    /// <summary>The customer that was dropped becomes a customer to rate at the drop point, with its fare.</summary>
    public void costumerDropped(Costumer dropped)
    {
        var c = Take();
        c.Begin(dropped.dropPos, dropped.customerPointDrop, toRate: true, money: dropped.moneyMade);
        payText?.Invoke(new Vector3(dropped.dropPos, 0), dropped.moneyMade, false);
    }

    private Costumer Take()
    {
        var c = spare.Count > 0 ? spare.Pop() : costumer();
        c.GameObject.SetActive(true);
        live.Add(c);
        return c;
    }

    /// <summary>A customer's part is over: it goes back to the pool.</summary>
    public void Release(Costumer c)
    {
        if (!live.Remove(c)) return;
        c.GameObject.SetActive(false);
        spare.Push(c);
    }

    /// <summary>The taxis of the city in the order they were made (the calls look at them in this order).</summary>
    public List<Taxi> taxis = new();
}
