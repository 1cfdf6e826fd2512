using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// A gentle beat that draws the eye to a button (the level-up button) or to an object of the world. On a button it
/// beats the picture only: where the button catches the pointer stays as laid out, so the interface under a
/// resting pointer does not change with every beat.
/// </summary>
public sealed class Pulse : Component
{
    public float Period = 0.9f, amount = 0.07f;
    private float t;
    private Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    /// <summary>Back to the start of the beat, at its own size.</summary>
    public void Rewind()
    {
        t = 0f;
        Beat(1f);
    }

    protected override void Update()
    {
        t += Time.UnscaledDeltaTime;
        Beat(1f + amount * MathF.Sin(t / Period * MathF.Tau));
    }

    private void Beat(float s)
    {
        if (button is not null) button.Beat = s;
        else Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
