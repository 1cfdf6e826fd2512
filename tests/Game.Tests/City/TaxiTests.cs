/*
 * Runs the city's taxis in a scene opened from a chosen save and random seed, and checks fleet
 * size, road keeping, pickups, the tap speed-up and the upgrades on sale. A test puts the scene in
 * a known state through save keys or fields, steps frames through the harness, then reads the
 * taxis, customers and store. The pickup tests follow one chain: a customer calls, the taxi
 * finishes its leg, lays a path to the customer, drives it and takes the customer in. They lower
 * the customer limit to zero while they set up, so that new customers do not claim the taxi first.
 */
using System.Numerics;
using DrivingRange.Game.City;
using static DrivingRange.Game.Tests.City.CityFixture;

namespace DrivingRange.Game.Tests.City;

public class TaxiTests
{
    [Fact]
    public void The_fleet_has_one_taxi_more_than_the_taxi_count_level()
    {
        // Level 3 gives 3 + 1 = 4 taxis, and the manager's own count has to agree with the taxis
        // found in the scene.
        var h = Open(saved: ("currentLevelTaxis0", 3));
        Assert.Equal(4, Taxis(h).Count);
        Assert.Equal(4, h.Get<TaxiManager>().taxisOnTheRoad);
    }

    [Fact]
    public void Taxis_stay_on_the_roads_and_all_keep_moving_over_a_long_run()
    {
        var h = Open(seed: 12, saved: ("currentLevelTaxis0", 9));
        var roads = Manager(h).roads;
        // Odometer readings from the start of the window, keyed by the taxi object. A taxi that
        // joined in mid-window has no entry and is skipped below, because its distance would not
        // cover the full 15 s.
        var odometers = new Dictionary<Taxi, float>();
        for (int window = 0; window < 40; window++) // 40 × 15 s = 10 minutes
        {
            foreach (var t in Taxis(h)) odometers[t] = t.Odometer;
            // 15 * 60 frames make 15 s at 60 frames a second. Looking after every tenth frame
            // gives 90 position checks per window.
            for (int i = 0; i < 15 * 60; i += 10)
            {
                h.Frames(10);
                foreach (var t in Taxis(h))
                    Assert.True(roads.IsOnNetwork(t.Position, 0.05f), $"a taxi stands off the roads at {t.Position}");
            }
            foreach (var t in Taxis(h))
                if (odometers.TryGetValue(t, out var before))
                    Assert.True(t.Odometer - before > 20f, $"a taxi drove only {t.Odometer - before:F1} units in 15 s");
        }
        Assert.Equal(10, Taxis(h).Count);
    }

    [Fact]
    public void A_path_runs_along_the_roads_from_corner_to_corner()
    {
        var h = Open(seed: 3);
        var roads = Manager(h).roads;
        var t = Taxis(h)[0];
        // The return value is the number of corners. With fewer than two there would be no leg,
        // and the loop over legs below would check nothing.
        Assert.True(t.calculatePath(Manager(h).customerPoints[^1]) >= 2);
        for (int k = 0; k < t.howManyCorners; k++) Assert.True(roads.IsOnNetwork(t.pathVector[k]));
        // Two corners can both lie on roads while the line between them cuts across a block, so
        // the middle of each leg is tested as well.
        for (int k = 1; k < t.howManyCorners; k++) Assert.True(roads.IsOnNetwork((t.pathVector[k - 1] + t.pathVector[k]) / 2));
        // The slot just past the last corner repeats it, so a reader that looks one corner ahead
        // at the end of the path gets the end point again.
        Assert.Equal(t.pathVector[t.howManyCorners - 1], t.pathVector[t.howManyCorners]);
    }

    [Fact]
    public void A_called_taxi_finishes_the_leg_it_is_on_before_it_turns_to_the_customer()
    {
        var h = Open(seed: 9);
        var m = Manager(h);
        m.costumersLimit = 0;
        var t = Taxis(h)[0];
        // Waits for a wandering taxi with more than 10 units left to its next corner. If it were
        // already at the corner, turning at once and turning after the leg would look the same.
        Assert.True(h.Until(() => t.justMoving && t.move && t.available && t.howManyCorners > 2 && Vector2.Distance(t.Position, t.nextPos) > 10f, 60));
        var corner = t.nextPos;
        m.costumersLimit = 1;
        m.createNewCostumer();
        // Single fails unless exactly one live customer has costumerToRate unset, so the test
        // cannot go on with the wrong customer.
        var c = m.Live.Single(x => !x.costumerToRate);
        c.callTaxi();
        Assert.Same(t, c.taxiToCall);
        // It does not look at its taxi again in the meantime (which would call it a second time).
        c.timeToCall = 1000f;
        Assert.True(h.Until(() => !t.calledTaxi, 30));
        // The new path starts at the corner the taxi was driving to.
        Assert.True(Vector2.Distance(corner, t.pathVector[0]) < 0.2f, $"turned at {t.pathVector[0]}, not at {corner}");
        Assert.True(t.pickingCostumer);
        // The customer is given the length of the path the taxi laid to it, equal here to three
        // decimals.
        Assert.Equal(t.PathLength, c.distanceMade, 3);
    }

