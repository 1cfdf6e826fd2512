/*
 * Checks where a struck ball ends up and what it pays, using the game scene from a harness with a
 * fixed seed and saved upgrade levels. The landing tests set power, accuracy and target level
 * first, then call Shots, which strikes one ball again and again and records the outcome fixed at
 * the strike. Statistical and geometric rules are asserted over that sample, with limits read from
 * scene markers and measured from the tee line. The payout tests either let the scene run until
 * the ball stops and compare coins, or call the payout functions directly.
 */
using DrivingRange.Game.Host;
using System.Numerics;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Range;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Tests.Range;

public class GolfBallTests
{
    /// <summary>
    /// One strike's outcome, copied out because the same ball object is struck again and overwrites
    /// its fields. Final is the planned end point rather than the current position, since the scene
    /// does not advance between strikes. Which is nullable: it stays null on shots that aim at no
    /// target.
    /// </summary>
    private sealed record Shot(bool Birdie, bool Target, Target? Which, Vector3 Final, float RangeY, float Reach);

    /// <summary>Strikes one ball from the tee of place 0 again and again, without running the scene.</summary>
    private static List<Shot> Shots(GameHarness h, int count)
    {
        h.Scene.MakeCurrent();
        var ball = h.Get<GolfersTrainingGround>().createBall(0);
        var list = new List<Shot>(count);
        for (int i = 0; i < count; i++)
        {
            // The restart has to come before each strike, as it returns the reused ball to a fresh
            // state. Upgrade fields must already be set by the caller, because reach, aim and end
            // point are read right after hitBall.
            ball.startAgain();
            ball.hitBall();
            list.Add(new Shot(ball.birdie, ball.target, ball.whichTarget, ball.finalPos, ball.rangeY, ball.powerMaxDistance));
        }
        return list;
    }

    /// <summary>
    /// The zero line for distances in this class: markers, holes, targets and end points are
    /// compared after subtracting this Y.
    /// </summary>
    private static float TeeLine(GameHarness h) => h.Get<GolfersTrainingGround>().golfCourtCenter.Position.Y;

    /// <summary>
    /// The reach is piecewise linear with a flat step. Levels 0 to 10 climb from a third of the
    /// first marker to all of it, and 10 to 15 stay there. Then 15 to 40, 40 to 60 and 60 to 100
    /// each climb to the next marker. Level 27 is 12/25 of the way from 9 to 15, so 9 + 0.48 × 6 =
    /// 11.88. Levels above 100 stay at the last marker.
    /// </summary>
    [Theory]
    // reach markers 9, 15, 21 and 26.5 beyond the tee line
    [InlineData(0, 3f)]
    [InlineData(5, 6f)]
    [InlineData(10, 9f)]
    [InlineData(14, 9f)]
    [InlineData(15, 9f)]
    [InlineData(27, 11.88f)]
    [InlineData(40, 15f)]
    [InlineData(50, 18f)]
    [InlineData(60, 21f)]
    [InlineData(80, 23.75f)]
    [InlineData(100, 26.5f)]
    [InlineData(150, 26.5f)]
    public void The_reach_grows_with_power_through_the_four_markers(int level, float reach) =>
        Assert.Equal(reach, GolfBall.PowerReach(level, 9f, 15f, 21f, 26.5f), 3);

    /// <summary>Distances beyond the tee line of the four reach markers of the scene.</summary>
    private static float[] ReachMarkers(GameHarness h)
    {
        float c = TeeLine(h);
        return h.Get<ClubFairwaySize>().ballMaxPoint.Select(t => t.Position.Y - c).ToArray();
    }

    /// <summary>
    /// The fairway's end caps the reach: a marker beyond it does not let a ball fly further than
    /// this depth.
    /// </summary>
    private static float FairwayDepth(GameHarness h) => h.Get<GolfersTrainingGround>().maxPointY.Position.Y - TeeLine(h);

