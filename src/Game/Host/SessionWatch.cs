using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Host;

/// <summary>What a long session did and held in one period of simulated time (an hour, or less in a short run).</summary>
public sealed record SessionPeriod(double EndSeconds, long Frames, long Calls, int MostObjects, int MostComponents, int MostScheduled,
    int VideosCompleted, double LongestWithoutVideo)
{
    /// <summary>The loop's calls into components per frame, the period's cost as a count.</summary>
    public double CallsPerFrame => Frames > 0 ? (double)Calls / Frames : 0;
}

/// <summary>A long session broke a rule that must hold however long the game runs.</summary>
public sealed class SessionFault(string message) : Exception(message);

/// <summary>
/// Watches a long session of play, frame by frame, for what must hold however long it lasts: every ball stays
/// accounted for from one look to the next unless the player bought something in between (a bigger stock, a
/// cart, a world: the only ways balls come or go), balances and experience stay finite, and a video is offered
/// again within <see cref="MaxSecondsWithoutVideo"/> of the last one (or of the start). Each period it notes the
/// loop's work and the most objects, components and delayed steps alive, and <see cref="CheckFlat"/> compares the
/// later periods with one after the warm-up: the cost of a period and what is alive must stay flat. A rule broken
/// throws a <see cref="SessionFault"/> that says when and what.
/// </summary>
public sealed class SessionWatch
{
    public const double MaxSecondsWithoutVideo = 60;
    /// <summary>How often the ledger and the balances are looked at, in simulated seconds.</summary>
    public const double LookSeconds = 1;

    private readonly GameRunner runner;
    private readonly double periodSeconds;
    private readonly Func<long> purchases;
    private long purchasesSeen = -1;
    private readonly List<SessionPeriod> periods = new();
    private double nextPeriodEnd, nextLook, waitingSince;
    private long framesAtStart, callsAtStart;
    private int mostObjects, mostComponents, mostScheduled, videosAtStart;
    private double longestWait;
    private bool videoWasShowing;
    private int? ballsOwned;
    private BallLedger lastLedger;
    private Scene? scene;

    /// <param name="purchases">How many purchases the player has made so far (upgrades, places, worlds).</param>
    public SessionWatch(GameRunner runner, double periodSeconds, Func<long> purchases)
    {
        this.runner = runner;
        this.periodSeconds = periodSeconds;
        this.purchases = purchases;
        nextPeriodEnd = periodSeconds;
    }

    public IReadOnlyList<SessionPeriod> Periods => periods;

    /// <summary>Called after each frame of the runner (after the player's look, if one was due).</summary>
    public void AfterFrame()
    {
        var s = runner.Scene;
        double now = runner.SimulatedSeconds;
        if (!ReferenceEquals(s, scene)) Begin(s, now);
        var work = s.Work;
        mostObjects = Math.Max(mostObjects, work.ObjectsAlive);
        mostComponents = Math.Max(mostComponents, work.ComponentsAlive);
        mostScheduled = Math.Max(mostScheduled, s.Scheduler.Count);
        WatchVideos(s, now);
        if (now + 1e-9 >= nextLook)
        {
            nextLook += LookSeconds;
            Look(s, now);
        }
        // Periods end on whole multiples of their length (within half a frame, the frames being floats).
        if (now + HalfFrame >= nextPeriodEnd)
        {
            nextPeriodEnd += periodSeconds;
            EndPeriod(s, now);
        }
    }

    private const double HalfFrame = 0.5 / 60;

    private void Begin(Scene s, double now)
    {
        // A new scene (the first, or one built again) starts its own counts.
        scene = s;
        framesAtStart = s.Work.Frames;
        callsAtStart = s.Work.Calls;
        nextLook = now;
        waitingSince = now;
        ballsOwned = null;
        videosAtStart = runner.Services.Report.VideosCompleted;
    }

