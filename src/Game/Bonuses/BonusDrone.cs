using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// Sends the bonus drone: after a delay of play time, then at random intervals within the remote bounds, a drone
/// flies over the range for a few seconds. Tapped, it offers a coin reward worked out from the ball value, the carts
/// and the golfers; the player collects it, or three times as much after a rewarded video.
/// </summary>
public sealed class BonusDrone : Component
{
    public static BonusDrone? Instance => SceneSingleton<BonusDrone>.Get();

    public const string EnableKey = "Bonus_drone", DelayKey = "Bonus_drone_Delay", DisplayKey = "Bonus_drone_Display";
    public const string FrequencyMinKey = "Bonus_drone_Frequency_Min", FrequencyMaxKey = "Bonus_drone_Frequency_Max";

    /// <summary>Makes a drone under a parent (the scene's template).</summary>
    public Func<Transform, Drone> drone = null!;
    public Transform droneParent = null!;
    /// <summary>Keeps the points over the open part of the view while drones fly.</summary>
    public DroneArea? area;
    public List<Label> rewardText = new();
    /// <summary>The amount offered, as last worked out, and the dollars it brings besides (0 mostly).</summary>
    public float reward;
    public int rewardDollars;
    /// <summary>The chance that a drone brings dollars, and how many (scene data).</summary>
    public float dollarsChance;
    public int dollarsAmount;
    public float timerToAppear, timeToAppear;
    /// <summary>The points drones wander between, and where they come in and leave.</summary>
    public Transform[] referencePoints = [], endPoints = [];
    public int Bonus_drone_Delay;
    public bool firstDroneShown;

    /// <summary>Drones sent and tapped in this run of the game, and rewards paid (for the run summary).</summary>
    public int DronesSent, DronesTapped, RewardsCollected;
    /// <summary>Whether a reward was worked out and not collected yet: it is paid once.</summary>
    public bool RewardPending { get; private set; }

    protected override void Start()
    {
        randomTime();
        readDelay();
    }

    /// <summary>The delay before the first drone, as saved (the remote document may change it).</summary>
    public void readDelay() => Bonus_drone_Delay = Prefs.GetInt(DelayKey, 75);

    /// <summary>A new interval: a whole number of seconds from the remote minimum up to (not including) the maximum.</summary>
    public void randomTime()
    {
        timerToAppear = 0f;
        timeToAppear = Scene.Random.Range(Prefs.GetInt(FrequencyMinKey, 60), Prefs.GetInt(FrequencyMaxKey, 90));
    }

    protected override void Update()
    {
        timerToAppear += Time.DeltaTime;
        bool due = timerToAppear >= timeToAppear || (!firstDroneShown && timerToAppear >= Bonus_drone_Delay);
        // A drone due while the range is covered (the city is shown, or a popup) waits for the range to be clear again.
        if (due && Scene.GetService<IBonusRange>()?.Uncovered != false) addDrone();
    }

    /// <summary>A drone comes (when the remote switch allows drones), and the next interval starts either way.</summary>
    public void addDrone()
    {
        Bonus_drone_Delay = Prefs.GetInt(DelayKey, 75);
        if (Prefs.GetInt(EnableKey, 1) == 1)
        {
            area?.Arrange();
            area?.Wake();
            var d = drone(droneParent);
            d.droneParent.LocalScale = System.Numerics.Vector3.One;
            d.droneParent.LocalPosition = System.Numerics.Vector3.Zero;
            d.startMoving(this);
            DronesSent++;
        }
        firstDroneShown = true;
        randomTime();
    }

    /// <summary>The testers' console: a drone comes in the next frame.</summary>
    public void droneConsole() => timerToAppear = 200f;

    /// <summary>The reward of a tapped drone: r × ball value × carts × 30 × (1 + golfers / 10), with r from 1 to 1.05.</summary>
    public void chooseReward()
    {
        float b = RangeProgress.BallValue(CurrentWorld.Index);
        int cars = CarsCar.Instance?.numberOfCars ?? 1;
        int golfers = Scene.GetService<IBonusRange>()?.NumberOfGolfers ?? 1;
        reward = Reward(Scene.Random.Range(1f, 1.05f), b, cars, golfers);
        rewardDollars = RewardFaces.DollarsOf(Scene.Random.Range(0f, 1f), dollarsChance, dollarsAmount);
        RewardFaces.Instance?.ShowDollars(rewardDollars);
        RewardPending = true;
        string text = CoinManager.displayPrice(reward);
        foreach (var label in rewardText) label.Text = text;
    }

    public static float Reward(float r, float ballValue, int cars, int golfers) => r * ballValue * cars * 30f * (golfers * 0.1f + 1f);

    /// <summary>The popup's collect button: the reward is paid once and the popup closes.</summary>
    public void collectReward() => Pay(1f);

    /// <summary>The drone's video was watched: three times the reward is paid and the popup closes.</summary>
    public void collectRewardVideo() => Pay(3f);

    private void Pay(float factor)
    {
        if (!RewardPending) return;
        RewardPending = false;
        RewardsCollected++;
        CoinManager.Instance?.addCoins(factor * reward);
        if (rewardDollars > 0) Dollars.Instance?.addDollars(rewardDollars);
        rewardDollars = 0;
        Menus.Instance?.closeRewardDrone();
    }
}
