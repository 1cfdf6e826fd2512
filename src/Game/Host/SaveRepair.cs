using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Host;

/// <summary>
/// Brings saved values that play could never have produced back into their type and range when the game starts
/// (and when a backup was put back), so that a damaged, hand-edited or imported save cannot hang the game, make it
/// allocate without end, overflow its counts or stop its backups. The types and ranges are those of
/// <see cref="KnownSaveKeys"/>. Each repair is one log line; values in range are not touched (an absent key stays
/// absent), and keys the game does not know are left as they are.
/// </summary>
public static class SaveRepair
{
    /// <summary>Repairs the save of a game of <paramref name="worldCount"/> worlds.</summary>
    public static void Run(SaveStore store, int worldCount, GameLog? log = null)
    {
        // A store that cannot tell what it holds (a test's own) is taken as it is.
        if (store is not IStoredValues stored) return;
        foreach (var key in KnownSaveKeys.AllOf(worldCount))
            if (stored.TryGet(key.Name, out var value) && !key.Accepts(value) && !IsWalletsOwn(key, value, worldCount)) Repair(store, key, value, log);
    }

    /// <summary>A world's balance that is not a number is the wallet's to replace by 0 at its start (with its own log line).</summary>
    private static bool IsWalletsOwn(SavedKey key, SaveValue value, int worldCount) =>
        value.Kind == SaveValueKind.Float && float.IsNaN(value.FloatValue) && Enumerable.Range(0, worldCount).Any(w => key.Name == SaveKeys.Coins(w));

    private static void Repair(SaveStore store, SavedKey key, SaveValue value, GameLog? log)
    {
        string was = Shown(value);
        string now;
        switch (key.Kind)
        {
            case SaveValueKind.String:
                // What its readers read there: a number under a text key reads as the reader's default, as no text would.
                store.setString(key.Name, "");
                log?.Write($"save repair: {key.Name} holds {KnownSaveKeys.Describe(value.Kind)} ({was}), where the game keeps text; now empty");
                return;
            case SaveValueKind.Int:
                int whole = (int)Repaired(key, value);
                store.setInt(key.Name, whole);
                now = whole.ToString(CultureInfo.InvariantCulture);
                break;
            default:
                float real = (float)Repaired(key, value);
                store.setFloat(key.Name, real);
                now = Shown(SaveValue.OfFloat(real));
                break;
        }
        log?.Write(value.Kind == SaveValueKind.String
            ? $"save repair: {key.Name} holds text, where the game keeps a number from {key.RangeText}; now {now}"
            : $"save repair: {key.Name} {was} is out of range ({key.RangeText}), now {now}");
    }

    /// <summary>The value in range the key takes for the stored one (text counts as 0; a whole-number key reads a float's whole part).</summary>
    private static double Repaired(SavedKey key, SaveValue value)
    {
        double number = value.Kind == SaveValueKind.String ? 0 : Number(value);
        return key.Repaired(key.Kind == SaveValueKind.Int && double.IsFinite(number) ? Math.Truncate(number) : number);
    }

    private static double Number(SaveValue value) => value.Kind == SaveValueKind.Int ? value.IntValue : value.FloatValue;

    private static string Shown(SaveValue value) => value.Kind switch
    {
        SaveValueKind.Int => value.IntValue.ToString(CultureInfo.InvariantCulture),
        SaveValueKind.Float => value.FloatValue.ToString(CultureInfo.InvariantCulture),
        _ => "text",
    };
}
