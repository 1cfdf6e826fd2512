using Microsoft.Data.Sqlite;

namespace DrivingRange.Platform.Save;

/// <summary>
/// The one table of a save: (key TEXT PRIMARY KEY, type INTEGER, value). A file holding nothing else is ours; a file
/// holding nothing at all is a new save (a first start that was cut short leaves one). Anything more or different
/// (other tables, a view in the table's place, no primary key, triggers) could not take our writes and is foreign.
/// </summary>
internal static class SaveSchema
{
    public const string TableName = "entries";

    public const string CreateSql =
        $"CREATE TABLE {TableName} (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value)";

    public enum Shape { Empty, Ours, Foreign }

    /// <summary>The shape of the file; for a foreign one, what is wrong with it.</summary>
    public static (Shape Shape, string Problem) Check(SqliteConnection connection)
    {
        var objects = new List<(string Type, string Name)>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT type, name FROM sqlite_schema ORDER BY type, name";
            using var reader = command.ExecuteReader();
            while (reader.Read()) objects.Add((reader.GetString(0), reader.GetString(1)));
        }
        if (objects.Count == 0) return (Shape.Empty, "");

        var unexpected = objects.Where(o => !(o.Type == "table" && o.Name == TableName)
            && !(o.Type == "index" && o.Name.StartsWith("sqlite_autoindex_" + TableName + "_", StringComparison.Ordinal))).ToList();
        if (unexpected.Count > 0)
            return (Shape.Foreign, "not a save of this game (" + string.Join(", ", unexpected.Select(o => $"{o.Type} {o.Name}")) + ")");
        if (!objects.Contains(("table", TableName))) return (Shape.Foreign, $"not a save of this game (no table {TableName})");

        var columns = new List<string>();
        var primaryKey = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, pk FROM pragma_table_info($table) ORDER BY cid";
            command.Parameters.AddWithValue("$table", TableName);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
                if (reader.GetInt64(1) > 0) primaryKey.Add(reader.GetString(0));
            }
        }
        string shape = string.Join(", ", columns);
        if (shape != "key, type, value") return (Shape.Foreign, $"unexpected columns in {TableName}: {shape}");
        if (primaryKey is not ["key"]) return (Shape.Foreign, $"{TableName} is not keyed by its key column");
        return (Shape.Ours, "");
    }
}
