namespace DrivingRange.Engine;

/// <summary>
/// A tree of objects and the loop that runs their components: fixed steps of 0.02 s as many as the frame
/// needs (capped), then one frame update, then the delayed steps that are due, then removal of destroyed
/// objects. The scene being run is <see cref="Current"/>; singletons are looked up in it.
/// The scene composes its parts: the object tree, the index of components by type, the update lists with
/// the start queue, and its services.
/// </summary>
public sealed class Scene
{
    /// <summary>The most fixed steps one frame may run, so a long stall cannot spiral.</summary>
    public const int MaxFixedStepsPerFrame = 10;

    [ThreadStatic] private static Scene? current;
    private static int nextId;

    private readonly ComponentIndex index = new();
    private readonly StartQueue starts = new();
    private readonly SceneServices services = new();
    private double accumulator;

    public Scene(string name, SceneContext context)
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
        Context = context;
        Tree = new SceneTree(this);
        Scheduler = new Scheduler(() => Time.Now);
        Triggers = new TriggerSystem();
        Camera = new OrthoCamera();
        Ui = new UiCanvas { Changed = NoteInterfaceChange };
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
    /// <summary>Counts of the work done and of what is alive (see <see cref="SceneWork"/>).</summary>
    public SceneWork Work { get; } = new();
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

    /// <summary>
    /// The clock that stamps changes to where the world's visuals lie (see <see cref="GameObject.SubtreeChangedAt"/>):
    /// a renderer advances it once a frame with <see cref="NextVisualEpoch"/>, and what it worked out from the scene in
    /// that frame stays true while no stamp under it reaches that epoch.
    /// </summary>
    public long VisualEpoch { get; private set; } = FirstVisualEpoch;

    /// <summary>The epoch before any renderer started one.</summary>
    public const long FirstVisualEpoch = 1;

    /// <summary>Starts a new epoch of visual changes and returns it: changes made from now on carry this stamp.</summary>
    public long NextVisualEpoch() => ++VisualEpoch;

    /// <summary>
    /// Grows whenever what the pointer finds on the interface may have changed: an element that catches it (or lies
    /// over one) shown, hidden, added, removed, moved in the tree, moved or resized, a fader crossing into or out of
    /// hidden, a button or picture made to catch the pointer or not, the canvas resized or rescaled. Objects that hold
    /// no interface (the world's carts and balls) never move it, so what lay under a resting pointer is kept while this
    /// stays.
    /// </summary>
    public long InterfaceVersion { get; private set; }

    internal void NoteInterfaceChange() => InterfaceVersion++;

    /// <summary>Grows whenever a component is attached; lets caches of "not found" notice newcomers.</summary>
    public long ComponentVersion { get; private set; }

    public ListView<Transform> Roots => new(Tree.Roots);

    internal SceneTree Tree { get; }
    internal UpdateLists Updates { get; } = new();

    /// <summary>
    /// The components that take part in every frame's updates and every fixed step now, counted by type name: what
    /// a frame costs, for budgets that must say which kind of component grew.
    /// </summary>
    public IReadOnlyDictionary<string, (int Updates, int FixedUpdates)> UpdatersByType() => Updates.CountByType();

    /// <summary>Makes this the current scene of the thread (building and running it).</summary>
    public void MakeCurrent() => current = this;

    public GameObject Create(string name, Transform? parent = null) => Tree.Create(name, parent);

