/*
 * Runs the built game headless on saves with wild values, on full, read-only and locked data
 * folders, and under quit signals, and checks what becomes of the save. The usual path is
 * WriteSave to lay down known values, then the fault, then Headless to run the game in its own
 * process, and last the exit code, the messages and ReadSave. Both save helpers close the store
 * before they return, so the test does not hold the save open while the game uses it.
 */
using DrivingRange.Tests.Support;
using System.Text.Json;
using DrivingRange.App.Tests.Support;
using DrivingRange.Platform;
using DrivingRange.Platform.Save;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>Headless runs of the real game on saves and data folders in trouble: the save and the progress are kept.</summary>
public sealed class HeadlessSaveFaultTests(ITestOutputHelper output)
{
    private static void WriteSave(string folder, params (string Key, object Value)[] values)
    {
        using var store = SqliteSaveStore.Open(Path.Combine(folder, DataFolder.SaveFileName), _ => { });
        foreach (var (key, value) in values)
        {
            // The type of the literal decides how a value is stored: 5 goes through setInt,
            // 1234.5f through setFloat.
            if (value is int i) store.setInt(key, i);
            else store.setFloat(key, Convert.ToSingle(value));
        }
    }

    private static (int Level, float Coins0) ReadSave(string folder)
    {
        using var store = SqliteSaveStore.Open(Path.Combine(folder, DataFolder.SaveFileName), _ => { });
        // The fallback of -1 makes a missing entry differ from the values the tests expect.
        return (store.getInt("level", -1), store.getFloat("coins0", -1f));
    }

    private AppRun Headless(string dataDir, params string[] more)
    {
        var run = AppProcess.Run(["--headless", "--json", "--seed", "3", "--data-dir", dataDir, .. more], TimeSpan.FromSeconds(60));
        output.WriteLine($"exit {run.ExitCode} after {run.Elapsed.TotalSeconds:F1} s");
        output.WriteLine(run.Stdout);
        output.WriteLine(run.Stderr);
        return run;
    }

    [Fact]
    public void A_poisoned_save_plays_five_seconds_at_once_and_every_later_run_still_writes_its_summary()
    {
        using var dir = new TempFolder();
        // Infinite coins and experience, a NaN and huge counts. The assertions below expect them
        // tamed: finite coins, world 0 in place of 9, an experience fraction within 0 to 1 and a
        // stock that is not negative.
        WriteSave(dir.Path, ("carsCar0", 10_000), ("fairwayStock0", 2_000_000_000), ("level", 800), ("currentWorld", 9),
            ("coins0", float.PositiveInfinity), ("currentExperience", float.PositiveInfinity), ("percentageExp", float.NaN));

        // The second round starts from the save the first one left, so what the game writes back
        // must be playable too.
        for (int run = 0; run < 2; run++)
        {
            var result = Headless(dir.Path, "--seconds", "5");
            Assert.Equal(0, result.ExitCode);
            Assert.True(result.Elapsed < TimeSpan.FromSeconds(30), $"run {run} took {result.Elapsed.TotalSeconds:F1} s");
            // Infinity and NaN are not JSON numbers, so a summary with one written bare would
            // already fail to parse.
            using var json = JsonDocument.Parse(result.Stdout);
            var root = json.RootElement;
            Assert.True(double.IsFinite(root.GetProperty("coins")[0].GetDouble()));
            Assert.Equal(0, root.GetProperty("currentWorld").GetInt32());
            Assert.InRange(root.GetProperty("experienceFraction").GetDouble(), 0, 1);
            Assert.Equal(7, root.GetProperty("counts").GetProperty("carts").GetInt32());
            Assert.True(root.GetProperty("counts").GetProperty("ballsInStock").GetInt32() >= 0);
        }
    }

