/*
 * Pins down what RemoteDocument.Apply does with one text: the outcome it returns, the values and
 * types it stores, the lines it logs and the events it sends. Doc builds the JSON, Apply runs it
 * and bundles the four results, and Value reads a key together with its stored kind. Tests about
 * A/B membership hand the store of one call to the next, because the draw, the membership and the
 * test's name are kept there as saved keys. The final test covers JsonQK.Shortened, which prepares
 * a response for the log.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Tests.Services;

public class RemoteDocumentTests
{
    private sealed record Applied(DocumentOutcome Outcome, MemorySaveStore Store, List<string> Log, List<string> Events);

    /// <summary>
    /// Without a store the document meets a new player; passing the store of an earlier call plays
    /// a later document for the same one. The seed fixes the random draw, so a run can be repeated.
    /// Each event is flattened to "name:key=value", which lets a test compare it as plain text.
    /// </summary>
    private static Applied Apply(string? text, MemorySaveStore? store = null, bool storeVersion = true, int seed = 1)
    {
        store ??= new MemorySaveStore();
        var log = new List<string>();
        var events = new List<string>();
        var outcome = RemoteDocument.Apply(text, store, new GameRandom(seed), storeVersion, log.Add, (n, p) => events.Add(n + ":" + string.Join(",", p.Select(kv => kv.Key + "=" + kv.Value))));
        return new Applied(outcome, store, log, events);
    }

    /// <summary>
    /// Both arguments are raw JSON members and are not escaped. An empty abTests leaves the ABTests
    /// member out altogether instead of writing an empty object.
    /// </summary>
    private static string Doc(string defaultValues, string abTests = "") =>
        "{\"DefaultValues\":{" + defaultValues + "}" + (abTests.Length > 0 ? ",\"ABTests\":{" + abTests + "}" : "") + "}";

    /// <summary>
    /// Throws on a missing key, so that a default can't pass for a stored value, and keeps the
    /// kind, which getInt and getFloat would not show.
    /// </summary>
    private static SaveValue Value(MemorySaveStore store, string key) =>
        store.TryGet(key, out var v) ? v : throw new Xunit.Sdk.XunitException($"'{key}' was not written");

    /// <summary>
    /// The first character separates two refusals. A leading space gives NotAnObject although the
    /// text is valid JSON, while an unclosed object or one with trailing text starts with '{' and
    /// ends as Malformed.
    /// </summary>
    [Theory]
    [InlineData(null, DocumentOutcome.Empty)]
    [InlineData("", DocumentOutcome.Empty)]
    [InlineData("<html>Not found</html>", DocumentOutcome.NotAnObject)]
    [InlineData(" {\"DefaultValues\":{}}", DocumentOutcome.NotAnObject)]
    [InlineData("{\"DefaultValues\":{\"Xp_multiplier\":\"2\"", DocumentOutcome.Malformed)]
    [InlineData("{\"DefaultValues\":{}} trailing", DocumentOutcome.Malformed)]
    public void A_text_that_is_not_a_whole_json_object_writes_nothing(string? text, DocumentOutcome outcome)
    {
        var a = Apply(text);
        Assert.Equal(outcome, a.Outcome);
        Assert.Equal(0, a.Store.Count);
    }

    [Fact]
    public void An_empty_default_values_object_writes_every_fallback_with_its_type_in_table_order()
    {
        // DefaultValues is present but empty here, so the outcome is Applied and each field in the
        // table takes its fallback. Leaving the member out would give NoDefaultValues instead.
        var a = Apply(Doc(""));
        Assert.Equal(DocumentOutcome.Applied, a.Outcome);
        foreach (var f in RemoteFields.Table)
        {
            var v = Value(a.Store, f.SavedKey);
            if (f.Form == RemoteForm.Float) Assert.Equal((SaveValueKind.Float, f.Fallback), (v.Kind, v.FloatValue));
            else Assert.Equal((SaveValueKind.Int, (int)f.Fallback), (v.Kind, v.IntValue));
        }
        // The default of -1 is neither of the expected values, so a key that was not written would
        // fail here.
        Assert.Equal(1, a.Store.getInt("Offline_earnings", -1));
        Assert.Equal(0, a.Store.getInt("Bonus_drone", -1));
        // The log is compared letter by letter and in order, so changing a spelling or reordering
        // the table entries that log breaks this test.
        Assert.Equal(["offline mULTIPLIER OFFFFLINE 0.05", "offline earnings maxtime 0.5", "intersitialFalsE", "interstitialFrequency json 120", "MULTIPLIER JSON 1"],
            a.Log);
    }

    /// <summary>
    /// Whole-number fields take 45 or "45", but "4.5" and true fall back to 120. Decimal fields
    /// need a point, so "1,5" falls back, and so does 1e39, which exceeds the largest float (about
    /// 3.4e38) and would become infinite. Switches take a bare true or false; the quoted "false" is
    /// not read as one and leaves Offline_earnings at its fallback of 1. AB_test_users is saved
    /// under another name, AbTestUsers.
    /// </summary>
    [Theory]
    [InlineData("\"Interstitial_Frequency\":\"abc\"", "Interstitial_Frequency", 120f)]
    [InlineData("\"Interstitial_Frequency\":45", "Interstitial_Frequency", 45f)]
    [InlineData("\"Interstitial_Frequency\":\"45\"", "Interstitial_Frequency", 45f)]
    [InlineData("\"Interstitial_Frequency\":\"4.5\"", "Interstitial_Frequency", 120f)]
    [InlineData("\"Interstitial_Frequency\":true", "Interstitial_Frequency", 120f)]
    [InlineData("\"Xp_multiplier\":\"2.5\"", "Xp_multiplier", 2.5f)]
    [InlineData("\"Xp_multiplier\":0.25", "Xp_multiplier", 0.25f)]
    [InlineData("\"Xp_multiplier\":\"1,5\"", "Xp_multiplier", 1f)]
    [InlineData("\"Xp_multiplier\":\"NaN\"", "Xp_multiplier", 1f)]
    [InlineData("\"Xp_multiplier\":\"Infinity\"", "Xp_multiplier", 1f)]
    [InlineData("\"Xp_multiplier\":\"-Infinity\"", "Xp_multiplier", 1f)]
    [InlineData("\"Xp_multiplier\":\"1e39\"", "Xp_multiplier", 1f)]
    [InlineData("\"Xp_multiplier\":1e39", "Xp_multiplier", 1f)]
    [InlineData("\"Xp_multiplier\":null", "Xp_multiplier", 1f)]
    [InlineData("\"Bonus_drone\":true", "Bonus_drone", 1f)]
    [InlineData("\"Offline_earnings\":false", "Offline_earnings", 0f)]
    [InlineData("\"Offline_earnings\":null", "Offline_earnings", 1f)]
    [InlineData("\"Offline_earnings\":\"false\"", "Offline_earnings", 1f)]
    [InlineData("\"AB_test_users\":\"30\"", "AbTestUsers", 30f)]
    public void Each_value_follows_its_form_and_a_value_that_does_not_parse_stores_the_fallback(string member, string key, float stored)
    {
        var a = Apply(Doc(member));
        var v = Value(a.Store, key);
        Assert.Equal(stored, v.Kind == SaveValueKind.Float ? v.FloatValue : v.IntValue);
        Assert.True(float.IsFinite(a.Store.getFloat(key, 0f)));
    }

    [Fact]
    public void The_interstitial_switch_is_reported_as_read_only_when_present()
    {
        Assert.Contains("interstitialREAD", Apply(Doc("\"Interstitial_LevelUp\":true")).Log);
        Assert.Contains("Interstitialtrue", Apply(Doc("\"Interstitial_LevelUp\":true")).Log);
        Assert.DoesNotContain("interstitialREAD", Apply(Doc("")).Log);
    }

    /// <summary>
    /// The ad units are stored even though the outcome is NoDefaultValues, so they don't depend on
    /// the values being there. The exact count of 2 also shows that no fallback was written.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_other_platforms_ad_units_are_stored_from_test_documents_only_and_a_document_without_values_stops_there(bool storeVersion, bool written)
    {
        var a = Apply("{\"custom_ads_units\":{\"ios_fs\":\"aa\",\"ios_rv\":\"bb\"}}", storeVersion: storeVersion);
        Assert.Equal(DocumentOutcome.NoDefaultValues, a.Outcome);
        Assert.Equal(written ? 2 : 0, a.Store.Count);
        if (written) Assert.Equal(("aa", "bb"), (a.Store.getString("iosFS", ""), a.Store.getString("iosRV", "")));
    }

    /// <summary>
    /// The two tests set different multipliers, so the stored number tells which one the player
    /// joined.
    /// </summary>
    private const string TwoTests = "\"alpha\":{\"Xp_multiplier\":\"3\"},\"beta\":{\"Xp_multiplier\":\"4\"}";

    [Fact]
    public void With_every_player_drawn_the_player_joins_one_test_once_and_its_overrides_win_over_the_values()
    {
        // A share of 100 draws every player. The document's own multiplier of 2 must end up as 3
        // or 4, which holds only if the overrides are written after the values.
        var a = Apply(Doc("\"AB_test_users\":\"100\",\"Xp_multiplier\":\"2\"", TwoTests));
        string test = a.Store.getString("stringABtest", "none");
        Assert.Contains(test, new[] { "alpha", "beta" });
        // ABtestUser says the player is in a test now; testIfUserWillDoAbTest says the draw has
        // been made, whatever its result.
        Assert.Equal((1, 1), (a.Store.getInt("ABtestUser", 0), a.Store.getInt("testIfUserWillDoAbTest", 0)));
        Assert.Equal(test == "alpha" ? 3f : 4f, a.Store.getFloat("Xp_multiplier", 0f));
        Assert.Equal(["JoinPanel:" + test + "=" + test], a.Events);

        // A later document keeps the player in the same test: the draw is never made again.
        for (int seed = 2; seed < 12; seed++)
        {
            // Ten other seeds are tried because a single new draw could pick the same test by
            // chance. The empty event list shows that joining is reported once, not with each
            // document.
            var again = Apply(Doc("\"AB_test_users\":\"100\"", TwoTests), a.Store, seed: seed);
            Assert.Equal(test, again.Store.getString("stringABtest", ""));
            Assert.Empty(again.Events);
        }
    }

    [Fact]
    public void A_player_drawn_out_stays_out_even_when_the_share_rises()
    {
        var a = Apply(Doc("\"AB_test_users\":\"0\"", TwoTests));
        // A share of 0 draws nobody, but the draw itself is recorded. That record keeps the player
        // out when the next document raises the share to 100.
        Assert.Equal((0, 1), (a.Store.getInt("ABtestUser", 0), a.Store.getInt("testIfUserWillDoAbTest", 0)));
        var later = Apply(Doc("\"AB_test_users\":\"100\"", TwoTests), a.Store);
        Assert.Equal(0, later.Store.getInt("ABtestUser", 0));
        // The fallback 1, rather than 3 or 4, shows that neither test's overrides were applied.
        Assert.Equal(1f, later.Store.getFloat("Xp_multiplier", 0f));
    }

    [Fact]
    public void Without_tests_nobody_is_drawn_so_a_later_document_with_tests_still_draws()
    {
        var a = Apply(Doc("\"AB_test_users\":\"100\""));
        // A document without tests must leave the draw unmade. Recording it here would shut the
        // player out of tests that arrive later.
        Assert.Equal(0, a.Store.getInt("testIfUserWillDoAbTest", 0));
        Apply(Doc("\"AB_test_users\":\"100\"", TwoTests), a.Store);
        Assert.Equal(1, a.Store.getInt("ABtestUser", 0));
    }

    /// <summary>
    /// The three cases are a test that is still listed but empty, one replaced by another test, and
    /// a document with no ABTests member.
    /// </summary>
    [Theory]
    [InlineData("\"alpha\":{}")]
    [InlineData("\"gamma\":{\"Xp_multiplier\":\"9\"}")]
    [InlineData("")]
    public void A_player_whose_test_is_gone_or_empty_leaves_it_for_good_and_keeps_its_name(string tests)
    {
        var store = Apply(Doc("\"AB_test_users\":\"100\"", "\"alpha\":{\"Xp_multiplier\":\"3\"}")).Store;
        Assert.Equal("alpha", store.getString("stringABtest", ""));
        Apply(Doc("\"AB_test_users\":\"100\"", tests), store);
        // The default of 1 makes a missing key fail: the membership must be stored as 0, not
        // merely absent.
        Assert.Equal(0, store.getInt("ABtestUser", 1));
        Assert.Equal("alpha", store.getString("stringABtest", ""));
        // Bringing the same test back does not return the player to it, even with a share of 100.
        Apply(Doc("\"AB_test_users\":\"100\"", "\"alpha\":{\"Xp_multiplier\":\"3\"}"), store);
        Assert.Equal(0, store.getInt("ABtestUser", 1));
    }

    /// <summary>
    /// An override's type follows its text, not the field's form. A finite number is stored as a
    /// float, so "12" turns this normally whole-number key into Float 12. Anything else becomes an
    /// int: 1 for true in any letter case, 0 for the rest, "yes" and "NaN" included.
    /// </summary>
    [Theory]
    [InlineData("\"TRUE\"", SaveValueKind.Int, 1f)]
    [InlineData("true", SaveValueKind.Int, 1f)]
    [InlineData("\"yes\"", SaveValueKind.Int, 0f)]
    [InlineData("false", SaveValueKind.Int, 0f)]
    [InlineData("\"12\"", SaveValueKind.Float, 12f)]
    [InlineData("12", SaveValueKind.Float, 12f)]
    [InlineData("\"1.5\"", SaveValueKind.Float, 1.5f)]
    [InlineData("\"NaN\"", SaveValueKind.Int, 0f)]
    [InlineData("\"1e39\"", SaveValueKind.Int, 0f)]
    // Out of the value's range: refused, the document's value (its fallback here) stays.
    [InlineData("\"99999999999\"", SaveValueKind.Int, 60f)]
    public void An_overrides_write_order_decides_the_stored_type(string value, SaveValueKind kind, float stored)
    {
        var a = Apply(Doc("\"AB_test_users\":\"100\"", "\"only\":{\"Bonus_timed_Delay\":" + value + "}"));
        var v = Value(a.Store, "Bonus_timed_Delay");
        Assert.Equal(kind, v.Kind);
        Assert.Equal(stored, kind == SaveValueKind.Float ? v.FloatValue : v.IntValue);
    }

    /// <summary>
    /// These values parse but lie outside the range, and that is handled differently from text that
    /// does not parse: the saved value stays and no fallback is written. For example, a share of
    /// 250 leaves AbTestUsers at 30. Zero is refused for Xp_multiplier as well as negative numbers.
    /// </summary>
    [Theory]
    [InlineData("\"Bonus_timed_Delay\":\"-5\"", "Bonus_timed_Delay", 60f)]
    [InlineData("\"Bonus_drone_Frequency_Min\":-1", "Bonus_drone_Frequency_Min", 60f)]
    [InlineData("\"Xp_multiplier\":\"-1\"", "Xp_multiplier", 1f)]
    [InlineData("\"Xp_multiplier\":0", "Xp_multiplier", 1f)]
    [InlineData("\"Offline_earningsMultiplier\":\"-0.5\"", "Offline_earningsMultiplier", 1f)]
    [InlineData("\"Offline_earningsMaxTimeInHours\":\"-48\"", "Offline_earningsMaxTimeInHours", 48f)]
    [InlineData("\"AB_test_users\":\"250\"", "AbTestUsers", 30f)]
    public void A_tuning_value_out_of_its_range_is_not_stored_the_old_one_stays_and_the_log_says_so(string member, string key, float old)
    {
        var store = new MemorySaveStore();
        // The old value is saved in the type its field uses, since the document is expected to
        // leave the key untouched.
        if (key is "Xp_multiplier" or "Offline_earningsMultiplier" or "Offline_earningsMaxTimeInHours") store.setFloat(key, old);
        else store.setInt(key, (int)old);

        var a = Apply(Doc(member), store);

        var v = Value(a.Store, key);
        Assert.Equal(old, v.Kind == SaveValueKind.Float ? v.FloatValue : v.IntValue);
        Assert.Single(a.Log, l => l.Contains(key) && l.Contains("out of range"));
    }

    [Fact]
    public void An_ab_test_may_tune_but_never_change_the_players_balances_levels_entitlements_or_progress()
    {
        var store = new MemorySaveStore();
        store.setInt("level", 12);
        store.setInt("dollars", 40);
        store.setFloat("coins0", 500f);
        store.setInt("currentLevelTaxis0", 3);
        // One test mixes the cases: keys the player owns, a key the game doesn't know
        // (someLaterKey), a tuning value out of range (-30) and two overrides that are allowed.
        const string test = "\"t\":{\"level\":\"99\",\"dollars\":\"1000000\",\"coins0\":\"1e30\",\"vip\":true,\"managerOn\":\"1\"," +
            "\"currentLevelTaxis0\":\"100000\",\"tipShown2\":\"1\",\"iosFS\":\"5\",\"Bonus_timed_Delay\":\"-30\"," +
            "\"Bonus_timed_Frequency\":\"30\",\"Old_Test_Balancing\":true,\"someLaterKey\":\"3\"}";

        var a = Apply(Doc("\"AB_test_users\":\"100\"", test), store);

        Assert.Equal((12, 40, 500f, 3), (a.Store.getInt("level", 0), a.Store.getInt("dollars", 0), a.Store.getFloat("coins0", 0f), a.Store.getInt("currentLevelTaxis0", 0)));
        // These keys were not in the store beforehand, so a refused override must leave them
        // absent, not set to zero.
        foreach (var key in new[] { "vip", "managerOn", "tipShown2", "iosFS", "someLaterKey" }) Assert.False(a.Store.TryGet(key, out _), $"{key} was written");
        // The spaces around the name match the whole key and not part of a longer word.
        // Bonus_timed_Delay is in the list because a value out of range is logged as refused too.
        foreach (var key in new[] { "level", "dollars", "coins0", "vip", "managerOn", "currentLevelTaxis0", "tipShown2", "iosFS", "Bonus_timed_Delay", "someLaterKey" })
            Assert.Single(a.Log, l => l.Contains("refused") && l.Contains(" " + key + " "));
        // Tuning keys stay overridable, within their range.
        Assert.Equal(60, a.Store.getInt("Bonus_timed_Delay", 0));
        // This value is in range and replaces the document's own, so one refused override does not
        // cancel the rest of the test.
        Assert.Equal(30, a.Store.getInt("Bonus_timed_Frequency", 0));
        Assert.Equal(1, a.Store.getInt("Old_Test_Balancing", 0));
    }

    [Fact]
    public void The_logged_response_never_holds_an_ad_unit_identifier_in_full()
    {
        string id = "0123456789abcdef0123456789abcdef";
        // The padding makes the text longer than the logging limit, so both shortenings must work
        // at once: the identifier is reduced to its first four characters and its length, and the
        // whole response ends with a note of its own.
        string logged = JsonQK.Shortened("{\"custom_ads_units\":{\"ios_fs\":\"" + id + "\"}}" + new string(' ', JsonQK.LoggedCharacters));
        Assert.DoesNotContain(id, logged);
        Assert.Contains("0123… (32 characters)", logged);
        Assert.EndsWith("characters)", logged);
    }
}
