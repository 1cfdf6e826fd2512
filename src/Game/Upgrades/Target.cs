using DrivingRange.Engine;

namespace DrivingRange.Game.Upgrades;

/// <summary>A marked zone on the fairway, opened by the targets upgrade, that flashes when a ball stops on it.</summary>
public sealed class Target : Component
{
    public Shape targetCanvasGroup = null!;
    public float HalfWidth = 1.2f, HalfHeight = 0.8f;
    public bool scaleDown, scaleUp;
    public float timer, timeDown = 0.1f, timeUp = 0.3f;
    public float initialAlpha, finalAlpha = 1f;

    protected override void Awake() => targetCanvasGroup.Alpha = 0f;

    /// <summary>Starts the flash, unless one has just started.</summary>
    public void targetAnim()
    {
        if (scaleDown) return;
        if (scaleUp && timer / timeUp < 0.4f) return;
        timer = 0f;
        scaleDown = true;
        scaleUp = false;
        initialAlpha = targetCanvasGroup.Alpha;
        finalAlpha = 1f;
    }

    protected override void FixedUpdate()
    {
        if (!scaleDown && !scaleUp) return;
        timer += Time.DeltaTime;
        if (scaleDown)
        {
            targetCanvasGroup.Alpha = float.Lerp(initialAlpha, 1f, Math.Clamp(timer / timeDown, 0f, 1f));
            if (timer >= timeDown) { scaleDown = false; scaleUp = true; timer = 0f; }
        }
        else
        {
            targetCanvasGroup.Alpha = float.Lerp(1f, 0f, Math.Clamp(timer / timeUp, 0f, 1f));
            if (timer >= timeUp) { scaleUp = false; timer = 0f; }
        }
    }
}
