/*
 * Takes a snapshot of a running game and writes it out as readable text or as one JSON object.
 * Collect reads the saved values from the store, the ad and remote figures from the services'
 * report, and the rest from components of the runner's current scene, where a missing component
 * leaves a default or null. ToText and ToJson then work from the collected record alone, so they
 * can be called in either order and don't touch the game again. A figure added here has to be put
 * into both outputs by hand, as neither is generated from the properties.
 */
using System.Globalization;
using System.Text;

using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Host;

/// <summary>A short account of a run: time, coins of each world, level and what is on the range.</summary>
public sealed record GameSummary
{
    public double SimulatedSeconds { get; init; }
    /// <summary>
    /// Real time as given by the caller of Collect; 0 means not measured, and then no speed is
    /// worked out from it.
    /// </summary>
    public double WallSeconds { get; init; }
    /// <summary>The balance of every world.</summary>
    public float[] Coins { get; init; } = [];
    public int Level { get; init; }
    public int CurrentWorld { get; init; }
    /// <summary>The share of the current level's requirement gathered (0 to 1).</summary>
    public float ExperienceFraction { get; init; }
    /// <summary>
    /// Filled in place after the record is made. A copy made by a with expression shares this same
    /// dictionary, so an entry added through one copy shows in the other.
    /// </summary>
    public SortedDictionary<string, long> Counts { get; init; } = new();
    /// <summary>The scene the run ended in ("Game", or "Boot" while the consent screen still waits).</summary>
    public string Scene { get; init; } = "";
    public int VideosStarted { get; init; }
    public int VideosCompleted { get; init; }
    public int RewardsPaid { get; init; }
    public int InterstitialsShown { get; init; }
    /// <summary>Where the remote values came from: "built-in", "fetched", or why not.</summary>
    public string RemoteConfigSource { get; init; } = "built-in";
    public string AbGroup { get; init; } = "none";
    /// <summary>
    /// Can be below zero: the saved key is accepted over the whole int range.
    /// </summary>
    public int Dollars { get; init; }
    /// <summary>The boosters' combined multiplier (1 when none runs), the slots running with their seconds left, and the items owned per kind.</summary>
    public float BoosterMultiplier { get; init; } = 1f;
    /// <summary>
    /// Slot number to seconds left. An idle slot has no entry, so an empty dictionary means that
    /// nothing runs.
    /// </summary>
    public SortedDictionary<int, long> BoostersRunning { get; init; } = new();
    /// <summary>
    /// Indexed by booster kind, not by slot as BoostersRunning is.
    /// </summary>
    public int[] BoostersOwned { get; init; } = new int[BoosterKinds.Count];
    /// <summary>The last reward of the time away in this run (offered or collected), or null when there was none.</summary>
    public OfflineOffer? LastOffline { get; init; }
    /// <summary>The timed bonuses, the rain, the doubled earnings and the drone.</summary>
    public BonusReport Bonuses { get; init; } = new();
    /// <summary>What a balancing run noted, or null for a run without a policy.</summary>
    public AutoplayRecord? Autoplay { get; init; }
    /// <summary>The player's statistics (null in a scene without them).</summary>
    public StatisticsReport? Statistics { get; init; }
    /// <summary>The achievements unlocked (null in a scene without them).</summary>
    public AchievementReport? Achievements { get; init; }

