using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// The scrollable view of the range: the camera shows a window onto the range whose extent reaches from
/// the clubhouse to <see cref="ContentRight"/> and from the entrance to <see cref="ContentTop"/>. Dragging
/// and the wheel move it through the world scroll view; the extent follows the window's shape.
/// </summary>
public sealed class RangeView : Component
{
    public static RangeView? Instance => SceneSingleton<RangeView>.Get();

    public ScrollView Scroll = null!;
    /// <summary>
    /// Screen pixels per world unit at an interface scale of 1 (scene data). The view's size follows the
    /// window: a larger window shows more of the range, not the same part of it bigger.
    /// </summary>
    public float PixelsPerUnit = 48f;
    /// <summary>World units the part of the view no panel covers shows at least across; a small window zooms out for them (scene data).</summary>
    public float MinVisibleWidth;
    /// <summary>The edges of the content the view may show (world units; scene data, and the range moves the right and top ones).</summary>
    public float ContentLeft, ContentRight, ContentBottom, ContentTop;
    /// <summary>
    /// Canvas units at the right and the bottom edge of the window covered by a panel; the view can scroll the
    /// range out from under it.
    /// </summary>
    public float RightInset, BottomInset;
    /// <summary>Canvas units at the top of the window that the top bar covers; only the focus keeps clear of them.</summary>
    public float TopInset;

    /// <summary>World units of the view hidden under the right panel and under the bottom sheet.</summary>
    public float RightInsetWorld => RightInset * Scene.Ui.Scale / Scene.Camera.PixelsPerUnit;
    public float BottomInsetWorld => BottomInset * Scene.Ui.Scale / Scene.Camera.PixelsPerUnit;
    public float TopInsetWorld => TopInset * Scene.Ui.Scale / Scene.Camera.PixelsPerUnit;

    protected override void Awake()
    {
        FitToWindow();
        Scroll.WheelStep = 1.5f;
        Scroll.Offset = new Vector2(float.MinValue, float.MinValue);
        UpdateExtent();
    }

    /// <summary>Told after a frame in which the part of the range on screen changed (scrolled, zoomed, or a panel moved).</summary>
    public event Action? Moved;

    private (Vector2 Position, float Size, float Right, float Bottom, float Top) shown;

    protected override void Update()
    {
        FitToWindow();
        UpdateExtent();
        Scene.Camera.Position = Scroll.Offset;
        var now = (Scene.Camera.Position, Scene.Camera.OrthographicSize, RightInset, BottomInset, TopInset);
        if (now == shown) return;
        shown = now;
        Moved?.Invoke();
    }

    /// <summary>Whether a rectangle of the world (its corners) lies wholly in the part of the view no panel or bar covers.</summary>
    public bool Shows(Vector2 min, Vector2 max)
    {
        var cam = Scene.Camera;
        var c = cam.Position;
        float halfW = cam.HalfWidth, halfH = cam.OrthographicSize;
        return min.X >= c.X - halfW && max.X <= c.X + halfW - RightInsetWorld
            && min.Y >= c.Y - halfH + BottomInsetWorld && max.Y <= c.Y + halfH - TopInsetWorld;
    }

    /// <summary>The view's height in world units follows the window's height and the interface scale.</summary>
    public void FitToWindow()
    {
        var cam = Scene.Camera;
        float scale = Scene.Ui.Scale;
        // The range keeps its size whatever size the player gives the interface.
        float ppu = PixelsPerUnit * Scene.Ui.BaseScale;
        float uncovered = cam.ScreenWidth - RightInset * scale;
        if (MinVisibleWidth > 0f && uncovered > 0f) ppu = MathF.Min(ppu, uncovered / MinVisibleWidth);
        cam.OrthographicSize = cam.ScreenHeight / (2f * ppu);
    }

    /// <summary>Sets the scroll limits so that the view never leaves the content, whatever the window's shape.</summary>
    public void UpdateExtent()
    {
        var cam = Scene.Camera;
        float halfW = cam.HalfWidth, halfH = cam.OrthographicSize;
        float minX = ContentLeft + halfW, maxX = ContentRight - halfW + RightInsetWorld;
        if (maxX < minX) maxX = minX;
        float minY = ContentBottom + halfH - BottomInsetWorld, maxY = ContentTop - halfH;
        if (maxY < minY) maxY = minY;
        // A view resting at its lowest or leftmost edge stays there when the window or a panel changes the limits.
        var o = Scroll.Offset;
        bool atLeft = o.X <= Scroll.Min.X + 1e-3f, atBottom = o.Y <= Scroll.Min.Y + 1e-3f;
        Scroll.SetExtent(new Vector2(minX, minY), new Vector2(maxX, maxY));
        if (atLeft || atBottom)
            Scroll.Offset = Scroll.Clamp(new Vector2(atLeft ? minX : Scroll.Offset.X, atBottom ? minY : Scroll.Offset.Y));
        Scene.Camera.Position = Scroll.Offset;
    }

    /// <summary>A point the view brings back into sight when the window or a panel changes (world units).</summary>
    public Vector2? Focus;

    /// <summary>Scrolls the focus point, if any, into the part of the view no panel covers.</summary>
    public void RevealFocus()
    {
        if (Focus is { } point) Reveal(point);
    }

    /// <summary>Scrolls so that a world point is inside the part of the view no panel or bar covers.</summary>
    public void Reveal(Vector2 point)
    {
        var cam = Scene.Camera;
        var o = Scroll.Offset;
        float halfW = cam.HalfWidth, halfH = cam.OrthographicSize;
        if (point.X > o.X + halfW - RightInsetWorld) o.X = point.X - halfW + RightInsetWorld;
        if (point.X < o.X - halfW) o.X = point.X + halfW;
        if (point.Y > o.Y + halfH - TopInsetWorld) o.Y = point.Y - halfH + TopInsetWorld;
        if (point.Y < o.Y - halfH + BottomInsetWorld) o.Y = point.Y + halfH - BottomInsetWorld;
        Scroll.Offset = Scroll.Clamp(o);
        Scene.Camera.Position = Scroll.Offset;
    }
}
