using DrivingRange.Game.Host;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Range;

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
        var h = RangeFixture.Harness(seed, saved:
        [
            .. RangeFixture.Places(3), ("carsCar0", 2), ("fairwayCapacity0", 15), ("golferPower0", 20),
            ("golferShootRate0", 30), ("carsCapacity0", 5), ("carsSpeed0", 20), ("clubTargets0", 2),
            ("clubGolferAccuracy0", 10), ("fairwayGoldenBall0", 40), ("golferTargetAccuracy0", 30), ("vip", 1),
        ]);
        var bonus = h.Get<Bonuses>();
        var booster = h.Get<Boosters>();
        var rnd = new Random(seed);
        int total = BallLedger.Of(h.Scene).Total;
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
                var golfers = RangeFixture.Golfers(h);
                if (golfers.Count > 0) golfers[rnd.Next(golfers.Count)].speedUpGolfer();
                var carts = RangeFixture.Carts(h);
                carts[rnd.Next(carts.Count)].Squash.tapCar();
            }

            h.Seconds(5);

            var ledger = BallLedger.Of(h.Scene);
            Assert.True(total == ledger.Total + ledger.Lost, $"after {(step + 1) * 5} s ({mode}): {ledger}");
            Assert.InRange(ledger.Stock, 0, 200);
            CheckPlacesAndPool(h, $"after {(step + 1) * 5} s ({mode})");
            float coins = RangeFixture.Coins(h);
            Assert.False(float.IsNaN(coins), $"the balance became not-a-number after {(step + 1) * 5} s");
            Assert.True(coins >= lastCoins, "nothing was spent, yet the balance fell");
            lastCoins = coins;
        }

        var s = h.Summary();
        Assert.True(s.Counts["golfersServed"] > 30, s.ToText());
        Assert.True(s.Counts["ballsCollected"] > 1000, s.ToText());
        Assert.True(h.Get<GolfCarManager>().BallsCollected > 0);
    }

    /// <summary>
    /// A bucket that was full before the bucket size was raised, and waited for a free place: the golfer who takes it
    /// has the balls it holds, not the new size, so no ball is made from nothing.
    /// </summary>
    [Fact]
    public void A_full_bucket_taken_after_the_bucket_size_rose_gives_the_balls_it_holds()
    {
        var h = RangeFixture.Harness(4, saved: [("coins0", 1e6f)]);
        var club = h.Get<Clubhouse>();
        var range = h.Get<GolfersTrainingGround>();
        // The only place is taken, its golfer plays: the next bucket fills and waits.
        Assert.True(h.Until(() => range.GolfersHired == 1 && club.bucketReady && RangeFixture.Golfers(h).Single().playing, 60));
        int inBucket = club.ballsInBucket;
        var before = BallLedger.Of(h.Scene);
        Assert.True(h.BuyUpgrade("FairwayCapacity"));
        Assert.Equal(inBucket + 1, h.Get<DrivingRange.Game.Upgrades.FairwayCapacity>().capacity);
        Assert.True(h.Until(() => range.GolfersHired == 2, 120), "the bucket was never taken");
        Assert.Equal(inBucket, RangeFixture.Golfers(h).Single(g => g.goingToBucket).balls);
        h.Seconds(30);
        var after = BallLedger.Of(h.Scene);
        Assert.Equal(before.Total + before.Lost, after.Total + after.Lost);
    }

    /// <summary>
    /// A world switch while a full bucket waits for a free place: the switch empties the bucket, so the new world's
    /// first golfer waits for a bucket of its own rather than taking balls that are not there.
    /// </summary>
    [Fact]
    public void After_a_world_switch_no_golfer_takes_the_bucket_the_switch_emptied()
    {
        var h = RangeFixture.Harness(4, saved: [("worldUnlocked1", 1), ("level", 60), .. RangeFixture.Places(4, world: 1), ("fairwayCapacity1", 15)]);
        var club = h.Get<Clubhouse>();
        Assert.True(h.Until(() => club.bucketReady && RangeFixture.Golfers(h).Single().playing, 60));
        h.Worlds.changeWorld(1);
        h.Frames(2);
        var before = BallLedger.Of(h.Scene);
        for (int second = 0; second < 30; second++)
        {
            h.Seconds(1);
            var now = BallLedger.Of(h.Scene);
            Assert.True(before.Total + before.Lost == now.Total + now.Lost, $"after {second + 1} s: {now}, from {before}");
        }
    }

    /// <summary>
    /// World switches on a full range, each taken while carts are rolling balls in: every ball goes back to the
    /// pool unpaid and stays usable. A ball destroyed with its cart would be handed out again and hang in the
    /// air for ever, so no ball may fly longer than a flight can last.
    /// </summary>
    [Fact]
    public void World_switches_mid_pickup_return_every_ball_and_destroy_none()
    {
        var h = RangeFixture.Harness(7, saved:
        [
            .. RangeFixture.Places(10), .. RangeFixture.Places(10, world: 1), ("carsCar0", 6), ("carsCar1", 6),
            ("worldUnlocked1", 1), ("level", 60), ("golferShootRate0", 40), ("golferShootRate1", 40),
        ]);
        var range = h.Get<GolfersTrainingGround>();
        var flyingFor = new Dictionary<GolfBall, int>();
        int switches = 0;
        for (int frame = 0; frame < 60 * 400 && switches < 20; frame++)
        {
            h.Frames(1);
            foreach (var b in range.AllBalls)
            {
                bool flying = b.GameObject.ActiveSelf && b.Flying;
                flyingFor[b] = flying ? flyingFor.GetValueOrDefault(b) + 1 : 0;
                Assert.True(flyingFor[b] < 60 * 10, "a ball has been flying for ten seconds");
            }
            bool rollingIn = range.AllBalls.Any(b => b.GameObject.ActiveSelf && b.ballRoller);
            if (rollingIn && frame % 7 == 0)
            {
                h.Worlds.changeWorld(1 - h.Worlds.currentWorld);
                switches++;
                Assert.All(range.AllBalls, b => Assert.False(b.GameObject.IsDestroyed, "a ball was destroyed by the switch"));
                Assert.All(range.AllBalls, b => Assert.False(b.GameObject.ActiveSelf, "a ball was left out of the pool"));
                Assert.Equal(range.AllBalls.Count, range.Ball.Distinct().Count());
            }
        }
        Assert.Equal(20, switches);
        h.Seconds(60);
        Assert.Equal(200, BallLedger.Of(h.Scene).Total + BallLedger.Of(h.Scene).Lost);
        Assert.All(range.AllBalls, b => Assert.False(b.GameObject.IsDestroyed));
    }

    /// <summary>Each bought place is held by at most one golfer, exactly when its flag says so; pooled balls are idle and listed once.</summary>
    private static void CheckPlacesAndPool(GameHarness h, string when)
    {
        var range = h.Get<GolfersTrainingGround>();
        var holding = RangeFixture.Golfers(h)
            .Where(g => !(g.goingToExitPath || g.goingToExit || g.IsInvoking(nameof(Golfer.waitToExit))))
            .GroupBy(g => g.number).ToDictionary(x => x.Key, x => x.Count());
        for (int i = 0; i < range.Places; i++)
        {
            int n = holding.GetValueOrDefault(i);
            Assert.True(n <= 1, $"{when}: {n} golfers hold place {i}");
            Assert.True(range.spaceAvailable[i] == n, $"{when}: place {i} flagged {range.spaceAvailable[i]} with {n} golfers");
            if (n == 1) Assert.True(i < range.numberOfGolfers, $"{when}: a golfer on unbought place {i}");
        }
        var pooled = range.getBall.ToList();
        Assert.True(pooled.Distinct().Count() == pooled.Count, $"{when}: a ball is in the pool twice");
        Assert.All(pooled, b => Assert.False(b.GameObject.ActiveSelf, $"{when}: an active ball is in the pool"));
        Assert.Equal(range.AllBalls.Count(b => !b.GameObject.ActiveSelf), pooled.Count);
        foreach (var c in RangeFixture.Carts(h))
            Assert.True(c.balls <= c.capacity, $"{when}: a cart carries {c.balls} of {c.capacity}");
    }
}
