using System.Numerics;

namespace DrivingRange.App.Rendering;

/// <summary>
/// A reusable buffer of points going round the edge of a convex (or centre-star-shaped) figure. The
/// builders fill it with rounded rectangles, ellipses, triangles and pies; it can be clipped by a
/// straight edge and moved to the screen with one matrix. Building the same figure with the same segment
/// counts at two sizes gives point-by-point matching edges, which is how outlines are drawn.
/// </summary>
public sealed class Polygon
{
    public const int Capacity = 1024;

    private readonly Vector2[] points = new Vector2[Capacity];
    private readonly Vector2[] scratch = new Vector2[Capacity];

    public int Count { get; private set; }
    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, Count);
    public Vector2 this[int index] => points[index];

    public void Clear() => Count = 0;

    public void Add(Vector2 p)
    {
        if (Count < Capacity) points[Count++] = p;
    }

    /// <summary>Segments an arc of <paramref name="radiusPx"/> screen pixels needs to look round over <paramref name="turn"/> of a full circle.</summary>
    public static int SegmentsFor(float radiusPx, float turn = 1f)
    {
        // Chord error of about a third of a pixel: n = pi / acos(1 - e / r), approximated.
        float r = MathF.Max(radiusPx, 0.5f);
        int full = (int)MathF.Ceiling(MathF.PI * MathF.Sqrt(r / 0.66f));
        return Math.Clamp((int)MathF.Ceiling(full * turn), 2, 160);
    }

    /// <summary>A rectangle from (x0, y0) to (x1, y1) with round corners of the given radius, each corner made of <paramref name="cornerSegments"/> steps.</summary>
    public void SetRoundedRect(float x0, float y0, float x1, float y1, float radius, int cornerSegments)
    {
        Clear();
        if (x1 < x0) (x0, x1) = (x1, x0);
        if (y1 < y0) (y0, y1) = (y1, y0);
        radius = Math.Clamp(radius, 0f, MathF.Min(x1 - x0, y1 - y0) * 0.5f);
        if (radius <= 0f || cornerSegments <= 0)
        {
            // Still as many points as a rounded one, so outlines can pair a sharp inside with a round outside.
            int repeat = Math.Max(cornerSegments, 0) + 1;
            AddRepeated(new Vector2(x1, y1), repeat);
            AddRepeated(new Vector2(x0, y1), repeat);
            AddRepeated(new Vector2(x0, y0), repeat);
            AddRepeated(new Vector2(x1, y0), repeat);
            return;
        }
        AddCorner(new Vector2(x1 - radius, y1 - radius), radius, 0, cornerSegments);
        AddCorner(new Vector2(x0 + radius, y1 - radius), radius, 1, cornerSegments);
        AddCorner(new Vector2(x0 + radius, y0 + radius), radius, 2, cornerSegments);
        AddCorner(new Vector2(x1 - radius, y0 + radius), radius, 3, cornerSegments);
    }

    /// <summary>The points of the <paramref name="quarter"/>th quarter circle (counted from angle 0), both ends included.</summary>
    private void AddCorner(Vector2 center, float radius, int quarter, int segments)
    {
        var arc = UnitArcs.Quarter(quarter, segments);
        for (int i = 0; i < arc.Length; i++) Add(new Vector2(center.X + arc[i].X * radius, center.Y + arc[i].Y * radius));
    }

    public void SetEllipse(Vector2 center, float rx, float ry, int segments)
    {
        Clear();
        segments = Math.Clamp(segments, 3, Capacity);
        var turn = UnitArcs.Circle(segments);
        for (int i = 0; i < segments; i++) Add(new Vector2(center.X + turn[i].X * rx, center.Y + turn[i].Y * ry));
    }

    /// <summary>A pie of the ellipse: from <paramref name="startAngle"/> through <paramref name="sweep"/> radians, with the centre as a corner.</summary>
    public void SetPie(Vector2 center, float rx, float ry, float startAngle, float sweep, int segments)
    {
        Clear();
        Add(center);
        AddArc(center, rx, ry, startAngle, startAngle + sweep, Math.Max(segments, 1));
    }

    public void SetTriangle(Vector2 a, Vector2 b, Vector2 c)
    {
        Clear();
        Add(a);
        Add(b);
        Add(c);
    }

    /// <summary>The points of a regular star: <paramref name="tips"/> outer points, the first straight "up" along -y.</summary>
    public void SetStar(Vector2 center, float outer, float inner, int tips)
    {
        Clear();
        for (int i = 0; i < tips * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = -MathF.PI / 2f + i * MathF.PI / tips;
            Add(new Vector2(center.X + MathF.Cos(a) * r, center.Y + MathF.Sin(a) * r));
        }
    }

    /// <summary>Adds the points of an elliptic arc from angle a0 to a1 (radians), both ends included.</summary>
    public void AddArc(Vector2 center, float rx, float ry, float a0, float a1, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float a = a0 + (a1 - a0) * i / segments;
            Add(new Vector2(center.X + MathF.Cos(a) * rx, center.Y + MathF.Sin(a) * ry));
        }
    }

    /// <summary>Moves every point toward the centre of its inscribed circle so that a triangle's edges move in by <paramref name="inset"/>.</summary>
    public void InsetTriangle(float inset)
    {
        if (Count != 3) return;
        Vector2 a = points[0], b = points[1], c = points[2];
        float la = Vector2.Distance(b, c), lb = Vector2.Distance(c, a), lc = Vector2.Distance(a, b);
        float perimeter = la + lb + lc;
        if (perimeter <= 0f) return;
        var incenter = (a * la + b * lb + c * lc) / perimeter;
        float area = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        float inradius = 2f * area / perimeter;
        float k = inradius <= 0f ? 0f : MathF.Max(0f, 1f - inset / inradius);
        for (int i = 0; i < 3; i++) points[i] = incenter + (points[i] - incenter) * k;
    }

    /// <summary>Keeps the part of the figure where dot(normal, p) is at most <paramref name="limit"/>.</summary>
    public void Clip(Vector2 normal, float limit)
    {
        int n = Count, m = 0;
        if (n == 0) return;
        for (int i = 0; i < n; i++)
        {
            Vector2 cur = points[i], next = points[(i + 1) % n];
            float dc = Vector2.Dot(normal, cur) - limit, dn = Vector2.Dot(normal, next) - limit;
            if (dc <= 0f && m < Capacity) scratch[m++] = cur;
            if ((dc < 0f && dn > 0f) || (dc > 0f && dn < 0f))
            {
                float t = dc / (dc - dn);
                if (m < Capacity) scratch[m++] = Vector2.Lerp(cur, next, t);
            }
        }
        Array.Copy(scratch, points, m);
        Count = m;
    }

    public void Transform(in Matrix3x2 m)
    {
        for (int i = 0; i < Count; i++) points[i] = Vector2.Transform(points[i], m);
    }

    /// <summary>The average of the points: inside any convex figure, a good fan centre.</summary>
    public Vector2 Centroid()
    {
        if (Count == 0) return Vector2.Zero;
        var sum = Vector2.Zero;
        for (int i = 0; i < Count; i++) sum += points[i];
        return sum / Count;
    }

    private void AddRepeated(Vector2 p, int times)
    {
        for (int i = 0; i < times; i++) Add(p);
    }
}
