namespace DrivingRange.Game.Core;

/// <summary>The events the statistics count, one whole-number counter each (keys in <see cref="StatisticsKeys"/>).</summary>
public enum Tally
{
    BallsStruck,
    HolesHit,
    TargetsHit,
    GolfersServed,
    LevelUps,
}
