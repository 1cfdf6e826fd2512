namespace DrivingRange.Engine;

/// <summary>
/// Finds volumes that begin to overlap. Volumes are kept sorted by their left edge (a sweep along x), so
/// each listening volume only looks at the few others whose x extent can reach it; with hundreds of balls
/// and a handful of carts this stays cheap.
/// </summary>
public sealed class TriggerSystem
{
    private readonly List<TriggerVolume> volumes = new();
    private readonly List<TriggerVolume> active = new();
    private readonly List<TriggerVolume> listeners = new();
    private readonly HashSet<TriggerVolume> touching = new();
    private readonly List<TriggerVolume> entered = new();

    public int Count => volumes.Count;

    internal void Add(TriggerVolume v) => volumes.Add(v);

    internal void Remove(TriggerVolume v)
    {
        volumes.Remove(v);
        active.Remove(v);
        foreach (var o in volumes) o.Overlapping.Remove(v);
        v.Overlapping.Clear();
    }

    /// <summary>
    /// The object (and everything under it) went inactive: its volumes leave everything they overlapped, on
    /// both sides, so that when it comes back (a pooled ball reused) it enters again.
    /// </summary>
    internal void ForgetOverlaps(GameObject go)
    {
        foreach (var v in volumes)
        {
            if (v.GameObject != go && !IsUnder(v.GameObject, go)) continue;
            v.Overlapping.Clear();
            foreach (var o in volumes)
                if (o.Listens) o.Overlapping.Remove(v); // only listeners keep overlaps
        }
    }

    private static bool IsUnder(GameObject child, GameObject ancestor)
    {
        for (var t = child.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

    /// <summary>Checks overlaps after a fixed step and reports new entries.</summary>
    public void Step()
    {
        active.Clear();
        listeners.Clear();
        float widest = 0f;
        foreach (var v in volumes)
        {
            if (!v.IsActiveAndEnabled) { if (v.Overlapping.Count > 0) v.Overlapping.Clear(); continue; }
            v.ComputeBounds();
            widest = MathF.Max(widest, v.MaxX - v.MinX);
            if (v.Listens) listeners.Add(v);
        }
        if (listeners.Count == 0) return;
        SortByLeftEdge(volumes);
        foreach (var v in volumes)
            if (v.IsActiveAndEnabled) active.Add(v);

        foreach (var l in listeners)
        {
            touching.Clear();
            int start = FirstWithLeftEdgeAtLeast(l.MinX - widest);
            for (int i = start; i < active.Count; i++)
            {
                var o = active[i];
                if (o.MinX > l.MaxX) break;
                if (o.GameObject == l.GameObject) continue;
                if (l.Touches(o)) touching.Add(o);
            }
            // Volumes that no longer touch leave; new ones are reported as entered.
            entered.Clear();
            foreach (var o in touching)
                if (!l.Overlapping.Contains(o)) entered.Add(o);
            l.Overlapping.Clear();
            foreach (var o in touching) l.Overlapping.Add(o);
            foreach (var o in entered)
            {
                if (!l.IsActiveAndEnabled || !o.IsActiveAndEnabled) continue;
                var comps = l.GameObject.Components;
                for (int c = 0; c < comps.Count; c++)
                    if (comps[c].IsActiveAndEnabled) comps[c].OnTriggerEnter(l, o);
            }
        }
    }

    private int FirstWithLeftEdgeAtLeast(float x)
    {
        int lo = 0, hi = active.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (active[mid].MinX < x) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    private static void SortByLeftEdge(List<TriggerVolume> list)
    {
        // Insertion sort: the order changes little from one step to the next.
        for (int i = 1; i < list.Count; i++)
        {
            var v = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].MinX > v.MinX) { list[j + 1] = list[j]; j--; }
            list[j + 1] = v;
        }
    }
}
