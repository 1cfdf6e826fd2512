/*
 * Takes a snapshot of the scene's bonus components and renders it as text or as key-value pairs.
 * Collect reads the scene once, and ToText and ToJson then work only from the copied values, so
 * both describe the same moment however far the game has run since.
 */
using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Range;

namespace DrivingRange.Game.Host;

/// <summary>
/// The state of the bonuses at the end of a run: the timed bonus running (with its seconds left) and how many were
/// offered and started, the rain balls dropped, collected and still out, the doubled earnings' time left, and the
/// drones sent, tapped and paid.
/// </summary>
public sealed record BonusReport
{
    /// <summary>
    /// Doubles as the marker ToText compares with, so this default, the fallback in Collect and
    /// that comparison must stay the same word.
    /// </summary>
    public string Running { get; init; } = "none";
    public float SecondsLeft { get; init; }
    public int OffersShown { get; init; }
    public int BonusesStarted { get; init; }
    public long RainDropped { get; init; }
    public long RainCollected { get; init; }
    public int RainOut { get; init; }
    public long DoubledSecondsLeft { get; init; }
    public int DronesSent { get; init; }
    public int DronesTapped { get; init; }
    public int DroneRewardsCollected { get; init; }

    /// <summary>
    /// Starts from the defaults and replaces one group of values for each component found, so a
    /// scene lacking a component still gives a full report, with zeros for its part.
    /// </summary>
    public static BonusReport Collect(Scene scene)
    {
        var report = new BonusReport();
        // The time counts only while the bonus is active, and a timer that has run below zero, say
        // to -0.02, is reported as 0.
        if (scene.FindComponent<Bonuses>() is { } b)
            report = report with
            {
                Running = b.Running?.Name ?? "none",
                SecondsLeft = b.active ? Math.Max(0f, b.currentTime) : 0f,
                OffersShown = b.OffersShown,
                BonusesStarted = b.BonusesStarted,
            };
        if (scene.FindComponent<BonusRain>() is { } rain)
            report = report with { RainDropped = rain.Dropped, RainCollected = rain.Collected, RainOut = rain.OutCount };
        if (scene.FindComponent<DoubleEarnings>() is { } doubled)
            report = report with { DoubledSecondsLeft = doubled.SecondsRemaining };
        if (scene.FindComponent<BonusDrone>() is { } drone)
            report = report with { DronesSent = drone.DronesSent, DronesTapped = drone.DronesTapped, DroneRewardsCollected = drone.RewardsCollected };
        return report;
    }

    public string ToText()
    {
        var inv = CultureInfo.InvariantCulture;
        string running = Running == "none" ? "none running" : string.Create(inv, $"{Running} running, {SecondsLeft:F1} s left");
        // Whole-number division gives minutes and the remainder two-digit seconds: 125 becomes
        // 2:05, and 3725 becomes 62:05, as hours are not split off.
        string doubled = DoubledSecondsLeft > 0 ? string.Create(inv, $"{DoubledSecondsLeft / 60}:{DoubledSecondsLeft % 60:00} left") : "off";
        return string.Create(inv,
            $"timed bonuses: {running}; {OffersShown} offered, {BonusesStarted} started; rain balls {RainDropped} dropped, {RainCollected} collected, {RainOut} out\n") +
            string.Create(inv, $"double earnings: {doubled}; drones: {DronesSent} sent, {DronesTapped} tapped, {DroneRewardsCollected} rewards collected");
    }

    /// <summary>
    /// Values keep their own number types, unrounded, and the keys are literals, so renaming a
    /// property leaves them unchanged.
    /// </summary>
    public Dictionary<string, object> ToJson() => new()
    {
        ["running"] = Running,
        ["secondsLeft"] = SecondsLeft,
        ["offersShown"] = OffersShown,
        ["bonusesStarted"] = BonusesStarted,
        ["rainDropped"] = RainDropped,
        ["rainCollected"] = RainCollected,
        ["rainOut"] = RainOut,
        ["doubledSecondsLeft"] = DoubledSecondsLeft,
        ["dronesSent"] = DronesSent,
        ["dronesTapped"] = DronesTapped,
        ["droneRewardsCollected"] = DroneRewardsCollected,
    };
}
