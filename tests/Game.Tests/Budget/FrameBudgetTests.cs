using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Host;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Budget;

/// <summary>
/// The work a frame does, pinned as counts: the figures measured when the budget was set, with a small margin, so
/// that a change that adds per-frame work fails here and says which count grew and which components take part in
/// every frame. A lower figure is welcome: set the budget down with it.
/// </summary>
public class FrameBudgetTests
{
    /// <summary>A game to measure: what the save holds, and whether the city is on screen.</summary>
    public enum Range { Fresh, Late, LateWithCity, LateInCity }

    /// <summary>At most this many calls a frame (updates, fixed updates) and managed bytes a frame over a warm minute.</summary>
    private readonly record struct Budget(double Updates, double FixedUpdates, double Bytes);

    private static readonly Dictionary<Range, Budget> Budgets = new()
    {
        // Measured (updates, fixed updates, bytes a frame): fresh 37.6, 4.5, 9.2; late 112.9, 45.6, 15.0; the late
        // range beside a full city (31 taxis) not shown 180.3, 70.7, 18.7, and shown 182.9, 70.7, 12.7 (the city goes on
        // working while the range is shown). The bytes are the texts of amounts that changed and the pools' growth.
        [Range.Fresh] = new(43, 5, 12),
        [Range.Late] = new(123, 49, 19),
        [Range.LateWithCity] = new(193, 76, 24),
        [Range.LateInCity] = new(195, 76, 17),
    };

    private static FrameWork Measure(Range range)
    {
        var store = new MemorySaveStore();
        if (range != Range.Fresh) FullyBuiltRange.Seed(store);
        if (range is Range.LateWithCity or Range.LateInCity) FullyBuiltCity.Seed(store);
        var h = new GameHarness(store, seed: 11);
        if (range == Range.LateInCity) h.Get<CityView>().enterCity();
        h.Seconds(120); // the pools grow to their steady size
        return FrameWork.Measure(h, 60);
    }

    [Theory]
    [InlineData(Range.Fresh)]
    [InlineData(Range.Late)]
    [InlineData(Range.LateWithCity)]
    [InlineData(Range.LateInCity)]
    public void A_frame_does_no_more_work_than_its_budget(Range range)
    {
        var work = Measure(range);
        var budget = Budgets[range];
        Assert.True(work.Updates <= budget.Updates, $"{range}: {work.Updates:F1} updates a frame, budget {budget.Updates}; {work}");
        Assert.True(work.FixedUpdates <= budget.FixedUpdates, $"{range}: {work.FixedUpdates:F1} fixed updates a frame, budget {budget.FixedUpdates}; {work}");
        Assert.True(work.Bytes <= budget.Bytes, $"{range}: {work.Bytes:F1} managed bytes a frame, budget {budget.Bytes}; {work}");
        // Headless there is no pointer, so nothing is looked for under it.
        Assert.Equal(0, work.HoverSearches);
    }

    [Fact]
    public void A_late_range_once_its_pools_are_full_allocates_next_to_nothing_over_ten_minutes()
    {
        // Ten minutes hold several drone flights and reward-car rides, which once built a drone or a car each
        // (6.2 bytes a frame then). Measured 1.64: what is left are pools that grow now and then (a golfer of a look
        // none of whose golfers is free, 31 KB; seven balls, 14 KB), the last hour's chart saved as text once a minute
        // of play (12 KB over the ten minutes) and an achievement that unlocks (0.6 KB).
        var store = new MemorySaveStore();
        FullyBuiltRange.Seed(store);
        var h = new GameHarness(store, seed: 11);
        h.Seconds(900);
        var drones = h.Get<Game.Incentives.BonusDrone>();
        int sent = drones.DronesSent;
        var work = FrameWork.Measure(h, 600);
        Assert.True(drones.DronesSent - sent >= 5, "too few drones flew to count them");
        Assert.True(work.Bytes <= 1.9, $"{work.Bytes:F2} managed bytes a frame over ten warm minutes, budget 1.9; {work}");
    }

