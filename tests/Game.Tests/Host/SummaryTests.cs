/*
 * Checks the run summary that GameHarness.Summary() returns, both as JSON, parsed again with
 * JsonDocument, and as plain text. Each test first brings a simulated game into a known state,
 * through a prefilled save, simulated time or direct calls, and takes the summary last, so that no
 * frame runs between the state and the report. Expected values are fixed numbers, or are read from
 * the harness's own save store or the scene data catalogues. The tests pin property names and text
 * wording, so renaming a field or rephrasing a line of the summary breaks them.
 */
using System.Text.Json;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Tests.Incentives;

namespace DrivingRange.Game.Tests.Host;

/// <summary>The summary of a run tells the dollars, the boosters and the last reward of the time away.</summary>
public class SummaryTests
{
    /// <summary>
    /// The save holds two boosters of index 5 and the game starts again 45 minutes after noon.
    /// Using one leaves owned[5] at 1 and shows a x5 multiplier running in slot 4, so the index of
    /// a booster and the slot it runs in are different numbers.
    /// </summary>
    [Fact]
    public void The_summary_holds_the_dollars_the_boosters_and_the_offline_reward()
    {
        var noon = new DateTime(2026, 6, 1, 12, 0, 0);
        var store = TimeAwayFixture.PlayedOnceAndQuit(noon, ("dollars", 77), ("boostersLeft5", 2));
        var h = TimeAwayFixture.Launch(store, noon.AddMinutes(45));
        h.Get<Boosters>().useBooster(5);
        h.Frames(1);

        var summary = h.Summary();
        using var json = JsonDocument.Parse(summary.ToJson());
        var root = json.RootElement;
        Assert.Equal(77, root.GetProperty("dollars").GetInt32());
        var boosters = root.GetProperty("boosters");
        Assert.Equal(5.0, boosters.GetProperty("multiplier").GetDouble());
        // The range leaves room for the frame that has run since the booster was used. The text
        // pattern below accepts minutes 4 or 5 for the same reason: 300 s reads 5:00, and a moment
        // later 4:59.
        Assert.InRange(boosters.GetProperty("running").GetProperty("4").GetInt64(), 290, 300);
        Assert.Equal(1, boosters.GetProperty("owned")[5].GetInt32());
        var offline = root.GetProperty("offline");
        Assert.Equal((45, 1800.0, false), (offline.GetProperty("minutes").GetInt32(), offline.GetProperty("reward").GetDouble(), offline.GetProperty("collected").GetBoolean()));

        string text = summary.ToText();
        Assert.Contains("dollars: 77", text);
        Assert.Matches("boosters: x5, slot 4 running [45]:[0-9]{2} more; owned 0 0 0 0 0 1", text);
        Assert.Contains("offline earnings: 45 minutes away, 1,795 (1800) coins, waiting in the popup", text);
    }

