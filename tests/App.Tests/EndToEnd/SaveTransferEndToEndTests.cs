/*
 * Exercises save transfer and backups with the built game in its own processes. Play makes a save
 * with a two-second run and --set values, Run issues the export or import, and a further Play
 * shows which save the game then starts from. Stored and Backups look into the folders without
 * starting the game, the one reading a value by plain SQL, the other listing backups with their
 * reasons. An import refused for a bad file or a running game must leave no before-import backup.
 */
using System.Text.Json;
using DrivingRange.App.Tests.Support;
using DrivingRange.Platform;
using DrivingRange.Platform.Save;
using DrivingRange.Tests.Support;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>Backups, --export-save and --import-save as a player runs them: the real built game on real data folders.</summary>
public sealed class SaveTransferEndToEndTests(ITestOutputHelper output)
{
    private AppRun Run(params string[] args)
    {
        var run = AppProcess.Run(args, TimeSpan.FromSeconds(60));
        output.WriteLine($"{string.Join(' ', args)}: exit {run.ExitCode} after {run.Elapsed.TotalSeconds:F1} s");
        output.WriteLine(run.Stdout);
        output.WriteLine(run.Stderr);
        return run;
    }

    /// <summary>A short headless run; its summary.</summary>
    private JsonElement Play(string dataDir, params string[] more)
    {
        var run = Run(["--headless", "--json", "--seed", "3", "--seconds", "2", "--data-dir", dataDir, .. more]);
        Assert.Equal(0, run.ExitCode);
        using var json = JsonDocument.Parse(run.Stdout);
        // The element rests on the document's buffers, which are released on return; the clone
        // outlives them.
        return json.RootElement.Clone();
    }

    private static string Stored(string save, string key)
    {
        // Read-only, so that looking at a backup cannot change it, and without pooling, so that
        // the file is closed on return.
        using var connection = new SqliteConnection($"Data Source={save};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM entries WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    private static IReadOnlyList<BackupFile> Backups(string dataDir) => new BackupFolder(Path.Combine(dataDir, DataFolder.BackupsFolderName)).List();

    [Fact]
    public void A_save_exported_on_one_folder_and_imported_on_another_shows_its_progress_at_the_next_start()
    {
        using var from = new TempFolder();
        using var to = new TempFolder();
        using var elsewhere = new TempFolder();
        Play(from.Path, "--set", "level=7", "--set", "coins0=5e6");
        Play(to.Path, "--set", "level=2");
        string file = elsewhere.File("my-range.db");

        var export = Run("--export-save", file, "--data-dir", from.Path);
        Assert.Equal(0, export.ExitCode);
        Assert.StartsWith("DrivingRange: exported the save to " + file, export.Stdout);
        var import = Run("--import-save", file, "--data-dir", to.Path);
        Assert.Equal(0, import.ExitCode);
        Assert.Contains("imported " + file, import.Stdout);

        var after = Play(to.Path);
        Assert.Equal(7, after.GetProperty("level").GetInt32());
        Assert.True(after.GetProperty("coins")[0].GetDouble() >= 5e6);
        var backups = Backups(to.Path);
        // Oldest first: the import put aside the save with level 2, then the next start backed up
        // the imported one with level 7. The first Play had no save to back up and adds nothing.
        Assert.Equal(["before-import", "start"], backups.Select(b => b.Reason));
        Assert.Equal("2", Stored(backups[0].Path, "level"));
        Assert.Equal("7", Stored(backups[1].Path, "level"));
    }

    /// <summary>
    /// The kind also picks the branch that builds the file; a kind without a case of its own falls
    /// into the default, the text under a number key.
    /// </summary>
    public static TheoryData<string, string> RefusedFiles => new()
    {
        { "a text file", "it is not a SQLite file, so not a save of this game" },
        { "a damaged save", "it is damaged" },
        { "text under a number key", "'level' holds text, where the game reads a whole number" },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void Import_refuses_what_is_not_a_good_save_says_why_and_the_game_plays_on_with_its_own_save(string kind, string reason)
    {
        using var dir = new TempFolder();
        using var elsewhere = new TempFolder();
        Play(dir.Path, "--set", "level=4");
        string file = elsewhere.File("incoming.db");
        switch (kind)
        {
            case "a text file":
                File.WriteAllText(file, "level=40\n");
                break;
            case "a damaged save":
                using (var store = SqliteSaveStore.Open(file, _ => { }))
                    for (int i = 0; i < 2000; i++) store.setInt("level" + i, i);
                // Overwrites bytes 4096 to 12287 with i * 7 cut to a byte (i = 37 gives 259, so
                // 3). The SQLite header at the start stays whole, so the file is refused as
                // damaged and not as a foreign format.
                using (var stream = new FileStream(file, FileMode.Open)) { stream.Position = 4096; stream.Write(new byte[8192].Select((_, i) => (byte)(i * 7)).ToArray()); }
                break;
            default:
                // A sound database this time; it is the type stored under level that is wrong.
                using (var store = SqliteSaveStore.Open(file, _ => { }))
                {
                    store.setString("level", "forty");
                    store.setFloat("coins0", 1e9f);
                }
                break;
        }

        var import = Run("--import-save", file, "--data-dir", dir.Path);

        Assert.Equal(1, import.ExitCode);
        Assert.Equal("", import.Stdout);
        string line = Assert.Single(import.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line);
        Assert.EndsWith("the current save is unchanged", line);
        Assert.Equal(4, Play(dir.Path).GetProperty("level").GetInt32());
        // The file is checked before the current save is put aside, so a refusal leaves no backup
        // of this kind.
        Assert.DoesNotContain(Backups(dir.Path), b => b.Reason == "before-import");
    }

    [Fact]
    public void A_running_game_can_be_exported_but_not_replaced_and_it_backs_up_after_every_hour_of_play()
    {
        using var dir = new TempFolder();
        using var elsewhere = new TempFolder();
        Play(dir.Path, "--set", "level=5");
        var watch = new GameLogWatch(dir.File(DataFolder.LogFileName));
        // A week of play at 10 frames per simulated second is about six million frames, which
        // keeps the game running during the export and the import.
        using (var game = new RunningApp(["--headless", "--seconds", "604800", "--fps", "10", "--seed", "3", "--data-dir", dir.Path]))
        {
            Assert.True(watch.WaitFor("backup: hourly", 2), "no hourly backups while the game ran");
            var export = Run("--export-save", elsewhere.File("live.db"), "--data-dir", dir.Path);
            Assert.Equal(0, export.ExitCode);
            var import = Run("--import-save", elsewhere.File("live.db"), "--data-dir", dir.Path);
            Assert.Equal(3, import.ExitCode);
            Assert.Contains("already running", import.Stderr);
            game.Signal(15);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
            Assert.Equal(0, game.ExitCode);
        }
        // Hours of play went by: the level may have risen, never fallen.
        Assert.True(int.Parse(Stored(elsewhere.File("live.db"), "level")) >= 5);
        Assert.True(SaveCheck.Check(elsewhere.File("live.db")).IsGood);
        var backups = Backups(dir.Path);
        // One backup from the start and two hourly ones make at least 3; BackupPolicy.Generations
        // is the upper limit.
        Assert.InRange(backups.Count, 3, BackupPolicy.Generations);
        // No before-import among them: the refused import did not get that far.
        Assert.All(backups, b => Assert.Contains(b.Reason, new[] { "start", "hourly" }));
        Assert.All(backups, b => Assert.True(SaveCheck.Check(b.Path).IsGood, b.Path));
    }
}
