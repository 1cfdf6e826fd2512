using System.Numerics;

namespace DrivingRange.Engine;

/// <summary>
/// Delivers the pointer to the topmost target: an interface element first (a button is pressed, a panel
/// just swallows the press), then a clickable object in the world. A press that moves further than a few
/// pixels becomes a drag and scrolls the view under it; the wheel scrolls too.
/// </summary>
public sealed class InputRouter
{
    /// <summary>Pixels the pointer may move before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly Scene scene;
    private readonly List<Component> uiHits = new();
    private ScrollView? uiScrollOnTop;
    private Component? pressed;
    private ScrollView? dragTarget;
    private Vector2 pressStart, last;
    private bool dragging;

    public InputRouter(Scene scene) => this.scene = scene;

    public bool Dragging => dragging;

    /// <summary>Told of every click the pointer delivers, after the target ran it (for a press sound, say).</summary>
    public Action<Component>? Clicked;

    /// <summary>What the pointer rests on while no button is held: a button or a clickable object, else null.</summary>
    public Component? Hovered { get; private set; }

    /// <summary>The hint of what the pointer rests on while no button is held (the element on top, or one it lies in), else null.</summary>
    public HoverHint? HoveredHint { get; private set; }

    private readonly List<PointerEvent> events = new();
    private const int HoverRefreshFrames = 10;
    private Vector2 hoverPointer = new(float.NaN, float.NaN);
    private int sinceHover;

    internal void Route()
    {
        var input = scene.Input;
        input.CollectPointerEvents(events);
        foreach (var e in events)
        {
            if (e.Down) Press(e.Position);
            else Release(e.Position);
        }
        var p = input.Pointer;
        if (input.PointerHeld && events.Count == 0 && (pressed is not null || dragTarget is not null))
        {
            if (!dragging && Vector2.Distance(p, pressStart) > DragThreshold && dragTarget is not null)
            {
                dragging = true;
                pressed = null;
            }
            if (dragging) Scroll(dragTarget!, p - last);
        }
        // A slider follows the pointer for as long as the press that began on it is held.
        if (input.PointerHeld && !dragging && pressed is Button { OnHold: { } hold } held && held.IsActiveAndEnabled)
            hold(scene.Ui.ScreenToCanvas(p));
        last = p;
        // What lies under a resting pointer changes rarely: it is looked for again when the pointer moves,
        // after a press or a release, and a few times a second (carts drive under it, popups open over it).
        // Without a pointer (a headless run) nothing lies under it.
        if (!input.PointerPresent)
        {
            if (Hovered is not null || HoveredHint is not null) { UpdateHover(null); HoveredHint = null; }
        }
        else if (p != hoverPointer || events.Count > 0 || ++sinceHover >= HoverRefreshFrames)
        {
            hoverPointer = p;
            sinceHover = 0;
            scene.Work.HoverSearches++;
            var top = input.PointerHeld ? null : TopmostAt(p);
            UpdateHover(top);
            HoveredHint = input.PointerHeld ? null : HintOf(top);
        }

        if (input.Wheel != 0f || input.WheelX != 0f) Wheel(p, input.Wheel, input.WheelX);
    }

    private void Press(Vector2 p)
    {
        pressStart = last = p;
        dragging = false;
        pressed = TopmostAt(p);
        dragTarget = ScrollTargetAt(p);
    }

    private void Release(Vector2 p)
    {
        if (!dragging && pressed is not null && pressed.IsActiveAndEnabled && TopmostAt(p) == pressed)
        {
            if (pressed is Button b) b.Click();
            else if (pressed is Clickable c) c.Click();
            Clicked?.Invoke(pressed);
        }
        pressed = null;
        dragTarget = null;
        dragging = false;
    }

    /// <summary>The button on top at this point, or, where no interface element catches the pointer, the clickable object there.</summary>
    private Component? TopmostAt(Vector2 p) => TopmostUi(p, out bool overUi) ?? (overUi ? null : TopmostClickable(p));

    /// <summary>
    /// The hint of the element on top at the last search (or of an element it lies in), or, where no element caught
    /// the pointer, of the clickable object there.
    /// </summary>
    private HoverHint? HintOf(Component? top)
    {
        Transform? from = uiHits.Count > 0 ? uiHits[^1].Transform : top?.Transform;
        for (var t = from; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<HoverHint>() is { Enabled: true } hint) return hint;
        return null;
    }

    private void UpdateHover(Component? now)
    {
        if (now == Hovered) return;
        if (Hovered is Button before) before.Hovered = false;
        Hovered = now;
        if (now is Button after) after.Hovered = true;
    }