    [Fact]
    public void A_taxi_called_by_a_customer_where_it_stands_picks_it_up_at_once()
    {
        var h = Open(seed: 4);
        var m = Manager(h);
        m.costumersLimit = 0;
        var t = Taxis(h)[0];
        // Proves the premise first: a path to the spot where the taxi stands shrinks to a single
        // corner.
        Assert.Equal(1, t.calculatePath(t.Position));
        m.costumersLimit = 1;
        m.createNewCostumer();
        var c = m.Live.Single(x => !x.costumerToRate);
        // Moving the pick point under the taxi makes the pickup path zero long. The call and the
        // path step are then made by hand, in that order, so the taxi knows its customer before it
        // lays the path.
        c.pickPoint = t.Position;
        t.callTaxi(c);
        t.callTaxiPath();
        h.Frames(2);
        Assert.False(t.dead);
        Assert.True(c.enteringTaxi);
        Assert.True(t.droppingCostumer);
        Assert.Equal(0f, c.distanceMade);
    }

    [Fact]
    public void A_taxi_called_in_the_step_it_arrived_where_it_stood_goes_to_the_customer()
    {
        var h = Open(seed: 4);
        var m = Manager(h);
        // The customers of the first frames stand aside, and the only taxi has no errand.
        m.costumersLimit = 0;
        foreach (var earlier in m.Live) earlier.waiting = false;
        var t = Taxis(h)[0];
        t.calledTaxi = false;
        // Every wander point lies far off the map: it snaps to the road's end, where the taxi then stands, and
        // each new wander path from there has a single corner: the taxi arrives at once, step after step.
        var points = m.customerPoints;
        var far = new Vector2(-1e4f, -1e4f);
        var end = m.roads.Snap(far);
        m.customerPoints = [far];
        t.newPosition();
        // Being still, available and at the end together describe the taxi between two one-corner
        // paths, which is the moment this test needs for its call.
        Assert.True(h.Until(() => !t.move && t.available && Vector2.Distance(t.Position, end) < 0.01f, 120), "the taxi did not reach the road's end");
        m.customerPoints = points;
        // The customers set aside above still count, so the limit is set one above the current
        // number to leave room for just one more. The new one is then the last in Live.
        m.costumersLimit = m.currentCostumers + 1;
        m.createNewCostumer();
        var c = m.Live[^1];
        Assert.True(c.waiting);
        // The customer calls the taxi between the step that set its one-corner path and the step that ends it.
        c.callTaxi();
        Assert.Same(t, c.taxiToCall);
        // It does not look at its taxi again in the meantime (which would call it a second time).
        c.timeToCall = 1000f;
        Assert.True(h.Until(() => c.enteringTaxi, 120), "the taxi never picked the customer up");
        Assert.False(t.dead);
        Assert.Same(c, t.costumer);
    }

    [Fact]
    public void A_retired_taxi_is_replaced_by_a_new_one()
    {
        var h = Open(seed: 4);
        var t = Taxis(h)[0];
        // Retiring takes effect over the next frames, hence the two frames before the old taxi is
        // expected gone and its successor present.
        t.renewTaxi();
        h.Frames(2);
        Assert.True(t.dead);
        Assert.True(t.IsDestroyed);
        Assert.Single(Taxis(h));
        Assert.NotSame(t, Taxis(h)[0]);
        Assert.Equal(1, h.Get<TaxiManager>().taxisOnTheRoad);
    }

    [Fact]
    public void A_tap_doubles_the_speed_for_five_seconds()
    {
        var h = Open(seed: 2);
        var t = Taxis(h)[0];
        float normal = t.normalSpeed;
        Assert.Equal(25f, normal);
        h.Tap(t.GameObject);
        Assert.True(t.speedUp);
        Assert.Equal(2 * normal, t.speed);
        Assert.True(t.araTrail!.Shown());
        // 4.9 s and then 0.2 s more put one check on either side of the five-second end, with 0.1
        // s to spare for frame steps.
        h.Seconds(4.9);
        Assert.Equal(2 * normal, t.speed);
        h.Seconds(0.2);
        Assert.False(t.speedUp);
        Assert.Equal(normal, t.speed);
    }

