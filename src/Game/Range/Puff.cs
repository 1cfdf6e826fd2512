/*
 * Play restarts a pooled ring at a point, then updates age and redraw it until its life runs out
 * and Effects takes it back.
 */
using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>A ring that grows and fades, then returns to its pool.</summary>
public sealed class Puff : Component
{
    public Shape Shape = null!;
    private float age, life = 0.4f, size = 1f;
    private Color color;

    public void Play(Vector3 at, Color c, float s, float l)
    {
        Transform.Position = at with { Z = 0 };
        color = c;
        size = s;
        life = l;
        age = 0f;
        Shape.Color = c;
        // Replaces the faded pose of an earlier use without waiting for an update.
        Pose(0f);
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        Pose(age);
        if (age >= life) Effects.Instance?.Recycle(this);
    }

    private void Pose(float t)
    {
        float u = Math.Clamp(t / life, 0f, 1f);
        // Growth slows towards the end: 0.3 of full size at first, 0.825 at half life, 1 at the
        // end.
        float k = 0.3f + 0.7f * (1f - (1f - u) * (1f - u));
        Shape.Size = new Vector2(size * k, size * k * 0.6f);
        Shape.Alpha = 1f - u;
        Shape.Color = color;
    }
}
