using DrivingRange.Platform.Files;

namespace DrivingRange.Platform.Save;

/// <summary>What became of an export or an import: whether it was done, and the line for the player.</summary>
public sealed record TransferOutcome(bool Done, string Message);

/// <summary>
/// Moving a save between machines: an export writes a consistent copy of the save to a file of the player's choice,
/// an import puts such a file in the save's place. The imported file is data from outside and is trusted in nothing:
/// it is copied (at most <see cref="SaveCheck.MaxBytes"/>) beside the save and the copy is checked; only a good save
/// goes on, after the current save was backed up. Whatever fails before the swap leaves the save as it was.
/// </summary>
public static class SaveTransfer
{
    /// <summary>Writes a consistent copy of the save of <paramref name="dataDir"/> to <paramref name="target"/>; safe beside a running game.</summary>
    public static TransferOutcome Export(string dataDir, string target)
    {
        string save = SavePath(dataDir);
        string file = Path.GetFullPath(target);
        if (Directory.Exists(file)) return Failed($"{target} is a folder; name the file to write");
        string folder = Path.GetDirectoryName(file) ?? "";
        if (!Directory.Exists(folder)) return Failed($"the folder {folder} does not exist");
        if (RealPath.Same(folder, dataDir) || GameFolders(dataDir).Any(own => RealPath.IsWithin(folder, own)))
            return Failed($"{target} would lie among the game's own files; choose a file outside the data folder");
        var copy = SaveCopy.Write(save, file);
        return copy.Verdict switch
        {
            SaveVerdict.Good => new TransferOutcome(true, $"exported the save to {file} ({copy.Keys} values)"),
            SaveVerdict.Empty => Failed("there is no progress to export yet"),
            _ => Failed($"the save was not exported: {copy.Problem}"),
        };
    }

    /// <summary>
    /// Checks <paramref name="source"/> and, when it is a save of this game, backs up the current save and puts the
    /// file in its place. The caller holds the data folder, so no game runs on it meanwhile.
    /// </summary>
    public static TransferOutcome Import(string dataDir, string source, BackupFolder backups)
    {
        string save = SavePath(dataDir);
        string file = Path.GetFullPath(source);
        string unchanged = "; the current save is unchanged";
        // Only a regular file is read: a named pipe would keep the import (and the data folder it holds) waiting for ever.
        switch (FileKinds.OfTarget(file))
        {
            case FileKind.Missing: return Failed($"{source} does not exist" + unchanged);
            case FileKind.Folder: return Failed($"{source} is a folder, not a save" + unchanged);
            case FileKind.Regular: break;
            case var other: return Failed($"{source} is not a regular file ({FileKinds.Describe(other)}), not a save" + unchanged);
        }
        string staging = save + SaveFile.IncomingSuffix;
        if (SaveFile.JournalSuffixes.Prepend("").Append(SaveFile.IncomingSuffix).Any(suffix => SamePath(file, save + suffix)))
            return Failed($"{source} is the save itself" + unchanged);

        try
        {
            if (!CopyAtMost(file, staging, SaveCheck.MaxBytes))
                return Failed($"{source} is not imported: it is far larger than a save" + unchanged);
            var check = SaveCheck.Check(staging);
            if (check.Verdict == SaveVerdict.Empty) return Failed($"{source} is not imported: it holds no saved values" + unchanged);
            if (!check.IsGood) return Failed($"{source} is not imported: {check.Problem}" + unchanged);

            string before = KeepCurrent(save, backups, out string? problem);
            if (problem is not null) return Failed($"{source} is not imported: {problem}" + unchanged);
            SaveFile.Replace(save, staging);
            string unknown = check.UnknownKeys > 0 ? $", {check.UnknownKeys} of them unknown to this version" : "";
            string outOfRange = check.OutOfRange > 0 ? $", {check.OutOfRange} out of range (brought back into range when the game starts)" : "";
            return new TransferOutcome(true, $"imported {file} ({check.Keys} values{unknown}{outOfRange}){before}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed($"{source} could not be imported ({SaveFaults.OneLine(e)})" + unchanged);
        }
        finally
        {
            TryDelete(staging);
        }
    }

    /// <summary>
    /// Backs up the save before it is replaced. A damaged save cannot be backed up: it is set aside as the game
    /// itself would at its start (kept, never deleted). What the player is told about it, or the problem that stops the import.
    /// </summary>
    private static string KeepCurrent(string save, BackupFolder backups, out string? problem)
    {
        problem = null;
        var outcome = backups.Take(save, "before-import");
        switch (outcome.Check.Verdict)
        {
            case SaveVerdict.Good:
                return $"; the previous save is backed up as {outcome.File!.Path}";
            case SaveVerdict.Empty:
                return "";
            case SaveVerdict.Refused:
                var (aside, error) = DamagedSave.Remember(save).MoveAside();
                if (aside is null)
                {
                    problem = $"the current save is not a good save ({outcome.Check.Problem}) and could not be set aside ({SaveFaults.OneLine(error!)})";
                    return "";
                }
                return $"; the previous save was not a good save ({outcome.Check.Problem}) and is set aside as {aside}";
            default:
                problem = $"the current save could not be backed up first: {outcome.Check.Problem}";
                return "";
        }
    }

    /// <summary>
    /// Copies at most <paramref name="limit"/> bytes; false (and no copy) when the source holds more. The copy is a new
    /// file of its own: whatever lay under its name (a link included) is removed first, never written through.
    /// </summary>
    private static bool CopyAtMost(string source, string target, long limit)
    {
        File.Delete(target);
        using (var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        using (var to = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            var buffer = new byte[81920];
            long copied = 0;
            int read;
            while ((read = from.Read(buffer, 0, buffer.Length)) > 0)
            {
                copied += read;
                if (copied > limit) break;
                to.Write(buffer, 0, read);
            }
            if (copied <= limit) return true;
        }
        File.Delete(target);
        return false;
    }

    /// <summary>The game's own folders in the data folder: no export may land in them (a folder of the player's there may hold one).</summary>
    private static IEnumerable<string> GameFolders(string dataDir) =>
        [Path.Combine(dataDir, DataFolder.BackupsFolderName), Path.Combine(dataDir, DataFolder.OutboxFolderName)];

    private static string SavePath(string dataDir) => Path.Combine(Path.GetFullPath(dataDir), DataFolder.SaveFileName);

    private static bool SamePath(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)),
            OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    private static TransferOutcome Failed(string why) => new(false, why);

    private static void TryDelete(string path)
    {
        try
        {
            foreach (var suffix in SaveFile.JournalSuffixes) File.Delete(path + suffix);
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover incoming file is never read as the save: the next import or restore overwrites it.
        }
    }
}
