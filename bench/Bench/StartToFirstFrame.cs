using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using DrivingRange.App;
using Raylib_cs;

/// <summary>
/// Start to first frame: the game started as a user starts it (its own window flags: MSAA 4x, vsync, 60 fps) until
/// its first frame is shown, against an empty raylib window started the same way (a new process that opens a
/// window with the same flags and shows one cleared frame). Both are timed from the process's start as the system
/// records it; runs alternate, and the medians are compared.
///   dotnet run -c Release --project bench/Bench -- start [runs, default 5] [the game's DrivingRange.dll, default the one beside the bench]
/// </summary>
static partial class StartToFirstFrame
{
    public static void Run(int runs, string? appDll)
    {
        var inv = CultureInfo.InvariantCulture;
        string game = appDll ?? Path.Combine(AppContext.BaseDirectory, "DrivingRange.dll");
        var empty = new List<double>();
        var gameTimes = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            empty.Add(double.Parse(Launch(Path.Combine(AppContext.BaseDirectory, "Bench.dll"), ["empty-window"]).Trim(), inv));
            gameTimes.Add(GameFirstFrame(game));
        }
        empty.Sort();
        gameTimes.Sort();
        double e = empty[runs / 2], g = gameTimes[runs / 2];
        Console.WriteLine(string.Create(inv,
            $"start to first frame, {runs} runs each: empty raylib window median {e:F3} s, the game median {g:F3} s = {g / e:F2}x " +
            $"(game runs: {string.Join(", ", gameTimes.Select(t => t.ToString("F3", inv)))} s; {Path.GetFileName(Path.GetDirectoryName(game))})"));
    }

    /// <summary>The empty window: same flags as the game's, one cleared frame, then the seconds since the process started.</summary>
    public static void EmptyWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "empty");
        Raylib.SetTargetFPS(60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(79, 165, 86, 255));
        Raylib.EndDrawing();
        Console.WriteLine(StartUp.SecondsSinceProcessStart().ToString("F4", CultureInfo.InvariantCulture));
        Raylib.CloseWindow();
    }

    private static double GameFirstFrame(string dll)
    {
        string dir = Directory.CreateTempSubdirectory("bench-start-").FullName;
        try
        {
            // The picture is taken a moment later, so that saving it does not hold up the first frame.
            Launch(dll, ["--screenshot", Path.Combine(dir, "later.png"), "--after", "0.3", "--data-dir", dir]);
            var m = FirstFrameLine().Match(File.ReadAllText(Path.Combine(dir, "game.log")));
            if (!m.Success) throw new InvalidOperationException("the game logged no first frame");
            return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string Launch(string dll, string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        string stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(dll)} ended with {p.ExitCode}");
        return stdout;
    }

    [GeneratedRegex(@"first frame ([0-9.]+) s after the process started")]
    private static partial Regex FirstFrameLine();
}