    /// <summary>
    /// JSON has no literal for NaN, so the multiplier has to become null for the text to parse at
    /// all. It is spoilt after the last frame, so that the summary meets exactly this value.
    /// </summary>
    [Fact]
    public void A_run_without_a_time_away_says_none_and_a_damaged_multiplier_is_written_as_null()
    {
        var h = new GameHarness();
        h.Frames(2);
        h.Get<Boosters>().currentBoosterMultiplier = float.NaN;
        var summary = h.Summary();
        Assert.Contains("offline earnings: none in this run", summary.ToText());
        using var json = JsonDocument.Parse(summary.ToJson());
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("offline").ValueKind);
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("boosters").GetProperty("multiplier").ValueKind);
    }

    [Fact]
    public void The_summary_tells_the_statistics_the_save_holds()
    {
        var h = new GameHarness(seed: 7);
        h.Seconds(130);
        h.LevelUp();
        var summary = h.Summary();
        var store = h.Store;
        using var json = JsonDocument.Parse(summary.ToJson());
        var stats = json.RootElement.GetProperty("statistics");
        var counts = stats.GetProperty("counts");
        // The fallback of -1 keeps a missing key from passing as a count of zero.
        Assert.Equal(store.getInt(StatisticsKeys.BallsStruck, -1), counts.GetProperty("ballsStruck").GetInt32());
        Assert.Equal(store.getInt(StatisticsKeys.GolfersServed, -1), counts.GetProperty("golfersServed").GetInt32());
        Assert.Equal(1, counts.GetProperty("levelUps").GetInt32());
        Assert.Equal(store.getInt(StatisticsKeys.SecondsPlayed, -1), stats.GetProperty("secondsPlayed").GetInt32());
        Assert.Equal(store.getFloat(StatisticsKeys.BestCoinsPerMinute, -1f), stats.GetProperty("bestCoinsPerMinute").GetSingle());
        // Nothing is bought in this run, so the coins earned in world 0 match its balance, to
        // within one coin.
        Assert.Equal(store.getFloat("coins0", -1f), stats.GetProperty("coinsEarned")[0].GetSingle(), 1f);
        // Guards the comparisons above: without it they would also pass if both sides were zero.
        Assert.True(counts.GetProperty("ballsStruck").GetInt32() > 0 && stats.GetProperty("coinsPerMinuteNow").GetDouble() > 0);

        string balls = DrivingRange.Game.Ui.StatisticsTexts.Count(counts.GetProperty("ballsStruck").GetInt32());
        // 130 seconds are 2m 10s. Only the first digit of the seconds is matched, so anything from
        // 2m 10 to 2m 19 passes.
        Assert.Contains($"statistics: 2m 1", summary.ToText());
        Assert.Contains($", {balls} balls struck, ", summary.ToText());
        Assert.Contains(" 1 level-ups; ", summary.ToText());
    }

    /// <summary>
    /// The save starts at level 4 with 1000 coins, so one purchase and one level-up are enough to
    /// unlock both achievements and to reach the level that pays dollars.
    /// </summary>
    [Fact]
    public void The_summary_tells_the_achievements_unlocked_and_the_dollars_earned_and_spent()
    {
        var h = new GameHarness(DrivingRange.Game.Tests.Support.PrefilledSave.Of(("coins0", 1000f), ("level", 4)), seed: 7);
        h.Frames(2);
        Assert.True(h.BuyUpgrade("FairwayStock"));
        Assert.True(h.LevelUp());
        // A negative amount counts as spending: it raises dollarsSpent by 3 and leaves
        // dollarsEarned as it was.
        h.Get<DrivingRange.Game.Core.Dollars>().addDollars(-3);
        var summary = h.Summary();
        using var json = JsonDocument.Parse(summary.ToJson());
        var achievements = json.RootElement.GetProperty("achievements");
        // The comparison is ordered, so the upgrade has to be bought before the level-up.
        Assert.Equal(["firstUpgrade", "level5"], achievements.GetProperty("unlocked").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(2, achievements.GetProperty("count").GetInt32());
        Assert.Equal(DrivingRange.Game.Scenes.AchievementSceneData.Catalog.Length, achievements.GetProperty("total").GetInt32());
        // The first upgrade's and level 5's achievements, and level 5's own dollars.
        int earned = DrivingRange.Game.Scenes.AchievementSceneData.Catalog.Where(a => a.Id is "firstUpgrade" or "level5").Sum(a => a.Dollars)
            + DrivingRange.Game.Scenes.DollarSceneData.EveryFifthLevel;
        var stats = json.RootElement.GetProperty("statistics");
        Assert.Equal((earned, 3), (stats.GetProperty("dollarsEarned").GetInt32(), stats.GetProperty("dollarsSpent").GetInt32()));
        // The save names no dollars, so the balance is just what was earned less the 3 spent.
        Assert.Equal(earned - 3, json.RootElement.GetProperty("dollars").GetInt32());
        Assert.Contains($"achievements: 2 of {DrivingRange.Game.Scenes.AchievementSceneData.Catalog.Length} unlocked (firstUpgrade, level5)", summary.ToText());
        Assert.Contains($"; dollars {earned} earned, 3 spent", summary.ToText());
    }
}
