/*
 * The tests drive BackupFolder directly, or through SaveBackups together with an open store, and
 * then read single values out of the backup files with SaveFolder.Stored. The stored level usually
 * serves as a marker that tells which moment a backup holds. xUnit makes a new instance for each
 * test, so every test has its own save folder, which Dispose deletes.
 */
using DrivingRange.Platform.Save;

namespace DrivingRange.Platform.Tests.Save;

/// <summary>Backups of the save: consistent while the game writes, a bounded number of them, and putting one back.</summary>
public sealed class SaveBackupTests : IDisposable
{
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    /// <summary>
    /// The backups lie inside the save's folder, so deleting that folder removes them too.
    /// </summary>
    private string BackupsPath => Path.Combine(save.Folder, DataFolder.BackupsFolderName);

    [Fact]
    public async Task A_backup_taken_while_the_game_flushes_is_a_whole_save_of_one_moment()
    {
        // The limit is far above the 120 backups taken below, so none is dropped during the loop.
        var folder = new BackupFolder(BackupsPath, generations: 1000);
        using var stop = new CancellationTokenSource();
        // The last flush the writer committed, shared with the backups.
        long[] flushed = [0];
        var writer = Task.Run(() =>
        {
            using var store = save.Open();
            for (int i = 1; !stop.IsCancellationRequested; i++)
            {
                // One flush changes the level, the balance and many other rows together, over many pages.
                store.setInt("level", i);
                store.setFloat("coins0", i);
                for (int r = 0; r < 1000; r++) store.setString("row" + r, new string('x', 60) + i);
                Assert.True(store.Flush());
                // The number is published only after Flush has succeeded, so it may lag behind the
                // file but never run ahead of it.
                Interlocked.Exchange(ref flushed[0], i);
            }
        });
        // The wait also ends when the writer task ends, so a writer that failed early fails the
        // test at once instead of after 20 seconds.
        Assert.True(SpinWait.SpinUntil(() => Interlocked.Read(ref flushed[0]) >= 5 || writer.IsCompleted, TimeSpan.FromSeconds(20)) && !writer.IsCompleted, "the writer did not get going");

        var levels = new List<int>();
        for (int n = 0; n < 120; n++)
        {
            // Read before the backup begins, this is a lower bound: the writer may commit more in
            // the meantime, so a higher level is fine and a lower one is not.
            long committed = Interlocked.Read(ref flushed[0]);
            var outcome = folder.Take(save.SavePath, "hourly");
            Assert.True(outcome.Check.IsGood, outcome.Check.Problem);
            string path = outcome.File!.Path;
            int level = int.Parse(save.Stored("level", path)!);
            Assert.True(level >= committed, $"the backup holds level {level}, older than the flush {committed} committed before it began");
            // The level, the coins and the last row are set in the same flush. A backup that mixed
            // two moments could hold level 12 beside a row999 ending in 11.
            Assert.Equal(level.ToString(), save.Stored("coins0", path));
            Assert.Equal(new string('x', 60) + level, save.Stored("row999", path));
            // Pages left in a write-ahead log would be missing from the backup once its main file
            // is copied alone.
            Assert.False(File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length > 0, "the backup needs a log beside it");
            levels.Add(level);
        }
        stop.Cancel();
        // Awaiting the task brings out a failed assertion inside the writer, which would otherwise
        // go unnoticed.
        await writer;
        // Many different levels prove that flushes really happened between the backups; without
        // them the checks above would show little.
        Assert.True(levels.Distinct().Count() > 5, $"the writer hardly ran during the backups: {string.Join(",", levels.Distinct())}");
        Assert.Equal(levels.Order(), levels);
    }

    [Fact]
    public void Only_the_newest_generations_are_kept_in_the_order_taken_whatever_the_clock_says()
    {
        var start = new DateTime(2026, 10, 25, 2, 30, 0);
        // The same moment twice, then the clock put back (a summer time ending), then on, then back a day.
        var clock = new Queue<DateTime>([start, start, start.AddHours(-1), start.AddSeconds(1), start.AddDays(-1)]);
        // Dequeue throws on an empty queue, so the five backups may read the clock five times in
        // total and no more.
        var folder = new BackupFolder(BackupsPath, generations: 3, now: clock.Dequeue);
        Directory.CreateDirectory(BackupsPath);
        File.WriteAllText(Path.Combine(BackupsPath, "notes.txt"), "mine");
        // This name resembles a backup's, yet the file was not made by the folder, so pruning must
        // leave it alone.
        File.WriteAllText(Path.Combine(BackupsPath, "save-old.db"), "mine too");

        for (int level = 1; level <= 5; level++)
        {
            using (var store = save.Open()) store.setInt("level", level);
            Assert.NotNull(folder.Take(save.SavePath, level == 5 ? "before-import" : "hourly").File);
        }

        var kept = folder.List();
        // Five backups with room for three leave levels 3, 4 and 5. Sorting by the raw clock would
        // have put level 5, dated a day earlier, first.
        Assert.Equal(["3", "4", "5"], kept.Select(b => save.Stored("level", b.Path)));
        Assert.Equal("before-import", kept[^1].Reason);
        // The recorded times must not decrease from one backup to the next, although the clock
        // did.
        Assert.Equal(kept.OrderBy(b => b.Taken), kept);
        Assert.True(File.Exists(Path.Combine(BackupsPath, "notes.txt")) && File.Exists(Path.Combine(BackupsPath, "save-old.db")));
        Assert.Empty(Directory.GetFiles(BackupsPath, "*.partial"));
    }

