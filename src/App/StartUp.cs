using System.Diagnostics;

namespace DrivingRange.App;

/// <summary>How long ago the process started, by the system's own record of its start.</summary>
public static class StartUp
{
    public static double SecondsSinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }
}
