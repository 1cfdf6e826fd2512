namespace DrivingRange.Platform.Files;

/// <summary>
/// The game's own files and folders in its data folder (the save, the log, the event lines, the backups) are written
/// only as what they are: never through a link, which would make the game append to, replace or delete a file
/// elsewhere. A link in the place of one of them is left alone, and that file is not written.
/// </summary>
public static class OwnFile
{
    /// <summary>Why the entry at <paramref name="path"/> may not be written as a file of the game's; null for a regular file or nothing.</summary>
    public static string? Refusal(string path) => FileKinds.Of(path) switch
    {
        FileKind.Missing or FileKind.Regular => null,
        FileKind.Link => LinkRefusal(path),
        var other => $"{path} is {FileKinds.Describe(other)}, not a file the game can write",
    };

    /// <summary>Why the entry at <paramref name="path"/> may not be used as a folder of the game's; null for a folder or nothing.</summary>
    public static string? FolderRefusal(string path) => FileKinds.Of(path) switch
    {
        FileKind.Missing or FileKind.Folder => null,
        FileKind.Link => LinkRefusal(path),
        var other => $"{path} is {FileKinds.Describe(other)}, not a folder",
    };

    /// <summary>Opens one of the game's own files for appending; an <see cref="IOException"/> says why it may not be.</summary>
    public static FileStream OpenAppend(string path) =>
        Refusal(path) is { } why ? throw new IOException(why) : new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

    private static string LinkRefusal(string path)
    {
        string? target = null;
        try
        {
            target = new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said without the target.
        }
        return $"{path} is a link{(target is null ? "" : " to " + target)}; the game does not write through links among its own files";
    }
}
