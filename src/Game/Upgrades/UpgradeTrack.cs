using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Upgrades;

/// <summary>
/// An upgrade track: a level saved per world under its key, and an effect value the range reads, computed
/// by stepping through the levels in single precision. At scene start the track loads the level of the
/// current world and computes its effect.
/// </summary>
public abstract class UpgradeTrack : Component
{
    /// <summary>Levels bought in the current world; 0 means none.</summary>
    public int currentLevel;

    /// <summary>The saved key without the world index ("fairwayBallValue").</summary>
    public abstract string trackKey { get; }

    protected override void Awake() => getSavedStatus();

    protected override void Start()
    {
        getSavedStatus();
        updateStatus();
    }

    /// <summary>Reads the level of the current world.</summary>
    public virtual void getSavedStatus()
    {
        currentLevel = Math.Max(0, Prefs.getInt(trackKey + Prefs.currentWorld, 0));
    }

    /// <summary>Recomputes the effect value from the level and pushes it to the range components that cache it.</summary>
    public abstract void updateStatus();

    /// <summary>Loads the new world's level and refreshes everything, after a world switch.</summary>
    public virtual void reloadScene()
    {
        getSavedStatus();
        updateStatus();
    }
}
