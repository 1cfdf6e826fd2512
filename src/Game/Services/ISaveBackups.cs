namespace DrivingRange.Game.Services;

/// <summary>What became of putting a backup back: whether the save now holds it, and a line that says so or why not.</summary>
public sealed record BackupRestore(bool Restored, string Message);

/// <summary>
/// The save's backups as the game reaches them: when the newest was taken, and putting it back in the save's place.
/// The application keeps them beside the save; tests and the harness have none.
/// </summary>
public interface ISaveBackups
{
    /// <summary>When the newest backup was taken (the machine's local time); null while there is none.</summary>
    DateTime? LastBackupTime { get; }

    /// <summary>How the last restore of this launch went; null before the first.</summary>
    BackupRestore? LastRestore { get; }

    /// <summary>
    /// Puts the newest good backup in the place of the save, after backing up the save as it is. The store's values
    /// change at once, so call it only between two scenes (<c>IGameApplication.RequestReload(betweenScenes)</c>).
    /// </summary>
    BackupRestore RestoreLast();
}
