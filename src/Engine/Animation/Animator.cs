using System.Globalization;

namespace DrivingRange.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: named triggers (set, reset, consumed by the
/// transition that takes them), states with a length, and key-frame events that call named operations of
/// the object's components. Visual components read <see cref="StateName"/> and <see cref="NormalizedTime"/>
/// to pose the object.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> triggers = new();
    private readonly Dictionary<AnimationState, BoundEvent[]> bound = new(ReferenceEqualityComparer.Instance);
    // The state whose events were asked for last (most frames ask for the same one again), and its events.
    private AnimationState? lastBound;
    private BoundEvent[] lastEvents = [];
    private bool resolved;
    private Component? resolvedFor;
    private AnimationState? state;
    private bool fresh = true;

    public Animator(AnimatorController controller) => Controller = controller;

    public AnimatorController Controller { get; }
    public float Speed { get; set; } = 1f;
    /// <summary>Plays on the frames' own time, so it goes on while game time stands still (a popup opening over a paused game).</summary>
    public bool UnscaledTime { get; set; }
    /// <summary>Where key-frame events go; null: the components of the animator's own object.</summary>
    public Component? EventReceiver { get; set; }
    public string StateName => State.Name;
    public AnimationState State => state ??= Controller[Controller.Entry];
    /// <summary>Seconds since the current state was entered.</summary>
    public float StateTime { get; private set; }
    public float NormalizedTime => State.Length <= 0 ? 1f : Math.Min(1f, StateTime / State.Length);

    /// <summary>Told after every step of the animation (a pose that follows it need not update on its own).</summary>
    public event Action? Advanced;

    public void SetTrigger(string name)
    {
        triggers.Add(name);
        Wake();
    }
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsSet(string name) => triggers.Contains(name);

    /// <summary>Jumps to a state at once (used when an object is reset for reuse).</summary>
    public void Play(string stateName)
    {
        state = Controller[stateName];
        StateTime = 0f;
        fresh = true;
        Wake();
    }

    /// <summary>Back to the entry state with no trigger set, as a new animator starts (an object reused from a pool).</summary>
    public void Rewind()
    {
        triggers.Clear();
        state = null;
        StateTime = 0f;
        fresh = true;
        Wake();
    }

    // The receiving components are attached after the animator, so its events are bound when it starts.
    protected internal override void Start() => ResolveEvents();

    /// <summary>
    /// Advances with the frame; an animator that has come to rest (on the last frame of a state that neither loops
    /// nor leads on, every event passed, no trigger set) leaves the updates until a trigger or a jump wakes it.
    /// </summary>
    protected internal override void Update()
    {
        Advance(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        if (AtRest) Rest();
    }

    private bool AtRest
    {
        get
        {
            if (triggers.Count > 0 || fresh || state is not { Loop: false, Next: null } s || StateTime < s.Length) return false;
            var events = s.Events;
            return events.Count == 0 || events[^1].Time <= StateTime;
        }
    }

    /// <summary>
    /// Finds the receiver of every key-frame event of the controller: the <see cref="EventReceiver"/> when
    /// there is one, else the first other component of this object that has the operation. Throws
    /// <see cref="MissingMethodException"/>, naming the controller, state, time and operation, for an event
    /// nothing receives. Runs by itself when the animator starts or first advances.
    /// </summary>
    public void ResolveEvents()
    {
        resolved = false;
        bound.Clear();
        lastBound = null;
        bound.EnsureCapacity(Controller.States.Count);
        foreach (var s in Controller.States) bound[s] = Bind(s);
        resolvedFor = EventReceiver;
        resolved = true;
    }

    /// <summary>Takes a set transition if there is one, then moves time on and fires the events passed.</summary>
    public void Advance(float dt)
    {
        if (!resolved || resolvedFor != EventReceiver) ResolveEvents();
        TakeTransition();
        var s = State;
        float before = StateTime;
        float after = before + dt * Speed;
        bool includeStart = fresh;
        fresh = false;
        FireEvents(s, before, after, includeStart);
        if (state != s) { Advanced?.Invoke(); return; } // an event changed the state
        if (after >= s.Length && s.Length >= 0)
        {
            if (s.Loop && s.Length > 0)
            {
                StateTime = after % s.Length;
                FireEvents(s, -1f, StateTime, includeStart: true);
            }
            else if (s.Next is not null)
            {
                Enter(s.Next);
            }
            else StateTime = after;
        }
        else StateTime = after;
        Advanced?.Invoke();
    }

    private void TakeTransition()
    {
        if (triggers.Count == 0) return;
        foreach (var t in State.Transitions)
            if (triggers.Remove(t.Trigger)) { Enter(t.To); return; }
        foreach (var t in Controller.AnyState)
            if (t.To != State.Name && triggers.Remove(t.Trigger)) { Enter(t.To); return; }
    }

    private void Enter(string name)
    {
        state = Controller[name];
        StateTime = 0f;
        fresh = true;
    }

    private void FireEvents(AnimationState s, float from, float to, bool includeStart)
    {
        var events = EventsOf(s);
        for (int i = 0; i < events.Length; i++)
        {
            var e = events[i];
            bool passed = (e.Time > from || (includeStart && e.Time == from)) && e.Time <= to;
            if (!passed) continue;
            e.Call(e.Receiver);
            if (state != s) return;
        }
    }

    /// <summary>The bound events of a state; a state given events (or added) after binding is bound again.</summary>
    private BoundEvent[] EventsOf(AnimationState s)
    {
        if (ReferenceEquals(s, lastBound) && lastEvents.Length == s.Events.Count) return lastEvents;
        if (!bound.TryGetValue(s, out var events) || events.Length != s.Events.Count) bound[s] = events = Bind(s);
        lastBound = s;
        lastEvents = events;
        return events;
    }

    private BoundEvent[] Bind(AnimationState s)
    {
        if (s.Events.Count == 0) return [];
        var events = new BoundEvent[s.Events.Count];
        for (int i = 0; i < events.Length; i++) events[i] = Bind(s, s.Events[i]);
        return events;
    }

    private BoundEvent Bind(AnimationState s, AnimationEvent e)
    {
        if (EventReceiver is { } receiver)
            return NamedOperations.FindCall(receiver.GetType(), e.Operation) is { } call
                ? new BoundEvent(e.Time, receiver, call)
                : throw Unreceived(s, e, $"the event receiver {receiver.GetType().Name} has no operation '{e.Operation}'");
        if (GameObject is null) throw new InvalidOperationException($"{Controller.Name}: an animator binds its events once it is attached to an object.");
        foreach (var c in GameObject.Components)
        {
            if (c == this) continue;
            if (NamedOperations.FindCall(c.GetType(), e.Operation) is { } call) return new BoundEvent(e.Time, c, call);
        }
        throw Unreceived(s, e, $"no component of '{GameObject.Name}' has an operation '{e.Operation}'");
    }

    private MissingMethodException Unreceived(AnimationState s, AnimationEvent e, string why) =>
        new(string.Create(CultureInfo.InvariantCulture,
            $"Animator controller '{Controller.Name}', state '{s.Name}', event '{e.Operation}' at {e.Time:0.###} s: {why}."));

    /// <summary>A key-frame event with the component that receives it and the call to make on it.</summary>
    private readonly record struct BoundEvent(float Time, Component Receiver, Action<Component> Call);
}
