using System.Globalization;

namespace DrivingRange.Platform.Save;

/// <summary>A save whose contents SQLite rejects, or which is not a save of this game.</summary>
internal sealed class DamagedSaveException(string problem) : Exception(problem);

/// <summary>
/// Sets a damaged save aside, with its journal files, so that nothing of it is ever deleted. The check of a save
/// needs a read-write open, and SQLite removes a log it cannot use when that connection closes; so the journal
/// files are copied before the check and set aside as they were found.
/// </summary>
internal sealed class DamagedSave
{
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Larger journal files are not copied ahead (a save's log stays far below this).</summary>
    private const long MaxCopiedBytes = 16 * 1024 * 1024;

    private readonly string path;
    private readonly Dictionary<string, byte[]> found = new();

    private DamagedSave(string path) => this.path = path;

    /// <summary>Remembers the journal files beside <paramref name="path"/> as they are now.</summary>
    public static DamagedSave Remember(string path)
    {
        var save = new DamagedSave(path);
        foreach (var suffix in Companions)
        {
            try
            {
                var info = new FileInfo(path + suffix);
                if (info.Exists && info.Length <= MaxCopiedBytes) save.found[suffix] = File.ReadAllBytes(info.FullName);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not copied: it is moved aside as it is then.
            }
        }
        return save;
    }

    /// <summary>Renames the file to "&lt;name&gt;.corrupt-&lt;time&gt;" beside it; the new name, or the error when it could not be moved.</summary>
    public (string? Target, Exception? Error) MoveAside()
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(target) || File.Exists(target + "-wal"); n++) target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            foreach (var suffix in Companions)
            {
                if (found.TryGetValue(suffix, out var bytes))
                {
                    File.WriteAllBytes(target + suffix, bytes);
                    File.Delete(path + suffix);
                }
                else if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, target + suffix);
                }
            }
            return (target, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e);
        }
    }
}
