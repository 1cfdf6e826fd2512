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
    /// <summary>Half the height of the view in world units (scene data).</summary>
    public float HalfHeight = 1f;
    /// <summary>The edges of the content the view may show (world units; scene data, and the range moves the right and top ones).</summary>
    public float ContentLeft, ContentRight, ContentBottom, ContentTop;
    /// <summary>Canvas units at the right edge of the window covered by a panel; the view can scroll the range out from under it.</summary>
    public float RightInset;

    /// <summary>World units of the view hidden under the right panel.</summary>
    public float RightInsetWorld => RightInset * Scene.Ui.Scale / Scene.Camera.PixelsPerUnit;

    protected override void Awake()
    {
        Scene.Camera.OrthographicSize = HalfHeight;
        Scroll.WheelStep = 1.5f;
        Scroll.Offset = new Vector2(float.MinValue, float.MinValue);
        UpdateExtent();
    }

    protected override void Update()
    {
        UpdateExtent();
        Scene.Camera.Position = Scroll.Offset;
    }

    /// <summary>Sets the scroll limits so that the view never leaves the content, whatever the window's shape.</summary>
    public void UpdateExtent()
    {
        var cam = Scene.Camera;
        float halfW = cam.HalfWidth, halfH = cam.OrthographicSize;
        float minX = ContentLeft + halfW, maxX = ContentRight - halfW + RightInsetWorld;
        if (maxX < minX) maxX = minX;
        float minY = ContentBottom + halfH, maxY = ContentTop - halfH;
        if (maxY < minY) maxY = minY;
        Scroll.SetExtent(new Vector2(minX, minY), new Vector2(maxX, maxY));
        Scene.Camera.Position = Scroll.Offset;
    }

    /// <summary>Scrolls so that a world point is inside the view.</summary>
    public void Reveal(Vector2 point)
    {
        var cam = Scene.Camera;
        var o = Scroll.Offset;
        float halfW = cam.HalfWidth, inset = RightInsetWorld;
        if (point.X > o.X + halfW - inset) o.X = point.X - halfW + inset;
        if (point.X < o.X - halfW) o.X = point.X + halfW;
        Scroll.Offset = Scroll.Clamp(o);
        Scene.Camera.Position = Scroll.Offset;
    }
}
