namespace DrivingRange.Engine;

/// <summary>
/// Game logic attached to an object. The scene calls Awake when the component is attached, Start before
/// its first update, FixedUpdate on every fixed step, Update once a frame, OnDestroy when its object goes,
/// and OnApplicationPause when the application goes to the background or comes back.
/// </summary>
public abstract class Component
{
    private GameObject gameObject = null!;
    private Transform transform = null!;

    public GameObject GameObject
    {
        get => gameObject;
        internal set { gameObject = value; transform = value.Transform; }
    }

    public Transform Transform => transform;
    public Scene Scene => GameObject.Scene;
    protected GameTime Time => GameObject.Scene.Time;

    /// <summary>A disabled component gets no updates (and leaves the update lists until it is enabled again).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.HierarchyVersion++;
            NoteVisualChange();
            if (PointerRole == PointerRole.Catches) gameObject?.NoteCatchingChange();
            else if (PointerRole == PointerRole.Shapes) NoteInterfaceChange();
            if (value && gameObject is not null) gameObject.Scene.Updates.WakeUp(this);
            if (this is TriggerVolume volume && gameObject is not null) gameObject.Scene.Triggers.EnabledChanged(volume);
        }
    }

    private bool enabled = true;

    /// <summary>Tells the object that where its visuals lie may have changed (see <see cref="GameObject.SubtreeChangedAt"/>).</summary>
    protected internal void NoteVisualChange() => gameObject?.NoteVisualChange();

    /// <summary>Tells the scene that what the pointer finds on the interface may have changed, if this object holds any of it.</summary>
    protected internal void NoteInterfaceChange() => gameObject?.NoteInterfaceChange();

    /// <summary>Tells the scene that whether this component catches the pointer changed.</summary>
    protected internal void NoteCatchingChange() => gameObject?.NoteCatchingChange();

    /// <summary>Sets a field to a value; true if that changed it (so that the change is told only then).</summary>
    protected static bool Changes<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return false;
        field = value;
        return true;
    }

    /// <summary>How the component takes part in the pointer's search of the interface now (none for most).</summary>
    internal virtual PointerRole PointerRole => PointerRole.None;

    internal bool Started;
    /// <summary>Waiting to start on an object that is not active; it joins the start queue when the object is shown.</summary>
    internal bool StartParked;
    /// <summary>Which lifecycle calls the component's type overrides (set when it is attached).</summary>
    internal LifecycleFlags Flags;
    /// <summary>Where the component stands in the scene's update lists while its object is inactive (see UpdateLists).</summary>
    internal Sleep UpdateSleep, FixedSleep;
    internal bool Destroyed;
    /// <summary>The last delayed step of this component that waits in the scheduler; the others are linked from it.</summary>
    internal Scheduler.Step? NewestStep;
    public bool IsDestroyed => Destroyed;

    /// <summary>True while the component takes part in updates: enabled, and its object active.</summary>
    public bool IsActiveAndEnabled => Enabled && !Destroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>Another trigger volume has entered a trigger volume of this object.</summary>
    protected internal virtual void OnTriggerEnter(TriggerVolume own, TriggerVolume other) { }

    /// <summary>
    /// Gets no frame updates or fixed steps from now on until <see cref="Wake"/> (or until it is enabled again or its
    /// object shown again): a component with nothing to do, waiting for an event, costs no call a frame.
    /// </summary>
    protected void Rest() => UpdateLists.Rest(this);

    /// <summary>Takes part in the frame updates and fixed steps again after <see cref="Rest"/> (from the next update on).</summary>
    public void Wake()
    {
        if (gameObject is not null && !Destroyed) gameObject.Scene.Updates.WakeUp(this);
    }

    /// <summary>
    /// Runs Start again before the component's next fixed step or update, in turn with components attached meanwhile,
    /// as for one just attached: an object sent out again after a first life (kept hidden rather than destroyed).
    /// </summary>
    public void StartAgain()
    {
        if (gameObject is not null && !Destroyed) gameObject.Scene.StartAgain(this);
    }

    /// <summary>Whether the component rests out of its updates (see <see cref="Rest"/>).</summary>
    public bool Resting => (!Flags.Update || UpdateSleep != Sleep.Awake) && (!Flags.FixedUpdate || FixedSleep != Sleep.Awake);

    /// <summary>Runs the operation called <paramref name="operation"/> of this component after <paramref name="seconds"/>.</summary>
    public void Invoke(string operation, float seconds) => Scene.Scheduler.Schedule(this, operation, seconds);
    public void CancelInvoke(string operation) => Scene.Scheduler.Cancel(this, operation);
    public void CancelInvoke() => Scene.Scheduler.Cancel(this, null);
    public bool IsInvoking(string operation) => Scene.Scheduler.IsScheduled(this, operation);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}
