/*
 * Checks that OptionsParser.Parse accepts a save export or import with at most the data folder
 * beside it, and refuses other company with an OptionsException.
 */
using DrivingRange.App.Cli;

namespace DrivingRange.App.Tests.Cli;

/// <summary>--export-save and --import-save: runs of their own, with only the data folder beside them.</summary>
public sealed class SaveCommandOptionsTests
{
    [Fact]
    public void Export_and_import_take_a_file_and_the_data_folder()
    {
        // The whole Options is compared, so an option missing from the command line must keep its
        // default.
        Assert.Equal(new Options { ExportSave = "out.db", DataDir = "/tmp/d" }, OptionsParser.Parse(["--export-save", "out.db", "--data-dir", "/tmp/d"]));
        Assert.Equal(new Options { ImportSave = "in.db" }, OptionsParser.Parse(["--import-save=in.db"]));
    }

    [Theory]
    [InlineData("--import-save")]
    [InlineData("--export-save", "")]
    [InlineData("--export-save", "a.db", "--import-save", "b.db")]
    [InlineData("--import-save", "a.db", "--headless")]
    [InlineData("--export-save", "a.db", "--set", "level=3")]
    [InlineData("--import-save", "a.db", "--screenshot", "a.png")]
    public void Anything_else_beside_them_is_refused(params string[] args)
    {
        var e = Assert.Throws<OptionsException>(() => OptionsParser.Parse(args));
        // The message has to fit the one error line that a bad command line prints.
        Assert.DoesNotContain('\n', e.Message);
    }
}
