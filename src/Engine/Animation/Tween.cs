namespace DrivingRange.Engine;

/// <summary>
/// One animated value: from a start to a target over a length of time, shaped by an easing, handed to what it moves
/// after every step, and telling its end. A tween belongs to the property it moves: starting it again replaces the run
/// in progress (from wherever the caller says), so two runs never fight over one property. The owner advances it with
/// the time of its own updates (a frame's or a fixed step's); a tween that does not run costs one test.
/// </summary>
public sealed class Tween
{
    private Action<float> apply = static _ => { };
    private Func<float, float> easing = Ease.Linear;
    private Action? onEnd;

    public float From { get; private set; }
    public float To { get; private set; }
    public float Length { get; private set; }
    /// <summary>Seconds since the run started.</summary>
    public float Elapsed { get; private set; }
    public bool Running { get; private set; }
    /// <summary>How far the run is, 0 to 1 (1 for a run of no length).</summary>
    public float Progress => Length > 0f ? Math.Clamp(Elapsed / Length, 0f, 1f) : 1f;

    /// <summary>Starts a run (replacing the one in progress); the value is handed over at the first step.</summary>
    public Tween Start(float from, float to, float length, Action<float> apply, Func<float, float>? easing = null, Action? onEnd = null)
    {
        From = from;
        To = to;
        Length = length;
        Elapsed = 0f;
        Running = true;
        this.apply = apply;
        this.easing = easing ?? Ease.Linear;
        this.onEnd = onEnd;
        return this;
    }

    /// <summary>One step: the value at the new time, and at the end of the run its end (which may start the next run).</summary>
    public void Advance(float seconds)
    {
        if (!Running) return;
        Elapsed += seconds;
        apply(float.Lerp(From, To, easing(Progress)));
        if (Elapsed < Length) return;
        Running = false;
        onEnd?.Invoke();
    }

    /// <summary>Ends the run where it is, without its end.</summary>
    public void Stop() => Running = false;
}

/// <summary>Easings: how a tween's progress (0 to 1) maps onto its way from start to target.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    /// <summary>Fast at first, slowing to a stop.</summary>
    public static float OutQuad(float t) => 1f - (1f - t) * (1f - t);
}
