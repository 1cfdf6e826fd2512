using DrivingRange.Platform.Files;

namespace DrivingRange.Platform;

/// <summary>Where the game keeps its save, its log and its analytics lines, and what those files are called.</summary>
public static class DataFolder
{
    /// <summary>The folder created under the user's data home (Linux and other Unix systems).</summary>
    public const string FolderName = "driving-range";
    /// <summary>The folder created under the user's application data on Windows and macOS, named as their users expect.</summary>
    public const string DesktopFolderName = "Driving Range";

    public const string SaveFileName = "save.db";
    public const string LogFileName = "game.log";
    public const string AnalyticsFileName = "analytics.jsonl";
    public const string AttributionFileName = "attribution.jsonl";
    /// <summary>The folder of the save's backups.</summary>
    public const string BackupsFolderName = "backups";
    /// <summary>The folder of batches waiting for the collector (only with a collector address).</summary>
    public const string OutboxFolderName = "outbox";

    /// <summary>
    /// The data folder: <paramref name="overrideDir"/> (from --data-dir) when given, otherwise the place the system's
    /// users keep their programs' data: on Windows %APPDATA%\Driving Range, on macOS ~/Library/Application
    /// Support/Driving Range, elsewhere $XDG_DATA_HOME/driving-range or ~/.local/share/driving-range. The folder is
    /// created.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, ThisSystem, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>The kind of data home of the system the game runs on.</summary>
    public static DataHome ThisSystem =>
        OperatingSystem.IsWindows() ? DataHome.Windows : OperatingSystem.IsMacOS() ? DataHome.MacOS : DataHome.Xdg;

    /// <summary>The same choice on a Linux-like system, with the environment passed in.</summary>
    public static string Resolve(string? overrideDir, string? xdgDataHome, string homeDir) =>
        Resolve(overrideDir, DataHome.Xdg, xdgDataHome, homeDir, appData: null);

    /// <summary>The same choice with the system and its environment passed in.</summary>
    public static string Resolve(string? overrideDir, DataHome system, string? xdgDataHome, string homeDir, string? appData)
    {
        string folder;
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            folder = Path.GetFullPath(overrideDir);
        }
        else if (system == DataHome.Windows)
        {
            folder = Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(homeDir, "AppData", "Roaming") : appData, DesktopFolderName);
        }
        else if (system == DataHome.MacOS)
        {
            folder = Path.Combine(homeDir, "Library", "Application Support", DesktopFolderName);
        }
        else if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            // A relative XDG_DATA_HOME is invalid and ignored, as the base-directory convention asks.
            folder = Path.Combine(xdgDataHome, FolderName);
        }
        else
        {
            folder = Path.Combine(homeDir, ".local", "share", FolderName);
        }
        CheckIsFolder(folder);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>A data folder path that names something else than a folder (or a link to one) is refused with what it names.</summary>
    private static void CheckIsFolder(string folder)
    {
        switch (FileKinds.Of(folder))
        {
            case FileKind.Missing or FileKind.Folder:
                return;
            case FileKind.Link:
                var target = FileKinds.OfTarget(folder);
                if (target == FileKind.Folder) return;
                string to = new DirectoryInfo(folder).LinkTarget ?? "?";
                throw new IOException(target == FileKind.Missing
                    ? $"the data folder {folder} is a link to {to}, which does not exist"
                    : $"the data folder {folder} is a link to {to}, which is {FileKinds.Describe(target)}, not a folder");
            case var other:
                throw new IOException($"the data folder {folder} is {FileKinds.Describe(other)}, not a folder");
        }
    }

    /// <summary>
    /// Refuses a save whose files are not files in the data folder (a link to a file elsewhere, a folder, a pipe):
    /// SQLite would write through a link, and the game keeps its own files where it keeps them. An <see cref="IOException"/> says which.
    /// </summary>
    public static void CheckSaveFiles(string dataDir)
    {
        foreach (var suffix in SaveFiles)
            if (OwnFile.Refusal(Path.Combine(dataDir, SaveFileName + suffix)) is { } why)
                throw new IOException($"{why}: put the save itself there, or use another --data-dir");
    }

    /// <summary>The save and the journal files SQLite keeps beside it.</summary>
    private static readonly string[] SaveFiles = ["", "-wal", "-shm", "-journal"];
}

/// <summary>Where a system's users keep their programs' data.</summary>
public enum DataHome { Xdg, Windows, MacOS }

