/*
 * Lays out the city from the tables in CitySceneData and returns a CityMap with what other code
 * needs from it. Build draws the ground, blocks and roads, then fills the road graph and the kerb
 * points from the same tables, so picture and data agree. Shapes are placed relative to the city
 * transform, while roads, points and plazas in the map have Origin added; the transform therefore
 * has to stand at Origin for the two to line up. Sort orders, not the order of the calls, decide
 * what covers what on the ground.
 */
using System.Numerics;
using DrivingRange.Engine;
using static DrivingRange.Game.Scenes.CitySceneData;

namespace DrivingRange.Game.Scenes;

/// <summary>What the map of the city holds for the rest of the city: its roads, kerb points, lit windows and landmark plazas.</summary>
public sealed class CityMap
{
    /// <summary>
    /// Filled and connected by Build before the map is returned.
    /// </summary>
    public RoadGraph Roads { get; } = new();
    /// <summary>The customer points (world), those of the smallest district first, and how many belong to each size.</summary>
    public List<Vector2> Points { get; } = new();
    /// <summary>
    /// Running totals, not separate counts: with the present tables they are 32, 96 and 192. The
    /// first PointsOfSize[s] entries of Points are thus the ones in use at size s.
    /// </summary>
    public int[] PointsOfSize { get; } = new int[3];
    /// <summary>
    /// One parent object per building, four to each B block, all inactive at first.
    /// </summary>
    public List<GameObject> WindowLights { get; } = new();
    /// <summary>The green country the city stands in (centre and size, relative to the city's centre).</summary>
    public (Vector2 Centre, Vector2 Size) Country { get; set; }
    /// <summary>The centre (world) and size of each landmark's plaza.</summary>
    public (Vector2 Centre, Vector2 Size)[] Plazas { get; } = new (Vector2, Vector2)[5];
}

/// <summary>Builds the city's ground: the roads with their lanes and crossings, the blocks with buildings, parks and plazas.</summary>
public static class CityMapBuilder
{
    public static CityMap Build(Scene scene, Transform city)
    {
        var map = new CityMap();
        // Takes the first and last entries as the city's edges, so both tables must stay in
        // ascending order.
        float left = Avenues[0], right = Avenues[^1], bottom = Streets[0], top = Streets[^1];
        var ground = Make.Node(scene, "CityGround", city);
        // The city stands in green country, wide enough that the camera never looks past it.
        map.Country = (new Vector2((left + right) / 2, (bottom + top) / 2), new Vector2(right - left + CountryMargin * 2, top - bottom + CountryMargin * 2));
        // The grid of 640 by 450 grows by 1000 on each side to 2640 by 2450. Order -11 keeps it
        // beneath the land at -10.
        Make.Shape(scene, "Country", ground.Transform, ShapeKind.Rect, map.Country.Centre, map.Country.Size, Palette.Park, SortLayers.Ground, -11);
        Make.Shape(scene, "Land", ground.Transform, ShapeKind.RoundedRect, new Vector2((left + right) / 2, (bottom + top) / 2),
            new Vector2(right - left + 40, top - bottom + 40), Palette.CityGround, SortLayers.Ground, -10, 0.04f);
        BuildBlocks(scene, city, map);
        BuildRoads(scene, city);
        // Each avenue and street enters the graph as one full-length road. Connect follows once
        // all of them are in, so a road added later would miss it.
        foreach (var x in Avenues) map.Roads.AddRoad(Origin + new Vector2(x, bottom), Origin + new Vector2(x, top));
        foreach (var y in Streets) map.Roads.AddRoad(Origin + new Vector2(left, y), Origin + new Vector2(right, y));
        map.Roads.Connect();
        BuildPoints(map);
        return map;
    }

