using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>Short puffs and rings shown where a ball is struck or drops into a hole; pooled.</summary>
public sealed class Effects : Component
{
    public static Effects? Instance => SceneSingleton<Effects>.Get();

    public Func<Transform, Puff> puffTemplate = null!;
    private readonly Stack<Puff> pool = new();

    public void strike(Vector3 at) => spawn(at, new Color(255, 255, 255, 200), 0.5f, 0.35f);
    public void hole(Vector3 at) => spawn(at, Scenes.Palette.Gold, 1.6f, 0.6f);

    private void spawn(Vector3 at, Color color, float size, float life)
    {
        var p = pool.Count > 0 ? pool.Pop() : puffTemplate(Transform);
        p.GameObject.SetActive(true);
        p.play(at, color, size, life);
    }

    internal void recycle(Puff p)
    {
        p.GameObject.SetActive(false);
        pool.Push(p);
    }
}

/// <summary>A ring that grows and fades, then returns to its pool.</summary>
public sealed class Puff : Component
{
    public Shape shape = null!;
    private float age, life = 0.4f, size = 1f;
    private Color color;

    public void play(Vector3 at, Color c, float s, float l)
    {
        Transform.Position = at with { Z = 0 };
        color = c;
        size = s;
        life = l;
        age = 0f;
        shape.Color = c;
        update(0f);
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        update(age);
        if (age >= life) Effects.Instance?.recycle(this);
    }

    private void update(float t)
    {
        float u = Math.Clamp(t / life, 0f, 1f);
        float k = 0.3f + 0.7f * (1f - (1f - u) * (1f - u));
        shape.Size = new Vector2(size * k, size * k * 0.6f);
        shape.Alpha = 1f - u;
        shape.Color = color;
    }
}
