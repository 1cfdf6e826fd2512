/*
 * Marks a tap by playing the first idle ring of a pool, which grows, fades and deactivates itself,
 * and so is free again.
 */
using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>A short-lived ring where the player tapped: it grows and fades, then waits in its pool.</summary>
public sealed class TouchCircle : Component
{
    public const float Life = 0.35f;
    public Shape ring = null!;
    public float size = 12f;
    /// <summary>
    /// Seconds into the animation; negative means idle.
    /// </summary>
    private float age = -1f;

    public bool Busy => age >= 0f;

    public void Play(Vector3 at, float scale)
    {
        Transform.Position = at;
        age = 0f;
        size = scale;
        GameObject.SetActive(true);
        // Sets scale and alpha at once, so a reused ring doesn't show its last run's final values.
        Update();
    }

    protected override void Update()
    {
        if (age < 0f) return;
        age += Time.DeltaTime;
        float u = Math.Clamp(age / Life, 0f, 1f);
        // Growth slows towards the end: at u = 0.5 the eased share is 0.75, giving 0.8375 of size.
        float s = size * float.Lerp(0.35f, 1f, 1f - (1f - u) * (1f - u));
        Transform.LocalScale = new Vector3(s, s, 1f);
        ring.Alpha = 1f - u;
        if (u >= 1f) destroyObject();
    }

    public void destroyObject()
    {
        age = -1f;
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
