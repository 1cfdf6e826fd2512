using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>A short-lived ring where the player tapped: it grows and fades, then waits in its pool.</summary>
public sealed class TouchCircle : Component
{
    public const float Life = 0.35f;
    public Shape ring = null!;
    public float size = 12f;
    /// <summary>The ring's life, 0 to 1: it grows (fast, then slowing) and fades.</summary>
    private readonly Tween life = new();

    public bool Busy => life.Running;

    public void Play(Vector3 at, float scale)
    {
        Transform.Position = at;
        size = scale;
        GameObject.SetActive(true);
        life.Start(0f, 1f, Life, pose ??= Pose, onEnd: end ??= destroyObject).Advance(0f);
    }

    private Action<float>? pose;
    private Action? end;

    private void Pose(float u)
    {
        float s = size * float.Lerp(0.35f, 1f, Ease.OutQuad(u));
        Transform.LocalScale = new Vector3(s, s, 1f);
        ring.Alpha = 1f - u;
    }

    protected override void Update() => life.Advance(Time.DeltaTime);

    public void destroyObject()
    {
        life.Stop();
        GameObject.SetActive(false);
    }
}

/// <summary>Marks taps with a ring (a few rings, reused).</summary>
public sealed class TouchCircleInput : Component
{
    public static TouchCircleInput? Instance => SceneSingleton<TouchCircleInput>.Get();
    public List<TouchCircle> touchCircles = new();

    public void createTouchCircle(Vector3 worldPos, float scale = 12f)
    {
        foreach (var c in touchCircles)
            if (!c.Busy) { c.Play(worldPos, scale); return; }
        // With all rings busy, the first in the list restarts here; an empty list shows nothing.
        if (touchCircles.Count > 0) touchCircles[0].Play(worldPos, scale);
    }
}