    private void WatchVideos(Scene s, double now)
    {
        bool showing = SDKBundleManager.Instance?.adsManager.VideoShowing == true;
        bool offered = Ads.Instance?.videoAvailable1Sec == true;
        if (showing || offered || videoWasShowing) waitingSince = now;
        videoWasShowing = showing;
        double waited = now - waitingSince;
        longestWait = Math.Max(longestWait, waited);
        if (waited > MaxSecondsWithoutVideo)
            throw new SessionFault($"at {now:F0} s: no video has been offered for {waited:F0} s since the last one ended (or the start)");
    }

    private void Look(Scene s, double now)
    {
        var store = runner.Services.Store;
        for (int w = 0; w < runner.Content.Worlds.Count; w++)
        {
            float coins = store.getFloat(SaveKeys.Coins(w), 0f);
            if (!float.IsFinite(coins)) throw new SessionFault($"at {now:F0} s: the balance of world {w} is {coins}");
        }
        if (s.FindComponent<Level>() is { } level && !(float.IsFinite(level.currentExp) && float.IsFinite(level.levelExp)))
            throw new SessionFault($"at {now:F0} s: the experience is {level.currentExp} of {level.levelExp}");
        var ledger = BallLedger.Of(s);
        if (ledger.Stock < 0 || ledger.BucketFilling < 0 || ledger.InCarts < 0 || ledger.OnBelt < 0)
            throw new SessionFault($"at {now:F0} s: a count of balls is negative: {ledger}");
        int owned = ledger.Total + ledger.Lost;
        long bought = purchases();
        if (bought != purchasesSeen) ballsOwned = null;
        purchasesSeen = bought;
        if (ballsOwned is { } before && before != owned)
            throw new SessionFault($"at {now:F0} s: {owned} balls are accounted for where {before} were at the look before, with nothing bought: {ledger} (then {lastLedger}) in world {CurrentWorld.Index}");
        ballsOwned = owned;
        lastLedger = ledger;
    }

    private void EndPeriod(Scene s, double now)
    {
        var work = s.Work;
        int videos = runner.Services.Report.VideosCompleted;
        periods.Add(new SessionPeriod(now, work.Frames - framesAtStart, work.Calls - callsAtStart, mostObjects, mostComponents, mostScheduled,
            videos - videosAtStart, longestWait));
        framesAtStart = work.Frames;
        callsAtStart = work.Calls;
        videosAtStart = videos;
        mostObjects = work.ObjectsAlive;
        mostComponents = work.ComponentsAlive;
        mostScheduled = s.Scheduler.Count;
        longestWait = 0;
    }

    /// <summary>
    /// The periods after <paramref name="baseline"/> (counted from 0; the ones before it are the warm-up, in which the
    /// pools fill and the first worlds open) against it: the work a frame at most <paramref name="costFactor"/> times
    /// the baseline's, and the objects, components and delayed steps alive at most <paramref name="aliveFactor"/>
    /// times as many (plus a few, for small counts). Null when they hold, else what did not, with every period.
    /// </summary>
    public string? CheckFlat(double costFactor, double aliveFactor, int baseline = 0)
    {
        if (periods.Count <= baseline + 1) return null;
        var b = periods[baseline];
        foreach (var p in periods.Skip(baseline + 1))
        {
            string? problem =
                p.CallsPerFrame > costFactor * b.CallsPerFrame ? $"{p.CallsPerFrame:F1} calls a frame against {b.CallsPerFrame:F1}" :
                p.MostObjects > aliveFactor * b.MostObjects + 50 ? $"{p.MostObjects} objects against {b.MostObjects}" :
                p.MostComponents > aliveFactor * b.MostComponents + 50 ? $"{p.MostComponents} components against {b.MostComponents}" :
                p.MostScheduled > aliveFactor * b.MostScheduled + 20 ? $"{p.MostScheduled} delayed steps against {b.MostScheduled}" : null;
            if (problem is not null)
                return $"the period ending at {p.EndSeconds:F0} s: {problem} in the one ending at {b.EndSeconds:F0} s; " +
                    string.Join("; ", periods.Select(x => $"{x.EndSeconds:F0} s: {x.CallsPerFrame:F1} calls a frame, {x.MostObjects} objects, {x.MostComponents} components, {x.MostScheduled} steps"));
        }
        return null;
    }
}
