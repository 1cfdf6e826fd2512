using System.Numerics;

namespace DrivingRange.Engine;

/// <summary>
/// A view that scrolls over a larger content: the offset of the view is kept between the content's
/// minimum and maximum. A scroll view on a UI element scrolls when the pointer drags or wheels over it;
/// one marked <see cref="World"/> scrolls the world camera when nothing else takes the pointer.
/// </summary>
public sealed class ScrollView : Component
{
    public Vector2 Offset;
    public Vector2 Min;
    public Vector2 Max;
    public bool Horizontal = true;
    public bool Vertical = true;
    public bool World;
    /// <summary>Content units scrolled per wheel notch.</summary>
    public float WheelStep = 1f;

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
