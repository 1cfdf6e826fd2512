/*
 * Puts symbolic links where the game keeps its log, analytics, backups, save and crash report, and
 * checks that what they lead to stays untouched. LinkToOutsideFile sets up the file cases, and the
 * backup test links a whole folder. Each test runs the real writer or check, then reads the
 * outside content again and looks at how the refusal is reported. Only the save check throws; the
 * others report through a property, a result or a log line.
 */
using DrivingRange.Platform.Analytics;
using DrivingRange.Platform.Logging;
using DrivingRange.Platform.Save;
using DrivingRange.Tests.Support;

namespace DrivingRange.Platform.Tests;

/// <summary>Links among the game's own files and folders: the game never writes, appends or deletes through one.</summary>
public sealed class DataFolderLinkTests : IDisposable
{
    /// <summary>
    /// The folder data plays the game's folder, and outside holds what must survive. Both are
    /// removed after each test.
    /// </summary>
    private readonly TempFolder data = new(), outside = new();

    public void Dispose()
    {
        data.Dispose();
        outside.Dispose();
    }

    /// <summary>An outside file of the player's, and a link to it under <paramref name="name"/> in the data folder.</summary>
    private string LinkToOutsideFile(string name)
    {
        string target = outside.File("mine.txt");
        File.WriteAllText(target, "mine\n");
        File.CreateSymbolicLink(data.File(name), target);
        return target;
    }

    [Fact]
    public void A_log_that_is_a_link_is_not_written_and_says_so()
    {
        string target = LinkToOutsideFile(DataFolder.LogFileName);
        using (var sink = new FileLogSink(data.File(DataFolder.LogFileName)))
        {
            sink.Write("start");
            // The refusal does not throw from the constructor or from Write; it shows in IsWriting
            // and Problem.
            Assert.False(sink.IsWriting);
            Assert.Contains("is a link", sink.Problem);
        }
        Assert.Equal("mine\n", File.ReadAllText(target));
    }

    [Fact]
    public void Analytics_lines_are_not_appended_through_a_link()
    {
        string target = LinkToOutsideFile(DataFolder.AnalyticsFileName);
        var log = new List<string>();
        // The sink is disposed before the target is read, so lines held back until closing would
        // be caught as well.
        using (var sink = new JsonLinesAnalyticsSink(data.File(DataFolder.AnalyticsFileName), log.Add))
        {
            sink.Write(new Game.Services.AnalyticsEvent(DateTime.Now, "level_up", new Dictionary<string, object>()));
            Assert.False(sink.Flush());
        }
        Assert.Equal("mine\n", File.ReadAllText(target));
        Assert.Contains(log, l => l.Contains("is a link"));
    }

    [Fact]
    public void A_backups_folder_that_is_a_link_takes_no_backup_and_removes_nothing_of_the_folder_it_leads_to()
    {
        // A file of the player's that is named like an old backup, in the folder the link leads to.
        string old = outside.File("save-20200101-000000-000-hourly.db");
        File.WriteAllText(old, "mine");
        Directory.CreateSymbolicLink(data.File(DataFolder.BackupsFolderName), outside.Path);
        var log = new List<string>();
        using var store = SqliteSaveStore.Open(data.File(DataFolder.SaveFileName), log.Add);
        // With one generation to keep, a clean-up that followed the link could take the older
        // outside file for a surplus backup.
        var backups = new SaveBackups(store, new BackupFolder(data.File(DataFolder.BackupsFolderName), generations: 1), log.Add);
        store.setInt("level", 3);

        // Repeated so that a clean-up after any of several backups would have had its chance to
        // delete.
        for (int i = 0; i < 3; i++) Assert.Null(backups.BackUp("hourly").File);

        Assert.Equal(["save-20200101-000000-000-hourly.db"], Directory.GetFiles(outside.Path).Select(Path.GetFileName));
        Assert.Equal("mine", File.ReadAllText(old));
        // The outside file has a backup's name, yet it counts neither as the last backup nor as
        // something to restore.
        Assert.Null(backups.LastBackupTime);
        Assert.False(backups.RestoreLast().Restored);
        Assert.Contains(log, l => l.Contains("backup") && l.Contains("is a link"));
    }

    /// <summary>
    /// SQLite keeps its write-ahead log and rollback journal beside the database under these names,
    /// so a link at either would redirect writes just as one at the database would.
    /// </summary>
    [Theory]
    [InlineData("save.db")]
    [InlineData("save.db-wal")]
    [InlineData("save.db-journal")]
    public void A_save_file_that_is_a_link_keeps_the_game_from_starting_with_the_reason(string name)
    {
        string target = LinkToOutsideFile(name);
        var e = Assert.ThrowsAny<IOException>(() => DataFolder.CheckSaveFiles(data.Path));
        Assert.Contains(data.File(name), e.Message);
        Assert.Contains("is a link", e.Message);
        Assert.Equal("mine\n", File.ReadAllText(target));
    }

    [Fact]
    public void A_crash_report_is_never_written_through_a_link_under_its_name()
    {
        var now = new DateTime(2026, 5, 1, 12, 0, 0);
        // The name is the one that the fixed time above yields, so the writer meets the link at
        // its first choice.
        string target = LinkToOutsideFile("crash-20260501-120000.txt");

        string? report = CrashReport.Write(data.Path, "9.8.7", new InvalidOperationException("boom"), null, null, now);

        Assert.Equal("mine\n", File.ReadAllText(target));
        // The report is not lost: it goes to another path, which is returned.
        Assert.NotNull(report);
        Assert.Contains("boom", File.ReadAllText(report));
    }
}
