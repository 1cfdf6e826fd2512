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
    public float timeShineUp = 0.3f, timeShineDown = 0.6f;
    public float currentAlpha, startAlpha;
    /// <summary>The glow's opacity: up to a quarter, then away.</summary>
    private readonly Tween glow = new();
    private bool rising;

    public bool shining => glow.Running;
    public bool shineUp => shining && rising;
    public bool shineDown => shining && !rising;
    public float timerShine => glow.Elapsed;

    public void shineTurf()
    {
        if (Prefs.GetInt("Polish_1", 0) != 1) return;
        foreach (var star in shineStarsCanvas) star.randomShine();
        startAlpha = currentAlpha;
        rising = true;
        glow.Start(startAlpha, 0.25f, timeShineUp, SetAlpha, onEnd: () =>
        {
            rising = false;
            glow.Start(0.25f, 0f, timeShineDown, SetAlpha, onEnd: () => SetAlpha(0f));
        });
        Sound.Play(SoundNames.Purchase);
        Wake();
    }

    // Between two shines the glow rests.
    protected override void Update()
    {
        glow.Advance(Time.DeltaTime);
        if (!glow.Running) Rest();
    }

    private void SetAlpha(float alpha)
    {
        currentAlpha = alpha;
        foreach (var s in shineBgCanvas) s.Alpha = alpha;
    }
}
