using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>
/// A star of the turf shine: after a random delay of up to 2.5 s it appears at a random spot of the turf, grows
/// and brightens over 0.65 s, then shrinks and fades over 0.65 s. Its spot is a whole number from −100 to 99 on
/// each axis of the turf's star layer. Between two shines the star is hidden and costs nothing.
/// </summary>
public sealed class ShineStarTurf : Component
{
    public Shape canvasGroup = null!;
    public Transform star = null!;
    public float timeShineUp = 0.65f, timeShineDown = 0.65f;
    private float delay;
    /// <summary>The star's twinkle, 0 to 1 and back: its opacity, and its size up to 1.35.</summary>
    private readonly Tween twinkle = new();
    private bool waiting, rising;

    public bool shining => waiting || twinkle.Running;
    public bool shineUp => twinkle.Running && rising;
    public bool shineDown => twinkle.Running && !rising;
    public float timerShine => twinkle.Elapsed;

    protected override void Awake() => canvasGroup.Alpha = 0f;

    public void randomShine()
    {
        if (shining) return;
        GameObject.SetActive(true);
        var rnd = Scene.Random;
        delay = rnd.Range(0f, 2.5f);
        Transform.LocalPosition = new Vector3(rnd.Range(-100, 100), rnd.Range(-100, 100), 0f);
        waiting = true;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (!shining)
        {
            GameObject.SetActive(false);
            return;
        }
        if (waiting)
        {
            delay -= dt;
            if (delay > 0f) return;
            waiting = false;
            rising = true;
            twinkle.Start(0f, 1f, timeShineUp, u => Look(float.Lerp(0f, 1f, u), float.Lerp(0f, 1.35f, u)), onEnd: () =>
            {
                rising = false;
                twinkle.Start(0f, 1f, timeShineDown, u => Look(float.Lerp(1f, 0f, u), float.Lerp(1.35f, 0f, u)), onEnd: () => Look(0f, 0f));
            });
        }
        twinkle.Advance(dt);
    }

    private void Look(float alpha, float scale)
    {
        canvasGroup.Alpha = alpha;
        star.LocalScale = new Vector3(scale, scale, 1f);
    }
}