    /// <summary>Marks an object and its children for removal at the end of the frame.</summary>
    public void Destroy(GameObject go) => Tree.QueueDestroy(go);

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
        Work.ObjectsAlive--;
        go.Transform.DetachFromParent();
        go.RemoveComponentsForDestroy();
    }

    public void RegisterService<T>(T service) where T : class => services.Register(service);

    public T? GetService<T>() where T : class => services.Get<T>();

    /// <summary>The first live component of exactly or derived from type T, or null.</summary>
    public T? FindComponent<T>() where T : Component => index.First<T>();

    public IEnumerable<T> FindComponents<T>() where T : Component => index.All<T>();

    /// <summary>The live components of a type, walked without allocating; nothing may be attached or destroyed meanwhile.</summary>
    public LiveComponents<T> LiveComponents<T>() where T : Component => index.Live<T>();

    /// <summary>The components of a type, destroyed ones among them, walked without allocating; the list must not change meanwhile.</summary>
    internal List<Component>? ComponentsOf(Type type) => index.ItemsOf(type);

    /// <summary>Depth-first search for the first object with this name.</summary>
    public GameObject? Find(string name) => Tree.Find(name);

    /// <summary>Advances the scene by one frame of <paramref name="frameSeconds"/> (game time by that times <see cref="GameTime.Scale"/>).</summary>
    public void Tick(float frameSeconds)
    {
        current = this;
        RunPendingStarts();
        float gameSeconds = frameSeconds * Math.Max(0f, Time.Scale);
        accumulator += gameSeconds;
        int steps = 0;
        // While game time stands still, what is left of earlier frames waits too.
        while (gameSeconds > 0f && accumulator >= GameTime.FixedStep && steps < MaxFixedStepsPerFrame)
        {
            accumulator -= GameTime.FixedStep;
            FixedStep();
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame && accumulator > GameTime.FixedStep) accumulator = GameTime.FixedStep;

        Time.DeltaTime = gameSeconds;
        Time.Now += gameSeconds;
        Time.UnscaledDeltaTime = frameSeconds;
        Time.UnscaledNow += frameSeconds;
        Router.Route();
        Work.Updates += Updates.RunUpdates();
        Work.DelayedSteps += Scheduler.RunDue();
        FlushDestroyed();
        Input.EndFrame();
        Updates.Compact();
        index.Compact();
        Time.FrameCount++;
        Work.Frames++;
    }

    private void FixedStep()
    {
        Time.InFixedStep = true;
        Time.DeltaTime = GameTime.FixedStep;
        Work.FixedUpdates += Updates.RunFixedUpdates();
        Triggers.Step();
        Time.FixedStepCount++;
        Work.FixedSteps++;
        Time.InFixedStep = false;
        RunPendingStarts();
    }

    /// <summary>Tells every component that the application goes to the background (true) or comes back (false).</summary>
    public void SetPaused(bool paused)
    {
        current = this;
        Paused = paused;
        Updates.BroadcastPause(paused);
    }

    /// <summary>A started component waits to start again; one still waiting keeps its place.</summary>
    internal void StartAgain(Component c)
    {
        if (!c.Flags.Start || !c.Started) return;
        c.Started = false;
        starts.Add(c);
    }

    /// <summary>Runs Start of every component whose object is active and that has not started yet.</summary>
    public void RunPendingStarts() => starts.Run();

    internal void Register(Component c)
    {
        var flags = c.Flags = LifecycleFlags.Of(c.GetType());
        index.Add(c);
        Work.ComponentsAlive++;
        Updates.Add(c, flags);
        if (c is TriggerVolume v)
        {
            (c.GameObject.Volumes ??= new List<TriggerVolume>()).Add(v);
            Triggers.Add(v);
        }
        // A listener added after the object's volumes still makes them report (volumes added later look for themselves).
        if (flags.TriggerEnter)
            foreach (var other in c.GameObject.Components)
                if (other is TriggerVolume ov) { ov.Listens = true; Triggers.MarkChanged(); }
        // A component without a Start of its own has nothing to wait for.
        if (flags.Start) starts.Add(c);
        else c.Started = true;
        ComponentVersion++;
        c.Awake();
    }

    private void Unregister(Component c)
    {
        index.Remove(c);
        Work.ComponentsAlive--;
        Updates.Remove(c);
        if (c is TriggerVolume v)
        {
            c.GameObject.Volumes?.Remove(v);
            Triggers.Remove(v);
        }
        Scheduler.Forget(c);
    }

    private void FlushDestroyed()
    {
        var list = Tree.TakeQueued();
        if (list is null) return;
        Tree.BeginRemovals();
        try
        {
            for (int i = 0; i < list.Count; i++) DestroyImmediate(list[i]);
        }
        finally
        {
            Tree.EndRemovals();
        }
        list.Clear();
    }

    internal void OnActiveChanged(GameObject go)
    {
        if (!go.ActiveInHierarchy) Triggers.ForgetOverlaps(go);
        else
        {
            Shown(go.Transform);
            Triggers.ObjectChanged(go);
        }
    }

    /// <summary>An object became active: its sleeping components (and those of its active children) update again, and those waiting to start may.</summary>
    private void Shown(Transform t)
    {
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            Updates.WakeUp(c);
            if (c.StartParked) { c.StartParked = false; starts.Add(c); }
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.ActiveSelf) Shown(child);
        }
    }
}
