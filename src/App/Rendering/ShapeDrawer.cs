using System.Numerics;
using DrivingRange.Engine;
using RlColor = Raylib_cs.Color;

namespace DrivingRange.App.Rendering;

/// <summary>
/// Draws filled figures and their outlines as triangle fans and strips, smooth at any size: the number
/// of segments of every curve follows its size on screen. Figures are built in a local box and mapped to
/// the screen with a matrix, so the world's rotated shapes and the interface's panels share one path.
/// Outlines lie inside the figure's edge, so a figure keeps its size with or without one. Fills and bands go into the
/// frame's <see cref="GeometryBatch"/> as indexed triangles of the drawing texture's white point, so shapes and texts
/// share one draw call.
/// </summary>
public sealed class ShapeDrawer(GeometryBatch batch, DrawingTexture texture)
{
    private readonly Polygon outer = new();
    private readonly Polygon inner = new();
    private readonly float u = texture.WhitePoint.X, v = texture.WhitePoint.Y;

    /// <summary>What this frame drew so far.</summary>
    public DrawCounts Counts => batch.Counts;

    /// <summary>Hands what was drawn so far to the GPU, before something else draws through raylib.</summary>
    public void Flush() => batch.Flush();

    /// <summary>A scratch polygon for callers that build their own figures (sprites, bars).</summary>
    public Polygon Scratch { get; } = new();

    /// <summary>
    /// Draws a figure of <paramref name="kind"/> in the box whose local (0, 0) corner is <paramref name="a"/>
    /// and (1, 1) corner is <paramref name="b"/>; a triangle points from a.Y toward b.Y.
    /// <paramref name="pixelsPerUnit"/> is the matrix's scale, used to pick segment counts.
    /// </summary>
    public void DrawFigure(ShapeKind kind, Vector2 a, Vector2 b, float roundness, float outlineWidth,
        RlColor fill, RlColor outline, in Matrix3x2 toScreen, float pixelsPerUnit)
    {
        float w = MathF.Abs(b.X - a.X), h = MathF.Abs(b.Y - a.Y);
        if (w <= 0f || h <= 0f) return;
        float minSide = MathF.Min(w, h);
        int segments = kind switch
        {
            ShapeKind.Rect => 0,
            ShapeKind.RoundedRect => Polygon.SegmentsFor(Math.Clamp(roundness, 0f, 1f) * minSide * 0.5f * pixelsPerUnit, 0.25f),
            ShapeKind.Capsule => Polygon.SegmentsFor(minSide * 0.5f * pixelsPerUnit, 0.25f),
            _ => Polygon.SegmentsFor(MathF.Max(w, h) * 0.5f * pixelsPerUnit),
        };

        if (kind == ShapeKind.Ring)
        {
            // A ring is the band between its edge and an edge moved in by its width (a fifth of the radius by default).
            float thickness = outlineWidth > 0f ? outlineWidth : minSide * 0.1f;
            Build(outer, ShapeKind.Ellipse, a, b, roundness, 0f, segments);
            Build(inner, ShapeKind.Ellipse, a, b, roundness, thickness, segments);
            outer.Transform(toScreen);
            inner.Transform(toScreen);
            if (fill.Visible()) Band(outer, inner, fill);
            return;
        }

        bool outlined = outlineWidth > 0f && outline.Visible();
        Build(outer, kind, a, b, roundness, 0f, segments);
        outer.Transform(toScreen);
        if (!outlined)
        {
            if (fill.Visible()) Fill(outer, fill);
            return;
        }
        Build(inner, kind, a, b, roundness, outlineWidth, segments);
        inner.Transform(toScreen);
        if (fill.A == 255)
        {
            // An opaque fill hides whatever lies under it: the whole figure in the outline's colour and the fill over
            // it give the same pixels as a band round the fill, with two thirds of the triangles.
            Fill(outer, outline);
            Fill(inner, fill);
            return;
        }
        if (fill.Visible()) Fill(inner, fill);
        Band(outer, inner, outline);
    }

