using DrivingRange.Engine;

namespace DrivingRange.Game.Bonuses;

/// <summary>
/// Keeps bonuses on for a test run (the command line's --bonus): a forced timed bonus starts again as soon as it
/// ends (so a rain falls, fades and falls again).
/// </summary>
public sealed class ForcedBonuses : Component
{
    /// <summary>The names a run may force: one of the timed bonuses.</summary>
    public static IReadOnlyList<string> Kinds => TimedBonusKinds.Names;

    /// <summary>The timed bonus kept on, or -1.</summary>
    public int TimedKind = -1;

    /// <summary>What is wrong with a list of names to force, or null when it can be forced.</summary>
    public static string? Problem(IReadOnlyList<string> names)
    {
        int timed = 0;
        foreach (var name in names)
        {
            if (!Kinds.Contains(name.Trim().ToLowerInvariant())) return $"'{name}' is no bonus; one of {string.Join(", ", Kinds)}";
            if (TimedBonusKinds.Parse(name) >= 0) timed++;
        }
        return timed > 1 ? "only one timed bonus runs at a time: give one of " + string.Join(", ", TimedBonusKinds.Names) : null;
    }

    /// <summary>The component that keeps these bonuses on; null when none is asked for.</summary>
    public static ForcedBonuses? For(IReadOnlyList<string> names)
    {
        if (names.Count == 0 || Problem(names) is not null) return null;
        var forced = new ForcedBonuses();
        foreach (var name in names)
        {
            int kind = TimedBonusKinds.Parse(name);
            if (kind >= 0) forced.TimedKind = kind;
        }
        return forced;
    }

    protected override void Update()
    {
        if (TimedKind >= 0 && Bonuses.Instance is { active: false } bonuses) bonuses.startBonusOf(TimedKind);
    }
}
