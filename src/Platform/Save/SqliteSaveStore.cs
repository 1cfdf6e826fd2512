using DrivingRange.Engine;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace DrivingRange.Platform.Save;

/// <summary>
/// The game's save on disk: one SQLite table of (key, type, value) rows. The whole table is read into memory when
/// the store opens and every read is served from there. Writes only mark their key dirty; <see cref="Flush"/>
/// writes all dirty keys in one transaction, and <see cref="MaybeFlush"/> does so at most once a second from the
/// main loop. A save that cannot be read is moved aside, never deleted, and the game starts on an empty store.
/// Nothing here throws to the game: problems become one log line each.
/// </summary>
public sealed class SqliteSaveStore : SaveStore, IDisposable
{
    /// <summary>The shortest time between two flushes started by <see cref="MaybeFlush"/>.</summary>
    public const double FlushIntervalSeconds = 1.0;

    private const string TableName = "entries";
    private const string NotANumberText = "NaN";

    private readonly MemorySaveStore memory = new();
    private readonly HashSet<string> dirtyKeys = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private SqliteConnection? connection;
    private bool clearPending;
    private bool flushFailing;
    private double lastFlushAttempt = double.NegativeInfinity;

    private SqliteSaveStore(string path, Action<string> log)
    {
        this.Path = path;
        this.log = log;
    }

    /// <summary>The file the store persists to.</summary>
    public string Path { get; }

    /// <summary>True while some write has not reached the file yet.</summary>
    public bool IsDirty => clearPending || dirtyKeys.Count > 0;

    /// <summary>False when no save file could be opened for writing; the game then plays from memory only.</summary>
    public bool IsPersistent => connection != null;

    /// <summary>
    /// Opens the save at <paramref name="path"/>, creating it if absent. A file that is not a readable save
    /// (not SQLite, damaged, or holding other tables) is renamed to "&lt;name&gt;.corrupt-&lt;time&gt;" beside it,
    /// with its journal files, and the store starts empty.
    /// </summary>
    public static SqliteSaveStore Open(string path, Action<string> log)
    {
        var store = new SqliteSaveStore(System.IO.Path.GetFullPath(path), log);
        store.OpenFile();
        return store;
    }

    public int getInt(string key, int defaultValue) => memory.getInt(key, defaultValue);

    public float getFloat(string key, float defaultValue) => memory.getFloat(key, defaultValue);

    public string getString(string key, string defaultValue) => memory.getString(key, defaultValue);

    public void setInt(string key, int value)
    {
        memory.setInt(key, value);
        dirtyKeys.Add(key);
    }

    public void setFloat(string key, float value)
    {
        memory.setFloat(key, value);
        dirtyKeys.Add(key);
    }

    public void setString(string key, string value)
    {
        memory.setString(key, value);
        dirtyKeys.Add(key);
    }

    public void deleteAll()
    {
        memory.deleteAll();
        // Every row goes at the next flush, so keys written before this call need no write of their own; keys
        // written after it are marked dirty again and are written after the delete, in the same transaction.
        dirtyKeys.Clear();
        clearPending = true;
    }

    /// <summary>
    /// Flushes if something is dirty and the last flush started by this method began at least a second before
    /// <paramref name="nowSeconds"/>. Called every frame with the game's clock.
    /// </summary>
    public void MaybeFlush(double nowSeconds)
    {
        if (!IsDirty || nowSeconds - lastFlushAttempt < FlushIntervalSeconds)
        {
            return;
        }
        lastFlushAttempt = nowSeconds;
        Flush();
    }

