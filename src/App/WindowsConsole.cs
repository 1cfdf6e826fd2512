using System.Runtime.InteropServices;

namespace DrivingRange.App;

/// <summary>
/// The Windows release is a windowed program, so that starting the game opens no console window beside it. Started
/// from a command prompt, it writes to that prompt's console instead (--version, --help, a headless summary);
/// output sent to a file or a pipe goes there as it would anyway.
/// </summary>
public static partial class WindowsConsole
{
    private const int StandardOutput = -11;
    private const uint ParentProcess = 0xFFFFFFFF;

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows() || GetStdHandle(StandardOutput) != 0) return;
        AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
