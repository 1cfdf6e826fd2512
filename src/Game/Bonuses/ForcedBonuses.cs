using DrivingRange.Engine;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// Keeps bonuses on for a test run (the command line's --bonus): a forced timed bonus starts again as soon as it
/// ends (so a rain falls, fades and falls again).
/// </summary>
public sealed class ForcedBonuses : Component
{
    /// <summary>The timed bonus kept on (its short name), or null.</summary>
    public string? TimedKind;
    /// <summary>Seconds of play between its end and its next start.</summary>
    public float Pause;

    /// <summary>What is wrong with a list of names to force, or null when it can be forced; the names are the catalog's.</summary>
    public static string? Problem(IReadOnlyList<string> names, IReadOnlyList<TimedBonus> kinds)
    {
        var known = kinds.Select(k => k.Name).ToArray();
        int timed = 0;
        foreach (var name in names)
        {
            if (!known.Contains(Normal(name))) return $"'{name}' is no bonus; one of {string.Join(", ", known)}";
            timed++;
        }
        return timed > 1 ? "only one timed bonus runs at a time: give one of " + string.Join(", ", known) : null;
    }

    /// <summary>The component that keeps these bonuses on; null when none is asked for.</summary>
    public static ForcedBonuses? For(IReadOnlyList<string> names, IReadOnlyList<TimedBonus> kinds, float pause = 0f)
    {
        if (names.Count == 0 || Problem(names, kinds) is not null) return null;
        return new ForcedBonuses { TimedKind = Normal(names[0]), Pause = pause };
    }

    private static string Normal(string name) => name.Trim().ToLowerInvariant();

    private int kind = -1;
    private float sinceEnd = float.PositiveInfinity;

    protected override void Update()
    {
        if (TimedKind is null || Bonuses.Instance is not { } bonuses) return;
        if (bonuses.active) { sinceEnd = 0f; return; }
        sinceEnd += Time.DeltaTime;
        if (sinceEnd < Pause) return;
        if (kind < 0) kind = bonuses.KindNamed(TimedKind);
        bonuses.startBonusOf(kind);
    }
}
