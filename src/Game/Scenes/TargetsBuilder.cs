/*
 * Creates the bull's-eyes of all worlds under one parent and collects them in a single ClubTargets
 * component. Build walks the world definitions, has Target make each spot's shapes, and files the
 * result with the golfer count it requires under the world's index.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Scenes;

/// <summary>Builds every world's targets, hidden until the targets upgrade opens them, and the track that opens them.</summary>
public static class TargetsBuilder
{
    public static ClubTargets Build(Scene scene, Transform parent, IReadOnlyList<WorldDefinition> worlds)
    {
        // One empty list per world has to exist first, as the loop below adds through TargetsOf
        // and MinGolfersOf.
        var club = new ClubTargets
        {
            PriceList = TrackSceneData.TargetsPrices,
            targets = [.. worlds.Select(_ => new List<Target>())],
            targetMinGolferRequired = [.. worlds.Select(_ => new List<int>())],
        };
        for (int w = 0; w < worlds.Count; w++)
            foreach (var spot in worlds[w].Targets)
            {
                // Both lists grow together, so entry i of one belongs to entry i of the other.
                club.TargetsOf(w).Add(Target(scene, parent, spot.Center, spot.HalfSize));
                club.MinGolfersOf(w).Add(spot.MinGolfers);
            }
        Make.Node(scene, "ClubTargets", parent).AddComponent(club);
        return club;
    }

    /// <summary>A bull's-eye on the fairway with the glow that flashes when a ball stops on it.</summary>
    private static Target Target(Scene scene, Transform parent, Vector2 center, Vector2 half)
    {
        var go = Make.Node(scene, "Target", parent, new Vector3(center, 0));
        // Sizes are full widths made from half extents: the rings cover 100, 70 and 30 percent of
        // the target, and the flash 115 percent, so it shows past the rim. The last number rises
        // to stack them within one layer.
        Make.Shape(scene, "Ring", go.Transform, ShapeKind.Ellipse, Vector2.Zero, half * 2f, Palette.TargetWhite, SortLayers.Targets, 0);
        Make.Shape(scene, "Ring2", go.Transform, ShapeKind.Ellipse, Vector2.Zero, half * 1.4f, Palette.TargetRed, SortLayers.Targets, 1);
        Make.Shape(scene, "Bull", go.Transform, ShapeKind.Ellipse, Vector2.Zero, half * 0.6f, Palette.TargetWhite, SortLayers.Targets, 2);
        var glow = Make.Shape(scene, "Flash", go.Transform, ShapeKind.Ellipse, Vector2.Zero, half * 2.3f, Palette.TargetFlash, SortLayers.Targets, 3);
        var target = go.AddComponent(new Target { targetCanvasGroup = glow, HalfWidth = half.X, HalfHeight = half.Y });
        go.SetActive(false);
        return target;
    }
}
