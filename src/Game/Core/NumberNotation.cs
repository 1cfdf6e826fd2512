using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>
/// How the money texts write large amounts: with the unit letters (1.5M, 2.3B) or in scientific notation (1.50e6),
/// wherever a letter would stand. One per scene, a scene service; the player chooses it in the settings.
/// </summary>
public sealed class NumberNotation
{
    public const string Key = "numberNotation";

    public bool Scientific { get; private set; }

    /// <summary>Told after the notation changed, so that the texts already written are written again.</summary>
    public event Action? Changed;

    public void Set(bool scientific)
    {
        if (scientific == Scientific) return;
        Scientific = scientific;
        Changed?.Invoke();
    }

    /// <summary>Whether the scene being run writes amounts in scientific notation.</summary>
    public static bool InScene => Scene.Current?.GetService<NumberNotation>() is { Scientific: true };
}
