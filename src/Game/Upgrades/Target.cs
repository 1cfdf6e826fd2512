using DrivingRange.Engine;

namespace DrivingRange.Game.Upgrades;

/// <summary>A marked zone on the fairway, opened by the targets upgrade, that flashes when a ball stops on it.</summary>
public sealed class Target : Component
{
    public Shape targetCanvasGroup = null!;
    public float HalfWidth = 1.2f, HalfHeight = 0.8f;
    public float timeDown = 0.1f, timeUp = 0.3f;
    public float initialAlpha, finalAlpha = 1f;
    /// <summary>The flash's glow: up to full in <see cref="timeDown"/>, then away in <see cref="timeUp"/>.</summary>
    private readonly OutAndBack flash = new();
    private Action<float>? up, down;

    public bool scaleDown => flash.GoingOut;
    public bool scaleUp => flash.ComingBack;
    public float timer => flash.Elapsed;

    protected override void Awake() => targetCanvasGroup.Alpha = 0f;

    /// <summary>Starts the flash, unless one has just started.</summary>
    public void targetAnim()
    {
        if (!flash.CanStart) return;
        initialAlpha = targetCanvasGroup.Alpha;
        finalAlpha = 1f;
        flash.Start(timeDown, timeUp, up ??= u => targetCanvasGroup.Alpha = float.Lerp(initialAlpha, 1f, u),
            down ??= u => targetCanvasGroup.Alpha = float.Lerp(1f, 0f, u));
    }

    protected override void FixedUpdate() => flash.Advance(Time.DeltaTime);
}
