using System.Numerics;

namespace DrivingRange.Engine;

/// <summary>
/// A view that scrolls over a larger content: the offset of the view is kept between the content's
/// minimum and maximum. A scroll view on a UI element scrolls when the pointer drags or wheels over it;
/// one marked <see cref="World"/> scrolls the world camera when nothing else takes the pointer. An interface
/// view with a <see cref="Content"/> element lays it out itself: the content hangs from the view's top, moved up
/// by the offset, and can scroll as far as it is taller than the view.
/// </summary>
public sealed class ScrollView : Component
{
    public Vector2 Offset;
    public Vector2 Min;
    public Vector2 Max;
    public bool Horizontal = true;
    public bool Vertical = true;
    /// <summary>Scrolls the world camera rather than an interface list.</summary>
    public bool World
    {
        get => world;
        set
        {
            if (!Changes(ref world, value)) return;
            NoteCatchingChange();
            Wake();
        }
    }

    private bool world;

    internal override PointerRole PointerRole => PointerRole.Catches;
    /// <summary>Content units scrolled per wheel notch.</summary>
    public float WheelStep = 1f;
    /// <summary>The element that scrolls inside an interface view (anchored to the view's top), if any.</summary>
    public UiRect? Content
    {
        get => content;
        set
        {
            content = value;
            laidOutAt = -1;
            Wake();
        }
    }

    private UiRect? content;

    // The interface as it stood and the offset when the content was last laid out: while neither moves, the
    // content's height, the view's and where the content hangs are what they were.
    private long laidOutAt = -1;
    private Vector2 laidOutOffset;

    protected internal override void Update()
    {
        // A view of the world, or one with nothing to lay out, has nothing to do a frame: the camera follows its offset.
        if (content is null || world) { Rest(); return; }
        if (laidOutAt == Scene.InterfaceVersion && laidOutOffset == Offset) return;
        var view = GameObject.GetComponent<UiRect>();
        if (view is null) return;
        float overflow = content.GetRect().Height - view.GetRect().Height;
        SetExtent(Vector2.Zero, new Vector2(0f, MathF.Max(0f, overflow)));
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, -Offset.Y);
        laidOutAt = Scene.InterfaceVersion;
        laidOutOffset = Offset;
    }

    public void ScrollBy(Vector2 delta)
    {
        var o = Offset + new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        Offset = Clamp(o);
    }

    public void SetExtent(Vector2 min, Vector2 max)
    {
        Min = min;
        Max = Vector2.Max(min, max);
        Offset = Clamp(Offset);
    }

    public Vector2 Clamp(Vector2 o) => Vector2.Clamp(o, Min, Max);
}
