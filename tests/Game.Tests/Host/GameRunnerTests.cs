using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;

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
        // Ten seconds before the reload and two after it (the reload's own frame counted once).
        Assert.Equal(12, Interstitial.Instance!.timeInSession);
        Assert.Equal(12.0, runner.SecondsSinceLaunch, 0.05);
    }
}
