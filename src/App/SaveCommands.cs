using DrivingRange.App.Cli;
using DrivingRange.Platform;
using DrivingRange.Platform.Logging;
using DrivingRange.Platform.Save;

namespace DrivingRange.App;

/// <summary>
/// The runs that start no game: --export-save writes a consistent copy of the save (a running game may go on
/// meanwhile), --import-save puts a checked file in the save's place while it holds the data folder, so that no
/// game is running on it. The outcome is one line, on standard output when done and on standard error when not.
/// </summary>
public static class SaveCommands
{
    /// <summary>The exit code of an export or import that did not happen.</summary>
    public const int NotDoneExitCode = 1;

    public static int Run(Options options, TextWriter output)
    {
        string dataDir = DataFolder.Resolve(options.DataDir);
        // As for a game: the save is read only from files of the data folder's own (a pipe there would never answer).
        DataFolder.CheckSaveFiles(dataDir);
        if (options.ExportSave is { } target) return Report(SaveTransfer.Export(dataDir, target), output);

        // Throws DataFolderInUseException while a game runs on the folder.
        using var folderLock = DataFolderLock.Acquire(dataDir);
        var backups = new BackupFolder(Path.Combine(dataDir, DataFolder.BackupsFolderName));
        var outcome = SaveTransfer.Import(dataDir, options.ImportSave!, backups);
        using (var log = new FileLogSink(Path.Combine(dataDir, DataFolder.LogFileName)))
            log.Write((outcome.Done ? "import: " : "import refused: ") + outcome.Message);
        return Report(outcome, output);
    }

    private static int Report(TransferOutcome outcome, TextWriter output)
    {
        if (!outcome.Done)
        {
            Stderr.Line("DrivingRange: " + outcome.Message);
            return NotDoneExitCode;
        }
        try
        {
            output.WriteLine("DrivingRange: " + outcome.Message);
        }
        catch (IOException)
        {
            // The outcome stands; only its line was lost.
        }
        return 0;
    }
}
