using DrivingRange.Game.Host;
using System.Diagnostics;
using DrivingRange.App.Cli;
using DrivingRange.Engine;
using DrivingRange.App.Autoplay;

namespace DrivingRange.App;

/// <summary>
/// Plays the game without a window: fixed frames of simulated time as fast as the machine goes, the local
/// clock moving with them, then the quit handling and a summary on standard output. The save is flushed at
/// most once a wall-clock second and at the end. SIGTERM and SIGINT end the run early like a quit. Touches no
/// graphics.
/// </summary>
public static class HeadlessRunner
{
    /// <summary>The exit code of a run whose progress could not be saved.</summary>
    public const int UnsavedExitCode = 4;

    /// <summary>Simulated seconds after which the managed allocations of the loop are counted (pools have grown by then).</summary>
    public const double WarmUpSeconds = 120;

    public static int Run(Options options, TextWriter output)
    {
        var clock = new ManualClock(DateTime.Now + options.ClockOffset);
        GameSummary summary;
        AutoplayRun? autoplay = null;
        string? outputProblem = null;
        var session = GameSession.Open(options, clock);
        try
        {
            var runner = new GameRunner(session.Services, options.Width, options.Height);
            var watch = Stopwatch.StartNew();
            var progress = new HeadlessProgress(Console.Error, options.Seconds, enabled: !Console.IsErrorRedirected && !options.Debug);
            SavedValues.Write(session.Store, options.Sets);
            runner.Start();
            autoplay = options.Autoplay is { } policy ? new AutoplayRun(runner, AutoplayPolicies.Find(policy)!) : null;
            float frame = 1f / options.Fps;
            long frames = (long)Math.Ceiling(options.Seconds * options.Fps - 1e-6);
            var allocations = new AllocationCount();
            for (long i = 0; i < frames && !runner.QuitRequested && !session.Signals.Requested; i++)
            {
                if (i == (long)(WarmUpSeconds * options.Fps)) allocations.Start();
                runner.Tick(frame);
                autoplay?.AfterFrame();
                allocations.Frame();
                double wall = watch.Elapsed.TotalSeconds;
                session.Store.MaybeFlush(wall);
                session.Backups.MaybeBackUp(runner.SimulatedSeconds);
                progress.Update(runner.SimulatedSeconds, wall);
            }
            progress.Finish();
            autoplay?.Finish();
            if (session.Signals.Received is { } signal) session.Log.Write($"quit: {signal} received, saving and stopping");
            runner.Quit();
            double seconds = watch.Elapsed.TotalSeconds;
            session.Log.Write($"headless: {runner.SimulatedSeconds:F1} simulated seconds in {seconds:F3} s, {session.Store.FlushCount} flushes of the save{allocations.Describe($"after the first {WarmUpSeconds:F0} simulated s")}");
            summary = GameSummary.Collect(runner, seconds) with { Autoplay = autoplay?.Record };
            if (autoplay is not null) outputProblem = AutoplayOutput.Write(autoplay.Record, options, session.DataDir, session.Log);
        }
        catch (Exception e) when (e is not (IOException or UnauthorizedAccessException) && session.ReportCrash(e))
        {
            throw;
        }
        finally
        {
            session.Dispose();
        }
        try
        {
            output.WriteLine(options.Json ? summary.ToJson() : summary.ToText().TrimEnd());
            output.Flush();
        }
        catch (IOException e)
        {
            Stderr.Line($"DrivingRange: could not write the summary: {e.Message}");
            return 1;
        }
        if (outputProblem is not null)
        {
            Stderr.Line($"DrivingRange: {outputProblem}");
            return 1;
        }
        if (session.UnsavedProblem is { } problem)
        {
            Stderr.Line($"DrivingRange: the progress of this run could not be saved: {problem}");
            return UnsavedExitCode;
        }
        return 0;
    }
}
