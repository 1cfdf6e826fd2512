using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.App.Rendering;

/// <summary>One world visual to draw: a shape or a world text, with its sort keys.</summary>
public readonly record struct WorldItem(Component Visual, int Layer, int Order, int TreeIndex);

/// <summary>
/// The world's visuals of one frame in draw order: every enabled <see cref="Shape"/> and
/// <see cref="WorldText"/> on an active object that is not part of the interface (no object with a
/// <see cref="UiRect"/> above it or on it), sorted by layer, then order, then place in the tree.
/// What the camera does not show is left out: a subtree whose box lies off the screen is not walked at all, and a
/// visual whose box lies off it, or a shape that is wholly transparent, is not listed. An object whose inside has
/// stood still for <see cref="SteadyFrames"/> frames is boxed by the list itself (<see cref="SubtreeBox"/>: worked out
/// from its visuals once, in its own units, so it moves and turns with it), and of its many children only the runs the
/// screen reaches are walked; one whose inside changes uses the box it declares (<see cref="GameObject.VisualExtent"/>),
/// if any. A subtree whose box the screen holds whole lists its visuals without looking at each one's place.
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

    /// <summary>
    /// The widest a character of a world text can be, in font sizes: a text's box allows this much for each character
    /// (the fonts' widest glyphs are about one size wide), so it holds the text whatever font draws it.
    /// </summary>
    private const float MostCharacterWidth = 1.5f;

    /// <summary>Frames an object's inside must stand still before the list boxes it.</summary>
    public const int SteadyFrames = 30;

    private readonly SubtreeBoxPool boxes = new();
    private WorldItem[] items = new WorldItem[256];
    private int count;
    private int treeIndex;
    private long epoch;
    private OrthoCamera camera = null!;
    // The visible world, and the same a pixel wider all round so that rounding never culls what the screen reaches.
    private Vector2 screenMin, screenMax, viewMin, viewMax;

    public ReadOnlySpan<WorldItem> Items => items.AsSpan(0, count);

    /// <summary>
    /// Visuals the last collection looked at: those in subtrees the screen reaches (listed or not) and those whose
    /// boxes it worked out for a subtree that came to stand still.
    /// </summary>
    public int Walked { get; private set; }

    /// <summary>Boxes of subtrees and of runs of children the last collection held against the screen.</summary>
    public int BoxesTested { get; private set; }

    public void Collect(Scene scene)
    {
        count = 0;
        treeIndex = 0;
        Walked = 0;
        BoxesTested = 0;
        camera = scene.Camera;
        epoch = scene.NextVisualEpoch();
        boxes.Tick();
        var (left, bottom, right, top) = camera.VisibleBounds;
        float pixel = 1f / camera.PixelsPerUnit;
        screenMin = new Vector2(left, bottom);
        screenMax = new Vector2(right, top);
        viewMin = screenMin - new Vector2(pixel);
        viewMax = screenMax + new Vector2(pixel);
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        items.AsSpan(0, count).Sort(ByDrawOrder);
    }

    /// <summary>Whether the walk goes into the object at all: active, alive and not part of the interface.</summary>
    private static bool InWorld(GameObject go) => go.ActiveSelf && !go.IsDestroyed && go.GetComponent<UiRect>() is null;

    /// <summary>
    /// Lists the object's visuals and walks on into its children; <paramref name="inside"/>: the object lies in a still
    /// subtree whose box the screen holds whole, so every visual under it is on the screen.
    /// </summary>
    private void Visit(Transform t, bool inside = false)
    {
        var go = t.GameObject;
        if (!InWorld(go)) return;
        SubtreeBox? box = null;
        Vector2 localViewMin = default, localViewMax = default;
        if (!inside)
        {
            if (t.ChildCount >= 2 && Steady(go) && Frame(t, out var frame, out var scale))
            {
                // Still inside (it may move as a whole): its own box, and the screen taken into its units.
                box = BoxOf(t, frame, scale);
                frame.Box(viewMin, viewMax, out localViewMin, out localViewMax);
                BoxesTested++;
                if (!Overlap(box.Min, box.Max, localViewMin, localViewMax)) return;
                DeclaredBox(t, (box.Min, box.Max), out var min, out var max);
                inside = Within(min, max, screenMin, screenMax);
            }
            else if (go.VisualExtent is { } extent)
            {
                BoxesTested++;
                DeclaredBox(t, extent, out var min, out var max);
                if (!OnScreen(min, max)) return;
            }
        }
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Shape s when s.Enabled:
                    Walked++;
                    if (Shows(s) && (inside ? HasSize(s) : ShapeOnScreen(s))) Add(new WorldItem(s, s.Layer, s.Order, treeIndex++));
                    break;
                case WorldText w when w.Enabled:
                    Walked++;
                    if (inside || TextOnScreen(w)) Add(new WorldItem(w, w.Layer, w.Order, treeIndex++));
                    break;
            }
        }
        var children = t.Children;
        if (!inside && box is { HasRuns: true }) VisitRun(children, box, 0, 0, children.Count, localViewMin, localViewMax);
        else
            for (int i = 0; i < children.Count; i++) Visit(children[i], inside);
    }

    /// <summary>
    /// Walks the children [lo, hi) of a still object whose run box at <paramref name="node"/> the screen (taken into the
    /// object's units) reaches, in order.
    /// </summary>
    private void VisitRun(ListView<Transform> children, SubtreeBox box, int node, int lo, int hi, Vector2 localViewMin, Vector2 localViewMax)
    {
        // A single child is held against the screen by its own visit (its box, or its visuals).
        if (hi - lo == 1)
        {
            Visit(children[lo]);
            return;
        }
        BoxesTested++;
        if (!Overlap(box.RunMin[node], box.RunMax[node], localViewMin, localViewMax)) return;
        int mid = (lo + hi) / 2;
        VisitRun(children, box, node + 1, lo, mid, localViewMin, localViewMax);
        VisitRun(children, box, SubtreeBox.SecondHalf(node, lo, mid), mid, hi, localViewMin, localViewMax);
    }

    /// <summary>
    /// Whether nothing under the object has changed for <see cref="SteadyFrames"/> frames: only then is its box worked
    /// out, so that what changes now and then is not boxed again and again.
    /// </summary>
    private bool Steady(GameObject go) => go.SubtreeChangedAt < epoch - SteadyFrames;

    private static bool Frame(Transform t, out LocalFrame frame, out Vector2 scale)
    {
        t.World(out var position, out _, out var scale3);
        scale = new Vector2(scale3.X, scale3.Y);
        return LocalFrame.Of(position, t.Right, scale, out frame);
    }

    /// <summary>The box of an object that is still inside: kept from an earlier frame while it holds, else worked out now.</summary>
    private SubtreeBox BoxOf(Transform t, in LocalFrame frame, Vector2 scale)
    {
        var go = t.GameObject;
        var box = boxes.Of(go, runs: t.ChildCount >= SubtreeBox.RunsFrom);
        if (box.Holds(go.SubtreeChangedAt, scale)) return box;
        Vector2 min = SubtreeBox.EmptyMin, max = SubtreeBox.EmptyMax;
        OwnVisuals(go, frame, ref min, ref max);
        var children = t.Children;
        box.SizeRuns(children.Count);
        if (box.HasRuns)
        {
            Run(children, box, frame, 0, 0, children.Count);
            min = Vector2.Min(min, box.RunMin[0]);
            max = Vector2.Max(max, box.RunMax[0]);
        }
        else
            for (int i = 0; i < children.Count; i++) Subtree(children[i], frame, ref min, ref max);
        box.Min = min;
        box.Max = max;
        box.At = epoch;
        box.Scale = scale;
        return box;
    }

    /// <summary>Works out the box of the run of children [lo, hi) at <paramref name="node"/> and of its halves.</summary>
    private void Run(ListView<Transform> children, SubtreeBox box, in LocalFrame frame, int node, int lo, int hi)
    {
        Vector2 min = SubtreeBox.EmptyMin, max = SubtreeBox.EmptyMax;
        if (hi - lo == 1) Subtree(children[lo], frame, ref min, ref max);
        else
        {
            int mid = (lo + hi) / 2, second = SubtreeBox.SecondHalf(node, lo, mid);
            Run(children, box, frame, node + 1, lo, mid);
            Run(children, box, frame, second, mid, hi);
            min = Vector2.Min(box.RunMin[node + 1], box.RunMin[second]);
            max = Vector2.Max(box.RunMax[node + 1], box.RunMax[second]);
        }
        box.RunMin[node] = min;
        box.RunMax[node] = max;
    }

    /// <summary>Grows [min, max] (in the frame's units) by every visual the walk would reach in the subtree.</summary>
    private void Subtree(Transform t, in LocalFrame frame, ref Vector2 min, ref Vector2 max)
    {
        var go = t.GameObject;
        if (!InWorld(go)) return;
        OwnVisuals(go, frame, ref min, ref max);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Subtree(children[i], frame, ref min, ref max);
    }

    /// <summary>Grows [min, max] (in the frame's units) by the object's own visuals, each as the circle that holds it turned any way.</summary>
    private void OwnVisuals(GameObject go, in LocalFrame frame, ref Vector2 min, ref Vector2 max)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Vector2 a, b;
            switch (components[i])
            {
                case Shape s when s.Enabled:
                    Walked++;
                    if (!ShapeBox(s, out a, out b)) continue;
                    break;
                case WorldText w when w.Enabled:
                    Walked++;
                    TextBox(w, out a, out b);
                    break;
                default:
                    continue;
            }
            var centre = frame.Point((a + b) * 0.5f);
            var reach = new Vector2(frame.Radius(((b - a) * 0.5f).Length()));
            min = Vector2.Min(min, centre - reach);
            max = Vector2.Max(max, centre + reach);
        }
    }

    /// <summary>Whether anything of the shape would show: a shape faded out entirely, or of clear colours, draws nothing.</summary>
    private static bool Shows(Shape s) => s.Alpha > 0f && (s.Color.A > 0 || (s.Outline.A > 0 && s.OutlineWidth > 0f));

    private static bool HasSize(Shape s)
    {
        var scale = s.Transform.LossyScale;
        return s.Size.X * scale.X != 0f && s.Size.Y * scale.Y != 0f;
    }

    private bool ShapeOnScreen(Shape s) => ShapeBox(s, out var min, out var max) && OnScreen(min, max);

    private bool TextOnScreen(WorldText w)
    {
        TextBox(w, out var min, out var max);
        return OnScreen(min, max);
    }

    /// <summary>The world box of a shape turned any way about its object; false when it has no size.</summary>
    private static bool ShapeBox(Shape shape, out Vector2 min, out Vector2 max)
    {
        var t = shape.Transform;
        Vector3 scale = t.LossyScale;
        float w = shape.Size.X * scale.X, h = shape.Size.Y * scale.Y;
        float ax = -shape.Pivot.X * w, ay = -shape.Pivot.Y * h;
        float reachX = MathF.Max(MathF.Abs(ax), MathF.Abs(ax + w)), reachY = MathF.Max(MathF.Abs(ay), MathF.Abs(ay + h));
        var reach = new Vector2(MathF.Sqrt(reachX * reachX + reachY * reachY));
        var centre = Flat(t.Position);
        min = centre - reach;
        max = centre + reach;
        return w != 0f && h != 0f;
    }

    /// <summary>A world box that holds a text: as wide as its characters can be at its size, about its object.</summary>
    private static void TextBox(WorldText text, out Vector2 min, out Vector2 max)
    {
        var t = text.Transform;
        float size = text.FontSize * MathF.Abs(t.LossyScale.Y);
        var chars = text.Chars;
        int lines = 1 + chars.Count('\n');
        var half = new Vector2(chars.Length * size * MostCharacterWidth * 0.5f, lines * size);
        var centre = Flat(t.Position);
        min = centre - half;
        max = centre + half;
    }

    /// <summary>The world box of a box declared in the object's own units, turned any way and scaled with it.</summary>
    private static void DeclaredBox(Transform t, (Vector2 Min, Vector2 Max) extent, out Vector2 min, out Vector2 max)
    {
        Vector3 scale = t.LossyScale;
        var half = (extent.Max - extent.Min) * 0.5f * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var reach = new Vector2(half.Length());
        var centre = Flat(t.TransformPoint(new Vector3((extent.Min + extent.Max) * 0.5f, 0f)));
        min = centre - reach;
        max = centre + reach;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private bool OnScreen(Vector2 min, Vector2 max) => Overlap(min, max, viewMin, viewMax);

    private static bool Within(Vector2 min, Vector2 max, Vector2 outerMin, Vector2 outerMax) =>
        min.X >= outerMin.X && min.Y >= outerMin.Y && max.X <= outerMax.X && max.Y <= outerMax.Y;

    private static bool Overlap(Vector2 min, Vector2 max, Vector2 otherMin, Vector2 otherMax) =>
        max.X >= otherMin.X && min.X <= otherMax.X && max.Y >= otherMin.Y && min.Y <= otherMax.Y;

    public static bool OffScreen(Vector2 c, float halfWidth, float halfHeight, OrthoCamera camera) =>
        c.X + halfWidth < 0f || c.X - halfWidth > camera.ScreenWidth || c.Y + halfHeight < 0f || c.Y - halfHeight > camera.ScreenHeight;

    private void Add(WorldItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }
}
