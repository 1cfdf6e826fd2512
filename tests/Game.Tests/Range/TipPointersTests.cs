using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Range;

namespace DrivingRange.Game.Tests.Range;

public class TipPointersTests
{
    /// <summary>Every shape of the hands the tip shows, and each tap area, lie in the box told for its object, and the box is no larger.</summary>
    [Theory]
    [InlineData(Tips.TapGolfer)]
    [InlineData(Tips.SpeedUpCart)]
    public void The_box_told_for_a_pointed_object_is_the_one_that_holds_its_tap_area_and_its_hand(int tip)
    {
        var h = new GameHarness(seed: 4);
        bool Showing(int n) => h.Get<Tips>() is { showingTip: true } t && t.currentTip == n;
        Assert.True(h.Until(() => Showing(Tips.TapGolfer), 60), "the golfer tip never showed");
        if (tip == Tips.SpeedUpCart)
        {
            // The cart tip follows the golfer tip once that one is done.
            h.Scene.FindComponents<Golfer>().First(g => g.playing).speedUpGolfer();
            Assert.True(h.Until(() => Showing(Tips.SpeedUpCart), 30), "the cart tip never showed");
        }
        // Let the hands move on their objects for a while (a cart turns as it drives).
        h.Seconds(2.3);

        var boxes = new List<(Vector2 Min, Vector2 Max)>();
        h.Scene.GetService<ITipPointers>()!.PointedAt(boxes);
        var pointed = tip == Tips.TapGolfer
            ? h.Scene.FindComponents<Golfer>().Where(g => g.hand is { ActiveInHierarchy: true }).Select(g => (g.GameObject, g.hand!)).ToList()
            : h.Scene.FindComponents<GolfCar>().Where(c => c.hand is { ActiveInHierarchy: true }).Select(c => (c.GameObject, c.hand!)).ToList();
        Assert.NotEmpty(pointed);
        Assert.Equal(pointed.Count, boxes.Count);

        for (int i = 0; i < pointed.Count; i++)
        {
            var (obj, hand) = pointed[i];
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            var tap = obj.GetComponentInChildren<Clickable>()!;
            var half = tap.Box is { } b ? b / 2f : new Vector2(tap.Radius);
            min = Vector2.Min(min, tap.Transform.Position.XY() + tap.Offset - half);
            max = Vector2.Max(max, tap.Transform.Position.XY() + tap.Offset + half);
            var shapes = new List<Shape>();
            hand.GetComponentsInChildren(shapes);
            Assert.NotEmpty(shapes);
            foreach (var s in shapes)
            {
                var scale = s.Transform.LossyScale;
                var shapeHalf = new Vector2(s.Size.X * MathF.Abs(scale.X), s.Size.Y * MathF.Abs(scale.Y)) / 2f;
                min = Vector2.Min(min, s.Transform.Position.XY() - shapeHalf);
                max = Vector2.Max(max, s.Transform.Position.XY() + shapeHalf);
            }
            Assert.Equal(min.X, boxes[i].Min.X, 3);
            Assert.Equal(min.Y, boxes[i].Min.Y, 3);
            Assert.Equal(max.X, boxes[i].Max.X, 3);
            Assert.Equal(max.Y, boxes[i].Max.Y, 3);
        }
    }
}
