using DrivingRange.Platform.Save;

namespace DrivingRange.App;

/// <summary>What the player is told while the progress does not reach the save; null while it does.</summary>
public static class SaveNotice
{
    public static string? For(SaveCondition condition, string problem) => condition switch
    {
        SaveCondition.Retrying when problem == "the disk is full" =>
            "Progress cannot be saved: the disk is full. Free some space; the game keeps trying.",
        SaveCondition.Retrying => $"Progress cannot be saved right now ({problem}); the game keeps trying.",
        SaveCondition.ReadOnly => $"Progress is not saved: {problem}.",
        _ => null,
    };
}
