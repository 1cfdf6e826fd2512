namespace DrivingRange.Game.Host;

/// <summary>
/// One row of a balancing run's progression: the simulated time, the balance of the world being played, the level,
/// the world, the level of each upgrade track in that world (in the order of <see cref="AutoplayRecord.TrackNames"/>),
/// the golfer places owned there, and the coins the range earned per minute since the row before.
/// </summary>
public sealed record AutoplaySample(double Seconds, float Coins, int Level, int World, int[] TrackLevels, int Places, double IncomePerMinute);
