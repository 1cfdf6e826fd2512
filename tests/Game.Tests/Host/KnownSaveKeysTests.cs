/*
 * Checks the list of known saved keys by playing a long, varied session on a store that notes each
 * key and the type it is used as. The session goes through play, upgrades, settings, statistics, a
 * second world and the city, since a key is only noticed when some code reads or writes it. At the
 * end the notes are compared with KnownSaveKeys, and keys that are missing there or used as
 * another type are reported together.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Host;

namespace DrivingRange.Game.Tests.Host;

/// <summary>The list of known saved keys against the keys the game really reads and writes.</summary>
public sealed class KnownSaveKeysTests
{
    /// <summary>A store that remembers every key asked for or written, with the type of the call.</summary>
    private sealed class RecordingStore : SaveStore, IStoredValues
    {
        private readonly MemorySaveStore inner = new();
        /// <summary>
        /// A set of kinds per key, so a key read as one type and written as another keeps both.
        /// </summary>
        public Dictionary<string, HashSet<SaveValueKind>> Seen { get; } = new(StringComparer.Ordinal);

        private void Note(string key, SaveValueKind kind)
        {
            if (!Seen.TryGetValue(key, out var kinds)) Seen[key] = kinds = new();
            kinds.Add(kind);
        }

        /// <summary>
        /// Noted before the call is passed on, so reading a key that was never saved counts too.
        /// </summary>
        public int getInt(string key, int defaultValue) { Note(key, SaveValueKind.Int); return inner.getInt(key, defaultValue); }
        public void setInt(string key, int value) { Note(key, SaveValueKind.Int); inner.setInt(key, value); }
        public float getFloat(string key, float defaultValue) { Note(key, SaveValueKind.Float); return inner.getFloat(key, defaultValue); }
        public void setFloat(string key, float value) { Note(key, SaveValueKind.Float); inner.setFloat(key, value); }
        public string getString(string key, string defaultValue) { Note(key, SaveValueKind.String); return inner.getString(key, defaultValue); }
        public void setString(string key, string value) { Note(key, SaveValueKind.String); inner.setString(key, value); }
        /// <summary>
        /// Neither this nor TryGet is noted: one names no key and the other asks for no particular
        /// type. The notes also outlive a deleteAll.
        /// </summary>
        public void deleteAll() => inner.deleteAll();
        public bool TryGet(string key, out SaveValue value) => inner.TryGet(key, out value);
    }

    [Fact]
    public void Every_key_a_long_session_reads_or_writes_is_known_with_the_type_it_is_used_as()
    {
        var store = new RecordingStore();
        store.setInt("level", 2);
        store.setFloat("coins0", 5e5f);
        var h = new GameHarness(store, new DateTime(2026, 3, 10, 20, 0, 0), seed: 4);
        h.Seconds(90);
        h.Tap(h.Find("Golfer"));
        h.BuyUpgrade("FairwayStock");
        h.BuyUpgrade("CarsCar");
        for (int i = 0; i < 4; i++) h.LevelUp();
        h.Popup(m => m.openSettingsMenu());
        h.Tap("SoundSwitch");
        h.Tap("VibrationSwitch");
        h.Popup(m => m.closeSettingsMenu());
        h.Popup(m => m.openStatisticsMenu());
        h.Tap("LastDayTab");
        h.Popup(m => m.closeStatisticsMenu());
        // Raised in the middle of the session so that the early levels are played first and world
        // 1 can then be opened.
        store.setInt("level", 40);
        store.setFloat("coins0", 1e12f);
        h.LevelUp();
        h.UnlockWorld(1);
        h.Seconds(120);
        // The city: its upgrades, a landmark step, the fever night and a reward car.
        store.setFloat("coins1", 1e6f);
        h.Get<Game.City.CityView>().enterCity();
        h.Get<Game.City.Taxis>().upgrade();
        h.Get<Game.City.Speed>().upgrade();
        h.Get<Game.City.Fare>().upgrade();
        h.Get<Game.City.Landmarks>().upgrade(0);
        h.Get<Game.City.SaturdayNightFever>().activateBonus();
        h.Get<Game.City.RewardCar>().addCar();
        h.Seconds(60);

        // A key is a problem if it is unknown or if any use differs from its listed kind. One used
        // as both Int and Float is therefore reported whatever the list says.
        var problems = store.Seen
            .Where(seen => !KnownSaveKeys.TryGetKind(seen.Key, out var kind) || seen.Value.Any(k => k != kind))
            .Select(seen => $"{seen.Key} used as {string.Join(" and ", seen.Value)}" +
                (KnownSaveKeys.TryGetKind(seen.Key, out var known) ? $", known as {known}" : ", not known"))
            .ToList();
        Assert.True(problems.Count == 0, string.Join("; ", problems));
        // Guards against an empty success: a session that touched few keys would find no problems
        // either.
        Assert.True(store.Seen.Count > 60, $"the session touched only {store.Seen.Count} keys");
    }
}
