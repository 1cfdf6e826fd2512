/*
 * Checks how carts divide the fairway, choose and collect balls, unload at the clubhouse and react
 * to taps. Each test takes carts from the scene, sets their load or places a lying ball, then
 * either calls one step directly or lets the scene run until a state flag changes. A cart moves
 * between looking for balls, driving to the drop position and dropping, and the ball that fills it
 * triggers the change unless the ball rain is on. Claims on balls are kept on the ball itself, so
 * carts affect each other through it.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Range;
using DrivingRange.Game.Upgrades;
using DrivingRange.Game.Incentives;

namespace DrivingRange.Game.Tests.Range;

public class GolfCarTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(6, 7)]
    public void Each_cart_covers_an_equal_band_of_the_fairway_by_its_number(int level, int cars)
    {
        // The saved level counts extra carts, so level 0 means one cart and level 6 means seven.
        var h = RangeFixture.Quiet(saved: ("carsCar0", level));
        var range = h.Get<GolfersTrainingGround>();
        var carts = RangeFixture.Carts(h);
        Assert.Equal(cars, carts.Count);
        Assert.Equal(Enumerable.Range(0, cars), carts.Select(c => c.number));
        // Bands are equal slices starting at the tee line. With three carts and a depth of 30,
        // cart 1 would cover 10 to 20. Each band starts where the one before it ends, leaving no
        // gap.
        float c0 = range.golfCourtCenter.Position.Y, depth = range.maxPointY.Position.Y - c0, band = depth / cars;
        foreach (var car in carts)
        {
            Assert.Equal(c0 + band * car.number, car.minYSection, 4);
            Assert.Equal(c0 + band * (car.number + 1), car.maxYSection, 4);
        }
    }

    [Fact]
    public void With_three_carts_the_middle_one_covers_the_middle_third()
    {
        var h = RangeFixture.Quiet(saved: ("carsCar0", 2));
        var range = h.Get<GolfersTrainingGround>();
        float c = range.golfCourtCenter.Position.Y, third = (range.maxPointY.Position.Y - c) / 3f;
        var cart = RangeFixture.Carts(h)[1];
        Assert.Equal(c + third, cart.minYSection, 4);
        Assert.Equal(c + 2 * third, cart.maxYSection, 4);
    }

    [Theory]
    // full, bonus ball, lying → picked, counted
    [InlineData(false, false, true, true, true)]
    [InlineData(false, true, true, true, false)]  // bonus balls never count
    [InlineData(true, false, true, false, false)] // a full cart drives over normal balls
    [InlineData(true, true, true, true, false)]   // but still takes bonus balls
    [InlineData(false, false, false, false, false)] // a ball that is not lying is left alone
    public void The_pick_up_zone_takes_lying_balls_while_there_is_room_and_bonus_balls_always(
        bool full, bool bonusBall, bool lying, bool picked, bool counted)
    {
        var h = RangeFixture.Quiet();
        var cart = RangeFixture.Carts(h)[0];
        // The value 3 stands for any load with room left; a full load equals the capacity exactly.
        cart.balls = full ? cart.capacity : 3;
        int before = cart.balls;
        var ball = RangeFixture.LyingBall(h, new Vector2(6f, 6f));
        ball.bonusBall = bonusBall;
        ball.stopped = lying;

        cart.ballEnterCollider(ball);

        Assert.Equal(picked, ball.ballWasPicked);
        // Taking and counting are separate results: a bonus ball is picked up but leaves the load
        // unchanged, which is why a full cart can accept it.
        Assert.Equal(before + (counted ? 1 : 0), cart.balls);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // during the ball rain a full cart keeps collecting
    public void The_ball_that_fills_a_cart_sends_it_to_unload_unless_it_rains(bool rain, bool unloads)
    {
        var h = RangeFixture.Quiet();
        var bonus = h.Get<Bonuses>();
        bonus.active = bonus.rainBonus = rain;
        var cart = RangeFixture.Carts(h)[0];
        // One short of full, so the next ball reaches the capacity and triggers the decision to
        // unload.
        cart.balls = cart.capacity - 1;
        cart.ballEnterCollider(RangeFixture.LyingBall(h, new Vector2(6f, 6f)));
        Assert.Equal(cart.capacity, cart.balls);
        Assert.Equal(unloads, cart.movingToDropPosition);
        Assert.Equal(!unloads, cart.moving);

        // A normal ball found by a cart that is full is not taken, rain or not.
        var other = RangeFixture.LyingBall(h, new Vector2(8f, 8f));
        cart.ballEnterCollider(other);
        Assert.False(other.ballWasPicked);
        Assert.Equal(cart.capacity, cart.balls);
    }

    [Fact]
    public void During_the_ball_rain_a_full_cart_never_unloads_until_the_rain_ends()
    {
        var h = RangeFixture.Quiet();
        var bonus = h.Get<Bonuses>();
        // The duration is set well above the ten seconds simulated below, so the rain cannot run
        // out during the loop.
        bonus.bonusTime[bonus.KindOf(Game.Incentives.TimedBonusFlag.Rain)] = 60;
        bonus.rainBonusClick();
        var cart = RangeFixture.Carts(h)[0];
        cart.balls = cart.capacity;
        // This call sends a full cart to unload in normal play, so it is the step that the rain
        // has to hold back.
        cart.checkNextPoint();
        for (int i = 0; i < 20; i++)
        {
            h.Seconds(0.5);
            // The state is checked every half second, since a trip begun and finished in between
            // would not show at the end.
            Assert.False(cart.movingToDropPosition || cart.dropping, "the cart went to unload in the rain");
        }
        Assert.Equal(cart.capacity, cart.balls);

        bonus.finishBonus();
        // Nothing is called on the cart here. It has to notice by itself that the rain is over and
        // that it is full.
        Assert.True(h.Until(() => cart.movingToDropPosition, 15));
    }

    /// <summary>
    /// The interval changes at capacities 20, 40 and 60, each belonging to the faster side. The
    /// rows 19, 39 and 59 pin the last value before each change.
    /// </summary>
    [Theory]
    [InlineData(10, 0.15f)]
    [InlineData(19, 0.15f)]
    [InlineData(20, 0.1f)]
    [InlineData(25, 0.1f)]
    [InlineData(39, 0.1f)]
    [InlineData(40, 0.05f)]
    [InlineData(45, 0.05f)]
    [InlineData(59, 0.05f)]
    [InlineData(60, 0.025f)]
    public void The_unloading_interval_shortens_with_cart_capacity(int capacity, float interval) =>
        Assert.Equal(interval, GolfCar.UnloadInterval(capacity));

    [Fact]
    public void A_full_cart_drives_through_the_waypoints_and_unloads_every_ball_onto_the_belt()
    {
        var h = RangeFixture.Quiet(saved: ("carsCapacity0", 35));
        var club = h.Get<Clubhouse>();
        var cart = RangeFixture.Carts(h)[0];
        // Capacity is 10 plus the saved level, here 10 + 35 = 45, which also selects the 0.05 s
        // unloading interval checked below.
        Assert.Equal(45, cart.capacity);
        club.ballsInStock = 100;
        club.bucketReady = true; // a full bucket waits, so nothing leaves the stock meanwhile
        cart.balls = cart.capacity;
        cart.checkNextPoint();
        Assert.True(cart.movingToDropPosition);

        Assert.True(h.Until(() => cart.dropping, 30), $"the cart did not reach the clubhouse; at {cart.Transform.Position}");
        Assert.Equal(club.carDropPosition.Length - 1, cart.carDropCurrentPosition);
        Assert.Equal(0.05f, cart.time);
        var last = club.carDropPosition[^1].Position;
        // Only X and Y count, as depth in the scene is no part of the driving distance.
        float d = Vector2.Distance(cart.Transform.Position.XY(), last.XY());
        Assert.True(d < GolfCar.DropPassedDistance, $"the cart unloads {d} away from the last waypoint");

        Assert.True(h.Until(() => !cart.dropping, 10));
        Assert.Equal(0, cart.balls);
        // Unloaded balls ride the belt before they enter the stock, so the total of 100 + 45 is
        // complete only once the belt is empty.
        Assert.True(h.Until(() => club.BallsOnBelt == 0, 3));
        Assert.Equal(145, club.ballsInStock);
        Assert.True(cart.moving, "an empty cart looks for balls again");
    }

    [Fact]
    public void A_cart_drives_to_a_lying_ball_of_its_band_and_picks_it_up()
    {
        var h = RangeFixture.Quiet(saved: ("carsCar0", 1));
        var carts = RangeFixture.Carts(h);
        var far = carts[1];
        // Halfway up the second cart's band, so the ball is clearly that cart's business.
        var ball = RangeFixture.LyingBall(h, new Vector2(12f, (far.minYSection + far.maxYSection) / 2f));
        far.chooseBall();
        Assert.Same(ball, far.DestinationBall);
        Assert.True(ball.chosedOnce);

        float coins = RangeFixture.Coins(h);
        Assert.True(h.Until(() => ball.ballWasPicked, 30), "the ball was never picked up");
        // The coins are compared only after the ball has become inactive, when the collection has
        // been paid.
        Assert.True(h.Until(() => !ball.GameObject.ActiveSelf, 3), "the ball did not go back to the pool");
        Assert.Equal(coins + 20f, RangeFixture.Coins(h));
    }

    [Fact]
    public void A_claimed_ball_is_released_when_another_cart_looks_at_it()
    {
        var h = RangeFixture.Quiet(saved: ("carsCar0", 1));
        var carts = RangeFixture.Carts(h);
        var first = carts[0];
        var second = carts[1];
        var ball = RangeFixture.LyingBall(h, new Vector2(12f, (second.minYSection + second.maxYSection) / 2f));
        // The first cart accepts a ball outside its own band when none lies inside it.
        first.chooseBall();
        Assert.Same(ball, first.DestinationBall);
        Assert.True(ball.chosedOnce);

        // The second cart finds the claim, drops it and may take the ball for itself.
        second.chooseBall();
        Assert.Same(ball, second.DestinationBall);
        Assert.True(second.moving);

        // A claimed ball that is no longer lying loses its claim to the next cart that looks.
        ball.stopped = false;
        // A state set by hand: claimed but not lying. It shows that a claim is cleared even when
        // the cart that looks cannot take the ball.
        ball.chosedOnce = true;
        first.chooseBall();
        Assert.False(ball.chosedOnce);
        Assert.NotSame(ball, first.DestinationBall);
        Assert.True(first.moving, "with no ball lying the cart wanders");
    }

    [Fact]
    public void A_tap_gives_a_turbo_for_three_seconds()
    {
        var h = RangeFixture.Quiet();
        var cart = RangeFixture.Carts(h)[0];
        float normal = cart.normalSpeed;
        cart.Squash.tapCar();
        // The turbo factor is the upgrade's speed plus 2, and it applies to driving and turning
        // alike so the cart still follows its curves.
        float k = h.Get<CarsTurbo>().speed + 2f;
        Assert.Equal(normal * k, cart.speed, 4);
        Assert.Equal(cart.normalSpeedTurn * k, cart.speedTurn, 4);
        Assert.True(cart.Squash.scaleDown);
        h.Seconds(2.9);
        Assert.Equal(normal * k, cart.speed, 4);
        // The two waits bracket the end of the turbo: still on at 2.9 s, off at 3.1 s.
        h.Seconds(0.2);
        Assert.Equal(normal, cart.speed);
        Assert.False(cart.speedUp);
    }

    [Fact]
    public void A_click_on_a_cart_gives_it_the_turbo()
    {
        var h = RangeFixture.Quiet();
        var cart = RangeFixture.Carts(h)[0];
        h.Frames(1);
        // On open turf, clear of the top bar and the panel.
        cart.Transform.Position = new System.Numerics.Vector3(-1f, -1f, 0f);
        // The click goes through the camera and the scene's input, unlike the direct tapCar call
        // above.
        h.ClickAt(h.Scene.Camera.WorldToScreen(cart.Transform.Position));
        Assert.True(cart.speedUp);
        Assert.True(cart.speed > cart.normalSpeed);
    }
}