    private static void BuildRoads(Scene scene, Transform city)
    {
        var roads = Make.Node(scene, "Roads", city).Transform;
        float left = Avenues[0], right = Avenues[^1], bottom = Streets[0], top = Streets[^1];
        foreach (var x in Avenues)
        {
            // Half a road's width is added at both ends, so that the outer corners of the grid
            // come out square instead of notched.
            Make.Shape(scene, "Avenue", roads, ShapeKind.Rect, new Vector2(x, (bottom + top) / 2), new Vector2(RoadWidth, top - bottom + RoadWidth),
                Palette.Asphalt, SortLayers.Ground, 2);
            Dashes(scene, roads, new Vector2(x, bottom), new Vector2(x, top), vertical: true);
        }
        foreach (var y in Streets)
        {
            Make.Shape(scene, "Street", roads, ShapeKind.Rect, new Vector2((left + right) / 2, y), new Vector2(right - left + RoadWidth, RoadWidth),
                Palette.Asphalt, SortLayers.Ground, 2);
            Dashes(scene, roads, new Vector2(left, y), new Vector2(right, y), vertical: false);
        }
        // Zebra crossings beside the junctions of the inner district.
        foreach (var x in Avenues)
            foreach (var y in Streets)
            {
                // Keeps 7 avenues by 5 streets, 35 junctions. The limits equal the half size of
                // the middle district but are written out here, so they do not follow
                // DistrictHalf.
                if (MathF.Abs(x) > 240 || MathF.Abs(y) > 150) continue;
                // Order 4 lays a clean square over both roads and their lane lines, beneath the
                // crossings at 5.
                Make.Shape(scene, "Junction", roads, ShapeKind.Rect, new Vector2(x, y), new Vector2(RoadWidth, RoadWidth), Palette.Asphalt, SortLayers.Ground, 4);
                for (int k = -1; k <= 1; k++)
                {
                    // Stripes 2 wide at a pitch of 3.6 span 4.6 either side of the centre line,
                    // within the road's 7. Lengthwise they cover 7.4 to 11 from the junction,
                    // short of the lane line that starts at 14. The top and right arms of the
                    // junction get them.
                    Make.Shape(scene, "Zebra", roads, ShapeKind.Rect, new Vector2(x + k * 3.6f, y + RoadWidth / 2 + 2.2f), new Vector2(2f, 3.6f),
                        Palette.Crossing, SortLayers.Ground, 5);
                    Make.Shape(scene, "Zebra", roads, ShapeKind.Rect, new Vector2(x + RoadWidth / 2 + 2.2f, y + k * 3.6f), new Vector2(3.6f, 2f),
                        Palette.Crossing, SortLayers.Ground, 5);
                }
            }
    }

    /// <summary>The centre line between the junctions of a road: one thin line a stretch, so the map stays cheap to draw.</summary>
    private static void Dashes(Scene scene, Transform parent, Vector2 from, Vector2 to, bool vertical)
    {
        // An avenue is cut where streets cross it, and a street where avenues do.
        var stops = vertical ? Streets : Avenues;
        for (int i = 0; i + 1 < stops.Length; i++)
        {
            // Leaves a full road width free at either junction: between 0 and 80 the line runs
            // from 14 to 66. Roads closer together than 28 would give a negative length.
            float a = stops[i] + RoadWidth, b = stops[i + 1] - RoadWidth;
            var p = vertical ? new Vector2(from.X, (a + b) / 2) : new Vector2((a + b) / 2, from.Y);
            Make.Shape(scene, "Lane", parent, ShapeKind.Rect, p, vertical ? new Vector2(0.7f, b - a) : new Vector2(b - a, 0.7f), Palette.LaneMark, SortLayers.Ground, 3);
        }
    }

    private static (float L, float B, float R, float T) BlockBounds(int col, int row)
    {
        // Rows are written top first but Streets ascends, so the index is flipped. Row 0 gives j =
        // 5, the strip from 150 to 225, and row 5 gives j = 0. Blocks therefore needs one row
        // fewer than there are streets, and one letter fewer per row than there are avenues.
        int j = Streets.Length - 2 - row;
        return (Avenues[col], Streets[j], Avenues[col + 1], Streets[j + 1]);
    }

