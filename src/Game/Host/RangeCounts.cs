/*
 * Takes a snapshot of the range from the live scene and stores it as named numbers in the caller's
 * dictionary. Collect fills the ball figures from a single BallLedger, so they all come from one
 * pass, and adds golfers, carts and upgrade levels itself. Both only read the scene, and a
 * component that is absent gives zero or leaves its key out.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Range;

namespace DrivingRange.Game.Host;

/// <summary>Where every ball of the range is right now; the parts always add up to the balls the range owns.</summary>
public readonly record struct BallLedger(
    int Stock, int BucketFilling, int GolferBuckets, int Flying, int Lying, int InCarts, int OnBelt, int Lost)
{
    /// <summary>
    /// Lost is left out because the clubhouse counts a ball there instead of putting it back into
    /// the stock.
    /// </summary>
    public int Total => Stock + BucketFilling + GolferBuckets + Flying + Lying + InCarts + OnBelt;

    public static BallLedger Of(Scene scene)
    {
        var club = scene.FindComponent<Clubhouse>();
        int golferBuckets = 0, flying = 0, lying = 0, inCarts = 0;
        // The cast drops fractions and the floor stops a negative count from lowering the sum: 2.7
        // counts as 2, -1 as 0.
        foreach (var g in scene.FindComponents<Golfer>())
            if (!g.goingToBucket && g.GameObject.ActiveSelf) golferBuckets += Math.Max(0, (int)g.balls);
        var range = scene.FindComponent<GolfersTrainingGround>();
        if (range is not null)
            foreach (var b in range.AllBalls)
            {
                // Inactive balls and bonus balls stay out of the ledger; an active ball that is
                // neither flying nor lying adds to neither count.
                if (!b.GameObject.ActiveSelf || b.bonusBall) continue;
                if (b.Flying) flying++;
                else if (b.Lying) lying++;
            }
        foreach (var c in scene.FindComponents<GolfCar>()) inCarts += c.balls;
        return new BallLedger(club?.ballsInStock ?? 0, club?.ballsInBucket ?? 0, golferBuckets, flying, lying, inCarts,
            club?.BallsOnBelt ?? 0, club?.BallsLost ?? 0);
    }
}

/// <summary>Counts what is on the range for the run summary.</summary>
public static class RangeCounts
{
    /// <summary>
    /// Keys are set, not added to, so a second call on the same dictionary replaces the figures.
    /// </summary>
    public static void Collect(Scene scene, SortedDictionary<string, long> counts)
    {
        var range = scene.FindComponent<GolfersTrainingGround>();
        counts["golfers"] = scene.FindComponents<Golfer>().Count(g => g.GameObject.ActiveSelf);
        counts["carts"] = scene.FindComponents<GolfCar>().Count();
        counts["placesBought"] = range?.numberOfGolfers ?? 0;
        counts["ballsPooled"] = range?.AllBalls.Count ?? 0;
        var ledger = BallLedger.Of(scene);
        counts["ballsInStock"] = ledger.Stock;
        counts["ballsInBucketFilling"] = ledger.BucketFilling;
        counts["ballsInGolferBuckets"] = ledger.GolferBuckets;
        counts["ballsFlying"] = ledger.Flying;
        counts["ballsLying"] = ledger.Lying;
        counts["ballsInCarts"] = ledger.InCarts;
        counts["ballsOnBelt"] = ledger.OnBelt;
        counts["ballsLost"] = ledger.Lost;
        counts["ballsTotal"] = ledger.Total;
        var stats = scene.FindComponent<GolfCarManager>();
        if (stats is not null) counts["ballsCollected"] = stats.BallsCollected;
        counts["golfersServed"] = range?.GolfersHired ?? 0;
        // Tracks sharing a TrackKey would overwrite one another, leaving the last one's level.
        if (scene.GetService<Upgrades.UpgradeTrackRegistry>() is { } tracks)
            foreach (var track in tracks.All) counts["level." + track.TrackKey] = track.currentLevel;
    }
}
