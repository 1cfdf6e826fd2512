using Microsoft.Data.Sqlite;
using DrivingRange.Engine;

namespace DrivingRange.Platform.Save;

/// <summary>
/// The statements a flush runs on one open connection (the upsert of a row, the passive checkpoint), made once and
/// run again at every flush, so that flushing once a second allocates little more than the values it writes.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter, typeParameter, valueParameter;
    private readonly SqliteCommand checkpoint;

    public SaveWriter(SqliteConnection connection)
    {
        upsert = connection.CreateCommand();
        upsert.CommandText =
            $"INSERT INTO {SaveSchema.TableName} (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        typeParameter = upsert.Parameters.Add("$type", SqliteType.Integer);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Blob);
        checkpoint = connection.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        // The writer is made inside the first flush's transaction, which a new command takes as its own; the
        // checkpoint runs after each commit, outside any transaction (with that first one it could never run again).
        upsert.Transaction = null;
        checkpoint.Transaction = null;
    }

    /// <summary>Upserts the given keys with their values from <paramref name="memory"/> inside the transaction.</summary>
    public void Write(SqliteTransaction transaction, IEnumerable<string> keys, MemorySaveStore memory)
    {
        upsert.Transaction = transaction;
        foreach (var key in keys)
        {
            if (!memory.TryGet(key, out var value)) continue;
            keyParameter.Value = key;
            typeParameter.Value = SaveRows.TypeCode(value.Kind);
            SaveRows.SetValue(valueParameter, value);
            upsert.ExecuteNonQuery();
        }
        upsert.Transaction = null;
    }

    /// <summary>Copies what the write-ahead log holds into the file, as far as no reader is in the way.</summary>
    public void Checkpoint() => checkpoint.ExecuteScalar();

    public void Dispose()
    {
        upsert.Dispose();
        checkpoint.Dispose();
    }
}
