/*
 * Follows customers through their whole visit: waiting at a kerb, calling a taxi, riding, paying
 * and leaving a rating bubble. Some tests open a seeded city and only watch it run, while others
 * force the flags of taxis and customers and then call callTaxi directly to pin one decision. Live
 * holds waiting, riding and rating customers together, so the tests split them by costumerToRate
 * and enteringTaxi. Customer objects are reused, and Visit tells one stay from the next. The
 * occupation table of the customer points is checked against the customers that still need them.
 */
using System.Numerics;
using DrivingRange.Game.City;
using DrivingRange.Game.Core;
using static DrivingRange.Game.Tests.City.CityFixture;

namespace DrivingRange.Game.Tests.City;

public class CustomerTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 4)]
    [InlineData(15, 16)]
    public void Customers_never_outnumber_the_limit_of_the_taxi_level(int taxiLevel, int limit)
    {
        var h = Open(seed: 3, saved: ("currentLevelTaxis0", taxiLevel));
        var m = Manager(h);
        Assert.Equal(limit, m.costumersLimit);
        // The highest count seen proves that the limit is really reached; the range check alone
        // would also pass in an empty city.
        int most = 0;
        for (int i = 0; i < 120; i++)
        {
            h.Seconds(0.5);
            Assert.InRange(m.currentCostumers, 0, limit);
            // A customer showing its rating bubble is still in Live but no longer counts towards
            // the limit, which lets a new one come meanwhile.
            int waitingOrRiding = m.Live.Count(c => !c.costumerToRate);
            Assert.Equal(m.currentCostumers, waitingOrRiding);
            most = Math.Max(most, waitingOrRiding);
        }
        Assert.Equal(limit, most);
    }

    [Fact]
    public void A_waiting_customer_calls_the_nearest_free_taxi()
    {
        var h = Open(seed: 5, saved: ("currentLevelTaxis0", 4));
        var m = Manager(h);
        m.costumersLimit = 1; // one customer: the other taxis wander
        // Evaluated afresh at each call, and returned as a list so that later changes to the flags
        // do not alter a result already taken.
        List<Taxi> Wandering() => Taxis(h).Where(t => t.justMoving && t.move && t.costumer is null && !t.dead).ToList();
        Assert.True(h.Until(() => Wandering().Count >= 2 && m.Live.Any(x => !x.costumerToRate && !x.enteringTaxi), 60),
            "never a waiting customer with two wandering taxis");
        // Free every taxi that is only wandering, then let the first customer in line call.
        var free = Wandering();
        // Availability is forced so that distance alone decides between these taxis.
        foreach (var t in free) t.available = true;
        var c = m.Live.Where(x => !x.costumerToRate && !x.enteringTaxi).OrderBy(x => x.waitStart).First();
        // The customer may have called a taxi already. Both ends of that link are undone,
        // otherwise the old taxi would still hold this customer when the new one is called.
        if (c.taxiToCall is { } before) { before.costumer = null; before.calledTaxi = false; }
        c.searchingForTaxi = true;
        // No frame runs between this measurement and the call, so the positions compared here are
        // the ones callTaxi sees.
        var nearest = free.OrderBy(t => Vector2.Distance(t.Position, c.Position)).First();
        c.callTaxi();
        // The link must hold from both ends, and the taxi must stop being available, or a second
        // customer could call it too.
        Assert.Same(nearest, c.taxiToCall);
        Assert.Same(c, nearest.costumer);
        Assert.True(nearest.calledTaxi);
        Assert.False(nearest.available);
        Assert.False(c.searchingForTaxi);
    }

    [Fact]
    public void A_customer_who_came_later_waits_for_those_before_it()
    {
        var h = Open(seed: 5, saved: ("currentLevelTaxis0", 2));
        var m = Manager(h);
        Assert.True(h.Until(() => m.Live.Count(x => !x.costumerToRate) >= 2, 30));
        var line = m.Live.Where(x => !x.costumerToRate).OrderBy(x => x.waitStart).ToList();
        // Everyone in line is put back to searching, even those already entering a taxi, so that
        // waitStart is the only difference between them.
        foreach (var x in line) { x.searchingForTaxi = true; x.enteringTaxi = false; }
        // With the whole live fleet free, a refusal can only come from the order of the line, not
        // from a lack of taxis.
        foreach (var t in Taxis(h)) t.available = !t.dead;
        // The second in line calls first on purpose: it must stay searching although taxis are
        // free. The first in line then succeeds under the same conditions.
        line[1].callTaxi();
        Assert.True(line[1].searchingForTaxi);
        line[0].callTaxi();
        Assert.False(line[0].searchingForTaxi);
    }

    [Fact]
    public void With_no_free_taxi_the_customer_waits_and_calls_again()
    {
        var h = Open(seed: 2);
        var m = Manager(h);
        foreach (var t in Taxis(h)) t.available = false;
        // Relies on the city having a waiting customer as soon as it opens; the exception makes a
        // broken setup readable.
        var c = m.Live.Where(x => !x.costumerToRate && !x.enteringTaxi).OrderBy(x => x.waitStart).FirstOrDefault() ?? throw new InvalidOperationException("no customer yet");
        c.searchingForTaxi = true;
        c.taxiToCall = null;
        c.callTaxi();
        Assert.True(c.searchingForTaxi);
        Assert.Null(c.taxiToCall);
        // The failed call leaves the timer at zero and the customer searching, so it is ready to
        // wait for another try.
        Assert.Equal(0f, c.timerToCall);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(7, 4)]
    [InlineData(9, 15)]
    public void Over_a_long_run_no_customer_rides_two_taxis_and_every_one_is_picked_up(int seed, int taxiLevel)
    {
        var h = Open(seed: seed, saved: ("currentLevelTaxis0", taxiLevel));
        var m = Manager(h);
        // Keyed by object and Visit, because a reused customer object would otherwise carry the
        // waiting time of its last stay into the next one.
        var waitingSince = new Dictionary<(Costumer, int), double>();
        double now = 0, longest = 0;
        for (int frame = 0; frame < 60 * 900; frame++) // 15 minutes
        {
            h.Frames(1);
            now += 1 / 60.0;
            // Looks at the city four times a second, so a measured wait can be off by about a
            // quarter of a second.
            if (frame % 15 != 0) continue;
            var served = Taxis(h).Where(t => t.costumer is not null).Select(t => t.costumer!).ToList();
            // A customer held by two taxis would appear twice in the list, making the distinct
            // count smaller.
            Assert.Equal(served.Count, served.Distinct().Count());
            foreach (var c in m.Live)
            {
                // The wait ends at pick-up, so the ride and the rating bubble do not count towards
                // it.
                if (c.costumerToRate || c.enteringTaxi) { waitingSince.Remove((c, c.Visit)); continue; }
                if (!waitingSince.TryGetValue((c, c.Visit), out var since)) waitingSince[(c, c.Visit)] = now;
                else longest = Math.Max(longest, now - since);
            }
        }
        Assert.True(m.FaresPaid > 10, $"only {m.FaresPaid} fares in 15 minutes");
        // A customer waits at most for a few rides of the taxis ahead of it, never for ever.
        Assert.True(longest < 150, $"a customer waited {longest:F0} s");
    }

    [Fact]
    public void A_drop_pays_the_fare_with_upgrades_and_landmarks_into_the_current_world()
    {
        // Fare level 10 gives 45, two landmark steps give 10 %, and world 1 means the money must
        // reach coins1.
        var h = Open(seed: 4, saved: [("currentLevelFare0", 10), ("landmarkNumber0City0Step", 2), ("currentWorld", 1), ("coins1", 0f)]);
        var m = Manager(h);
        Assert.Equal(10, h.Get<Landmarks>().fareBonus);
        Assert.Equal(45f, h.Get<Fare>().currentFare);
        Costumer? rider = null;
        // The condition also stores the rider it finds, so the customer is caught while it is
        // still in the taxi.
        Assert.True(h.Until(() => (rider = m.Live.FirstOrDefault(c => c.enteringTaxi)) is not null, 120));
        // Distance and visit are read before the drop, because the object may begin another stay
        // straight after it.
        float distance = rider!.distanceMade;
        int visit = rider.Visit;
        float before = h.Store.getFloat("coins1", 0f);
        // The drop shows either as a new Visit, when the object was reused at once, or as an
        // inactive object.
        Assert.True(h.Until(() => rider.Visit != visit || !rider.GameObject.ActiveSelf, 120));
        // The short timer picks the bubble that has just appeared; Single fails if more than one
        // matches.
        var rate = m.Live.Single(c => c.costumerToRate && c.rate.timer < 0.5f);
        float fare = Costumer.FareFor(45f, distance, 10, 1f);
        Assert.Equal(fare, rate.moneyMade, 3);
        // A lower bound, so other income during the ride does no harm; the 0.01 allows for float
        // rounding.
        Assert.True(h.Store.getFloat("coins1", 0f) - before >= fare - 0.01f);
        Assert.Equal(0f, h.Store.getFloat("coins0", 0f));
    }

    [Fact]
    public void Every_tap_on_the_rating_bubble_pays_the_tip_until_the_bubble_goes()
    {
        var h = Open(seed: 6, saved: ("currentLevelTaxis0", 2));
        var c = WaitForRating(h);
        float tip = c.rate.moneyMade;
        // The tip lies between a fifth of the fare and the whole fare: for a fare of 15, from 3 to
        // 15.
        Assert.InRange(tip, 0.2f * c.moneyMade - 1e-3f, c.moneyMade + 1e-3f);
        // The taxis pay fares meanwhile: compare with the wallet only across the taps themselves.
        for (int i = 0; i < 3; i++)
        {
            float before = h.Store.getFloat("coins0", 0f);
            h.Tap(c.rateAlert);
            Assert.Equal(before + tip, h.Store.getFloat("coins0", 0f), 2);
        }
        Assert.Equal(3, c.rate.timesTap);
        h.Seconds(3.5);
        Assert.False(c.rate.canCollect);
        float after = h.Store.getFloat("coins0", 0f);
        // Called directly, past the bubble, to show that the closed window itself stops the
        // payment.
        c.rate.costumerRate();
        Assert.Equal(after, h.Store.getFloat("coins0", 0f));
    }

    [Fact]
    public void A_customer_point_is_free_again_once_its_customer_left_it()
    {
        var h = Open(seed: 8, saved: ("currentLevelTaxis0", 4));
        var m = Manager(h);
        h.Seconds(600);
        // Points taken = the waiting customers' points, the drop points of those riding or waiting, and the rating customers' points.
        var taken = new HashSet<int>();
        foreach (var c in m.Live)
        {
            if (c.costumerToRate) { taken.Add(c.customerPoint); continue; }
            // A riding customer has left its pick-up point, so only its drop point is still in
            // use.
            if (!c.enteringTaxi) taken.Add(c.customerPoint);
            taken.Add(c.customerPointDrop);
        }
        int occupied = m.customerPointsOccupation.Count(o => o == 1);
        // Points that were never released would pile up over the ten minutes and push the occupied
        // count above those in use.
        Assert.True(occupied <= taken.Count, $"{occupied} points taken for {taken.Count} in use");
    }

    [Fact]
    public void Points_come_from_the_district_of_the_city_size_and_a_full_city_still_gives_one()
    {
        var h = Open(seed: 11);
        var m = Manager(h);
        Assert.Equal(0, m.citySize);
        for (int i = 0; i < 200; i++)
        {
            // Each draw leaves its index in currentCustomerPoint and marks the point taken. No
            // frame runs in the loop, so no customer frees one, and 200 draws fill the district.
            m.randomPosition(true);
            Assert.InRange(m.currentCustomerPoint, 0, m.pointsCity0 - 1);
        }
        Assert.All(m.customerPointsOccupation.Take(m.pointsCity0), o => Assert.Equal(1, o));
        var p = m.randomPosition(true);
        Assert.Contains(p, m.customerPoints.Take(m.pointsCity0));
        // Every point stands at a kerb, within the pick-up radius of a road.
        foreach (var point in m.customerPoints) Assert.True(m.roads.NearestPoint(point, Costumer.PickRadius, out _));
    }

    [Fact]
    public void A_customer_rides_to_a_point_at_least_five_units_away()
    {
        var h = Open(seed: 13, saved: ("currentLevelTaxis0", 4));
        var m = Manager(h);
        for (int i = 0; i < 40; i++)
        {
            h.Seconds(1);
            foreach (var c in m.Live.Where(c => !c.costumerToRate))
            {
                // The five units are only required while the customer waits; one already entering
                // a taxi is exempt.
                Assert.True(Vector2.Distance(c.dropPos, c.Position) >= 5f || c.enteringTaxi);
                // The drop point is reserved from the wait onwards, so nobody else is placed there
                // before the customer arrives.
                Assert.Equal(1, m.customerPointsOccupation[c.customerPointDrop]);
            }
        }
    }
}
