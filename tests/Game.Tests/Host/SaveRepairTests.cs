/*
 * Tests the repair of saved values and the game's behaviour on extreme ones. The first tests call
 * SaveRepair.Run directly on a prepared store and check the value left behind and the log line.
 * The later ones start a whole game on a damaged or extreme save and check that fleets stay
 * bounded, numbers stay finite and simulated play stays quick. The caps that the repair uses are
 * also compared with the maxLevel of the live tracks. The last test covers the summary's JSON and
 * text output alone, without a game.
 */
using System.Diagnostics;
using System.Text.Json;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Range;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Tests.Host;

/// <summary>Saved values that play could not have produced are brought back into range at start, and nothing shown or summed up turns non-finite.</summary>
public sealed class SaveRepairTests
{
    /// <summary>
    /// An int is saved as a whole number and anything else is converted to float. Text that is no
    /// number would throw here, so the test of wrong types fills its store by hand.
    /// </summary>
    private static MemorySaveStore Saved(params (string Key, object Value)[] values)
    {
        var store = new MemorySaveStore();
        foreach (var (key, value) in values)
        {
            if (value is int i) store.setInt(key, i);
            else store.setFloat(key, Convert.ToSingle(value));
        }
        return store;
    }

    /// <summary>
    /// Each row holds the key, the saved value and the value expected after the repair. A level
    /// above its cap comes down to the cap (carsCar0 from 10,000 to 6) and a negative one goes up
    /// to 0, but an unknown world falls back to 0, not to the nearest: 7 gives 0, not 3. The type
    /// of the third value also decides how the result is read.
    /// </summary>
    public static TheoryData<string, object, object> OutOfRange => new()
    {
        { "carsCar0", 10_000, 6 },
        { "carsCar3", -3, 0 },
        { "clubFairwaySize1", 99, 3 },
        { "clubTargets0", 5, 4 },
        { "clubGolferAccuracy2", 11, 10 },
        { "fairwayStock0", int.MaxValue, KnownSaveKeys.OpenTrackMaxLevel },
        { "golferShootRate1", -1, 0 },
        { "level", -4, 0 },
        { "levelWorld3", -2, 0 },
        { "currentWorld", 7, 0 },
        { "currentWorld", -1, 0 },
        // An endless balance is the largest one (nothing of it is lost); an endless debt the largest debt.
        { "coins0", float.PositiveInfinity, float.MaxValue },
        { "coins2", float.NegativeInfinity, -float.MaxValue },
        { "coins", float.NaN, 0f },
        // The city's levels (a float under a whole-number key is what a remote override leaves).
        { "currentLevelTaxis0", 100_000, 100 },
        { "currentLevelSpeed0", 2_000_000_000, 100 },
        { "currentLevelFare0", 100_000, 500 },
        { "currentLevelTaxis1", 1e9f, 100 },
        { "landmarkNumber2City0Step", 9, 4 },
        { "cityNumber", 5, 2 },
        // A tuning value out of range goes back to what a document without it stores.
        { "Xp_multiplier", -1f, 1f },
        { "Upgrade_cost_multiplier", 0f, 1f },
        { "AbTestUsers", 250, 0 },
        { "currentExperience", float.PositiveInfinity, float.MaxValue },
        { "percentageExp", float.NaN, 0f },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Out_of_range_values_are_repaired_at_start_with_a_log_line(string key, object saved, object repaired)
    {
        var store = Saved((key, saved));
        var log = new GameLog();
        SaveRepair.Run(store, WorldSceneData.Worlds.Count, log);
        // The default of -99 matches none of the expected values, so a repair that deleted the key
        // would fail here.
        if (repaired is int i) Assert.Equal(i, store.getInt(key, -99));
        else Assert.Equal((float)repaired, store.getFloat(key, -99f));
        Assert.Contains(log.Recent, l => l.StartsWith("save repair: " + key, StringComparison.Ordinal));
    }

    /// <summary>
    /// Values at the very edge of their range, such as level 6 for carsCar0, next to ones that look
    /// wrong but must stay: a negative balance, negative dollars, and an experience share above 1.
    /// </summary>
    public static TheoryData<string, object> InRange => new()
    {
        { "carsCar0", 6 }, { "clubGolferAccuracy1", 10 }, { "fairwayBallValue0", KnownSaveKeys.OpenTrackMaxLevel }, { "level", 250 },
        { "currentLevelTaxis0", 100 }, { "currentLevelFare2", 500 }, { "dollars", -30 }, { "Xp_multiplier", 2.5f },
        { "currentWorld", 3 }, { "coins0", -500f }, { "coins1", float.MaxValue }, { "percentageExp", 1.5f },
    };

    [Theory]
    [MemberData(nameof(InRange))]
    public void Values_in_range_and_negative_balances_are_left_alone(string key, object saved)
    {
        var store = Saved((key, saved));
        var log = new GameLog();
        SaveRepair.Run(store, WorldSceneData.Worlds.Count, log);
        if (saved is int i) Assert.Equal(i, store.getInt(key, -99));
        else Assert.Equal(Convert.ToSingle(saved), store.getFloat(key, -99f));
        // An empty log shows that the repair reports only what it changes.
        Assert.Empty(log.Recent);
        // An absent key stays absent.
        Assert.Equal(-99, store.getInt("carsCar1", -99));
    }

    [Fact]
    public void Values_of_the_wrong_type_are_repaired_so_every_backup_and_export_goes_on()
    {
        // Numbers are put under two text keys and text under two number keys, so the repair is
        // tried in both directions.
        var store = new MemorySaveStore();
        store.setInt("iosFS", 5);
        store.setFloat("stringABtest", 2f);
        store.setString("level", "twenty");
        store.setString("Bonus_timed_Delay", "soon");
        var log = new GameLog();

        SaveRepair.Run(store, WorldSceneData.Worlds.Count, log);

        // TryGet shows the kind really stored; a typed getter would not tell a wrong kind apart
        // from the value it returns.
        Assert.True(store.TryGet("iosFS", out var ios) && ios.Kind == SaveValueKind.String, "iosFS still holds a number");
        Assert.Equal("", ios.StringValue);
        Assert.True(store.TryGet("stringABtest", out var test) && test.Kind == SaveValueKind.String);
        Assert.True(store.TryGet("level", out var level) && level.Kind == SaveValueKind.Int && level.IntValue == 0);
        Assert.True(store.TryGet("Bonus_timed_Delay", out var delay) && delay.Kind == SaveValueKind.Int);
        // The space after the key ends the match there, so a line about levelWorld3 could not pass
        // for one about level.
        foreach (var key in new[] { "iosFS", "stringABtest", "level", "Bonus_timed_Delay" })
            Assert.Contains(log.Recent, l => l.StartsWith("save repair: " + key + " ", StringComparison.Ordinal));
        // Every known key now holds what its readers read there, as a backup's check asks.
        foreach (var key in KnownSaveKeys.All)
            if (store.TryGet(key.Name, out var value)) Assert.True(key.Accepts(value), $"{key.Name}: {value}");
    }

    [Fact]
    public void A_save_with_an_endless_city_plays_five_seconds_at_once_with_a_bounded_fleet_and_a_finite_balance()
    {
        // Starting the game brings these levels down to 100, 100 and 500 before the city reads
        // them.
        var h = new GameHarness(Saved(("currentLevelTaxis0", 100_000), ("currentLevelSpeed0", 2_000_000_000), ("currentLevelFare0", 100_000),
            ("coins0", 1e30f)), seed: 3);
        h.Get<Game.City.CityView>().enterCity();
        // Measures real time against five simulated seconds. The limit of ten is generous, as it
        // only has to catch a fleet that grew with the saved level.
        var watch = Stopwatch.StartNew();
        h.Seconds(5);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), $"five simulated seconds took {watch.Elapsed.TotalSeconds:F1} s");
        // The upper bound of 101 is the capped level of 100 plus one taxi.
        Assert.InRange(h.Get<Game.City.CostumerManager>().taxis.Count, 1, 101);
        // NaN as the default makes a missing balance fail as well as one that is not finite.
        Assert.True(float.IsFinite(h.Store.getFloat("coins0", float.NaN)));
    }

    [Fact]
    public void The_capped_levels_are_those_of_the_tracks_themselves()
    {
        var h = new GameHarness();
        var caps = KnownSaveKeys.TrackLevels.ToDictionary(t => t.Key, t => t.MaxLevel);
        Assert.Equal(h.Get<CarsCar>().maxLevel, caps["carsCar"]);
        Assert.Equal(h.Get<ClubFairwaySize>().maxLevel, caps["clubFairwaySize"]);
        Assert.Equal(h.Get<ClubTargets>().maxLevel, caps["clubTargets"]);
        Assert.Equal(h.Get<ClubGolferAccuracy>().maxLevel, caps["clubGolferAccuracy"]);
        // Compares the complete sets of keys, so a track added to the game but not to the list
        // fails, and so does the reverse. Both sides are sorted because their order may differ.
        Assert.Equal(h.Tracks.All.Select(t => t.TrackKey).Order(), caps.Keys.Order());
    }

    [Fact]
    public void Every_open_track_at_its_highest_level_in_the_dearest_world_keeps_a_finite_price_and_effect()
    {
        // World 3 is saved as open and current, with a level and balance to match, so that its
        // upgrades are the ones loaded.
        var saved = new List<(string, object)> { ("currentWorld", 3), ("worldUnlocked3", 1), ("level", 60), ("coins3", 1e30f) };
        // Adding the number 3 to the name gives the key for world 3, for example carsCar3, each at
        // its highest permitted level.
        foreach (var (key, max) in KnownSaveKeys.TrackLevels) saved.Add((key + 3, max));
        var h = new GameHarness(Saved([.. saved]));
        h.Seconds(5);
        foreach (var track in h.Tracks.All)
            Assert.True(float.IsFinite(track.currentPrice) && track.currentPrice > 0, $"{track.TrackKey}: price {track.currentPrice}");
        Assert.True(float.IsFinite(h.Get<FairwayBallValue>().ballValue));
        // The stock is 200 plus 10 per level. The exact comparison also shows that the cap leaves
        // the sum within the int range.
        Assert.Equal(200 + 10 * KnownSaveKeys.OpenTrackMaxLevel, h.Get<FairwayStock>().stock);
        Assert.True(float.IsFinite(h.Get<GolferPower>().power) && float.IsFinite(h.Get<CarsSpeed>().speed));
        Assert.All(h.Summary().Counts, c => Assert.True(c.Value >= 0, $"{c.Key} = {c.Value}"));
    }

    [Fact]
    public void A_save_with_a_huge_fleet_and_stock_plays_five_seconds_at_once_with_counts_that_add_up()
    {
        var h = new GameHarness(Saved(("carsCar0", 10_000), ("fairwayStock0", 2_000_000_000), ("fairwayCapacity0", 1_000_000_000)));
        var watch = Stopwatch.StartNew();
        h.Seconds(5);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), $"five simulated seconds took {watch.Elapsed.TotalSeconds:F1} s");
        // The saved 10,000 is cut to level 6, and with the cart that level 0 already has this
        // makes seven.
        Assert.Equal(7, h.Scene.FindComponents<GolfCar>().Count());
        var ledger = BallLedger.Of(h.Scene);
        // A count that ran past the int range would wrap round to a negative number, which is what
        // these checks look for.
        Assert.True(ledger.Stock >= 0 && ledger.Total >= 0, $"stock {ledger.Stock}, total {ledger.Total}");
    }

    [Fact]
    public void Experience_past_the_float_range_stays_finite_and_the_json_summary_is_written()
    {
        // The saved experience is already near the largest float, about 3.4e38. A plain sum with
        // another 3e38 would be infinity.
        var h = new GameHarness(Saved(("level", 800), ("currentExperience", 3e38f), ("percentageExp", 1f)));
        h.Get<CoinManager>().addCoins(3e38f);
        h.Frames(2);
        var level = h.Level;
        Assert.True(float.IsFinite(level.levelExp) && float.IsFinite(level.currentExp), $"{level.currentExp} / {level.levelExp}");
        Assert.True(float.IsFinite(level.Fraction));
        Assert.True(float.IsFinite(h.Store.getFloat(Level.PercentageExpKey, float.NaN)));
        // Parsing is itself a check, because JSON has no way to write NaN or infinity as a number.
        using var json = JsonDocument.Parse(h.Summary().ToJson());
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
        // Positions are kept: the two values that are not finite become null in place, so coins[2]
        // is still world 2's balance.
        Assert.Equal([JsonValueKind.Null, JsonValueKind.Null, JsonValueKind.Number, JsonValueKind.Number], coins.Select(c => c.ValueKind));
        Assert.Equal(-5, coins[2].GetDouble());
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("experienceFraction").ValueKind);
        // Ten simulated seconds in half a real second give a speed-up of 20.
        Assert.Equal(20, json.RootElement.GetProperty("speedUp").GetDouble());
        Assert.Contains("coins world 0", summary.ToText());
    }
}
