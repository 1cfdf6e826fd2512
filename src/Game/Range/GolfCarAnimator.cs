/*
 * Stretches a cart to a Y scale of 1.3 and eases it back: pickCoin only arms the state, and
 * FixedUpdate plays the two phases on one shared timer.
 */
using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>The squash of a cart when it picks up a ball or is tapped.</summary>
public sealed class GolfCarAnimator : Component
{
    public GolfCar golfCar = null!;
    public Transform golfScale = null!;
    public bool scaleDown, scaleUp;
    public float timer, timeDown = 0.1f, timeUp = 0.3f;
    public float initialScaleX = 1f, initialScaleY = 1f, finalScaleX = 1f, finalScaleY = 1.3f;
    public float scaleSave = 1f;

    public void pickCoin()
    {
        if (scaleDown) return;
        // Pickups in the first 0.12 s of the 0.3 s recovery are ignored, so rapid ones cannot hold
        // the cart stretched.
        if (scaleUp && timer / timeUp < 0.4f) return;
        timer = 0f;
        scaleDown = true;
        scaleUp = false;
        // Starting from the current height avoids a jump when recovery is interrupted, e.g. 1.15
        // halfway through.
        initialScaleY = golfScale.LocalScale.Y;
        finalScaleY = 1.3f;
    }

    /// <summary>A tap: the squash, then the turbo.</summary>
    public void tapCar()
    {
        pickCoin();
        // Runs even when pickCoin returned early, so each tap restarts the turbo.
        golfCar.speedUpCar();
    }

    protected override void FixedUpdate()
    {
        if (!scaleDown && !scaleUp) return;
        timer += Time.DeltaTime;
        if (scaleDown)
        {
            Set(float.Lerp(initialScaleY, finalScaleY, Math.Clamp(timer / timeDown, 0f, 1f)));
            // Zeroing the timer makes recovery begin exactly at finalScaleY.
            if (timer >= timeDown) { scaleDown = false; scaleUp = true; timer = 0f; }
        }
        else
        {
            Set(float.Lerp(finalScaleY, scaleSave, Math.Clamp(timer / timeUp, 0f, 1f)));
            if (timer >= timeUp) { scaleUp = false; timer = 0f; }
        }
    }

    private void Set(float y) => golfScale.LocalScale = new Vector3(1f, y, 1f);
}
