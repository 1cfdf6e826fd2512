using System.Numerics;

namespace DrivingRange.Game.Scenes;

/// <summary>The player's statistics: how much earnings history is kept, and how the popup and its chart are laid out.</summary>
public static class StatisticsSceneData
{
    /// <summary>The last hour: sixty finished minutes of play and the running one.</summary>
    public const int HourPeriods = 61;
    public const float HourPeriodSeconds = 60f;
    /// <summary>The last day, coarser: ninety-six finished quarter hours of play and the running one.</summary>
    public const int DayPeriods = 97;
    public const float DayPeriodSeconds = 900f;

    public static readonly Vector2 CardSize = new(680, 650);
    /// <summary>The width of one figure's tile (four to a row) and the room between tiles.</summary>
    public const float TileWidth = 152f, TileHeight = 58f, Gap = 8f;
    /// <summary>The chart: the room left of it for the scale's amounts, its top (in the content) and height.</summary>
    public const float ScaleWidth = 84f, ChartTop = 252f, ChartHeight = 262f;
    /// <summary>The scale shows 0, its middle and its top.</summary>
    public const int ScaleLabels = 3;
    public const float LineWidth = 3f;

    /// <summary>What the time labels under the chart say, from the left, over the last hour and the last day.</summary>
    public static readonly string[] HourTimes = ["1 h ago", "30 min ago", "now"];
    public static readonly string[] DayTimes = ["24 h ago", "12 h ago", "now"];

    public const string EmptyNote = "Your range's earnings show here after a minute of play.";
}
