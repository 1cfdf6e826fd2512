using System.Numerics;

namespace DrivingRange.Engine;

/// <summary>
/// A navigation surface made of straight segments between junctions (a road network seen from above). It answers
/// the two questions vehicles ask: the nearest point of the network within a radius, and the corners of the
/// shortest path between two points (A* over the junctions). A path always runs on the network: both of its ends
/// are snapped to the nearest segment first, so whatever point a caller asks for, every corner lies on a segment.
/// Queries reuse their working arrays, so a query allocates nothing once the network is built.
/// </summary>
public sealed class RoadGraph
{
    private readonly List<Vector2> nodes = new();
    private readonly List<(int A, int B)> edges = new();
    private readonly List<List<int>> edgesOf = new();

    // A* working state, sized to the nodes plus the two temporary ends of a query.
    private float[] cost = [], estimate = [];
    private int[] from = [], heap = [], heapIndex = [];
    private bool[] closed = [];
    private int heapCount;
    private readonly List<int> reversed = new();

    public int NodeCount => nodes.Count;
    public int EdgeCount => edges.Count;
    public Vector2 Node(int i) => nodes[i];
    public (Vector2 A, Vector2 B) Edge(int i) => (nodes[edges[i].A], nodes[edges[i].B]);

    /// <summary>Adds a junction (or finds the one already at this point) and returns its number.</summary>
    public int AddNode(Vector2 p)
    {
        for (int i = 0; i < nodes.Count; i++)
            if (Vector2.DistanceSquared(nodes[i], p) < 1e-6f) return i;
        nodes.Add(p);
        edgesOf.Add(new List<int>());
        return nodes.Count - 1;
    }

    /// <summary>Joins two junctions with a straight segment, driven both ways.</summary>
    public void AddEdge(int a, int b)
    {
        if (a == b) return;
        foreach (int e in edgesOf[a])
            if (Other(e, a) == b) return;
        edges.Add((a, b));
        edgesOf[a].Add(edges.Count - 1);
        edgesOf[b].Add(edges.Count - 1);
    }

    /// <summary>A straight road from a to b, split at every junction already lying on it.</summary>
    public void AddRoad(Vector2 a, Vector2 b)
    {
        int ia = AddNode(a), ib = AddNode(b);
        var between = new List<(float T, int Node)>();
        var d = b - a;
        float len2 = d.LengthSquared();
        for (int i = 0; i < nodes.Count; i++)
        {
            if (i == ia || i == ib) continue;
            float t = Vector2.Dot(nodes[i] - a, d) / len2;
            if (t <= 0f || t >= 1f) continue;
            if (Vector2.DistanceSquared(a + d * t, nodes[i]) < 1e-4f) between.Add((t, i));
        }
        between.Sort((x, y) => x.T.CompareTo(y.T));
        int prev = ia;
        foreach (var (_, n) in between) { AddEdge(prev, n); prev = n; }
        AddEdge(prev, ib);
    }

    /// <summary>
    /// Makes junctions where roads cross and splits every segment where a junction lies on it, so that roads added
    /// in any order meet at their crossings. Call once after adding the roads.
    /// </summary>
    public void Connect()
    {
        var old = new List<(int A, int B)>(edges);
        for (int i = 0; i < old.Count; i++)
            for (int j = i + 1; j < old.Count; j++)
                if (Crossing(nodes[old[i].A], nodes[old[i].B], nodes[old[j].A], nodes[old[j].B], out var x)) AddNode(x);
        edges.Clear();
        foreach (var list in edgesOf) list.Clear();
        foreach (var (a, b) in old) AddRoad(nodes[a], nodes[b]);
    }

