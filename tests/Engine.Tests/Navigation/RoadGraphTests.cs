/*
 * Checks building and querying a road network: AddRoad lays straight roads, Connect cuts them
 * where they meet, then NearestPoint and FindPath answer on the result. Most tests share the small
 * Town network. FindPath snaps both ends onto the roads and writes the corners into the caller's
 * list, which it empties when there is no path. Paths are checked by length and by lying on the
 * roads, so a test does not depend on which of several equal routes is picked.
 */
using System.Numerics;

namespace DrivingRange.Engine.Tests;

public class RoadGraphTests
{
    /// <summary>
    /// A 3 x 3 grid of junctions 10 apart (0..20 both ways) with the middle crossing's right arm missing, and
    /// a separate road far away that nothing joins.
    /// </summary>
    private static RoadGraph Town()
    {
        var g = new RoadGraph();
        for (int i = 0; i <= 20; i += 10)
        {
            // Upright roads are laid whole and the others in halves, so Connect has to cut the
            // upright ones where the halves touch them.
            g.AddRoad(new Vector2(i, 0), new Vector2(i, 20));
            g.AddRoad(new Vector2(0, i), new Vector2(10, i));
            if (i != 10) g.AddRoad(new Vector2(10, i), new Vector2(20, i));
        }
        g.Connect();
        // Laid after Connect, which does no harm as it meets nothing; its ends and its one edge
        // still count.
        g.AddRoad(new Vector2(100, 100), new Vector2(120, 100));
        return g;
    }

    [Fact]
    public void Crossing_roads_meet_at_junctions()
    {
        var g = Town();
        // The right road has no junction at its middle: nothing meets it there.
        Assert.Equal(8 + 2, g.NodeCount);
        // Left and middle roads give 2 edges each, the uncut right one 1, and the level roads 2 +
        // 1 + 2: 10, plus the far road.
        Assert.Equal(10 + 1, g.EdgeCount);
    }

    [Fact]
    public void Roads_that_cross_get_a_junction_where_they_cross()
    {
        var g = new RoadGraph();
        g.AddRoad(new Vector2(0, 0), new Vector2(20, 0));
        g.AddRoad(new Vector2(7, -10), new Vector2(7, 10));
        g.Connect();
        // Four road ends and the crossing at (7, 0) make 5 nodes; each road is cut in two, which
        // makes 4 edges.
        Assert.Equal(5, g.NodeCount);
        Assert.Equal(4, g.EdgeCount);
        var corners = new List<Vector2>();
        Assert.True(g.FindPath(new Vector2(0, 0), new Vector2(7, 10), corners));
        Assert.Equal([new Vector2(0, 0), new Vector2(7, 0), new Vector2(7, 10)], corners);
    }

    /// <summary>
    /// A point exactly at the radius counts: (-3, -4) is 5 from the corner by the 3-4-5 triangle.
    /// From (17, 14) the sides are 3, 6 and 7 away, so x = 20 wins.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 2f, true, 5f, 0f)]      // beside a road, within the radius
    [InlineData(5f, 3f, 2f, false, 5f, 3f)]     // outside every radius: no point, the query point back
    [InlineData(-3f, -4f, 5f, true, 0f, 0f)]    // beyond the corner: the corner itself, 5 away
    [InlineData(17f, 14f, 10f, true, 20f, 14f)] // in a block: the nearest of its sides
    public void Nearest_point_within_a_radius(float x, float y, float radius, bool found, float ex, float ey)
    {
        var g = Town();
        Assert.Equal(found, g.NearestPoint(new Vector2(x, y), radius, out var p));
        Assert.True(Vector2.Distance(new Vector2(ex, ey), p) < 1e-4f, $"got {p}");
    }

    [Fact]
    public void An_empty_network_finds_nothing()
    {
        var g = new RoadGraph();
        Assert.False(g.NearestPoint(Vector2.Zero, 100f, out _));
        // Starts with a stale point in the list to show that a failed search empties it.
        var corners = new List<Vector2> { Vector2.One };
        Assert.False(g.FindPath(Vector2.Zero, Vector2.One, corners));
        Assert.Empty(corners);
    }

