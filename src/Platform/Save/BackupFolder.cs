using System.Globalization;
using System.Text.RegularExpressions;
using DrivingRange.Platform.Files;

namespace DrivingRange.Platform.Save;

/// <summary>A backup in the folder: its file, when it was taken and why ("start", "hourly", "before-import"...).</summary>
public sealed record BackupFile(string Path, DateTime Taken, string Reason);

/// <summary>What became of one backup: the new file, or the check that says why none was kept.</summary>
public sealed record BackupOutcome(BackupFile? File, SaveCheckResult Check);

/// <summary>
/// The folder of the save's backups: consistent copies named <c>save-&lt;time&gt;-&lt;why&gt;.db</c>, of which the newest
/// <see cref="Generations"/> are kept. Only files with such a name are ever counted or removed, so nothing else a
/// player puts there is touched. The times in the names only ever grow (a clock put back or a change of summer time
/// cannot make a new backup sort before an old one), so the order of the names is the order of the backups.
/// </summary>
public sealed partial class BackupFolder
{
    private const string StampFormat = "yyyyMMdd-HHmmss-fff";
    private readonly Func<DateTime> now;

    public BackupFolder(string path, int generations = BackupPolicy.Generations, Func<DateTime>? now = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        Generations = Math.Max(1, generations);
        this.now = now ?? (() => DateTime.Now);
    }

    public string Path { get; }
    public int Generations { get; }

    /// <summary>Why backups are not kept here (the folder is a link, or not a folder); null while they are.</summary>
    public string? Refusal => OwnFile.FolderRefusal(Path);

    /// <summary>The backups, oldest first (none in a folder that is a link: nothing of the folder it leads to is counted or removed).</summary>
    public IReadOnlyList<BackupFile> List()
    {
        if (!Directory.Exists(Path) || Refusal is not null) return [];
        var found = new List<BackupFile>();
        foreach (var file in Directory.EnumerateFiles(Path))
        {
            var match = BackupName().Match(System.IO.Path.GetFileName(file));
            if (!match.Success) continue;
            if (!DateTime.TryParseExact(match.Groups[1].Value, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var taken)) continue;
            found.Add(new BackupFile(file, taken, match.Groups[2].Value));
        }
        found.Sort((a, b) => string.CompareOrdinal(a.Path, b.Path));
        return found;
    }

    /// <summary>The newest backup, or null.</summary>
    public BackupFile? Latest => List() is { Count: > 0 } all ? all[^1] : null;

    /// <summary>
    /// Backs up the save at <paramref name="savePath"/> for <paramref name="reason"/> (lower-case words joined by '-'),
    /// then removes the oldest backups past <see cref="Generations"/>. An empty save is not backed up.
    /// </summary>
    public BackupOutcome Take(string savePath, string reason)
    {
        if (!BackupReason().IsMatch(reason)) throw new ArgumentException($"'{reason}' is not a backup reason", nameof(reason));
        if (Refusal is { } why) return new BackupOutcome(null, new SaveCheckResult(SaveVerdict.NotCopied, why));
        Directory.CreateDirectory(Path);
        var existing = List();
        var clock = now();
        var taken = new DateTime(clock.Ticks - clock.Ticks % TimeSpan.TicksPerMillisecond, clock.Kind);
        // The new name must sort after every name there.
        if (existing.Count > 0 && taken <= existing[^1].Taken) taken = existing[^1].Taken.AddMilliseconds(1);
        string file = System.IO.Path.Combine(Path, $"save-{taken.ToString(StampFormat, CultureInfo.InvariantCulture)}-{reason}.db");
        var check = SaveCopy.Write(savePath, file);
        if (!check.IsGood) return new BackupOutcome(null, check);
        Prune();
        return new BackupOutcome(new BackupFile(file, taken, reason), check);
    }

    /// <summary>Removes the oldest backups until <see cref="Generations"/> are left.</summary>
    private void Prune()
    {
        var all = List();
        for (int i = 0; i < all.Count - Generations; i++)
        {
            try
            {
                File.Delete(all[i].Path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Tried again after the next backup.
            }
        }
    }

    [GeneratedRegex(@"^save-(\d{8}-\d{6}-\d{3})-([a-z]+(?:-[a-z]+)*)\.db$")]
    private static partial Regex BackupName();

    [GeneratedRegex(@"^[a-z]+(?:-[a-z]+)*$")]
    private static partial Regex BackupReason();
}
