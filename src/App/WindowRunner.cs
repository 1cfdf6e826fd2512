using DrivingRange.Game.Host;
using DrivingRange.App.Audio;
using DrivingRange.App.Cli;
using DrivingRange.App.Rendering;
using DrivingRange.Engine;
using Raylib_cs;

namespace DrivingRange.App;

/// <summary>
/// Plays the game in a resizable, anti-aliased window at 60 frames a second (see <see cref="Window.FrameLoop"/>),
/// and on closing runs the quit handling, flushes and closes everything. A run whose progress could not be saved
/// says so and ends with <see cref="HeadlessRunner.UnsavedExitCode"/>.
/// </summary>
public static class WindowRunner
{
    public static int Run(Options options)
    {
        // raylib's X11 window cannot start without a display, and crashes the process trying.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Stderr.Line("DrivingRange: no display (DISPLAY is not set); use --headless, or run under xvfb-run");
            return 1;
        }

        var session = GameSession.Open(options, new SystemClock(options.ClockOffset));
        int exitCode;
        try
        {
            if (!OpenWindow(options))
            {
                Stderr.Line("DrivingRange: could not open a window; try --headless");
                return 1;
            }
            using var sound = RaylibSoundPlayer.Open(session.Log);
            var runner = new GameRunner(session.Services with { Sound = sound }, options.Width, options.Height);
            using (var renderer = SceneRenderer.Load(AppContext.BaseDirectory, session.Log))
            {
                SavedValues.Write(session.Store, options.Sets);
                runner.Start();
                exitCode = new Window.FrameLoop(runner, session, renderer, options).Run();
                runner.Quit();
            }
            Raylib.CloseWindow();
        }
        catch (Exception e) when (e is not (IOException or UnauthorizedAccessException) && session.ReportCrash(e))
        {
            throw;
        }
        finally
        {
            session.Dispose();
        }
        if (session.UnsavedProblem is { } problem)
        {
            Stderr.Line($"DrivingRange: the progress of this run could not be saved: {problem}");
            return exitCode == 0 ? HeadlessRunner.UnsavedExitCode : exitCode;
        }
        return exitCode;
    }

    private static bool OpenWindow(Options options)
    {
        Raylib.SetTraceLogLevel(options.Debug ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, "Driving Range");
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(Game.Scenes.LayoutSceneData.MinWindowWidth, Game.Scenes.LayoutSceneData.MinWindowHeight);
        // Escape is the game's back key, not raylib's way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The frame loop paces the frames itself, taking in the input while it waits (see FrameLoop).
        Raylib.SetTargetFPS(0);
        return true;
    }
}
