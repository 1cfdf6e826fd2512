/*
 * Assembles one ball under a given parent: a tagged trigger node with a flattened shadow on the
 * ground layer and an outlined circle on the air layer. The GolfBall component goes on last
 * because it is handed both child shapes, along with the two colours and the two sort layers.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Range;

namespace DrivingRange.Game.Scenes;

/// <summary>The ball template: a trigger volume tagged "GolfBall", its picture and its shadow.</summary>
public static class BallBuilder
{
    public const float Diameter = 0.3f;

    public static GolfBall Build(Scene scene, Transform parent)
    {
        var go = Make.Node(scene, "GolfBall", parent);
        go.Tag = "GolfBall";
        go.VisualExtent = RangeSceneData.BallExtent;
        // The trigger reaches 0.13 from the middle, slightly inside the drawn radius of 0.15.
        go.AddComponent(new TriggerVolume { Radius = 0.13f });
        var shadow = Make.Shape(scene, "BallShadow", go.Transform, ShapeKind.Ellipse, Vector2.Zero, new(Diameter * 1.1f, Diameter * 0.55f),
            Palette.BallShadow, SortLayers.BallsGround, -1);
        var img = Make.Shape(scene, "BallImage", go.Transform, ShapeKind.Circle, Vector2.Zero, new(Diameter, Diameter), Palette.Ball, SortLayers.BallsAir, 0);
        img.Outline = Palette.BallOutline;
        img.OutlineWidth = 0.025f;
        return go.AddComponent(new GolfBall
        {
            Image = img.Transform,
            shadowObject = shadow.Transform,
            golfBallImg = img,
            NormalBallColor = Palette.Ball,
            GoldenBallColor = Palette.Gold,
            AirLayer = SortLayers.BallsAir,
            GroundLayer = SortLayers.BallsGround,
        });
    }
}