    /// <summary>
    /// Writes every dirty key in one transaction. Returns true when nothing is left unwritten. On failure the
    /// transaction is rolled back, the reason is logged and the keys stay dirty for the next attempt.
    /// </summary>
    public bool Flush()
    {
        if (!IsDirty)
        {
            return true;
        }
        if (connection == null)
        {
            return false;
        }
        try
        {
            using (var transaction = connection.BeginTransaction(deferred: false))
            {
                if (clearPending)
                {
                    using var delete = connection.CreateCommand();
                    delete.Transaction = transaction;
                    delete.CommandText = $"DELETE FROM {TableName}";
                    delete.ExecuteNonQuery();
                }
                if (dirtyKeys.Count > 0)
                {
                    WriteDirtyKeys(transaction);
                }
                transaction.Commit();
            }
            dirtyKeys.Clear();
            clearPending = false;
            if (flushFailing)
            {
                flushFailing = false;
                LogLine($"save: writing {Path} works again");
            }
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            // Logged once per run of failures so that a full disk does not fill the log once a second.
            if (!flushFailing)
            {
                flushFailing = true;
                LogLine($"save: could not write {Path}, will retry: {OneLine(e)}");
            }
            return false;
        }
    }

    /// <summary>Flushes what is dirty and closes the file.</summary>
    public void Dispose()
    {
        if (connection == null)
        {
            return;
        }
        Flush();
        connection.Dispose();
        connection = null;
    }

    private void WriteDirtyKeys(SqliteTransaction transaction)
    {
        using var upsert = connection!.CreateCommand();
        upsert.Transaction = transaction;
        upsert.CommandText =
            $"INSERT INTO {TableName} (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        var keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        var typeParameter = upsert.Parameters.Add("$type", SqliteType.Integer);
        var valueParameter = upsert.Parameters.Add("$value", SqliteType.Blob);
        foreach (var key in dirtyKeys)
        {
            if (!memory.TryGet(key, out var value))
            {
                continue;
            }
            keyParameter.Value = key;
            typeParameter.Value = (int)value.Kind;
            switch (value.Kind)
            {
                case SaveValueKind.Int:
                    valueParameter.SqliteType = SqliteType.Integer;
                    valueParameter.Value = value.IntValue;
                    break;
                case SaveValueKind.Float when float.IsNaN(value.FloatValue):
                    // SQLite turns a NaN real into NULL, so a not-a-number is kept as text.
                    valueParameter.SqliteType = SqliteType.Text;
                    valueParameter.Value = NotANumberText;
                    break;
                case SaveValueKind.Float:
                    // A float widens to a double without loss and narrows back to the same float.
                    valueParameter.SqliteType = SqliteType.Real;
                    valueParameter.Value = (double)value.FloatValue;
                    break;
                default:
                    valueParameter.SqliteType = SqliteType.Text;
                    valueParameter.Value = value.StringValue;
                    break;
            }
            upsert.ExecuteNonQuery();
        }
    }

