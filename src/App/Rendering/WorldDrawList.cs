using DrivingRange.Engine;

namespace DrivingRange.App.Rendering;

/// <summary>One world visual to draw: a shape or a world text, with its sort keys.</summary>
public readonly record struct WorldItem(Component Visual, int Layer, int Order, int TreeIndex);

/// <summary>
/// The world's visuals of one frame in draw order: every enabled <see cref="Shape"/> and
/// <see cref="WorldText"/> on an active object that is not part of the interface (no object with a
/// <see cref="UiRect"/> above it or on it), sorted by layer, then order, then place in the tree.
/// The list is reused from frame to frame.
/// </summary>
public sealed class WorldDrawList
{
    private static readonly Comparison<WorldItem> ByDrawOrder = (x, y) =>
    {
        int c = x.Layer.CompareTo(y.Layer);
        if (c != 0) return c;
        c = x.Order.CompareTo(y.Order);
        return c != 0 ? c : x.TreeIndex.CompareTo(y.TreeIndex);
    };

    private WorldItem[] items = new WorldItem[256];
    private int count;
    private int treeIndex;

    public ReadOnlySpan<WorldItem> Items => items.AsSpan(0, count);

    public void Collect(Scene scene)
    {
        count = 0;
        treeIndex = 0;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        items.AsSpan(0, count).Sort(ByDrawOrder);
    }

    private void Visit(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || go.GetComponent<UiRect>() is not null) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Shape s when s.Enabled:
                    Add(new WorldItem(s, s.Layer, s.Order, treeIndex++));
                    break;
                case WorldText w when w.Enabled:
                    Add(new WorldItem(w, w.Layer, w.Order, treeIndex++));
                    break;
            }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }

    private void Add(WorldItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }
}
