/*
 * Runs the built game headless with --autoplay and checks the progression it writes against the
 * JSON summary it prints. Each test starts the game as a separate process on a fresh temporary
 * data folder, then reads its exit code, output and files. The first compares two runs with the
 * same seed and ties the last CSV row to the summary. The second plays two hours and checks the
 * dollar accounts, and the third checks that a wrong policy name stops the game before it touches
 * the folder.
 */
using System.Globalization;
using System.Text.Json;
using DrivingRange.App.Tests.Support;
using DrivingRange.Tests.Support;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>The balancing run as a designer starts it: a policy plays for some simulated minutes and writes its progression.</summary>
public sealed class AutoplayEndToEndTests(ITestOutputHelper output)
{
    /// <summary>
    /// Simulated seconds, kept as text because they go on the command line. The run must be long
    /// enough for the policy to reach level 5, which the end of the first test relies on.
    /// </summary>
    private const string Seconds = "900";

    [Fact]
    public void Two_runs_with_one_seed_write_the_same_progression_which_ends_where_the_summary_does_and_rises()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        var a = AppProcess.Run(["--headless", "--json", "--autoplay", "cheapest", "--seconds", Seconds, "--seed", "11", "--data-dir", first.Path],
            TimeSpan.FromSeconds(120));
        // Only the second run names its files, so comparing the two also covers the defaults,
        // autoplay.csv and autoplay.png in the data folder.
        string csv = second.File("out/progress.csv"), chart = second.File("out/progress.png");
        var b = AppProcess.Run(["--headless", "--json", "--autoplay", "cheapest", "--seconds", Seconds, "--seed", "11", "--data-dir", second.Path,
            "--csv", csv, "--chart", chart], TimeSpan.FromSeconds(120));
        output.WriteLine($"{a.Elapsed.TotalSeconds:F1} s and {b.Elapsed.TotalSeconds:F1} s wall; {a.Stderr}{b.Stderr}");
        Assert.Equal((0, 0), (a.ExitCode, b.ExitCode));

        string[] lines = File.ReadAllLines(csv);
        // The runs differ in folder and wall time, so equal lines mean that neither leaks into the
        // progression.
        Assert.Equal(File.ReadAllLines(first.File("autoplay.csv")), lines);
        var png = PngImage.Load(chart);
        Assert.Equal((1400, 800), (png.Width, png.Height));
        Assert.True(new FileInfo(first.File("autoplay.png")).Length > 10_000);

        string[] header = lines[0].Split(',');
        Assert.Equal(["seconds", "coins", "level", "world"], header[..4]);
        // Only the first four and last two columns are pinned; those between may change without
        // breaking the test.
        Assert.Equal(["places", "incomePerMinute"], header[^2..]);
        string[] firstRow = lines[1].Split(','), lastRow = lines[^1].Split(',');
        // The asserts below pick fields by position after a plain split at commas, which works
        // only if no field holds a comma itself.
        Assert.All(lines, l => Assert.Equal(header.Length, l.Split(',').Length));

        using var json = JsonDocument.Parse(b.Stdout);
        var root = json.RootElement;
        int world = root.GetProperty("currentWorld").GetInt32();
        // The last argument rounds both sides to one decimal, the precision of the seconds in the
        // CSV.
        Assert.Equal(root.GetProperty("simulatedSeconds").GetDouble(), double.Parse(lastRow[0], CultureInfo.InvariantCulture), 1);
        // The coins array is indexed by world, while the CSV holds the current world's amount. The
        // floats are compared exactly, so the CSV must write enough digits to read back the same
        // value.
        Assert.Equal(root.GetProperty("coins")[world].GetSingle(), float.Parse(lastRow[1], CultureInfo.InvariantCulture));
        Assert.Equal(root.GetProperty("level").GetInt32(), int.Parse(lastRow[2], CultureInfo.InvariantCulture));
        Assert.Equal(world, int.Parse(lastRow[3], CultureInfo.InvariantCulture));
        // One line is the header, which the summary doesn't count.
        Assert.Equal(lines.Length - 1, root.GetProperty("autoplay").GetProperty("rows").GetInt32());

