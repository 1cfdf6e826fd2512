using DrivingRange.Game.Bonuses;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
using BonusState = DrivingRange.Game.Bonuses.Bonuses;

namespace DrivingRange.Game.Tests.Range;

public class BallInvariantTests
{
    /// <summary>
    /// A busy upgraded range runs for 25 simulated minutes with every timed bonus mode in turn and taps on
    /// golfers and carts. Every few seconds each ball of the range is somewhere (stock, bucket, golfers'
    /// buckets, in the air, lying, in carts, on the belt) or counted as lost, and the balance stays a number.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(31)]
    public void Every_ball_stays_accounted_for_through_a_long_busy_run(int seed)
    {
        var h = RangeFixture.harness(seed, saved:
        [
            .. RangeFixture.places(3), ("carsCar0", 2), ("fairwayCapacity0", 15), ("golferPower0", 20),
            ("golferShootRate0", 30), ("carsCapacity0", 5), ("carsSpeed0", 20), ("clubTargets0", 2),
            ("clubGolferAccuracy0", 10), ("fairwayGoldenBall0", 40), ("golferTargetAccuracy0", 30), ("vip", 1),
        ]);
        var bonus = h.get<BonusState>();
        var booster = h.get<Boosters>();
        var rnd = new Random(seed);
        int total = BallLedger.of(h.Scene).Total;
        Assert.Equal(200, total);
        float lastCoins = 0f;
        string[] modes = ["none", "tiger", "none", "golden", "rain", "none", "crazy", "tiger", "none", "golden"];

        for (int step = 0; step < 300; step++) // 300 × 5 s = 25 minutes
        {
            string mode = modes[step / 30];
            bonus.active = mode != "none";
            bonus.tigerBonus = mode == "tiger";
            bonus.goldenBallBonus = mode == "golden";
            bonus.rainBonus = mode == "rain";
            bonus.crazyCarBonus = mode == "crazy";
            booster.currentBoosterMultiplier = step % 50 < 10 ? 2f : 1f;
            if (step % 3 == 0)
            {
                var golfers = RangeFixture.golfers(h);
                if (golfers.Count > 0) golfers[rnd.Next(golfers.Count)].speedUpGolfer();
                var carts = RangeFixture.carts(h);
                carts[rnd.Next(carts.Count)].squash.tapCar();
            }

            h.seconds(5);

            var ledger = BallLedger.of(h.Scene);
            Assert.True(total == ledger.Total + ledger.Lost, $"after {(step + 1) * 5} s ({mode}): {ledger}");
            Assert.InRange(ledger.Stock, 0, 200);
            checkPlacesAndPool(h, $"after {(step + 1) * 5} s ({mode})");
            float coins = RangeFixture.coins(h);
            Assert.False(float.IsNaN(coins), $"the balance became not-a-number after {(step + 1) * 5} s");
            Assert.True(coins >= lastCoins, "nothing was spent, yet the balance fell");
            lastCoins = coins;
        }

        var s = h.summary();
        Assert.True(s.Counts["golfersServed"] > 30, s.toText());
        Assert.True(s.Counts["ballsCollected"] > 1000, s.toText());
        Assert.True(h.get<GolfCarManager>().ballsCollected > 0);
    }

    /// <summary>Each bought place is held by at most one golfer, exactly when its flag says so; pooled balls are idle and listed once.</summary>
    private static void checkPlacesAndPool(GameHarness h, string when)
    {
        var range = h.get<GolfersTrainingGround>();
        var holding = RangeFixture.golfers(h)
            .Where(g => !(g.goingToExitPath || g.goingToExit || g.IsInvoking(nameof(Golfer.waitToExit))))
            .GroupBy(g => g.number).ToDictionary(x => x.Key, x => x.Count());
        for (int i = 0; i < range.places; i++)
        {
            int n = holding.GetValueOrDefault(i);
            Assert.True(n <= 1, $"{when}: {n} golfers hold place {i}");
            Assert.True(range.spaceAvailable[i] == n, $"{when}: place {i} flagged {range.spaceAvailable[i]} with {n} golfers");
            if (n == 1) Assert.True(i < range.numberOfGolfers, $"{when}: a golfer on unbought place {i}");
        }
        var pooled = range.getBall.ToList();
        Assert.True(pooled.Distinct().Count() == pooled.Count, $"{when}: a ball is in the pool twice");
        Assert.All(pooled, b => Assert.False(b.GameObject.ActiveSelf, $"{when}: an active ball is in the pool"));
        Assert.Equal(range.allBalls.Count(b => !b.GameObject.ActiveSelf), pooled.Count);
        foreach (var c in RangeFixture.carts(h))
            Assert.True(c.balls <= c.capacity, $"{when}: a cart carries {c.balls} of {c.capacity}");
    }
}
