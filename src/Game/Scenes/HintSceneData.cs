namespace DrivingRange.Game.Scenes;

/// <summary>
/// The tooltip of a button of the heads-up display: the object it belongs to, its title and lines, and the command
/// whose key the title names ("Statistics (S)").
/// </summary>
public sealed record HudHint(string Button, string Title, string[] Lines, string? Command = null);

/// <summary>What the tooltips say of the heads-up display's buttons, and of the golfer places.</summary>
public static class HintSceneData
{
    public static readonly HudHint[] Hud =
    [
        new("SettingsButton", "Settings", ["Sound, display and the tap tick;", "links, and the last backup"]),
        new("StatisticsButton", "Statistics", ["What you earned and played,", "and a chart of the last hour"], "statistics"),
        new("ClubButton", "Club house", ["Fairway size, targets and", "the gardener"]),
        new("WorldsButton", "Worlds", ["Open new courses, each with", "its own coins and upgrades"]),
        new("CityButton", "City", ["Taxis, fares and landmarks", "beside the range"], "city"),
        new("RangeButton", "Range", ["Back to the driving range"], "city"),
        new("BoostersButton", "Boosters", ["Multiply everything you earn;", "bought with dollars"], "boosters"),
        new("PauseButton", "Pause", ["The range and the city wait;", "timers on the clock go on"], "pause"),
        new("LevelUpButton", "Level up!", ["Collect the reward of the level"]),
        new("DoubleEarningsOffer", "Double earnings", ["A video doubles every ball's", "pay for five minutes"]),
        new("DoubleEarningsRunning", "Double earnings", ["Every ball pays twice as much", "until the time runs out"]),
    ];

    /// <summary>What a golfer place is for, under its number.</summary>
    public const string PlaceDoes = "Another golfer buys buckets here";

    /// <summary>How many lines a tooltip holds under its title.</summary>
    public const int MaxLines = 4;
}
