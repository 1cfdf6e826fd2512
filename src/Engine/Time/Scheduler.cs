namespace DrivingRange.Engine;

/// <summary>
/// Delayed named steps: an operation of a component runs a number of seconds after it was scheduled.
/// Due steps run on the main loop in order of due time (ties in order of scheduling).
/// </summary>
public sealed class Scheduler
{
    private struct Entry
    {
        public Component Target;
        public string Operation;
        public Action<Component> Call;
        public double Due;
        public long Sequence;
    }

    private readonly List<Entry> entries = new();
    private readonly Func<double> now;
    private long sequence;

    public Scheduler(Func<double> now) => this.now = now;

    public int Count => entries.Count;

    public void Schedule(Component target, string operation, float seconds)
    {
        var call = NamedOperations.RequireCall(target.GetType(), operation);
        var e = new Entry
        {
            Target = target,
            Operation = operation,
            Call = call,
            Due = now() + Math.Max(0f, seconds),
            Sequence = sequence++,
        };
        int i = entries.Count;
        while (i > 0 && entries[i - 1].Due > e.Due) i--;
        entries.Insert(i, e);
    }

    public void Cancel(Component target, string? operation)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Target == target && (operation is null || e.Operation == operation)) entries.RemoveAt(i);
        }
    }

    public bool IsScheduled(Component target, string operation)
    {
        foreach (var e in entries)
            if (e.Target == target && e.Operation == operation) return true;
        return false;
    }

    /// <summary>
    /// Runs every step due at or before the current time. Steps scheduled while these run wait for the next
    /// pass, even without delay, so a step that schedules itself again cannot hold up the frame.
    /// </summary>
    public void RunDue()
    {
        double t = now();
        long firstNew = sequence;
        while (entries.Count > 0 && entries[0].Due <= t && entries[0].Sequence < firstNew)
        {
            var e = entries[0];
            entries.RemoveAt(0);
            if (e.Target.Destroyed) continue;
            e.Call(e.Target);
        }
    }

    internal void Forget(Component target) => Cancel(target, null);
}
