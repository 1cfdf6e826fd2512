using DrivingRange.Game.Services;
using Raylib_cs;

namespace DrivingRange.App.Window;

/// <summary>
/// The window as the game's display settings see it: full screen (a borderless window over the whole monitor, as F11
/// gives), the frame cap the frame loop paces to (vsync only at the cap the window opened with), and whether this run
/// draws anti-aliased.
/// </summary>
public sealed class GameWindow(bool antiAliasing, int frameCap) : IGameWindow
{
    private readonly int openedWith = frameCap;
    private int cap = frameCap;

    public bool AntiAliasing { get; } = antiAliasing;

    public bool FullScreen
    {
        get => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value != FullScreen) Raylib.ToggleBorderlessWindowed();
        }
    }

    public int FrameCap
    {
        get => cap;
        set
        {
            cap = Math.Max(0, value);
            // Vsync holds the frames to the display's rate: kept only for the cap the window opened with, when it had one.
            if (cap == openedWith && cap > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}
