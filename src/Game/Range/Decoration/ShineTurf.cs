using DrivingRange.Engine;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Range;

/// <summary>
/// A shine that sweeps over the turf with sparkling stars when the gardener is hired: the turf's glow rises to a
/// quarter in 0.3 s and falls away in 0.6 s while every star twinkles once. Part of the newer visual polish
/// ("Polish_1"); a new shine during a running one starts again from the glow it had reached.
/// </summary>
public sealed class ShineTurf : Component
{
    public static ShineTurf? Instance => SceneSingleton<ShineTurf>.Get();

    /// <summary>The glow over the turf (their opacity is the shine).</summary>
    public List<Shape> shineBgCanvas = new();
    public List<ShineStarTurf> shineStarsCanvas = new();
    public bool shining, shineUp, shineDown;
    public float timerShine, timeShineUp = 0.3f, timeShineDown = 0.6f;
    public float currentAlpha, startAlpha;

    public void shineTurf()
    {
        if (Prefs.GetInt("Polish_1", 0) != 1) return;
        foreach (var star in shineStarsCanvas) star.randomShine();
        shineDown = false;
        shining = true;
        shineUp = true;
        startAlpha = currentAlpha;
        timerShine = 0f;
        Sound.Play(SoundNames.Purchase);
    }

    protected override void Update()
    {
        if (!shining) return;
        timerShine += Time.DeltaTime;
        if (shineUp)
        {
            SetAlpha(float.Lerp(startAlpha, 0.25f, Math.Clamp(timerShine / timeShineUp, 0f, 1f)));
            if (timerShine >= timeShineUp) { shineUp = false; shineDown = true; timerShine = 0f; }
        }
        else if (shineDown)
        {
            SetAlpha(float.Lerp(0.25f, 0f, Math.Clamp(timerShine / timeShineDown, 0f, 1f)));
            if (timerShine >= timeShineDown) { shineDown = false; shining = false; SetAlpha(0f); }
        }
    }

    private void SetAlpha(float alpha)
    {
        currentAlpha = alpha;
        foreach (var s in shineBgCanvas) s.Alpha = alpha;
    }
}
