using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// Poses the drone's picture: the rotors spin and the drone bobs gently while it flies; when it vanishes it swells
/// a little, then shrinks away and fades with its shadow.
/// </summary>
public sealed class DroneLook : Component
{
    public Animator animator = null!;
    public Transform[] Rotors = [];
    public Shape[] Fading = [];
    public Transform Body = null!, Shadow = null!;
    /// <summary>Degrees a second the rotors turn.</summary>
    public float RotorSpeed = 1440f;

    private float clock;

    /// <summary>The pose of a drone just built: rotors at rest, full size, fully shown.</summary>
    public void Rewind()
    {
        clock = 0f;
        foreach (var rotor in Rotors) rotor.LocalRotation = 0f;
        Body.LocalScale = Shadow.LocalScale = Vector3.One;
        foreach (var shape in Fading) shape.Alpha = 1f;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        clock += dt;
        for (int i = 0; i < Rotors.Length; i++) Rotors[i].LocalRotation += RotorSpeed * dt * (i % 2 == 0 ? 1f : -1f);
        float scale = 1f + 0.04f * MathF.Sin(clock * 5f), alpha = 1f;
        if (animator.StateName == DroneAnimation.Vanish)
        {
            float t = animator.NormalizedTime;
            scale = t < 0.3f ? float.Lerp(1f, 1.25f, t / 0.3f) : float.Lerp(1.25f, 0f, (t - 0.3f) / 0.7f);
            alpha = 1f - t;
        }
        Body.LocalScale = new Vector3(scale, scale, 1f);
        Shadow.LocalScale = new Vector3(scale, scale, 1f);
        for (int i = 0; i < Fading.Length; i++) Fading[i].Alpha = alpha;
    }
}

/// <summary>The drone's animation: flying, and the vanish whose end removes the drone.</summary>
public static class DroneAnimation
{
    public const string Fly = "fly", Vanish = "vanish", DestroyTrigger = "destroy";

    public static AnimatorController Controller(float vanishSeconds)
    {
        var c = new AnimatorController("Drone", Fly);
        c.Add(new AnimationState(Fly, 1f, loop: true)).On(DestroyTrigger, Vanish);
        c.Add(new AnimationState(Vanish, vanishSeconds)).Event(vanishSeconds, nameof(DroneButton.destroyDrone));
        return c;
    }
}
