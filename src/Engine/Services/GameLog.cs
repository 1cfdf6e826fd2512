namespace DrivingRange.Engine;

/// <summary>
/// Free-text diagnostic lines. The last lines stay in memory (tests read them); sinks such as a file or
/// the console receive every line.
/// </summary>
public sealed class GameLog
{
    private const int Keep = 512;
    private readonly Queue<string> recent = new();
    private readonly List<Action<string>> sinks = new();

    public IReadOnlyCollection<string> Recent => recent;

    public void AddSink(Action<string> sink) => sinks.Add(sink);

    public void Write(string line)
    {
        if (recent.Count == Keep) recent.Dequeue();
        recent.Enqueue(line);
        foreach (var s in sinks) s(line);
    }

    public bool Contains(string line) => recent.Contains(line);
}

/// <summary>Writes to the log of the current scene.</summary>
public static class Log
{
    public static void Write(string line) => Scene.Current?.Log.Write(line);
}
