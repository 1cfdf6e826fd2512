using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Range;

namespace DrivingRange.Game.Scenes;

/// <summary>The ball template: a trigger volume tagged "GolfBall", its picture and its shadow.</summary>
public static class BallBuilder
{
    public const float Diameter = 0.3f;
    public static readonly Color Normal = Color.Hex("#FFFFFF");
    public static readonly Color Golden = Color.Hex("#FFC93C");

    public static GolfBall Build(Scene scene, Transform parent)
    {
        var go = Make.Node(scene, "GolfBall", parent);
        go.Tag = "GolfBall";
        go.AddComponent(new TriggerVolume { Radius = 0.13f });
        var shadow = Make.Shape(scene, "BallShadow", go.Transform, ShapeKind.Ellipse, Vector2.Zero, new(Diameter * 1.1f, Diameter * 0.55f),
            new Color(0, 0, 0, 70), SortLayers.BallsGround, -1);
        var img = Make.Shape(scene, "BallImage", go.Transform, ShapeKind.Circle, Vector2.Zero, new(Diameter, Diameter), Normal, SortLayers.BallsAir, 0);
        img.Outline = new Color(0, 0, 0, 70);
        img.OutlineWidth = 0.025f;
        return go.AddComponent(new GolfBall
        {
            Image = img.Transform,
            shadowObject = shadow.Transform,
            golfBallImg = img,
            NormalBallColor = Normal,
            GoldenBallColor = Golden,
            AirLayer = SortLayers.BallsAir,
            GroundLayer = SortLayers.BallsGround,
        });
    }
}
