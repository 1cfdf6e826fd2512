using DrivingRange.Tests.Support;
using System.Diagnostics;
using System.Text.RegularExpressions;
using DrivingRange.App.Tests.Support;
using DrivingRange.Platform;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>What a headless run writes besides its summary: the log, standard error and the save's flushes.</summary>
public sealed partial class HeadlessOutputTests(ITestOutputHelper output)
{
    /// <summary>A million frames: a run that takes a while and flushes the save several times.</summary>
    private static readonly string[] LongRun = ["--seconds", "1000", "--fps", "1000"];

    [Fact]
    public void A_long_run_keeps_stderr_clean_off_a_terminal_flushes_by_the_wall_clock_and_logs_no_line_per_golfer()
    {
        using var dir = new TempFolder();
        var run = AppProcess.Run(["--headless", "--json", "--seed", "3", .. LongRun, "--data-dir", dir.Path], TimeSpan.FromSeconds(120));
        output.WriteLine($"exit {run.ExitCode} after {run.Elapsed.TotalSeconds:F1} s");
        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Stderr);

        string log = File.ReadAllText(dir.File(DataFolder.LogFileName));
        var summary = HeadlessLine().Match(log);
        Assert.True(summary.Success, "no headless line in the log");
        double wall = double.Parse(summary.Groups["wall"].Value, System.Globalization.CultureInfo.InvariantCulture);
        int flushes = int.Parse(summary.Groups["flushes"].Value, System.Globalization.CultureInfo.InvariantCulture);
        output.WriteLine(summary.Value);
        Assert.InRange(flushes, 1, (int)Math.Ceiling(wall) + 2);
        Assert.DoesNotContain("CREATE GOLFER", log);
    }

    [Fact]
    public void Debug_runs_print_the_detail_lines_and_survive_a_standard_error_that_cannot_be_written()
    {
        using var dir = new TempFolder();
        var printed = AppProcess.Run(["--headless", "--seconds", "20", "--debug", "--data-dir", dir.Path], TimeSpan.FromSeconds(60));
        Assert.Equal(0, printed.ExitCode);
        Assert.Contains("CREATE GOLFER", printed.Stderr);
        Assert.Contains("CREATE GOLFER", File.ReadAllText(dir.File(DataFolder.LogFileName)));

        // Standard error on a full disk: the log still works, the game still finishes and prints its summary.
        var full = RunShell($"exec \"$0\" \"$@\" 2>/dev/full", AppProcess.DotnetHost, AppProcess.AppDll,
            "--headless", "--seconds", "20", "--debug", "--json", "--data-dir", dir.Path);
        output.WriteLine(full.Stdout);
        Assert.Equal(0, full.ExitCode);
        using var json = System.Text.Json.JsonDocument.Parse(full.Stdout);
        Assert.Equal(20, json.RootElement.GetProperty("simulatedSeconds").GetDouble(), 2);
    }

    [TerminalFact]
    public void On_a_terminal_a_long_run_shows_a_progress_bar_on_stderr()
    {
        using var dir = new TempFolder();
        // A week of play, however fast the machine, stopped by Ctrl+C (a quit: summary, exit 0) once the first golfer
        // plays and the bar has had three seconds to show; a busy machine may take a while to get that far. The game
        // runs as a job of its own (set -m), since a background command of a plain shell ignores Ctrl+C.
        string log = dir.File(DataFolder.LogFileName);
        string script = "set -m; \"$0\" \"$1\" --headless --seed 3 --seconds 604800 --data-dir \"$2\" & pid=$!; " +
            "n=0; until grep -q 'tip: 0 shown' \"$3\" 2>/dev/null || [ $n -ge 600 ]; do sleep 0.1; n=$((n+1)); done; " +
            "sleep 3; kill -INT $pid; wait $pid";
        string[] args = ["sh", "-c", script, AppProcess.DotnetHost, AppProcess.AppDll, dir.Path, log];
        string command = string.Join(' ', args.Select(a => "'" + a.Replace("'", "'\\''") + "'"));
        var run = RunShell("exec script -qefc \"$0\" /dev/null", command);
        output.WriteLine(run.Stdout.Replace('\r', '\n'));
        Assert.Equal(0, run.ExitCode);
        Assert.Matches(@"\r\[#*\.*\] +\d+%  \d+/604800 simulated s, about (\d+ s|\d+ min|\d+\.\d h) left", run.Stdout);
        Assert.Matches(@"simulated \d+\.\d s in", run.Stdout);
    }

    private static AppRun RunShell(string script, params string[] args)
    {
        var info = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(script);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment.Remove("DISPLAY");
        var watch = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        bool exited = p.WaitForExit(120_000);
        if (!exited) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        return new AppRun(exited ? p.ExitCode : -1, stdout.Result, stderr.Result, watch.Elapsed, !exited);
    }

    [GeneratedRegex(@"headless: [\d.]+ simulated seconds in (?<wall>[\d.]+) s, (?<flushes>\d+) flushes of the save")]
    private static partial Regex HeadlessLine();
}

/// <summary>A test that runs the game on a pseudo-terminal through script(1); skipped, with the reason, where it is missing.</summary>
public sealed class TerminalFactAttribute : FactAttribute
{
    public TerminalFactAttribute()
    {
        if (!AppProcess.OnPath("script")) Skip = "script (util-linux) is needed to give the game a terminal";
    }
}
