using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The catalogs the game grows by, which the scene is built from: the worlds. A catalog that lacks something a
/// scene needs fails here, when the scene is built, with what is missing.
/// </summary>
public sealed record GameContent(IReadOnlyList<WorldDefinition> Worlds)
{
    /// <summary>The game as it ships.</summary>
    public static GameContent Standard { get; } = new(WorldSceneData.Worlds);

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
    }
}
