namespace DrivingRange.Engine;

/// <summary>
/// Finds volumes that begin to overlap, after each fixed step. Active volumes are grouped by tag, so a
/// listening volume that names the tags it cares about (a cart's pick-up zone: balls) only looks at those;
/// with hundreds of balls and a handful of carts this stays cheap. Reports come in a fixed order.
/// </summary>
public sealed class TriggerSystem
{
    private readonly List<TriggerVolume> volumes = new();
    private readonly List<TriggerVolume> active = new();
    private readonly List<TriggerVolume> listeners = new();
    private readonly Dictionary<string, List<TriggerVolume>> byTag = new(StringComparer.Ordinal);
    private readonly List<TriggerVolume> entered = new();
    private readonly List<TriggerVolume> subtree = new();
    private List<TriggerVolume> scratch = new();
    private readonly Dictionary<List<TriggerVolume>, float> widestOf = new(ReferenceEqualityComparer.Instance);
    private bool changed = true;
    private bool anyListensToAll;

    public int Count => volumes.Count;

    internal void Add(TriggerVolume v)
    {
        volumes.Add(v);
        changed = true;
    }

    internal void Remove(TriggerVolume v)
    {
        volumes.Remove(v);
        changed = true;
        active.Remove(v);
        listeners.Remove(v);
        foreach (var o in volumes) o.Overlapping.Remove(v);
        v.Overlapping.Clear();
    }

    /// <summary>A volume was switched on or off, or began to listen: the active set is gathered again.</summary>
    internal void MarkChanged() => changed = true;

    /// <summary>An object was shown: its volumes join the active set (sorted in at the next step).</summary>
    internal void ObjectChanged(GameObject go)
    {
        subtree.Clear();
        go.GetComponentsInChildren(subtree);
        if (changed) return;
        foreach (var v in subtree)
        {
            if (v.InActiveSet || !v.IsActiveAndEnabled) continue;
            Join(v);
        }
    }

    private void Join(TriggerVolume v)
    {
        v.InActiveSet = true;
        active.Add(v);
        groupOf(v).Add(v);
        if (v.Listens)
        {
            listeners.Add(v);
            if (v.ListensTo is null) anyListensToAll = true;
        }
    }

    private void Leave(TriggerVolume v)
    {
        v.InActiveSet = false;
        active.Remove(v);
        v.Group?.Remove(v);
        if (v.Listens) listeners.Remove(v);
    }

    /// <summary>
    /// The object (and everything under it) went inactive: its volumes leave everything they overlapped, on
    /// both sides, so that when it comes back (a pooled ball reused) it enters again.
    /// </summary>
    internal void ForgetOverlaps(GameObject go)
    {
        subtree.Clear();
        go.GetComponentsInChildren(subtree);
        foreach (var v in subtree)
        {
            if (v.InActiveSet && !changed) Leave(v);
            v.Overlapping.Clear();
            foreach (var l in volumes)
                if (l.Listens && l.Overlapping.Count > 0) l.Overlapping.Remove(v);
        }
    }

    /// <summary>Checks overlaps after a fixed step and reports new entries.</summary>
    public void Step()
    {
        RefreshActive();
        foreach (var v in active)
        {
            v.ComputeBounds();
            // A volume whose object was given another tag moves to that tag's group at the next gathering.
            if (!ReferenceEquals(v.GroupTag, v.Tag)) changed = true;
        }
        RefreshActive();
        if (anyListensToAll) SortByLeftEdge(active);
        foreach (var group in byTag.Values) SortByLeftEdge(group);

        foreach (var l in listeners)
        {
            var now = scratch;
            now.Clear();
            if (l.ListensTo is null) Collect(l, active, now);
            else
                foreach (var tag in l.ListensTo)
                    if (byTag.TryGetValue(tag, out var group)) Collect(l, group, now);

            // Volumes that no longer touch leave; new ones are reported as entered.
            entered.Clear();
            foreach (var o in now)
                if (!l.Overlapping.Contains(o)) entered.Add(o);
            scratch = l.Overlapping;
            l.Overlapping = now;
            foreach (var o in entered)
            {
                if (!l.IsActiveAndEnabled || !o.IsActiveAndEnabled) continue;
                var comps = l.GameObject.Components;
                for (int c = 0; c < comps.Count; c++)
                    if (comps[c].IsActiveAndEnabled) comps[c].OnTriggerEnter(l, o);
            }
        }
    }

    /// <summary>
    /// The active volumes, grouped by tag, are kept between steps: they are gathered again only after an
    /// object was shown, hidden, moved in the tree or destroyed, or a volume came or went.
    /// </summary>
    private void RefreshActive()
    {
        if (!changed) return;
        changed = false;
        // Gathering keeps the order of the full list, which is kept sorted too, so the groups start sorted.
        SortByLeftEdge(volumes);
        active.Clear();
        listeners.Clear();
        anyListensToAll = false;
        foreach (var list in byTag.Values) list.Clear();
        foreach (var v in volumes)
        {
            v.InActiveSet = false;
            if (!v.IsActiveAndEnabled) { if (v.Overlapping.Count > 0) v.Overlapping.Clear(); continue; }
            Join(v);
        }
    }

    private static int FirstWithLeftEdgeAtLeast(List<TriggerVolume> list, float x)
    {
        if (float.IsNegativeInfinity(x) || float.IsNaN(x)) return 0;
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (list[mid].MinX < x) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    /// <summary>Insertion sort by left edge (the order changes little from one step to the next), noting the widest volume.</summary>
    private void SortByLeftEdge(List<TriggerVolume> list)
    {
        float widest = 0f;
        for (int i = 0; i < list.Count; i++)
        {
            var v = list[i];
            widest = MathF.Max(widest, v.MaxX - v.MinX);
            int j = i - 1;
            while (j >= 0 && list[j].MinX > v.MinX) { list[j + 1] = list[j]; j--; }
            list[j + 1] = v;
        }
        widestOf[list] = widest;
    }

    /// <summary>The group of the volume's tag, remembered on the volume while its tag stays the same.</summary>
    private List<TriggerVolume> groupOf(TriggerVolume v)
    {
        string tag = v.Tag;
        if (v.Group is not null && ReferenceEquals(v.GroupTag, tag)) return v.Group;
        if (!byTag.TryGetValue(tag, out var group)) byTag[tag] = group = new List<TriggerVolume>();
        v.Group = group;
        v.GroupTag = tag;
        return group;
    }

    /// <summary>
    /// The volumes of a group that touch the listener. Groups are sorted by their left edges, so only the
    /// volumes whose left edge lies between the listener's left edge less the widest volume and its right
    /// edge need a look.
    /// </summary>
    private void Collect(TriggerVolume l, List<TriggerVolume> candidates, List<TriggerVolume> into)
    {
        float widest = widestOf.TryGetValue(candidates, out float w) ? w : float.PositiveInfinity;
        int start = FirstWithLeftEdgeAtLeast(candidates, l.MinX - widest);
        for (int i = start; i < candidates.Count; i++)
        {
            var o = candidates[i];
            if (o.MinX > l.MaxX) break;
            if (o.MaxX < l.MinX || o.MinY > l.MaxY || o.MaxY < l.MinY) continue;
            if (o.GameObject == l.GameObject) continue;
            if (l.Touches(o)) into.Add(o);
        }
    }
}
