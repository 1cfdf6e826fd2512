using Microsoft.Data.Sqlite;

namespace DrivingRange.Platform.Save;

/// <summary>Tells a damaged save apart from one that merely cannot be written at the moment.</summary>
internal static class SaveFaults
{
    private const int ReadOnlyCode = 8;
    private const int CorruptCode = 11;
    private const int CantOpenCode = 14;
    private const int FullCode = 13;
    private const int IoErrorCode = 10;
    private const int NotADatabaseCode = 26;
    private const int PermissionCode = 3;

    /// <summary>Only SQLite's own verdict on the file's contents counts as damage; a full disk or a locked file never does.</summary>
    public static bool IsDamage(Exception e) => e is SqliteException { SqliteErrorCode: CorruptCode or NotADatabaseCode };

    /// <summary>The file or its folder refuses writes for good (permissions, a read-only mount).</summary>
    public static bool IsReadOnly(Exception e) =>
        e is UnauthorizedAccessException || e is SqliteException { SqliteErrorCode: ReadOnlyCode or CantOpenCode or PermissionCode };

    /// <summary>A write that may work once space is freed: a full disk or an I/O error while growing a file.</summary>
    public static bool IsSpace(Exception e) => e is SqliteException { SqliteErrorCode: FullCode or IoErrorCode } || e is IOException;

    public static bool IsStorageProblem(Exception e) =>
        e is SqliteException or IOException or InvalidOperationException or UnauthorizedAccessException;

    public static string OneLine(Exception e) => e.Message.ReplaceLineEndings(" ");
}
