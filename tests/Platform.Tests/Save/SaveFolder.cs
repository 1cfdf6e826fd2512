using DrivingRange.Platform.Save;
using Microsoft.Data.Sqlite;

namespace DrivingRange.Platform.Tests.Save;

/// <summary>A save file in a folder of its own (a fresh temp folder unless one is given), with the log lines the store wrote.</summary>
public sealed class SaveFolder : IDisposable
{
    private readonly bool owned;

    public SaveFolder(string? folder = null)
    {
        owned = folder is null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "save-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }
    public List<string> Log { get; } = new();
    public string SavePath => Path.Combine(Folder, "save.db");

    public SqliteSaveStore Open() => SqliteSaveStore.Open(SavePath, Log.Add);

    /// <summary>A healthy save holding level 5 and 1234.5 coins, closed cleanly.</summary>
    public void WriteGoodSave(int extraRows = 0)
    {
        using var store = Open();
        store.setInt("level", 5);
        store.setFloat("coins0", 1234.5f);
        for (int i = 0; i < extraRows; i++) store.setString("row" + i, new string('r', 60));
    }

    public SqliteConnection Raw(string? path = null)
    {
        var connection = new SqliteConnection($"Data Source={path ?? SavePath};Pooling=False");
        connection.Open();
        return connection;
    }

    public void Sql(string sql, string? path = null)
    {
        using var connection = Raw(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The stored value of a key in a save file, as text, read without changing the file; null when absent.</summary>
    public string? Stored(string key, string? path = null)
    {
        using var connection = new SqliteConnection($"Data Source={path ?? SavePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM entries WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public string[] MovedAside() =>
        Directory.GetFiles(Folder, "save.db.corrupt-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm") && !f.EndsWith("-journal")).ToArray();

    public void Dispose()
    {
        if (!owned) return;
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
