namespace DrivingRange.Platform;

/// <summary>Where the game keeps its save, its log and its analytics lines, and what those files are called.</summary>
public static class DataFolder
{
    /// <summary>The folder created under the user's data home.</summary>
    public const string FolderName = "driving-range";

    public const string SaveFileName = "save.db";
    public const string LogFileName = "game.log";
    public const string AnalyticsFileName = "analytics.jsonl";
    public const string AttributionFileName = "attribution.jsonl";
    /// <summary>The folder of the save's backups.</summary>
    public const string BackupsFolderName = "backups";
    /// <summary>The folder of batches waiting for the collector (only with a collector address).</summary>
    public const string OutboxFolderName = "outbox";

    /// <summary>
    /// The data folder: <paramref name="overrideDir"/> (from --data-dir) when given, otherwise
    /// $XDG_DATA_HOME/driving-range, otherwise ~/.local/share/driving-range. The folder is created.
    /// </summary>
    public static string Resolve(string? overrideDir) =>
        Resolve(overrideDir, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The same choice with the environment passed in.</summary>
    public static string Resolve(string? overrideDir, string? xdgDataHome, string homeDir)
    {
        string folder;
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            folder = Path.GetFullPath(overrideDir);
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
        Directory.CreateDirectory(folder);
        return folder;
    }
}