    /// <summary>
    /// The wheel scrolls what lies under the pointer as a desktop user expects: turned away from the user it
    /// shows what lies higher up (a list's top, the far end of the range), turned towards the user what lies
    /// lower down; a view that only scrolls sideways moves right for a turn towards the user.
    /// </summary>
    private void Wheel(Vector2 p, float wheel, float wheelX)
    {
        var target = ScrollTargetAt(p);
        if (target is null) return;
        float step = target.WheelStep;
        Vector2 delta;
        if (target.Horizontal && !target.Vertical) delta = new Vector2((-wheel + wheelX) * step, 0);
        // The world's y grows upwards, the interface's downwards.
        else delta = new Vector2(wheelX * step, (target.World ? wheel : -wheel) * step);
        target.ScrollBy(delta);
    }

    private void Scroll(ScrollView view, Vector2 screenDelta)
    {
        if (view.World)
        {
            float ppu = scene.Camera.PixelsPerUnit;
            view.ScrollBy(new Vector2(-screenDelta.X / ppu, screenDelta.Y / ppu));
        }
        else
        {
            view.ScrollBy(-screenDelta / scene.Ui.Scale);
        }
    }

    /// <summary>The topmost button under the pointer (null if a panel covers it); overUi tells whether any element caught it.</summary>
    public Component? TopmostUi(Vector2 screen, out bool overUi)
    {
        CollectUi(screen);
        overUi = uiHits.Count > 0;
        if (!overUi) return null;
        var top = uiHits[^1];
        return top is Button ? top : null;
    }

    /// <summary>
    /// Fills <see cref="uiHits"/> with the elements that catch the pointer at this point, in tree order (the last
    /// is on top), and notes the interface scroll view that the topmost of them lies in, if any.
    /// </summary>
    private void CollectUi(Vector2 screen)
    {
        var canvas = scene.Ui.ScreenToCanvas(screen);
        uiHits.Clear();
        uiScrollOnTop = null;
        var bounds = scene.Ui.Bounds;
        foreach (var root in scene.Roots) CollectUi(root, canvas, 1f, null, bounds, Vector2.One);
    }

    /// <summary>
    /// One element and what lies under it, each laid out once inside the rectangle and scale its nearest laid-out
    /// ancestor had (handed down the walk rather than worked out again for every element).
    /// </summary>
    private void CollectUi(Transform t, Vector2 canvas, float alpha, ScrollView? enclosing, Rect parentRect, Vector2 parentScale)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed || go.HoldsNoInterface) return;
        var fader = go.GetComponent<Fader>();
        if (fader is not null)
        {
            alpha *= fader.Alpha;
            if (alpha <= 0.01f && fader.HiddenLetsPointerThrough) return;
        }
        var rect = go.GetComponent<UiRect>();
        if (rect is not null)
        {
            rect.LayoutIn(parentRect, parentScale, out parentRect, out parentScale);
            bool inside = parentRect.Contains(canvas);
            var scroll = go.GetComponent<ScrollView>();
            if (inside && scroll is not null && scroll.Enabled && !scroll.World)
                uiScrollOnTop = enclosing = scroll;
            var button = go.GetComponent<Button>();
            var image = go.GetComponent<Image>();
            bool catches = (button is not null && button.Interactable && button.Enabled) || (image is not null && image.CatchesPointer && image.Enabled);
            if (catches && inside)
            {
                uiHits.Add(button ?? (Component)image!);
                // What lies on top decides what a drag scrolls: a panel outside any list scrolls nothing.
                uiScrollOnTop = enclosing;
            }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) CollectUi(children[i], canvas, alpha, enclosing, parentRect, parentScale);
    }

    public Clickable? TopmostClickable(Vector2 screen)
    {
        var all = scene.ComponentsOf(typeof(Clickable));
        if (all is null) return null;
        var world = scene.Camera.ScreenToWorld(screen);
        Clickable? best = null;
        for (int i = 0; i < all.Count; i++)
        {
            var c = (Clickable)all[i];
            if (c.Destroyed || !c.IsActiveAndEnabled || !c.Contains(world)) continue;
            if (best is null || c.Layer > best.Layer || (c.Layer == best.Layer && c.Order >= best.Order)) best = c;
        }
        return best;
    }

    /// <summary>
    /// What a drag or the wheel at this point scrolls: the interface scroll view on top there, else, when no
    /// element catches the pointer, the world view.
    /// </summary>
    private ScrollView? ScrollTargetAt(Vector2 screen)
    {
        CollectUi(screen);
        if (uiScrollOnTop is not null) return uiScrollOnTop;
        if (uiHits.Count > 0) return null;
        foreach (var s in scene.FindComponents<ScrollView>())
            if (s.World && s.IsActiveAndEnabled) return s;
        return null;
    }
}
