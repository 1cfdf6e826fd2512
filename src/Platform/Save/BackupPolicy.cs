namespace DrivingRange.Platform.Save;

/// <summary>How the save is backed up: the numbers to tune, in one place.</summary>
public static class BackupPolicy
{
    /// <summary>Backups kept in the backups folder; the oldest goes when a new one is taken.</summary>
    public const int Generations = 5;

    /// <summary>Seconds of play between two backups while the game runs (it is also backed up at each start).</summary>
    public const double IntervalSeconds = 3600;
}
