namespace DrivingRange.Engine;

/// <summary>
/// The live components of a scene by type: each component is listed under its own type and every base
/// type up to <see cref="Component"/>, in the order the components were attached.
/// Removing a destroyed component takes constant time: it stays in its lists as a gap that lookups skip,
/// and a list is compacted (order kept) when half of it is gaps, and in any case at the end of the frame.
/// </summary>
internal sealed class ComponentIndex
{
    /// <summary>The components listed under one type, destroyed ones included until the next compaction.</summary>
    private sealed class Bucket
    {
        public readonly List<Component> Items = new();
        public int Dead;
        public bool Listed; // in the list of buckets to compact at the end of the frame

        public void Compact()
        {
            int kept = 0;
            for (int i = 0; i < Items.Count; i++)
                if (!Items[i].Destroyed) Items[kept++] = Items[i];
            Items.RemoveRange(kept, Items.Count - kept);
            Dead = 0;
        }
    }

    private readonly Dictionary<Type, Bucket> byType = new();
    private readonly List<Bucket> withGaps = new();

    public void Add(Component c)
    {
        for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (!byType.TryGetValue(t, out var bucket)) byType[t] = bucket = new Bucket();
            bucket.Items.Add(c);
        }
    }

    /// <summary>Forgets a component that has been marked destroyed.</summary>
    public void Remove(Component c)
    {
        for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (!byType.TryGetValue(t, out var bucket)) continue;
            bucket.Dead++;
            if (bucket.Dead * 2 > bucket.Items.Count) bucket.Compact();
            else if (!bucket.Listed) { bucket.Listed = true; withGaps.Add(bucket); }
        }
    }

    /// <summary>Closes the gaps left by this frame's removals.</summary>
    public void Compact()
    {
        if (withGaps.Count == 0) return;
        for (int i = 0; i < withGaps.Count; i++)
        {
            var bucket = withGaps[i];
            bucket.Listed = false;
            if (bucket.Dead > 0) bucket.Compact();
        }
        withGaps.Clear();
    }

    /// <summary>The first live component of exactly or derived from type T, or null.</summary>
    public T? First<T>() where T : Component
    {
        if (byType.TryGetValue(typeof(T), out var bucket))
            foreach (var c in bucket.Items)
                if (!c.Destroyed) return (T)c;
        return null;
    }

    /// <summary>The components of exactly or derived from type T, destroyed ones among them, to walk without allocating (not while attaching or destroying).</summary>
    public List<Component>? ItemsOf(Type type) => byType.TryGetValue(type, out var bucket) ? bucket.Items : null;

    /// <summary>The live components of type T, walked in place without allocating (not while attaching or destroying).</summary>
    public LiveComponents<T> Live<T>() where T : Component => new(byType.TryGetValue(typeof(T), out var bucket) ? bucket.Items : null);

    /// <summary>The live components of type T as they are now (attaching or destroying while looping is safe).</summary>
    public IEnumerable<T> All<T>() where T : Component
    {
        if (!byType.TryGetValue(typeof(T), out var bucket)) yield break;
        foreach (var c in bucket.Items.ToArray())
            if (!c.Destroyed) yield return (T)c;
    }
}

/// <summary>
/// The live components of one type, walked in place: a foreach over it allocates nothing, which matters in code that
/// runs every frame. Nothing may be attached or destroyed while it is walked.
/// </summary>
public readonly struct LiveComponents<T>(List<Component>? items) where T : Component
{
    public Enumerator GetEnumerator() => new(items);

    public struct Enumerator(List<Component>? items)
    {
        private int index = -1;

        public readonly T Current => (T)items![index];

        public bool MoveNext()
        {
            if (items is null) return false;
            while (++index < items.Count)
                if (!items[index].Destroyed) return true;
            return false;
        }
    }
}
