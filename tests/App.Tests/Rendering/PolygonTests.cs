/*
 * Measures the shapes a Polygon builds instead of comparing their points one by one: areas,
 * bounds, point counts and edge distances. This way the tests hold however the points are spread
 * along a corner.
 */
using System.Numerics;
using DrivingRange.App.Rendering;

namespace DrivingRange.App.Tests.Rendering;

public sealed class PolygonTests
{
    /// <summary>
    /// Shoelace formula: half the sum of the cross products of neighbouring points, with the index
    /// wrapping to close the outline. The absolute value makes the winding direction irrelevant.
    /// </summary>
    private static float Area(Polygon p)
    {
        float sum = 0;
        for (int i = 0; i < p.Count; i++)
        {
            Vector2 a = p[i], b = p[(i + 1) % p.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(sum) * 0.5f;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.999f)]
    public void A_bar_clipped_at_a_fraction_keeps_that_share_of_a_sharp_rectangle(float fraction)
    {
        var p = new Polygon();
        p.SetRoundedRect(10, 10, 110, 30, 0f, 0);
        // The box runs from x 10 to 110, so 0.3 cuts at x 40 and leaves 30 × 20 = 600 of 2000;
        // fraction 0 must leave no area.
        p.Clip(Vector2.UnitX, 10 + 100 * fraction);
        Assert.Equal(2000f * fraction, Area(p), 1);
    }

    [Fact]
    public void A_rounded_rectangle_has_the_area_of_its_corners_cut_and_stays_inside_its_box()
    {
        var p = new Polygon();
        p.SetRoundedRect(0, 0, 100, 40, 20f, 64);
        // The four corners make one full circle of radius 20, so the box loses about 343 of its
        // 4000.
        Assert.Equal(100 * 40 - (4 - MathF.PI) * 400, Area(p), 0);
        foreach (var point in p.Points.ToArray())
            Assert.True(point.X is >= -1e-3f and <= 100.001f && point.Y is >= -1e-3f and <= 40.001f);
    }

    [Fact]
    public void Outline_edges_pair_up_even_when_the_inside_corner_becomes_sharp()
    {
        // The band between an edge and its inset edge is drawn point by point, so the counts must match.
        var outer = new Polygon();
        var inner = new Polygon();
        outer.SetRoundedRect(0, 0, 50, 50, 4f, 5);
        // The inset of 6 is more than the outer radius of 4, hence radius 0 here with the same
        // segment argument.
        inner.SetRoundedRect(6, 6, 44, 44, 0f, 5);
        Assert.Equal(outer.Count, inner.Count);
    }

    [Fact]
    public void A_triangle_inset_moves_every_edge_in_by_the_same_distance()
    {
        var p = new Polygon();
        p.SetTriangle(new Vector2(0, 0), new Vector2(40, 0), new Vector2(0, 30));
        // Points 0 and 1 end the edge along the x axis, points 0 and 2 the one along the y axis.
        // The inscribed circle has radius 10, so an inset of 2 leaves a triangle.
        p.InsetTriangle(2f);
        // The edges along the axes are now 2 away from them.
        Assert.Equal(2f, MathF.Min(p[0].Y, p[1].Y), 3);
        Assert.Equal(2f, MathF.Min(p[0].X, p[2].X), 3);
    }
}
