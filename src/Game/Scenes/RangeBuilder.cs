/*
 * Assembles the range's node tree under a world transform and returns the GolfersTrainingGround
 * that is wired to it. Build lays out parent nodes and reference points from RangeLayout, then
 * creates the controller with callbacks that make golfers and balls on demand. Holes adds the
 * holes of each catalog world and registers them with that world's scenery, while BuildPlace fills
 * the controller's per-place arrays, which have to be allocated first. HoleLooks is a separate
 * lookup that finds the hole nodes again by name.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
using DrivingRange.Game.Ui;
using static DrivingRange.Game.Scenes.RangeLayout;

namespace DrivingRange.Game.Scenes;

/// <summary>Builds the range: reference points, places with their badges and bucket bars, holes, targets, and the controller.</summary>
public static class RangeBuilder
{
    /// <summary>
    /// The position of a world in the catalog is its index everywhere here: in levelNeeded,
    /// golferLooks, holePosition, the call to SceneryOf and the CurrentWorld.Index lookup.
    /// Reordering the catalog therefore has to agree with whatever sets that index.
    /// </summary>
    public static GolfersTrainingGround Build(Scene scene, Transform world, RangeView view, Worlds worlds, IReadOnlyList<WorldDefinition> catalog)
    {
        var root = Make.Node(scene, "Range", world);
        var points = Make.Node(scene, "Points", root.Transform).Transform;
        Transform P(string name, Vector2 at) => Make.Node(scene, name, points, new Vector3(at, 0)).Transform;
        // Calls the layout function for places 0 to Places - 1 and names the nodes with the index,
        // such as WalkPosition0. ToArray matters because P creates a node: a lazy sequence would
        // create the row again on each enumeration.
        Transform[] Row(string name, Func<int, Vector2> at) => Enumerable.Range(0, Places).Select(i => P(name + i, at(i))).ToArray();

        var holesRoot = Make.Node(scene, "Holes", root.Transform).Transform;
        var targetsRoot = Make.Node(scene, "Targets", root.Transform).Transform;
        var golfers = Make.Node(scene, "Golfers", root.Transform).Transform;
        var ballsGround = Make.Node(scene, "BallsGround", root.Transform).Transform;
        var balls = Make.Node(scene, "Balls", root.Transform).Transform;

        // The golfer callback reads CurrentWorld.Index when it is called, so a golfer made after a
        // change of world takes its look from the new world. The price list is the shared static
        // array, not a copy, so writing to it would change RangeSceneData too; it needs an entry
        // for each of the ten places.
        var range = new GolfersTrainingGround
        {
            spaceUnlocked = new int[Places],
            spaceAvailable = new int[Places],
            levelNeeded = [.. catalog.Select(w => w.PlaceLevels)],
            price = RangeSceneData.PlacePrice,
            ballsFullBucket = new int[Places],
            ballsInBucket = new int[Places],
            golfer = (parent, look) => GolferBuilder.Build(scene, parent, catalog[CurrentWorld.Index].GolferLooks[look], look),
            golferLooks = [.. catalog.Select(w => w.GolferLooks.Length)],
            golferParent = golfers,
            BallTemplate = parent => BallBuilder.Build(scene, parent),
            ballsParent = balls,
            ballsGroundParent = ballsGround,
            initialPosition = P("InitialPosition", GolferEntrance),
            bucketPosition = P("BucketPosition", BucketCounter),
            exitPosition = P("ExitPosition", GolferExit),
            trainingGroundWalkPosition = Row("WalkPosition", WalkApproach),
            trainingGroundPosition = Row("PlayPosition", HittingSpot),
            trainingGroundWalkExitPosition = Row("WalkExitPosition", WalkExit),
            ballPosition = Row("BallPosition", BallTee),
            golfersEndPoint = Row("GolferEndPoint", PlaceEnd),
            golfCourtCenter = P("GolfCourtCenter", new(FairwayLeft, TeeLineY)),
            maxPointY = P("MaxPointY", new(FairwayLeft, FarEdgeY)),
            minPointX = P("MinPointX", new(FairwayLeft + 0.5f, TeeLineY)),
            maxPointGolferX = P("MaxPointGolferX", new(PlaceEnd(0).X, TeeLineY)),
            maxPointX = P("MaxPointX", new(FairwayRight, TeeLineY)),
            golfCourtBottom = P("GolfCourtBottom", new(FairwayLeft, TeeLineY)),
            carStartingPoints = CartStartPoints.Select((p, i) => P("CarStart" + i, p)).ToArray(),
            referencePoints = CartWanderPoints().Select((p, i) => P("Wander" + i, p)).ToArray(),
            bucketCoinsPosition = P("BucketCoinsPosition", BucketCoinText),
            gameScroll = view,
            ViewMarginRight = RangeLayout.ViewMarginRight,
            LandingMarginRight = RangeLayout.LandingMarginRight,
            BadgeHalfHeight = RangeLayout.BadgeHalfHeight,
        };
        // Indexed by world first, then by hole in the order of the world's record.
        range.holePosition = [.. catalog.Select((w, i) => Holes(scene, holesRoot, i, w.Holes, worlds))];

        // These six arrays have to exist before the loop, as BuildPlace writes its results into
        // slot i of each.
        range.ballsBar = new GameObject[Places];
        range.ballsBarScale = new Transform[Places];
        range.lockedLevelObject = new GameObject[Places];
        range.lockedPriceObject = new GameObject[Places];
        range.lockedLevelText = new WorldText[Places];
        range.lockedPriceText = new WorldText[Places];
        for (int i = 0; i < Places; i++) BuildPlace(scene, root.Transform, range, i);

        // Attached only after the holes, bars and badges are filled in, so code that runs on
        // attaching finds complete arrays.
        root.AddComponent(range);
        TargetsBuilder.Build(scene, targetsRoot, catalog);
        return range;
    }

    /// <summary>
    /// HoleLooks finds its nodes by these names, so the builders and the search have to share them.
    /// </summary>
    public const string HoleName = "Hole", HoleLookName = "Look", HoleMarkerName = "TestMarker", HoleGreenName = "Green";

    /// <summary>Every hole's normal look and its plain test marker (hidden unless testing asks for it).</summary>
    public static IEnumerable<(GameObject Look, GameObject Marker)> HoleLooks(Transform root)
    {
        // Walks the tree depth first below the root, which is not tested itself. A matched hole is
        // not searched further.
        foreach (var child in root.Children)
        {
            var go = child.GameObject;
            // A node called Hole counts only if it has both children; with either one missing, the
            // search goes on among its children instead.
            if (go.Name == HoleName && go.Transform.Find(HoleLookName) is { } look && go.Transform.Find(HoleMarkerName) is { } marker)
                yield return (look.GameObject, marker.GameObject);
            else
                foreach (var pair in HoleLooks(child)) yield return pair;
        }
    }

    /// <summary>A loud ring with the hole's number, easy to see on any turf colour.</summary>
    private static void HoleMarker(Scene scene, Transform hole, int number)
    {
        // The disc and cup have the same sizes and orders as those of the normal look, so the
        // marker can stand in for it on the same spot.
        var marker = Make.Node(scene, HoleMarkerName, hole);
        Make.Shape(scene, "Disc", marker.Transform, ShapeKind.Ellipse, Vector2.Zero, new(2.4f, 1.5f), Palette.TestMarker, SortLayers.Ground, 10);
        Make.Shape(scene, "Cup", marker.Transform, ShapeKind.Ellipse, Vector2.Zero, new(0.36f, 0.24f), Palette.HoleCup, SortLayers.Ground, 11);
        // The number passed in counts from 0 and the label from 1, so hole 0 reads "1".
        Make.Node(scene, "Number", marker.Transform, new Vector3(0, 0.9f, 0)).AddComponent(new WorldText
        {
            Text = (number + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), FontSize = 0.6f, Color = Palette.TestMarker, Layer = SortLayers.Badges,
        });
        marker.SetActive(false);
    }

    /// <summary>A world's holes, near to far; they are scenery of that world only.</summary>
    private static Transform[] Holes(Scene scene, Transform parent, int world, Vector2[] holes, Worlds worlds)
    {
        var list = new List<Transform>();
        var worldRoot = Make.Node(scene, "HolesWorld" + world, parent);
        // Registering the parent node is enough to cover the world's holes, since they all hang
        // below it.
        worlds.SceneryOf(world).Add(worldRoot);
        foreach (var at in holes)
        {
            var hole = Make.Node(scene, HoleName, worldRoot.Transform, new Vector3(at, 0));
            // The box has to enclose both the look and the marker, because the window skips an
            // object whose box is off the screen. Enlarging either one may call for a larger
            // HoleExtent.
            hole.VisualExtent = RangeSceneData.HoleExtent;
            var look = Make.Node(scene, HoleLookName, hole.Transform).Transform;
            Make.Shape(scene, HoleGreenName, look, ShapeKind.Ellipse, Vector2.Zero, new(2.4f, 1.5f), Palette.HoleGreen, SortLayers.Ground, 10);
            Make.Shape(scene, "Cup", look, ShapeKind.Ellipse, Vector2.Zero, new(0.36f, 0.24f), Palette.HoleCup, SortLayers.Ground, 11);
            // Centred at 0.6 with a height of 1.2, the pole stands with its foot at the hole's own
            // position.
            Make.Shape(scene, "Pole", look, ShapeKind.Rect, new(0.05f, 0.6f), new(0.05f, 1.2f), Palette.FlagPole, SortLayers.Golfers, -10);
            Make.Shape(scene, "Flag", look, ShapeKind.Triangle, new(0.28f, 1.05f), new(0.5f, 0.36f), Palette.Flag, SortLayers.Golfers, -9).Transform.LocalRotation = -90f;
            // The count is read before the hole is added, so it equals this hole's index.
            HoleMarker(scene, hole.Transform, list.Count);
            list.Add(hole.Transform);
        }
        return list.ToArray();
    }

    private static void BuildPlace(Scene scene, Transform parent, GolfersTrainingGround range, int i)
    {
        var place = Make.Node(scene, "Place" + i, parent, new Vector3(PlaceCenterX(i), HittingY, 0));
        // Bucket bar above the place.
        var bar = Make.Node(scene, "BallsBar" + i, place.Transform, new Vector3(0, BucketBarOffsetY, 0));
        Make.Shape(scene, "BarBack", bar.Transform, ShapeKind.RoundedRect, Vector2.Zero, new(1.5f, 0.22f), Palette.BarBack, SortLayers.Badges, 0, 1f);
        // The fill hangs from a node at the bar's left end, -0.72 being half of the 1.44 width.
        // Scaling that node in x shrinks the fill towards the left: at 0.5 it spans -0.72 to 0.
        var fillRoot = Make.Node(scene, "BarFill", bar.Transform, new Vector3(-0.72f, 0, 0));
        var fill = Make.Shape(scene, "Fill", fillRoot.Transform, ShapeKind.RoundedRect, Vector2.Zero, new(1.44f, 0.16f), Palette.Gold, SortLayers.Badges, 1, 1f);
        // The pivot on the left edge makes the fill start at its parent; a centred one would push
        // half of it out past the bar's left end.
        fill.Pivot = new Vector2(0f, 0.5f);
        bar.SetActive(false);
        range.ballsBar[i] = bar;
        range.ballsBarScale[i] = fillRoot.Transform;

        // Badges of a place not bought yet: the level it needs, or its price (tap to buy).
        var levelBadge = Make.Node(scene, "LockedLevel" + i, place.Transform, new Vector3(0, BadgeOffsetY, 0));
        Make.Shape(scene, "Back", levelBadge.Transform, ShapeKind.RoundedRect, Vector2.Zero, new(1.9f, 0.8f), Palette.LevelBadge, SortLayers.Badges, 0, 0.6f);
        range.lockedLevelText[i] = Make.Node(scene, "Text", levelBadge.Transform).AddComponent(new WorldText { FontSize = 0.42f, Color = Color.White, Layer = SortLayers.Badges, Order = 2 });
        // Both badges sit on the same spot, so showing them together would make them overlap.
        var priceBadge = Make.Node(scene, "LockedPrice" + i, place.Transform, new Vector3(0, BadgeOffsetY, 0));
        Make.Shape(scene, "Back", priceBadge.Transform, ShapeKind.RoundedRect, Vector2.Zero, new(2.2f, 0.85f), Palette.Gold, SortLayers.Badges, 0, 0.6f).Outline = Palette.GoldDark;
        range.lockedPriceText[i] = Make.Node(scene, "Text", priceBadge.Transform).AddComponent(new WorldText { FontSize = 0.44f, Color = Palette.PriceBadgeText, Outline = Color.Clear, Layer = SortLayers.Badges, Order = 2 });
        int number = i;
        // The tap area is slightly taller than the drawn badge, 0.9 against 0.85. The click goes
        // to the controller passed in, with this place's index.
        priceBadge.AddComponent(new Clickable { Box = new Vector2(2.2f, 0.9f), Layer = SortLayers.Badges, OnClick = () => range.buyNewPlace(number) });
        // Like the bucket bar, both badges start hidden, and the controller reaches them through
        // the arrays filled below.
        levelBadge.SetActive(false);
        priceBadge.SetActive(false);
        range.lockedLevelObject[i] = levelBadge;
        range.lockedPriceObject[i] = priceBadge;
    }
}
