/*
 * Adds the live state of the city to the counts of a run summary, under keys that start with
 * "city."; a scene without a CostumerManager adds none of them, so a missing key differs from a
 * zero.
 */
using DrivingRange.Engine;
using DrivingRange.Game.City;

namespace DrivingRange.Game.Host;

/// <summary>Counts what is in the city for the run summary: customers by state, taxis, fares paid.</summary>
public static class CityCounts
{
    public static void Collect(Scene scene, SortedDictionary<string, long> counts)
    {
        var manager = scene.FindComponent<CostumerManager>();
        if (manager is null) return;
        int waiting = 0, riding = 0, toRate = 0;
        foreach (var c in manager.Live)
        {
            // The order decides: a customer to be rated counts as rating even while enteringTaxi
            // is set, so nobody is counted twice.
            if (c.costumerToRate) toRate++;
            else if (c.enteringTaxi) riding++;
            else waiting++;
        }
        counts["city.customersWaiting"] = waiting;
        counts["city.customersRiding"] = riding;
        counts["city.customersRating"] = toRate;
        counts["city.taxis"] = manager.taxis.Count;
        counts["city.faresPaid"] = manager.FaresPaid;
        counts["city.size"] = manager.citySize;
        counts["city.rewardCars"] = scene.FindComponent<RewardCar>()?.carOn == true ? 1 : 0;
        counts["city.feverNight"] = scene.FindComponent<SaturdayNightFever>()?.active == true ? 1 : 0;
    }
}
