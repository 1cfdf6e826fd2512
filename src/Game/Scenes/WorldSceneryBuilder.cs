using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Range;
using DrivingRange.Game.Core;
using static DrivingRange.Game.Scenes.RangeLayout;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// Gives the range its look per world: the backdrop's turf, fairway, deck, path, sky and roof take the
/// world's colours, and each world has its own decorations on the rough below the walkway and in front
/// of the far tree line (bushes, cacti and rocks, pines and snowmen, palms and shells: the worlds' records name which).
/// </summary>
public static class WorldSceneryBuilder
{
    /// <summary>Recolours by world every backdrop shape painted in a colour of the first world's look.</summary>
    public static WorldColors Colour(Scene scene, GameObject backdrop, IReadOnlyList<WorldDefinition> worlds)
    {
        var looks = worlds.Select(w => w.Look).ToArray();
        var roles = new (Func<WorldLook, Color> pick, Color first)[]
        {
            (l => l.Sky, looks[0].Sky), (l => l.SkyHigh, looks[0].SkyHigh), (l => l.Cloud, looks[0].Cloud), (l => l.Hills, looks[0].Hills),
            (l => l.TreeDark, looks[0].TreeDark), (l => l.TreeLight, looks[0].TreeLight), (l => l.Rough, looks[0].Rough),
            (l => l.FairwayA, looks[0].FairwayA), (l => l.FairwayB, looks[0].FairwayB), (l => l.Fringe, looks[0].Fringe),
            (l => l.TeeDeck, looks[0].TeeDeck), (l => l.TeeDeckEdge, looks[0].TeeDeckEdge), (l => l.Path, looks[0].Path),
            (l => l.PathEdge, looks[0].PathEdge), (l => l.Roof, looks[0].Roof), (l => l.RoofDark, looks[0].RoofDark),
        };
        var colours = backdrop.AddComponent(new WorldColors());
        var shapes = new List<Shape>();
        backdrop.GetComponentsInChildren(shapes);
        foreach (var shape in shapes)
            foreach (var (pick, first) in roles)
                if (shape.Color == first)
                {
                    colours.Add(shape, looks.Select(pick).ToArray());
                    break;
                }
        return colours;
    }

    /// <summary>Builds each world's decoration set, the scenery of that world.</summary>
    public static void Decorations(Scene scene, Transform parent, Worlds worlds, IReadOnlyList<WorldDefinition> catalog)
    {
        for (int w = 0; w < catalog.Count; w++)
        {
            var root = Make.Node(scene, "Decorations" + w, parent);
            worlds.SceneryOf(w).Add(root);
            var decoration = catalog[w].Decoration;
            for (int i = 0; i < 8; i++)
            {
                float x = 3f + i * 4.4f + (i % 2) * 0.9f, y = -9.9f - (i % 3) * 0.35f;
                decoration(scene, Spot(scene, root.Transform, new Vector2(x, y)), i);
            }
            for (int i = 0; i < 6; i++)
                decoration(scene, Spot(scene, root.Transform, new Vector2(FairwayRight + 2.5f + (i % 2) * 1.6f, TeeLineY + 2f + i * 3.6f)), i + 1);
            foreach (var y in RangeSceneData.SprinklerY) Sprinkler(scene, root.Transform, new Vector2(FairwayLeft - 2.2f, y));
            root.SetActive(w == 0);
        }
    }

    /// <summary>A sprinkler on the rough beside the fairway, its arm turning and throwing its spray round.</summary>
    private static void Sprinkler(Scene scene, Transform parent, Vector2 at)
    {
        var root = Make.Node(scene, "Sprinkler", parent, new Vector3(at, 0)).Transform;
        root.GameObject.VisualExtent = RangeSceneData.SprinklerExtent;
        Make.Shape(scene, "Base", root, ShapeKind.Circle, Vector2.Zero, new(0.32f, 0.32f), Palette.SprinklerBase, SortLayers.Ground, 1);
        var arm = Make.Node(scene, "Arm", root);
        Make.Shape(scene, "Rod", arm.Transform, ShapeKind.Rect, Vector2.Zero, new(0.9f, 0.08f), Palette.SprinklerBase, SortLayers.Ground, 2);
        foreach (float x in new[] { -1.1f, 1.1f, -1.6f, 1.6f })
            Make.Shape(scene, "Spray", arm.Transform, ShapeKind.Circle, new(x, 0), new(0.16f, 0.16f), Palette.SprinklerSpray, SortLayers.Ground, 2);
        arm.AddComponent(new RotateObjectContinuous { rotationTime = RangeSceneData.SprinklerTurnSeconds });
    }

    /// <summary>
    /// A spot of a decoration row: what is built on it sits a little off the spot and a little bigger or smaller, so
    /// the rows look grown.
    /// </summary>
    private static Transform Spot(Scene scene, Transform parent, Vector2 at)
    {
        var spot = Make.Node(scene, "Spot", parent, new Vector3(at, 0)).Transform;
        spot.GameObject.VisualExtent = RangeSceneData.DecorationExtent;
        var node = Make.Node(scene, "Decoration", spot).Transform;
        node.GameObject.AddComponent(new RandomLocalPosition { minX = -0.4f, maxX = 0.4f, minY = -0.15f, maxY = 0.15f, doRandomSize = true, minSize = 0.85f, maxSize = 1.15f });
        return node;
    }

    private const int L = SortLayers.Ground;

