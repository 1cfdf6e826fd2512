using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>A ring that grows and fades, then returns to its pool.</summary>
public sealed class Puff : Component
{
    public Shape Shape = null!;
    private float size = 1f;
    private Color color;
    /// <summary>The puff's life, 0 to 1: it grows (fast, then slowing) and fades.</summary>
    private readonly Tween life = new();
    private Action<float>? pose;
    private Action? recycle;

    public void Play(Vector3 at, Color c, float s, float l)
    {
        Transform.Position = at with { Z = 0 };
        color = c;
        size = s;
        Shape.Color = c;
        Pose(0f);
        life.Start(0f, 1f, l, pose ??= Pose, onEnd: recycle ??= () => Effects.Instance?.Recycle(this));
    }

    protected override void Update() => life.Advance(Time.DeltaTime);

    private void Pose(float u)
    {
        float k = 0.3f + 0.7f * Ease.OutQuad(u);
        Shape.Size = new Vector2(size * k, size * k * 0.6f);
        Shape.Alpha = 1f - u;
        Shape.Color = color;
    }
}
