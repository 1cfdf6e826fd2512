using DrivingRange.Game.Core;

namespace DrivingRange.Game.Achievements;

/// <summary>What an achievement watches: a kind of figure and, for a kind with several, which one (a tally, a track's row, a world...).</summary>
public readonly record struct AchievementGoal(AchievementWatch Watch, int Of = 0);

/// <summary>
/// One achievement: its id (as the save, the analytics and the run summary know it), the name and the line a player
/// reads, the figure it watches, the figure's value that unlocks it, and the dollars unlocking it pays, once.
/// </summary>
public sealed record Achievement(string Id, string Name, string Text, AchievementGoal Goal, double Target, int Dollars);
