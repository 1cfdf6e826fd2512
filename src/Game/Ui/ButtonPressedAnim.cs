using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// A short squash-and-release of a button when it is pressed: widened and flattened over the press phase,
/// back to its resting scale over the release phase. A press late in the release starts a new squash from
/// wherever the scale is.
/// </summary>
public sealed class ButtonPressedAnim : Component
{
    public bool scaleDown, scaleUp;
    public float timer;
    public float timeDown = 0.075f, timeUp = 0.1f;
    public float initialScaleX, initialScaleY, finalScaleX, finalScaleY;
    public float scaleSave = 1f;
    public int test;

    protected override void Awake() => scaleSave = Transform.LocalScale.X;

    // This animation replaces the button's own press squash, so a press squashes once.
    protected override void Start()
    {
        if (GetComponent<Button>() is { } button) button.Squash = false;
    }

    public void buttonPressed()
    {
        if (scaleDown) return;
        if (scaleUp && timer / timeUp < 0.4f) return;
        timer = 0f;
        scaleDown = true;
        scaleUp = false;
        var s = Transform.LocalScale;
        initialScaleX = s.X;
        initialScaleY = s.Y;
        finalScaleX = scaleSave * 1.075f;
        finalScaleY = scaleSave * 0.875f;
    }

    protected override void FixedUpdate()
    {
        if (!scaleDown && !scaleUp) return;
        timer += Time.FixedDeltaTime;
        if (scaleDown)
        {
            float t = timer / timeDown;
            Transform.LocalScale = new Vector3(float.Lerp(initialScaleX, finalScaleX, Math.Clamp(t, 0f, 1f)), float.Lerp(initialScaleY, finalScaleY, Math.Clamp(t, 0f, 1f)), 1f);
            if (timer >= timeDown) { scaleDown = false; scaleUp = true; timer = 0f; }
        }
        else
        {
            float t = timer / timeUp;
            Transform.LocalScale = new Vector3(float.Lerp(finalScaleX, scaleSave, Math.Clamp(t, 0f, 1f)), float.Lerp(finalScaleY, scaleSave, Math.Clamp(t, 0f, 1f)), 1f);
            if (timer >= timeUp) { scaleUp = false; timer = 0f; }
        }
    }
}
