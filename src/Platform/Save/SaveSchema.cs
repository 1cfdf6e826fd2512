using Microsoft.Data.Sqlite;

namespace DrivingRange.Platform.Save;

/// <summary>
/// The one table of a save, declared exactly as <see cref="CreateSql"/>. A file holding nothing else is ours; a file
/// holding nothing at all is a new save (a first start that was cut short leaves one). Anything more or different
/// (other tables, a view in the table's place, no primary key, a check or a default of its own, triggers) could
/// refuse or change our writes and is foreign.
/// </summary>
internal static class SaveSchema
{
    public const string TableName = "entries";

    public const string CreateSql =
        $"CREATE TABLE {TableName} (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value)";

    public enum Shape { Empty, Ours, Foreign }

    /// <summary>A declaration from outside as a message may show it: on one line, printable and not too long.</summary>
    private static string Shortened(string sql)
    {
        string line = new(sql.ReplaceLineEndings(" ").Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return line.Length <= 120 ? line : line[..120] + "…";
    }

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

        // The table must be declared exactly as the game declares it: a constraint, a default or a type of its own
        // could refuse or change the game's writes (every flush of a run would then fail).
        string declared;
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT sql FROM sqlite_schema WHERE type = 'table' AND name = $table";
            command.Parameters.AddWithValue("$table", TableName);
            declared = Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
        }
        if (declared != CreateSql)
            return (Shape.Foreign, $"not a save of this game (its table {TableName} is not the game's: {Shortened(declared)})");
        return (Shape.Ours, "");
    }
}