    [Theory]
    [InlineData(79f, 0, false)]
    [InlineData(80f, 1, true)]
    public void The_speed_upgrade_is_bought_only_when_the_wallet_covers_it(float coins, int level, bool bought)
    {
        var h = Open(seed: 2, saved: ("coins0", coins));
        var speed = h.Get<Speed>();
        speed.upgrade();
        // The stored level is read before a frame runs, so upgrade itself has to write it. The
        // first level costs 80: a wallet of 79 buys nothing, and one of 80 is emptied.
        Assert.Equal(level, h.Store.getInt("currentLevelSpeed0", 0));
        h.Frames(1);
        Assert.Equal(bought ? 0f : coins, h.Store.getFloat("coins0", -1f));
        // One level adds two percent, and the taxi already on the road takes it over: 25 * 1.02 =
        // 25.5.
        Assert.Equal(bought ? 1.02f : 1f, speed.currentSpeed, 4);
        Assert.Equal(25f * speed.currentSpeed, Taxis(h)[0].normalSpeed, 3);
        // The buy button shows its face for the wallet: grey when the next level costs more than is left.
        Assert.False(h.Find("BuySPEED").Shown());
        Assert.True(h.Find("CannotBuySPEED").Shown());
    }

    [Theory]
    [InlineData("currentLevelTaxis0", 100, "TAXIS")]
    [InlineData("currentLevelSpeed0", 100, "SPEED")]
    [InlineData("currentLevelFare0", 500, "FARE")]
    public void An_upgrade_at_its_highest_level_is_not_sold_and_says_so(string key, int max, string title)
    {
        // With 1e30 coins a lack of money cannot be what stops the sale.
        var h = Open(seed: 2, saved: [(key, max), ("coins0", 1e30f)]);
        // Titles other than TAXIS and SPEED fall through to Fare, so a row for a further upgrade
        // needs its own arm here.
        CityUpgrade upgrade = title switch { "TAXIS" => h.Get<Taxis>(), "SPEED" => h.Get<Speed>(), _ => h.Get<Fare>() };
        upgrade.upgrade();
        h.Frames(1);
        Assert.Equal(max, h.Store.getInt(key, 0));
        Assert.Equal(1e30f, h.Store.getFloat("coins0", -1f));
        Assert.False(h.Find("Buy" + title).Shown());
        Assert.True(h.Find("CannotBuy" + title).Shown());
        Assert.All(upgrade.priceText, l => Assert.Equal("MAX", l.Text));
    }

    [Fact]
    public void Buying_taxis_adds_a_taxi_and_the_fifth_level_grows_the_city_with_a_zoom_out()
    {
        // Level 4 means five taxis in a city of size 0. One purchase makes it level 5 with six
        // taxis, and that level moves the city to size 1.
        var h = Open(seed: 2, saved: [("currentLevelTaxis0", 4), ("coins0", 1e6f)]);
        var m = Manager(h);
        var cam = h.Get<DrivingRange.Game.Ui.CameraHandler>();
        Assert.Equal(0, m.citySize);
        Assert.Equal(new Vector2(m.closestZoom, m.zoomCity[0]), cam.ZoomBounds);
        h.Get<Taxis>().upgrade();
        Assert.Equal(5, h.Store.getInt("currentLevelTaxis0", 0));
        Assert.Equal(6, Taxis(h).Count);
        Assert.Equal(1, m.citySize);
        Assert.True(m.zooming);
        // The camera's limits change at once with the purchase, while its actual size is still on
        // the way and is checked after 2.1 s.
        Assert.Equal(new Vector2(m.closestZoom, m.zoomCity[1]), cam.ZoomBounds);
        Assert.Equal(new Vector2(m.minRangeX[1], m.maxRangeX[1]), cam.BoundsX);
        h.Seconds(2.1);
        Assert.False(m.zooming);
        Assert.Equal(m.zoomCity[1], h.Scene.Camera.OrthographicSize, 2);
    }
}

internal static class GameObjectTestExtensions
{
    /// <summary>
    /// Reads the state in the hierarchy, not the object's own flag, so a button under a hidden
    /// parent does not count as shown.
    /// </summary>
    public static bool Shown(this DrivingRange.Engine.GameObject go) => go.ActiveInHierarchy;
}
