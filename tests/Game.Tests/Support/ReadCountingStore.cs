using DrivingRange.Engine;

namespace DrivingRange.Game.Tests.Support;

/// <summary>A save store over another that counts the reads of each key while <see cref="Counting"/> is on.</summary>
public sealed class ReadCountingStore(SaveStore inner) : SaveStore
{
    public bool Counting;
    /// <summary>The frame now, as the test counts them: a key's reads are also counted as frames that read it.</summary>
    public int Frame;
    public Dictionary<string, int> Reads { get; } = new(StringComparer.Ordinal);
    /// <summary>For each key, the frames in which it was read at least once.</summary>
    public Dictionary<string, int> FramesRead { get; } = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> lastFrame = new(StringComparer.Ordinal);

    public int TotalReads => Reads.Values.Sum();

    /// <summary>The keys read most, with their counts, for a failure message.</summary>
    public string Busiest(int count = 8) =>
        string.Join(", ", Reads.OrderByDescending(kv => kv.Value).ThenBy(kv => kv.Key, StringComparer.Ordinal).Take(count).Select(kv => $"{kv.Key} {kv.Value}"));

    private void Read(string key)
    {
        if (!Counting) return;
        Reads[key] = Reads.GetValueOrDefault(key) + 1;
        if (lastFrame.TryGetValue(key, out int last) && last == Frame) return;
        lastFrame[key] = Frame;
        FramesRead[key] = FramesRead.GetValueOrDefault(key) + 1;
    }

    public int getInt(string key, int defaultValue) { Read(key); return inner.getInt(key, defaultValue); }
    public float getFloat(string key, float defaultValue) { Read(key); return inner.getFloat(key, defaultValue); }
    public string getString(string key, string defaultValue) { Read(key); return inner.getString(key, defaultValue); }
    public void setInt(string key, int value) => inner.setInt(key, value);
    public void setFloat(string key, float value) => inner.setFloat(key, value);
    public void setString(string key, string value) => inner.setString(key, value);
    public void deleteAll() => inner.deleteAll();
}
