using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// One timed bonus of the catalog: its short name (the command line's and the run summary's), the flag the range
/// reads while it runs (none for a bonus that changes the range only through its start and end), the remote switch
/// that lets it be offered, the word of its analytics events, the video that starts it, what the offer and the chip
/// show (title, caption, the chip's tooltip, picture), how long it runs, and what its start and its end do to the range.
/// </summary>
public sealed record TimedBonus(
    string Name, TimedBonusFlag? Flag, string SwitchKey, string EventWord, VideoReward Video,
    string Title, string Caption, string Hint, int Seconds, TimedBonusPicture Picture,
    Action<Bonuses>? Started = null, Action<Bonuses>? Ended = null)
{
    /// <summary>The event sent when the bonus is offered ("Bonus_TIGER_Displayed").</summary>
    public string DisplayedEvent { get; } = "Bonus_" + EventWord + "_Displayed";
}

/// <summary>Builds a bonus's picture of <c>size</c> across at <c>center</c> under a parent, and gives back its root.</summary>
public delegate Transform TimedBonusPicture(Scene scene, Transform parent, Vector2 center, float size);

/// <summary>
/// What the range reads of the running timed bonus: golden balls, the rain, the tiger golfers, the crazy cart. A
/// bonus carries one of these flags, or none.
/// </summary>
public sealed class TimedBonusFlag(string name)
{
    public string Name => name;
    public override string ToString() => name;

    public static readonly TimedBonusFlag GoldenBall = new("goldenBallBonus");
    public static readonly TimedBonusFlag Rain = new("rainBonus");
    public static readonly TimedBonusFlag Tiger = new("tigerBonus");
    public static readonly TimedBonusFlag CrazyCar = new("crazyCarBonus");
}