    /// <summary>Where two segments cross (ends touching count), if they do and are not parallel.</summary>
    private static bool Crossing(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out Vector2 x)
    {
        x = default;
        var r = b - a;
        var s = d - c;
        float denom = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(denom) < 1e-6f) return false;
        var q = c - a;
        float t = (q.X * s.Y - q.Y * s.X) / denom;
        float u = (q.X * r.Y - q.Y * r.X) / denom;
        if (t < -1e-5f || t > 1 + 1e-5f || u < -1e-5f || u > 1 + 1e-5f) return false;
        x = a + r * t;
        return true;
    }

    private int Other(int edge, int node) => edges[edge].A == node ? edges[edge].B : edges[edge].A;

    /// <summary>The point of the network nearest to p, if it lies within <paramref name="radius"/>.</summary>
    public bool NearestPoint(Vector2 p, float radius, out Vector2 point)
    {
        bool found = Nearest(p, out point, out _, out _) <= radius;
        if (!found) point = p;
        return found;
    }

    /// <summary>The point of the network nearest to p, however far; p itself when the network is empty.</summary>
    public Vector2 Snap(Vector2 p)
    {
        Nearest(p, out var point, out _, out _);
        return point;
    }

    /// <summary>Whether p lies on a segment (within <paramref name="tolerance"/>).</summary>
    public bool IsOnNetwork(Vector2 p, float tolerance = 0.01f) => Nearest(p, out _, out _, out _) <= tolerance;

    private float Nearest(Vector2 p, out Vector2 point, out int edge, out float along)
    {
        float best = float.PositiveInfinity;
        point = p;
        edge = -1;
        along = 0f;
        for (int e = 0; e < edges.Count; e++)
        {
            var a = nodes[edges[e].A];
            var d = nodes[edges[e].B] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, d) / d.LengthSquared(), 0f, 1f);
            var q = a + d * t;
            float dist = Vector2.Distance(p, q);
            if (dist < best) { best = dist; point = q; edge = e; along = t; }
        }
        return best;
    }

    /// <summary>
    /// The corners of the shortest path from <paramref name="start"/> to <paramref name="end"/> along the network,
    /// both ends snapped to it first: the snapped start, every junction passed, the snapped end (one corner when
    /// both snap to the same point). False, with no corners, when the network is empty or the ends lie on parts of
    /// it that do not meet.
    /// </summary>
    public bool FindPath(Vector2 start, Vector2 end, List<Vector2> corners)
    {
        corners.Clear();
        if (edges.Count == 0) return false;
        Nearest(start, out var s, out int es, out _);
        Nearest(end, out var g, out int eg, out _);
        if (Vector2.DistanceSquared(s, g) < 1e-8f)
        {
            corners.Add(s);
            return true;
        }
        if (es == eg)
        {
            // Both ends on one segment: straight along it.
            corners.Add(s);
            corners.Add(g);
            return true;
        }

        int n = nodes.Count, startNode = n, goalNode = n + 1;
        Prepare(n + 2);
        cost[startNode] = 0f;
        estimate[startNode] = Vector2.Distance(s, g);
        Push(startNode);
        while (heapCount > 0)
        {
            int u = Pop();
            if (u == goalNode) break;
            closed[u] = true;
            var pu = PositionOf(u, s, g);
            if (u == startNode)
            {
                Relax(u, edges[es].A, pu, g);
                Relax(u, edges[es].B, pu, g);
                continue;
            }
            // A junction at an end of the goal's segment reaches the goal along it.
            if (edges[eg].A == u || edges[eg].B == u) Relax(u, goalNode, pu, g, s);
            foreach (int e in edgesOf[u]) Relax(u, Other(e, u), pu, g);
        }
        if (from[goalNode] == -1) return false;
        reversed.Clear();
        for (int v = goalNode; v != -1; v = from[v]) reversed.Add(v);
        for (int i = reversed.Count - 1; i >= 0; i--)
        {
            // An end that snapped onto a junction would repeat it.
            var c = PositionOf(reversed[i], s, g);
            if (corners.Count == 0 || Vector2.DistanceSquared(corners[^1], c) > 1e-8f) corners.Add(c);
        }
        return true;
    }

    /// <summary>The length of a path of corners.</summary>
    public static float Length(List<Vector2> corners)
    {
        float sum = 0f;
        for (int i = 1; i < corners.Count; i++) sum += Vector2.Distance(corners[i - 1], corners[i]);
        return sum;
    }

    private Vector2 PositionOf(int v, Vector2 s, Vector2 g) => v == nodes.Count ? s : v == nodes.Count + 1 ? g : nodes[v];

    private void Relax(int u, int v, Vector2 pu, Vector2 g, Vector2 s = default)
    {
        if (closed[v]) return;
        var pv = PositionOf(v, s, g);
        float c = cost[u] + Vector2.Distance(pu, pv);
        if (c >= cost[v]) return;
        cost[v] = c;
        from[v] = u;
        estimate[v] = c + Vector2.Distance(pv, g);
        if (heapIndex[v] >= 0) Up(heapIndex[v]);
        else Push(v);
    }

    private void Prepare(int count)
    {
        if (cost.Length < count)
        {
            cost = new float[count];
            estimate = new float[count];
            from = new int[count];
            heap = new int[count];
            heapIndex = new int[count];
            closed = new bool[count];
        }
        for (int i = 0; i < count; i++)
        {
            cost[i] = float.PositiveInfinity;
            from[i] = -1;
            heapIndex[i] = -1;
            closed[i] = false;
        }
        heapCount = 0;
    }

    private void Push(int v)
    {
        heap[heapCount] = v;
        heapIndex[v] = heapCount;
        heapCount++;
        Up(heapCount - 1);
    }

    private int Pop()
    {
        int top = heap[0];
        heapIndex[top] = -1;
        heapCount--;
        if (heapCount > 0)
        {
            heap[0] = heap[heapCount];
            heapIndex[heap[0]] = 0;
            Down(0);
        }
        return top;
    }

    private void Up(int i)
    {
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (estimate[heap[parent]] <= estimate[heap[i]]) break;
            Swap(i, parent);
            i = parent;
        }
    }

    private void Down(int i)
    {
        while (true)
        {
            int l = 2 * i + 1, r = l + 1, m = i;
            if (l < heapCount && estimate[heap[l]] < estimate[heap[m]]) m = l;
            if (r < heapCount && estimate[heap[r]] < estimate[heap[m]]) m = r;
            if (m == i) return;
            Swap(i, m);
            i = m;
        }
    }

    private void Swap(int i, int j)
    {
        (heap[i], heap[j]) = (heap[j], heap[i]);
        heapIndex[heap[i]] = i;
        heapIndex[heap[j]] = j;
    }
}
