using DrivingRange.Engine;
using DrivingRange.Game.Host;
using Microsoft.Data.Sqlite;

namespace DrivingRange.Platform.Save;

/// <summary>What a check of a save file found.</summary>
public enum SaveVerdict
{
    /// <summary>A save of this game: it may take the save's place.</summary>
    Good,
    /// <summary>A save that holds nothing yet (no table, or a table without rows).</summary>
    Empty,
    /// <summary>Not a save of this game, or a damaged one; <see cref="SaveCheckResult.Problem"/> says why.</summary>
    Refused,
    /// <summary>A copy of the save could not be made (a full disk, a folder that cannot be written): nothing is known of the save.</summary>
    NotCopied,
}

/// <summary>
/// The outcome of a check: the verdict, why a file was refused, how many values a good save holds, how many of them
/// the game does not know and how many lie outside their range (the start brings those back).
/// </summary>
public sealed record SaveCheckResult(SaveVerdict Verdict, string Problem = "", int Keys = 0, int UnknownKeys = 0, int OutOfRange = 0)
{
    public bool IsGood => Verdict == SaveVerdict.Good;

    public static SaveCheckResult Refuse(string problem) => new(SaveVerdict.Refused, problem);
}

/// <summary>
/// Checks that a file is a save of this game before it may take the save's place: a SQLite file of reasonable size,
/// whole (SQLite's integrity check), made of the save's one table and nothing else, every row a value of its type,
/// and every key the game knows holding a type the game can read there (<see cref="KnownSaveKeys"/>). A known value
/// outside its range is counted, not refused: the game brings it back into range when it starts (so a save from an
/// older version, or one whose start backup was taken before that repair, still moves). Keys the game
/// does not know are allowed (an A/B test's overrides, a testers' <c>--set</c>), but a file holding none of the known
/// keys is not a save. The file is data from outside: it is opened only once its header says SQLite, nothing in its
/// schema runs (views and triggers are refused before any row is read), and every statement is our own.
/// </summary>
public static class SaveCheck
{
    /// <summary>A save is a few kilobytes; anything past this is not one, and is not copied.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    private static readonly byte[] SqliteHeader = "SQLite format 3\0"u8.ToArray();

    /// <summary>
    /// Checks the file at <paramref name="path"/>, which must be a copy of our own: SQLite may write beside it while
    /// it reads (the shared-memory file of a write-ahead log).
    /// </summary>
    public static SaveCheckResult Check(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) return SaveCheckResult.Refuse("the file does not exist");
        if (info.Length == 0) return new SaveCheckResult(SaveVerdict.Empty);
        if (info.Length > MaxBytes) return SaveCheckResult.Refuse($"it is far larger than a save ({info.Length / (1024 * 1024)} MB)");
        try
        {
            if (!StartsWithSqliteHeader(path)) return SaveCheckResult.Refuse("it is not a SQLite file, so not a save of this game");
            using var connection = SaveFile.OpenReadWrite(path);
            // Nothing stored in the file may run as part of our statements.
            SaveFile.Execute(connection, "PRAGMA trusted_schema = OFF");
            string integrity = SaveFile.IntegrityProblems(connection);
            if (integrity != "ok") return SaveCheckResult.Refuse($"it is damaged (SQLite's integrity check: {integrity.ReplaceLineEndings(" ")})");
            var (shape, problem) = SaveSchema.Check(connection);
            return shape switch
            {
                SaveSchema.Shape.Empty => new SaveCheckResult(SaveVerdict.Empty),
                SaveSchema.Shape.Foreign => SaveCheckResult.Refuse(problem),
                _ => CheckRows(connection),
            };
        }
        catch (Exception e) when (SaveFaults.IsDamage(e))
        {
            return SaveCheckResult.Refuse($"it is damaged ({SaveFaults.OneLine(e)})");
        }
        catch (Exception e) when (SaveFaults.IsStorageProblem(e))
        {
            return SaveCheckResult.Refuse($"it could not be read ({SaveFaults.OneLine(e)})");
        }
    }

    private static SaveCheckResult CheckRows(SqliteConnection connection)
    {
        using (var command = connection.CreateCommand())
        {
            command.CommandText = $"SELECT count(*) FROM {SaveSchema.TableName} WHERE typeof(key) <> 'text'";
            if (Convert.ToInt64(command.ExecuteScalar()) > 0) return SaveCheckResult.Refuse("it has rows without a key");
        }
        int known = 0, unknown = 0, outOfRange = 0;
        using (var command = connection.CreateCommand())
        {
            command.CommandText = $"SELECT key, type, value FROM {SaveSchema.TableName} ORDER BY key";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                string key = reader.GetString(0);
                if (!SaveRows.TryRead(reader, out _, out var value))
                    return SaveCheckResult.Refuse($"the value of '{Shown(key)}' is not of the type stored with it");
                if (!KnownSaveKeys.TryGet(key, out var savedKey))
                {
                    unknown++;
                    continue;
                }
                if (!KnownSaveKeys.Readable(savedKey.Kind, value.Kind))
                    return SaveCheckResult.Refuse(
                        $"'{key}' holds {KnownSaveKeys.Describe(value.Kind)}, where the game reads {KnownSaveKeys.Describe(savedKey.Kind)}");
                if (!savedKey.Accepts(value)) outOfRange++;
                known++;
            }
        }
        if (known + unknown == 0) return new SaveCheckResult(SaveVerdict.Empty);
        if (known == 0) return SaveCheckResult.Refuse("it holds none of this game's saved values");
        return new SaveCheckResult(SaveVerdict.Good, Keys: known + unknown, UnknownKeys: unknown, OutOfRange: outOfRange);
    }

    private static bool StartsWithSqliteHeader(string path)
    {
        var start = new byte[SqliteHeader.Length];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) == start.Length && start.AsSpan().SequenceEqual(SqliteHeader);
    }

    /// <summary>A key from outside as it may appear in a message: printable, and not too long.</summary>
    private static string Shown(string key)
    {
        var printable = new string(key.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return printable.Length <= 40 ? printable : printable[..40] + "…";
    }
}
