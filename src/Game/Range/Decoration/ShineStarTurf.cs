using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>
/// A star of the turf shine: after a random delay of up to 2.5 s it appears at a random spot of the turf, grows
/// and brightens over 0.65 s, then shrinks and fades over 0.65 s. Its spot is a whole number from −100 to 99 on
/// each axis of the turf's star layer.
/// </summary>
public sealed class ShineStarTurf : Component
{
    public Shape canvasGroup = null!;
    public Transform star = null!;
    public bool shining, shineUp, shineDown;
    public float timerShine, timeShineUp = 0.65f, timeShineDown = 0.65f;
    private float delay;

    protected override void Awake() => canvasGroup.Alpha = 0f;

    public void randomShine()
    {
        if (shining) return;
        var rnd = Scene.Random;
        delay = rnd.Range(0f, 2.5f);
        Transform.LocalPosition = new Vector3(rnd.Range(-100, 100), rnd.Range(-100, 100), 0f);
        shining = true;
        shineUp = false;
        shineDown = false;
        timerShine = 0f;
    }

    protected override void Update()
    {
        if (!shining) return;
        float dt = Time.DeltaTime;
        if (!shineUp && !shineDown)
        {
            delay -= dt;
            if (delay > 0f) return;
            shineUp = true;
            timerShine = 0f;
        }
        timerShine += dt;
        if (shineUp)
        {
            float u = Math.Clamp(timerShine / timeShineUp, 0f, 1f);
            Look(float.Lerp(0f, 1f, u), float.Lerp(0f, 1.35f, u));
            if (timerShine >= timeShineUp) { shineUp = false; shineDown = true; timerShine = 0f; }
        }
        else
        {
            float u = Math.Clamp(timerShine / timeShineDown, 0f, 1f);
            Look(float.Lerp(1f, 0f, u), float.Lerp(1.35f, 0f, u));
            if (timerShine >= timeShineDown) { shineDown = false; shining = false; Look(0f, 0f); }
        }
    }

    private void Look(float alpha, float scale)
    {
        canvasGroup.Alpha = alpha;
        star.LocalScale = new Vector3(scale, scale, 1f);
    }
}
