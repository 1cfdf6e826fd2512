using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Range;

/// <summary>The golfers' hands follow the golfer tip, the carts' hands the cart tip.</summary>
public sealed class TipPointers(Scene scene) : ITipPointers
{
    public void CheckTipPointers(int tip)
    {
        if (tip == Tips.TapGolfer)
            foreach (var golfer in scene.FindComponents<Golfer>()) golfer.checkTip();
        else if (tip == Tips.SpeedUpCart)
            foreach (var car in scene.FindComponents<GolfCar>()) car.checkTip();
    }
}