    /// <summary>Fills a rounded rectangle given in screen pixels, optionally keeping only the part on one side of a line.</summary>
    public void FillRoundedRect(Vector2 min, Vector2 max, float radius, RlColor color)
    {
        if (!color.Visible()) return;
        outer.SetRoundedRect(min.X, min.Y, max.X, max.Y, radius, CornerSegments(radius));
        Fill(outer, color);
    }

    /// <summary>An outline of the given width inside the edge of a rounded rectangle in screen pixels.</summary>
    public void StrokeRoundedRect(Vector2 min, Vector2 max, float radius, float width, RlColor color)
    {
        if (!color.Visible() || width <= 0f) return;
        int segments = CornerSegments(radius);
        outer.SetRoundedRect(min.X, min.Y, max.X, max.Y, radius, segments);
        inner.SetRoundedRect(min.X + width, min.Y + width, max.X - width, max.Y - width, MathF.Max(0f, radius - width), segments);
        if (inner.Count != outer.Count) return;
        Band(outer, inner, color);
    }

    /// <summary>Fills a rectangle given in screen pixels, its colour going from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void FillRect(Vector2 min, Vector2 max, RlColor top, RlColor bottom)
    {
        if (!top.Visible() && !bottom.Visible()) return;
        int first = batch.Begin(texture.Id, 4, 6);
        Vertex(min, top);
        Vertex(new Vector2(min.X, max.Y), bottom);
        Vertex(max, bottom);
        Vertex(new Vector2(max.X, min.Y), top);
        batch.Quad(first);
    }

    public void FillRect(Vector2 min, Vector2 max, RlColor color) => FillRect(min, max, color, color);

    public void FillEllipse(Vector2 center, float rx, float ry, RlColor color)
    {
        if (!color.Visible() || rx <= 0f || ry <= 0f) return;
        outer.SetEllipse(center, rx, ry, Polygon.SegmentsFor(MathF.Max(rx, ry)));
        Fill(outer, color);
    }

    public void FillCircle(Vector2 center, float radius, RlColor color) => FillEllipse(center, radius, radius, color);

    /// <summary>A band of the given width inside the edge of an ellipse.</summary>
    public void StrokeEllipse(Vector2 center, float rx, float ry, float width, RlColor color)
    {
        if (!color.Visible() || width <= 0f) return;
        int segments = Polygon.SegmentsFor(MathF.Max(rx, ry));
        outer.SetEllipse(center, rx, ry, segments);
        inner.SetEllipse(center, MathF.Max(0f, rx - width), MathF.Max(0f, ry - width), segments);
        Band(outer, inner, color);
    }

    /// <summary>An arc of a circle as a band, angles in degrees clockwise on screen from the right.</summary>
    public void Arc(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, RlColor color)
    {
        if (!color.Visible()) return;
        float turn = MathF.Abs(endDeg - startDeg) / 360f;
        int segments = Polygon.SegmentsFor(outerRadius, turn);
        float a0 = float.DegreesToRadians(startDeg), a1 = float.DegreesToRadians(endDeg);
        outer.Clear();
        outer.AddArc(center, outerRadius, outerRadius, a0, a1, segments);
        inner.Clear();
        inner.AddArc(center, innerRadius, innerRadius, a0, a1, segments);
        Band(outer, inner, color, closed: false);
    }

    /// <summary>A thick line with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, RlColor color)
    {
        if (!color.Visible()) return;
        var along = to - from;
        float length = along.Length();
        if (length > 0f)
        {
            var side = new Vector2(-along.Y, along.X) * (thickness * 0.5f / length);
            int first = batch.Begin(texture.Id, 4, 6);
            Vertex(from + side, color);
            Vertex(from - side, color);
            Vertex(to - side, color);
            Vertex(to + side, color);
            batch.Quad(first);
        }
        FillCircle(from, thickness * 0.5f, color);
        FillCircle(to, thickness * 0.5f, color);
    }

