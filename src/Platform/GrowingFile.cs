namespace DrivingRange.Platform;

/// <summary>Files the game only appends to (the log, the analytics lines) are kept to a bounded size.</summary>
public static class GrowingFile
{
    /// <summary>Above this size such a file is set aside as "name.1" and a new one starts.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    /// <summary>Keeps one previous generation of a file that has grown past <paramref name="maxBytes"/>; a new one starts.</summary>
    public static void StartAnewIfLarge(string path, long maxBytes = MaxBytes)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length <= maxBytes) return;
            File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file stays as it is; appending to it goes on.
        }
    }
}
