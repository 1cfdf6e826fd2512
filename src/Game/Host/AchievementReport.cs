using DrivingRange.Game.Achievements;

namespace DrivingRange.Game.Host;

/// <summary>The achievements as a run ends: the ids of those unlocked (in the catalog's order) and how many there are in all.</summary>
public sealed record AchievementReport(string[] Unlocked, int Total)
{
    public static AchievementReport? Of(AchievementTracker? tracker) => tracker is null ? null : new AchievementReport(tracker.UnlockedIds().ToArray(), tracker.Count);
}
