using DrivingRange.Game.Host;
using System.Diagnostics;
using DrivingRange.App.Cli;
using DrivingRange.Engine;

namespace DrivingRange.App;

/// <summary>
/// Plays the game without a window: fixed frames of simulated time as fast as the machine goes, the local
/// clock moving with them, then the quit handling and a summary on standard output. Touches no graphics.
/// </summary>
public static class HeadlessRunner
{
    public static int Run(Options options, TextWriter output)
    {
        var clock = new ManualClock(DateTime.Now + options.ClockOffset);
        GameSummary summary;
        using (var session = GameSession.Open(options, clock))
        {
            var runner = new GameRunner(session.Services, options.Width, options.Height);
            var watch = Stopwatch.StartNew();
            SavedValues.Write(session.Store, options.Sets);
            runner.Start();
            float frame = 1f / options.Fps;
            long frames = (long)Math.Ceiling(options.Seconds * options.Fps - 1e-6);
            for (long i = 0; i < frames && !runner.QuitRequested; i++)
            {
                runner.Tick(frame);
                session.Store.MaybeFlush(runner.SimulatedSeconds);
            }
            runner.Quit();
            double wall = watch.Elapsed.TotalSeconds;
            session.Log.Write($"headless: {runner.SimulatedSeconds:F1} simulated seconds in {wall:F3} s");
            summary = GameSummary.Collect(runner, wall);
        }
        output.WriteLine(options.Json ? summary.ToJson() : summary.ToText().TrimEnd());
        return 0;
    }
}
