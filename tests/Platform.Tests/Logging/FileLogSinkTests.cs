/*
 * These tests check how log lines travel from GameLog to its sinks and from FileLogSink to a file.
 * Some attach the sink to a GameLog, others call the sink directly, and one uses a plain list to
 * see which lines are passed on. The file tests then read the log, and the previous log kept
 * beside it with the suffix .1, back from a temp folder.
 */
using System.Text.RegularExpressions;
using DrivingRange.Tests.Support;
using DrivingRange.Engine;
using DrivingRange.Platform;
using DrivingRange.Platform.Logging;

namespace DrivingRange.Platform.Tests.Logging;

public sealed class FileLogSinkTests
{
    [Fact]
    public void Lines_are_appended_at_once_with_a_timestamp_each_on_one_line()
    {
        using var dir = new TempFolder();
        string path = dir.File("logs/game.log");
        Directory.CreateDirectory(dir.File("logs"));
        File.WriteAllText(path, "old line\n");
        var log = new GameLog();
        using (var sink = new FileLogSink(path))
        {
            log.AddSink(sink.Write);
            log.Write("save: moved aside");
            log.Write("two\nlines");
            // Readable while the game runs: nothing waits for the end.
            var now = File.ReadAllLines(path);
            // One old line plus two new ones: the newline inside the second message must have
            // become a space, or there would be four.
            Assert.Equal(3, now.Length);
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal("old line", lines[0]);
        Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} save: moved aside$"), lines[1]);
        Assert.EndsWith(" two lines", lines[2]);
    }

    [Fact]
    public void Control_characters_in_a_line_reach_the_file_escaped()
    {
        using var dir = new TempFolder();
        string path = dir.File("game.log");
        using (var sink = new FileLogSink(path))
        {
            // As an A/B test named in a remote document could be: a terminal escape, a bell, a tab and a C1 control.
            sink.Write("i: 0 AB Test Key: \u001b[2J\u001b]0;owned\u0007\ttest\u009bx");
        }
        string line = Assert.Single(File.ReadAllLines(path));
        Assert.DoesNotContain(line, char.IsControl);
        Assert.EndsWith(@"AB Test Key: \u001b[2J\u001b]0;owned\u0007\ttest\u009bx", line);
    }

    [Fact]
    public void A_log_grown_past_its_limit_is_kept_as_the_previous_one_and_a_new_one_starts()
    {
        using var dir = new TempFolder();
        string path = dir.File("game.log");
        // Each x takes one byte in the file, so this is exactly one byte past the limit.
        File.WriteAllText(path, new string('x', (int)GrowingFile.MaxBytes + 1));
        File.WriteAllText(path + ".1", "older still");
        using (var sink = new FileLogSink(path)) sink.Write("fresh");
        Assert.Single(File.ReadAllLines(path));
        // This length belongs to the big log, so it has replaced the "older still" file rather
        // than being added to it.
        Assert.Equal(GrowingFile.MaxBytes + 1, new FileInfo(path + ".1").Length);

        // A log under the limit just grows.
        using (var sink = new FileLogSink(path)) sink.Write("again");
        Assert.Equal(2, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void A_log_that_grows_past_its_limit_while_running_starts_a_new_file_and_keeps_one_previous()
    {
        using var dir = new TempFolder();
        string path = dir.File("game.log");
        const long limit = 10_000;
        using (var sink = new FileLogSink(path, maxBytes: limit))
        {
            // A line takes about 74 bytes: 24 for the timestamp and its space, up to 49 of text
            // and the line end. A thousand of them pass the 10,000 limit several times.
            for (int i = 0; i < 1000; i++) sink.Write($"line {i} " + new string('x', 40));
        }
        Assert.InRange(new FileInfo(path).Length, 1, limit + 100);
        // The previous file has reached the limit and overshoots it by less than 100 bytes, which
        // is room for one whole line.
        Assert.InRange(new FileInfo(path + ".1").Length, limit, limit + 100);
        Assert.EndsWith("line 999 " + new string('x', 40), File.ReadAllLines(path)[^1]);
        // Several changes of file still leave two files, so older ones are dropped.
        Assert.Equal(2, Directory.GetFiles(dir.Path).Length);
    }

    [Fact]
    public void Detail_lines_stay_in_memory_and_reach_the_sinks_only_when_verbose()
    {
        var received = new List<string>();
        var log = new GameLog();
        log.AddSink(received.Add);
        log.Write("start");
        log.Debug("CREATE GOLFERTrue True");
        Assert.Equal(["start"], received);
        Assert.True(log.Contains("CREATE GOLFERTrue True"));

        // Turning Verbose on affects later lines only: the first detail line is not sent to the
        // sink afterwards.
        log.Verbose = true;
        log.Debug("CREATE GOLFERFalse True");
        Assert.Equal(["start", "CREATE GOLFERFalse True"], received);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_does_not_stop_the_game()
    {
        using var dir = new TempFolder();
        // A folder at the log's path makes opening it as a file fail. The sink must then report
        // that it is not writing and accept lines without throwing.
        Directory.CreateDirectory(dir.File("game.log"));
        using var sink = new FileLogSink(dir.File("game.log"));
        Assert.False(sink.IsWriting);
        sink.Write("still fine");
    }
}
