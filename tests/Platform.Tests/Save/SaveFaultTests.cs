/*
 * Each test puts a prepared file at the save's path, opens it through SqliteSaveStore and checks
 * three things: the values read, the files moved aside and the log. Most then write a value, close
 * the store and open it again, since a save that only looks healthy in memory would lose it. The
 * prepared files are made with raw SQL or plain file writes, because the store itself would not
 * leave them in these states.
 */
using DrivingRange.Platform.Save;

namespace DrivingRange.Platform.Tests.Save;

/// <summary>Saves left behind by crashes and odd files: which ones are kept, which are new and which are moved aside.</summary>
public sealed class SaveFaultTests : IDisposable
{
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void A_hot_rollback_journal_is_rolled_back_and_the_save_is_kept()
    {
        save.WriteGoodSave();
        MakeHotJournal();
        Assert.True(File.Exists(save.SavePath + "-journal"));

        using (var store = save.Open())
        {
            // SQLite rolls the journal back when the file is opened. The level is then 5 again and
            // not the uncommitted 1, and the key uncommitted0 is absent, so its default of -1
            // comes back.
            Assert.Empty(save.MovedAside());
            Assert.Equal(5, store.getInt("level", 0));
            Assert.Equal(1234.5f, store.getFloat("coins0", 0f));
            Assert.Equal(-1, store.getInt("uncommitted0", -1));
            Assert.Equal(SaveCondition.Saving, store.Condition);
            store.setInt("level", 6);
            Assert.True(store.Flush());
        }
        Assert.Empty(save.Log);
        using var reopened = save.Open();
        Assert.Equal(6, reopened.getInt("level", 0));
    }

    /// <summary>
    /// Leaves the save as a kill in the middle of a large write would: the transaction has spilled changed pages
    /// into the file and its rollback journal is hot. The files are copied while the writer still holds them.
    /// </summary>
    private void MakeHotJournal()
    {
        // SQLite keeps a rollback journal only outside write-ahead mode, so the save is switched
        // over first.
        save.Sql("PRAGMA journal_mode = DELETE");
        // The writer works on a copy, so its own rollback at the end cannot undo the state
        // captured at the save's path.
        string staging = Path.Combine(save.Folder, "staging.db");
        File.Copy(save.SavePath, staging);
        using (var writer = save.Raw(staging))
        {
            using (var pragma = writer.CreateCommand())
            {
                // Eight pages of cache are far too few for the insert below, which forces SQLite
                // to write changed pages into the file before the commit.
                pragma.CommandText = "PRAGMA cache_size = 8; PRAGMA synchronous = FULL";
                pragma.ExecuteNonQuery();
            }
            using var transaction = writer.BeginTransaction(deferred: false);
            using var insert = writer.CreateCommand();
            insert.Transaction = transaction;
            // The update changes a value the test knows, and the 3001 rows of 200 characters each
            // (i from 0 to 3000) overflow the cache.
            insert.CommandText = "UPDATE entries SET value = 1 WHERE key = 'level'; " +
                "WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < 3000) " +
                "INSERT INTO entries (key, type, value) SELECT 'uncommitted' || i, 3, hex(randomblob(100)) FROM n";
            insert.ExecuteNonQuery();
            // Both files are copied before the rollback, which would restore the database and end
            // the journal. The journal must carry the save's own name plus -journal, or SQLite
            // would not find it.
            File.Copy(staging, save.SavePath, overwrite: true);
            File.Copy(staging + "-journal", save.SavePath + "-journal");
            transaction.Rollback();
        }
        File.Delete(staging);
        // A journal with little more than a header would leave nothing to roll back, and the test
        // would pass without testing recovery.
        Assert.True(new FileInfo(save.SavePath + "-journal").Length > 4096, "the journal holds no pages");
    }

    /// <summary>
    /// These names are matched by the switch in the test below, so a name without a case there
    /// would test a save that does not exist at all.
    /// </summary>
    public static TheoryData<string> NewSaves => new() { "empty file", "empty file with empty log files", "no tables", "killed during the first start" };

    [Theory]
    [MemberData(nameof(NewSaves))]
    public void A_save_without_a_table_is_a_new_save_not_a_corrupt_one(string kind)
    {
        switch (kind)
        {
            case "empty file":
                File.WriteAllBytes(save.SavePath, []);
                break;
            case "empty file with empty log files":
                File.WriteAllBytes(save.SavePath, []);
                File.WriteAllBytes(save.SavePath + "-wal", []);
                File.WriteAllBytes(save.SavePath + "-shm", []);
                break;
            case "no tables":
                // Setting the version makes SQLite write a valid database header without creating
                // any table.
                save.Sql("PRAGMA user_version = 3");
                break;
            case "killed during the first start":
                // The file exists and is in write-ahead mode, but the table was never committed.
                save.Sql("PRAGMA journal_mode = WAL");
                break;
        }

        using (var store = save.Open())
        {
            Assert.Equal(SaveCondition.Saving, store.Condition);
            Assert.Equal(-1, store.getInt("level", -1));
            store.setInt("level", 2);
        }
        // A new save is nothing unusual, so no file is moved and no line is logged.
        Assert.Empty(save.MovedAside());
        Assert.Empty(save.Log);
        using var reopened = save.Open();
        Assert.Equal(2, reopened.getInt("level", -1));
    }

    /// <summary>
    /// Every statement creates something called entries, so looking for the name alone would not
    /// reveal the trouble. The check, for example, refuses the level 3 written below because it is
    /// not under zero, and the trigger aborts each insert.
    /// </summary>
    public static TheoryData<string, string> UnwritableTables => new()
    {
        { "a view", "CREATE VIEW entries AS SELECT 'level' AS key, 1 AS type, 4 AS value" },
        { "no primary key", "CREATE TABLE entries (key TEXT NOT NULL, type INTEGER NOT NULL, value)" },
        { "a check that refuses writes", "CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value CHECK (value < 0))" },
        { "a trigger that refuses writes", "CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value); " +
            "CREATE TRIGGER no BEFORE INSERT ON entries BEGIN SELECT RAISE(ABORT, 'no'); END" },
    };

    [Theory]
    [MemberData(nameof(UnwritableTables))]
    public void A_table_that_could_not_be_written_is_found_at_open_and_moved_aside(string kind, string sql)
    {
        save.Sql(sql);
        using (var store = save.Open())
        {
            Assert.True(store.IsPersistent, kind);
            store.setInt("level", 3);
            // The flush has to succeed on the fresh save; had the odd table stayed in place, the
            // player's progress would be lost at this point.
            Assert.True(store.Flush(), $"{kind}: the fresh save could not be written: {string.Join(" | ", save.Log)}");
        }
        // MovedAside leaves out the -wal, -shm and -journal companions, so one entry means one
        // save moved.
        Assert.Single(save.MovedAside());
        Assert.Contains(save.Log, l => l.Contains("moved to"));
        using var reopened = save.Open();
        Assert.Equal(3, reopened.getInt("level", 0));
    }
}
