using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using DrivingRange.App;
using DrivingRange.App.Cli;
using DrivingRange.Game.Host;

/// <summary>
/// The command-line path as a user runs it: <c>--headless --seconds N --json</c> with the real SQLite save in a fresh
/// data folder, once as a new process (cold: start-up and compilation included, as a user sees it) and then in this
/// process several times (warm), for the fully built range (the saved levels given with --set) and for a fresh one.
/// Reports the speed-up of each run from its summary and the managed bytes a frame and collections after the first
/// two simulated minutes from its log.
///   dotnet run -c Release --project bench/Bench -- cli [simulated seconds, default 3600] [warm runs, default 3]
/// </summary>
static partial class CommandLineRuns
{
    public static void Run(double seconds, int warmRuns)
    {
        var inv = CultureInfo.InvariantCulture;
        foreach (bool late in new[] { true, false })
        {
            string kind = late ? "late range" : "fresh range";
            var cold = Once(seconds, late, inProcess: false);
            var warm = new List<Result>();
            for (int i = 0; i < warmRuns; i++) warm.Add(Once(seconds, late, inProcess: true));
            var speeds = warm.Select(r => r.SpeedUp).Order().ToList();
            var median = warm.OrderBy(r => r.SpeedUp).ElementAt(warm.Count / 2);
            Console.WriteLine(string.Create(inv,
                $"{kind}, --headless --seconds {seconds:F0}: new process {cold.SpeedUp:F0}x real time ({cold.Allocations}); " +
                $"warm runs {string.Join(", ", speeds.Select(s => s.ToString("F0", inv)))}x, median {median.SpeedUp:F0}x ({median.Allocations}); " +
                $"coins {cold.Coins}, balls collected {cold.Collected}"));
        }
    }

    private sealed record Result(double SpeedUp, string Allocations, string Coins, long Collected);

    private static Result Once(double seconds, bool late, bool inProcess)
    {
        string dir = Directory.CreateTempSubdirectory("bench-cli-").FullName;
        try
        {
            var args = new List<string> { "--headless", "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--json", "--seed", "5", "--data-dir", dir };
            if (late) foreach (var set in FullyBuiltRange.AsSets()) { args.Add("--set"); args.Add(set); }
            string json = inProcess ? InProcess(args) : NewProcess(args);
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            string log = File.ReadAllText(Path.Combine(dir, "game.log"));
            var m = AllocationLine().Match(log);
            return new Result(root.GetProperty("speedUp").GetDouble(), m.Success ? m.Groups[1].Value : "no allocation line",
                root.GetProperty("coins")[0].GetRawText(), root.GetProperty("counts").GetProperty("ballsCollected").GetInt64());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string InProcess(List<string> args)
    {
        var output = new StringWriter();
        int code = HeadlessRunner.Run(OptionsParser.Parse(args), output);
        if (code != 0) throw new InvalidOperationException($"the headless run ended with {code}");
        return output.ToString();
    }

    private static string NewProcess(List<string> args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "DrivingRange.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        string stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"the game ended with {p.ExitCode}");
        return stdout;
    }

    [GeneratedRegex(@"flushes of the save, ([^\n]*collections)")]
    private static partial Regex AllocationLine();
}
