using System.Numerics;

namespace DrivingRange.Engine;

/// <summary>An object in the world that can be tapped: a circle or box around it, in world units.</summary>
public sealed class Clickable : Component
{
    public float Radius = 0.5f;
    public Vector2? Box;
    public Vector2 Offset;
    public int Layer;
    public int Order;
    public Action? OnClick;

    public bool Contains(Vector3 world)
    {
        var c = Transform.TransformPoint(new Vector3(Offset, 0));
        var s = Transform.LossyScale;
        if (Box is { } b)
            return MathF.Abs(world.X - c.X) <= b.X * 0.5f * MathF.Abs(s.X) && MathF.Abs(world.Y - c.Y) <= b.Y * 0.5f * MathF.Abs(s.Y);
        float r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        float dx = world.X - c.X, dy = world.Y - c.Y;
        return dx * dx + dy * dy <= r * r;
    }

    public void Click()
    {
        if (IsActiveAndEnabled) OnClick?.Invoke();
    }
}
