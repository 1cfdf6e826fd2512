using DrivingRange.Engine;

namespace DrivingRange.App.Rendering;

/// <summary>
/// The <see cref="SubtreeBox"/>es the world's draw list hands out to objects (kept in their
/// <see cref="GameObject.RendererState"/>). Those of destroyed objects come back now and then and go to the next
/// objects that need one, and new ones are made many at a time (as many as are out, with room for runs where they are
/// wanted), so that a game that goes on making objects (drones, golfers of a growing pool) seldom makes boxes,
/// and not at all once its pools are full.
/// </summary>
internal sealed class SubtreeBoxPool
{
    /// <summary>Collections between two looks for boxes of destroyed objects.</summary>
    public const int SweepEvery = 60;

    private readonly List<GameObject> owners = new();
    private readonly Stack<SubtreeBox> plain = new(), withRuns = new();
    private int sinceSweep;

    /// <summary>The object's box; one from the pool if it has none yet, with room for runs if <paramref name="runs"/>.</summary>
    public SubtreeBox Of(GameObject go, bool runs)
    {
        if (go.RendererState is SubtreeBox box) return box;
        var free = runs ? withRuns : plain;
        if (free.Count == 0)
            for (int i = Math.Max(16, owners.Count); i > 0; i--) free.Push(new SubtreeBox(runs));
        box = free.Pop();
        box.At = 0;
        go.RendererState = box;
        owners.Add(go);
        return box;
    }

    /// <summary>Called once a collection: every <see cref="SweepEvery"/> of them, takes back the boxes of destroyed objects.</summary>
    public void Tick()
    {
        if (++sinceSweep < SweepEvery) return;
        sinceSweep = 0;
        for (int i = owners.Count - 1; i >= 0; i--)
        {
            var go = owners[i];
            if (!go.IsDestroyed) continue;
            if (go.RendererState is SubtreeBox box) (box.MadeForRuns ? withRuns : plain).Push(box);
            go.RendererState = null;
            owners[i] = owners[^1];
            owners.RemoveAt(owners.Count - 1);
        }
    }
}
