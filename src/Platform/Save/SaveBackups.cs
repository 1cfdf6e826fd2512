using System.Globalization;
using DrivingRange.Game.Services;

namespace DrivingRange.Platform.Save;

/// <summary>
/// The backups of the running game's save: one when the run starts, one after every hour of play, and putting the
/// newest back from the settings. The store is flushed before each backup, so a backup holds the progress up to
/// its moment. Each outcome is one log line; nothing here throws to the game.
/// </summary>
public sealed class SaveBackups : ISaveBackups
{
    private readonly SqliteSaveStore store;
    private readonly Action<string> log;
    private double nextBackupAt = BackupPolicy.IntervalSeconds;

    public SaveBackups(SqliteSaveStore store, BackupFolder folder, Action<string> log)
    {
        this.store = store;
        Folder = folder;
        this.log = log;
    }

    public BackupFolder Folder { get; }

    public BackupRestore? LastRestore { get; private set; }

    public DateTime? LastBackupTime => Guarded(() => Folder.Latest?.Taken, _ => null);

    /// <summary>Flushes the store and backs its file up; the outcome (an empty save is not backed up).</summary>
    public BackupOutcome BackUp(string reason)
    {
        if (store.Condition == SaveCondition.ReadOnly)
        {
            log($"backup: no {reason} backup, the save is read-only ({store.Problem})");
            return new BackupOutcome(null, new SaveCheckResult(SaveVerdict.NotCopied, store.Problem));
        }
        store.Flush();
        var outcome = Guarded(() => Folder.Take(store.Path, reason),
            e => new BackupOutcome(null, new SaveCheckResult(SaveVerdict.NotCopied, $"the backups folder cannot be written ({SaveFaults.OneLine(e)})")));
        if (outcome.File is { } file)
            log($"backup: {reason} backup {Shown(file)} ({outcome.Check.Keys} values; the newest {Folder.Generations} are kept)");
        else if (outcome.Check.Verdict == SaveVerdict.Empty)
            log($"backup: no {reason} backup, the save holds nothing yet");
        else
            log($"backup: no {reason} backup: {outcome.Check.Problem}");
        return outcome;
    }

    /// <summary>Called after every frame with the seconds played in this run; backs up once an hour of play has passed.</summary>
    public void MaybeBackUp(double playSeconds)
    {
        if (playSeconds < nextBackupAt) return;
        while (nextBackupAt <= playSeconds) nextBackupAt += BackupPolicy.IntervalSeconds;
        BackUp("hourly");
    }

    /// <summary>
    /// Puts the newest backup that passes the import's check in the save's place, after backing up the save as it
    /// is (so the restore itself can be undone by restoring again). A backup that fails the check is skipped and
    /// kept. Nothing changes unless every step before the swap worked.
    /// </summary>
    public BackupRestore RestoreLast() => LastRestore = Restore();

    private BackupRestore Restore()
    {
        if (store.Condition != SaveCondition.Saving) return Refused($"the save cannot be written now ({store.Problem})");
        string staging = store.Path + SaveFile.IncomingSuffix;
        try
        {
            var backups = Guarded(Folder.List, _ => []);
            if (backups.Count == 0) return Refused("there is no backup to put back");
            for (int i = backups.Count - 1; i >= 0; i--)
            {
                var backup = backups[i];
                var check = Guarded(() =>
                {
                    File.Copy(backup.Path, staging, overwrite: true);
                    return SaveCheck.Check(staging);
                }, e => SaveCheckResult.Refuse($"it could not be read ({SaveFaults.OneLine(e)})"));
                if (!check.IsGood)
                {
                    log($"backup: {Shown(backup)} cannot be put back: {(check.Verdict == SaveVerdict.Empty ? "it holds nothing" : check.Problem)}");
                    continue;
                }
                var before = BackUp("before-restore");
                if (before.File is null && before.Check.Verdict != SaveVerdict.Empty)
                    return Refused("the save as it is could not be backed up first");
                if (store.ReplaceWith(staging) is { } problem) return Refused($"the backup could not take the save's place ({problem})");
                string when = backup.Taken.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
                log($"backup: put back {Shown(backup)}, taken {when} ({check.Keys} values)");
                return new BackupRestore(true, $"put back the backup of {when}");
            }
            return Refused("no backup could be put back");
        }
        finally
        {
            Guarded(() => { File.Delete(staging); return true; }, _ => false);
        }
    }

    private BackupRestore Refused(string why)
    {
        log($"backup: nothing put back: {why}");
        return new BackupRestore(false, why);
    }

    private static string Shown(BackupFile file) => DataFolder.BackupsFolderName + "/" + Path.GetFileName(file.Path);

    /// <summary>The action's result, or the fallback's for the file error that stopped it.</summary>
    private static T Guarded<T>(Func<T> action, Func<Exception, T> fallback)
    {
        try
        {
            return action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return fallback(e);
        }
    }
}
