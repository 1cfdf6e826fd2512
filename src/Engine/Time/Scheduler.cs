namespace DrivingRange.Engine;

/// <summary>
/// Delayed named steps: an operation of a component runs a number of seconds after it was scheduled.
/// Due steps run on the main loop in order of due time (ties in order of scheduling). The steps wait in a
/// binary heap, and the steps of a component are linked to one another from the component, so cancelling and
/// forgetting a component (which happens to every component that is destroyed) cost only what that component
/// has scheduled. Finished steps are reused, so scheduling allocates nothing once the game runs, not even for a
/// component that schedules for the first time.
/// </summary>
public sealed class Scheduler
{
    internal sealed class Step
    {
        public Component Target = null!;
        public string Operation = "";
        public Action<Component> Call = null!;
        public double Due;
        public long Sequence;
        public int HeapIndex;
        /// <summary>The target's other steps: the one scheduled after this one and the one before.</summary>
        public Step? Newer, Older;
    }

    private readonly List<Step> heap = new();
    private readonly Stack<Step> spare = new();
    private readonly Func<double> now;
    private long sequence;
    private int made;

    public Scheduler(Func<double> now) => this.now = now;

    public int Count => heap.Count;

    public void Schedule(Component target, string operation, float seconds)
    {
        var call = NamedOperations.RequireCall(target.GetType(), operation);
        var step = spare.Count > 0 ? spare.Pop() : NewStep();
        step.Target = target;
        step.Operation = operation;
        step.Call = call;
        step.Due = now() + Math.Max(0f, seconds);
        step.Sequence = sequence++;
        step.Newer = null;
        step.Older = target.NewestStep;
        if (target.NewestStep is { } older) older.Newer = step;
        target.NewestStep = step;
        step.HeapIndex = heap.Count;
        heap.Add(step);
        Up(step.HeapIndex);
    }

    public void Cancel(Component target, string? operation)
    {
        for (var step = target.NewestStep; step is not null;)
        {
            var older = step.Older;
            if (operation is null || step.Operation == operation)
            {
                Unlink(target, step);
                RemoveAt(step.HeapIndex);
                Recycle(step);
            }
            step = older;
        }
    }

    public bool IsScheduled(Component target, string operation)
    {
        for (var step = target.NewestStep; step is not null; step = step.Older)
            if (step.Operation == operation) return true;
        return false;
    }

    /// <summary>
    /// Runs every step due at or before the current time. Steps scheduled while these run wait for the next
    /// pass, even without delay, so a step that schedules itself again cannot hold up the frame. Returns how many ran.
    /// </summary>
    public int RunDue()
    {
        double t = now();
        long firstNew = sequence;
        int run = 0;
        while (heap.Count > 0 && heap[0].Due <= t && heap[0].Sequence < firstNew)
        {
            var step = heap[0];
            RemoveAt(0);
            var target = step.Target;
            var call = step.Call;
            Unlink(target, step);
            Recycle(step);
            if (target.Destroyed) continue;
            call(target);
            run++;
        }
        return run;
    }

    internal void Forget(Component target)
    {
        if (target.NewestStep is not null) Cancel(target, null);
    }

    private static void Unlink(Component target, Step step)
    {
        if (step.Newer is { } newer) newer.Older = step.Older;
        else target.NewestStep = step.Older;
        if (step.Older is { } older) older.Newer = step.Newer;
        step.Newer = step.Older = null;
    }

    /// <summary>
    /// A step beyond those made so far. The heap and the spare stack make room for it at once, so that neither grows
    /// while the steps made are scheduled and recycled.
    /// </summary>
    private Step NewStep()
    {
        made++;
        heap.EnsureCapacity(made);
        spare.EnsureCapacity(made);
        return new Step();
    }

    private void Recycle(Step step)
    {
        step.Target = null!;
        step.Call = null!;
        step.Operation = "";
        spare.Push(step);
    }

    private static bool Before(Step a, Step b) => a.Due < b.Due || (a.Due == b.Due && a.Sequence < b.Sequence);

    private void RemoveAt(int i)
    {
        int last = heap.Count - 1;
        if (i != last)
        {
            heap[i] = heap[last];
            heap[i].HeapIndex = i;
        }
        heap.RemoveAt(last);
        if (i < heap.Count)
        {
            Up(i);
            Down(heap[i].HeapIndex);
        }
    }

    private void Up(int i)
    {
        var step = heap[i];
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (!Before(step, heap[parent])) break;
            heap[i] = heap[parent];
            heap[i].HeapIndex = i;
            i = parent;
        }
        heap[i] = step;
        step.HeapIndex = i;
    }

    private void Down(int i)
    {
        var step = heap[i];
        int n = heap.Count;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= n) break;
            if (child + 1 < n && Before(heap[child + 1], heap[child])) child++;
            if (!Before(heap[child], step)) break;
            heap[i] = heap[child];
            heap[i].HeapIndex = i;
            i = child;
        }
        heap[i] = step;
        step.HeapIndex = i;
    }
}
