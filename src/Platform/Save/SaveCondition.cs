namespace DrivingRange.Platform.Save;

/// <summary>Whether the progress of this run reaches the save file.</summary>
public enum SaveCondition
{
    /// <summary>Every flush writes the file.</summary>
    Saving,

    /// <summary>
    /// The file cannot be written right now (a full disk, an I/O error): the game plays on from memory and every
    /// flush tries again, so nothing is lost once space is freed.
    /// </summary>
    Retrying,

    /// <summary>The save or its folder is read-only: the game plays from what it read, and nothing of this run is saved.</summary>
    ReadOnly,
}
