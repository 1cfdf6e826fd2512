using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.App.Rendering;

/// <summary>
/// One interface element to draw: an <see cref="Image"/>, a <see cref="Label"/> or a <see cref="LineGraph"/>, its rectangle in screen
/// pixels, its opacity from the faders above it, the squash scale of the buttons above it (for text
/// size) and the index of the clip rectangle it is drawn in (-1: none).
/// </summary>
public readonly record struct UiItem(Component Element, Rect Pixels, float Alpha, float Scale, int Clip);

/// <summary>
/// The interface of one frame in draw order: depth first through the tree, skipping inactive subtrees
/// and fully faded ones. A <see cref="Fader"/> multiplies the opacity of everything under it; a
/// <see cref="Button"/> scales its own rectangle and its children's about its centre by its press squash;
/// a scroll view on an element clips what lies under it to the element. Reused from frame to frame.
/// </summary>
public sealed class UiDrawList
{
    /// <summary>Below this opacity nothing of a subtree would show (less than half a colour step).</summary>
    private const float Invisible = 0.5f / 255f;

    private readonly List<Rect> clips = new();
    private UiItem[] items = new UiItem[128];
    private int count;
    private float pixelsPerUnit;

    public ReadOnlySpan<UiItem> Items => items.AsSpan(0, count);

    /// <summary>Clip rectangles in screen pixels, already cut by the clips around them.</summary>
    public IReadOnlyList<Rect> Clips => clips;

    /// <summary>Maps canvas points: p * Scale + Offset (the squash of the buttons passed so far).</summary>
    private readonly record struct Mapping(float Scale, Vector2 Offset)
    {
        public static readonly Mapping Identity = new(1f, Vector2.Zero);

        public Rect Apply(Rect r) => new(r.X * Scale + Offset.X, r.Y * Scale + Offset.Y, r.Width * Scale, r.Height * Scale);

        /// <summary>This mapping after scaling by s about the canvas point c.</summary>
        public Mapping ScaledAbout(Vector2 c, float s) => new(Scale * s, c * (1f - s) * Scale + Offset);
    }

    public void Collect(Scene scene)
    {
        count = 0;
        clips.Clear();
        pixelsPerUnit = scene.Ui.Scale;
        var roots = scene.Roots;
        var bounds = scene.Ui.Bounds;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], 1f, Mapping.Identity, -1, bounds, Vector2.One);
    }

    /// <summary>
    /// One element and what lies under it; each is laid out once, inside the rectangle and scale of its nearest
    /// laid-out ancestor, handed down the walk. The world's subtrees, which hold no interface, are not walked.
    /// </summary>
    private void Visit(Transform t, float alpha, Mapping map, int clip, Rect parentRect, Vector2 parentScale)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || go.HoldsNoInterface) return;
        var fader = go.GetComponent<Fader>();
        if (fader is not null && fader.Enabled) alpha *= Math.Clamp(fader.Alpha, 0f, 1f);
        if (alpha < Invisible) return;

        var rect = go.GetComponent<UiRect>();
        if (rect is not null)
        {
            rect.LayoutIn(parentRect, parentScale, out Rect canvas, out var layoutScale);
            (parentRect, parentScale) = (canvas, layoutScale);
            var button = go.GetComponent<Button>();
            if (button is not null)
            {
                float s = button.VisualScale;
                if (s != 1f) map = map.ScaledAbout(canvas.Center, s);
            }
            Rect px = map.Apply(canvas).Scaled(pixelsPerUnit);
            var image = go.GetComponent<Image>();
            // Texts and outlines grow and shrink with the element's own and its parents' scale.
            float contentScale = map.Scale * layoutScale.Y;
            if (image is not null && image.Enabled) Add(new UiItem(image, px, alpha, contentScale, clip));
            var label = go.GetComponent<Label>();
            if (label is not null && label.Enabled && !label.Chars.IsEmpty) Add(new UiItem(label, px, alpha, contentScale, clip));
            var graph = go.GetComponent<LineGraph>();
            if (graph is not null && graph.Enabled && graph.Count >= 2) Add(new UiItem(graph, px, alpha, contentScale, clip));
            var scroll = go.GetComponent<ScrollView>();
            if (scroll is not null && scroll.Enabled && !scroll.World)
            {
                clips.Add(clip >= 0 ? Intersect(clips[clip], px) : px);
                clip = clips.Count - 1;
            }
        }

        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], alpha, map, clip, parentRect, parentScale);
    }

    private void Add(UiItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.Right, b.Right), y1 = MathF.Min(a.Bottom, b.Bottom);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