    [Fact]
    public void After_a_backup_of_the_running_save_its_write_ahead_log_still_stays_a_page_or_two()
    {
        using var store = save.Open();
        var backups = new SaveBackups(store, new BackupFolder(BackupsPath), save.Log.Add);
        store.setInt("level", 1);
        Assert.NotNull(backups.BackUp("start").File);
        // Each flush rewrites at least 4,000 characters, so 200 of them would add up to over
        // 800,000 bytes if the log were never reused from its start.
        for (int i = 0; i < 200; i++)
        {
            store.setInt("level", i);
            for (int r = 0; r < 20; r++) store.setString("row" + r, new string('x', 200) + i);
            Assert.True(store.Flush());
        }
        // The size is taken while the store is still open, because SQLite normally deletes the log
        // when the last connection closes.
        long log = new FileInfo(save.SavePath + "-wal").Length;
        Assert.True(log < 64 * 1024, $"the write-ahead log grew to {log} bytes after the backup");
    }

    [Fact]
    public void A_number_under_a_text_key_stops_no_backup_once_the_start_has_repaired_it()
    {
        using var store = save.Open();
        var backups = new SaveBackups(store, new BackupFolder(BackupsPath), save.Log.Add);
        store.setInt("level", 4);
        // As a testers' --set or a remote override leaves it.
        store.setInt("iosFS", 5);
        // The whole number under a key read as text makes the check fail, so no file is produced.
        Assert.Null(backups.BackUp("start").File);

        Game.Host.SaveRepair.Run(store, Game.Scenes.GameContent.Standard.Worlds.Count);

        Assert.NotNull(backups.BackUp("hourly").File);
        Assert.Equal("4", save.Stored("level", backups.Folder.Latest!.Path));
    }

    [Fact]
    public void A_save_that_holds_nothing_is_not_backed_up()
    {
        // Opening and closing creates a save without any values, which gets its own verdict,
        // Empty.
        using (save.Open()) { }
        var outcome = new BackupFolder(BackupsPath).Take(save.SavePath, "start");
        Assert.Equal(SaveVerdict.Empty, outcome.Check.Verdict);
        Assert.Null(outcome.File);
        Assert.Empty(new BackupFolder(BackupsPath).List());
    }

    [Fact]
    public void The_game_backs_up_after_every_hour_of_play()
    {
        using var store = save.Open();
        store.setInt("level", 2);
        var backups = new SaveBackups(store, new BackupFolder(BackupsPath, generations: 10), save.Log.Add);
        // 3600.5 and 7100 come less than an hour after the backup at 3600, so they make none; 7300
        // comes 3700 seconds after it. Each time is stored as the coins, so a backup tells when it
        // was taken.
        foreach (double played in new[] { 0, 10, 3599.9, 3600, 3600.5, 7100, 7300, 20_000 })
        {
            store.setFloat("coins0", (float)played);
            backups.MaybeBackUp(played);
        }
        // At 3600 and 7300; the jump to 20,000 (a long stall) makes one backup, not four.
        Assert.Equal(["3600", "7300", "20000"], backups.Folder.List().Select(b => save.Stored("coins0", b.Path)));
    }

    [Fact]
    public void Putting_the_last_backup_back_keeps_the_progress_it_replaces_and_the_store_goes_on_with_the_restored_save()
    {
        using (var store = save.Open())
        {
            var backups = new SaveBackups(store, new BackupFolder(BackupsPath), save.Log.Add);
            store.setInt("level", 3);
            Assert.NotNull(backups.BackUp("start").File);
            store.setInt("level", 8);
            store.setFloat("coins0", 99f);

            // Level 8 and the 99 coins have not been flushed explicitly, so the restore itself has
            // to get them into its backup first.
            var restore = backups.RestoreLast();

            Assert.True(restore.Restored, restore.Message);
            Assert.Equal(3, store.getInt("level", 0));
            Assert.Equal(0f, store.getFloat("coins0", 0f));
            // The progress it replaced, unflushed a moment ago, is the newest backup now: restoring again undoes it.
            var newest = backups.Folder.Latest!;
            Assert.Equal("before-restore", newest.Reason);
            Assert.Equal("8", save.Stored("level", newest.Path));
            Assert.Equal("99", save.Stored("coins0", newest.Path));
            // Writing after the restore and reopening below shows that the store now saves into
            // the restored file and not into the replaced one.
            store.setInt("level", 4);
        }
        Assert.False(File.Exists(save.SavePath + ".incoming"));
        using var reopened = save.Open();
        Assert.Equal(4, reopened.getInt("level", 0));
        Assert.Equal(0f, reopened.getFloat("coins0", 0f));
    }

    [Fact]
    public void A_damaged_newest_backup_is_skipped_and_kept_and_without_any_backup_nothing_changes()
    {
        using var store = save.Open();
        var backups = new SaveBackups(store, new BackupFolder(BackupsPath), save.Log.Add);

        store.setInt("level", 6);
        var none = backups.RestoreLast();
        Assert.False(none.Restored);
        Assert.Contains("no backup", none.Message);
        Assert.Equal(6, store.getInt("level", 0));

        store.setInt("level", 3);
        backups.BackUp("start");
        store.setInt("level", 5);
        // This backup, the newest, is overwritten with plain text. The restore must pass over it
        // and use the older one with level 3, not stop or bring back level 5.
        string damaged = backups.BackUp("hourly").File!.Path;
        File.WriteAllText(damaged, "not a save any more");
        store.setInt("level", 7);

        Assert.True(backups.RestoreLast().Restored);
        Assert.Equal(3, store.getInt("level", 0));
        Assert.True(File.Exists(damaged));
        Assert.Contains(save.Log, line => line.Contains(Path.GetFileName(damaged)) && line.Contains("cannot be put back"));
    }
}
