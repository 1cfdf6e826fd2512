/*
 * Carries an unloaded ball to the clubhouse in two timed legs. goToBelt starts the hop, Update
 * moves the ball and calls goToClubhouse when the hop ends, and arrival adds it to the stock and
 * recycles it. With both flags false, Update leaves the ball still.
 */
using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>A ball unloaded from a cart: it hops onto the belt, then rides it into the clubhouse.</summary>
public sealed class GolfBallClubhouse : Component
{
    public Vector3 startPos, finalPos;
    /// <summary>
    /// Drawn once per trip and added in both legs, so the ball keeps its lane with no sideways jump
    /// between them.
    /// </summary>
    public float randomX;
    public Transform? initialPos;
    public float timer;
    public float timeToBelt = 0.2f;
    public float timeToClubhouse = 1.1f;
    public bool goingToBelt, goingToClubhouse;

    public void goToBelt(Transform initPos)
    {
        var club = Clubhouse.Instance!;
        initialPos = initPos;
        startPos = initPos.Position;
        randomX = Scene.Random.Range(-0.25f, 0.25f);
        finalPos = club.beltInitialPosition.Position + new Vector3(randomX, 0, 0);
        goingToBelt = true;
        goingToClubhouse = false;
        timer = 0f;
        Transform.Position = startPos;
    }

    protected override void Update()
    {
        var club = Clubhouse.Instance;
        if (club is null) return;
        if (goingToBelt)
        {
            timer += Time.DeltaTime;
            // Reads the start point afresh so the hop follows it if it moves; once its object is
            // destroyed, the saved startPos takes over.
            var from = initialPos is { GameObject.IsDestroyed: false } ? initialPos.Position : startPos;
            // Fast start, soft stop: at 0.1 s of 0.2 s, t is already about 0.71.
            float t = MathF.Sin(Math.Min(timer / timeToBelt, 1f) * MathF.PI / 2f);
            Transform.Position = Vector3.Lerp(from, finalPos, t);
            if (timer >= timeToBelt) goToClubhouse();
        }
        else if (goingToClubhouse)
        {
            timer += Time.DeltaTime;
            var belt0 = club.beltInitialPosition.Position + new Vector3(randomX, 0, 0);
            var belt1 = club.beltFinalPosition.Position;
            var end = new Vector3(belt1.X + randomX, belt1.Y, belt1.Z);
            float t = MathF.Sin(Math.Min(timer / timeToClubhouse, 1f) * MathF.PI / 2f);
            Transform.Position = Vector3.Lerp(belt0, end, t);
            if (timer >= timeToClubhouse)
            {
                goingToClubhouse = false;
                club.addBallToStock();
                club.Recycle(this);
            }
        }
    }

    public void goToClubhouse()
    {
        var club = Clubhouse.Instance!;
        // Both legs share this timer; unreset, the ride would begin 0.2 s in.
        timer = 0f;
        goingToBelt = false;
        goingToClubhouse = true;
        startPos = finalPos;
        var end = club.beltFinalPosition.Position;
        finalPos = new Vector3(finalPos.X, end.Y, end.Z);
    }
}
