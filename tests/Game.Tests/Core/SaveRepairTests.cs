/*
 * Starts the game from saves holding out-of-range, non-finite or extreme numbers and checks that
 * they come back into range and that prices, counts and summaries stay usable. The two theories
 * run only BootStep on a bare store, then read back the store and the log. Most later tests start
 * a whole GameHarness on such a save, let simulated time pass and inspect the result.
 * SaveRepair.TrackLevels supplies both the caps being checked and the extreme levels fed to the
 * price test.
 */
using System.Diagnostics;
using System.Text.Json;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Range;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Tests.Core;

/// <summary>Saved values that play could not have produced are brought back into range at start, and nothing shown or summed up turns non-finite.</summary>
public sealed class SaveRepairTests
{
    private static MemorySaveStore Saved(params (string Key, object Value)[] values)
    {
        var store = new MemorySaveStore();
        foreach (var (key, value) in values)
        {
            // The boxed type picks the setter, so a row must write 6 for an int key and 0f for a
            // float key.
            if (value is int i) store.setInt(key, i);
            else store.setFloat(key, Convert.ToSingle(value));
        }
        return store;
    }

    /// <summary>
    /// Rows hold key, saved value and expected value. The digit ending a track key is the world, so
    /// carsCar3 is that track in world 3. Too high falls to the cap, below zero rises to 0, but a
    /// currentWorld of 7 goes to 0 and not to the last world.
    /// </summary>
    public static TheoryData<string, object, object> OutOfRange => new()
    {
        { "carsCar0", 10_000, 6 },
        { "carsCar3", -3, 0 },
        { "clubFairwaySize1", 99, 3 },
        { "clubTargets0", 5, 4 },
        { "clubGolferAccuracy2", 11, 10 },
        { "fairwayStock0", int.MaxValue, SaveRepair.OpenTrackMaxLevel },
        { "golferShootRate1", -1, 0 },
        { "level", -4, 0 },
        { "levelWorld3", -2, 0 },
        { "currentWorld", 7, 0 },
        { "currentWorld", -1, 0 },
        { "coins0", float.PositiveInfinity, 0f },
        { "coins2", float.NegativeInfinity, 0f },
        { "currentExperience", float.PositiveInfinity, float.MaxValue },
        { "percentageExp", float.NaN, 0f },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Out_of_range_values_are_repaired_at_start_with_a_log_line(string key, object saved, object repaired)
    {
        var store = Saved((key, saved));
        var log = new GameLog();
        BootStep.Run(store, WorldSceneData.Worlds.Count, log);
        // The fallback of -99 matches no expected value, so a key that was deleted instead of
        // repaired fails here too.
        if (repaired is int i) Assert.Equal(i, store.getInt(key, -99));
        else Assert.Equal((float)repaired, store.getFloat(key, -99f));
        Assert.Contains(log.Recent, l => l.StartsWith("save repair: " + key, StringComparison.Ordinal));
    }

    /// <summary>
    /// These rows sit on the edges: 6 is the highest carsCar level, float.MaxValue is still finite,
    /// and -500 coins is a debt that must survive.
    /// </summary>
    public static TheoryData<string, object> InRange => new()
    {
        { "carsCar0", 6 }, { "clubGolferAccuracy1", 10 }, { "fairwayBallValue0", SaveRepair.OpenTrackMaxLevel }, { "level", 250 },
        { "currentWorld", 3 }, { "coins0", -500f }, { "coins1", float.MaxValue }, { "percentageExp", 1.5f },
    };

    [Theory]
    [MemberData(nameof(InRange))]
    public void Values_in_range_and_negative_balances_are_left_alone(string key, object saved)
    {
        var store = Saved((key, saved));
        var log = new GameLog();
        BootStep.Run(store, WorldSceneData.Worlds.Count, log);
        if (saved is int i) Assert.Equal(i, store.getInt(key, -99));
        else Assert.Equal(Convert.ToSingle(saved), store.getFloat(key, -99f));
        // An empty log proves that no repair was reported, which the equal value alone would not
        // show.
        Assert.Empty(log.Recent);
        // An absent key stays absent.
        Assert.Equal(-99, store.getInt("carsCar1", -99));
    }

    [Fact]
    public void The_capped_levels_are_those_of_the_tracks_themselves()
    {
        var h = new GameHarness();
        var caps = SaveRepair.TrackLevels.ToDictionary(t => t.Key, t => t.MaxLevel);
        Assert.Equal(h.Get<CarsCar>().maxLevel, caps["carsCar"]);
        Assert.Equal(h.Get<ClubFairwaySize>().maxLevel, caps["clubFairwaySize"]);
        Assert.Equal(h.Get<ClubTargets>().maxLevel, caps["clubTargets"]);
        Assert.Equal(h.Get<ClubGolferAccuracy>().maxLevel, caps["clubGolferAccuracy"]);
        // Sorting both sides makes this a comparison of sets: a track without a cap fails, and so
        // does a cap without a track.
        Assert.Equal(h.Tracks.All.Select(t => t.TrackKey).Order(), caps.Keys.Order());
    }

    [Fact]
    public void Every_open_track_at_its_highest_level_in_the_dearest_world_keeps_a_finite_price_and_effect()
    {
        var saved = new List<(string, object)> { ("currentWorld", 3), ("worldUnlocked3", 1), ("level", 60), ("coins3", 1e30f) };
        // Adding 3 to the key puts the level in world 3, the world this save starts in.
        foreach (var (key, max) in SaveRepair.TrackLevels) saved.Add((key + 3, max));
        var h = new GameHarness(Saved([.. saved]));
        h.Seconds(5);
        foreach (var track in h.Tracks.All)
            Assert.True(float.IsFinite(track.currentPrice) && track.currentPrice > 0, $"{track.TrackKey}: price {track.currentPrice}");
        Assert.True(float.IsFinite(h.Get<FairwayBallValue>().ballValue));
        // Stock grows in a straight line, ten per level on a base of 200, so the exact figure can
        // be checked at the cap.
        Assert.Equal(200 + 10 * SaveRepair.OpenTrackMaxLevel, h.Get<FairwayStock>().stock);
        Assert.True(float.IsFinite(h.Get<GolferPower>().power) && float.IsFinite(h.Get<CarsSpeed>().speed));
        Assert.All(h.Summary().Counts, c => Assert.True(c.Value >= 0, $"{c.Key} = {c.Value}"));
    }

    [Fact]
    public void A_save_with_a_huge_fleet_and_stock_plays_five_seconds_at_once_with_counts_that_add_up()
    {
        // At ten balls per level, two billion levels would far exceed an int, so a wrapped sum
        // would show up below as a negative count.
        var h = new GameHarness(Saved(("carsCar0", 10_000), ("fairwayStock0", 2_000_000_000), ("fairwayCapacity0", 1_000_000_000)));
        var watch = Stopwatch.StartNew();
        h.Seconds(5);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), $"five simulated seconds took {watch.Elapsed.TotalSeconds:F1} s");
        // The saved 10,000 is cut to the cap of 6, and the scene holds one car more than the
        // level.
        Assert.Equal(7, h.Scene.FindComponents<GolfCar>().Count());
        var ledger = BallLedger.Of(h.Scene);
        Assert.True(ledger.Stock >= 0 && ledger.Total >= 0, $"stock {ledger.Stock}, total {ledger.Total}");
    }

    [Fact]
    public void Experience_past_the_float_range_stays_finite_and_the_json_summary_is_written()
    {
        // 3e38 is just under float.MaxValue, about 3.4e38. Adding another 3e38 in plain float
        // arithmetic would give infinity.
        var h = new GameHarness(Saved(("level", 800), ("currentExperience", 3e38f), ("percentageExp", 1f)));
        h.Get<CoinManager>().addCoins(3e38f);
        h.Frames(2);
        var level = h.Level;
        Assert.True(float.IsFinite(level.levelExp) && float.IsFinite(level.currentExp), $"{level.currentExp} / {level.levelExp}");
        Assert.True(float.IsFinite(level.Fraction));
        // With NaN as the fallback, a missing key fails as well as a non-finite one.
        Assert.True(float.IsFinite(h.Store.getFloat(Level.PercentageExpKey, float.NaN)));
        using var json = JsonDocument.Parse(h.Summary().ToJson());
        // GetDouble throws on a JSON null, so the fraction must be a real number here, not merely
        // readable JSON.
        Assert.InRange(json.RootElement.GetProperty("experienceFraction").GetDouble(), 0, 1);
    }

    [Fact]
    public void The_summary_writes_values_that_are_not_finite_as_null_and_still_reads_as_text()
    {
        var summary = new GameSummary
        {
            SimulatedSeconds = 10,
            WallSeconds = 0.5,
            Coins = [float.PositiveInfinity, float.NaN, -5f, 7f],
            ExperienceFraction = float.NaN,
        };
        using var json = JsonDocument.Parse(summary.ToJson());
        var coins = json.RootElement.GetProperty("coins").EnumerateArray().ToArray();
        // Infinity and NaN have no JSON number form. Null keeps their places in the array, so the
        // later worlds keep their index.
        Assert.Equal([JsonValueKind.Null, JsonValueKind.Null, JsonValueKind.Number, JsonValueKind.Number], coins.Select(c => c.ValueKind));
        Assert.Equal(-5, coins[2].GetDouble());
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("experienceFraction").ValueKind);
        // Ten simulated seconds in 0.5 wall seconds give 20.
        Assert.Equal(20, json.RootElement.GetProperty("speedUp").GetDouble());
        Assert.Contains("coins world 0", summary.ToText());
    }
}
