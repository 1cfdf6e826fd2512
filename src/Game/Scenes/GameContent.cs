using DrivingRange.Game.Incentives;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The catalogs the game grows by, which the scene is built from: the worlds and the timed bonuses. A catalog that
/// lacks something a scene needs fails here, when the scene is built, with what is missing.
/// </summary>
public sealed record GameContent(IReadOnlyList<WorldDefinition> Worlds, IReadOnlyList<TimedBonus> TimedBonuses)
{
    /// <summary>The game as it ships.</summary>
    public static GameContent Standard { get; } = new(WorldSceneData.Worlds, TimedBonusSceneData.Bonuses);

    /// <summary>Throws with the first thing a scene could not be built without.</summary>
    public void Check()
    {
        if (Worlds.Count == 0) throw new InvalidOperationException("the game has no world");
        for (int w = 0; w < Worlds.Count; w++)
        {
            var world = Worlds[w];
            string Where() => $"world {w} ({world.Name})";
            if (world.PlaceLevels.Length != RangeLayout.Places)
                throw new InvalidOperationException($"{Where()} gives {world.PlaceLevels.Length} place levels for {RangeLayout.Places} golfer places");
            if (world.Holes.Length == 0) throw new InvalidOperationException($"{Where()} has no hole");
            if (world.Targets.Length < ClubTargets.MaxLevel)
                throw new InvalidOperationException($"{Where()} has {world.Targets.Length} targets for {ClubTargets.MaxLevel} levels of the targets upgrade");
            if (world.GolferLooks.Length == 0) throw new InvalidOperationException($"{Where()} has no golfer look");
        }
        if (TimedBonuses.Count == 0) throw new InvalidOperationException("the game has no timed bonus");
        foreach (var bonus in TimedBonuses)
            if (bonus.Seconds <= 0) throw new InvalidOperationException($"the timed bonus {bonus.Name} runs {bonus.Seconds} seconds");
        Distinct("name", b => b.Name);
        Distinct("switch key", b => b.SwitchKey);
        Distinct("video", b => b.Video);
        Distinct("flag", b => b.Flag);
    }

    /// <summary>Two timed bonuses never share what tells them apart (a bonus without a flag shares none).</summary>
    private void Distinct<T>(string what, Func<TimedBonus, T?> of)
    {
        var seen = new HashSet<T>();
        foreach (var bonus in TimedBonuses)
            if (of(bonus) is { } value && !seen.Add(value))
                throw new InvalidOperationException($"two timed bonuses have the {what} {value}");
    }
}