    /// <summary>
    /// The runner must have been started, since its Scene is null until Start loads one. Autoplay
    /// is not filled in here and stays null; a caller holding a record of the run adds it by a with
    /// expression.
    /// </summary>
    public static GameSummary Collect(GameRunner runner, double wallSeconds = 0)
    {
        var store = runner.Services.Store;
        var report = runner.Services.Report;
        // One entry for each world of the content the runner was built with, so a run on a custom
        // catalog gets its own length. A world without a saved balance reads as 0.
        var coins = new float[runner.Content.Worlds.Count];
        for (int w = 0; w < coins.Length; w++) coins[w] = store.getFloat(SaveKeys.Coins(w), 0f);
        var summary = new GameSummary
        {
            SimulatedSeconds = runner.SimulatedSeconds,
            WallSeconds = wallSeconds,
            Coins = coins,
            Level = store.getInt(SaveKeys.Level, 0),
            CurrentWorld = store.getInt(SaveKeys.CurrentWorld, 0),
            ExperienceFraction = runner.Scene.FindComponent<Level>()?.Fraction ?? 0f,
            Scene = runner.Scene.Name,
            VideosStarted = report.VideosStarted,
            VideosCompleted = report.VideosCompleted,
            RewardsPaid = report.RewardsPaid,
            InterstitialsShown = report.InterstitialsShown,
            RemoteConfigSource = report.RemoteConfigSource,
            AbGroup = report.AbGroup,
            Dollars = store.getInt(Core.Dollars.Key, 0),
        };
        // In a scene without boosters the defaults stand: multiplier 1, nothing running, none
        // owned.
        var boosters = runner.Scene.FindComponent<Boosters>();
        if (boosters is not null)
        {
            // The owned counts are cloned because the component's array belongs to the live game;
            // without the copy, later play would change a summary already taken.
            summary = summary with { BoosterMultiplier = boosters.currentBoosterMultiplier, BoostersOwned = (int[])boosters.boostersLeft.Clone() };
            // Minutes and seconds are joined into one figure: 2 minutes and 5 seconds become 125.
            // The 60L makes the sum a long, as the dictionary holds.
            for (int s = 0; s < boosters.boosterActive.Length; s++)
                if (boosters.boosterActive[s] == 1) summary.BoostersRunning[s] = boosters.minutesLeft[s] * 60L + boosters.secondsLeft[s];
        }
        if (runner.Scene.FindComponent<OfflineEarnings>()?.LastOffer is { } offer) summary = summary with { LastOffline = offer };
        summary = summary with { Bonuses = BonusReport.Collect(runner.Scene) };
        summary = summary with
        {
            Statistics = StatisticsReport.Of(runner.Scene.FindComponent<Statistics>()),
            Achievements = AchievementReport.Of(runner.Scene.FindComponent<Achievements.AchievementTracker>()),
        };
        // Both collectors write into the one Counts dictionary, so their names share a single key
        // space and come out sorted together.
        RangeCounts.Collect(runner.Scene, summary.Counts);
        CityCounts.Collect(runner.Scene, summary.Counts);
        return summary;
    }

