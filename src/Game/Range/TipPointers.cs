using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Range;

/// <summary>The golfers' hands follow the golfer tip, the carts' hands the cart tip; what they point at is told in world boxes.</summary>
public sealed class TipPointers(Scene scene) : ITipPointers
{
    private readonly List<(Vector2 Min, Vector2 Max)> boxes = new();

    /// <summary>The hands follow the tip; the view brings the golfer the tip points at (its hand too) out from under the bars.</summary>
    public void CheckTipPointers(int tip)
    {
        if (tip == Tips.TapGolfer)
            foreach (var golfer in scene.FindComponents<Golfer>()) golfer.checkTip();
        else if (tip == Tips.SpeedUpCart)
            foreach (var car in scene.FindComponents<GolfCar>()) car.checkTip();
        if (tip != Tips.TapGolfer || Ui.RangeView.Instance is not { } view) return;
        boxes.Clear();
        PointedAt(boxes);
        if (boxes.Count == 0) return;
        view.Reveal(new Vector2(boxes[0].Min.X, boxes[0].Max.Y));
        view.Reveal(boxes[0].Min);
    }

    public void PointedAt(List<(Vector2 Min, Vector2 Max)> into)
    {
        var tips = Tips.Instance;
        if (tips is not { showingTip: true }) return;
        if (tips.currentTip == Tips.TapGolfer)
            foreach (var golfer in scene.LiveComponents<Golfer>()) Add(golfer.GameObject, golfer.hand, into);
        else if (tips.currentTip == Tips.SpeedUpCart)
            foreach (var car in scene.LiveComponents<GolfCar>()) Add(car.GameObject, car.hand, into);
    }

    public void BadgeAt(List<(Vector2 Min, Vector2 Max)> into)
    {
        if (GolfersTrainingGround.Instance?.NextPlaceBadge() is { } badge) into.Add(badge);
    }

    /// <summary>The object's tap area and its hand's shapes (the world hands stand upright), as one box.</summary>
    private static void Add(GameObject pointed, GameObject? hand, List<(Vector2 Min, Vector2 Max)> into)
    {
        if (hand is not { ActiveInHierarchy: true }) return;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        if (pointed.GetComponentInChildren<Clickable>() is { } tap)
        {
            var c = tap.Transform.Position.XY() + tap.Offset;
            var half = tap.Box is { } box ? box / 2f : new Vector2(tap.Radius);
            min = c - half;
            max = c + half;
        }
        if (hand.GetComponent<PointingHand>() is { } pointing)
        {
            var (low, high) = pointing.ShapesBox;
            var at = hand.Transform.Position.XY();
            var scale = hand.Transform.LossyScale.XY();
            // A mirrored hand (a negative scale) swaps the box's sides.
            Vector2 a = at + low * scale, b = at + high * scale;
            min = Vector2.Min(min, Vector2.Min(a, b));
            max = Vector2.Max(max, Vector2.Max(a, b));
        }
        into.Add((min, max));
    }
}
