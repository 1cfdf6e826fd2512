using System.Diagnostics;

namespace DrivingRange.App.Tests.Support;

/// <summary>The outcome of one run of the built game.</summary>
public sealed record AppRun(int ExitCode, string Stdout, string Stderr, TimeSpan Elapsed, bool TimedOut);

/// <summary>Starts the real built game (DrivingRange.dll, copied next to the tests) as a separate process.</summary>
public static class AppProcess
{
    /// <summary>The game's entry assembly beside the test assembly.</summary>
    public static string AppDll
    {
        get
        {
            string path = Path.Combine(AppContext.BaseDirectory, "DrivingRange.dll");
            if (!File.Exists(path)) throw new FileNotFoundException("The built game is not next to the tests", path);
            return path;
        }
    }

    /// <summary>The dotnet host that runs the tests, else the one on PATH.</summary>
    public static string DotnetHost =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    /// <summary>
    /// Runs the game; without Xvfb it runs with no display at all, as on a build server, or with DISPLAY set to
    /// <paramref name="display"/> when one is given. Under Xvfb it gets an X server of its own for the run (started
    /// here rather than through xvfb-run, whose clean-up of its own temporary folder sometimes fails on a busy machine
    /// and turns the game's exit code into its own).
    /// </summary>
    public static AppRun Run(IEnumerable<string> args, TimeSpan timeout, bool underXvfb = false, string? display = null)
    {
        if (underXvfb)
        {
            using var server = VirtualDisplay.Start(1920, 1080);
            return Run(args, timeout, display: server.Name);
        }
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.FileName = DotnetHost;
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null) info.Environment["DISPLAY"] = display;
        info.ArgumentList.Add(AppDll);
        foreach (var a in args) info.ArgumentList.Add(a);

        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the game");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        bool exited = process.WaitForExit(timeout);
        if (!exited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        watch.Stop();
        return new AppRun(exited ? process.ExitCode : -1, stdout.Result, stderr.Result, watch.Elapsed, !exited);
    }

    /// <summary>Starts the game on a given X display and returns at once, so the test can act while it plays.</summary>
    public static Process StartOnDisplay(IEnumerable<string> args, string display)
    {
        var info = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.Environment["DISPLAY"] = display;
        info.ArgumentList.Add(AppDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        var p = Process.Start(info) ?? throw new InvalidOperationException("could not start the game");
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>Whether a program of this name is on PATH.</summary>
    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
