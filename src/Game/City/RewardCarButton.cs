using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.City;

/// <summary>The tap target over the reward car: it lasts <see cref="time"/> seconds; a tap after the first second opens the reward.</summary>
public sealed class RewardCarButton : Component
{
    public TaxiRewardCar car = null!;
    public float timer, time = 50f;
    public GameObject? hand;
    /// <summary>The gift's pulse over the car, put back with it.</summary>
    public Pulse? pulse;

    protected override void Update()
    {
        timer += Time.DeltaTime;
        hand?.SetActive(Tips.Instance?.rewardCarTip == true);
        if (time <= timer) removeCar();
    }

    public void clickRewardCar()
    {
        if (timer < 1f || car.leaving) return;
        RewardCar.Instance?.chooseReward();
        Menus.Instance?.openRewardCar();
        removeCar();
    }

    public void removeCar()
    {
        car.disappear();
        Enabled = false;
    }

    /// <summary>The car and its tap target as just built at a road point, before they are sent again.</summary>
    public void Rewind(System.Numerics.Vector2 at)
    {
        timer = 0f;
        Enabled = true;
        pulse?.Rewind();
        car.Rewind(at);
    }
}
