using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Scenes;

namespace DrivingRange.Game.Ui;

/// <summary>
/// The scrollable view of the range: the camera shows a window onto the range whose extent reaches from
/// the clubhouse to <see cref="contentRight"/> and from the entrance to <see cref="contentTop"/>. Dragging
/// and the wheel move it through the world scroll view; the extent follows the window's shape.
/// </summary>
public sealed class RangeView : Component
{
    public static RangeView? Instance => SceneSingleton<RangeView>.Get();

    public ScrollView scroll = null!;
    /// <summary>Right edge of the content the view may show (world x).</summary>
    public float contentRight = RangeLayout.PlaceEnd(1).X + RangeLayout.ViewMarginRight;
    /// <summary>Top edge of the content the view may show (world y).</summary>
    public float contentTop = RangeLayout.FarEdgeY + 3f;
    public float contentLeft = RangeLayout.ClubhouseLeft - RangeLayout.ViewMarginLeft;
    /// <summary>Canvas units at the right edge of the window covered by a panel; the view can scroll the range out from under it.</summary>
    public float rightInset;

    /// <summary>World units of the view hidden under the right panel.</summary>
    public float rightInsetWorld => rightInset * Scene.Ui.Scale / Scene.Camera.PixelsPerUnit;
    public float contentBottom = RangeLayout.ViewBottom;

    protected override void Awake()
    {
        Scene.Camera.OrthographicSize = RangeLayout.ViewHalfHeight;
        scroll.WheelStep = 1.5f;
        scroll.Offset = new Vector2(float.MinValue, float.MinValue);
        UpdateExtent();
    }

    protected override void Update()
    {
        UpdateExtent();
        Scene.Camera.Position = scroll.Offset;
    }

    /// <summary>Sets the scroll limits so that the view never leaves the content, whatever the window's shape.</summary>
    public void UpdateExtent()
    {
        var cam = Scene.Camera;
        float halfW = cam.HalfWidth, halfH = cam.OrthographicSize;
        float minX = contentLeft + halfW, maxX = contentRight - halfW + rightInsetWorld;
        if (maxX < minX) maxX = minX;
        float minY = contentBottom + halfH, maxY = contentTop - halfH;
        if (maxY < minY) maxY = minY;
        scroll.SetExtent(new Vector2(minX, minY), new Vector2(maxX, maxY));
        Scene.Camera.Position = scroll.Offset;
    }

    /// <summary>Scrolls so that a world point is inside the view.</summary>
    public void reveal(Vector2 point)
    {
        var cam = Scene.Camera;
        var o = scroll.Offset;
        float halfW = cam.HalfWidth, inset = rightInsetWorld;
        if (point.X > o.X + halfW - inset) o.X = point.X - halfW + inset;
        if (point.X < o.X - halfW) o.X = point.X + halfW;
        scroll.Offset = scroll.Clamp(o);
        Scene.Camera.Position = scroll.Offset;
    }
}
