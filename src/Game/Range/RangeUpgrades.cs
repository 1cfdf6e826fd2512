/*
 * Passes the effects of upgrades on to the objects of the running range. The clubhouse, cart
 * manager, training ground and turf are reached through their static instances, and a missing one
 * makes the call do nothing. Existing carts are instead looked up in the scene at each call and
 * told to refresh themselves.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Range;

/// <summary>The range's side of the upgrades: the clubhouse stock, the cart fleet and the fairway's end.</summary>
public sealed class RangeUpgrades(Scene scene) : IUpgradedRange
{
    public void SetStockSize(int size)
    {
        if (Clubhouse.Instance is not { } clubhouse) return;
        clubhouse.stockCapacity = size;
        clubhouse.updateText();
    }

    /// <summary>
    /// Unlike SetStockSize, this also sets the balls in stock to the new capacity, so the clubhouse
    /// ends up exactly full.
    /// </summary>
    public void FillStock(int size)
    {
        if (Clubhouse.Instance is not { } clubhouse) return;
        clubhouse.stockCapacity = size;
        clubhouse.ballsInStock = size;
        clubhouse.updateText();
    }

    public void AddToStock(int balls)
    {
        if (Clubhouse.Instance is { } clubhouse) clubhouse.ballsInStock += balls;
    }

    public void AddCart(int number) => GolfCarManager.Instance?.createCar(number);

    public void CartSpeedsChanged()
    {
        foreach (var car in scene.FindComponents<GolfCar>()) car.updateSpeed();
    }

    public void CartCapacityChanged()
    {
        foreach (var car in scene.FindComponents<GolfCar>()) car.updateCapacity();
    }

    public void CartBandsChanged()
    {
        foreach (var car in scene.FindComponents<GolfCar>()) car.updateSection();
    }

    public void FairwayEndChanged(float? endY)
    {
        var range = GolfersTrainingGround.Instance;
        if (range is null) return;
        // Only Y is replaced, so the far point keeps its place across the fairway. A null endY
        // leaves the point alone, yet the status update below still runs.
        if (endY is { } y && range.maxPointY is { } far) far.Position = far.Position with { Y = y };
        range.updateStatus(false);
    }

    public void CheckWorldCompleted(int world) => WorldCompletion.Check(world);

    public void TurfImproved() => ShineTurf.Instance?.shineTurf();
}
