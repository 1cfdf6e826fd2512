namespace DrivingRange.Game.Scenes;

/// <summary>The player's statistics: how much earnings history is kept.</summary>
public static class StatisticsSceneData
{
    /// <summary>The last hour: sixty finished minutes of play and the running one.</summary>
    public const int HourPeriods = 61;
    public const float HourPeriodSeconds = 60f;
    /// <summary>The last day, coarser: ninety-six finished quarter hours of play and the running one.</summary>
    public const int DayPeriods = 97;
    public const float DayPeriodSeconds = 900f;
}
