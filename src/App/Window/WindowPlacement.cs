using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;
using Raylib_cs;

namespace DrivingRange.App.Window;

/// <summary>
/// Where the window was, how large and whether full screen, kept in the save when the game closes and found again at
/// the next start (unless the command line gives the size). A place no monitor shows any more is not used: the
/// window then opens where the system puts it. While full screen, the size and place kept are those of the window
/// before it.
/// </summary>
public sealed class WindowPlacement
{
    public readonly record struct Geometry(int X, int Y, int Width, int Height);

    private Geometry? windowed;

    /// <summary>The size and place kept in the save, if whole (the size at least the smallest window).</summary>
    public static Geometry? Saved(SaveStore save, int minWidth, int minHeight)
    {
        int w = save.getInt(DisplaySettings.WindowWidthKey, 0), h = save.getInt(DisplaySettings.WindowHeightKey, 0);
        if (w < minWidth || h < minHeight || w > 16_384 || h > 16_384) return null;
        return new Geometry(save.getInt(DisplaySettings.WindowXKey, int.MinValue), save.getInt(DisplaySettings.WindowYKey, int.MinValue), w, h);
    }

    public static bool SavedFullScreen(SaveStore save) => save.getInt(DisplaySettings.FullScreenKey, 0) == 1;

    /// <summary>Puts the opened window at the kept place when some monitor shows its top left corner.</summary>
    public static void MoveTo(Geometry g)
    {
        if (g.X == int.MinValue || g.Y == int.MinValue) return;
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            var size = new Vector2(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            if (g.X >= at.X && g.Y >= at.Y && g.X < at.X + size.X - 40 && g.Y < at.Y + size.Y - 40)
            {
                Raylib.SetWindowPosition(g.X, g.Y);
                return;
            }
        }
    }

    /// <summary>Notes the window's size and place while it is an ordinary window (every frame; a few cheap calls).</summary>
    public void Follow(bool fullScreen)
    {
        if (fullScreen || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        windowed = new Geometry((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Keeps the last ordinary size and place, and whether the window is full screen, in the save.</summary>
    public void Keep(SaveStore save, bool fullScreen)
    {
        if (windowed is { } g)
        {
            save.setInt(DisplaySettings.WindowXKey, g.X);
            save.setInt(DisplaySettings.WindowYKey, g.Y);
            save.setInt(DisplaySettings.WindowWidthKey, g.Width);
            save.setInt(DisplaySettings.WindowHeightKey, g.Height);
        }
        save.setInt(DisplaySettings.FullScreenKey, fullScreen ? 1 : 0);
    }
}
