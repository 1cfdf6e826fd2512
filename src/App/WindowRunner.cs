using DrivingRange.Game.Host;
using DrivingRange.App.Audio;
using DrivingRange.App.Cli;
using DrivingRange.App.Rendering;
using DrivingRange.Engine;
using Raylib_cs;

namespace DrivingRange.App;

/// <summary>
/// Plays the game in a resizable window, anti-aliased at 60 frames a second unless the command line or the settings
/// file say otherwise (see <see cref="Window.WindowSettings"/> and <see cref="Window.FrameLoop"/>),
/// and on closing runs the quit handling, flushes and closes everything. A run whose progress could not be saved
/// says so and ends with <see cref="HeadlessRunner.UnsavedExitCode"/>.
/// </summary>
public static class WindowRunner
{
    public static int Run(Options options)
    {
        // Asked before anything is opened: raylib's window crashes the process when it finds no display.
        if (Window.DisplayProbe.Problem() is { } noDisplay)
        {
            Stderr.Line($"DrivingRange: no window could be opened: {noDisplay}. --headless plays without a window (or run the game under xvfb-run)");
            return 1;
        }

        var session = GameSession.Open(options, new SystemClock(options.ClockOffset));
        int exitCode;
        Task? building = null;
        RaylibSoundPlayer? sound = null;
        try
        {
            sound = RaylibSoundPlayer.Open(session.Log);
            // The size and place the window had when the game last closed, unless the command line gives the size.
            var saved = options.SizeGiven ? null
                : Window.WindowPlacement.Saved(session.Store, Game.Scenes.LayoutSceneData.MinWindowWidth, Game.Scenes.LayoutSceneData.MinWindowHeight);
            int width = saved?.Width ?? options.Width, height = saved?.Height ?? options.Height;
            var settings = Window.WindowSettings.Resolve(options, session.DataDir, session.Log.Write, session.Store);
            var window = new Window.GameWindow(settings.Msaa, settings.Fps);
            var placement = new Window.WindowPlacement();
            var runner = new GameRunner(session.Services with { Sound = sound, Window = window }, width, height);
            // The game's scene needs no window: it is built on another thread while the window opens, and the frame
            // loop (on this thread from then on) waits for it.
            building = Task.Run(() =>
            {
                SavedValues.Write(session.Store, options.Sets);
                runner.Start();
            });
            // So are the fonts' glyphs; only their textures need the window.
            var glyphs = Task.Run(() => SceneRenderer.RenderGlyphs(AppContext.BaseDirectory));
            if (!OpenWindow(options, settings, width, height, session.Log))
            {
                Stderr.Line("DrivingRange: no window could be opened. --headless plays without a window");
                glyphs.Result.Bold?.Dispose();
                glyphs.Result.Regular?.Dispose();
                return 1;
            }
            using (var renderer = SceneRenderer.Load(glyphs.Result, AppContext.BaseDirectory, session.Log, stillLayer: !settings.Msaa))
            {
                if (saved is { } place) Window.WindowPlacement.MoveTo(place);
                if (!options.SizeGiven && Window.WindowPlacement.SavedFullScreen(session.Store)) window.FullScreen = true;
                session.Log.Write($"window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}{(saved is null ? "" : " as the last run left it")}{(window.FullScreen ? ", full screen" : "")}");
                building.GetAwaiter().GetResult();
                exitCode = new Window.FrameLoop(runner, session, renderer, options, window, placement).Run();
                placement.Keep(session.Store, window.FullScreen);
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
            // Nothing is closed under a scene still being built.
            try { building?.Wait(); } catch (AggregateException) { }
            sound?.Dispose();
            session.Dispose();
        }
        if (session.UnsavedProblem is { } problem)
        {
            Stderr.Line($"DrivingRange: the progress of this run could not be saved: {problem}");
            return exitCode == 0 ? HeadlessRunner.UnsavedExitCode : exitCode;
        }
        return exitCode;
    }

    private static bool OpenWindow(Options options, Window.WindowSettings settings, int width, int height, GameLog log)
    {
        Raylib.SetTraceLogLevel(options.Debug ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (settings.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (settings.Fps > 0) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        // Opened under the bare name, which X11 keeps as the window's class (the desktop file names it), then titled
        // with the version.
        Raylib.InitWindow(width, height, BuildVersion.GameName);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowTitle(BuildVersion.Current.Title);
        Window.WindowIcon.Set(AppContext.BaseDirectory, log);
        Raylib.SetWindowMinSize(Game.Scenes.LayoutSceneData.MinWindowWidth, Game.Scenes.LayoutSceneData.MinWindowHeight);
        // Escape is the game's back key, not raylib's way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The frame loop paces the frames itself, taking in the input while it waits (see FrameLoop).
        Raylib.SetTargetFPS(0);
        return true;
    }
}
