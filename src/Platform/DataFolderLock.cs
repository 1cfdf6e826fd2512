namespace DrivingRange.Platform;

/// <summary>A second copy of the game was started on a data folder that a running one holds.</summary>
public sealed class DataFolderInUseException(string folder)
    : Exception($"the game is already running with the data folder {folder}");

/// <summary>
/// Holds the data folder for one run of the game, so that two copies never write the same save (the last writer
/// of each key would win). The hold is an exclusive lock on a small file in the folder, which the system releases
/// however the process ends. A read-only folder needs no hold: no copy of the game can write it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>True when the lock is held; false for a folder that cannot be written at all.</summary>
    public bool IsHeld => stream != null;

    /// <summary>Takes the folder; throws <see cref="DataFolderInUseException"/> when another run holds it.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive advisory lock (flock) on Unix and a sharing lock on Windows.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only folder (or a full one that cannot take even an empty file): nothing can be written there.
            return new DataFolderLock(null);
        }
    }

    private static bool IsHeldElsewhere(IOException e) =>
        // EWOULDBLOCK from flock on Linux (11) and macOS (35); sharing and lock violations on Windows.
        e.HResult is 11 or 35 || (e.HResult & 0xFFFF) is 32 or 33;

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
