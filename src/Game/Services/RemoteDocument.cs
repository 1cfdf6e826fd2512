using System.Globalization;
using System.Text.Json;
using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>What became of one remote document.</summary>
public enum DocumentOutcome
{
    /// <summary>No text: nothing written.</summary>
    Empty,
    /// <summary>The text does not start with "{": nothing written.</summary>
    NotAnObject,
    /// <summary>The JSON is broken: nothing written.</summary>
    Malformed,
    /// <summary>No "DefaultValues": at most the ad unit keys were written.</summary>
    NoDefaultValues,
    /// <summary>Every tuning value, the A/B assignment and its overrides were written.</summary>
    Applied,
}

/// <summary>The two ad units of another platform that the document carries ("custom_ads_units"), stored only.</summary>
public sealed record CustomAdsUnits(string IosFs, string IosRv);

/// <summary>The typed view of a document: the ad units of another platform and the tuning values (read by the field table).</summary>
public sealed record BrastelMoorixJson(CustomAdsUnits? CustomAdsUnits, JsonElement? DefaultValues);

/// <summary>
/// Applies one remote configuration document to the store. The whole text is read first, so a broken document
/// writes nothing. Then: the other platform's ad units (test documents only), every tuning value of the field table
/// in its order (a value that is missing or does not parse stores the fallback; a number that is not finite does
/// not parse; one outside its range is not stored), the player's A/B draw (once per player) and the overrides of the
/// player's test, which win (but only over tuning values, never over the player's own state).
/// </summary>
public static class RemoteDocument
{
    public const string AbTestDrawnKey = "testIfUserWillDoAbTest";
    public const string AbTestUserKey = "ABtestUser";
    public const string AbTestNameKey = "stringABtest";

