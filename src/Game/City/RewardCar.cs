using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.City;

/// <summary>
/// Sends a reward car into the city every one to three minutes (from level 2, one at a time, never while its
/// popup is open); its reward follows the city's upgrade levels and can be collected or tripled after a video.
/// </summary>
public sealed partial class RewardCar : Component
{
    public static RewardCar? Instance => SceneSingleton<RewardCar>.Get();

    public bool carOn;
    /// <summary>Makes a reward car (with its button) at a road point (the template).</summary>
    public Func<Vector2, RewardCarButton> car = null!;
    public List<Label> rewardText = new();
    public float reward;
    /// <summary>The dollars the reward brings besides its coins (0 mostly), and the chance and amount of them (scene data).</summary>
    public int rewardDollars;
    public float dollarsChance;
    public int dollarsAmount;
    public float timerToAppear, timeToAppear;
    /// <summary>The reward paid last (for the run's account).</summary>
    public int Collected;

    protected override void Awake() => randomTime();

    public void randomTime()
    {
        timerToAppear = 0f;
        timeToAppear = Scene.Random.Range(60, 180);
    }

    protected override void Update()
    {
        timerToAppear += Time.DeltaTime;
        if (timerToAppear >= timeToAppear) addCar();
    }

    public void addCar()
    {
        if (!carOn && Prefs.GetInt(SaveKeys.Level, 0) > 1 && Menus.Instance?.rewardCarPopUpOpen != true && CostumerManager.Instance is { } manager)
        {
            carOn = true;
            var p = manager.taxiRandomPosition();
            if (manager.roads.NearestPoint(p, 6f, out var near)) p = near;
            car(manager.roads.Snap(p));
        }
        randomTime();
    }

    /// <summary>Taxi value: 50, then 200, 500 and growing by level band, as the taxi-count price.</summary>
    public static float RewardBase(int taxis, int speed, int fare)
    {
        float a = Taxis.PriceAt(taxis, 50);
        float b = Speed.PriceAt(speed, 80);
        float f = Fare.PriceAt(fare, 50);
        return (a + b + f) / 3f;
    }

    public void chooseReward()
    {
        int c = CostumerManager.CityNumber;
        float share = Scene.Random.Range(0.05f, 0.5f);
        reward = RewardBase(Prefs.GetInt(CityKeys.TaxisLevel(c), 0), Prefs.GetInt(CityKeys.SpeedLevel(c), 0), Prefs.GetInt(CityKeys.FareLevel(c), 0)) * share;
        foreach (var l in rewardText) l.Text = "$" + displayCoins(reward);
        rewardDollars = RewardFaces.DollarsOf(Scene.Random.Range(0f, 1f), dollarsChance, dollarsAmount);
        RewardFaces.Instance?.ShowDollars(rewardDollars);
    }

    public void collectReward() => Pay(1f);

    public void collectRewardVideo() => Pay(3f);

    private void Pay(float factor)
    {
        if (Menus.Instance is { rewardCarPopUpOpen: false }) return;
        CoinManager.Instance?.addCoins(reward * factor);
        if (rewardDollars > 0) Dollars.Instance?.addDollars(rewardDollars);
        rewardDollars = 0;
        Collected++;
        Menus.Instance?.closeRewardCar();
    }
}
