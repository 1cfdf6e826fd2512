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

    /// <summary>What lay on the interface under the resting pointer at the last walk, kept while nothing in it changed.</summary>
    public InterfaceHit KeptInterface { get; private set; }

    /// <summary>
    /// Whether <see cref="KeptInterface"/> still stands for the pointer where it is: it rests where it was walked, no
    /// button is held, and nothing that can change what the walk finds has happened since.
    /// </summary>
    public bool KeptInterfaceHolds => scene.Input.PointerPresent && !scene.Input.PointerHeld && scene.Input.Pointer == hoverPointer
        && walkedVersion == scene.InterfaceVersion;

    private readonly List<PointerEvent> events = new();
    private const int HoverRefreshFrames = 10;
    private Vector2 hoverPointer = new(float.NaN, float.NaN);
    private long walkedVersion = -1;
    private int sinceWorldLook;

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
        Hover(input, p);

        if (input.Wheel != 0f || input.WheelX != 0f) Wheel(p, input.Wheel, input.WheelX);
    }

    /// <summary>
    /// Finds what the pointer rests on. Without a pointer (a headless run) nothing lies under it, and while a button
    /// is held nothing hovers. The interface is walked again only when the pointer moved, a press or a release came,
    /// or the scene told of a change to its interface since the last walk: a still interface under a resting pointer
    /// costs nothing a frame. The world's clickables (carts and golfers drive under the pointer all the time and tell
    /// nothing) are looked at again a few times a second where no element caught the pointer, a cheap scan of a
    /// short list.
    /// </summary>
    private void Hover(InputState input, Vector2 p)
    {
        if (!input.PointerPresent || input.PointerHeld)
        {
            // Whatever comes next is walked afresh.
            hoverPointer = new Vector2(float.NaN, float.NaN);
            KeptInterface = default;
            if (Hovered is not null || HoveredHint is not null) { UpdateHover(null); HoveredHint = null; }
            return;
        }
        if (p != hoverPointer || events.Count > 0 || walkedVersion != scene.InterfaceVersion)
        {
            hoverPointer = p;
            walkedVersion = scene.InterfaceVersion;
            scene.Work.HoverSearches++;
            KeptInterface = InterfaceAt(p);
        }
        else
        {
            // Over an element nothing else comes under the pointer until the interface tells of a change.
            if (KeptInterface.Top is not null || ++sinceWorldLook < HoverRefreshFrames) return;
            scene.Work.WorldHoverLooks++;
        }
        sinceWorldLook = 0;
        var top = KeptInterface.Top;
        Component? hovered = top is null ? TopmostClickable(p) : top as Button;
        UpdateHover(hovered);
        HoveredHint = HintAbove(top ?? hovered);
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
    private Component? TopmostAt(Vector2 p)
    {
        var top = InterfaceAt(p).Top;
        return top is null ? TopmostClickable(p) : (Component?)(top as Button);
    }

    /// <summary>The hint on what the pointer found, or on an object it lies in.</summary>
    private static HoverHint? HintAbove(Component? found)
    {
        for (var t = found?.Transform; t is not null; t = t.Parent)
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
        var top = InterfaceAt(screen).Top;
        overUi = top is not null;
        return top as Button;
    }

    /// <summary>
    /// Walks the interface for what catches the pointer at this point: the element on top (the last in tree order)
    /// and the interface scroll view that it lies in, if any. Nothing the router keeps is changed.
    /// </summary>
    public InterfaceHit InterfaceAt(Vector2 screen)
    {
        var walk = new UiWalk(scene.Ui.ScreenToCanvas(screen));
        var bounds = scene.Ui.Bounds;
        foreach (var root in scene.Roots) walk.Visit(root, 1f, null, bounds, Vector2.One);
        return new InterfaceHit(walk.Top, walk.ScrollOnTop);
    }

    /// <summary>
    /// One walk of the interface: each element is laid out once inside the rectangle and scale its nearest laid-out
    /// ancestor had (handed down the walk rather than worked out again for every element).
    /// </summary>
    private struct UiWalk(Vector2 canvas)
    {
        public Component? Top;
        public ScrollView? ScrollOnTop;

        public void Visit(Transform t, float alpha, ScrollView? enclosing, Rect parentRect, Vector2 parentScale)
        {
            var go = t.GameObject;
            if (!go.ActiveSelf || go.IsDestroyed || go.HoldsNoInterface) return;
            var fader = go.GetComponent<Fader>();
            if (fader is not null)
            {
                alpha *= fader.Alpha;
                if (alpha <= Fader.HiddenAlpha && fader.HiddenLetsPointerThrough) return;
            }
            var rect = go.GetComponent<UiRect>();
            if (rect is not null)
            {
                rect.LayoutIn(parentRect, parentScale, out parentRect, out parentScale);
                bool inside = parentRect.Contains(canvas);
                var scroll = go.GetComponent<ScrollView>();
                if (inside && scroll is not null && scroll.Enabled && !scroll.World)
                    ScrollOnTop = enclosing = scroll;
                var button = go.GetComponent<Button>();
                var image = go.GetComponent<Image>();
                bool catches = (button is not null && button.Interactable && button.Enabled) || (image is not null && image.CatchesPointer && image.Enabled);
                if (catches && inside)
                {
                    Top = button ?? (Component)image!;
                    // What lies on top decides what a drag scrolls: a panel outside any list scrolls nothing.
                    ScrollOnTop = enclosing;
                }
            }
            var children = t.Children;
            for (int i = 0; i < children.Count; i++) Visit(children[i], alpha, enclosing, parentRect, parentScale);
        }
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
        var hit = InterfaceAt(screen);
        if (hit.ScrollOnTop is not null) return hit.ScrollOnTop;
        if (hit.Top is not null) return null;
        foreach (var s in scene.FindComponents<ScrollView>())
            if (s.World && s.IsActiveAndEnabled) return s;
        return null;
    }
}

/// <summary>What catches the pointer on the interface at a point: the element on top, and the interface scroll view it lies in.</summary>
public readonly record struct InterfaceHit(Component? Top, ScrollView? ScrollOnTop);
