using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>A gentle beat that draws the eye to a button (the level-up button).</summary>
public sealed class Pulse : Component
{
    public float Period = 0.9f, amount = 0.07f;
    private float t;

    /// <summary>Back to the start of the beat, at its own size.</summary>
    public void Rewind()
    {
        t = 0f;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        t += Time.UnscaledDeltaTime;
        float s = 1f + amount * MathF.Sin(t / Period * MathF.Tau);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
