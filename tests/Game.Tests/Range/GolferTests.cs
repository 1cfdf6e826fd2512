/*
 * Follows golfers from hiring to leaving, and checks their swing timing, their reaction to taps
 * and their reuse. The scene is run until a golfer reaches the wanted state, and single fields are
 * then set or methods called to isolate one rule. A golfer fetches a bucket, walks to its place,
 * swings until the balls are gone, frees the place and walks to the exit, where its object becomes
 * inactive and waits to be hired again. Range state such as spaceAvailable and IdleGolfers is
 * checked along with the golfer's own flags.
 */
using DrivingRange.Game.Range;
using DrivingRange.Game.Upgrades;
using DrivingRange.Game.Incentives;

namespace DrivingRange.Game.Tests.Range;

public class GolferTests
{
    [Fact]
    public void A_golfer_swings_once_per_ball_frees_its_place_after_the_last_and_leaves()
    {
        var h = RangeFixture.Harness(seed: 7);
        var range = h.Get<GolfersTrainingGround>();
        Assert.True(h.Until(() => RangeFixture.Golfers(h).Count == 1, 5));
        var g = RangeFixture.Golfers(h)[0];
        Assert.Equal(10f, g.balls);

        // Taking the bucket pays it: ball value 20 times 10 balls.
        Assert.True(h.Until(() => g.goingToWalkPlayPosition, 10));
        Assert.Equal(200f, RangeFixture.Coins(h));

        Assert.True(h.Until(() => g.Swings == 10, 40));
        // The impact of the tenth ball does not free the place yet; the event after the swing does.
        Assert.Equal(1, range.spaceAvailable[0]);
        Assert.True(g.playing);
        // Two outcomes count as freed. A waiting bucket may bring in a new golfer at once, which
        // sets the place back to taken before the test can see it at 0.
        Assert.True(h.Until(() => range.spaceAvailable[0] == 0 || RangeFixture.Golfers(h).Count > 1, 2));
        Assert.False(g.playing);
        Assert.Equal(10, g.Swings);
        Assert.Equal(0f, g.balls);
        Assert.True(g.GameObject.ActiveSelf);

        // The waiting bucket goes to a new golfer for the freed place while this one walks off.
        Assert.Equal(2, RangeFixture.Golfers(h).Count);
        Assert.True(h.Until(() => g.goingToExit, 5));
        Assert.True(h.Until(() => !g.GameObject.ActiveSelf, 15));
        Assert.Equal(10, g.Swings);
        var exit = range.exitPosition.Position;
        Assert.True(Vector2Distance(g.Transform.Position, exit) < 0.05f, $"left at {g.Transform.Position}, exit at {exit}");
        // The golfer who left is kept for reuse and is counted as idle.
        Assert.Equal(1, range.IdleGolfers);
    }

