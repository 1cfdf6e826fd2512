using DrivingRange.Engine;
using DrivingRange.Game.Incentives;

namespace DrivingRange.Game.Range;

/// <summary>
/// The range's answer to the timed bonuses and the drone: the golfers' swing, the carts' speed, the rain balls, the
/// places, and whether the range is on screen with nothing over it (told by whoever builds the views and the popups).
/// </summary>
public sealed class RangeBonusEffects(Scene scene, Func<bool> uncovered) : IBonusRange
{
    public bool Uncovered => uncovered();

    public void TigerMode(bool on)
    {
        foreach (var golfer in scene.FindComponents<Golfer>())
        {
            if (on) golfer.tigerMode();
            else golfer.normalMode();
        }
    }

    public void CrazyCarChanged()
    {
        foreach (var car in scene.FindComponents<GolfCar>()) car.updateCrazyCarSpeed();
    }

    public void FadeRain() => BonusRain.Instance?.FadeAll();

    public int NumberOfGolfers => GolfersTrainingGround.Instance?.numberOfGolfers ?? 1;
}
