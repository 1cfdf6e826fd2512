/*
 * Starts the built game as a separate process and checks what a caller sees: exit code, standard
 * output, standard error and the files in the data folder. Runs that play get a temporary folder
 * of their own, so a save or log found there comes from the test itself. Successful runs exit with
 * 0 and put only the requested text on standard output; bad command lines exit with 2 and leave it
 * empty.
 */
using DrivingRange.Tests.Support;
using System.Text.Json;
using DrivingRange.App.Tests.Support;
using DrivingRange.Platform;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>Runs the real built game from the command line without a window.</summary>
public sealed class HeadlessEndToEndTests(ITestOutputHelper output)
{
    [Fact]
    public void Headless_json_run_prints_one_summary_object_quickly_and_leaves_a_save()
    {
        using var dir = new TempFolder();
        var run = AppProcess.Run(["--headless", "--seconds", "60", "--json", "--seed", "7", "--data-dir", dir.Path],
            TimeSpan.FromSeconds(30));
        output.WriteLine($"exit {run.ExitCode} after {run.Elapsed.TotalSeconds:F2} s");
        output.WriteLine(run.Stdout);
        output.WriteLine(run.Stderr);

        Assert.Equal(0, run.ExitCode);
        // This limits wall time, not simulated time: the run must play at least six times faster
        // than real time, process start included.
        Assert.True(run.Elapsed < TimeSpan.FromSeconds(10), $"60 simulated seconds took {run.Elapsed.TotalSeconds:F1} s");
        // Exactly one JSON value on standard output: parsing fails on anything before or after it.
        using var doc = JsonDocument.Parse(run.Stdout);
        var root = doc.RootElement;
        Assert.Equal(JsonValueKind.Object, root.ValueKind);
        // The tolerance of 0.02 s is a little more than one frame at the default 60 per second
        // (about 0.0167 s), so a run that is one frame off still passes.
        Assert.InRange(root.GetProperty("simulatedSeconds").GetDouble(), 59.98, 60.02);
        var coins = root.GetProperty("coins");
        Assert.Equal(4, coins.GetArrayLength());
        Assert.All(coins.EnumerateArray(), c => Assert.True(double.IsFinite(c.GetDouble()) && c.GetDouble() >= 0));
        Assert.True(File.Exists(Path.Combine(dir.Path, DataFolder.SaveFileName)));
    }

    [Fact]
    public void The_version_is_printed_alone_and_the_log_of_every_run_begins_with_it()
    {
        var run = AppProcess.Run(["--version"], TimeSpan.FromSeconds(20));
        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Stderr);
        // Built from source here: the commit it was built from, as git recorded it in the build.
        Assert.Matches("^Driving Range source build [0-9a-f]{12}\n$", run.Stdout.ReplaceLineEndings("\n"));
        // Taken from the output and not written down here, since it changes with each commit. The
        // pattern above wants all 12 digits, so a build that recorded no commit fails there.
        string version = run.Stdout.Trim()["Driving Range ".Length..];

        using var dir = new TempFolder();
        // Both runs share one folder, so the second must append to the log; if it started the file
        // afresh, only one start line would be left below.
        for (int i = 0; i < 2; i++)
            Assert.Equal(0, AppProcess.Run(["--headless", "--seconds", "1", "--data-dir", dir.Path], TimeSpan.FromSeconds(30)).ExitCode);
        var starts = File.ReadAllLines(Path.Combine(dir.Path, DataFolder.LogFileName)).Where(l => l.Contains(" start: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, starts.Count);
        Assert.All(starts, l => Assert.Contains($" start: Driving Range {version}, data folder ", l));
        // The start line must also be the very first in the file, so nothing may be logged ahead
        // of it.
        Assert.Contains(" start: ", File.ReadLines(Path.Combine(dir.Path, DataFolder.LogFileName)).First());
    }

    [Fact]
    public void A_forced_bonus_runs_the_whole_run_and_the_summary_tells_its_state()
    {
        using var dir = new TempFolder();
        var run = AppProcess.Run(["--headless", "--seconds", "45", "--json", "--seed", "3", "--data-dir", dir.Path, "--bonus", "rain",
            "--set", "spaceUnlocked1City0=1", "--set", "carsCar0=1"], TimeSpan.FromSeconds(60));
        output.WriteLine(run.Stderr);
        Assert.Equal(0, run.ExitCode);
        using var doc = JsonDocument.Parse(run.Stdout);
        var bonuses = doc.RootElement.GetProperty("bonuses");
        Assert.Equal("rain", bonuses.GetProperty("running").GetString());
        // Two or more starts within 45 seconds, with rain still running at the end, mean that the
        // forced bonus is started again after it ends.
        Assert.True(bonuses.GetProperty("bonusesStarted").GetInt32() >= 2);
        Assert.True(bonuses.GetProperty("rainDropped").GetInt64() > 500);
        Assert.True(bonuses.GetProperty("rainCollected").GetInt64() > 0);
        // The total is exactly 200 although more than 500 drops fell, so the drops are not simply
        // added to the balls.
        Assert.Equal(200, doc.RootElement.GetProperty("counts").GetProperty("ballsTotal").GetInt64());
    }

    /// <summary>
    /// These rows go through the whole process, not just the parser. The bonus rows cover an
    /// unknown name and two bonuses at once, each valid alone.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seconds", "abc", "--headless")]
    [InlineData("--headless", "--seconds")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--clock-offset", "5x")]
    [InlineData("--headless", "--bonus", "hurricane")]
    [InlineData("--headless", "--bonus", "rain", "--bonus", "tiger")]
    public void Bad_command_lines_exit_with_2_and_one_error_line(params string[] args)
    {
        var run = AppProcess.Run(args, TimeSpan.FromSeconds(20));
        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Stdout);
        // Dropping empty entries ignores the piece after the final line break, so exactly one line
        // with text is left.
        Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Help_lists_every_option_and_exits_0()
    {
        var run = AppProcess.Run(["--help"], TimeSpan.FromSeconds(20));
        Assert.Equal(0, run.ExitCode);
        // The names are spelled out here and not read from the parser, so an option of this list
        // that disappears from the help makes the test fail.
        foreach (var option in new[] { "--headless", "--seconds", "--json", "--screenshot", "--after", "--seed", "--data-dir",
                     "--clock-offset", "--width", "--height", "--fps", "--debug", "--help" })
            Assert.Contains(option, run.Stdout);
    }
}