    /// <summary>
    /// Ignores Z, so drawing depth does not count as distance from the exit.
    /// </summary>
    private static float Vector2Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        System.Numerics.Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y));

    /// <summary>
    /// A tap halves the interval and tiger mode divides it by three, so both turn 2 s into 2 / 6 =
    /// 0.3333 s. The trigger is not chosen by the interval alone: 0.8 s gives swingFast untapped
    /// but swingSuperFast when a tap brought it down from 1.6 s.
    /// </summary>
    [Theory]
    [InlineData(2f, false, false, 2f, "swing")]
    [InlineData(2f, true, false, 1f, "swingMedium")]
    [InlineData(2f, false, true, 0.6667f, "swingSuperFast")]
    [InlineData(2f, true, true, 0.3333f, "swingSuperFast")]
    [InlineData(1.6f, true, false, 0.8f, "swingSuperFast")]
    [InlineData(0.8f, false, false, 0.8f, "swingFast")]
    [InlineData(1.5f, false, false, 1.5f, "swing")]
    [InlineData(1.2f, false, false, 1.2f, "swingMedium")]
    public void The_swing_follows_the_interval_to_the_next_shot(float waitTime, bool tapped, bool tiger, float interval, string trigger)
    {
        var h = RangeFixture.Harness();
        Assert.True(h.Until(() => RangeFixture.Golfers(h).Any(g => g.playing), 15));
        var golfer = RangeFixture.Golfers(h).First(g => g.playing);
        h.Get<GolferShootRate>().waitTime = waitTime;
        var bonus = h.Get<Bonuses>();
        bonus.active = bonus.tigerBonus = tiger;
        golfer.speedUp = tapped;
        var anim = golfer.currentGolfAnimator!;
        // The golfer is already playing, so a trigger from an earlier swing could still be set and
        // be mistaken for the result of this call.
        foreach (var t in new[] { "swing", "swingMedium", "swingFast", "swingSuperFast" }) anim.ResetTrigger(t);

        // A value other than zero makes the reset by hitBallAnim visible.
        golfer.timer = 0.5f;
        golfer.hitBallAnim();

        Assert.Equal(interval, golfer.timeBetweenBalls, 3);
        Assert.Equal(0f, golfer.timer);
        Assert.True(anim.IsSet(trigger), $"{trigger} not set");
        foreach (var other in new[] { "swing", "swingMedium", "swingFast", "swingSuperFast" }.Where(t => t != trigger))
            Assert.False(anim.IsSet(other), $"{other} set too");
    }

    [Fact]
    public void Without_a_ball_to_hit_the_golfer_does_not_swing()
    {
        var h = RangeFixture.Harness();
        Assert.True(h.Until(() => RangeFixture.Golfers(h).Any(g => g.playing), 15));
        var golfer = RangeFixture.Golfers(h).First(g => g.playing);
        // With an empty bucket and an ordinary ball the call must do nothing. The timer keeping
        // its 0.7 shows that it returned before the reset.
        golfer.balls = 0f;
        golfer.golfBall!.bonusBall = false;
        golfer.timer = 0.7f;
        golfer.currentGolfAnimator!.ResetTrigger("swing");
        golfer.hitBallAnim();
        Assert.Equal(0.7f, golfer.timer);
        Assert.False(golfer.currentGolfAnimator.IsSet("swing"));

        // A bonus ball may still be hit after the bonus ended.
        golfer.golfBall.bonusBall = true;
        golfer.hitBallAnim();
        Assert.Equal(0f, golfer.timer);
    }

    [Fact]
    public void A_tap_squashes_only_outside_the_start_of_a_squash_and_always_speeds_up()
    {
        var h = RangeFixture.Harness();
        Assert.True(h.Until(() => RangeFixture.Golfers(h).Count == 1, 5));
        var g = RangeFixture.Golfers(h)[0];

        g.speedUpGolfer();
        Assert.True(g.scaleDown);
        Assert.Equal(0f, g.timerAnim);
        // The first phase heads for a height of 1.2, and the walking speed doubles from 1.5 to 3.
        Assert.Equal(1.2f, g.finalScaleY);
        Assert.Equal(3f, g.walkingSpeed);

        // Inside the first 0.075 s a tap leaves the squash running, but the speed-up starts again.
        h.Frames(2);
        float into = g.timerAnim;
        Assert.True(g.scaleDown && into > 0f && into < g.timeDown);
        h.Frames(1);
        // Both timers must have moved off zero before the next tap. Otherwise a restarted timer
        // and an untouched one would look the same.
        float speedTimer = g.speedUpTimer;
        Assert.True(speedTimer > 0f);
        float beforeTap = g.timerAnim;
        g.speedUpGolfer();
        Assert.True(g.scaleDown);
        Assert.Equal(beforeTap, g.timerAnim);
        Assert.Equal(0f, g.speedUpTimer);
        Assert.True(g.speedUp);

        // Early in the second phase (below 40 % of it) a tap is ignored too.
        Assert.True(h.Until(() => g.scaleUp && g.timerAnim >= 0.04f, 1));
        float early = g.timerAnim;
        // Calls the squash part alone, so this check leaves the speed-up timer as it is.
        g.tapGolfer();
        Assert.True(g.scaleUp && !g.scaleDown);
        Assert.Equal(early, g.timerAnim);

        // 0.2 s into the second phase a tap starts a new squash from the current height.
        Assert.True(h.Until(() => g.scaleUp && g.timerAnim >= 0.2f, 1));
        float height = g.Body.LocalScale.Y;
        Assert.True(height > 1f && height < 1.2f);
        g.speedUpGolfer();
        Assert.True(g.scaleDown);
        Assert.False(g.scaleUp);
        Assert.Equal(0f, g.timerAnim);
        // The new squash begins at the height the body has now, between 1 and 1.2, so the picture
        // does not jump.
        Assert.Equal(height, g.initialScaleY);

        // The squash ends at the normal height; the speed-up ends 3 s after the last tap.
        h.Seconds(0.5);
        Assert.False(g.scaleDown || g.scaleUp);
        Assert.Equal(1f, g.Body.LocalScale.Y, 3);
        Assert.True(g.speedUp);
        // Together with the half second before, 3.1 s have passed since the last tap, just beyond
        // the 3 s limit.
        h.Seconds(2.6);
        Assert.False(g.speedUp);
        Assert.Equal(1.5f, g.walkingSpeed);
    }

    [Fact]
    public void A_tap_while_the_bucket_is_put_down_does_not_squash()
    {
        var h = RangeFixture.Harness();
        Assert.True(h.Until(() => RangeFixture.Golfers(h).Count == 1, 5));
        var g = RangeFixture.Golfers(h)[0];
        // Set by hand to separate the two effects of a tap: this state blocks the squash but not
        // the speed-up.
        g.puttingTheBucketDown = true;
        g.speedUpGolfer();
        Assert.False(g.scaleDown);
        Assert.True(g.speedUp);
    }

    [Fact]
    public void In_tiger_mode_a_golfer_keeps_hitting_bonus_balls_past_its_bucket_then_leaves_when_it_ends()
    {
        var h = RangeFixture.Harness(seed: 2);
        Assert.True(h.Until(() => RangeFixture.Golfers(h).Any(g => g.playing), 15));
        var g = RangeFixture.Golfers(h).First(x => x.playing);
        var bonus = h.Get<Bonuses>();
        // Long enough that the bonus cannot end by itself before finishBonus is called.
        bonus.bonusTime[bonus.KindOf(Game.Incentives.TimedBonusFlag.Tiger)] = 60;
        bonus.tigerBonusClick();

        // Fourteen swings are more than the ten balls of the bucket, so the last ones must use
        // bonus balls. The ball count goes on below zero meanwhile, and the place stays taken.
        Assert.True(h.Until(() => g.Swings >= 14, 30));
        Assert.True(g.playing);
        Assert.True(g.balls < 0f);
        Assert.True(g.golfBall!.bonusBall);
        Assert.Equal(1, h.Get<GolfersTrainingGround>().spaceAvailable[0]);

        bonus.finishBonus();
        int swingsAtEnd = g.Swings;
        Assert.True(h.Until(() => !g.playing, 10));
        // The bonus ball already on the tee is still hit, then the golfer goes.
        Assert.Equal(swingsAtEnd + 1, g.Swings);
        Assert.True(h.Until(() => !g.GameObject.ActiveSelf, 20));
    }

    [Fact]
    public void Golfers_who_left_come_back_as_new_ones_so_a_long_run_makes_only_a_few()
    {
        var h = RangeFixture.Harness(seed: 5, RangeFixture.Places(10));
        var range = h.Get<GolfersTrainingGround>();
        var left = new HashSet<Golfer>();
        int rehired = 0;
        // Runs 900 seconds in quarter-second steps, looking at all golfers after each step.
        for (int s = 0; s < 900 * 4; s++)
        {
            h.Seconds(0.25);
            foreach (var g in h.Scene.FindComponents<Golfer>())
            {
                // A golfer seen inactive is remembered here and counted once when it next walks
                // in. One that leaves and returns between two looks is missed, so the count can be
                // too low but not too high.
                if (!g.GameObject.ActiveSelf) { left.Add(g); continue; }
                if (!g.goingToBucket) continue;
                // Walking in, a golfer hired again is in every way a new one: no swings, a full bucket, the first pose.
                if (left.Remove(g)) rehired++;
                Assert.Equal(0, g.Swings);
                // The golfer's number is the index of its place, and a full bucket is defined per
                // place.
                Assert.Equal(range.ballsFullBucket[g.number], (int)g.balls);
                Assert.False(g.playing || g.goingToExit || g.speedUp || g.golfBall is not null);
                Assert.Equal("walk", g.currentGolfAnimator!.StateName);
                Assert.Equal(1f, g.Body.LocalScale.Y);
            }
        }
        // The search includes inactive golfers, so this is the number of objects ever made. The
        // last check below balances it: each one is either on the range or idle, and none is lost.
        int made = h.Scene.FindComponents<Golfer>().Count();
        Assert.True(rehired > 20, $"{rehired} golfers hired again");
        Assert.True(range.GolfersHired > 3 * made, $"{range.GolfersHired} golfers hired from {made} made");
        Assert.Equal(made, RangeFixture.Golfers(h).Count + range.IdleGolfers);
    }

    [Fact]
    public void A_click_on_a_golfer_speeds_it_up()
    {
        var h = RangeFixture.Harness();
        Assert.True(h.Until(() => RangeFixture.Golfers(h).Any(g => g.playing), 15));
        var g = RangeFixture.Golfers(h).First(x => x.playing);
        var cam = h.Scene.Camera;
        // Clicking at the projected position tests the way from screen input to the golfer, which
        // the direct calls above leave out.
        h.ClickAt(cam.WorldToScreen(g.Transform.Position));
        Assert.True(g.speedUp);
        Assert.Equal(3f, g.walkingSpeed);
    }
}