    private static void BuildBlocks(Scene scene, Transform city, CityMap map)
    {
        var blocks = Make.Node(scene, "Blocks", city).Transform;
        for (int row = 0; row < Blocks.Length; row++)
            for (int col = 0; col < Blocks[row].Length; col++)
            {
                var (l, b, r, t) = BlockBounds(col, row);
                var centre = new Vector2((l + r) / 2, (b + t) / 2);
                // Each neighbouring road takes half its width from the block, so an 80 by 75 cell
                // leaves 66 by 61. Without the sidewalk, inner is 59 by 54.
                var size = new Vector2(r - l - RoadWidth, t - b - RoadWidth);
                var block = Make.Node(scene, "Block" + col + "_" + row, blocks, new Vector3(centre, 0)).Transform;
                Make.Shape(scene, "Sidewalk", block, ShapeKind.Rect, Vector2.Zero, size, Palette.Sidewalk, SortLayers.Ground, 0);
                var inner = size - new Vector2(SidewalkWidth * 2);
                char kind = Blocks[row][col];
                // Derived from the position alone, so the city looks the same at every build. It
                // is not negative, which keeps the remainders below usable as indices.
                int seed = col * 7 + row * 13;
                switch (kind)
                {
                    case 'B': Buildings(scene, block, inner, seed, map); break;
                    case 'P': Park(scene, block, inner, pond: false, seed); break;
                    case 'W': Park(scene, block, inner, pond: true, seed); break;
                    default:
                        // Any letter without a case above ends up here and must be a digit from 0
                        // to 4, or the Plazas index is out of range. A digit used twice would keep
                        // the later block.
                        int n = kind - '0';
                        Make.Shape(scene, "Plaza", block, ShapeKind.RoundedRect, Vector2.Zero, inner, Palette.Plaza, SortLayers.Ground, 1, 0.1f).Outline = Palette.PlazaEdge;
                        // Origin turns the block's centre into a world position: plaza 0, in row 2
                        // and column 3, is centred at (2960, 37.5).
                        map.Plazas[n] = (Origin + centre, inner);
                        break;
                }
            }
    }

    private static void Buildings(Scene scene, Transform block, Vector2 inner, int seed, CityMap map)
    {
        var lot = new Vector2(inner.X / 2, inner.Y / 2);
        for (int i = 0; i < 4; i++)
        {
            int h = seed * 31 + i * 17;
            // i % 2 picks left or right and i / 2 lower or upper, so the four buildings sit a
            // quarter of the inner size from the block's centre.
            var c = new Vector2((i % 2 - 0.5f) * lot.X, (i / 2 - 0.5f) * lot.Y);
            // Buildings differ in footprint: some fill their lot, some leave a yard.
            float shrink = 3f + (h % 3) * 2.5f;
            // The width loses 3, 5.5 or 8 and the height up to 3 more, so a 29.5 by 27 lot holds
            // at least a 21.5 by 16 building.
            var size = lot - new Vector2(shrink, shrink + (h % 2) * 3f);
            var wall = Palette.BuildingWalls[h % Palette.BuildingWalls.Length];
            // Dividing by 3 first keeps the roof colour from simply following the wall colour.
            var roof = Palette.BuildingRoofs[(h / 3) % Palette.BuildingRoofs.Length];
            var house = Make.Node(scene, "Building", block, new Vector3(c, 0)).Transform;
            // Plain boxes: the map holds hundreds of them, and rounded corners cost many more vertices to draw.
            Make.Shape(scene, "Shadow", house, ShapeKind.Rect, new Vector2(1.8f, -1.8f), size, Palette.BuildingShadow, SortLayers.Buildings, 0);
            Make.Shape(scene, "Walls", house, ShapeKind.Rect, Vector2.Zero, size, wall, SortLayers.Buildings, 1);
            Make.Shape(scene, "Roof", house, ShapeKind.Rect, Vector2.Zero, size - new Vector2(4f, 4f), roof, SortLayers.Buildings, 2);
            // A rooftop box or a round tank.
            var detail = new Vector2(((h >> 2) % 3 - 1) * size.X * 0.2f, ((h >> 4) % 3 - 1) * size.Y * 0.2f);
            // The detail shifts by a fifth of the building's size at most. Even at a height of 16
            // it reaches 3.2 + 2.5 = 5.7 from the middle, inside the roof's 6. Buildings of 15 or
            // less would let it overhang.
            Make.Shape(scene, "RoofBox", house, (h & 1) == 0 ? ShapeKind.RoundedRect : ShapeKind.Circle, detail, new Vector2(5f, 5f), Palette.RoofDetail,
                SortLayers.Buildings, 3, 0.3f);
            var lights = Make.Node(scene, "WindowLights", house).Transform;
            for (int k = 0; k < 3; k++)
                Make.Shape(scene, "Lit", lights, ShapeKind.Rect, new Vector2((k - 1) * size.X * 0.26f, -size.Y * 0.18f + (k % 2) * size.Y * 0.3f),
                    new Vector2(size.X * 0.16f, 2.2f), Palette.WindowLight, SortLayers.NightLights, 0, 0.4f);
            // The windows share one parent so that a building is lit or darkened with a single
            // switch. It starts dark.
            lights.GameObject.SetActive(false);
            map.WindowLights.Add(lights.GameObject);
        }
    }

