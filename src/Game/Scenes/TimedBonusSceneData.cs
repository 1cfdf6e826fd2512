using DrivingRange.Game.Incentives;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The timed bonuses, one record each, in the order the offers draw from. Each runs 30 seconds but the rain, which
/// falls until its last 9 seconds (left for the carts to collect), so 20 in all.
/// </summary>
public static class TimedBonusSceneData
{
    public static readonly IReadOnlyList<TimedBonus> Bonuses =
    [
        new("golden", TimedBonusFlag.GoldenBall, "Bonus_timed_golden", "GOLDENBALL", VideoReward.GoldenBall,
            "GOLDEN BALLS", "All balls golden", "Every ball is golden and pays double", Seconds: 30, TimedBonusIcons.GoldenBalls,
            Started: b => b.ShowGoldenBuckets(true), Ended: b => b.ShowGoldenBuckets(false)),
        new("rain", TimedBonusFlag.Rain, "Bonus_timed_rain", "RAIN", VideoReward.Rain,
            "BALL RAIN", "Balls rain down", "Balls rain down; carts pick them up", Seconds: 20, TimedBonusIcons.Rain,
            Ended: b => b.RangeAnswers?.FadeRain()),
        new("tiger", TimedBonusFlag.Tiger, "Bonus_timed_tiger", "TIGER", VideoReward.Tiger,
            "TIGER MODE", "Top-speed swings", "Golfers swing at top speed at holes", Seconds: 30, TimedBonusIcons.Tiger,
            Started: b => b.RangeAnswers?.TigerMode(true), Ended: b => b.RangeAnswers?.TigerMode(false)),
        new("crazycar", TimedBonusFlag.CrazyCar, "Bonus_timed_car", "CRAZYCAR", VideoReward.CrazyCar,
            "CRAZY CART", "Fast carts, x3 pay", "Carts race at triple speed; x3 pay", Seconds: 30, TimedBonusIcons.CrazyCart,
            Started: b => b.RangeAnswers?.CrazyCarChanged(), Ended: b => b.RangeAnswers?.CrazyCarChanged()),
    ];
}
