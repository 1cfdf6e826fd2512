using System.Diagnostics;

namespace DrivingRange.Tests.Support;

/// <summary>Files that are not plain files, as a player or the system could hand them to the game: a named pipe, a link.</summary>
public static class SpecialFiles
{
    /// <summary>Makes a named pipe (with the system's mkfifo); nothing ever writes into it.</summary>
    public static void NamedPipe(string path)
    {
        var info = new ProcessStartInfo("mkfifo") { UseShellExecute = false };
        info.ArgumentList.Add(path);
        using var p = Process.Start(info)!;
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"mkfifo {path} failed");
    }

    /// <summary>Runs <paramref name="action"/> and fails when it does not end within a few seconds (as a read of a pipe would not).</summary>
    public static T Within<T>(Func<T> action, double seconds = 10)
    {
        var task = Task.Run(action);
        if (!task.Wait(TimeSpan.FromSeconds(seconds))) throw new TimeoutException($"still waiting after {seconds} s");
        return task.Result;
    }
}