    [MountFact]
    public void A_full_disk_keeps_the_save_and_the_run_ends_with_a_clear_message_and_exit_4()
    {
        using var disk = new SmallDisk(1024 * 1024);
        WriteSave(disk.Path, ("level", 5), ("coins0", 1234.5f));
        // Filled after the save was written, so the game can read its progress but finds no room
        // to write.
        disk.Fill();

        var run = Headless(disk.Path, "--seconds", "20");
        Assert.Equal(HeadlessRunner.UnsavedExitCode, run.ExitCode);
        Assert.Contains("the progress of this run could not be saved: the disk is full", run.Stderr);
        using (var json = JsonDocument.Parse(run.Stdout))
        {
            // Played from the save: its level, and its coins plus what the run earned.
            Assert.Equal(5, json.RootElement.GetProperty("level").GetInt32());
            Assert.True(json.RootElement.GetProperty("coins")[0].GetDouble() > 1234.5);
        }

        disk.Free();
        Assert.Empty(Directory.GetFiles(disk.Path, "*corrupt*"));
        // Exactly the values from before the run, with nothing of what the 20 s earned.
        Assert.Equal((5, 1234.5f), ReadSave(disk.Path));
    }

    [MountFact]
    public void A_read_only_data_folder_is_played_from_and_the_run_says_its_progress_is_not_saved()
    {
        using var folder = new ReadOnlyFolder();
        // Written through Source before the seal; the game is then given Path, where it cannot
        // write.
        WriteSave(folder.Source, ("level", 5), ("coins0", 1234.5f));
        folder.Seal();

        var run = Headless(folder.Path, "--seconds", "20");
        Assert.Equal(HeadlessRunner.UnsavedExitCode, run.ExitCode);
        Assert.Contains("the progress of this run could not be saved: the save folder is read-only", run.Stderr);
        using var json = JsonDocument.Parse(run.Stdout);
        Assert.Equal(5, json.RootElement.GetProperty("level").GetInt32());
        Assert.True(json.RootElement.GetProperty("coins")[0].GetDouble() > 1234.5);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits_3_without_touching_it()
    {
        using var dir = new TempFolder();
        WriteSave(dir.Path, ("level", 5), ("coins0", 1234.5f));
        // The test itself stands for the first copy by holding the lock. The block ends before the
        // last run starts, because that one needs the lock to be free.
        using (DataFolderLock.Acquire(dir.Path))
        {
            var run = Headless(dir.Path, "--seconds", "20");
            Assert.Equal(3, run.ExitCode);
            Assert.Equal("", run.Stdout);
            Assert.Contains($"the game is already running with the data folder {dir.Path}", run.Stderr);
        }
        Assert.Equal((5, 1234.5f), ReadSave(dir.Path));
        Assert.False(File.Exists(dir.File(DataFolder.LogFileName)), "the second copy wrote the log");

        // Once the first copy is gone the folder is free again.
        Assert.Equal(0, Headless(dir.Path, "--seconds", "5").ExitCode);
    }

    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    public void A_quit_signal_ends_the_run_like_a_quit_with_the_final_flush(int signal, string name)
    {
        using var dir = new TempFolder();
        // Far more simulated time than the run gets, so it is the signal that ends it. Declared
        // after dir and therefore disposed first, before the folder it uses.
        using var game = new RunningApp(["--headless", "--json", "--seed", "3", "--data-dir", dir.Path, "--seconds", "600000"]);
        string logPath = dir.File(DataFolder.LogFileName);
        // Well into the game loop (the range has paid its first bucket), between two flushes of the save.
        Assert.True(new GameLogWatch(logPath).WaitFor("tip: 0 shown"), "no golfer started playing");
        Thread.Sleep(500);
        game.Signal(signal);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop after the signal");
        output.WriteLine(game.Stdout);
        output.WriteLine(game.Stderr);

        Assert.Equal(0, game.ExitCode);
        using var json = JsonDocument.Parse(game.Stdout);
        double simulated = json.RootElement.GetProperty("simulatedSeconds").GetDouble();
        Assert.InRange(simulated, 1, 599_999);
        // The save holds exactly what the run ended with: the final flush came after the last frame.
        var (_, coins) = ReadSave(dir.Path);
        // The JSON number is cut to float, the precision of the save, so the two can be compared
        // without a tolerance.
        Assert.Equal((float)json.RootElement.GetProperty("coins")[0].GetDouble(), coins);
        Assert.True(coins > 0);
        string log = File.ReadAllText(logPath);
        Assert.Contains($"quit: {name} received, saving and stopping", log);
        Assert.EndsWith(" stop", log.TrimEnd());
    }
}
