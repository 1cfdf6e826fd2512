namespace DrivingRange.Engine;

/// <summary>
/// The live components of a scene by type: each component is listed under its own type and every base
/// type up to <see cref="Component"/>, in the order the components were attached.
/// </summary>
internal sealed class ComponentIndex
{
    private readonly Dictionary<Type, List<Component>> byType = new();

    public void Add(Component c)
    {
        for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (!byType.TryGetValue(t, out var list)) byType[t] = list = new List<Component>();
            list.Add(c);
        }
    }

    public void Remove(Component c)
    {
        for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
            if (byType.TryGetValue(t, out var list)) list.Remove(c);
    }

    /// <summary>The first live component of exactly or derived from type T, or null.</summary>
    public T? First<T>() where T : Component
    {
        if (byType.TryGetValue(typeof(T), out var list))
            foreach (var c in list)
                if (!c.Destroyed) return (T)c;
        return null;
    }

    /// <summary>The live components of type T as they are now (attaching or destroying while looping is safe).</summary>
    public IEnumerable<T> All<T>() where T : Component
    {
        if (!byType.TryGetValue(typeof(T), out var list)) yield break;
        foreach (var c in list.ToArray())
            if (!c.Destroyed) yield return (T)c;
    }
}
