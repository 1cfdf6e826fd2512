namespace DrivingRange.Engine;

/// <summary>
/// The objects of a scene as a tree: the root objects in order (the later drawn over the earlier), lookups
/// by name, and the objects waiting to be removed at the end of the frame.
/// </summary>
internal sealed class SceneTree
{
    private readonly Scene scene;
    private readonly List<Transform> roots = new();
    private readonly List<GameObject> pendingDestroy = new();

    public SceneTree(Scene scene) => this.scene = scene;

    public List<Transform> Roots => roots;

    public GameObject Create(string name, Transform? parent)
    {
        var go = new GameObject(scene, name);
        if (parent is null) roots.Add(go.Transform);
        else go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    public void AddRoot(Transform t) => roots.Add(t);
    public void RemoveRoot(Transform t) => roots.Remove(t);

    /// <summary>Depth-first search for the first object with this name.</summary>
    public GameObject? Find(string name)
    {
        foreach (var r in roots)
        {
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
        if (go.IsDestroyed || pendingDestroy.Contains(go)) return;
        pendingDestroy.Add(go);
    }

    /// <summary>Hands out the queued objects and empties the queue; null when nothing waits.</summary>
    public GameObject[]? TakeQueued()
    {
        if (pendingDestroy.Count == 0) return null;
        var list = pendingDestroy.ToArray();
        pendingDestroy.Clear();
        return list;
    }
}
