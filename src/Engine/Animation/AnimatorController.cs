namespace DrivingRange.Engine;

/// <summary>A key-frame event: at <see cref="Time"/> seconds into a state the named operation is called.</summary>
public readonly record struct AnimationEvent(float Time, string Operation);

/// <summary>A move to another state when a trigger is set.</summary>
public readonly record struct AnimationTransition(string Trigger, string To);

/// <summary>One state (clip) of an animation: its length, whether it loops, its events and exits.</summary>
public sealed class AnimationState
{
    public AnimationState(string name, float length, bool loop = false, string? next = null)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Next = next;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    /// <summary>The state that follows when a non-looping state ends (null: stay on the last frame).</summary>
    public string? Next { get; }
    /// <summary>The key-frame events in time order (<see cref="Event"/> keeps them so).</summary>
    public List<AnimationEvent> Events { get; } = new();
    public List<AnimationTransition> Transitions { get; } = new();

    public AnimationState On(string trigger, string to) { Transitions.Add(new(trigger, to)); return this; }
    /// <summary>Adds a key-frame event; events passed in one frame fire in time order, ties in the order added.</summary>
    public AnimationState Event(float time, string operation)
    {
        int i = Events.Count;
        while (i > 0 && Events[i - 1].Time > time) i--;
        Events.Insert(i, new(time, operation));
        return this;
    }
}

/// <summary>The state machine shared by every animator of one kind (scene data).</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimationState> states = new();

    public AnimatorController(string name, string entry)
    {
        Name = name;
        Entry = entry;
    }

    public string Name { get; }
    public string Entry { get; }
    /// <summary>Transitions taken from whatever state is playing.</summary>
    public List<AnimationTransition> AnyState { get; } = new();

    /// <summary>Every state of the controller.</summary>
    public IReadOnlyCollection<AnimationState> States => states.Values;

    public AnimationState Add(AnimationState state) { states.Add(state.Name, state); return state; }
    public AnimatorController FromAny(string trigger, string to) { AnyState.Add(new(trigger, to)); return this; }

    public AnimationState this[string name] =>
        states.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"{Name}: no state '{name}'");
}
