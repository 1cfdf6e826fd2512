namespace DrivingRange.Game.Core;

/// <summary>
/// A save store that lives only in memory: the store of tests and the headless harness, and the read cache of the
/// persistent store. Each value keeps the type it was written with; reads with another type follow
/// <see cref="SaveValue"/>'s conversion rule.
/// </summary>
public sealed class MemorySaveStore : SaveStore
{
    private readonly Dictionary<string, SaveValue> values = new(StringComparer.Ordinal);

    public int count => values.Count;

    public int getInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var value) ? value.asInt(defaultValue) : defaultValue;

    public void setInt(string key, int value) => values[key] = SaveValue.ofInt(value);

    public float getFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out var value) ? value.asFloat(defaultValue) : defaultValue;

    public void setFloat(string key, float value) => values[key] = SaveValue.ofFloat(value);

    public string getString(string key, string defaultValue) =>
        values.TryGetValue(key, out var value) ? value.asString(defaultValue) : defaultValue;

    public void setString(string key, string value) => values[key] = SaveValue.ofString(value);

    public void deleteAll() => values.Clear();

    /// <summary>The value stored under the key, with the type it was written with.</summary>
    public bool tryGet(string key, out SaveValue value) => values.TryGetValue(key, out value);

    /// <summary>Stores a value as it is, keeping its type (used when loading a save).</summary>
    public void set(string key, SaveValue value) => values[key] = value;
}
