namespace DrivingRange.Engine;

/// <summary>
/// Finds volumes that begin to overlap, after each fixed step. Active volumes are kept in groups by tag,
/// each group a grid of cells. Only volumes whose objects moved since the last step are measured again (and
/// change cells when they cross into another), so a field full of resting volumes costs next to nothing; a
/// listening volume (say, a pick-up zone) looks only at the groups it names and, in those, only at the
/// cells around it. Reports come in a fixed order.
/// </summary>
public sealed class TriggerSystem
{
    private readonly List<TriggerVolume> volumes = new();
    private readonly List<TriggerVolume> active = new();
    private readonly List<TriggerVolume> listeners = new();
    private readonly Dictionary<string, Group> byTag = new(StringComparer.Ordinal);
    private readonly Group all = new();
    private readonly List<TriggerVolume> moved = new();
    private readonly List<TriggerVolume> entered = new();
    private readonly List<TriggerVolume> subtree = new();
    private List<TriggerVolume> scratch = new();
    private bool changed = true;

    /// <summary>
    /// Volumes of one tag on a grid of square cells: each volume sits in the cell of its centre, and a query
    /// looks at the cells its box reaches, grown by the largest half-size among the members.
    /// </summary>
    internal sealed class Group
    {
        public const float CellSize = 2f;
        private readonly Dictionary<long, List<TriggerVolume>> cells = new();
        private float maxHalf;

        private static long KeyOf(int cx, int cy) => ((long)cx << 32) | (uint)cy;
        private static int CellOf(float v) => (int)MathF.Floor(v / CellSize);

        private static long KeyOf(TriggerVolume v) =>
            KeyOf(CellOf((v.MinX + v.MaxX) * 0.5f), CellOf((v.MinY + v.MaxY) * 0.5f));

        public void Insert(TriggerVolume v, long key)
        {
            maxHalf = MathF.Max(maxHalf, MathF.Max(v.MaxX - v.MinX, v.MaxY - v.MinY) * 0.5f);
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<TriggerVolume>();
            list.Add(v);
        }

        public void Remove(TriggerVolume v, long key)
        {
            if (!cells.TryGetValue(key, out var list)) return;
            for (int i = 0; i < list.Count; i++)
                if (ReferenceEquals(list[i], v)) { list.RemoveAt(i); return; }
        }

        public void Clear()
        {
            foreach (var list in cells.Values) list.Clear();
            maxHalf = 0f;
        }

        public static long CellKey(TriggerVolume v) => KeyOf(v);

        /// <summary>Adds the members that touch the listener, cell row by cell row.</summary>
        public void Collect(TriggerVolume l, List<TriggerVolume> into)
        {
            int x0 = CellOf(l.MinX - maxHalf), x1 = CellOf(l.MaxX + maxHalf);
            int y0 = CellOf(l.MinY - maxHalf), y1 = CellOf(l.MaxY + maxHalf);
            for (int cy = y0; cy <= y1; cy++)
                for (int cx = x0; cx <= x1; cx++)
                {
                    if (!cells.TryGetValue(KeyOf(cx, cy), out var list)) continue;
                    for (int i = 0; i < list.Count; i++)
                    {
                        var o = list[i];
                        if (o.MaxX < l.MinX || o.MinX > l.MaxX || o.MinY > l.MaxY || o.MaxY < l.MinY) continue;
                        if (o.GameObject == l.GameObject) continue;
                        if (l.Touches(o)) into.Add(o);
                    }
                }
        }
    }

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
        foreach (var o in volumes) o.Overlapping.Remove(v);
        v.Overlapping.Clear();
    }

    /// <summary>A volume was switched on or off, began to listen or changed its tag: everything is gathered again.</summary>
    internal void MarkChanged() => changed = true;

    /// <summary>The object of these volumes (or one of its parents) moved, turned or changed its scale.</summary>
    internal void Moved(List<TriggerVolume> ofObject)
    {
        foreach (var v in ofObject)
        {
            if (v.Moved) continue;
            v.Moved = true;
            moved.Add(v);
        }
    }

    /// <summary>An object was shown: its volumes join the active set.</summary>
    internal void ObjectChanged(GameObject go)
    {
        if (changed) return;
        subtree.Clear();
        go.GetComponentsInChildren(subtree);
        foreach (var v in subtree)
            if (!v.InActiveSet && v.IsActiveAndEnabled) Join(v);
    }

    /// <summary>
    /// The object (and everything under it) went inactive: its volumes leave the active set and everything
    /// they overlapped, on both sides, so that when it comes back (a pooled object reused) it enters again.
    /// </summary>
    internal void ForgetOverlaps(GameObject go)
    {
        subtree.Clear();
        go.GetComponentsInChildren(subtree);
        foreach (var v in subtree)
        {
            if (v.InActiveSet && !changed) Leave(v);
            v.Overlapping.Clear();
            foreach (var l in listeners)
                if (l.Overlapping.Count > 0) l.Overlapping.Remove(v);
        }
    }

    private void Join(TriggerVolume v)
    {
        v.InActiveSet = true;
        v.ComputeBounds();
        v.CellKey = Group.CellKey(v);
        active.Add(v);
        all.Insert(v, v.CellKey);
        GroupOf(v).Insert(v, v.CellKey);
        if (v.Listens) listeners.Add(v);
    }

    private void Leave(TriggerVolume v)
    {
        v.InActiveSet = false;
        active.Remove(v);
        all.Remove(v, v.CellKey);
        v.Group?.Remove(v, v.CellKey);
        if (v.Listens) listeners.Remove(v);
    }

    /// <summary>Checks overlaps after a fixed step and reports new entries.</summary>
    public void Step()
    {
        if (changed) Gather();
        else MeasureMoved();

        foreach (var l in listeners)
        {
            var now = scratch;
            now.Clear();
            if (l.ListensTo is null) all.Collect(l, now);
            else
                foreach (var tag in l.ListensTo)
                    if (byTag.TryGetValue(tag, out var group)) group.Collect(l, now);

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

    /// <summary>The volumes that moved are measured again and change cells where they crossed into another.</summary>
    private void MeasureMoved()
    {
        foreach (var v in moved)
        {
            v.Moved = false;
            if (!v.InActiveSet) continue;
            v.ComputeBounds();
            long key = Group.CellKey(v);
            if (key == v.CellKey) continue;
            all.Remove(v, v.CellKey);
            v.Group!.Remove(v, v.CellKey);
            v.CellKey = key;
            all.Insert(v, key);
            v.Group.Insert(v, key);
        }
        moved.Clear();
    }

    /// <summary>Every active volume is measured and put into its group again (after volumes came or went).</summary>
    private void Gather()
    {
        changed = false;
        foreach (var v in moved) v.Moved = false;
        moved.Clear();
        active.Clear();
        listeners.Clear();
        all.Clear();
        foreach (var group in byTag.Values) group.Clear();
        foreach (var v in volumes)
        {
            v.InActiveSet = false;
            if (!v.IsActiveAndEnabled) { if (v.Overlapping.Count > 0) v.Overlapping.Clear(); continue; }
            Join(v);
        }
    }

    /// <summary>The group of the volume's tag, remembered on the volume while its tag stays the same.</summary>
    private Group GroupOf(TriggerVolume v)
    {
        string tag = v.Tag;
        if (v.Group is not null && ReferenceEquals(v.GroupTag, tag)) return v.Group;
        if (!byTag.TryGetValue(tag, out var group)) byTag[tag] = group = new Group();
        v.Group = group;
        v.GroupTag = tag;
        return group;
    }
}
