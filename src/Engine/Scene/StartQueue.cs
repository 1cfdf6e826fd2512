namespace DrivingRange.Engine;

/// <summary>
/// Components whose Start has not run yet. Start runs before a component's first fixed step or update, once
/// its object is active in the tree; components attached in the meantime join the same pass.
/// </summary>
internal sealed class StartQueue
{
    private readonly List<Component> pending = new();
    private long scannedHierarchy = -1, scannedComponents = -1;

    public void Add(Component c) => pending.Add(c);

    public void Remove(Component c) => pending.Remove(c);

    /// <summary>Starts every waiting component whose object is active; <paramref name="componentVersion"/> grows with each attach.</summary>
    public void Run(long componentVersion)
    {
        if (pending.Count == 0) return;
        // Nothing can start until a component is added or an object is shown or moved.
        if (scannedHierarchy == GameObject.HierarchyVersion && scannedComponents == componentVersion) return;
        scannedHierarchy = GameObject.HierarchyVersion;
        scannedComponents = componentVersion;
        for (int i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            if (c.Destroyed) { pending.RemoveAt(i--); continue; }
            if (!c.GameObject.ActiveInHierarchy) continue;
            pending.RemoveAt(i--);
            c.Started = true;
            c.Start();
        }
    }
}