    private void OpenFile()
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogLine($"save: cannot create the folder of {Path}, playing without saving: {OneLine(e)}");
            return;
        }

        if (File.Exists(Path))
        {
            string? problem = Inspect();
            if (problem != null)
            {
                memory.deleteAll();
                if (!MoveAside(problem))
                {
                    return;
                }
            }
        }

        string? writeProblem = OpenForWriting();
        if (writeProblem != null)
        {
            CloseConnection();
            LogLine($"save: cannot write {Path}, playing without saving: {writeProblem}");
        }
    }

    /// <summary>
    /// Checks the existing file and reads every row into memory; returns the problem, or null for a good save.
    /// The check runs on a read-only connection, which neither checkpoints nor removes the journal files, so a bad
    /// save is moved aside exactly as it was found.
    /// </summary>
    private string? Inspect()
    {
        try
        {
            connection = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadOnly));
            connection.Open();
            string integrity = IntegrityProblems();
            if (integrity != "ok")
            {
                return $"integrity check failed: {integrity}";
            }
            return CheckShape() ?? ReadRows();
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            return OneLine(e);
        }
        finally
        {
            CloseConnection();
        }
    }

    /// <summary>Opens the connection that flushes use, creating the file and its table when needed.</summary>
    private string? OpenForWriting()
    {
        try
        {
            connection = new SqliteConnection(ConnectionString(SqliteOpenMode.ReadWriteCreate));
            connection.Open();
            // Write-ahead logging: a committed flush survives the game being killed at any moment.
            ScalarText("PRAGMA journal_mode = WAL");
            Execute("PRAGMA synchronous = FULL");
            Execute($"CREATE TABLE IF NOT EXISTS {TableName} (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value)");
            return null;
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            return OneLine(e);
        }
    }

    private string ConnectionString(SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = Path,
        Mode = mode,
        // Pooling would keep the file open after Dispose, which blocks moving a bad save aside.
        Pooling = false,
        // Nothing else should hold the save; if something does, a flush gives up after a second.
        DefaultTimeout = 1,
    }.ToString();

    private string? CheckShape()
    {
        var tables = new List<string>();
        using (var command = connection!.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite!_%' ESCAPE '!'";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                tables.Add(reader.GetString(0));
            }
        }
        if (tables.Count == 0)
        {
            return null;
        }
        if (tables.Count != 1 || tables[0] != TableName)
        {
            return $"not a save of this game (tables: {string.Join(", ", tables)})";
        }
        var columns = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM pragma_table_info($table) ORDER BY cid";
            command.Parameters.AddWithValue("$table", TableName);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
            }
        }
        string shape = string.Join(", ", columns);
        return shape == "key, type, value" ? null : $"unexpected columns in {TableName}: {shape}";
    }

    private string? ReadRows()
    {
        int unreadable = 0;
        using (var command = connection!.CreateCommand())
        {
            command.CommandText = $"SELECT key, type, value FROM {TableName}";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (TryReadRow(reader, out var key, out var value))
                {
                    memory.Set(key, value);
                }
                else
                {
                    unreadable++;
                }
            }
        }
        if (unreadable > 0)
        {
            // The rest of the save is good; the reader's default stands in for these keys.
            LogLine($"save: ignored {unreadable} unreadable row(s) in {Path}");
        }
        return null;
    }

    private static bool TryReadRow(SqliteDataReader reader, out string key, out SaveValue value)
    {
        key = "";
        value = default;
        if (reader.IsDBNull(0) || reader.IsDBNull(1) || reader.IsDBNull(2))
        {
            return false;
        }
        key = reader.GetString(0);
        var stored = reader.GetValue(2);
        switch ((SaveValueKind)reader.GetInt64(1))
        {
            case SaveValueKind.Int when stored is long whole && whole is >= int.MinValue and <= int.MaxValue:
                value = SaveValue.OfInt((int)whole);
                return true;
            case SaveValueKind.Float when stored is double real:
                value = SaveValue.OfFloat((float)real);
                return true;
            case SaveValueKind.Float when stored is string text && text == NotANumberText:
                value = SaveValue.OfFloat(float.NaN);
                return true;
            case SaveValueKind.Float when stored is long whole:
                value = SaveValue.OfFloat(whole);
                return true;
            case SaveValueKind.String when stored is string text:
                value = SaveValue.OfString(text);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Renames the bad save and its journal files aside; returns false if the file could not be moved.</summary>
    private bool MoveAside(string problem)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{Path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(target) || File.Exists(target + "-wal"); n++)
        {
            target = $"{Path}.corrupt-{stamp}-{n}";
        }
        try
        {
            File.Move(Path, target);
            foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
            {
                if (File.Exists(Path + suffix))
                {
                    File.Move(Path + suffix, target + suffix);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogLine($"save: {Path} is unusable ({problem}) and could not be moved aside, playing without saving: {OneLine(e)}");
            return false;
        }
        LogLine($"save: {Path} is unusable ({problem}); moved to {System.IO.Path.GetFileName(target)}, starting a fresh save");
        return true;
    }

    private void CloseConnection()
    {
        connection?.Dispose();
        connection = null;
    }

    private void Execute(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private string ScalarText(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>"ok", or the first few problems the integrity check found.</summary>
    private string IntegrityProblems()
    {
        using var command = connection!.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(3)";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add(reader.GetString(0));
        }
        return string.Join("; ", rows);
    }

    private void LogLine(string message) => log(message.ReplaceLineEndings(" "));

    private static string OneLine(Exception e) => e.Message.ReplaceLineEndings(" ");
}
