using Microsoft.Data.Sqlite;

namespace DrivingRange.Platform.Save;

/// <summary>
/// Writes a consistent copy of a save with SQLite's own backup, which reads one snapshot of the file even while a
/// running game writes it: the copy holds every flush committed before it began and nothing of a later one. The copy
/// is a file of its own (no write-ahead log goes with it). It is written beside the target under a passing name and
/// checked like an imported file before it takes the target's name, so a target never holds half a copy or a file
/// that an import would refuse.
/// </summary>
public static class SaveCopy
{
    /// <summary>The ending of a copy still being written (a crash may leave one; it is never a backup).</summary>
    public const string PartialSuffix = ".partial";

    /// <summary>
    /// Copies the save at <paramref name="source"/> to <paramref name="target"/>, replacing a file there. The check of
    /// the copy: only a good one is kept; an empty or refused one is removed again, and the target is left as it was.
    /// A source without a file is empty; one SQLite rejects while copying is refused as damaged.
    /// </summary>
    public static SaveCheckResult Write(string source, string target)
    {
        if (!File.Exists(source)) return new SaveCheckResult(SaveVerdict.Empty);
        string partial = PartialPath(target);
        try
        {
            using (var from = OpenSource(source))
            using (var to = SaveFile.OpenReadWrite(partial))
            {
                from.BackupDatabase(to);
                SaveFile.MakeStandalone(to);
            }
            var check = SaveCheck.Check(partial);
            if (check.IsGood) File.Move(partial, target, overwrite: true);
            return check;
        }
        catch (Exception e) when (SaveFaults.IsDamage(e))
        {
            return SaveCheckResult.Refuse($"it is damaged ({SaveFaults.OneLine(e)})");
        }
        catch (Exception e) when (SaveFaults.IsStorageProblem(e))
        {
            return new SaveCheckResult(SaveVerdict.NotCopied, $"the copy could not be written ({SaveFaults.OneLine(e)})");
        }
        finally
        {
            Delete(partial);
        }
    }

    /// <summary>
    /// Reads the save as any reader of a write-ahead log does, beside a game that may be writing it. A read-only
    /// folder cannot hold the log's shared memory; nothing can be writing there, so the file is then read as it is.
    /// </summary>
    private static SqliteConnection OpenSource(string source)
    {
        SqliteConnection? connection = null;
        try
        {
            connection = SaveFile.OpenForReading(source, immutable: false);
            // SQLite opens lazily: the first read is what needs the log's shared memory.
            SaveSchema.Check(connection);
            return connection;
        }
        catch (SqliteException) when (!SaveFile.HasLogContent(source))
        {
            connection?.Dispose();
            return SaveFile.OpenForReading(source, immutable: true);
        }
        catch
        {
            connection?.Dispose();
            throw;
        }
    }

    private static string PartialPath(string target)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(target)) ?? ".";
        return Path.Combine(folder, "." + Path.GetFileName(target) + "-" + Guid.NewGuid().ToString("N")[..8] + PartialSuffix);
    }

    private static void Delete(string partial)
    {
        try
        {
            foreach (var suffix in SaveFile.JournalSuffixes) File.Delete(partial + suffix);
            File.Delete(partial);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover partial copy is harmless: it never carries a backup's or the target's name.
        }
    }
}
