using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>
/// The flames a cart leaves behind while the crazy cart runs: puffs of fire colours that shrink and fade. When the
/// bonus ends the puffs die down over a fifth of a second and the trail goes. Like the tyre marks they stop while
/// the view scrolls, and a big jump of the view clears them.
/// </summary>
public sealed class CrazyCartTrail : Component
{
    public GolfCar car = null!;
    public Shape[] Puffs = [];
    /// <summary>The colours the puffs take in turn.</summary>
    public Color[] Colors = [];
    /// <summary>Seconds between puffs, how long one lasts, and its size when it leaves the cart (world units).</summary>
    public float Interval = 0.03f, Lifetime = 0.45f, Size = 0.55f;
    /// <summary>How long the puffs take to die down at the end, and how long after that the trail goes.</summary>
    public float removeParticlesTime = 0.2f, HideAfter = 0.15f;

    public bool running, removeParticles;
    public float removeParticlesTimer;
    /// <summary>The share of their size the puffs show (1 while the bonus runs).</summary>
    public float sizeMultiplier = 1f;

    private float[] age = [];
    private int next, colour;
    private float since;

    protected override void Awake() => age = new float[Puffs.Length];

    /// <summary>Shows the flames (true), or lets them die down (false).</summary>
    public void SetRunning(bool on)
    {
        if (on)
        {
            running = true;
            removeParticles = false;
            sizeMultiplier = 1f;
            GameObject.SetActive(true);
            return;
        }
        if (!running) return;
        running = false;
        removeParticles = true;
        removeParticlesTimer = 0f;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (removeParticles)
        {
            removeParticlesTimer += dt;
            sizeMultiplier = float.Lerp(1f, 0f, Math.Clamp(removeParticlesTimer / removeParticlesTime, 0f, 1f));
            if (removeParticlesTimer >= removeParticlesTime + HideAfter)
            {
                removeParticles = false;
                Clear();
                GameObject.SetActive(false);
                return;
            }
        }
        var manager = GolfCarManager.Instance;
        float moved = manager?.newDistance ?? 0f;
        bool still = manager is null || (!manager.clearScrolling && moved <= 0.05f);
        if (moved > 0.25f || manager?.clearScrolling == true) Clear();

        for (int i = 0; i < Puffs.Length; i++)
        {
            if (age[i] >= Lifetime) continue;
            age[i] += dt;
            float k = 1f - Math.Clamp(age[i] / Lifetime, 0f, 1f);
            float s = Size * (0.35f + 0.65f * k) * (still ? sizeMultiplier : 0f);
            Puffs[i].Size = new Vector2(s, s);
            Puffs[i].Alpha = k;
        }

        since += dt;
        if (!running || !still || since < Interval || Puffs.Length == 0) return;
        if (!car.moving && !car.movingToDropPosition) return;
        since = 0f;
        int index = next;
        var p = Puffs[index];
        next = (next + 1) % Puffs.Length;
        float side = Scene.Random.Range(-0.22f, 0.22f);
        p.Transform.Position = car.Transform.TransformPoint(new Vector3(-0.7f, side, 0f)) with { Z = 0 };
        if (Colors.Length > 0)
        {
            p.Color = Colors[colour];
            colour = (colour + 1) % Colors.Length;
        }
        age[index] = 0f;
    }

    private void Clear()
    {
        for (int i = 0; i < Puffs.Length; i++)
        {
            age[i] = Lifetime;
            Puffs[i].Alpha = 0f;
        }
    }
}