    /// <summary>Fills a figure as a fan around <paramref name="center"/> (its centroid when not given).</summary>
    public void Fill(Polygon p, RlColor color, Vector2? center = null)
    {
        int n = p.Count;
        if (n < 3 || !color.Visible()) return;
        // The centre and the points once each; the triangles (centre, one point, the next) share them.
        int c = batch.Begin(texture.Id, n + 1, 3 * n);
        Vertex(center ?? p.Centroid(), color);
        for (int i = 0; i < n; i++) Vertex(p[i], color);
        for (int i = 0; i < n; i++) batch.Triangle(c, c + 1 + i, c + 1 + (i + 1) % n);
    }

    /// <summary>
    /// Fills the band between two figures whose points pair up one to one: round the whole figure, or
    /// (<paramref name="closed"/> false) from the first pair to the last.
    /// </summary>
    public void Band(Polygon outside, Polygon inside, RlColor color, bool closed = true)
    {
        int n = Math.Min(outside.Count, inside.Count);
        if (n < 2 || !color.Visible()) return;
        int steps = closed ? n : n - 1;
        int first = batch.Begin(texture.Id, 2 * n, 6 * steps);
        for (int i = 0; i < n; i++)
        {
            Vertex(outside[i], color);
            Vertex(inside[i], color);
        }
        // Two triangles for each step from one pair to the next, split as a triangle strip splits them.
        for (int i = 0; i < steps; i++)
        {
            int o0 = first + 2 * i, i0 = o0 + 1;
            int o1 = first + 2 * ((i + 1) % n), i1 = o1 + 1;
            batch.Triangle(o1, o0, i0);
            batch.Triangle(i1, i0, o1);
        }
    }

    private void Vertex(Vector2 p, RlColor color) => batch.Vertex(p.X, p.Y, u, v, color);

    public static int CornerSegments(float radiusPx) => radiusPx <= 0.5f ? 0 : Polygon.SegmentsFor(radiusPx, 0.25f);

    /// <summary>Builds a figure in its local box, moved in by <paramref name="inset"/> on every side.</summary>
    private static void Build(Polygon p, ShapeKind kind, Vector2 a, Vector2 b, float roundness, float inset, int segments)
    {
        float x0 = MathF.Min(a.X, b.X) + inset, x1 = MathF.Max(a.X, b.X) - inset;
        float y0 = MathF.Min(a.Y, b.Y) + inset, y1 = MathF.Max(a.Y, b.Y) - inset;
        if (x1 < x0) x0 = x1 = (x0 + x1) * 0.5f;
        if (y1 < y0) y0 = y1 = (y0 + y1) * 0.5f;
        float w = MathF.Abs(b.X - a.X), h = MathF.Abs(b.Y - a.Y);
        switch (kind)
        {
            case ShapeKind.Rect:
                p.SetRoundedRect(x0, y0, x1, y1, 0f, 0);
                break;
            case ShapeKind.RoundedRect:
                {
                    float radius = Math.Clamp(roundness, 0f, 1f) * MathF.Min(w, h) * 0.5f;
                    p.SetRoundedRect(x0, y0, x1, y1, MathF.Max(0f, radius - inset), segments);
                    break;
                }
            case ShapeKind.Capsule:
                p.SetRoundedRect(x0, y0, x1, y1, MathF.Min(x1 - x0, y1 - y0) * 0.5f, segments);
                break;
            case ShapeKind.Triangle:
                {
                    float mid = (a.X + b.X) * 0.5f;
                    p.SetTriangle(new Vector2(mid, b.Y), new Vector2(a.X, a.Y), new Vector2(b.X, a.Y));
                    if (inset > 0f) p.InsetTriangle(inset);
                    break;
                }
            default:
                p.SetEllipse(new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f), (x1 - x0) * 0.5f, (y1 - y0) * 0.5f, Math.Max(segments, 3));
                break;
        }
    }
}
