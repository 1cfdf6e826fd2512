namespace DrivingRange.Engine;

/// <summary>A node of the scene tree: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }
    public string Name { get; set; }

    /// <summary>
    /// Nothing of the interface lies under this object (a world of shapes): the pointer's search for interface
    /// elements does not walk through it.
    /// </summary>
    public bool HoldsNoInterface
    {
        get => holdsNoInterface;
        set
        {
            if (holdsNoInterface == value) return;
            holdsNoInterface = value;
            NoteInterfaceChange();
        }
    }

    private bool holdsNoInterface;

    /// <summary>
    /// Something on this object or under it catches the pointer on the interface (a button, a picture, a scroll view):
    /// a change of where or whether it shows can change what the pointer finds. Once set it stays, so a world of shapes
    /// that never held any changes nothing the pointer's search keeps.
    /// </summary>
    internal bool HoldsInterface { get; private set; }

    /// <summary>A fader lies somewhere under this object (not on it): its opacity is multiplied by this object's.</summary>
    internal bool HoldsFaderBelow { get; private set; }

    /// <summary>
    /// Tells the scene that what the pointer finds on the interface may have changed (this object was moved, laid out,
    /// shown, hidden or faded), if it holds any of it: an object with nothing under it that could catch the pointer
    /// itself (a decoration, a bar's fill) changes nothing the pointer finds, wherever it goes.
    /// </summary>
    internal void NoteInterfaceChange()
    {
        if (HoldsInterface && (Transform.ChildCount > 0 || CouldCatchPointer())) Scene.NoteInterfaceChange();
    }

    /// <summary>Tells the scene that whether a part of this object catches the pointer changed.</summary>
    internal void NoteCatchingChange()
    {
        if (HoldsInterface) Scene.NoteInterfaceChange();
    }

    private bool CouldCatchPointer()
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i].PointerRole == PointerRole.Catches) return true;
        return false;
    }

    /// <summary>Marks this object as holding interface, and its parents as holding it (and a fader, if one lies here or under it).</summary>
    internal void MarkInterface(bool holds, bool fader)
    {
        if (holds) HoldsInterface = true;
        bool faderBelow = fader || HoldsFaderBelow;
        for (var g = Transform.Parent?.GameObject; g is not null; g = g.Transform.Parent?.GameObject)
        {
            // Marks always reach the root, so a parent marked already has parents marked.
            if ((!holds || g.HoldsInterface) && (!faderBelow || g.HoldsFaderBelow)) return;
            if (holds) g.HoldsInterface = true;
            if (faderBelow) g.HoldsFaderBelow = true;
        }
    }

    /// <summary>
    /// A box, in this object's own units, that holds every visual under it (a district of many shapes): a renderer
    /// skips the whole subtree while the box lies off the screen. Null: no such promise, every visual is looked at.
    /// </summary>
    public (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max)? VisualExtent { get; set; }

    /// <summary>
    /// The <see cref="Scene.VisualEpoch"/> of the last change under this object that can change where its visuals lie
    /// in its own units: an object under it moved, shown or hidden, added, removed or reordered, or a visual on it or
    /// under it added, switched on or off, resized or given another text. Moving the object itself changes nothing
    /// here (it is a change in its parent's subtree): a box worked out in the object's own units in a later epoch
    /// holds while this stays below that epoch, however the object moves or turns, as long as its world scale keeps
    /// its proportions.
    /// </summary>
    public long SubtreeChangedAt { get; private set; }

    /// <summary>Whatever a renderer keeps about this object from frame to frame (such as the box of its visuals); the engine never reads it.</summary>
    public object? RendererState { get; set; }

    /// <summary>
    /// Stamps a change of where the visuals under this object lie on it and on every object above it. Until a renderer
    /// first starts an epoch nothing is stamped (a headless run never does): what it works out first comes from the
    /// scene as it is then.
    /// </summary>
    internal void NoteVisualChange()
    {
        long epoch = Scene.VisualEpoch;
        if (epoch == Scene.FirstVisualEpoch) return;
        // Whatever is stamped in this epoch already has its parents stamped too.
        for (var g = this; g is not null && g.SubtreeChangedAt != epoch; g = g.Transform.Parent?.GameObject)
            g.SubtreeChangedAt = epoch;
    }

    private string tag = "";

    /// <summary>What kind of object this is ("Ball", "Player"); trigger volumes group by it.</summary>
    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            tag = value;
            if (Volumes is not null) Scene.Triggers.MarkChanged();
        }
    }

    /// <summary>The trigger volumes on this object, if any (they hear when it moves).</summary>
    internal List<TriggerVolume>? Volumes;
    public Transform Transform { get; }
    public ListView<Component> Components => new(components);
    private bool destroyed;
    public bool IsDestroyed
    {
        get => destroyed;
        internal set { destroyed = value; HierarchyVersion++; InvalidateActive(); NoteInterfaceChange(); }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Waiting in the scene's queue for removal at the end of the frame.</summary>
    internal bool DestroyQueued;

    /// <summary>Grows whenever any object is shown, hidden, moved in the tree or destroyed.</summary>
    [ThreadStatic] internal static long HierarchyVersion;
    private bool activeKnown;
    private bool cachedActive;

    /// <summary>Active itself and under active parents (cached; showing, hiding or moving an object refreshes its subtree).</summary>
    public bool ActiveInHierarchy => activeKnown ? cachedActive : FindActive();

    // Kept apart from the cached read above, which is then small enough to be inlined where it is asked.
    private bool FindActive()
    {
        var parent = Transform.Parent;
        cachedActive = !IsDestroyed && activeSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        activeKnown = true;
        return cachedActive;
    }

    internal void InvalidateActive()
    {
        if (!activeKnown) return;
        activeKnown = false;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.InvalidateActive();
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        HierarchyVersion++;
        NoteVisualChange();
        NoteInterfaceChange();
        InvalidateActive();
        Scene.OnActiveChanged(this);
    }

    /// <summary>Attaches a component; its Awake runs at once, its Start before its first update.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null) throw new InvalidOperationException("Component already attached.");
        component.GameObject = this;
        components.Add(component);
        NoteVisualChange();
        var role = component.PointerRole;
        if (role != PointerRole.None)
        {
            if (role == PointerRole.Catches || component is Fader) MarkInterface(role == PointerRole.Catches, component is Fader);
            NoteCatchingChange();
        }
        Scene.Register(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(into);
    }

    /// <summary>
    /// Inactive, and none of its components (nor those of its children) is in the scene's update lists any
    /// more: shown again, they join the end of the lists as the components of a new object would. A pool that
    /// must behave exactly as making new objects reuses only dormant ones.
    /// </summary>
    public bool IsDormant => !IsDestroyed && !ActiveInHierarchy && OutOfUpdates();

    private bool OutOfUpdates()
    {
        foreach (var c in components)
            if (!UpdateLists.IsOut(c)) return false;
        foreach (var child in Transform.Children)
            if (!child.GameObject.OutOfUpdates()) return false;
        return true;
    }

    internal void RemoveComponentsForDestroy() => components.Clear();

    public override string ToString() => Name;
}
