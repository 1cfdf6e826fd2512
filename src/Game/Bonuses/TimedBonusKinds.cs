using DrivingRange.Game.Services;

namespace DrivingRange.Game.Bonuses;

/// <summary>
/// The four timed bonuses, by index: golden balls, the ball rain, the tiger golfers and the crazy cart. The index
/// selects a type's pictures, its duration, its flag, its remote switch, its analytics word and its video.
/// </summary>
public static class TimedBonusKinds
{
    public const int Golden = 0, Rain = 1, Tiger = 2, CrazyCar = 3;
    public const int Count = 4;

    /// <summary>The remote switches: 1 lets the type be offered.</summary>
    public static readonly string[] EnableKeys = ["Bonus_timed_golden", "Bonus_timed_rain", "Bonus_timed_tiger", "Bonus_timed_car"];

    /// <summary>The word of each type in its analytics event.</summary>
    public static readonly string[] EventWords = ["GOLDENBALL", "RAIN", "TIGER", "CRAZYCAR"];

    /// <summary>The event sent when a type is offered ("Bonus_TIGER_Displayed").</summary>
    public static readonly string[] DisplayedEvents = Array.ConvertAll(EventWords, w => "Bonus_" + w + "_Displayed");

    /// <summary>Short names, for the command line and the run summary.</summary>
    public static readonly string[] Names = ["golden", "rain", "tiger", "crazycar"];

    /// <summary>The rewarded video that starts each type.</summary>
    public static readonly VideoReward[] Videos = [VideoReward.GoldenBall, VideoReward.Rain, VideoReward.Tiger, VideoReward.CrazyCar];

    /// <summary>The index of a short name, or -1.</summary>
    public static int Parse(string name) => Array.IndexOf(Names, name.Trim().ToLowerInvariant());
}
