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

    public int Count => volumes.Count;

    internal void Add(TriggerVolume v) => volumes.Add(v);

    internal void Remove(TriggerVolume v)
    {
        volumes.Remove(v);
        active.Remove(v);
        listeners.Remove(v);
        foreach (var o in volumes) o.Overlapping.Remove(v);
        v.Overlapping.Clear();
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
            v.Overlapping.Clear();
            foreach (var l in volumes)
                if (l.Listens && l.Overlapping.Count > 0) l.Overlapping.Remove(v);
        }
    }

    /// <summary>Checks overlaps after a fixed step and reports new entries.</summary>
    public void Step()
    {
        active.Clear();
        listeners.Clear();
        foreach (var list in byTag.Values) list.Clear();
        foreach (var v in volumes)
        {
            if (!v.IsActiveAndEnabled) { if (v.Overlapping.Count > 0) v.Overlapping.Clear(); continue; }
            v.ComputeBounds();
            active.Add(v);
            groupOf(v).Add(v);
            if (v.Listens) listeners.Add(v);
        }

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

    private static void Collect(TriggerVolume l, List<TriggerVolume> candidates, List<TriggerVolume> into)
    {
        for (int i = 0; i < candidates.Count; i++)
        {
            var o = candidates[i];
            if (o.MinX > l.MaxX || o.MaxX < l.MinX || o.MinY > l.MaxY || o.MaxY < l.MinY) continue;
            if (o.GameObject == l.GameObject) continue;
            if (l.Touches(o)) into.Add(o);
        }
    }
}
