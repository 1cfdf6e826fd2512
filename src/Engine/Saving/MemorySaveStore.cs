namespace DrivingRange.Engine;

/// <summary>
/// A save store that lives only in memory: the store of tests and the headless harness, and the read cache of the
/// persistent store. Each value keeps the type it was written with; reads with another type follow
/// <see cref="SaveValue"/>'s conversion rule.
/// </summary>
public sealed class MemorySaveStore : SaveStore, IStoredValues
{
    private readonly Dictionary<string, SaveValue> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public int getInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var value) ? value.AsInt(defaultValue) : defaultValue;

    public void setInt(string key, int value) => values[key] = SaveValue.OfInt(value);

    public float getFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out var value) ? value.AsFloat(defaultValue) : defaultValue;

    public void setFloat(string key, float value) => values[key] = SaveValue.OfFloat(value);

    public string getString(string key, string defaultValue) =>
        values.TryGetValue(key, out var value) ? value.AsString(defaultValue) : defaultValue;

    public void setString(string key, string value) => values[key] = SaveValue.OfString(value);

    public void deleteAll() => values.Clear();

    /// <summary>The value stored under the key, with the type it was written with.</summary>
    public bool TryGet(string key, out SaveValue value) => values.TryGetValue(key, out value);

    /// <summary>Stores a value as it is, keeping its type (used when loading a save).</summary>
    public void Set(string key, SaveValue value) => values[key] = value;
}
