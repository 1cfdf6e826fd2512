namespace DrivingRange.Engine;

/// <summary>
/// The objects of a scene as a tree: the root objects in order (the later drawn over the earlier), lookups
/// by name, and the objects waiting to be removed at the end of the frame.
/// </summary>
internal sealed class SceneTree
{
    private readonly Scene scene;
    private readonly List<Transform> roots = new();
    private List<GameObject> pendingDestroy = new();
    private List<GameObject> flushing = new();

    public SceneTree(Scene scene) => this.scene = scene;

    public List<Transform> Roots => roots;

    public GameObject Create(string name, Transform? parent)
    {
        var go = new GameObject(scene, name);
        scene.Work.ObjectsAlive++;
        if (parent is null) roots.Add(go.Transform);
        else go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    public void AddRoot(Transform t)
    {
        // Taken from the roots in this batch of removals and put back: it goes to the end, as a newcomer does.
        if (t.LeftRoots) { t.LeftRoots = false; rootsLeft--; roots.Remove(t); }
        roots.Add(t);
    }

    public void RemoveRoot(Transform t)
    {
        if (removing == 0) { roots.Remove(t); return; }
        t.LeftRoots = true;
        rootsLeft++;
    }

    private int removing, rootsLeft;

    /// <summary>
    /// Objects removed from the root until <see cref="EndRemovals"/> leave the list of roots in one pass at the end,
    /// so that destroying many root objects at once costs time in proportion to their number, not its square.
    /// </summary>
    public void BeginRemovals() => removing++;

    public void EndRemovals()
    {
        if (--removing > 0 || rootsLeft == 0) return;
        int kept = 0;
        for (int i = 0; i < roots.Count; i++)
        {
            var t = roots[i];
            if (t.LeftRoots) { t.LeftRoots = false; continue; }
            roots[kept++] = t;
        }
        roots.RemoveRange(kept, roots.Count - kept);
        rootsLeft = 0;
    }

    /// <summary>Depth-first search for the first object with this name.</summary>
    public GameObject? Find(string name)
    {
        foreach (var r in roots)
        {
            if (r.LeftRoots) continue;
            var f = Find(r, name);
            if (f is not null) return f;
        }
        return null;
    }

    private static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        foreach (var c in t.Children)
        {
            var f = Find(c, name);
            if (f is not null) return f;
        }
        return null;
    }

    /// <summary>Queues an object for removal at the end of the frame (once, however often it is asked).</summary>
    public void QueueDestroy(GameObject go)
    {
        if (go.IsDestroyed || go.DestroyQueued) return;
        go.DestroyQueued = true;
        pendingDestroy.Add(go);
    }

    /// <summary>
    /// Hands out the queued objects (null when nothing waits) and starts a fresh queue for objects destroyed
    /// while these are removed; the caller clears the list it was handed when it is done with it.
    /// </summary>
    public List<GameObject>? TakeQueued()
    {
        if (pendingDestroy.Count == 0) return null;
        (pendingDestroy, flushing) = (flushing, pendingDestroy);
        return flushing;
    }
}
