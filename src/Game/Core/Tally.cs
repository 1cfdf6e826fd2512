namespace DrivingRange.Game.Core;

/// <summary>The events the statistics count, one whole-number counter each (keys in <see cref="StatisticsKeys"/>).</summary>
public enum Tally
{
    BallsStruck,
    HolesHit,
    TargetsHit,
    GolfersServed,
    LevelUps,
    /// <summary>Upgrade levels bought, of every track and world.</summary>
    UpgradesBought,
    /// <summary>Timed bonuses started (golden balls, rain, tiger, crazy cart).</summary>
    TimedBonuses,
    DronesCaught,
    /// <summary>City fares paid at a drop point.</summary>
    FaresPaid,
    FeverNights,
}
