using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Range;

namespace DrivingRange.Game.Tests.Support;

/// <summary>A save filled in advance, as a player's would be after some play.</summary>
internal static class PrefilledSave
{
    /// <summary>A store holding the given values (ints as ints, floats and doubles as floats).</summary>
    public static MemorySaveStore Of(params (string Key, object Value)[] saved)
    {
        var store = new MemorySaveStore();
        foreach (var (key, value) in saved)
        {
            switch (value)
            {
                case int i: store.setInt(key, i); break;
                case float f: store.setFloat(key, f); break;
                case double d: store.setFloat(key, (float)d); break;
                default: throw new ArgumentException($"Unsupported saved value for {key}.");
            }
        }
        return store;
    }

    /// <summary>
    /// The dollars the player holds once the game runs: set after the start, as the achievements a prefilled save
    /// reaches (its level, say) pay theirs when the game starts.
    /// </summary>
    public static void Dollars(GameHarness h, int dollars) => h.Store.setInt("dollars", dollars);

    /// <summary>Empties the clubhouse stock: no bucket ever fills, so nothing moves or pays unless the test sets it up.</summary>
    public static GameHarness Quiet(GameHarness h)
    {
        var club = h.Get<Clubhouse>();
        club.ballsInStock = 0;
        club.updateText();
        return h;
    }
}
