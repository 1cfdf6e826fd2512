/*
 * Checks the play statistics against counts made independently of them: strikes and hand-overs
 * watched frame by frame, and payments the tests make themselves. RangeWatch drives the harness
 * and counts changes of state, while Figures flattens the statistics into one array so that the
 * values before and after a restart can be compared. The long tests run past an hour and past a
 * day to show that the minute and quarter-hour histories keep a fixed length. The store is read
 * directly as well, since the figures must survive in the save.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Range;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Core;

public class StatisticsTests
{
    /// <summary>A range with targets and good aim, so holes and targets are hit within minutes.</summary>
    private static MemorySaveStore AimingRange() => PrefilledSave.Of(
        ("golferPower0", 40), ("clubTargets0", 2), ("golferTargetAccuracy0", 20), ("clubGolferAccuracy0", 9),
        ("spaceUnlocked1City0", 1), ("spaceUnlocked2City0", 1), ("spaceUnlocked3City0", 1));

    /// <summary>Strikes and hand-overs seen from outside: a ball starting to fly, a ready bucket being taken.</summary>
    private sealed class RangeWatch(GameHarness h)
    {
        /// <summary>
        /// Balls that were in flight at the last frame. A ball leaves the set when it stops, so its
        /// next flight counts as a new strike.
        /// </summary>
        private readonly HashSet<GolfBall> flying = new();
        private bool bucketReady;
        public int Strikes, HandOvers;

        /// <summary>
        /// Steps one frame at a time because state is only seen between frames; one long step would
        /// hide strikes and hand-overs. Time run outside this method goes uncounted.
        /// </summary>
        public void Seconds(double seconds)
        {
            for (int i = 0; i < seconds / GameHarness.FrameTime; i++)
            {
                h.Frames(1);
                foreach (var ball in h.Get<GolfersTrainingGround>().AllBalls)
                {
                    bool now = ball.GameObject.ActiveSelf && ball.Flying;
                    // Add returns true only when the ball was not yet in the set, so a flight
                    // lasting many frames counts once.
                    if (now && flying.Add(ball)) Strikes++;
                    else if (!now) flying.Remove(ball);
                }
                bool ready = h.Get<Clubhouse>().bucketReady;
                // A hand-over is the change from ready to not ready, which needs the previous
                // frame's value.
                if (bucketReady && !ready) HandOvers++;
                bucketReady = ready;
            }
        }
    }

    [Fact]
    public void Each_figure_rises_with_its_event_and_a_restart_keeps_it()
    {
        var store = AimingRange();
        var h = new GameHarness(store, seed: 5);
        var watch = new RangeWatch(h);
        watch.Seconds(150);
        var stats = h.Get<Statistics>();
        // Guards against an idle range, where the equalities below would hold with zeros.
        Assert.True(watch.Strikes > 20, $"only {watch.Strikes} strikes");
        Assert.Equal(watch.Strikes, stats.Count(Tally.BallsStruck));
        Assert.Equal(watch.HandOvers, stats.Count(Tally.GolfersServed));
        Assert.True(h.LevelUp() && h.LevelUp());
        Assert.Equal(2, stats.Count(Tally.LevelUps));
        int holes = stats.Count(Tally.HolesHit), targets = stats.Count(Tally.TargetsHit);
        // The strict comparison requires that some strikes hit neither a hole nor a target.
        Assert.True(holes > 0 && targets > 0 && holes + targets < watch.Strikes, $"{holes} holes and {targets} targets of {watch.Strikes} strikes");
        // Nothing was bought: every coin in the wallet was earned, the level-up rewards included.
        Assert.Equal(store.getFloat("coins0", 0f), (float)stats.CoinsEarned(0), 1f);
        Assert.True(stats.BestPerMinute > 0 && stats.PerMinuteNow > 0);
        Assert.InRange(stats.SecondsPlayed, 150, 156);

        // The game quits before its figures are read, and the next harness starts from the same
        // store. Its different seed means that equal figures can only come from the save.
        h.Runner.Quit();
        var figures = Figures(stats);
        var history = (stats.lastHour.Serialize(), stats.lastDay.Serialize());
        var again = new GameHarness(store, seed: 6);
        var restarted = again.Get<Statistics>();
        Assert.Equal(figures, Figures(restarted));
        Assert.Equal(history, (restarted.lastHour.Serialize(), restarted.lastDay.Serialize()));

        // And they go on from there.
        new RangeWatch(again).Seconds(20);
        again.LevelUp();
        // figures[0] is the first Tally value, used here as the strikes before the restart. Two
        // level-ups before and one after make 3.
        Assert.True(restarted.Count(Tally.BallsStruck) > figures[0] && restarted.Count(Tally.LevelUps) == 3);
        Assert.True(restarted.SecondsPlayed >= 170);
    }

    /// <summary>
    /// Values are reduced to what the save can hold: seconds are stored as an int, so 150.4
    /// compares as 150, and coins as floats, so the double is cast to float and back. The order
    /// matters, as a test reads index 0.
    /// </summary>
    private static double[] Figures(Statistics s) =>
    [
        .. Enum.GetValues<Tally>().Select(t => (double)s.Count(t)), Math.Floor(s.SecondsPlayed), s.BestPerMinute,
        .. Enumerable.Range(0, 4).Select(w => (double)(float)s.CoinsEarned(w)),
    ];

    [Fact]
    public void Coins_are_counted_for_the_world_that_earned_them()
    {
        var store = PrefilledSave.Of(("level", 40), ("coins0", 2e7f));
        var h = new GameHarness(store, seed: 2);
        h.Frames(2);
        Assert.True(h.UnlockWorld(1));
        var stats = h.Get<Statistics>();
        h.Get<CoinManager>().addCoins(500f);
        // Spending must not lower what was earned: 500 followed by -200 still counts 500. World 0
        // stays at 0 because its 2e7 coins came from the save.
        h.Get<CoinManager>().addCoins(-200f);
        Assert.Equal((0.0, 500.0), (stats.CoinsEarned(0), stats.CoinsEarned(1)));
        Assert.Equal(500f, store.getFloat(StatisticsKeys.CoinsEarned(1), 0f));
    }

    [Fact]
    public void Over_an_hour_of_play_the_last_hour_keeps_its_bound_and_the_best_minute_is_at_least_every_finished_one()
    {
        var store = new MemorySaveStore();
        var h = new GameHarness(store, seed: 3);
        var stats = h.Get<Statistics>();
        double best = 0;
        for (int minute = 0; minute < 64; minute++)
        {
            h.Seconds(60);
            // The minute just finished is the newest finished bucket.
            best = Math.Max(best, stats.lastHour.Previous);
            Assert.True(stats.BestPerMinute >= stats.lastHour.Previous - 1e-6, $"best {stats.BestPerMinute} below the minute {stats.lastHour.Previous}");
            // The saved text has one entry per period from the first minute on, so its length does
            // not grow with play.
            Assert.Equal(stats.hourPeriods, store.getString(StatisticsKeys.LastHour, "").Split(',').Length);
        }
        // A steady range: the best sliding minute is its best finished minute, or a little more.
        Assert.InRange(stats.BestPerMinute, best - 1e-6, best * 1.1);
        // One more frame passes before the saved best is compared, as a float because that is how
        // it is stored.
        h.Frames(1);
        Assert.Equal((float)stats.BestPerMinute, store.getFloat(StatisticsKeys.BestCoinsPerMinute, 0f));
        // The last index is left out because its minute has only just begun.
        Assert.All(Enumerable.Range(0, stats.hourPeriods - 1), i => Assert.True(stats.lastHour[i] > 0, $"minute {i} earned nothing"));
    }

    [Fact]
    public void The_minute_now_is_what_the_last_sixty_seconds_paid_and_the_best_minute_is_never_below_it()
    {
        // A still range paying uneven amounts at uneven moments.
        var h = PrefilledSave.Quiet(new GameHarness(new MemorySaveStore(), seed: 3));
        var stats = h.Get<Statistics>();
        var rnd = new Random(4);
        var paid = new List<(int Second, float Amount)>();
        for (int second = 0; second < 8 * 60; second++)
        {
            // About one second in four pays, and a third of those payments are 1000 against 1 to
            // 49 otherwise, so the best window moves unevenly.
            if (rnd.Next(4) == 0)
            {
                float amount = rnd.Next(3) == 0 ? 1000f : rnd.Next(1, 50);
                Payouts.Pay(amount, golden: false, at: default);
                paid.Add((second, amount));
            }
            // The window covers 60 whole seconds including this one: at second 100 it takes 41 to
            // 100, and a payment made at 40 has dropped out.
            double expected = paid.Where(p => p.Second > second - 60).Sum(p => (double)p.Amount);
            Assert.Equal(expected, stats.PerMinuteNow, 3);
            Assert.True(stats.BestPerMinute >= stats.PerMinuteNow, $"at {second} s the best minute {stats.BestPerMinute} is below the minute now {stats.PerMinuteNow}");
            // The clock moves only after the checks, so a payment must count at once and the loop
            // index stays equal to the seconds played.
            h.Runner.Tick(1f);
        }
        // Tries the window ending at each second by brute force, independent of the running
        // maximum under test.
        double bestWindow = Enumerable.Range(0, 8 * 60).Max(s => paid.Where(p => p.Second > s - 60 && p.Second <= s).Sum(p => (double)p.Amount));
        Assert.Equal(bestWindow, stats.BestPerMinute, 3);
    }

    [Fact]
    public void A_day_and_more_of_play_keeps_both_histories_within_their_bounds()
    {
        // A still range (no balls) run in whole seconds, paying 100 coins at the start of every minute.
        var store = new MemorySaveStore();
        var h = PrefilledSave.Quiet(new GameHarness(store, seed: 3));
        var stats = h.Get<Statistics>();
        // 26 hours is two more than a day, so the oldest quarter-hours must have been dropped by
        // the end.
        for (int second = 0; second < 26 * 3600; second++)
        {
            if (second % 60 == 0) Payouts.Pay(100f, golden: false, at: default);
            h.Runner.Tick(1f);
            if (second % 900 == 899)
            {
                Assert.Equal(stats.hourPeriods, store.getString(StatisticsKeys.LastHour, "0").Split(',').Length);
                Assert.Equal(stats.dayPeriods, store.getString(StatisticsKeys.LastDay, "0").Split(',').Length);
            }
        }
        // A day period lasts 900 seconds and takes 15 payments of 100, hence 1500. The unfinished
        // last period is skipped.
        Assert.All(Enumerable.Range(0, stats.dayPeriods - 1), i => Assert.Equal(1500, stats.lastDay[i]));
        Assert.All(Enumerable.Range(0, stats.hourPeriods - 1), i => Assert.Equal(100, stats.lastHour[i]));
        // Payments lie exactly 60 seconds apart, so a window that kept both ends would give 200.
        Assert.Equal(100, stats.BestPerMinute);
        // An entry of 1500 with its comma takes five characters, inside the two to six allowed per
        // period.
        Assert.InRange(store.getString(StatisticsKeys.LastDay, "").Length, stats.dayPeriods * 2, stats.dayPeriods * 6);
        Assert.Equal(26 * 3600, store.getInt(StatisticsKeys.SecondsPlayed, 0));
    }
}
