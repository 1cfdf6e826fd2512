using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>
/// What an achievement can watch: a figure of the player's progress that only grows. Some name one of several
/// figures with a number: a counted event (<see cref="Count"/>, by <see cref="Tally"/>), an upgrade track (its row in
/// the scene's track list), a group of tracks, a landmark or a world.
/// </summary>
public enum AchievementWatch
{
    /// <summary>A counted event of the statistics (which one: the <see cref="Tally"/>).</summary>
    Count,
    Level,
    /// <summary>Golfer places open in a world (the most of any world).</summary>
    GolferPlaces,
    /// <summary>The level of one upgrade track (the highest of any world).</summary>
    TrackLevel,
    /// <summary>How many tracks of an upgrade group stand at their top level in one world (the most of any world).</summary>
    TracksAtTop,
    WorldsOpen,
    /// <summary>The taxi level of a city (the highest of any city).</summary>
    TaxiLevel,
    /// <summary>The steps built of one landmark (the most in any city).</summary>
    LandmarkSteps,
    SecondsPlayed,
    /// <summary>The coins one world's wallet has received in all.</summary>
    CoinsEarned,
}

/// <summary>Told when a figure that achievements watch has grown (the achievements answer).</summary>
public interface IAchievementWatcher
{
    /// <summary>The figure grew; <paramref name="of"/> names which one of its kind, or -1 for any.</summary>
    void Changed(AchievementWatch watch, int of = -1);
}

/// <summary>The places where a watched figure grows tell the achievements of the current scene through this.</summary>
public static class Achieve
{
    public static void Changed(AchievementWatch watch, int of = -1) => Scene.Current?.GetService<IAchievementWatcher>()?.Changed(watch, of);
}