    public static DocumentOutcome Apply(string? text, SaveStore store, GameRandom random, bool storeVersion,
        Action<string> log, Action<string, IReadOnlyDictionary<string, object>> track)
    {
        if (string.IsNullOrEmpty(text)) return DocumentOutcome.Empty;
        if (text[0] != '{') return DocumentOutcome.NotAnObject;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            log("Json: the document is not valid JSON; nothing is written");
            return DocumentOutcome.Malformed;
        }
        using (doc)
        {
            var root = doc.RootElement;
            var typed = Read(root);
            if (!storeVersion && typed.CustomAdsUnits is { } units)
            {
                store.setString("iosFS", units.IosFs);
                store.setString("iosRV", units.IosRv);
            }
            if (typed.DefaultValues is not { } values) return DocumentOutcome.NoDefaultValues;
            WriteFields(values, store, log);
            var tests = root.TryGetProperty("ABTests", out var t) && t.ValueKind == JsonValueKind.Object ? t : (JsonElement?)null;
            AssignAbTest(tests, store, random, log, track);
            return DocumentOutcome.Applied;
        }
    }

    public static BrastelMoorixJson Read(JsonElement root)
    {
        CustomAdsUnits? units = null;
        if (root.TryGetProperty("custom_ads_units", out var u) && u.ValueKind == JsonValueKind.Object)
            units = new CustomAdsUnits(TextMember(u, "ios_fs"), TextMember(u, "ios_rv"));
        JsonElement? values = root.TryGetProperty("DefaultValues", out var v) && v.ValueKind == JsonValueKind.Object ? v : null;
        return new BrastelMoorixJson(units, values);
    }

    private static string TextMember(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.String ? e.GetString() ?? "" : "";

    private static void WriteFields(JsonElement values, SaveStore store, Action<string> log)
    {
        var inv = CultureInfo.InvariantCulture;
        foreach (var f in RemoteFields.Table)
        {
            bool present = values.TryGetProperty(f.JsonKey, out var e) && e.ValueKind != JsonValueKind.Null;
            double value = f.Form switch
            {
                RemoteForm.Int => present && NumberText(e) is { } it && ParseInt(it) is { } n ? n : (int)f.Fallback,
                RemoteForm.Float => present && NumberText(e) is { } ft && ParseFloat(ft) is { } x ? x : f.Fallback,
                _ => present && e.ValueKind is JsonValueKind.True or JsonValueKind.False ? (e.ValueKind == JsonValueKind.True ? 1 : 0) : (int)f.Fallback,
            };
            // A value outside its range (a negative delay or multiplier, a share past all players) is not stored.
            if (!f.InRange(value))
                log($"Json: {f.JsonKey} {Shown(value)} is out of range ({Shown(f.Min)} to {Shown(f.Max)}); {f.SavedKey} keeps its value");
            else if (f.Form == RemoteForm.Float) store.setFloat(f.SavedKey, (float)value);
            else store.setInt(f.SavedKey, (int)value);
            switch (f.JsonKey)
            {
                case "Offline_earningsMultiplier":
                    log("offline mULTIPLIER OFFFFLINE " + store.getFloat(f.SavedKey, f.Fallback).ToString(inv));
                    break;
                case "Offline_earningsMaxTimeInHours":
                    log("offline earnings maxtime " + store.getFloat(f.SavedKey, f.Fallback).ToString(inv));
                    break;
                case "Interstitial_LevelUp":
                    if (present) log("interstitialREAD");
                    log(store.getInt(f.SavedKey, 0) == 1 ? "Interstitialtrue" : "intersitialFalsE");
                    break;
                case "Interstitial_Frequency":
                    log("interstitialFrequency json " + store.getInt(f.SavedKey, 120).ToString(inv));
                    break;
                case "Upgrade_cost_multiplier":
                    log("MULTIPLIER JSON " + store.getFloat(f.SavedKey, 1f).ToString(inv));
                    break;
            }
        }
    }

    /// <summary>The text of a number field: a JSON string's characters or a JSON number's text; null for any other value.</summary>
    private static string? NumberText(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number => e.GetRawText(),
        _ => null,
    };

    public static int? ParseInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;

    /// <summary>A decimal number with "."; "NaN", "Infinity" and values beyond the float's range do not parse.</summary>
    public static float? ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) ? f : null;

    private static void AssignAbTest(JsonElement? tests, SaveStore store, GameRandom random, Action<string> log,
        Action<string, IReadOnlyDictionary<string, object>> track)
    {
        var names = new List<string>();
        if (tests is { } all)
            foreach (var p in all.EnumerateObject()) names.Add(p.Name);
        for (int i = 0; i < names.Count; i++) log("i: " + i + " AB Test Key: " + names[i]);

        if (names.Count >= 1 && store.getInt(AbTestDrawnKey, 0) == 0)
        {
            int r = random.Range(0, 100);
            if (r < store.getInt("AbTestUsers", 0))
            {
                store.setInt(AbTestUserKey, 1);
                string name = names[random.Range(0, names.Count)];
                store.setString(AbTestNameKey, name);
                log("ABtest : " + name);
                var parameters = new Dictionary<string, object> { [name] = name };
                track("JoinPanel", parameters);
                log("ABtest : parameters [" + name + ", " + name + "]");
            }
            store.setInt(AbTestDrawnKey, 1);
        }

        if (store.getInt(AbTestUserKey, 0) != 1) return;
        string current = store.getString(AbTestNameKey, "none");
        if (names.Count < 1)
        {
            store.setInt(AbTestUserKey, 0);
            return;
        }
        bool applied = false;
        foreach (var p in tests!.Value.EnumerateObject())
        {
            if (p.Name != current || p.Value.ValueKind != JsonValueKind.Object) continue;
            foreach (var member in p.Value.EnumerateObject())
            {
                Override(member.Name, member.Value, store, log);
                applied = true;
            }
        }
        if (!applied) store.setInt(AbTestUserKey, 0);
    }

    /// <summary>
    /// One override, written three times in this order so that the last write decides the stored value and its type:
    /// 1 or 0 for "true" or anything else, then the whole number, then the decimal number, each when the text parses.
    /// A test tunes the game: only the tuning values of <see cref="RemoteFields"/> may be overridden, within their
    /// range. Any other key (the player's balances, levels, entitlements, progress, settings, a text key) and a value
    /// out of range are refused with a log line, and the stored value stays.
    /// </summary>
    public static void Override(string key, JsonElement value, SaveStore store, Action<string> log)
    {
        string s = value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
        int? whole = ParseInt(s);
        float? real = ParseFloat(s);
        double last = real ?? whole ?? (s.ToLowerInvariant() == "true" ? 1 : 0);
        string? refusal = !RemoteFields.TryGetTuned(key, out var field) ? "it is not a tuning value (the player's own state is not the test's to change)"
            : !field.InRange(last) ? $"{Shown(last)} is out of range ({Shown(field.Min)} to {Shown(field.Max)})"
            : null;
        if (refusal is not null)
        {
            log($"Json: A/B override of {key} refused: {refusal}");
            return;
        }
        store.setInt(key, s.ToLowerInvariant() == "true" ? 1 : 0);
        log("INT VALUE BEFORE : " + s + " " + key);
        if (whole is { } n)
        {
            store.setInt(key, n);
            log("INT VALUE AFTER : " + s + " " + key);
        }
        if (real is { } f)
        {
            store.setFloat(key, f);
            log("float value " + f.ToString(CultureInfo.InvariantCulture) + " " + s.ToLowerInvariant() + " " + key);
        }
    }

    private static string Shown(double value) => ((float)value).ToString(CultureInfo.InvariantCulture);
}
