namespace DrivingRange.Engine;

/// <summary>
/// Free-text diagnostic lines. The last lines stay in memory (tests read them); sinks such as a file or
/// the console receive every line, and the detail lines of <see cref="Debug"/> only while <see cref="Verbose"/> is on.
/// </summary>
public sealed class GameLog
{
    private const int Keep = 512;
    private readonly Queue<string> recent = new();
    private readonly List<Action<string>> sinks = new();

    public IReadOnlyCollection<string> Recent => recent;

    /// <summary>Whether the sinks receive the detail lines too (debug runs).</summary>
    public bool Verbose { get; set; }

    public void AddSink(Action<string> sink) => sinks.Add(sink);

    public void Write(string line)
    {
        Remember(line);
        foreach (var s in sinks) s(line);
    }

    /// <summary>A detail line, frequent in play: kept in memory, and passed to the sinks only when verbose.</summary>
    public void Debug(string line)
    {
        Remember(line);
        if (Verbose) foreach (var s in sinks) s(line);
    }

    private void Remember(string line)
    {
        if (recent.Count == Keep) recent.Dequeue();
        recent.Enqueue(line);
    }

    public bool Contains(string line) => recent.Contains(line);
}

/// <summary>Writes to the log of the current scene.</summary>
public static class Log
{
    public static void Write(string line) => Scene.Current?.Log.Write(line);

    public static void Debug(string line) => Scene.Current?.Log.Debug(line);
}