    /// <summary>Bushes with pink and yellow flowers.</summary>
    public static void Meadow(Scene scene, Transform node, int i)
    {
        Make.Shape(scene, "Bush", node, ShapeKind.Circle, new(-0.35f, 0), new(1.0f, 1.0f), Palette.Bush, L, 1);
        Make.Shape(scene, "Bush", node, ShapeKind.Circle, new(0.3f, 0.15f), new(1.2f, 1.2f), Palette.BushLight, L, 1);
        foreach (var (fx, fy) in new[] { (-0.4f, 0.2f), (0.2f, 0.45f), (0.55f, -0.05f) })
            Make.Shape(scene, "Flower", node, ShapeKind.Circle, new(fx, fy), new(0.22f, 0.22f),
                i % 2 == 0 ? Palette.FlowerPink : Palette.FlowerYellow, L, 2);
    }

    /// <summary>Cacti in flower, and now and then a rock.</summary>
    public static void Desert(Scene scene, Transform node, int i)
    {
        if (i % 3 == 2)
        {
            Make.Shape(scene, "Rock", node, ShapeKind.Ellipse, new(0, 0), new(1.4f, 0.8f), Palette.Rock, L, 1);
            Make.Shape(scene, "RockLight", node, ShapeKind.Ellipse, new(-0.15f, 0.12f), new(0.8f, 0.4f), Palette.RockLight, L, 2);
            return;
        }
        Make.Shape(scene, "CactusShadow", node, ShapeKind.Ellipse, new(0.1f, -0.75f), new(1.1f, 0.3f), Palette.Shadow, L, 1);
        Make.Shape(scene, "Cactus", node, ShapeKind.Capsule, new(0, 0), new(0.42f, 1.7f), Palette.Cactus, L, 2);
        Make.Shape(scene, "ArmL", node, ShapeKind.Capsule, new(-0.38f, 0.2f), new(0.26f, 0.7f), Palette.Cactus, L, 2);
        Make.Shape(scene, "ArmR", node, ShapeKind.Capsule, new(0.36f, 0.35f), new(0.26f, 0.6f), Palette.Cactus, L, 2);
        Make.Shape(scene, "Flower", node, ShapeKind.Circle, new(0, 0.85f), new(0.2f, 0.2f), Palette.CactusFlower, L, 3);
    }

    /// <summary>Snowy pines, and now and then a snowman.</summary>
    public static void Snow(Scene scene, Transform node, int i)
    {
        if (i % 3 == 1)
        {
            Make.Shape(scene, "SnowBody", node, ShapeKind.Circle, new(0, -0.2f), new(0.9f, 0.9f), Color.White, L, 1).Outline = Palette.SnowmanOutline;
            Make.Shape(scene, "SnowHead", node, ShapeKind.Circle, new(0, 0.45f), new(0.6f, 0.6f), Color.White, L, 2).Outline = Palette.SnowmanOutline;
            Make.Shape(scene, "Nose", node, ShapeKind.Circle, new(0.12f, 0.42f), new(0.12f, 0.12f), Palette.SnowmanNose, L, 3);
            Make.Shape(scene, "Scarf", node, ShapeKind.RoundedRect, new(0, 0.18f), new(0.55f, 0.14f), Palette.SnowmanScarf, L, 3, 0.5f);
            return;
        }
        Make.Shape(scene, "Trunk", node, ShapeKind.Rect, new(0, -0.7f), new(0.22f, 0.5f), Palette.PineTrunk, L, 1);
        Make.Shape(scene, "PineLow", node, ShapeKind.Triangle, new(0, -0.2f), new(1.5f, 1.1f), Palette.PineLow, L, 2);
        Make.Shape(scene, "PineHigh", node, ShapeKind.Triangle, new(0, 0.45f), new(1.1f, 0.95f), Palette.PineHigh, L, 3);
        Make.Shape(scene, "Snow", node, ShapeKind.Triangle, new(0, 0.75f), new(0.5f, 0.4f), Color.White, L, 4);
    }

    /// <summary>Palms with coconuts, and now and then a shell and a starfish.</summary>
    public static void Island(Scene scene, Transform node, int i)
    {
        if (i % 3 == 2)
        {
            Make.Shape(scene, "Shell", node, ShapeKind.Ellipse, new(0, 0), new(0.5f, 0.35f), Palette.Shell, L, 1);
            Make.Shape(scene, "Starfish", node, ShapeKind.Circle, new(0.8f, 0.1f), new(0.35f, 0.35f), Palette.Starfish, L, 1);
            return;
        }
        Make.Shape(scene, "PalmShadow", node, ShapeKind.Ellipse, new(0.3f, -0.8f), new(1.4f, 0.35f), Palette.Shadow, L, 1);
        Make.Shape(scene, "Trunk", node, ShapeKind.Capsule, new(0.05f, -0.15f), new(0.24f, 1.5f), Palette.PalmTrunk, L, 2);
        foreach (var (lx, ly, lw) in new[] { (-0.55f, 0.62f, 1.2f), (0.55f, 0.62f, 1.2f), (0f, 0.8f, 0.9f) })
            Make.Shape(scene, "Leaf", node, ShapeKind.Ellipse, new(lx, ly), new(lw, 0.42f), Palette.PalmLeaf, L, 3);
        Make.Shape(scene, "Coconut", node, ShapeKind.Circle, new(0.05f, 0.5f), new(0.24f, 0.24f), Palette.Coconut, L, 4);
    }
}
