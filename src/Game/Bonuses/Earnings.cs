using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Incentives;

/// <summary>The multipliers of every payout, in one place: the wallet itself applies none.</summary>
public static class Earnings
{
    /// <summary>What every payer applies: a running booster of at least 1, then the VIP entitlement (twice).</summary>
    public static float BoosterAndVip()
    {
        float m = Boosters.PayoutFactor;
        if (Prefs.GetInt(SaveKeys.Vip, 0) == 1) m *= 2f;
        return m;
    }

    /// <summary>Whether doubled earnings run now.</summary>
    public static bool Doubled => DoubleEarnings.Instance?.active == true;

    private static float DoubledFactor => Doubled ? 2f : 1f;

    /// <summary>A ball's payout factor: golden (×2), doubled earnings (×2), the crazy cart (×3), then booster and VIP.</summary>
    public static float ForBall(bool golden)
    {
        float m = (golden ? 2f : 1f) * DoubledFactor;
        if (Bonuses.CrazyCar) m *= 3f;
        return m * BoosterAndVip();
    }

    /// <summary>A rain ball's payout factor: doubled earnings (×2), then booster and VIP; a rain ball is never golden and the crazy cart does not count.</summary>
    public static float ForRainBall() => DoubledFactor * BoosterAndVip();

    /// <summary>A city fare's or tip's factor: doubled earnings (×2).</summary>
    public static float ForFare() => DoubledFactor;
}