        // From a new game to level 5 at least; the summary's moment of level 5 lies between the rows around it.
        Assert.Equal("0", firstRow[2]);
        Assert.True(int.Parse(lastRow[2], CultureInfo.InvariantCulture) >= 5, $"only level {lastRow[2]} after {Seconds} s");
        double reached = root.GetProperty("autoplay").GetProperty("levelReached").GetProperty("5").GetDouble();
        var rows = lines[1..].Select(l => l.Split(',')).Select(r => (Seconds: double.Parse(r[0], CultureInfo.InvariantCulture), Level: int.Parse(r[2], CultureInfo.InvariantCulture))).ToList();
        // The level asserts above make this index usable: the last row is at level 5 or more, so a
        // row is found, and the first is at level 0, so there is one before it. With level 4 at
        // 60.0 s and level 5 at 120.0 s, the moment must lie between 60.0 and 120.1.
        int at = rows.FindIndex(r => r.Level >= 5);
        // (The CSV gives its seconds to a tenth.)
        Assert.InRange(reached, rows[at - 1].Seconds, rows[at].Seconds + 0.1);
    }

    [Fact]
    public void A_two_hour_run_on_a_new_save_without_entitlements_earns_dollars_unlocks_achievements_and_spends_them()
    {
        using var data = new TempFolder();
        var run = AppProcess.Run(["--headless", "--json", "--autoplay", "cheapest", "--seconds", "7200", "--seed", "1", "--data-dir", data.Path],
            TimeSpan.FromSeconds(300));
        output.WriteLine($"{run.Elapsed.TotalSeconds:F1} s wall; {run.Stderr}");
        Assert.Equal(0, run.ExitCode);
        using var json = JsonDocument.Parse(run.Stdout);
        var root = json.RootElement;
        var stats = root.GetProperty("statistics");
        int earned = stats.GetProperty("dollarsEarned").GetInt32(), spent = stats.GetProperty("dollarsSpent").GetInt32();
        Assert.True(earned > 0, "no dollars earned");
        // A new save starts without dollars, so the balance must be exactly what was earned less
        // what was spent: 30 earned and 20 spent would leave 10.
        Assert.Equal(earned - spent, root.GetProperty("dollars").GetInt32());

        var achievements = root.GetProperty("achievements");
        int count = achievements.GetProperty("count").GetInt32();
        Assert.True(count >= 3, $"only {count} achievements unlocked");
        Assert.Equal(count, achievements.GetProperty("unlocked").GetArrayLength());

        // The dollars are spent as a player would: a first booster within the first hour, and a time swap.
        var autoplay = root.GetProperty("autoplay");
        Assert.True(autoplay.GetProperty("boostersBought").GetInt32() >= 1);
        // The time of the first booster is in simulated seconds, so 3600 is the end of the first
        // hour.
        Assert.InRange(autoplay.GetProperty("firstBooster").GetDouble(), 0, 3600);
        Assert.True(autoplay.GetProperty("timeSwapsBought").GetInt32() >= 1);
        Assert.True(spent > 0);
    }

    [Fact]
    public void An_unknown_policy_is_refused_at_once_with_the_known_ones_and_nothing_is_played()
    {
        using var dir = new TempFolder();
        var run = AppProcess.Run(["--headless", "--autoplay", "greedy", "--data-dir", dir.Path], TimeSpan.FromSeconds(30));
        // The same exit code as for any other bad command line.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no policy 'greedy'; the policies are cheapest, saver, player, max", run.Stderr);
        Assert.Equal("", run.Stdout);
        // An empty folder shows that the policy's name is checked before a log or a save is
        // created.
        Assert.Empty(Directory.EnumerateFileSystemEntries(dir.Path));
    }
}
