using System.Numerics;

namespace DrivingRange.Engine;

/// <summary>
/// Where a UI element sits inside its parent: anchors (fractions of the parent, (0, 0) top left), a pivot,
/// a position of the pivot relative to the anchors, and a size added to the anchored area. An element with
/// both anchors at one point keeps its size; anchors spread apart stretch it with the parent.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition, sizeDelta = new(100, 100);

    // Where the element lies decides what the pointer finds under it; setting the same value again tells nothing.
    public Vector2 AnchorMin { get => anchorMin; set { if (Changes(ref anchorMin, value)) NoteInterfaceChange(); } }
    public Vector2 AnchorMax { get => anchorMax; set { if (Changes(ref anchorMax, value)) NoteInterfaceChange(); } }
    public Vector2 Pivot { get => pivot; set { if (Changes(ref pivot, value)) NoteInterfaceChange(); } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { if (Changes(ref anchoredPosition, value)) NoteInterfaceChange(); } }
    public Vector2 SizeDelta { get => sizeDelta; set { if (Changes(ref sizeDelta, value)) NoteInterfaceChange(); } }

    internal override PointerRole PointerRole => PointerRole.Shapes;

    /// <summary>The element's rectangle in canvas units.</summary>
    public Rect GetRect()
    {
        Layout(out var rect, out _);
        return rect;
    }

    /// <summary>
    /// Lays the element out inside its parent's rectangle. A parent's scale carries down: offsets and sizes
    /// of its children are scaled with it, so a panel that grows in grows with everything on it.
    /// </summary>
    public void Layout(out Rect rect, out Vector2 scale)
    {
        Rect parent;
        Vector2 ps;
        var p = ParentRectTransform();
        if (p is null) { parent = Scene.Ui.Bounds; ps = Vector2.One; }
        else p.Layout(out parent, out ps);
        LayoutIn(parent, ps, out rect, out scale);
    }

    /// <summary>Lays the element out inside a parent rectangle and scale already known (a walk down the tree).</summary>
    public void LayoutIn(Rect parent, Vector2 ps, out Rect rect, out Vector2 scale)
    {
        float ax0 = parent.X + parent.Width * AnchorMin.X, ay0 = parent.Y + parent.Height * AnchorMin.Y;
        float ax1 = parent.X + parent.Width * AnchorMax.X, ay1 = parent.Y + parent.Height * AnchorMax.Y;
        float w = ax1 - ax0 + SizeDelta.X * ps.X, h = ay1 - ay0 + SizeDelta.Y * ps.Y;
        float px = ax0 + (ax1 - ax0) * Pivot.X + AnchoredPosition.X * ps.X;
        float py = ay0 + (ay1 - ay0) * Pivot.Y + AnchoredPosition.Y * ps.Y;
        var own = Transform.LocalScale;
        float sw = w * own.X, sh = h * own.Y;
        rect = new Rect(px - sw * Pivot.X, py - sh * Pivot.Y, sw, sh);
        scale = new Vector2(ps.X * own.X, ps.Y * own.Y);
    }

    private UiRect? ParentRectTransform()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var r = t.GameObject.GetComponent<UiRect>();
            if (r is not null) return r;
        }
        return null;
    }

    /// <summary>Anchors the element at a corner or edge point with a fixed size.</summary>
    public static UiRect At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) => new()
    {
        AnchorMin = anchor,
        AnchorMax = anchor,
        Pivot = pivot ?? anchor,
        AnchoredPosition = position,
        SizeDelta = size,
    };

    /// <summary>Stretches the element over its parent, inset by the given margins.</summary>
    public static UiRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        Pivot = new(0.5f, 0.5f),
        AnchoredPosition = new((left - right) * 0.5f, (top - bottom) * 0.5f),
        SizeDelta = new(-(left + right), -(top + bottom)),
    };
}
