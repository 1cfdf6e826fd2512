namespace DrivingRange.Engine;

/// <summary>
/// A tree of objects and the loop that runs their components: fixed steps of 0.02 s as many as the frame
/// needs (capped), then one frame update, then the delayed steps that are due, then removal of destroyed
/// objects. The scene being run is <see cref="Current"/>; singletons are looked up in it.
/// </summary>
public sealed class Scene
{
    /// <summary>The most fixed steps one frame may run, so a long stall cannot spiral.</summary>
    public const int MaxFixedStepsPerFrame = 10;

    [ThreadStatic] private static Scene? current;
    private static int nextId;

    private readonly List<Transform> roots = new();
    private readonly Dictionary<Type, List<Component>> byType = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly List<Component> pauseListeners = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<GameObject> pendingDestroy = new();
    private readonly Dictionary<Type, object> services = new();
    private double accumulator;
    private long pendingScanHierarchy = -1, pendingScanComponents = -1;

    public Scene(string name, SceneContext context)
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
        Context = context;
        Scheduler = new Scheduler(() => Time.Now);
        Triggers = new TriggerSystem();
        Camera = new OrthoCamera();
        Ui = new UiCanvas();
        Input = new InputState();
        Router = new InputRouter(this);
    }

    /// <summary>The scene on this thread that is being built or run.</summary>
    public static Scene? Current => current;

    public string Name { get; }
    /// <summary>A number unique to this scene; caches keyed by it are dropped when a new scene comes.</summary>
    public int Id { get; }
    public SceneContext Context { get; }
    public GameTime Time { get; } = new();
    public Scheduler Scheduler { get; }
    public TriggerSystem Triggers { get; }
    public OrthoCamera Camera { get; }
    public UiCanvas Ui { get; }
    public InputState Input { get; }
    public InputRouter Router { get; }
    public GameLog Log => Context.Log;
    public GameRandom Random => Context.Random;
    public ILocalClock Clock => Context.Clock;
    public bool Paused { get; private set; }

    /// <summary>Grows whenever a component is attached; lets caches of "not found" notice newcomers.</summary>
    public long ComponentVersion { get; private set; }

    public ListView<Transform> Roots => new(roots);
    internal List<Transform> RootList => roots;

    /// <summary>Makes this the current scene of the thread (building and running it).</summary>
    public void MakeCurrent() => current = this;

    public GameObject Create(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        if (parent is null) roots.Add(go.Transform);
        else go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>Marks an object and its children for removal at the end of the frame.</summary>
    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed || pendingDestroy.Contains(go)) return;
        pendingDestroy.Add(go);
    }

    public void DestroyImmediate(GameObject go)
    {
        if (go.IsDestroyed) return;
        for (int i = go.Transform.ChildCount - 1; i >= 0; i--)
            DestroyImmediate(go.Transform.GetChild(i).GameObject);
        foreach (var c in go.Components)
        {
            c.Destroyed = true;
            c.OnDestroy();
            Unregister(c);
        }
        go.IsDestroyed = true;
        go.Transform.DetachFromParent();
        go.RemoveComponentsForDestroy();
    }

    public void RegisterService<T>(T service) where T : class => services[typeof(T)] = service;

    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The first live component of exactly or derived from type T, or null.</summary>
    public T? FindComponent<T>() where T : Component
    {
        if (byType.TryGetValue(typeof(T), out var list))
            foreach (var c in list)
                if (!c.Destroyed) return (T)c;
        return null;
    }

    public IEnumerable<T> FindComponents<T>() where T : Component
    {
        if (!byType.TryGetValue(typeof(T), out var list)) yield break;
        foreach (var c in list.ToArray())
            if (!c.Destroyed) yield return (T)c;
    }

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

    /// <summary>Advances the scene by one frame of <paramref name="frameSeconds"/>.</summary>
    public void Tick(float frameSeconds)
    {
        current = this;
        RunPendingStarts();
        accumulator += frameSeconds;
        int steps = 0;
        while (accumulator >= GameTime.FixedStep && steps < MaxFixedStepsPerFrame)
        {
            accumulator -= GameTime.FixedStep;
            FixedStep();
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame && accumulator > GameTime.FixedStep) accumulator = GameTime.FixedStep;

        Time.DeltaTime = frameSeconds;
        Time.Now += frameSeconds;
        Router.Route();
        for (int i = 0, n = updaters.Count; i < n; i++)
        {
            var c = updaters[i];
            if (c.Started && c.IsActiveAndEnabled) c.Update();
            else if (c.Started && !c.Destroyed) { c.UpdateSleep = Sleep.Leaving; sleepersLeaving = true; }
        }
        Scheduler.RunDue();
        FlushDestroyed();
        Input.EndFrame();
        CompactLists();
        Time.FrameCount++;
    }

    private void FixedStep()
    {
        Time.InFixedStep = true;
        Time.DeltaTime = GameTime.FixedStep;
        for (int i = 0, n = fixedUpdaters.Count; i < n; i++)
        {
            var c = fixedUpdaters[i];
            if (c.Started && c.IsActiveAndEnabled) c.FixedUpdate();
            else if (c.Started && !c.Destroyed) { c.FixedSleep = Sleep.Leaving; sleepersLeaving = true; }
        }
        Triggers.Step();
        Time.FixedStepCount++;
        Time.InFixedStep = false;
        RunPendingStarts();
    }

    /// <summary>Tells every component that the application goes to the background (true) or comes back (false).</summary>
    public void SetPaused(bool paused)
    {
        current = this;
        Paused = paused;
        foreach (var c in pauseListeners.ToArray())
            if (!c.Destroyed) c.OnApplicationPause(paused);
    }

    internal void Register(Component c)
    {
        var type = c.GetType();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (!byType.TryGetValue(t, out var list)) byType[t] = list = new List<Component>();
            list.Add(c);
        }
        if (LifecycleFlags.Of(type).Update) updaters.Add(c);
        if (LifecycleFlags.Of(type).FixedUpdate) fixedUpdaters.Add(c);
        if (LifecycleFlags.Of(type).Pause) pauseListeners.Add(c);
        if (c is TriggerVolume v)
        {
            (c.GameObject.Volumes ??= new List<TriggerVolume>()).Add(v);
            Triggers.Add(v);
        }
        // A listener added after the object's volumes still makes them report (volumes added later look for themselves).
        if (LifecycleFlags.Of(type).TriggerEnter)
            foreach (var other in c.GameObject.Components)
                if (other is TriggerVolume ov) { ov.Listens = true; Triggers.MarkChanged(); }
        // A component without a Start of its own has nothing to wait for.
        if (LifecycleFlags.Of(type).Start) pendingStart.Add(c);
        else c.Started = true;
        ComponentVersion++;
        c.Awake();
    }

    private void Unregister(Component c)
    {
        for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
            if (byType.TryGetValue(t, out var list)) list.Remove(c);
        pauseListeners.Remove(c);
        pendingStart.Remove(c);
        if (c is TriggerVolume v)
        {
            c.GameObject.Volumes?.Remove(v);
            Triggers.Remove(v);
        }
        Scheduler.Forget(c);
        listsDirty = true;
    }

    private bool listsDirty;

    private bool sleepersLeaving;

    /// <summary>A sleeping component (disabled, or on an inactive object) goes back into the update lists.</summary>
    internal void WakeUp(Component c)
    {
        if (c.UpdateSleep == Sleep.Asleep) updaters.Add(c);
        if (c.FixedSleep == Sleep.Asleep) fixedUpdaters.Add(c);
        c.UpdateSleep = Sleep.Awake;
        c.FixedSleep = Sleep.Awake;
    }

    /// <summary>
    /// Drops destroyed components from the update lists, and puts to sleep those that are disabled or whose
    /// object is inactive (a pooled ball, a hidden panel): they cost nothing until they are enabled or shown.
    /// </summary>
    private void CompactLists()
    {
        if (!listsDirty && !sleepersLeaving) return;
        listsDirty = false;
        sleepersLeaving = false;
        Compact(updaters, fixedList: false);
        Compact(fixedUpdaters, fixedList: true);
    }

    private static void Compact(List<Component> list, bool fixedList)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Destroyed) continue;
            if (fixedList ? c.FixedSleep == Sleep.Leaving : c.UpdateSleep == Sleep.Leaving)
            {
                if (fixedList) c.FixedSleep = Sleep.Asleep; else c.UpdateSleep = Sleep.Asleep;
                continue;
            }
            list[kept++] = c;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    /// <summary>An object became active: its sleeping components (and those of its children) update again.</summary>
    private void WakeUp(Transform t)
    {
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++) WakeUp(comps[i]);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.ActiveSelf) WakeUp(child);
        }
    }

    /// <summary>Runs Start of every component whose object is active and that has not started yet.</summary>
    public void RunPendingStarts()
    {
        if (pendingStart.Count == 0) return;
        // Nothing can start until a component is added or an object is shown or moved.
        if (pendingScanHierarchy == GameObject.HierarchyVersion && pendingScanComponents == ComponentVersion) return;
        pendingScanHierarchy = GameObject.HierarchyVersion;
        pendingScanComponents = ComponentVersion;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.Destroyed) { pendingStart.RemoveAt(i--); continue; }
            if (!c.GameObject.ActiveInHierarchy) continue;
            pendingStart.RemoveAt(i--);
            c.Started = true;
            c.Start();
        }
    }

    private void FlushDestroyed()
    {
        if (pendingDestroy.Count == 0) return;
        var list = pendingDestroy.ToArray();
        pendingDestroy.Clear();
        foreach (var go in list) DestroyImmediate(go);
    }

    internal void OnActiveChanged(GameObject go)
    {
        if (!go.ActiveInHierarchy) Triggers.ForgetOverlaps(go);
        else
        {
            WakeUp(go.Transform);
            Triggers.ObjectChanged(go);
        }
    }


    internal void AddRoot(Transform t) => roots.Add(t);
    internal void RemoveRoot(Transform t) => roots.Remove(t);
}
