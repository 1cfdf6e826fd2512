using DrivingRange.Platform.Files;

namespace DrivingRange.Platform;

/// <summary>A second copy of the game was started on a data folder that a running one holds.</summary>
public sealed class DataFolderInUseException(string folder)
    : Exception($"the game is already running with the data folder {folder}");

/// <summary>The data folder's lock cannot be taken (something else lies in its place, or it cannot be opened): the game does not start.</summary>
public sealed class DataFolderLockException(string message) : IOException(message);

/// <summary>
/// Holds the data folder for one run of the game, so that two copies never write the same save (the last writer
/// of each key would win). The hold is an exclusive lock on a small file in the folder, which the system releases
/// however the process ends. When the lock cannot be taken for any other reason (a folder or a link in its place,
/// a file that cannot be opened), the game does not start rather than run unguarded. Only a read-only folder
/// without a lock file needs no hold: no copy of the game can write there.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>True when the lock is held; false for a folder that cannot be written at all.</summary>
    public bool IsHeld => stream != null;

    /// <summary>
    /// Takes the folder; throws <see cref="DataFolderInUseException"/> when another run holds it and
    /// <see cref="DataFolderLockException"/> when the lock cannot be taken at all.
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        var kind = FileKinds.Of(path);
        if (kind is not (FileKind.Missing or FileKind.Regular))
            throw new DataFolderLockException($"{path} is {FileKinds.Describe(kind)}, not the game's lock file; remove it, or use another --data-dir");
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
            if (kind == FileKind.Regular) return ReadOnlyHold(path, folder, e);
            // A read-only folder: nothing can be written there, by this copy or another.
            if (IsReadOnly(e)) return new DataFolderLock(null);
            throw new DataFolderLockException($"the lock file {path} cannot be made ({e.Message}); the game does not start unguarded");
        }
    }

    /// <summary>A lock file that cannot be opened for writing (a read-only folder) is locked through a read-only open.</summary>
    private static DataFolderLock ReadOnlyHold(string path, string folder, Exception cause)
    {
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderLockException($"the lock file {path} cannot be opened ({cause.Message}); the game does not start unguarded");
        }
    }

    private static bool IsHeldElsewhere(IOException e) =>
        // EWOULDBLOCK from flock on Linux (11) and macOS (35); sharing and lock violations on Windows.
        e.HResult is 11 or 35 || (e.HResult & 0xFFFF) is 32 or 33;

    /// <summary>Permission denied, or a read-only file system (EROFS: 30 on Linux and macOS; on Windows a write-protected disk, 19).</summary>
    private static bool IsReadOnly(Exception e) => e is UnauthorizedAccessException || e.HResult is 30 || (e.HResult & 0xFFFF) is 19;

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
