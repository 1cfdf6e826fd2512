namespace DrivingRange.Engine;

/// <summary>
/// Finds volumes that begin to overlap, after each fixed step. Active volumes are kept in groups by tag,
/// each group a grid of cells, and only the groups some listening volume names are kept at all: a volume
/// whose tag nobody listens for is neither placed nor measured. Of the rest, only volumes whose objects
/// moved since the last step are measured again (and change cells when they cross into another), so a field
/// full of resting volumes costs next to nothing; a listening volume (say, a pick-up zone) looks only at the
/// groups it names and, in those, only at the cells around it. Reports come in a fixed order.
/// </summary>
public sealed class TriggerSystem
{
    // In the order the volumes were attached; a removed volume stays behind as a gap until the next gathering.
    private readonly List<TriggerVolume> volumes = new();
    private int gaps;
    private readonly List<TriggerVolume> listeners = new();
    private readonly Dictionary<string, TriggerGroup> byTag = new(StringComparer.Ordinal);
    // Every volume, for listeners that name no tags; kept only while such a listener is active.
    private readonly TriggerGroup all = new(ofAll: true);
    private readonly List<TriggerVolume> moved = new();
    private readonly List<TriggerVolume> entered = new();
    private readonly List<TriggerVolume> subtree = new();
    private List<TriggerVolume> scratch = new();
    private bool changed = true;
    // Moves on whenever a group is made or everything is gathered again: the groups a listener found for its tags
    // are looked up again after that.
    private int groupsVersion;

    public int Count => volumes.Count - gaps;

    internal void Add(TriggerVolume v)
    {
        volumes.Add(v);
        changed = true;
    }

    /// <summary>
    /// Forgets a volume whose component is destroyed, in constant time: it is left in the list as a gap that the
    /// next gathering (which the removal calls for) closes. Only listeners hold overlaps, so only theirs are cleaned.
    /// </summary>
    internal void Remove(TriggerVolume v)
    {
        v.Removed = true;
        gaps++;
        changed = true;
        foreach (var l in listeners)
            if (l.Overlapping.Count > 0) l.Overlapping.Remove(v);
        v.Overlapping.Clear();
    }

    /// <summary>A volume began to listen or changed its tag: everything is gathered again.</summary>
    internal void MarkChanged() => changed = true;

