/*
 * Draws the scenery as flat shapes placed from the constants of RangeLayout, in world units with y
 * growing upward. The order number passed with a shape settles what covers what within its layer,
 * from the sky at -10 up to the tee mats at 4, so shapes that overlap depend on those numbers.
 * Build hangs everything from one root, adds the clubhouse on its own layer, and last hands the
 * root over for the worlds' colouring.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using static DrivingRange.Game.Scenes.RangeLayout;

namespace DrivingRange.Game.Scenes;

/// <summary>Builds the still scenery of the range: sky and tree line, turf, fairway stripes, tee deck, walkway, clubhouse.</summary>
public static class BackdropBuilder
{
    public const string TurfName = "Turf";

    public static GameObject Build(Scene scene, Transform? parent, Worlds worlds, IReadOnlyList<WorldDefinition> catalog)
    {
        var root = Make.Node(scene, "Backdrop", parent);
        var t = root.Transform;
        // The margins of 14 and 20 carry sky and turf past the clubhouse and the fairway on either
        // side.
        float left = ClubhouseLeft - 14f, right = FairwayRight + 20f;
        float width = right - left, midX = (left + right) / 2f;

        // Sky and far tree line beyond the end of the fairway.
        Make.Shape(scene, "Sky", t, ShapeKind.Rect, new(midX, FarEdgeY + 14f), new(width, 22f), Palette.Sky, SortLayers.Ground, -10);
        Make.Shape(scene, "SkyHigh", t, ShapeKind.Rect, new(midX, FarEdgeY + 22f), new(width, 8f), Palette.SkyHigh, SortLayers.Ground, -9);
        // The height repeats every three clouds, at 9, 10.6 and 12.2 above the far edge, and a
        // smaller second ellipse gives each its bump.
        for (int i = 0; i < 7; i++)
        {
            float cx = left + 6f + i * 9.5f, cy = FarEdgeY + 9f + (i % 3) * 1.6f;
            Make.Shape(scene, "Cloud", t, ShapeKind.Ellipse, new(cx, cy), new(4.2f, 1.3f), Palette.Cloud, SortLayers.Ground, -8);
            Make.Shape(scene, "Cloud", t, ShapeKind.Ellipse, new(cx + 1.1f, cy + 0.5f), new(2.6f, 1.2f), Palette.Cloud, SortLayers.Ground, -8);
        }
        // The hills reach down to about 1 above the far edge, but the turf, drawn over them, hides
        // what lies below 3. The sky also starts at 3, so there is no gap between sky and turf.
        Make.Shape(scene, "Hills", t, ShapeKind.Ellipse, new(midX - 12f, FarEdgeY + 4.5f), new(40f, 7f), Palette.Hills, SortLayers.Ground, -7);
        Make.Shape(scene, "Hills", t, ShapeKind.Ellipse, new(midX + 16f, FarEdgeY + 4.2f), new(44f, 6f), Palette.Hills, SortLayers.Ground, -7);

        // Rough turf under everything near.
        Make.Shape(scene, TurfName, t, ShapeKind.Rect, new(midX, (ClubhouseBottom - 6f + FarEdgeY + 3f) / 2f),
            new(width, FarEdgeY + 3f - (ClubhouseBottom - 6f)), Palette.Rough, SortLayers.Ground, -6);
        // Sixteen trees make fifteen gaps, so the first stands 2 inside the left end and the last
        // 2 inside the right. With a radius of 1.3 they straddle the line where turf meets sky.
        for (int i = 0; i < 16; i++)
        {
            float x = left + 2f + i * (width - 4f) / 15f;
            float y = FarEdgeY + 2.2f + (i % 2) * 0.5f;
            Make.Shape(scene, "Tree", t, ShapeKind.Circle, new(x, y), new(2.6f, 2.6f), i % 2 == 0 ? Palette.TreeDark : Palette.TreeLight, SortLayers.Ground, -5);
        }

        // The fairway: a fringe, then mown stripes across its depth.
        Make.Shape(scene, "Fringe", t, ShapeKind.RoundedRect, new((FairwayLeft + FairwayRight) / 2f, (TeeLineY + FarEdgeY) / 2f + 0.5f),
            new(FairwayRight - FairwayLeft + 1.2f, FarEdgeY - TeeLineY + 2f), Palette.Fringe, SortLayers.Ground, -4, 0.08f);
        // The stripes fill the depth from tee line to far edge exactly; an odd count gives the
        // first and last the same colour.
        const int stripes = 9;
        float depth = (FarEdgeY - TeeLineY) / stripes;
        for (int i = 0; i < stripes; i++)
            Make.Shape(scene, "Stripe" + i, t, ShapeKind.Rect, new((FairwayLeft + FairwayRight) / 2f, TeeLineY + depth * (i + 0.5f)),
                new(FairwayRight - FairwayLeft, depth), i % 2 == 0 ? Palette.FairwayA : Palette.FairwayB, SortLayers.Ground, -3);

        // Yardage boards every few units up the fairway.
        for (int i = 1; i <= 4; i++)
        {
            // Six units up the fairway read as 50 on a board, so the four show 50, 100, 150 and
            // 200. Post, board and text have orders -1, 0 and 1, which keeps the figure on top.
            float y = TeeLineY + i * 6f;
            Make.Shape(scene, "BoardPost", t, ShapeKind.Rect, new(FairwayLeft - 0.6f, y - 0.5f), new(0.12f, 1f), Palette.MarkerPost, SortLayers.Ground, -1);
            Make.Shape(scene, "Board", t, ShapeKind.RoundedRect, new(FairwayLeft - 0.6f, y), new(1.3f, 0.7f), Palette.Marker, SortLayers.Ground, 0, 0.3f);
            var label = Make.Node(scene, "BoardText", t, new Vector3(FairwayLeft - 0.6f, y, 0));
            label.AddComponent(new WorldText { Text = (i * 50).ToString(System.Globalization.CultureInfo.InvariantCulture), FontSize = 0.45f, Color = Palette.Sign, Outline = Color.Clear, Layer = SortLayers.Ground, Order = 1 });
        }

        // Tee deck with its mats, and the walkway behind it.
        float deckRight = FairwayRight + 6f;
        // The edge is the deck's width but 0.3 deeper, so it shows as a rim 0.1 wide at the tee
        // line and 0.2 wide behind.
        Make.Shape(scene, "TeeDeckEdge", t, ShapeKind.Rect, new((FirstPlaceX - 1f + deckRight) / 2f, TeeLineY - 1.55f),
            new(deckRight - FirstPlaceX + 1f, 3.3f), Palette.TeeDeckEdge, SortLayers.Ground, 2);
        Make.Shape(scene, "TeeDeck", t, ShapeKind.Rect, new((FirstPlaceX - 1f + deckRight) / 2f, TeeLineY - 1.5f),
            new(deckRight - FirstPlaceX + 1f, 3.0f), Palette.TeeDeck, SortLayers.Ground, 3);
        for (int i = 0; i < Places; i++)
            Make.Shape(scene, "TeeMat" + i, t, ShapeKind.RoundedRect, new(PlaceCenterX(i), HittingY + 0.15f), new(2.1f, 1.6f), Palette.TeeMat, SortLayers.Ground, 4, 0.2f);
        Make.Shape(scene, "Walkway", t, ShapeKind.Rect, new((ClubhouseLeft + deckRight) / 2f, WalkwayY - 0.25f),
            new(deckRight - ClubhouseLeft, 1.6f), Palette.Path, SortLayers.Ground, 2);
        // This thin strip lies along the walkway's lower side, which is at WalkwayY - 1.05, and
        // overlaps it slightly.
        Make.Shape(scene, "WalkwayEdge", t, ShapeKind.Rect, new((ClubhouseLeft + deckRight) / 2f, WalkwayY - 1.1f),
            new(deckRight - ClubhouseLeft, 0.12f), Palette.PathEdge, SortLayers.Ground, 3);

        BuildClubhouse(scene, t);
        // Runs after the clubhouse is in place; a shape added below this line would not yet hang
        // from the root when it is handed over.
        worlds.sceneryColours.Add(WorldSceneryBuilder.Colour(scene, root, catalog));
        return root;
    }

    private static void BuildClubhouse(Scene scene, Transform parent)
    {
        var house = Make.Node(scene, "ClubhouseBuilding", parent);
        var t = house.Transform;
        float cx = (ClubhouseLeft + ClubhouseRight) / 2f, w = ClubhouseRight - ClubhouseLeft;
        // The walls stop 1.6 short of ClubhouseTop to leave room for the roof, which spans from
        // 0.5 below the wall top to 1.9 above it.
        float wallTop = ClubhouseTop - 1.6f;
        // The same size as the wall but moved 0.3 right and down, so only a strip shows along
        // those two sides.
        Make.Shape(scene, "HouseShadow", t, ShapeKind.RoundedRect, new(cx + 0.3f, (ClubhouseBottom + wallTop) / 2f - 0.3f),
            new(w, wallTop - ClubhouseBottom), Palette.Shadow, SortLayers.Buildings, 0, 0.1f);
        Make.Shape(scene, "Wall", t, ShapeKind.RoundedRect, new(cx, (ClubhouseBottom + wallTop) / 2f),
            new(w, wallTop - ClubhouseBottom), Palette.Wall, SortLayers.Buildings, 1, 0.08f);
        Make.Shape(scene, "WallShade", t, ShapeKind.Rect, new(cx, ClubhouseBottom + 0.4f), new(w - 0.3f, 0.6f), Palette.WallShade, SortLayers.Buildings, 2);
        // One unit wider than the house, which makes eaves of 0.5 at either end.
        Make.Shape(scene, "Roof", t, ShapeKind.RoundedRect, new(cx, wallTop + 0.7f), new(w + 1.0f, 2.4f), Palette.Roof, SortLayers.Buildings, 3, 0.15f);
        Make.Shape(scene, "RoofEdge", t, ShapeKind.Rect, new(cx, wallTop - 0.35f), new(w + 1.0f, 0.35f), Palette.RoofDark, SortLayers.Buildings, 4);
        for (int i = 0; i < 3; i++)
            Make.Shape(scene, "Window" + i, t, ShapeKind.RoundedRect, new(ClubhouseLeft + 1.4f + i * 2.1f, wallTop - 1.9f), new(1.4f, 1.2f), Palette.Window, SortLayers.Buildings, 5, 0.2f);
        // Its centre is half its height above ClubhouseBottom, so the door stands on the ground
        // line.
        Make.Shape(scene, "Door", t, ShapeKind.RoundedRect, new(ClubhouseLeft + 1.8f, ClubhouseBottom + 1.1f), new(1.3f, 2.2f), Palette.Door, SortLayers.Buildings, 5, 0.2f);
        Make.Shape(scene, "Sign", t, ShapeKind.RoundedRect, new(cx, wallTop + 0.9f), new(4.6f, 1.0f), Palette.Sign, SortLayers.Buildings, 6, 0.4f);
        // Order 7 puts the words over the sign board at 6, which itself lies over the roof at 3.
        var sign = Make.Node(scene, "SignText", t, new Vector3(cx, wallTop + 0.9f, 0));
        sign.AddComponent(new WorldText { Text = "DRIVING RANGE", FontSize = 0.55f, Color = Color.White, Outline = Color.Clear, Layer = SortLayers.Buildings, Order = 7 });
        // The counter where golfers take their buckets.
        Make.Shape(scene, "Counter", t, ShapeKind.RoundedRect, new(ClubhouseRight - 0.2f, BucketCounter.Y + 0.2f), new(1.4f, 2.6f), Palette.WallShade, SortLayers.Buildings, 2, 0.3f);
    }
}