    private static void Park(Scene scene, Transform block, Vector2 inner, bool pond, int seed)
    {
        var park = Make.Shape(scene, "Park", block, ShapeKind.RoundedRect, Vector2.Zero, inner, Palette.Park, SortLayers.Ground, 1, 0.15f);
        park.Outline = Palette.ParkEdge;
        park.OutlineWidth = 1f;
        Make.Shape(scene, "PathX", block, ShapeKind.Rect, Vector2.Zero, new Vector2(inner.X, 3f), Palette.ParkPath, SortLayers.Ground, 2);
        Make.Shape(scene, "PathY", block, ShapeKind.Rect, Vector2.Zero, new Vector2(3f, inner.Y), Palette.ParkPath, SortLayers.Ground, 2);
        if (pond)
        {
            var water = Make.Shape(scene, "Pond", block, ShapeKind.Ellipse, Vector2.Zero, new Vector2(inner.X * 0.5f, inner.Y * 0.42f), Palette.Pond, SortLayers.Ground, 3);
            water.Outline = Palette.PondEdge;
            water.OutlineWidth = 1.2f;
        }
        else Make.Shape(scene, "Fountain", block, ShapeKind.Circle, Vector2.Zero, new Vector2(9f, 9f), Palette.Pond, SortLayers.Ground, 3).Outline = Palette.PlazaEdge;
        // Trees round the edge of the park.
        for (int k = 0; k < 10; k++)
        {
            int h = seed * 11 + k * 29;
            // Five even columns at -0.4, -0.2, 0, 0.2 and 0.4 of the width. The first five trees
            // form the upper row and the rest the lower.
            float u = (k % 5 + 0.5f) / 5f - 0.5f;
            var p = k < 5 ? new Vector2(u * inner.X * 0.9f, inner.Y * 0.33f) : new Vector2(u * inner.X * 0.9f, -inner.Y * 0.33f);
            // Drops the middle tree of each row, which would stand on the vertical path; eight of
            // the ten remain.
            if (MathF.Abs(p.X) < 4f) continue;
            float r = 6f + h % 4;
            Make.Shape(scene, "Tree", block, ShapeKind.Circle, p, new Vector2(r, r), (h & 1) == 0 ? Palette.TreeDark : Palette.TreeLight, SortLayers.Buildings, 1);
        }
    }

    /// <summary>Four kerb points a block, at the middle of each side; blocks of the smaller districts first.</summary>
    private static void BuildPoints(CityMap map)
    {
        // Goes over the whole grid once per size, so that each district's points form an unbroken
        // start of the list. The 3 must match both DistrictHalf and PointsOfSize.
        for (int size = 0; size < 3; size++)
        {
            for (int row = 0; row < Blocks.Length; row++)
                for (int col = 0; col < Blocks[row].Length; col++)
                {
                    var (l, b, r, t) = BlockBounds(col, row);
                    if (SizeOf(l, b, r, t) != size) continue;
                    float cx = (l + r) / 2, cy = (b + t) / 2;
                    // At 7.2 from the road's centre line the customer stands 0.2 beyond the
                    // asphalt, whose half width is 7.
                    map.Points.Add(Origin + new Vector2(cx, b + KerbDistance));
                    map.Points.Add(Origin + new Vector2(cx, t - KerbDistance));
                    map.Points.Add(Origin + new Vector2(l + KerbDistance, cy));
                    map.Points.Add(Origin + new Vector2(r - KerbDistance, cy));
                }
            // Stores the total so far, so a bigger district includes the points of the smaller
            // ones.
            map.PointsOfSize[size] = map.Points.Count;
        }
    }

    /// <summary>The smallest district size a block lies within.</summary>
    private static int SizeOf(float l, float b, float r, float t)
    {
        // The first match wins, so DistrictHalf must run from small to large. A block from -160 to
        // -80 and 0 to 75 gets size 0; its left neighbour, reaching -240, gets 1.
        for (int s = 0; s < DistrictHalf.Length; s++)
            if (l >= -DistrictHalf[s].X && r <= DistrictHalf[s].X && b >= -DistrictHalf[s].Y && t <= DistrictHalf[s].Y) return s;
        // A block outside every district counts as the largest size, so its points are still
        // added.
        return DistrictHalf.Length - 1;
    }
}
