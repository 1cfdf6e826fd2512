/*
 * Runs a FileLogSink against real files in a temporary folder and reads the files back to see what
 * it left there. The cases are a log that already has text, one grown past its limit and a path
 * that cannot be opened. Each test lays out the folder before it builds the sink, so the sink
 * meets what an earlier run would have left.
 */
using System.Text.RegularExpressions;
using DrivingRange.App.Tests.Support;
using DrivingRange.Engine;
using DrivingRange.Platform;
using DrivingRange.Platform.Logging;

namespace DrivingRange.App.Tests.Platform;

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
            // One old line plus two messages: the line break inside the second message must not
            // make a fourth.
            Assert.Equal(3, now.Length);
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal("old line", lines[0]);
        Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} save: moved aside$"), lines[1]);
        Assert.EndsWith(" two lines", lines[2]);
    }

    [Fact]
    public void A_log_grown_past_its_limit_is_kept_as_the_previous_one_and_a_new_one_starts()
    {
        using var dir = new TempFolder();
        string path = dir.File("game.log");
        // ASCII text takes one byte a character, so the file is exactly one byte over the limit,
        // and that length identifies it later under its ".1" name.
        File.WriteAllText(path, new string('x', (int)GrowingFile.MaxBytes + 1));
        // A previous log already in place must be replaced, not stop the move.
        File.WriteAllText(path + ".1", "older still");
        using (var sink = new FileLogSink(path)) sink.Write("fresh");
        Assert.Single(File.ReadAllLines(path));
        Assert.Equal(GrowingFile.MaxBytes + 1, new FileInfo(path + ".1").Length);

        // A log under the limit just grows.
        using (var sink = new FileLogSink(path)) sink.Write("again");
        Assert.Equal(2, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_does_not_stop_the_game()
    {
        using var dir = new TempFolder();
        // A folder with the log's own name makes opening it as a file fail.
        Directory.CreateDirectory(dir.File("game.log"));
        using var sink = new FileLogSink(dir.File("game.log"));
        Assert.False(sink.IsWriting);
        sink.Write("still fine");
    }
}
