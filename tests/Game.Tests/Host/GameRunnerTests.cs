using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Tests.Host;

public class GameRunnerTests
{
    private static (GameRunner Runner, Func<int> Flushes) Started()
    {
        int flushes = 0;
        var services = new GameServices
        {
            Store = new MemorySaveStore(), Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0)), Seed = 2,
            FlushSave = () => flushes++,
        };
        var runner = new GameRunner(services);
        runner.Start();
        return (runner, () => flushes);
    }

    [Fact]
    public void Going_to_the_background_quitting_and_reloading_flush_the_save_and_coming_back_does_not()
    {
        var (runner, flushes) = Started();
        int atStart = flushes();
        runner.Tick(1f / 60f);
        Assert.Equal(atStart, flushes());

        runner.SetPaused(true);
        Assert.Equal(atStart + 1, flushes());
        runner.SetPaused(false);
        Assert.Equal(atStart + 1, flushes());

        runner.RequestReload();
        runner.Tick(1f / 60f);
        Assert.Equal(atStart + 2, flushes());

        runner.Quit();
        Assert.Equal(atStart + 3, flushes());
    }

    [Fact]
    public void The_seconds_played_since_launch_go_on_across_a_reload()
    {
        var (runner, _) = Started();
        for (int i = 0; i < 600; i++) runner.Tick(1f / 60f);
        var first = runner.Scene;
        runner.RequestReload();
        runner.Tick(1f / 60f);
        Assert.NotSame(first, runner.Scene);
        for (int i = 0; i < 120; i++) runner.Tick(1f / 60f);
        runner.Scene.MakeCurrent();
        // A second is counted once 61 frames of 1/60 s have added up to at least 1 (the excess is dropped), and the
        // part of a second under way is lost with the old scene: nine seconds before the reload, one after it.
        Assert.Equal(10, Interstitial.Instance!.timeInSession);
        Assert.Equal(10, runner.Services.Store.getInt("timeInSession", 0));
        Assert.Equal(12.0, runner.SecondsSinceLaunch, 0.05);
    }
}
