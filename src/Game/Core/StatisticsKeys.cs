namespace DrivingRange.Game.Core;

/// <summary>The saved keys of the player's statistics, each named for the figure it keeps.</summary>
public static class StatisticsKeys
{
    /// <summary>Every coin the world's wallet has received (range, rewards, time away), as a float.</summary>
    private static readonly PerWorldKeys coinsEarned = new("statsCoinsEarned");

    public static string CoinsEarned(int world) => coinsEarned[world];

    /// <summary>The most the range has earned in one minute of play (float).</summary>
    public const string BestCoinsPerMinute = "statsBestCoinsPerMinute";
    public const string BallsStruck = "statsBallsStruck";
    public const string HolesHit = "statsHolesHit";
    public const string TargetsHit = "statsTargetsHit";
    public const string GolfersServed = "statsGolfersServed";
    public const string LevelUps = "statsLevelUps";
    public const string UpgradesBought = "statsUpgradesBought";
    public const string TimedBonuses = "statsTimedBonuses";
    public const string DronesCaught = "statsDronesCaught";
    public const string FaresPaid = "statsFaresPaid";
    public const string FeverNights = "statsFeverNights";
    /// <summary>Every dollar received (achievements, level-ups, gifts, rewards) and every dollar spent, as whole numbers.</summary>
    public const string DollarsEarned = "statsDollarsEarned", DollarsSpent = "statsDollarsSpent";
    /// <summary>Whole seconds of play (the game running in front, popups included; the time away is not play).</summary>
    public const string SecondsPlayed = "statsSecondsPlayed";
    /// <summary>The range's earnings in each of the last minutes of play, as one text (see <see cref="EarningsHistory"/>).</summary>
    public const string LastHour = "statsLastHour";
    /// <summary>The same for the last quarter hours.</summary>
    public const string LastDay = "statsLastDay";

    private static readonly string[] tallies = [BallsStruck, HolesHit, TargetsHit, GolfersServed, LevelUps, UpgradesBought, TimedBonuses, DronesCaught, FaresPaid, FeverNights];

    /// <summary>The key of a counted event, in the order of <see cref="Tally"/>.</summary>
    public static string Of(Tally tally) => tallies[(int)tally];
}
