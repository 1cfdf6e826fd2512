/*
 * Checks JsonLinesAnalyticsSink against real files in a temporary folder: the form of the lines,
 * the moment they reach the disk and the behaviour when they can't. Events are buffered by Write
 * and reach the file through Flush, the sink's timer or Dispose. The tests therefore flush, wait
 * or dispose before they read the file.
 */
using System.Text.Json;
using DrivingRange.Tests.Support;
using DrivingRange.Game.Services;
using DrivingRange.Platform.Analytics;

namespace DrivingRange.Platform.Tests.Analytics;

public sealed class JsonLinesAnalyticsSinkTests
{
    private static AnalyticsEvent Event(string name, params (string Key, object Value)[] parameters) =>
        new(new DateTime(2026, 3, 4, 5, 6, 7, 890), name, parameters.ToDictionary(p => p.Key, p => p.Value));

    [Fact]
    public void Each_event_is_one_json_line_with_time_name_and_parameters_appended_to_the_file()
    {
        using var dir = new TempFolder();
        string path = dir.File("analytics.jsonl");
        // A line from an earlier run must survive, which shows that the sink appends and doesn't
        // truncate.
        File.WriteAllText(path, "{\"earlier\":true}\n");
        using (var sink = new JsonLinesAnalyticsSink(path))
        {
            // The values probe the encoding: quotes and a newline that must be escaped to keep the
            // event on one line, and a number above the 32-bit limit of 2147483647.
            sink.Write(Event("level_up", ("level", 3), ("world", "desert \"dunes\"\n"), ("big", 12345678901L)));
            sink.Write(Event("no_parameters"));
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.Equal("{\"earlier\":true}", lines[0]);
        using var first = JsonDocument.Parse(lines[1]);
        var e = first.RootElement;
        Assert.Equal("2026-03-04T05:06:07.890", e.GetProperty("time").GetString());
        Assert.Equal("level_up", e.GetProperty("name").GetString());
        var p = e.GetProperty("parameters");
        Assert.Equal(3, p.GetProperty("level").GetInt32());
        Assert.Equal("desert \"dunes\"\n", p.GetProperty("world").GetString());
        Assert.Equal(12345678901L, p.GetProperty("big").GetInt64());
        using var second = JsonDocument.Parse(lines[2]);
        // An event without parameters still has the "parameters" property, as an empty object, so
        // readers needn't test for it.
        Assert.Empty(second.RootElement.GetProperty("parameters").EnumerateObject());
    }

    [Fact]
    public void Lines_wait_in_memory_until_a_flush_and_the_timer_writes_them_within_about_a_second()
    {
        using var dir = new TempFolder();
        string path = dir.File("a.jsonl");
        using var sink = new JsonLinesAnalyticsSink(path);

        sink.Write(Event("first"));
        // Both a missing file and an empty one are accepted here, so the sink may create the file
        // early.
        Assert.False(File.Exists(path) && File.ReadAllText(path).Length > 0, "a line reached the file before any flush");
        Assert.True(sink.Flush());
        Assert.Single(File.ReadAllLines(path));

        sink.Write(Event("second"));
        // Polling stops as soon as the second line appears; the five seconds only leave room for a
        // slow machine.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(5);
        while (File.ReadAllLines(path).Length < 2 && DateTime.UtcNow < deadline) Thread.Sleep(50);
        Assert.Equal(2, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_once_and_never_throws()
    {
        using var dir = new TempFolder();
        // A folder where the file should be: every write fails.
        string path = dir.File("blocked");
        Directory.CreateDirectory(path);
        var log = new List<string>();
        var sink = new JsonLinesAnalyticsSink(path, log.Add);
        sink.Write(Event("a"));
        Assert.False(sink.Flush());
        sink.Write(Event("b"));
        Assert.False(sink.Flush());
        sink.Dispose();
        sink.Write(Event("after dispose"));
        // Two failed flushes, the dispose and a write after it add up to one log line, so a
        // blocked file can't flood the log.
        Assert.Single(log);
        Assert.Contains("analytics", log[0]);
    }
}