    /// <summary>
    /// The rows sit on the joints of the power curve: level 0 reaches a third of the first marker,
    /// 12 lies on the flat step, and 40 and 100 reach the second and fourth markers exactly.
    /// </summary>
    [Theory]
    // power level, reach marker, share of the way to it
    [InlineData(0, 0, 1f / 3f)]
    [InlineData(12, 0, 1f)]
    [InlineData(40, 1, 1f)]
    [InlineData(100, 3, 1f)] // unless the fairway ends nearer
    public void Shots_land_within_the_reach_and_the_landing_area(int power, int marker, float share)
    {
        var h = RangeFixture.Quiet(seed: 11, saved: RangeFixture.Places(3));
        h.Get<GolferPower>().currentLevel = power;
        var range = h.Get<GolfersTrainingGround>();
        float reach = Math.Min(ReachMarkers(h)[marker] * share, FairwayDepth(h));
        float c = TeeLine(h), minX = range.minPointX.Position.X, maxX = range.maxPointGolferX.Position.X;
        var list = Shots(h, 600);
        Assert.All(list, s => Assert.Equal(reach, s.Reach, 3));
        // The spread checks below describe ordinary shots. Hole or target shots in the sample
        // would cluster on fixed places and distort them.
        Assert.All(list, s => Assert.False(s.Birdie || s.Target));
        Assert.All(list, s => Assert.InRange(s.Final.Y - c, 0f, reach + 1e-4f));
        Assert.All(list, s => Assert.InRange(s.Final.X, minX, maxX));
        // The bounds above would also hold if every ball fell on one spot, so both ends of the
        // depth and width must be used. With an even spread, 600 shots all missing the last 3 %
        // has a chance of about 0.97^600, roughly one in a hundred million.
        Assert.True(list.Max(s => s.Final.Y - c) > reach * 0.97f, "the far end of the reach is never used");
        Assert.True(list.Min(s => s.Final.Y - c) < reach * 0.03f, "the near end of the reach is never used");
        Assert.True(list.Max(s => s.Final.X) > maxX - 0.3f && list.Min(s => s.Final.X) < minX + 0.3f, "the landing width is not used");
    }

    [Theory]
    [InlineData(10, 10)]
    [InlineData(25, 25)]
    [InlineData(40, 25)] // the chance is capped
    [InlineData(100, 25)]
    public void The_hole_chance_is_the_gardener_accuracy_capped_at_a_quarter(int accuracy, int percent)
    {
        var h = RangeFixture.Quiet(seed: 5);
        // Full power brings several holes into reach, so the measured rate depends on accuracy and
        // not on a lack of holes.
        h.Get<GolferPower>().currentLevel = 100;
        h.Get<ClubGolferAccuracy>().accuracy = accuracy;
        var list = Shots(h, 4000);
        double rate = list.Count(s => s.Birdie) * 100.0 / list.Count;
        // At 25 % and 4000 shots the standard deviation is about 0.7 points, so a margin of 2.5
        // tolerates chance but still separates 25 from an uncapped 40.
        Assert.InRange(rate, percent - 2.5, percent + 2.5);
        float c = TeeLine(h), reach = list[0].Reach;
        // Z is cleared because end points lie in the plane Z = 0 and are compared with the holes
        // for exact equality. A hole shot therefore has to end on the hole itself, without
        // scatter.
        var reachable = h.Get<GolfersTrainingGround>().holePosition[0].Select(t => t.Position with { Z = 0 })
            .Where(p => p.Y - c <= reach).ToList();
        Assert.True(reachable.Count >= 2, "the scene should have at least two holes within the longest reach");
        Assert.All(list.Where(s => s.Birdie), s => Assert.Contains(s.Final, reachable));
        // Each hole in reach gets its share.
        int birdies = list.Count(s => s.Birdie);
        // The threshold is half an even share. With 1000 hole shots and two holes in reach, each
        // must receive more than 1000 / 4 = 250.
        foreach (var hole in reachable)
            Assert.True(list.Count(s => s.Birdie && s.Final == hole) > birdies / (2 * reachable.Count), $"hole at {hole} is rarely chosen");
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(12, false)]
    [InlineData(40, false)]
    [InlineData(0, true)]  // tiger mode: the first hole even out of reach
    [InlineData(40, true)]
    public void Only_holes_in_reach_are_chosen_except_the_first_in_tiger_mode(int power, bool tiger)
    {
        var h = RangeFixture.Quiet(seed: 9);
        h.Get<GolferPower>().currentLevel = power;
        h.Get<ClubGolferAccuracy>().accuracy = 25;
        var bonus = h.Get<Bonuses>();
        // Both flags are needed: the tiger flag has an effect while a bonus is active.
        bonus.active = bonus.tigerBonus = tiger;
        var holes = h.Get<GolfersTrainingGround>().holePosition[0].Select(t => t.Position with { Z = 0 }).ToList();
        var list = Shots(h, 1500);
        float c = TeeLine(h), reach = list[0].Reach;
        // The indices that may be chosen, in ascending order. In tiger mode index 0 is added
        // whatever its distance, so even the weakest golfer has one hole to aim at.
        var allowed = Enumerable.Range(0, holes.Count).Where(j => holes[j].Y - c <= reach || (tiger && j == 0)).ToArray();
        // These two checks guard the scene's layout. If the holes were moved so that all or none
        // were in reach, the comparison below would pass without testing the limit.
        if (power == 0) Assert.True(holes[0].Y - c > reach, "the weakest golfer should reach no hole in this scene");
        if (power > 0) Assert.True(allowed.Length >= 1 && allowed.Length < holes.Count, "the reach should split the holes");

        // IndexOf gives -1 for an end point that is not exactly a hole, which then fails the
        // comparison. At power 0 without tiger mode the allowed list is empty, so a single hole
        // shot fails too.
        var chosen = list.Where(s => s.Birdie).Select(s => holes.IndexOf(s.Final)).Distinct().Order().ToArray();
        Assert.Equal(allowed, chosen);
        if (tiger) Assert.All(list, s => Assert.True(s.Birdie)); // every tiger shot aims at a hole
    }

