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
    private readonly Dictionary<(Type, string), Action<Component>?> noCache = new();
    private AnimationState? state;
    private bool fresh = true;

    public Animator(AnimatorController controller) => Controller = controller;

    public AnimatorController Controller { get; }
    public float Speed { get; set; } = 1f;
    /// <summary>Where key-frame events go; null: the components of the animator's own object.</summary>
    public Component? EventReceiver { get; set; }
    public string StateName => State.Name;
    public AnimationState State => state ??= Controller[Controller.Entry];
    /// <summary>Seconds since the current state was entered.</summary>
    public float StateTime { get; private set; }
    public float NormalizedTime => State.Length <= 0 ? 1f : Math.Min(1f, StateTime / State.Length);

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsSet(string name) => triggers.Contains(name);

    /// <summary>Jumps to a state at once (used when an object is reset for reuse).</summary>
    public void Play(string stateName)
    {
        state = Controller[stateName];
        StateTime = 0f;
        fresh = true;
    }

    protected internal override void Update() => Advance(Time.DeltaTime);

    /// <summary>Takes a set transition if there is one, then moves time on and fires the events passed.</summary>
    public void Advance(float dt)
    {
        TakeTransition();
        var s = State;
        float before = StateTime;
        float after = before + dt * Speed;
        bool includeStart = fresh;
        fresh = false;
        FireEvents(s, before, after, includeStart);
        if (state != s) return; // an event changed the state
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
        foreach (var e in s.Events)
        {
            bool passed = (e.Time > from || (includeStart && e.Time == from)) && e.Time <= to;
            if (!passed) continue;
            Call(e.Operation);
            if (state != s) return;
        }
    }

    /// <summary>Calls the named operation on the first component of this object that has it.</summary>
    private void Call(string operation)
    {
        if (EventReceiver is { } receiver)
        {
            var key = (receiver.GetType(), operation);
            if (!noCache.TryGetValue(key, out var rm))
                noCache[key] = rm = NamedOperations.FindCall(receiver.GetType(), operation);
            rm?.Invoke(receiver);
            return;
        }
        foreach (var c in GameObject.Components)
        {
            if (c == this) continue;
            var key = (c.GetType(), operation);
            if (!noCache.TryGetValue(key, out var m))
                noCache[key] = m = NamedOperations.FindCall(c.GetType(), operation);
            if (m is null) continue;
            m(c);
            return;
        }
    }
}
