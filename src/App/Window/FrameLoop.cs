using DrivingRange.Game.Host;
using DrivingRange.App.Cli;
using DrivingRange.App.Rendering;
using Raylib_cs;

namespace DrivingRange.App.Window;

/// <summary>
/// The window's main loop: each frame the window's size and input go to the game, the game advances by the
/// frame's time, the save flushes when due, and the scene is drawn. Minimising the window sends the game
/// to the background and stops it; restoring brings it back. After each flush a small tick in the corner fades;
/// while the progress is not being saved a notice says so along the bottom instead. With a screenshot asked for, the
/// loop ends once the picture is saved; SIGTERM and SIGINT end it like closing the window. The loop paces the frames
/// itself (the window's frame cap a second, 0 for no cap, which the settings may change while it runs), taking in the
/// input while it waits. It notes the window's size and place for the next start.
/// </summary>
public sealed class FrameLoop(GameRunner runner, GameSession session, SceneRenderer renderer, Options options, GameWindow window, WindowPlacement placement)
{
    /// <summary>The longest step one frame may take, so a stall does not fast-forward the game.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private readonly InputSampler input = new();
    private readonly SaveTick saveTick = new();
    private bool minimised, handCursor;
    private readonly DebugOverlay? overlay = options.Debug ? new DebugOverlay() : null;

    /// <summary>Runs until the window is closed (or the screenshot is taken); the exit code of the run.</summary>
    public int Run()
    {
        runner.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        long frames = 0;
        double startedAt = Raylib.GetTime();
        var allocations = new AllocationCount();
        int exitCode = 0;
        // The window closes from its close button or from the exit confirmation inside the game.
        double nextFrame = Raylib.GetTime();
        while (!Raylib.WindowShouldClose() && !runner.QuitRequested && !session.Signals.Requested)
        {
            input.WaitUntil(nextFrame);
            int fps = window.FrameCap;
            nextFrame = fps > 0 ? Math.Max(nextFrame + 1.0 / fps, Raylib.GetTime()) : Raylib.GetTime();
            if (FollowMinimised()) continue;
            Update();
            Raylib.BeginDrawing();
            renderer.Draw(runner.Scene);
            if (session.AdNetwork.Overlay is { } ad) renderer.DrawAd(ad, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            overlay?.Draw(renderer.Counts, Raylib.GetTime());
            if (session.Notice is { } notice) SaveNoticeDrawer.Draw(notice, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            else SaveTickDrawer.Draw(saveTick.Alpha(Raylib.GetTime()), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            bool shotDue = options.Screenshot is not null && runner.SimulatedSeconds >= options.ScreenshotAfter;
            if (shotDue) exitCode = SaveScreenshot(options.Screenshot!);
            if (shotDue && options.LayoutReport is { } report) File.WriteAllText(report, LayoutReport.Of(runner.Scene).ToJson());
            Raylib.EndDrawing();
            input.Sample();
            frames++;
            if (frames == 1) session.Log.Write($"window: first frame {StartUp.SecondsSinceProcessStart():F3} s after the process started");
            if (!allocations.Started && runner.SimulatedSeconds >= HeadlessRunner.WarmUpSeconds) allocations.Start();
            allocations.Frame();
            if (shotDue) break;
        }
        if (session.Signals.Received is { } signal) session.Log.Write($"quit: {signal} received, saving and stopping");
        double elapsed = Raylib.GetTime() - startedAt;
        if (elapsed > 0 && frames > 0)
            session.Log.Write($"window: {frames} frames in {elapsed:F1} s ({frames / elapsed:F0} fps){allocations.Describe($"after the first {HeadlessRunner.WarmUpSeconds:F0} s of play")}");
        return exitCode;
    }

    /// <summary>Pauses the game once when the window is minimised and resumes it once when restored; true while minimised.</summary>
    private bool FollowMinimised()
    {
        if (Raylib.IsWindowMinimized())
        {
            if (!minimised)
            {
                minimised = true;
                runner.SetPaused(true);
            }
            // Keep the window's events flowing without advancing the game.
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
            return true;
        }
        if (minimised)
        {
            minimised = false;
            runner.SetPaused(false);
        }
        return false;
    }

    private void Update()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width != runner.ScreenWidth || height != runner.ScreenHeight) runner.SetScreenSize(width, height);
        var sceneInput = runner.Scene.Input;
        input.Fill(sceneInput);
        // An ad on screen takes the pointer and the keys; the game plays on beneath it.
        if (AdOverlayInput.Handle(session.AdNetwork, sceneInput, width, height)) sceneInput.Discard();
        if (sceneInput.WasPressed(Engine.Key.F11)) window.FullScreen = !window.FullScreen;
        runner.Tick(MathF.Min(Raylib.GetFrameTime(), MaxFrameSeconds));
        saveTick.Flush(session.Store, Raylib.GetTime());
        session.Backups.MaybeBackUp(runner.SimulatedSeconds);
        ShowHandOver(runner.Scene.Router.Hovered is not null);
        placement.Follow(window.FullScreen);
    }

    /// <summary>A hand over everything that can be clicked, the arrow elsewhere.</summary>
    private void ShowHandOver(bool clickable)
    {
        if (clickable == handCursor) return;
        handCursor = clickable;
        Raylib.SetMouseCursor(clickable ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    private int SaveScreenshot(string path)
    {
        try
        {
            if (Screenshot.Save(path))
            {
                session.Log.Write($"screenshot: saved {Path.GetFullPath(path)}");
                return 0;
            }
            Stderr.Line($"DrivingRange: could not write the screenshot {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stderr.Line($"DrivingRange: could not write the screenshot {path}: {e.Message}");
        }
        return 1;
    }
}
