namespace DrivingRange.Platform.Files;

/// <summary>
/// Reading a file the player or the system hands the game (a settings file, a save to import): only a regular file,
/// and only up to a size that file could have, checked before anything is read. A named pipe would keep the game
/// waiting for ever, and a device such as /dev/zero would never end.
/// </summary>
public static class PlainFile
{
    /// <summary>Why <paramref name="path"/> (links followed) is not a regular file that may be read; null when it is one.</summary>
    public static string? NotPlain(string path) => FileKinds.OfTarget(path) switch
    {
        FileKind.Regular => null,
        FileKind.Missing => "does not exist",
        FileKind.Folder => "is a folder, not a file",
        var other => $"is not a regular file ({FileKinds.Describe(other)})",
    };

    /// <summary>The bytes of a regular file of at most <paramref name="maxBytes"/>; null when it holds more.</summary>
    public static byte[]? ReadAtMost(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length > maxBytes) return null;
        var bytes = new MemoryStream((int)Math.Min(stream.Length, maxBytes));
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            // The file may have grown since its length was read.
            if (bytes.Length + read > maxBytes) return null;
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }
}
