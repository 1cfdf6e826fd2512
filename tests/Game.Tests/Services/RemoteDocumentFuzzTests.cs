/*
 * Feeds generated JSON texts, whole and damaged, to RemoteDocument.Apply and checks the store each
 * one leaves behind. The generators build on one another: Scalar makes single values, Members
 * makes objects from them, Document puts those under DefaultValues and ABTests, and Damaged spoils
 * such a text at one position. Every sample gets a fresh store and the same random seed, so its
 * result depends on the text alone. The samples share only the counter of broken texts, and
 * sampling on one thread keeps its plain increment correct.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using DrivingRange.Engine;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Tests.Services;

/// <summary>
/// Generated documents: never an exception, a broken one writes nothing, no stored number is NaN or infinite, and
/// every value stored under a key the game knows is of its type and within its range.
/// </summary>
public class RemoteDocumentFuzzTests
{
    public const int Documents = 4000;

    private static readonly string[] Keys = [.. RemoteFields.Table.Select(f => f.JsonKey).Take(12), "AB_test_users", "Unknown", "Old_Test_Balancing"];

    /// <summary>
    /// JSON has no literal for NaN or infinity, so a non-finite double becomes 1e400, which is a
    /// valid JSON number but too large for a double. The quoted entries try the same limits as
    /// text.
    /// </summary>
    private static readonly Gen<string> Scalar = Gen.OneOf(
        Gen.Int[-1000, 1000].Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Double.Select(d => double.IsFinite(d) ? d.ToString("R", System.Globalization.CultureInfo.InvariantCulture) : "1e400"),
        Gen.OneOf("true", "false", "null", "\"NaN\"", "\"Infinity\"", "\"1e39\"", "\"-0\"", "\"12\"", "\"1.5\"", "\"abc\"", "\"\"", "[]", "{}", "\"TRUE\""),
        Gen.String[Gen.Char.AlphaNumeric, 0, 6].Select(s => JsonSerializer.Serialize(s)));

    /// <summary>
    /// Keys are drawn independently, so one object can hold the same name twice, with different
    /// values.
    /// </summary>
    private static Gen<string> Members(Gen<string> value) =>
        Gen.Select(Gen.OneOf(Keys), value).Select((k, v) => JsonSerializer.Serialize(k) + ":" + v).Array[0, 8].Select(a => "{" + string.Join(",", a) + "}");

    private static readonly Gen<string> Document =
        Gen.Select(Members(Scalar), Gen.Select(Gen.OneOf("a", "b", "c"), Members(Scalar)).Array[0, 3], Gen.Bool, Gen.Bool)
            .Select((values, tests, withValues, withTests) =>
            {
                var sb = new StringBuilder("{");
                if (withValues) sb.Append("\"DefaultValues\":").Append(values);
                if (withTests)
                {
                    if (withValues) sb.Append(',');
                    sb.Append("\"ABTests\":{").Append(string.Join(",", tests.Select(t => JsonSerializer.Serialize(t.Item1) + ":" + t.Item2))).Append('}');
                }
                return sb.Append('}').ToString();
            });

    /// <summary>Cuts, swaps or inserts a character in a good document, often making it broken.</summary>
    private static readonly Gen<string> Damaged =
        Gen.Select(Document, Gen.Int[0, 3], Gen.Int, Gen.Char).Select((doc, how, at, c) =>
        {
            // The unsigned cast turns any int, negative ones too, into a valid index: -1 becomes
            // 4294967295, which gives 5 for a text of 10 characters. Because i stays below the
            // length, Remove(i, 1) has a character to take.
            int i = (int)((uint)at % (uint)Math.Max(1, doc.Length));
            return how switch
            {
                0 => doc[..i],
                1 => doc.Remove(i, 1),
                2 => doc.Insert(i, c.ToString()),
                _ => doc,
            };
        });

    [Fact]
    public void Generated_documents_never_throw_and_a_broken_one_writes_nothing()
    {
        int broken = 0;
        Gen.OneOf(Document, Damaged).Sample(text =>
        {
            var store = new MemorySaveStore();
            var outcome = RemoteDocument.Apply(text, store, new GameRandom(3), storeVersion: false, _ => { }, (_, _) => { });
            bool parses = IsJson(text);
            // A text can parse and still count as broken: a space inserted at index 0 leaves valid
            // JSON, but Apply wants '{' as the first character.
            if (!parses || text.Length == 0 || text[0] != '{')
            {
                broken++;
                return store.Count == 0 && outcome != DocumentOutcome.Applied;
            }
            foreach (var f in RemoteFields.Table)
                if (!float.IsFinite(store.getFloat(f.SavedKey, 0f))) return false;
            foreach (var key in DrivingRange.Game.Host.KnownSaveKeys.All)
                if (store.TryGet(key.Name, out var value) && !key.Accepts(value)) return false;
            // An accepted object may leave the store empty only when it has no DefaultValues, as
            // "{}" does.
            return store.Count > 0 || outcome == DocumentOutcome.NoDefaultValues;
        }, iter: Documents, threads: 1);
        // At least 200 of the 4000 texts must be broken, or the branch that expects nothing
        // written was hardly tried.
        Assert.InRange(broken, Documents / 20, Documents);
    }

    private static bool IsJson(string text)
    {
        try
        {
            using var _ = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
