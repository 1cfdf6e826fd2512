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
///   dotnet run -c Release --project bench/Bench -- start [runs, default 5] [targets: DrivingRange.dll, a published executable
///   or src/App/App.csproj for dotnet run; default the DrivingRange.dll beside the bench]
/// </summary>
static partial class StartToFirstFrame
{
    /// <summary>
    /// Each target is a game's DrivingRange.dll (started with dotnet), its executable (a published build, started
    /// directly) or its App.csproj (started with dotnet run, as from the source). Every round runs the empty window
    /// and then each target once.
    /// </summary>
    public static void Run(int runs, IReadOnlyList<string> targets)
    {
        var inv = CultureInfo.InvariantCulture;
        if (targets.Count == 0) targets = [Path.Combine(AppContext.BaseDirectory, "DrivingRange.dll")];
        var empty = new List<double>();
        var own = targets.Select(_ => new List<double>()).ToArray();
        var command = targets.Select(_ => new List<double>()).ToArray();
        for (int i = 0; i < runs; i++)
        {
            empty.Add(double.Parse(Launch(Command(Path.Combine(AppContext.BaseDirectory, "Bench.dll"), ["empty-window"])).Trim(), inv));
            for (int t = 0; t < targets.Count; t++)
            {
                var (sinceProcess, sinceCommand) = GameFirstFrame(targets[t]);
                own[t].Add(sinceProcess);
                command[t].Add(sinceCommand);
            }
        }
        double e = Median(empty);
        Console.WriteLine(string.Create(inv, $"start to first frame, {runs} rounds: empty raylib window median {e:F3} s"));
        for (int t = 0; t < targets.Count; t++)
        {
            double g = Median(own[t]), c = Median(command[t]);
            Console.WriteLine(string.Create(inv,
                $"  {targets[t]}: median {g:F3} s from its process's start = {g / e:F2}x, {c:F3} s from the command " +
                $"(runs: {string.Join(", ", own[t].Select(x => x.ToString("F3", inv)))} s; from the command: {string.Join(", ", command[t].Select(x => x.ToString("F3", inv)))} s)"));
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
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

    /// <summary>The seconds from the game's process start, by its log, and from the command, by the log line's time.</summary>
    private static (double SinceProcess, double SinceCommand) GameFirstFrame(string target)
    {
        string dir = Directory.CreateTempSubdirectory("bench-start-").FullName;
        try
        {
            // The picture is taken a moment later, so that saving it does not hold up the first frame.
            var started = DateTime.Now;
            Launch(Command(target, ["--screenshot", Path.Combine(dir, "later.png"), "--after", "0.3", "--data-dir", dir]));
            var m = FirstFrameLine().Match(File.ReadAllText(Path.Combine(dir, "game.log")));
            if (!m.Success) throw new InvalidOperationException("the game logged no first frame");
            var shown = DateTime.ParseExact(m.Groups[1].Value, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            return (double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), (shown - started).TotalSeconds);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static ProcessStartInfo Command(string target, string[] args)
    {
        ProcessStartInfo info;
        if (target.EndsWith(".csproj", StringComparison.Ordinal))
        {
            info = new ProcessStartInfo("dotnet");
            foreach (var a in new[] { "run", "--project", target, "--" }) info.ArgumentList.Add(a);
        }
        else if (target.EndsWith(".dll", StringComparison.Ordinal))
        {
            info = new ProcessStartInfo("dotnet");
            info.ArgumentList.Add(target);
        }
        else
        {
            info = new ProcessStartInfo(target);
        }
        foreach (var a in args) info.ArgumentList.Add(a);
        info.RedirectStandardOutput = true;
        info.UseShellExecute = false;
        return info;
    }

    private static string Launch(ProcessStartInfo info)
    {
        using var p = Process.Start(info)!;
        string stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{info.FileName} {string.Join(' ', info.ArgumentList)} ended with {p.ExitCode}");
        return stdout;
    }

    [GeneratedRegex(@"^([0-9-]+ [0-9:.]+) window: first frame ([0-9.]+) s after the process started", RegexOptions.Multiline)]
    private static partial Regex FirstFrameLine();
}
