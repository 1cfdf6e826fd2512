using System.Runtime.InteropServices;

namespace DrivingRange.App.Window;

/// <summary>
/// Whether a window can be opened at all, asked before raylib tries: on Linux raylib's window goes on after its
/// display failed to open and crashes the process, so the game first opens the X display itself (through the
/// same libX11 raylib's window uses) and closes it again. Elsewhere the system always has a desktop.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened; otherwise why not, in words for the player.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "there is no display (DISPLAY is not set)";
        IntPtr connection;
        try
        {
            connection = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
        if (connection == IntPtr.Zero) return $"the display {display} cannot be opened";
        XCloseDisplay(connection);
        return null;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