    public string ToText()
    {
        var sb = new StringBuilder();
        // Numbers formatted here use the invariant culture, so the text has the same decimal point
        // on every machine.
        var inv = CultureInfo.InvariantCulture;
        sb.Append(inv, $"simulated {SimulatedSeconds:F1} s in {WallSeconds:F3} s wall");
        // Left out without a measured wall time, which would mean dividing by zero. With one, 600
        // simulated seconds in 2 real ones print as 300x.
        if (WallSeconds > 0) sb.Append(inv, $" ({SimulatedSeconds / WallSeconds:F0}x real time)");
        sb.AppendLine();
        // The percentage is the share already gathered, not the share still missing: a fraction of
        // 0.25 prints as 25%.
        sb.Append(inv, $"world {CurrentWorld}, level {Level} ({ExperienceFraction * 100:F0}% to the next)").AppendLine();
        // Each balance appears twice: as the game displays it, then in round-trip form, which
        // keeps the exact float for comparing runs.
        for (int w = 0; w < Coins.Length; w++)
            sb.Append(inv, $"coins world {w}: {CoinManager.displayCoins(Coins[w])} ({Coins[w]:R})").AppendLine();
        foreach (var (k, v) in Counts) sb.Append(inv, $"{k}: {v}").AppendLine();
        sb.Append(inv, $"ads: {VideosStarted} videos started, {VideosCompleted} completed, {RewardsPaid} rewards paid, {InterstitialsShown} interstitials shown").AppendLine();
        // The group's name comes from the remote document: printed escaped, as in the log.
        sb.Append(inv, $"remote configuration: {RemoteConfigSource}, A/B group {PrintableText.Escape(AbGroup)}").AppendLine();
        sb.Append(inv, $"dollars: {Dollars}").AppendLine();
        sb.Append(inv, $"boosters: x{BoosterMultiplier:R}");
        if (BoostersRunning.Count == 0) sb.Append(", none running");
        // Splits the seconds again, with the remainder padded to two digits: 125 prints as 2:05.
        foreach (var (slot, seconds) in BoostersRunning) sb.Append(inv, $", slot {slot} running {seconds / 60}:{seconds % 60:00} more");
        sb.Append(inv, $"; owned {string.Join(" ", BoostersOwned)}").AppendLine();
        // Tripled is looked at only once the offer is collected; until then the reward is reported
        // as waiting, whatever that flag holds.
        if (LastOffline is { } o)
            sb.Append(inv, $"offline earnings: {o.Minutes} minutes away, {CoinManager.displayCoins(o.Reward)} ({o.Reward:R}) coins, {(o.Collected ? (o.Tripled ? "collected three times over" : "collected") : "waiting in the popup")}").AppendLine();
        else sb.Append("offline earnings: none in this run").AppendLine();
        sb.Append(Bonuses.ToText()).AppendLine();
        if (Autoplay is { } a)
        {
            sb.Append(inv, $"autoplay {a.Policy}: {a.Samples.Count} rows");
            foreach (var (level, seconds) in a.LevelReached) sb.Append(inv, $", level {level} at {seconds:F0} s");
            // World 0 is open from the beginning, so reaching it is not printed; ToJson does write
            // its entry if there is one.
            foreach (var (world, seconds) in a.WorldReached)
                if (world > 0) sb.Append(inv, $", world {world} at {seconds:F0} s");
            // The inner text needs its own string.Create with the culture, because the outer
            // call's provider does not reach inside a nested interpolated string.
            sb.Append(inv, $"; {a.BoostersBought} boosters bought, {a.BoosterMinutes} minutes{(a.FirstBooster is { } b ? string.Create(inv, $" (the first at {b:F0} s)") : "")}");
            sb.Append(inv, $", {a.TimeSwapsBought} time swaps{(a.FirstTimeSwap is { } t ? string.Create(inv, $" (the first at {t:F0} s)") : "")}");
            sb.AppendLine();
        }
        if (Statistics is { } st)
        {
            // Looks the tally up directly, with no fallback, so the report must hold an entry for
            // each tally printed below.
            string Tallied(Tally t) => Ui.StatisticsTexts.Count(st.Counts[t]);
            // The casts to float only serve the display helper; ToJson writes the same figures
            // from the report's own values.
            sb.Append(inv, $"statistics: {Ui.StatisticsTexts.PlayTime(st.SecondsPlayed)} played, {Tallied(Tally.BallsStruck)} balls struck, ")
                .Append(inv, $"{Tallied(Tally.HolesHit)} holes and {Tallied(Tally.TargetsHit)} targets hit, {Tallied(Tally.GolfersServed)} golfers served, ")
                .Append(inv, $"{Tallied(Tally.LevelUps)} level-ups; coins a minute {CoinManager.displayPrice((float)st.PerMinuteNow)} now, ")
                .Append(inv, $"{CoinManager.displayPrice((float)st.BestPerMinute)} at best; earned {string.Join(" / ", st.CoinsEarned.Select(c => CoinManager.displayPrice((float)c)))}")
                .Append(inv, $"; dollars {st.DollarsEarned} earned, {st.DollarsSpent} spent")
                .AppendLine();
        }
        if (Achievements is { } ach)
            sb.Append(inv, $"achievements: {ach.Unlocked.Length} of {ach.Total} unlocked{(ach.Unlocked.Length > 0 ? " (" + string.Join(", ", ach.Unlocked) + ")" : "")}").AppendLine();
        // Any scene other than the game scene is reported as waiting for consent, so a further
        // scene would need its own wording here.
        if (Scene != GameSceneName) sb.Append(inv, $"still in the {Scene} scene (the consent screen waits for the player)").AppendLine();
        return sb.ToString();
    }

