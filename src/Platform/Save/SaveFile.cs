using System.Globalization;
using Microsoft.Data.Sqlite;

namespace DrivingRange.Platform.Save;

/// <summary>The ways the save file is opened, and the settings of a connection that writes it.</summary>
internal static class SaveFile
{
    /// <summary>The write-ahead log is cut back to this size whenever it starts over.</summary>
    private const long LogSizeLimitBytes = 256 * 1024;

    /// <summary>
    /// Opens the file for reading and writing, creating it when absent. A hot rollback journal is rolled back by the
    /// first read, as it should be. Throws <see cref="UnauthorizedAccessException"/> when SQLite could only get
    /// read access (a read-only file or folder), since a write would fail later anyway.
    /// </summary>
    public static SqliteConnection OpenReadWrite(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new UnauthorizedAccessException("the save file or its folder is read-only");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens the file for reading only. Without a write-ahead log beside it the file is opened as immutable, which
    /// needs no shared-memory file (a read-only folder cannot hold one); nothing else writes it while we run.
    /// </summary>
    public static SqliteConnection OpenForReading(string path, bool immutable)
    {
        string source = immutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path;
        var connection = new SqliteConnection(ConnectionString(source, SqliteOpenMode.ReadOnly));
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>True when a write-ahead log with content lies beside the file (an immutable open would not see it).</summary>
    public static bool HasLogContent(string path)
    {
        var wal = new FileInfo(path + "-wal");
        return wal.Exists && wal.Length > 0;
    }

    /// <summary>
    /// Write-ahead logging with synchronous = NORMAL: a committed flush survives the game being killed at any moment
    /// (a power cut may lose the last flush). The log is kept small: it is checkpointed after every flush and cut back
    /// when it starts over, so a nearly full disk keeps room for it.
    /// </summary>
    public static void PrepareForWriting(SqliteConnection connection)
    {
        Scalar(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = NORMAL");
        Execute(connection, $"PRAGMA journal_size_limit = {LogSizeLimitBytes}");
    }

    /// <summary>Copies the log into the file; with <paramref name="truncate"/> the log file is emptied too, freeing its space.</summary>
    public static void Checkpoint(SqliteConnection connection, bool truncate) =>
        Scalar(connection, truncate ? "PRAGMA wal_checkpoint(TRUNCATE)" : "PRAGMA wal_checkpoint(PASSIVE)");

    /// <summary>A copy of the save is a file of its own: a rollback journal, so no write-ahead log has to go with it.</summary>
    public static void MakeStandalone(SqliteConnection connection) => Scalar(connection, "PRAGMA journal_mode = DELETE");

    /// <summary>
    /// Puts <paramref name="replacement"/> (a checked file in the same folder) in the place of the save at
    /// <paramref name="path"/>, while no connection has the save open. The save's journal files go first: a stale
    /// write-ahead log would otherwise be replayed over the new file. The rename itself is atomic, so the save is
    /// always either the old file or the new one.
    /// </summary>
    public static void Replace(string path, string replacement)
    {
        foreach (var suffix in JournalSuffixes) File.Delete(path + suffix);
        File.Move(replacement, path, overwrite: true);
    }

    /// <summary>The ending of a checked file waiting beside the save to take its place (an import, a backup put back).</summary>
    public const string IncomingSuffix = ".incoming";

    /// <summary>The files SQLite may keep beside a database.</summary>
    public static readonly string[] JournalSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>"ok", or the first few problems SQLite's integrity check found.</summary>
    public static string IntegrityProblems(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(3)";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(reader.GetString(0));
        return string.Join("; ", rows);
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    private static string ConnectionString(string source, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = source,
        Mode = mode,
        // Pooling would keep the file open after Dispose, which blocks moving a bad save aside.
        Pooling = false,
        // Nothing else should hold the save; if something does, a flush gives up after a second.
        DefaultTimeout = 1,
    }.ToString();
}
