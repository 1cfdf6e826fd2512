using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.App.Rendering;

/// <summary>One world visual to draw: a shape or a world text, with its sort keys.</summary>
public readonly record struct WorldItem(Component Visual, int Layer, int Order, int TreeIndex);

/// <summary>
/// The world's visuals of one frame in draw order: every enabled <see cref="Shape"/> and
/// <see cref="WorldText"/> on an active object that is not part of the interface (no object with a
/// <see cref="UiRect"/> above it or on it), sorted by layer, then order, then place in the tree.
/// What the camera does not show is left out: a subtree whose <see cref="GameObject.VisualExtent"/> lies off the
/// screen is not walked at all, and a shape whose box lies off it, or that is wholly transparent, is not listed
/// (a text is measured, and so culled, by the renderer). The list is reused from frame to frame.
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
    private OrthoCamera camera = null!;

    public ReadOnlySpan<WorldItem> Items => items.AsSpan(0, count);

    /// <summary>Visuals the last collection looked at (enabled, on active objects, in subtrees the screen reaches).</summary>
    public int Walked { get; private set; }

    public void Collect(Scene scene)
    {
        count = 0;
        treeIndex = 0;
        Walked = 0;
        camera = scene.Camera;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        items.AsSpan(0, count).Sort(ByDrawOrder);
    }

    private void Visit(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || go.GetComponent<UiRect>() is not null) return;
        if (go.VisualExtent is { } extent && OffScreen(t, extent.Min, extent.Max)) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Shape s when s.Enabled:
                    Walked++;
                    if (Shows(s) && !ShapeOffScreen(s)) Add(new WorldItem(s, s.Layer, s.Order, treeIndex++));
                    break;
                case WorldText w when w.Enabled:
                    Walked++;
                    Add(new WorldItem(w, w.Layer, w.Order, treeIndex++));
                    break;
            }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }

    /// <summary>Whether anything of the shape would show: a shape faded out entirely, or of clear colours, draws nothing.</summary>
    private static bool Shows(Shape s) => s.Alpha > 0f && (s.Color.A > 0 || (s.Outline.A > 0 && s.OutlineWidth > 0f));

    /// <summary>Whether the shape's box, turned any way about its object, lies wholly off the screen (or has no size).</summary>
    private bool ShapeOffScreen(Shape shape)
    {
        var t = shape.Transform;
        Vector3 scale = t.LossyScale;
        float w = shape.Size.X * scale.X, h = shape.Size.Y * scale.Y;
        if (w == 0f || h == 0f) return true;
        float ax = -shape.Pivot.X * w, ay = -shape.Pivot.Y * h;
        float reachX = MathF.Max(MathF.Abs(ax), MathF.Abs(ax + w)), reachY = MathF.Max(MathF.Abs(ay), MathF.Abs(ay + h));
        float reach = MathF.Sqrt(reachX * reachX + reachY * reachY) * camera.PixelsPerUnit;
        return OffScreen(camera.WorldToScreen(t.Position), reach, reach, camera);
    }

    /// <summary>Whether a box of the object's own units, turned and scaled with it, lies wholly off the screen.</summary>
    private bool OffScreen(Transform t, Vector2 min, Vector2 max)
    {
        Vector3 scale = t.LossyScale;
        var half = (max - min) * 0.5f * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        float reach = half.Length() * camera.PixelsPerUnit;
        var centre = t.TransformPoint(new Vector3((min + max) * 0.5f, 0f));
        return OffScreen(camera.WorldToScreen(centre), reach, reach, camera);
    }

    public static bool OffScreen(Vector2 c, float halfWidth, float halfHeight, OrthoCamera camera) =>
        c.X + halfWidth < 0f || c.X - halfWidth > camera.ScreenWidth || c.Y + halfHeight < 0f || c.Y - halfHeight > camera.ScreenHeight;

    private void Add(WorldItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }
}
