namespace DrivingRange.Engine;

/// <summary>
/// Components whose Start has not run yet. Start runs before a component's first fixed step or update, once
/// its object is active in the tree; components attached in the meantime join the same pass. A component found
/// on an inactive object (a pooled ball, a hidden page) is parked out of the queue and comes back when its
/// object is shown, so the queue is empty, and costs one test, while nothing new waits.
/// </summary>
internal sealed class StartQueue
{
    private readonly List<Component> pending = new();

    private bool running;

    public void Add(Component c) => pending.Add(c);

    /// <summary>Starts every waiting component whose object is active and parks the others.</summary>
    public void Run()
    {
        if (pending.Count == 0 || running) return;
        // One pass that keeps the waiting in order and drops the started and the destroyed. A Start may attach
        // components (they join this pass) or start a run of its own (it waits for this one).
        running = true;
        int kept = 0, i = 0;
        try
        {
            for (; i < pending.Count; i++)
            {
                var c = pending[i];
                if (c.Destroyed) continue;
                if (!c.GameObject.ActiveInHierarchy) { c.StartParked = true; continue; }
                c.Started = true;
                c.Start();
            }
        }
        finally
        {
            if (i < pending.Count)
            {
                // A Start threw: the components behind it keep their places and the next run looks at them again.
                for (int j = i + 1; j < pending.Count; j++) pending[kept++] = pending[j];
            }
            pending.RemoveRange(kept, pending.Count - kept);
            running = false;
        }
    }
}
