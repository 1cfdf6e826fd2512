using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Scenes.RangeLayout;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// What the club upgrades change on the range: the unmown rough beyond the fairway's end, the stripes of
/// fairway that each size level mows into it and the fairway's end points.
/// </summary>
public static class ClubRangeBuilder
{
    public static void Build(Scene scene, Transform rangeRoot, Transform points, ClubFairwaySize size)
    {
        var root = Make.Node(scene, "FairwayPieces", rangeRoot).Transform;
        float midX = (FairwayLeft + FairwayRight) / 2f, width = FairwayRight - FairwayLeft;
        float start = UpgradeSceneData.FairwayEndY[0], top = FarEdgeY + 1.6f;

        // The rough that covers the fairway beyond its first end; drawn over the far stripes, under the pieces.
        var rough = Make.Node(scene, "Rough", root).Transform;
        Make.Shape(scene, "RoughCover", rough, ShapeKind.Rect, new(midX, (start + top) / 2f), new(width + 1.4f, top - start), Palette.Rough, SortLayers.Ground, -2);
        for (int i = 0; i < 14; i++)
        {
            float x = FairwayLeft + 1f + (i * 7.3f) % width, y = start + 1f + (i * 3.7f) % (top - start - 1.5f);
            Make.Shape(scene, "Tuft", rough, ShapeKind.Ellipse, new(x, y), new(1.1f, 0.45f), Palette.RoughTuft, SortLayers.Ground, -2);
        }

        // One mown stripe per size level, with its fringe.
        for (int level = 1; level < UpgradeSceneData.FairwayEndY.Length; level++)
        {
            float y0 = UpgradeSceneData.FairwayEndY[level - 1], y1 = UpgradeSceneData.FairwayEndY[level];
            bool last = level == UpgradeSceneData.FairwayEndY.Length - 1;
            var piece = Make.Node(scene, "FairwayPiece" + level, root);
            float fringeTop = last ? top : y1;
            Make.Shape(scene, "Fringe", piece.Transform, ShapeKind.Rect, new(midX, (y0 + fringeTop) / 2f), new(width + 1.2f, fringeTop - y0), Palette.Fringe, SortLayers.Ground, -2);
            int stripe = (int)MathF.Round((y0 - TeeLineY) / 3f);
            Make.Shape(scene, "Stripe", piece.Transform, ShapeKind.Rect, new(midX, (y0 + y1) / 2f), new(width, y1 - y0),
                stripe % 2 == 0 ? Palette.FairwayA : Palette.FairwayB, SortLayers.Ground, -2);
            piece.SetActive(false);
            size.fairwayObject.Add(piece);
            size.levelFairway.Add(level);
        }

        for (int level = 0; level < UpgradeSceneData.FairwayEndY.Length; level++)
            size.fairwayEndPoint.Add(Make.Node(scene, "FairwayEnd" + level, points, new Vector3(FairwayLeft, UpgradeSceneData.FairwayEndY[level], 0)));
        size.fairwayEndPointY = UpgradeSceneData.FairwayViewTop.ToList();
    }
}
