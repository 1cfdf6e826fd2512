using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;
using DrivingRange.Game.City;
using DrivingRange.Game.Host;
using DrivingRange.Game.Services;
using DrivingRange.Platform.Ads;
using DrivingRange.Platform.Configuration;

namespace DrivingRange.Platform.Tests.Session;

/// <summary>
/// The game played for a while as a player plays it, on the local ad network, with the session watch checking all
/// along; the long version of the same is the benchmark's "soak" command.
/// </summary>
public class LongSessionTests
{
    private static LongSession Session(LocalAdSettings ads, double periodSeconds, bool everyWorld = false)
    {
        var store = new MemorySaveStore();
        if (everyWorld) FullyBuiltRange.SeedEveryWorld(store);
        else FullyBuiltRange.Seed(store);
        return new LongSession(new GameServices
        {
            Store = store,
            Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0)),
            Seed = 7,
            Analytics = new CountingAnalyticsSink(),
            Attribution = new CountingAnalyticsSink(),
            AdNetwork = new LocalAdNetwork(ads with { Unattended = true }),
        }, periodSeconds);
    }

    [Fact]
    public void Fifty_minutes_of_a_player_from_the_first_world_to_the_last_keep_every_rule()
    {
        // The session watch throws at the first broken rule: a ball made or lost, a balance not finite, a minute
        // without a video offered.
        var session = Session(new LocalAdSettings(), periodSeconds: 600);
        session.Play(50 * 60);

        Assert.Equal(5, session.Watch.Periods.Count);
        Assert.All(session.Watch.Periods, p => Assert.True(p.VideosCompleted >= 10, $"only {p.VideosCompleted} videos in the period to {p.EndSeconds:F0} s"));
        // The player did what a player does: videos of every kind paid, bonuses, drones, the city, level-ups, worlds.
        var report = session.Runner.Services.Report;
        Assert.Equal(report.VideosCompleted, report.RewardsPaid);
        var scene = session.Runner.Scene;
        Assert.True(scene.FindComponent<DrivingRange.Game.Incentives.Bonuses>()!.BonusesStarted > 0, "no timed bonus was taken");
        Assert.True(scene.FindComponent<BonusDrone>()!.DronesTapped > 0, "no drone was clicked");
        Assert.True(scene.FindComponent<CostumerManager>()!.FaresPaid > 0, "no fare was paid");
        Assert.True(session.Runner.Services.Store.getInt(StatisticsKeys.LevelUps, 0) > 0, "no level-up");
        Assert.True(session.Runner.Services.Store.getInt(SaveKeys.CurrentWorld, 0) > 0, "no other world was opened");
    }

    [Fact]
    public void Fifty_minutes_of_a_game_with_every_world_open_cost_the_same_in_every_period()
    {
        // Opening a world fills a new range, which is growth, not a leak; with every world open and built, what
        // grows after the first period is what a long session would pile up.
        // The rain's pool fills at the first rain (some 1,500 balls), whenever that comes: one falls at once, so that
        // the pool is full by the end of the warm-up like the others.
        var session = Session(new LocalAdSettings(), periodSeconds: 600, everyWorld: true);
        var bonuses = session.Runner.Scene.FindComponent<DrivingRange.Game.Incentives.Bonuses>()!;
        bonuses.startBonusOf(bonuses.KindNamed("rain"));
        session.Play(50 * 60);

        Assert.Equal(5, session.Watch.Periods.Count);
        string? flat = session.Watch.CheckFlat(costFactor: 1.5, aliveFactor: 1.3, baseline: 1);
        Assert.True(flat is null, flat);
        Assert.All(session.Watch.Periods, p => Assert.True(p.VideosCompleted >= 10, $"only {p.VideosCompleted} videos in the period to {p.EndSeconds:F0} s"));
    }

    [Fact]
    public void A_session_whose_videos_never_load_is_stopped_a_minute_in()
    {
        var session = Session(new LocalAdSettings { FailLoads = true }, periodSeconds: 600);
        var fault = Assert.Throws<SessionFault>(() => session.Play(5 * 60));
        Assert.Contains("no video has been offered for 60 s", fault.Message);
    }
}