    /// <summary>
    /// A volume was switched on or off: it joins or leaves the active set at once, as when its object is shown or
    /// hidden (a switched-off volume is forgotten by what it overlapped, so it enters again when switched back on).
    /// </summary>
    internal void EnabledChanged(TriggerVolume v)
    {
        if (changed) return;
        bool on = v.IsActiveAndEnabled;
        if (on && !v.InActiveSet) Join(v);
        else if (!on && v.InActiveSet)
        {
            Leave(v);
            Forget(v);
        }
    }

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
            Forget(v);
        }
    }

    private void Forget(TriggerVolume v)
    {
        v.Overlapping.Clear();
        foreach (var l in listeners)
            if (l.Overlapping.Count > 0) l.Overlapping.Remove(v);
    }

    /// <summary>
    /// An active volume takes its place: in its tag's group when someone listens for the tag, in the group of
    /// all volumes when a listener names none, among the listeners when it listens. A volume in none of these
    /// is not measured. A listener whose tags are not kept yet has everything gathered again at the next step.
    /// </summary>
    private void Join(TriggerVolume v)
    {
        v.InActiveSet = true;
        var group = GroupOf(v);
        v.Listed = group.Queried;
        v.InAll = all.Queried;
        if (v.Listed || v.InAll || v.Listens)
        {
            v.ComputeBounds();
            v.CellKey = TriggerGroup.CellKey(v);
        }
        if (v.InAll) all.Insert(v, v.CellKey);
        if (v.Listed) group.Insert(v, v.CellKey);
        if (v.Listens)
        {
            listeners.Add(v);
            if (!Kept(v.ListensTo)) changed = true;
        }
    }

    private void Leave(TriggerVolume v)
    {
        v.InActiveSet = false;
        if (v.InAll) all.Remove(v, v.CellKey);
        if (v.Listed) v.Group!.Remove(v, v.CellKey);
        v.InAll = v.Listed = false;
        if (v.Listens) listeners.Remove(v);
    }

    /// <summary>Whether the groups these tags name are kept (null: the group of all volumes).</summary>
    private bool Kept(string[]? tags)
    {
        if (tags is null) return all.Queried;
        foreach (var tag in tags)
            if (!byTag.TryGetValue(tag, out var group) || !group.Queried) return false;
        return true;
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
                foreach (var group in GroupsHeardBy(l)) group.Collect(l, now);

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
    /// The volumes that moved are measured again and change cells where they crossed into another; volumes
    /// that nobody can find (no listener, no kept group) are skipped.
    /// </summary>
    private void MeasureMoved()
    {
        foreach (var v in moved)
        {
            v.Moved = false;
            if (!v.InActiveSet || !(v.Listed || v.InAll || v.Listens)) continue;
            v.ComputeBounds();
            long key = TriggerGroup.CellKey(v);
            if (key == v.CellKey) continue;
            if (v.InAll) { all.Remove(v, v.CellKey); all.Insert(v, key); }
            if (v.Listed) { v.Group!.Remove(v, v.CellKey); v.Group.Insert(v, key); }
            v.CellKey = key;
        }
        moved.Clear();
    }

    /// <summary>
    /// Every active volume is placed again (after volumes came or went): first the groups the active listeners
    /// name are marked kept, then the volumes join in the order they were attached.
    /// </summary>
    private void Gather()
    {
        changed = false;
        groupsVersion++;
        foreach (var v in moved) v.Moved = false;
        moved.Clear();
        if (gaps > 0)
        {
            volumes.RemoveAll(v => v.Removed);
            gaps = 0;
        }
        listeners.Clear();
        all.Clear();
        foreach (var group in byTag.Values) group.Clear();
        foreach (var v in volumes)
        {
            if (!v.Listens || !v.IsActiveAndEnabled) continue;
            if (v.ListensTo is null) all.Queried = true;
            else
                foreach (var tag in v.ListensTo)
                {
                    if (!byTag.TryGetValue(tag, out var group)) byTag[tag] = group = new TriggerGroup();
                    group.Queried = true;
                }
        }
        foreach (var v in volumes)
        {
            v.InActiveSet = false;
            v.Listed = v.InAll = false;
            if (!v.IsActiveAndEnabled) { if (v.Overlapping.Count > 0) v.Overlapping.Clear(); continue; }
            Join(v);
        }
    }

    /// <summary>
    /// The groups of a listener's tags that there are, in the order of its tags. Looked up again after the groups
    /// changed; the listener keeps its array while it still names the same groups (volumes coming and going
    /// gather everything again, but seldom make a group).
    /// </summary>
    private TriggerGroup[] GroupsHeardBy(TriggerVolume l)
    {
        if (l.HeardGroups is { } known && l.HeardGroupsVersion == groupsVersion) return known;
        l.HeardGroupsVersion = groupsVersion;
        var tags = l.ListensTo!;
        var kept = l.HeardGroups ?? [];
        int count = 0;
        bool same = true;
        foreach (var tag in tags)
        {
            if (!byTag.TryGetValue(tag, out var group)) continue;
            if (count >= kept.Length || !ReferenceEquals(kept[count], group)) same = false;
            count++;
        }
        if (same && count == kept.Length) return l.HeardGroups = kept;
        var groups = new TriggerGroup[count];
        count = 0;
        foreach (var tag in tags)
            if (byTag.TryGetValue(tag, out var group)) groups[count++] = group;
        return l.HeardGroups = groups;
    }

    /// <summary>The group of the volume's tag, remembered on the volume while its tag stays the same.</summary>
    private TriggerGroup GroupOf(TriggerVolume v)
    {
        string tag = v.Tag;
        if (v.Group is not null && ReferenceEquals(v.GroupTag, tag)) return v.Group;
        if (!byTag.TryGetValue(tag, out var group))
        {
            byTag[tag] = group = new TriggerGroup();
            groupsVersion++;
        }
        v.Group = group;
        v.GroupTag = tag;
        return group;
    }
}
