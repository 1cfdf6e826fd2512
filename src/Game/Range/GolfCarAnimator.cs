using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>The squash of a cart when it picks up a ball or is tapped.</summary>
public sealed class GolfCarAnimator : Component
{
    public GolfCar golfCar = null!;
    public Transform golfScale = null!;
    public float timeDown = 0.1f, timeUp = 0.3f;
    public float initialScaleX = 1f, initialScaleY = 1f, finalScaleX = 1f, finalScaleY = 1.3f;
    public float scaleSave = 1f;
    /// <summary>The squash: stretched up over <see cref="timeDown"/>, back over <see cref="timeUp"/>.</summary>
    private readonly OutAndBack squash = new();
    private Action<float>? up, down;

    public bool scaleDown => squash.GoingOut;
    public bool scaleUp => squash.ComingBack;
    public float timer => squash.Elapsed;

    public void pickCoin()
    {
        if (!squash.CanStart) return;
        initialScaleY = golfScale.LocalScale.Y;
        finalScaleY = 1.3f;
        squash.Start(timeDown, timeUp, up ??= u => Set(float.Lerp(initialScaleY, finalScaleY, u)), down ??= u => Set(float.Lerp(finalScaleY, scaleSave, u)));
    }

    /// <summary>A tap: the squash, then the turbo.</summary>
    public void tapCar()
    {
        pickCoin();
        // Runs even when pickCoin returned early, so each tap restarts the turbo.
        golfCar.speedUpCar();
    }

    protected override void FixedUpdate() => squash.Advance(Time.DeltaTime);

    private void Set(float y) => golfScale.LocalScale = new Vector3(1f, y, 1f);
}
