using System.Diagnostics;
using System.Numerics;

namespace DrivingRange.App.Tests.Support;

/// <summary>
/// Waits on the lines a running game writes to its log, and clicks until a click shows up there: a busy machine may
/// draw a frame late, so one click is not always seen.
/// </summary>
public sealed class GameLogWatch(string logPath)
{
    /// <summary>How many log lines end with the text (or hold it between spaces).</summary>
    public int Count(string line) =>
        File.Exists(logPath)
            ? File.ReadLines(logPath).Count(l => l.EndsWith(" " + line.TrimStart(), StringComparison.Ordinal) || l.Contains(" " + line + " ", StringComparison.Ordinal))
            : 0;

    /// <summary>Waits (30 s unless told otherwise) for the line to appear at least <paramref name="count"/> times.</summary>
    public bool WaitFor(string line, int count = 1, TimeSpan? limit = null) =>
        WaitUntil(() => Count(line) >= count, limit ?? TimeSpan.FromSeconds(30), 100);

    /// <summary>Clicks again every second until the line appears once more (20 s at most, unless told otherwise).</summary>
    public bool RetryClick(VirtualDisplay display, Vector2 at, string line, TimeSpan? limit = null)
    {
        int before = Count(line);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < (limit ?? TimeSpan.FromSeconds(20)))
        {
            Click(display, at);
            if (WaitUntil(() => Count(line) > before, TimeSpan.FromSeconds(1), 50)) return true;
        }
        return false;
    }

    /// <summary>A click held long enough for a slow frame of a busy machine to see the button down.</summary>
    public static void Click(VirtualDisplay display, Vector2 at) => display.Click((int)at.X, (int)at.Y, holdMilliseconds: 400);

    private static bool WaitUntil(Func<bool> done, TimeSpan limit, int pollMilliseconds)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            if (done()) return true;
            Thread.Sleep(pollMilliseconds);
        }
        return false;
    }
}
