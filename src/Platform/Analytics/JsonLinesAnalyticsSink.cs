using System.Globalization;
using System.Text.Json;
using DrivingRange.Game.Services;
using DrivingRange.Platform.Files;

namespace DrivingRange.Platform.Analytics;

/// <summary>
/// Appends every analytics event to a file as one JSON object per line:
/// {"time": local time, "name": ..., "parameters": {...}}. Lines are buffered in memory and written on
/// <see cref="Flush"/>, on <see cref="Dispose"/> and by a timer at least once a second. Nothing here throws
/// to the game: a file that cannot be written becomes one log line, and the lines wait for the next attempt.
/// </summary>
public sealed class JsonLinesAnalyticsSink : AnalyticsSink, IDisposable
{
    /// <summary>How often buffered lines are written even when nobody asks.</summary>
    public static readonly TimeSpan FlushInterval = TimeSpan.FromSeconds(1);

    /// <summary>Bytes kept while the file cannot be written; beyond this the buffer is dropped.</summary>
    private const int MaxPendingBytes = 4 * 1024 * 1024;

    private static readonly byte[] NewLine = "\n"u8.ToArray();

    private readonly object gate = new();
    private readonly MemoryStream pending = new();
    private readonly Utf8JsonWriter writer;
    private readonly Action<string>? log;
    private readonly Timer timer;
    // Problems found on the timer's thread wait here for the game's thread, because the game log is not thread-safe.
    private readonly List<string> unreported = new();
    private bool failing;
    private bool disposed;

    public JsonLinesAnalyticsSink(string path, Action<string>? log = null)
    {
        this.Path = System.IO.Path.GetFullPath(path);
        this.log = log;
        GrowingFile.StartAnewIfLarge(this.Path);
        writer = new Utf8JsonWriter(pending);
        timer = new Timer(_ => FlushFromTimer(), null, FlushInterval, FlushInterval);
    }

    /// <summary>The file the lines are appended to.</summary>
    public string Path { get; }

    public void Write(AnalyticsEvent e)
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }
            long start = pending.Length;
            try
            {
                writer.Reset(pending);
                writer.WriteStartObject();
                writer.WriteString("time", e.Time.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture));
                writer.WriteString("name", e.Name);
                writer.WriteStartObject("parameters");
                foreach (var (key, value) in e.Parameters)
                {
                    WriteValue(key, value);
                }
                writer.WriteEndObject();
                writer.WriteEndObject();
                writer.Flush();
                pending.Write(NewLine);
            }
            catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
            {
                // A half-written object would break the line; drop it.
                pending.SetLength(start);
                unreported.Add($"analytics: could not record event '{e.Name}': {ex.Message}");
            }
        }
        Report();
    }

    /// <summary>Writes the buffered lines to the file; false if they could not be written (they are kept).</summary>
    public bool Flush()
    {
        bool written = WritePending();
        Report();
        return written;
    }

    public void Dispose()
    {
        timer.Dispose();
        Flush();
        lock (gate)
        {
            disposed = true;
            writer.Dispose();
        }
    }

    private bool WritePending()
    {
        lock (gate)
        {
            if (pending.Length == 0)
            {
                return true;
            }
            try
            {
                var folder = System.IO.Path.GetDirectoryName(Path);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }
                using (var file = OwnFile.OpenAppend(Path))
                {
                    file.Write(pending.GetBuffer(), 0, (int)pending.Length);
                }
                pending.SetLength(0);
                if (failing)
                {
                    failing = false;
                    unreported.Add($"analytics: writing {Path} works again");
                }
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                // Logged once per run of failures, so that a full disk does not fill the log once a second.
                if (!failing)
                {
                    failing = true;
                    unreported.Add($"analytics: could not write {Path}, will retry: {ex.Message.ReplaceLineEndings(" ")}");
                }
                if (pending.Length > MaxPendingBytes)
                {
                    // Keeping everything forever would only move the failure into memory.
                    pending.SetLength(0);
                }
                return false;
            }
        }
    }

    private void FlushFromTimer()
    {
        try
        {
            WritePending();
        }
        catch (Exception ex)
        {
            // The timer runs on a pool thread, where an escaping exception would end the process.
            lock (gate)
            {
                unreported.Add($"analytics: flushing failed: {ex.Message}");
            }
        }
    }

    private void Report()
    {
        if (log == null)
        {
            return;
        }
        string[] lines;
        lock (gate)
        {
            if (unreported.Count == 0)
            {
                return;
            }
            lines = unreported.ToArray();
            unreported.Clear();
        }
        foreach (var line in lines)
        {
            log(line);
        }
    }

    private void WriteValue(string key, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNull(key); break;
            case string s: writer.WriteString(key, s); break;
            case bool b: writer.WriteBoolean(key, b); break;
            case int i: writer.WriteNumber(key, i); break;
            case long l: writer.WriteNumber(key, l); break;
            case float f when float.IsFinite(f): writer.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): writer.WriteNumber(key, d); break;
            case IFormattable f: writer.WriteString(key, f.ToString(null, CultureInfo.InvariantCulture)); break;
            default: writer.WriteString(key, value.ToString()); break;
        }
    }
}
