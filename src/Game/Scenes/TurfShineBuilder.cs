using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Range;
using static DrivingRange.Game.Scenes.RangeLayout;

namespace DrivingRange.Game.Scenes;

/// <summary>The turf shine: a glow laid over the fairway and a layer of sparkles whose spots span it.</summary>
public static class TurfShineBuilder
{
    public static ShineTurf Build(Scene scene, Transform world)
    {
        var root = Make.Node(scene, "TurfShine", world);
        float midX = (FairwayLeft + FairwayRight) / 2f, midY = (TeeLineY + FarEdgeY) / 2f;
        var glow = Make.Shape(scene, "Glow", root.Transform, ShapeKind.Rect, new(midX, midY),
            new(FairwayRight - FairwayLeft, FarEdgeY - TeeLineY), Palette.TurfShine, SortLayers.Ground, 30);
        glow.Alpha = 0f;
        var shine = root.AddComponent(new ShineTurf { shineBgCanvas = { glow } });

        // Star spots run from −100 to 99 on each axis of this layer: scaled, they span the fairway.
        var layer = Make.Node(scene, "Stars", root.Transform, new Vector3(midX, midY, 0)).Transform;
        layer.LocalScale = new Vector3((FairwayRight - FairwayLeft) / 200f, (FarEdgeY - TeeLineY) / 200f, 1f);
        for (int i = 0; i < RangeSceneData.TurfShineStars; i++)
        {
            var star = Make.Node(scene, "Star", layer);
            var look = Make.Shape(scene, "Sparkle", star.Transform, ShapeKind.Rect, Vector2.Zero, new(3f, 3f), Palette.TurfSparkle, SortLayers.Ground, 31);
            look.Transform.LocalRotation = 45f;
            star.Transform.LocalScale = Vector3.Zero;
            shine.shineStarsCanvas.Add(star.AddComponent(new ShineStarTurf { canvasGroup = look, star = star.Transform }));
        }
        return shine;
    }
}
