namespace DrivingRange.Engine;

/// <summary>
/// One finished object of a kind kept hidden under a holder, to be sent out again instead of building a new one:
/// what finishes is handed here rather than destroyed, and is taken back once its updates have wound down (so it
/// takes its turn after everything already there, as a new one would). One is kept; another one finishing
/// meanwhile is destroyed as before. Putting its state back is the taker's work.
/// </summary>
public sealed class KeptForReuse<T>(Transform holder, Func<T, GameObject> rootOf) where T : class
{
    private T? kept;

    /// <summary>The kept one, shown again at the end of <paramref name="parent"/>'s children; null when none is ready.</summary>
    public T? TakeBack(Transform parent)
    {
        if (kept is not { } item || !rootOf(item).IsDormant) return null;
        kept = null;
        var root = rootOf(item).Transform;
        root.SetParent(parent, worldPositionStays: false);
        root.SetAsLastSibling();
        root.GameObject.SetActive(true);
        return item;
    }

    /// <summary>A finished one: hidden and kept, or destroyed when one is kept already.</summary>
    public void Finished(T item)
    {
        var root = rootOf(item);
        if (kept is not null)
        {
            root.Scene.Destroy(root);
            return;
        }
        root.SetActive(false);
        root.Transform.SetParent(holder, worldPositionStays: false);
        kept = item;
    }
}