    [Theory]
    // What waits for a player's move or an event takes no part in a frame while it waits.
    [InlineData("OfflineEarnings", "no welcome back to count up")]
    [InlineData("SaturdayNightFever", "no fever night running while the range is shown")]
    [InlineData("Worlds", "the list of worlds closed")]
    public void A_system_with_nothing_to_do_costs_no_call_a_frame(string component, string because)
    {
        var store = new MemorySaveStore();
        FullyBuiltRange.Seed(store);
        FullyBuiltCity.Seed(store);
        var h = new GameHarness(store, seed: 11);
        h.Seconds(30);
        Assert.False(h.Scene.UpdatersByType().ContainsKey(component), $"{component} is updated every frame with {because}");
        // It wakes for what it waits for: the city shown (the fever is offered there), a return from time away.
        if (component == "SaturdayNightFever")
        {
            h.Get<CityView>().enterCity();
            h.Frames(2);
            Assert.True(h.Scene.UpdatersByType().ContainsKey(component), "the fever does not wake in the city");
            h.Get<CityView>().leaveCity();
            h.Frames(2);
            Assert.False(h.Scene.UpdatersByType().ContainsKey(component), "the fever goes on being updated on the range");
        }
    }

    [Theory]
    // Measured over ten seconds after two minutes: fresh 0.15 reads a frame, late 7.23, beside the full city 8.13, in
    // it 7.96 (the keys a payout reads: the world, the balance, the level and the city's upgrades, once a payout). A key
    // read every frame would add 1.0, and is named: that is a poll of what an event could tell.
    [InlineData(Range.Fresh, 0.4)]
    [InlineData(Range.Late, 7.8)]
    [InlineData(Range.LateWithCity, 8.7)]
    [InlineData(Range.LateInCity, 8.6)]
    public void No_saved_key_is_read_every_frame(Range range, double mostReadsAFrame)
    {
        var saved = new MemorySaveStore();
        if (range != Range.Fresh) FullyBuiltRange.Seed(saved);
        if (range is Range.LateWithCity or Range.LateInCity) FullyBuiltCity.Seed(saved);
        var store = new ReadCountingStore(saved);
        var h = new GameHarness(store, seed: 11);
        if (range == Range.LateInCity) h.Get<CityView>().enterCity();
        h.Seconds(120);
        CountReads(h, store, range.ToString(), mostReadsAFrame);
    }

    [Theory]
    // A timed run counts down from its start, kept since it was saved: measured 7.8, 7.8 and 8.4 reads a frame beside
    // the full city (the payouts' reads; more fares in a fever night), no more than without a run.
    [InlineData("booster", 8.4)]
    [InlineData("doubled earnings", 8.4)]
    [InlineData("fever night", 9.0)]
    public void No_saved_key_is_read_every_frame_while_a_timed_run_goes_on(string run, double mostReadsAFrame)
    {
        var saved = new MemorySaveStore();
        FullyBuiltRange.Seed(saved);
        FullyBuiltCity.Seed(saved);
        var store = new ReadCountingStore(saved);
        var h = new GameHarness(store, seed: 11);
        h.Seconds(60);
        switch (run)
        {
            case "booster": h.Get<Game.Incentives.Boosters>().activateBooster(0, 10); break;
            case "doubled earnings": h.Get<Game.Incentives.DoubleEarnings>().setBonusTime(); break;
            default: h.Get<CityView>().enterCity(); h.Get<SaturdayNightFever>().activateBonus(); break;
        }
        h.Seconds(5);
        CountReads(h, store, run, mostReadsAFrame);
    }

    /// <summary>Counts the saved-key reads of ten seconds of play, a frame at a time, against a budget; none may come every frame.</summary>
    private static void CountReads(GameHarness h, ReadCountingStore store, string what, double mostReadsAFrame)
    {
        store.Counting = true;
        for (int frame = 0; frame < 600; frame++)
        {
            store.Frame = frame;
            h.Frames(1);
        }
        store.Counting = false;
        double perFrame = store.TotalReads / 600.0;
        Assert.True(perFrame <= mostReadsAFrame, $"{what}: {perFrame:F2} saved-key reads a frame, budget {mostReadsAFrame}; most read over 600 frames: {store.Busiest()}");
        var everyFrame = store.FramesRead.Where(kv => kv.Value == 600).Select(kv => kv.Key).ToList();
        Assert.True(everyFrame.Count == 0, $"{what}: read in every frame: {string.Join(", ", everyFrame)}");
    }
}
