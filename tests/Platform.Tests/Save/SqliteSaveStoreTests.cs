/*
 * Exercises the store on its own: defaults and stored types, when values reach the disk, failing
 * writes, a killed process and bad files. Values set on a store stay in memory until a flush, so
 * the tests open a second store or a raw connection on the same path to see what is really in the
 * file. `log` collects what the store reports, and an empty log means that it found nothing worth
 * reporting. The kill test starts a separate probe program, since disposing a store in this
 * process would flush it.
 */
using System.Diagnostics;
using DrivingRange.Platform.Save;
using Microsoft.Data.Sqlite;

namespace DrivingRange.Platform.Tests.Save;

public sealed class SqliteSaveStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test and the GUID gives it a folder of its own, so tests do
    /// not meet in one save.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "save-tests-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = new();

    public SqliteSaveStoreTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// Stores and connections must be closed by now, because Windows refuses to delete a file that
    /// is still open.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string SavePath => Path.Combine(folder, "save.db");

    private SqliteSaveStore Open() => SqliteSaveStore.Open(SavePath, log.Add);

    private SqliteConnection RawConnection()
    {
        // With pooling, disposing would leave the file handle open, which could block moving the
        // save or deleting the folder.
        var connection = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Counts on a separate connection, so only committed rows are seen. SQLite returns the count
    /// as a 64-bit integer, hence the cast to long.
    /// </summary>
    private long RowCount()
    {
        using var connection = RawConnection();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM entries";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// The pattern also matches the log files moved along with a save, so a caller that counts
    /// saves has to filter out `-wal` and `-shm`.
    /// </summary>
    private string[] MovedAside() => Directory.GetFiles(folder, "save.db.corrupt-*").Order().ToArray();

    [Fact]
    public void AFreshSaveIsEmptyAndGivesEveryDefault()
    {
        using var store = Open();
        Assert.True(store.IsPersistent);
        Assert.True(File.Exists(SavePath));
        Assert.Equal(1, store.getInt("Worlds_enable", 1));
        Assert.Equal(0.5f, store.getFloat("coins0", 0.5f));
        Assert.Equal("d", store.getString("s", "d"));
        Assert.Empty(log);
    }

    [Fact]
    public void ValuesSurviveAReopenWithTheirTypes()
    {
        using (var store = Open())
        {
            store.setInt("min", int.MinValue);
            store.setInt("max", int.MaxValue);
            store.setFloat("coins0", 3.75f);
            // The smallest positive float: any loss of precision on the way would turn it into 0.
            store.setFloat("tiny", float.Epsilon);
            // SQLite turns a bound NaN into NULL, so this value does not come back through a plain
            // number column.
            store.setFloat("nan", float.NaN);
            store.setFloat("inf", float.NegativeInfinity);
            // The quotes and the SQL inside would break a statement that pasted the value into its
            // text.
            store.setString("text", "grün ✓ 'quoted'; DROP TABLE entries");
            // An empty string must stay distinct from a missing key, which is why it is read back
            // with the default "d".
            store.setString("empty", "");
            store.setString("number", "12");
        } // Dispose flushes.

        using var reopened = Open();
        Assert.Equal(int.MinValue, reopened.getInt("min", 0));
        Assert.Equal(int.MaxValue, reopened.getInt("max", 0));
        Assert.Equal(3.75f, reopened.getFloat("coins0", 0f));
        Assert.Equal(float.Epsilon, reopened.getFloat("tiny", 0f));
        Assert.True(float.IsNaN(reopened.getFloat("nan", 0f)));
        Assert.Equal(float.NegativeInfinity, reopened.getFloat("inf", 0f));
        Assert.Equal("grün ✓ 'quoted'; DROP TABLE entries", reopened.getString("text", "d"));
        Assert.Equal("", reopened.getString("empty", "d"));
        // The written type came back too: the float still converts, the text still does not.
        Assert.Equal(3, reopened.getInt("coins0", 0));
        Assert.Equal("d", reopened.getString("coins0", "d"));
        // The text "12" is not parsed as a number, so the default comes back.
        Assert.Equal(5, reopened.getInt("number", 5));
        Assert.Empty(log);
    }

    [Fact]
    public void FlushWritesWithoutClosingAndOnlyFlushedValuesAreOnDisk()
    {
        using var store = Open();
        store.setInt("level", 4);
        Assert.True(store.IsDirty);
        Assert.True(store.Flush());
        Assert.False(store.IsDirty);
        // Left unflushed while the second store opens, which therefore finds only `level` and
        // gives the default for this key.
        store.setInt("notYet", 1);

        using var other = Open();
        Assert.Equal(4, other.getInt("level", 0));
        Assert.Equal(0, other.getInt("notYet", 0));
    }

    [Fact]
    public void DeleteAllThenSetsBeforeTheFlushLeaveExactlyTheNewKeys()
    {
        using (var store = Open())
        {
            store.setInt("a", 1);
            store.setInt("b", 2);
            store.Flush();
            store.setInt("c", 3);       // dirty, then wiped by the delete below
            // Memory is emptied at once, but a and b are still in the file. The coming flush has
            // to remove the old rows and then write the new ones, because the other order would
            // lose the new a.
            store.deleteAll();
            store.setInt("a", 10);
            store.setString("d", "new");
            Assert.Equal(0, store.getInt("b", 0));
        }

        // The two rows are a and d. A leftover b would mean that the delete was lost, a leftover c
        // that a wiped key was still written.
        Assert.Equal(2, RowCount());
        using var reopened = Open();
        Assert.Equal(10, reopened.getInt("a", 0));
        Assert.Equal("new", reopened.getString("d", ""));
        Assert.Equal(-1, reopened.getInt("b", -1));
        Assert.Equal(-1, reopened.getInt("c", -1));
    }

    [Fact]
    public void DeleteAllAloneEmptiesTheFile()
    {
        using (var store = Open())
        {
            store.setInt("a", 1);
            store.Flush();
            store.deleteAll();
            // No key is waiting to be written here, so the pending delete alone has to count as
            // dirty.
            Assert.True(store.IsDirty);
        }
        Assert.Equal(0, RowCount());
    }

    [Fact]
    public void MaybeFlushWritesAtMostOnceASecondWhileDirty()
    {
        using var store = Open();
        store.MaybeFlush(5.0);          // nothing dirty: nothing to do, and no second is used up
        store.setInt("level", 1);
        store.MaybeFlush(5.2);
        Assert.False(store.IsDirty);

        store.setInt("level", 2);
        store.MaybeFlush(5.7);
        // Only 0.99 seconds after the flush at 5.2, so the value has to wait.
        store.MaybeFlush(6.19);
        Assert.True(store.IsDirty);
        using (var other = Open())
        {
            // The file still holds the value of the first flush, so the two early calls wrote
            // nothing.
            Assert.Equal(1, other.getInt("level", 0));
        }

        // Exactly one second after 5.2, which is enough.
        store.MaybeFlush(6.2);
        Assert.False(store.IsDirty);
        using (var other = Open())
        {
            Assert.Equal(2, other.getInt("level", 0));
        }

        store.MaybeFlush(60.0);         // clean: no flush needed
        store.setInt("level", 3);
        // The idle call at 60.0 must not count as a flush. Measured from 6.2 the gap is 53.81
        // seconds, measured from 60.0 it would be 0.01 and the write would wait.
        store.MaybeFlush(60.01);        // last flush was long ago
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void AFailingFlushIsLoggedAndKeepsTheKeysDirty()
    {
        using var store = Open();
        store.setInt("kept", 1);
        // Written before the trouble starts, to show at the end that the failed flush did not harm
        // what was already stored.
        store.Flush();
        store.setInt("level", 9);
        store.setFloat("coins0", 5f);

        using (var blocker = RawConnection())
        {
            // A transaction that is not deferred takes the write lock at its start, before it has
            // written anything.
            using var transaction = blocker.BeginTransaction(deferred: false); // holds the write lock
            Assert.False(store.Flush());
            Assert.True(store.IsDirty);
            Assert.Single(log);
            Assert.Contains("could not write", log[0]);
            // The game goes on reading its newest value from memory although it could not be
            // written.
            Assert.Equal(9, store.getInt("level", 0));
        }

        // Leaving the block rolled the transaction back and released the lock. Neither key is set
        // again, so this flush writes what the failed one kept.
        Assert.True(store.Flush());
        Assert.False(store.IsDirty);
        using var other = Open();
        Assert.Equal(9, other.getInt("level", 0));
        Assert.Equal(5f, other.getFloat("coins0", 0f));
        Assert.Equal(1, other.getInt("kept", 0));
    }

    [Fact]
    public async Task AFlushedValueSurvivesTheProcessBeingKilled()
    {
        string probe = SaveProbePath();
        var start = new ProcessStartInfo(DotnetHost(), [probe, SavePath])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        // Read from the start, so a full error pipe cannot block the probe before it answers. The
        // text also goes into the failure message.
        var errors = process.StandardError.ReadToEndAsync();
        string? line;
        try
        {
            // Without a limit, a probe that hangs would hang the test run.
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            line = await process.StandardOutput.ReadLineAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            line = "(no answer within 30 s)";
        }
        finally
        {
            // Runs on each way out, so no probe outlives the test. Killing skips the disposal that
            // would otherwise flush.
            process.Kill(entireProcessTree: true);
            // The process has to be gone before the save is opened below, or it could still hold
            // the file.
            await process.WaitForExitAsync();
        }
        // Asserted after the kill, when the error stream has ended and awaiting it can finish.
        Assert.True(line == "flushed", $"the probe did not report a flush: {line} {await errors}");

        using var store = Open();
        Assert.Equal(7, store.getInt("level", 0));
        Assert.Equal(1234.5f, store.getFloat("coins0", 0f));
        Assert.Equal("remote", store.getString("Polish_1", ""));
        Assert.Equal(0, store.getInt("unflushed", 0));
        Assert.Empty(MovedAside());
        Assert.Empty(log);
    }

    public static TheoryData<string> BadSaves => new() { "random bytes", "other tables", "wrong columns", "damaged pages" };

    [Theory]
    [MemberData(nameof(BadSaves))]
    public void ABadSaveIsMovedAsideAndTheGameStartsFresh(string kind)
    {
        WriteBadSave(kind);
        byte[] original = File.ReadAllBytes(SavePath);
        // Both files are read before `Open`, which may move them. There is a log only for a kind
        // that leaves one, such as "random bytes".
        byte[]? originalWal = File.Exists(SavePath + "-wal") ? File.ReadAllBytes(SavePath + "-wal") : null;

        using (var store = Open())
        {
            Assert.True(store.IsPersistent);
            Assert.Equal(-1, store.getInt("level", -1));
            Assert.Equal(-1f, store.getFloat("coins0", -1f));
            store.setInt("level", 2);
        }

        var moved = MovedAside().Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();
        Assert.Single(moved);
        // The bad save is moved as it was, without an attempt to repair it, so its bytes must be
        // the same.
        Assert.Equal(original, File.ReadAllBytes(moved[0]));
        if (originalWal != null)
        {
            Assert.Equal(originalWal, File.ReadAllBytes(moved[0] + "-wal"));
        }
        Assert.Single(log);
        Assert.Contains("moved to " + Path.GetFileName(moved[0]), log[0]);

        // The fresh save is a good one: it opens again without another move and holds the new value.
        log.Clear();
        using var reopened = Open();
        Assert.Equal(2, reopened.getInt("level", -1));
        Assert.Empty(log);
        Assert.Single(MovedAside(), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
    }

    private void WriteBadSave(string kind)
    {
        switch (kind)
        {
            case "random bytes":
                // The fixed seed repeats the same bytes on each run. The second call continues the
                // sequence, so the log differs from the save.
                var random = new Random(1234);
                var bytes = new byte[8192];
                random.NextBytes(bytes);
                File.WriteAllBytes(SavePath, bytes);
                random.NextBytes(bytes);
                File.WriteAllBytes(SavePath + "-wal", bytes);
                break;
            case "other tables":
                // A readable database that belongs to something else: it has a table, but none
                // called `entries`.
                RawSql("CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);");
                break;
            case "wrong columns":
                // The right table name without the `type` column, so finding the table is not
                // enough to accept it.
                RawSql("CREATE TABLE entries (key TEXT PRIMARY KEY, value); INSERT INTO entries VALUES ('level', 3);");
                break;
            case "damaged pages":
                // The block closes the store before the file is damaged, so the rows are in the
                // main file and not in a log.
                using (var store = Open())
                {
                    for (int i = 0; i < 2000; i++)
                    {
                        store.setString("key" + i, new string('x', 40) + i);
                    }
                }
                // Keep the header page intact so the file still looks like SQLite, and scribble over the b-tree pages.
                using (var file = new FileStream(SavePath, FileMode.Open, FileAccess.ReadWrite))
                {
                    // Covers bytes 4,096 to 16,383. The 2,000 values hold over 80,000 characters,
                    // so this overwrites pages inside the file and does not extend it.
                    var garbage = new byte[3 * 4096];
                    new Random(99).NextBytes(garbage);
                    file.Position = 4096;
                    file.Write(garbage);
                }
                break;
        }
    }

    /// <summary>
    /// Goes round the store, which makes it possible to create tables that the store itself would
    /// not.
    /// </summary>
    private void RawSql(string sql)
    {
        using var connection = RawConnection();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The probe is built next to this test project (it is a build-only reference of it).</summary>
    private static string SaveProbePath()
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        // tests/Platform.Tests/bin/<configuration>/<framework>/
        string framework = output.Name;
        // Framework and configuration come from this project's own output path, so a Debug run
        // uses the Debug probe.
        string configuration = output.Parent!.Name;
        // From the configuration folder the steps lead to `bin`, to `Platform.Tests` and then to
        // `tests`. A different output layout would break this walk.
        string testsFolder = output.Parent.Parent!.Parent!.Parent!.FullName;
        string probe = Path.Combine(testsFolder, "SaveProbe", "bin", configuration, framework, "SaveProbe.dll");
        // Fails here with the path that was tried, which tells more than a probe that does not
        // start.
        Assert.True(File.Exists(probe), $"SaveProbe.dll not found at {probe}");
        return probe;
    }

    /// <summary>
    /// Picks the program that runs the probe: the host named by the environment, then this process
    /// if it is `dotnet` itself, then whatever the search path finds.
    /// </summary>
    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }
        string? self = Environment.ProcessPath;
        // A test runner may have an executable of its own, which could not be handed the probe's
        // dll. The extension is dropped so that `dotnet.exe` matches too.
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            return self;
        }
        return "dotnet";
    }
}
