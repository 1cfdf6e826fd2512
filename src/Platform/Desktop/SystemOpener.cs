using System.Diagnostics;
using DrivingRange.Game.Services;
using DrivingRange.Platform.Configuration;

namespace DrivingRange.Platform.Desktop;

/// <summary>
/// Opens a web page with the system's opener (xdg-open on Linux, open on macOS, the shell's file association on
/// Windows). The address is passed as one argument, never through a command shell, and only an http or https
/// address is passed at all.
/// </summary>
public sealed class SystemOpener(Action<string> log, string? program = null) : IUrlOpener
{
    public bool Open(string url)
    {
        if (!ServiceAddress.IsWebPage(url))
        {
            log("open url: refused, only http and https addresses are opened");
            return false;
        }
        try
        {
            ProcessStartInfo info;
            if (program is null && OperatingSystem.IsWindows())
            {
                // ShellExecute of the address itself: no command interpreter reads it.
                info = new ProcessStartInfo(url) { UseShellExecute = true };
            }
            else
            {
                info = new ProcessStartInfo(program ?? (OperatingSystem.IsMacOS() ? "open" : "xdg-open")) { UseShellExecute = false };
                info.ArgumentList.Add(url);
            }
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log("open url: the system's opener could not be started (" + e.Message + ")");
            return false;
        }
    }
}
