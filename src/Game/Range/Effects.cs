using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>Short puffs and rings shown where a ball is struck or drops into a hole and where a place was bought; pooled.</summary>
public sealed class Effects : Component
{
    public static Effects? Instance => SceneSingleton<Effects>.Get();

    public Func<Transform, Puff> PuffTemplate = null!;
    /// <summary>The puff where a ball is struck and the ring where one drops into a hole (scene data).</summary>
    public PuffLook StrikeLook, HoleLook;
    /// <summary>The two rings that ring out where a golfer place was bought (scene data).</summary>
    public PuffLook PurchaseLook, PurchaseSparkLook;
    private readonly Stack<Puff> pool = new();

    public void Strike(Vector3 at) => Spawn(at, StrikeLook);
    public void Hole(Vector3 at) => Spawn(at, HoleLook);

    /// <summary>Makes the word that stands over a bought place for a moment (it removes itself).</summary>
    public Func<Transform, Vector3, GameObject>? SoldTemplate;

    public void Purchase(Vector3 at)
    {
        Spawn(at, PurchaseLook);
        Spawn(at, PurchaseSparkLook);
        SoldTemplate?.Invoke(Transform, at);
    }

    private void Spawn(Vector3 at, PuffLook look)
    {
        var p = pool.Count > 0 ? pool.Pop() : PuffTemplate(Transform);
        p.GameObject.SetActive(true);
        p.Play(at, look.Color, look.Size, look.Life);
    }

    internal void Recycle(Puff p)
    {
        p.GameObject.SetActive(false);
        pool.Push(p);
    }
}

/// <summary>How a puff looks: its colour, its full size in world units and its life in seconds.</summary>
public readonly record struct PuffLook(Color Color, float Size, float Life);
