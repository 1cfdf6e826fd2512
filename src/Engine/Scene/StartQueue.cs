namespace DrivingRange.Engine;

/// <summary>
/// Components whose Start has not run yet. Start runs before a component's first fixed step or update, once
/// its object is active in the tree; components attached in the meantime join the same pass.
/// </summary>
internal sealed class StartQueue
{
    private readonly List<Component> pending = new();
    private long scannedHierarchy = -1, scannedComponents = -1;

    private bool running;

    public void Add(Component c) => pending.Add(c);

    /// <summary>Starts every waiting component whose object is active; <paramref name="componentVersion"/> grows with each attach.</summary>
    public void Run(long componentVersion)
    {
        if (pending.Count == 0 || running) return;
        // Nothing can start until a component is added or an object is shown or moved.
        if (scannedHierarchy == GameObject.HierarchyVersion && scannedComponents == componentVersion) return;
        scannedHierarchy = GameObject.HierarchyVersion;
        scannedComponents = componentVersion;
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
                if (!c.GameObject.ActiveInHierarchy) { pending[kept++] = c; continue; }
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
                scannedHierarchy = scannedComponents = -1;
            }
            pending.RemoveRange(kept, pending.Count - kept);
            running = false;
        }
    }
}