    [Fact]
    public void A_path_turns_at_junctions_and_is_the_shortest()
    {
        var g = Town();
        var corners = new List<Vector2>();
        Assert.True(g.FindPath(new Vector2(0, 5), new Vector2(15, 20), corners));
        Assert.Equal(new Vector2(0, 5), corners[0]);
        Assert.Equal(new Vector2(15, 20), corners[^1]);
        // The ends are 15 apart both ways, and on a grid no route is shorter than 15 + 15 = 30.
        Assert.Equal(30f, RoadGraph.Length(corners), 3);
        AssertOnNetwork(g, corners);
    }

    [Fact]
    public void A_path_goes_around_a_missing_road()
    {
        var g = Town();
        // (10,10) to (20,10) has no direct road: 10 up (or down), 10 right, 10 back.
        var corners = new List<Vector2>();
        Assert.True(g.FindPath(new Vector2(10, 10), new Vector2(20, 10), corners));
        // The end (20, 10) lies in the middle of the right road's single edge, so a path can stop
        // between junctions.
        Assert.Equal(30f, RoadGraph.Length(corners), 3);
        AssertOnNetwork(g, corners);
    }

    [Fact]
    public void Ends_off_the_network_are_snapped_onto_it()
    {
        var g = Town();
        var corners = new List<Vector2>();
        // Both ends are 6 units off: (4, -6) moves to the bottom road and (26, 14) to the right
        // one.
        Assert.True(g.FindPath(new Vector2(4, -6), new Vector2(26, 14), corners));
        Assert.Equal(new Vector2(4, 0), corners[0]);
        Assert.Equal(new Vector2(20, 14), corners[^1]);
        AssertOnNetwork(g, corners);
    }

    [Fact]
    public void The_same_point_is_a_path_of_one_corner_and_one_segment_needs_no_junction()
    {
        var g = Town();
        var corners = new List<Vector2>();
        // The second point snaps to (3, 0), the same as the first, so both ends become one corner.
        Assert.True(g.FindPath(new Vector2(3, 0), new Vector2(3, 0.5f), corners));
        Assert.Single(corners);
        Assert.True(g.FindPath(new Vector2(2, 0), new Vector2(8, 0), corners));
        Assert.Equal([new Vector2(2, 0), new Vector2(8, 0)], corners);
    }

    [Fact]
    public void An_end_on_a_junction_is_not_repeated()
    {
        var g = Town();
        var corners = new List<Vector2>();
        Assert.True(g.FindPath(new Vector2(10, 10), new Vector2(10, 20), corners));
        // The ends are themselves junctions, so each must appear once and not again as a turn.
        Assert.Equal([new Vector2(10, 10), new Vector2(10, 20)], corners);
    }

    [Fact]
    public void An_unreachable_point_gives_no_path()
    {
        var g = Town();
        var corners = new List<Vector2>();
        // Both ends are on roads, but no road links the two parts.
        Assert.False(g.FindPath(new Vector2(5, 0), new Vector2(110, 100), corners));
        Assert.Empty(corners);
    }

    [Fact]
    public void Queries_allocate_nothing_once_warm()
    {
        var g = Town();
        var corners = new List<Vector2>(16);
        // The first search lets the graph's working buffers grow before counting starts; the list
        // already has room for 16 corners.
        g.FindPath(new Vector2(0, 5), new Vector2(15, 20), corners);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // The start runs along the bottom road and the end down the right one, so searches of
            // many lengths are measured, not one repeated.
            g.FindPath(new Vector2(i % 20, 0), new Vector2(20, 20 - i % 20), corners);
            g.NearestPoint(new Vector2(i, i), 3f, out _);
        }
        // The counter is for this thread alone, so tests running beside this one do not disturb
        // it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void AssertOnNetwork(RoadGraph g, List<Vector2> corners)
    {
        // Corners alone prove too little: a leg from (0, 0) to (10, 10) has both ends on roads,
        // but its middle (5, 5) is inside a block.
        foreach (var c in corners) Assert.True(g.IsOnNetwork(c), $"{c} is off the roads");
        // Every leg between two corners runs along a road: its middle is on the network too.
        for (int i = 1; i < corners.Count; i++) Assert.True(g.IsOnNetwork((corners[i - 1] + corners[i]) / 2f), $"leg {i} leaves the roads");
    }
}
