using DrivingRange.Engine;
using Microsoft.Data.Sqlite;

namespace DrivingRange.Platform.Save;

/// <summary>How one typed value is kept in a row: the kind as an integer, and the value as SQLite's integer, real or text.</summary>
internal static class SaveRows
{
    private const string NotANumberText = "NaN";

    /// <summary>Reads every row into <paramref name="memory"/>; returns how many rows could not be read.</summary>
    public static int ReadAll(SqliteConnection connection, MemorySaveStore memory)
    {
        int unreadable = 0;
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT key, type, value FROM {SaveSchema.TableName}";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (TryRead(reader, out var key, out var value)) memory.Set(key, value);
            else unreadable++;
        }
        return unreadable;
    }

    /// <summary>The number a kind of value is kept under in the type column.</summary>
    public static int TypeCode(SaveValueKind kind) => (int)kind;

    /// <summary>Puts a value into the value parameter of an upsert, in the column type it is kept as.</summary>
    public static void SetValue(SqliteParameter valueParameter, SaveValue value)
    {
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
    }

    /// <summary>One row as a typed value; false for a row without a key, of an unknown type or whose value is not of its type.</summary>
    public static bool TryRead(SqliteDataReader reader, out string key, out SaveValue value)
    {
        key = "";
        value = default;
        if (reader.IsDBNull(0) || reader.IsDBNull(1) || reader.IsDBNull(2)) return false;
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
}