    [Fact]
    public void Without_targets_no_shot_aims_at_one_or_avoids_one()
    {
        var h = RangeFixture.Quiet(seed: 3, saved: [("clubTargets0", 0), .. RangeFixture.Places(10)]);
        h.Get<GolferPower>().currentLevel = 40;
        // Accuracy is set far above the cap, so the target level of 0 is what keeps shots from
        // aiming at a target.
        h.Get<GolferTargetAccuracy>().accuracy = 100f;
        var list = Shots(h, 1000);
        Assert.DoesNotContain(list, s => s.Target || s.Which is not null);
        // With no active target nothing is re-drawn: shots land on the targets' places too.
        var t0 = h.Get<ClubTargets>().targets[0][0];
        var at = t0.Transform.Position;
        Assert.Contains(list, s => MathF.Abs(s.Final.X - at.X) < t0.HalfWidth && MathF.Abs(s.Final.Y - at.Y) < t0.HalfHeight);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 3)]
    [InlineData(10, 3)]
    [InlineData(10, 2)]
    public void Target_shots_land_on_an_eligible_target_and_other_shots_stay_clear(int places, int level)
    {
        var h = RangeFixture.Quiet(seed: 21, saved: [("clubTargets0", level), .. RangeFixture.Places(places)]);
        h.Get<GolferPower>().currentLevel = 40;
        h.Get<GolferTargetAccuracy>().accuracy = 100f;
        var club = h.Get<ClubTargets>();
        club.currentLevel = level;
        var targets = club.targets[0];
        var mins = club.targetMinGolferRequired[0];
        var list = Shots(h, 3000);
        float c = TeeLine(h), reach = list[0].Reach;
        // A target can be aimed at when three conditions hold: its index is below the level, its
        // centre is within reach, and there are at least as many places as it requires. Level 2
        // thus considers indices 0 and 1 and then filters those by distance and places.
        var eligible = Enumerable.Range(0, Math.Min(level, targets.Count))
            .Where(l => targets[l].Transform.Position.Y - c <= reach && places >= mins[l]).ToArray();
        Assert.NotEmpty(eligible);

        double rate = list.Count(s => s.Target) * 100.0 / list.Count;
        Assert.InRange(rate, 22.0, 28.0); // capped at 25 %
        foreach (var s in list.Where(s => s.Target))
        {
            var t = s.Which!;
            var at = t.Transform.Position;
            // Target shots scatter over the target's rectangle instead of hitting its centre, so
            // each axis is checked against the half size.
            Assert.InRange(s.Final.X, at.X - t.HalfWidth, at.X + t.HalfWidth);
            Assert.InRange(s.Final.Y, at.Y - t.HalfHeight, at.Y + t.HalfHeight);
        }
        Assert.Equal(eligible, list.Where(s => s.Target).Select(s => targets.IndexOf(s.Which!)).Distinct().Order().ToArray());
        // Normal shots never land on an active target (with a margin of 0.3).
        foreach (var s in list.Where(s => !s.Target && !s.Birdie))
            foreach (var t in targets.Take(level))
            {
                // The loop covers all targets unlocked by the level, not just the eligible ones. A
                // target that is too far or needs more places is still kept clear of ordinary
                // shots.
                var at = t.Transform.Position;
                bool inside = MathF.Abs(s.Final.X - at.X) < t.HalfWidth + 0.3f && MathF.Abs(s.Final.Y - at.Y) < t.HalfHeight + 0.3f;
                Assert.False(inside, $"a normal shot landed on the target at {at}: {s.Final}");
            }
    }

    [Fact]
    public void A_ball_stopping_on_a_target_flashes_it_and_pays_the_target_value()
    {
        var h = RangeFixture.Quiet(seed: 4, saved: ("clubTargets0", 1));
        h.Get<GolferPower>().currentLevel = 40;
        h.Get<GolferTargetAccuracy>().accuracy = 25f;
        h.Get<GolferTargetValue>().value = 0.5f;
        h.Get<FairwayBallValue>().ballValue = 20f;
        h.Get<FairwayGoldenBall>().goldenBallPercentage = 0f;
        var ball = h.Get<GolfersTrainingGround>().createBall(0);
        // About a quarter of strikes aim at the target, so 200 tries failing by chance is
        // practically impossible. The limit turns a broken aim into a failed assertion instead of
        // an endless loop.
        for (int i = 0; i < 200 && !ball.target; i++)
        {
            ball.startAgain();
            ball.hitBall();
        }
        Assert.True(ball.target);
        float before = RangeFixture.Coins(h);
        Assert.True(h.Until(() => ball.stopped, 10));
        // 20 × (0.5 + 1)
        Assert.Equal(before + 30f, RangeFixture.Coins(h));
        // The flash has a shrinking and a growing phase, and either may be running in the frame
        // where the stop is noticed.
        Assert.True(ball.whichTarget!.scaleDown || ball.whichTarget.scaleUp);
        Assert.Equal(ball.finalPos, ball.Transform.Position with { Z = 0 });
    }

    /// <summary>A normal ball struck again until it aims at a hole (a quarter of the shots at full gardener).</summary>
    private static (GameHarness, GolfBall) HoledShot()
    {
        var h = RangeFixture.Quiet(seed: 4);
        h.Get<GolferPower>().currentLevel = 100;
        h.Get<ClubGolferAccuracy>().accuracy = 25;
        // No golden balls, as one would double the payout and upset the exact sums in the tests
        // that use this shot.
        h.Get<FairwayGoldenBall>().goldenBallPercentage = 0f;
        var ball = h.Get<GolfersTrainingGround>().createBall(0);
        for (int i = 0; i < 200 && !ball.birdie; i++)
        {
            ball.startAgain();
            ball.hitBall();
        }
        Assert.True(ball.birdie);
        // The ball is returned struck but not yet flown. Callers run the scene until it stops
        // before they read the coins.
        return (h, ball);
    }

    [Fact]
    public void A_holed_ball_shrinks_and_pays_two_and_a_half_values_after_a_moment()
    {
        var (h, ball) = HoledShot();
        Assert.True(h.Until(() => ball.stopped, 10));
        float before = RangeFixture.Coins(h);
        // The shrinking is over by 0.2 s while the money is still pending, and by 0.45 s it has
        // arrived. The sum is 2.5 × 20 = 50.
        h.Seconds(0.2);
        Assert.Equal(0f, ball.Image.LocalScale.X);
        Assert.Equal(before, RangeFixture.Coins(h));
        h.Seconds(0.25);
        Assert.Equal(before + 50f, RangeFixture.Coins(h));
        Assert.False(ball.birdieAnim);
    }

    [Fact]
    public void A_holed_ball_picked_up_at_once_still_pays_the_hole_and_its_collection()
    {
        var (h, ball) = HoledShot();
        Assert.True(h.Until(() => ball.stopped, 10));
        float before = RangeFixture.Coins(h);
        // The cart takes the ball before the delayed hole payout is due. Both sums must still
        // arrive although the ball's object becomes inactive: 50 for the hole and 20 for the
        // collection.
        RangeFixture.Carts(h)[0].ballEnterCollider(ball);
        Assert.True(ball.ballWasPicked);
        Assert.True(h.Until(() => !ball.GameObject.ActiveSelf, 2));
        h.Seconds(0.5);
        Assert.Equal(before + 50f + 20f, RangeFixture.Coins(h));
    }

    /// <summary>
    /// The factors multiply: golden 2, double earnings 2, crazy cart 3, the booster, and VIP 2. All
    /// together with a booster of 2 give 2 × 2 × 3 × 2 × 2 = 48. With a booster of 0.5, which
    /// counts as 1, they give 24.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1f, 0, 1f)]
    [InlineData(true, false, false, 1f, 0, 2f)]
    [InlineData(false, true, false, 1f, 0, 2f)]
    [InlineData(false, false, true, 1f, 0, 3f)]
    [InlineData(false, false, false, 2f, 0, 2f)]
    [InlineData(false, false, false, 0.5f, 0, 1f)] // a booster below 1 does not apply
    [InlineData(false, false, false, 1f, 1, 2f)]
    [InlineData(true, true, true, 2f, 1, 48f)]
    [InlineData(true, true, true, 0.5f, 1, 24f)]
    public void Payouts_multiply_golden_double_earnings_crazy_cart_booster_and_vip(
        bool golden, bool doubled, bool crazy, float booster, int vip, float multiplier)
    {
        var h = RangeFixture.Quiet(saved: ("vip", vip));
        h.Get<DoubleEarnings>().active = doubled;
        var bonus = h.Get<Bonuses>();
        bonus.active = bonus.crazyCarBonus = crazy;
        h.Get<Boosters>().currentBoosterMultiplier = booster;
        Assert.Equal(multiplier, Earnings.ForBall(golden));
        var ball = h.Get<GolfersTrainingGround>().createBall(0);
        ball.goldenBall = golden;
        h.Get<FairwayBallValue>().ballValue = 3f;
        // A target value of 1 pays (1 + 1) times the ball value. In the 48 row with ball value 3
        // this makes 144 for collection, 360 for the hole and 288 for the target.
        h.Get<GolferTargetValue>().value = 1f;
        Assert.Equal(multiplier * 3f, Payouts.Collection(ball.goldenBall));
        Assert.Equal(multiplier * 3f * 2.5f, Payouts.Hole(ball.goldenBall));
        Assert.Equal(multiplier * 3f * 2f, Payouts.Target(ball.goldenBall));
    }

    [Fact]
    public void The_crazy_cart_flag_counts_only_while_a_bonus_runs_and_tiger_halves_the_hole_payout()
    {
        var h = RangeFixture.Quiet();
        var bonus = h.Get<Bonuses>();
        bonus.crazyCarBonus = true;
        Assert.Equal(1f, Earnings.ForBall(false));
        bonus.active = true;
        // The crazy cart flag is cleared so its factor of 3 stays out of the tiger check: 4 × 2.5
        // = 10, halved to 5.
        bonus.crazyCarBonus = false;
        bonus.tigerBonus = true;
        var ball = h.Get<GolfersTrainingGround>().createBall(0);
        ball.goldenBall = false;
        h.Get<FairwayBallValue>().ballValue = 4f;
        Assert.Equal(5f, Payouts.Hole(ball.goldenBall));
    }

    [Theory]
    [InlineData(0f, false, 0.0)]
    [InlineData(25f, false, 25.0)]
    [InlineData(0f, true, 100.0)]
    public void New_balls_are_golden_by_the_golden_chance_or_during_the_golden_bonus(float percentage, bool goldenBonus, double expected)
    {
        var h = RangeFixture.Quiet(seed: 8);
        h.Get<FairwayGoldenBall>().goldenBallPercentage = percentage;
        var bonus = h.Get<Bonuses>();
        bonus.active = bonus.goldenBallBonus = goldenBonus;
        var ball = h.Get<GolfersTrainingGround>().createBall(0);
        int golden = 0;
        for (int i = 0; i < 4000; i++)
        {
            // The golden draw is made by the restart, so the balls need not be struck.
            ball.startAgain();
            if (ball.goldenBall) golden++;
        }
        // Dividing by 40 turns a count out of 4000 into a percentage: 1000 golden balls give 25.
        Assert.InRange(golden / 40.0, expected - 2.5, expected + 2.5);
    }

    /// <summary>
    /// The chance is compared with a whole draw from 0 to 99, so a chance that is not whole counts as the next
    /// whole percent: a quarter percent gives one ball in a hundred, and a chance of exactly 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(0.25f, 150, 250)]
    [InlineData(1f, 150, 250)]
    [InlineData(1.25f, 340, 460)]
    public void The_golden_chance_at_its_boundary_counts_whole_draws(float percentage, int min, int max)
    {
        var h = RangeFixture.Quiet(seed: 3);
        h.Get<FairwayGoldenBall>().goldenBallPercentage = percentage;
        var ball = h.Get<GolfersTrainingGround>().createBall(0);
        int golden = 0;
        for (int i = 0; i < 20_000; i++)
        {
            ball.startAgain();
            if (ball.goldenBall) golden++;
        }
        // The windows surround 1 % of 20,000 = 200 and 2 % = 400 by more than three standard
        // deviations. The zero row allows no golden ball at all.
        Assert.InRange(golden, min, max);
    }

    [Fact]
    public void A_target_across_the_whole_landing_width_still_keeps_normal_shots_off_it()
    {
        var h = RangeFixture.Quiet(seed: 6, saved: ("clubTargets0", 1));
        h.Get<GolferPower>().currentLevel = 12;
        var range = h.Get<GolfersTrainingGround>();
        float c = TeeLine(h);
        var wide = h.Get<ClubTargets>().targets[0][0];
        // The target covers 3 to 5 beyond the tee line, or 2.7 to 5.3 with the margin. At half
        // width 40 a ball cannot escape sideways, so an ordinary shot drawn there has to be moved
        // in depth.
        wide.Transform.Position = new Vector3(2f, c + 4f, 0f);
        wide.HalfWidth = 40f;
        wide.HalfHeight = 1f;
        var list = Shots(h, 800);
        float frontEdge = c + 4f - 1f - 0.3f;
        foreach (var s in list.Where(s => !s.Target && !s.Birdie))
        {
            var at = wide.Transform.Position;
            bool inside = MathF.Abs(s.Final.X - at.X) < wide.HalfWidth + 0.3f && MathF.Abs(s.Final.Y - at.Y) < wide.HalfHeight + 0.3f;
            Assert.False(inside, $"a normal shot landed on the target: {s.Final}");
            // Moving a shot off the target must not push it behind the tee line, past the reach or
            // outside the landing width.
            Assert.InRange(s.Final.Y - c, 0f, s.Reach + 1e-4f);
            Assert.InRange(s.Final.X, range.minPointX.Position.X, range.maxPointGolferX.Position.X);
        }
        // Shots drawn at the target's distance land just short of it.
        Assert.True(list.Count(s => MathF.Abs(s.Final.Y - frontEdge) < 1e-3f) > 50, "no shot was moved short of the target");
    }
}
