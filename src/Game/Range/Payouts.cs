using DrivingRange.Engine;
using System.Numerics;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Range;

/// <summary>What a ball pays, rolled into a cart, dropped into a hole or stopped on a target; and paying on the range.</summary>
public static class Payouts
{
    private static float BallValue => FairwayBallValue.Instance?.ballValue ?? 20f;

    public static float Collection(bool golden) => Earnings.ForBall(golden) * BallValue;

    /// <summary>A rain ball pays its value when collected.</summary>
    public static float Rain() => Earnings.ForRainBall() * BallValue;

    /// <summary>A hole pays two and a half balls, half that in tiger mode, where every shot goes for a hole.</summary>
    public static float Hole(bool golden) => Earnings.ForBall(golden) * (Bonuses.Tiger ? 0.5f : 1f) * BallValue * 2.5f;

    /// <summary>A target pays the ball once more for every level of the target-value track's factor.</summary>
    public static float Target(bool golden) => Earnings.ForBall(golden) * BallValue * ((GolferTargetValue.Instance?.value ?? 0f) + 1f);

    /// <summary>Shows the amount floating up where it was earned (golden texts for golden balls), then adds it to the wallet.</summary>
    public static void Pay(float amount, bool golden, Vector3 at)
    {
        var manager = GolfCarManager.Instance;
        if (manager is not null)
        {
            if (golden) manager.createCoinTextGolden(at, amount);
            else manager.createCoinText(at, amount);
        }
        CoinManager.Instance?.addCoins(amount);
        Statistics.Instance?.rangeEarned(amount);
        Sound.Play(SoundNames.Coin);
    }
}
