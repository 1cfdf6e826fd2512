using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Range;

namespace DrivingRange.Game.Scenes;

/// <summary>The rain bonus on the range: the spawn points high above the fairway, the rain-ball template and the pool that drops them.</summary>
public static class RainBuilder
{
    public const string Tag = GolfCarCollider.GolfBallRainTag;

    public static BonusRain Build(Scene scene, Transform world, GolfersTrainingGround range)
    {
        var root = Make.Node(scene, "Rain", world).Transform;
        var points = Make.Node(scene, "RainPoints", root).Transform;
        range.ballRainPosition = RangeLayout.RainSpawnPoints().Select((p, i) => Make.Node(scene, "RainSpawn" + i, points, new Vector3(p, 0)).Transform).ToArray();
        var pool = Make.Node(scene, "RainPool", root).Transform;
        return Make.Node(scene, "BonusRain", root).AddComponent(new BonusRain { ball = parent => Ball(scene, parent), poolParent = pool });
    }

    /// <summary>A rain ball: a trigger volume tagged for the carts' pick-up zones, its picture and its shadow, which fade together.</summary>
    public static GolfBallRain Ball(Scene scene, Transform parent)
    {
        var go = Make.Node(scene, "GolfBallRain", parent);
        go.Tag = Tag;
        go.VisualExtent = RangeSceneData.BallExtent;
        var volume = go.AddComponent(new TriggerVolume { Radius = 0.13f, Enabled = false });
        var shadow = Make.Shape(scene, "BallShadow", go.Transform, ShapeKind.Ellipse, Vector2.Zero, new(BallBuilder.Diameter * 1.1f, BallBuilder.Diameter * 0.55f),
            Palette.BallShadow, SortLayers.BallsGround, -1);
        var img = Make.Shape(scene, "BallImage", go.Transform, ShapeKind.Circle, Vector2.Zero, new(BallBuilder.Diameter, BallBuilder.Diameter), Palette.RainBall, SortLayers.BallsAir, 0);
        img.Outline = Palette.RainBallOutline;
        img.OutlineWidth = 0.025f;
        return go.AddComponent(new GolfBallRain
        {
            Image = img.Transform,
            shadowObject = shadow.Transform,
            golfBallImg = img,
            volume = volume,
            golfBallCanvasGroup = [img, shadow],
            AirLayer = SortLayers.BallsAir,
            GroundLayer = SortLayers.BallsGround,
        });
    }
}
