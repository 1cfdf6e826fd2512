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
    public float timeDown = 0.075f, timeUp = 0.1f;
    /// <summary>The squash: out over the press phase, back over the release.</summary>
    private readonly OutAndBack squash = new();
    private Action<float>? press, release;

    public bool scaleDown => squash.GoingOut;
    public bool scaleUp => squash.ComingBack;
    public float timer => squash.Elapsed;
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
        if (!squash.CanStart) return;
        var s = Transform.LocalScale;
        initialScaleX = s.X;
        initialScaleY = s.Y;
        finalScaleX = scaleSave * 1.075f;
        finalScaleY = scaleSave * 0.875f;
        squash.Start(timeDown, timeUp, press ??= t => Scale(initialScaleX, finalScaleX, initialScaleY, finalScaleY, t),
            release ??= t => Scale(finalScaleX, scaleSave, finalScaleY, scaleSave, t));
        Wake();
    }

    private void Scale(float fromX, float toX, float fromY, float toY, float t) =>
        Transform.LocalScale = new Vector3(float.Lerp(fromX, toX, t), float.Lerp(fromY, toY, t), 1f);

    // Between two presses the squash rests.
    protected override void FixedUpdate()
    {
        squash.Advance(Time.FixedDeltaTime);
        if (!squash.GoingOut && !squash.ComingBack) Rest();
    }
}
