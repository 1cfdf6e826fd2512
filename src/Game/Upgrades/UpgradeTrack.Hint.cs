using System.Globalization;

namespace DrivingRange.Game.Upgrades;

/// <summary>The tooltip of a track's card: what it does, what it gives now and what the amount chosen would give.</summary>
public abstract partial class UpgradeTrack
{
    /// <summary>Why no more levels are sold (the track is at its highest level, or waits for another).</summary>
    public virtual string NoMoreLevels => "The highest level is reached";

    /// <summary>The tooltip's lines, the name first.</summary>
    public string HintText(string name, string does)
    {
        string now = "Now: " + EffectAt(currentLevel);
        if (!CanBuyMore || LevelsLeft == 0) return string.Join('\n', name, does, now, NoMoreLevels);
        int levels = CurrentPlan().Levels;
        string next = levels == 1 ? "Next level: " : "Next " + levels.ToString(CultureInfo.InvariantCulture) + " levels: ";
        return string.Join('\n', name, does, now, next + EffectAt(currentLevel + levels));
    }
}