    /// <summary>
    /// One JSON object. A number that is not finite (a damaged balance, a not-a-number share) is written as null, so
    /// the summary is always valid JSON and never claims a value the game does not have.
    /// </summary>
    public string ToJson()
    {
        var counts = new Dictionary<string, long>(Counts);
        // The top-level keys are the same for every run: a section without data is written as
        // null, not dropped, and speedUp is 0 without a wall time. Number keys become invariant
        // strings, tally names become camel case (BallsStruck gives ballsStruck), and the seconds
        // played are floored, so 59.9 is written as 59.
        return System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["simulatedSeconds"] = FiniteOrNull(SimulatedSeconds),
            ["wallSeconds"] = FiniteOrNull(WallSeconds),
            ["speedUp"] = WallSeconds > 0 ? FiniteOrNull(SimulatedSeconds / WallSeconds) : 0,
            ["coins"] = Coins.Select(c => FiniteOrNull(c)).ToArray(),
            ["level"] = Level,
            ["currentWorld"] = CurrentWorld,
            ["experienceFraction"] = FiniteOrNull(ExperienceFraction),
            ["counts"] = counts,
            ["scene"] = Scene,
            ["ads"] = new Dictionary<string, int>
            {
                ["videosStarted"] = VideosStarted,
                ["videosCompleted"] = VideosCompleted,
                ["rewardsPaid"] = RewardsPaid,
                ["interstitialsShown"] = InterstitialsShown,
            },
            ["remoteConfig"] = new Dictionary<string, string> { ["source"] = RemoteConfigSource, ["abGroup"] = AbGroup },
            ["dollars"] = Dollars,
            ["bonuses"] = Bonuses.ToJson(),
            ["boosters"] = new Dictionary<string, object?>
            {
                ["multiplier"] = FiniteOrNull(BoosterMultiplier),
                ["running"] = BoostersRunning.ToDictionary(p => p.Key.ToString(CultureInfo.InvariantCulture), p => p.Value),
                ["owned"] = BoostersOwned,
            },
            ["offline"] = LastOffline is { } o
                ? new Dictionary<string, object?> { ["minutes"] = o.Minutes, ["reward"] = FiniteOrNull(o.Reward), ["collected"] = o.Collected, ["tripled"] = o.Tripled }
                : null,
            ["autoplay"] = Autoplay is { } a
                ? new Dictionary<string, object?>
                {
                    ["policy"] = a.Policy,
                    ["rows"] = a.Samples.Count,
                    ["levelReached"] = a.LevelReached.ToDictionary(p => p.Key.ToString(CultureInfo.InvariantCulture), p => Math.Round(p.Value, 2)),
                    ["worldReached"] = a.WorldReached.ToDictionary(p => p.Key.ToString(CultureInfo.InvariantCulture), p => Math.Round(p.Value, 2)),
                    ["boostersBought"] = a.BoostersBought,
                    ["boosterMinutes"] = a.BoosterMinutes,
                    ["timeSwapsBought"] = a.TimeSwapsBought,
                    ["firstBooster"] = a.FirstBooster is { } fb ? Math.Round(fb, 2) : null,
                    ["firstTimeSwap"] = a.FirstTimeSwap is { } ft ? Math.Round(ft, 2) : null,
                }
                : null,
            ["statistics"] = Statistics is { } st
                ? new Dictionary<string, object?>
                {
                    ["coinsEarned"] = st.CoinsEarned.Select(FiniteOrNull).ToArray(),
                    ["coinsPerMinuteNow"] = FiniteOrNull(st.PerMinuteNow),
                    ["bestCoinsPerMinute"] = FiniteOrNull(st.BestPerMinute),
                    ["secondsPlayed"] = FiniteOrNull(Math.Floor(st.SecondsPlayed)),
                    ["counts"] = st.Counts.ToDictionary(p => System.Text.Json.JsonNamingPolicy.CamelCase.ConvertName(p.Key.ToString()), p => p.Value),
                    ["dollarsEarned"] = st.DollarsEarned,
                    ["dollarsSpent"] = st.DollarsSpent,
                }
                : null,
            ["achievements"] = Achievements is { } ach
                ? new Dictionary<string, object> { ["unlocked"] = ach.Unlocked, ["count"] = ach.Unlocked.Length, ["total"] = ach.Total }
                : null,
        });
    }

    /// <summary>
    /// Taken from the scene builder, so the check in ToText follows if the scene's name changes.
    /// </summary>
    private const string GameSceneName = Scenes.GameSceneBuilder.SceneName;

    /// <summary>
    /// Needed because the serializer throws on NaN and infinity by default, which would lose the
    /// whole summary for one bad number. Floats are widened to double on the way in, so 0.1f is
    /// written as 0.10000000149011612.
    /// </summary>
    private static double? FiniteOrNull(double value) => double.IsFinite(value) ? value : null;
}
