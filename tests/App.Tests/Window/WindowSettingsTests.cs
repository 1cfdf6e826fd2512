/*
 * Checks how the window's anti-aliasing and frame cap are settled from four sources: command line
 * first, then the player's saved choice, then the settings file, then the defaults of msaa on and
 * 60 fps. Tests go through the Resolve helper, which writes the file into a temporary folder and
 * parses the arguments, or call WindowSettings directly when a save or a pipe is involved. xUnit
 * builds a new instance per test case, so folder and log start empty.
 */
using DrivingRange.App.Cli;
using DrivingRange.App.Window;

namespace DrivingRange.App.Tests.Window;

public sealed class WindowSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("settings-").FullName;
    private readonly List<string> log = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private WindowSettings Resolve(string? file, params string[] args)
    {
        // Null leaves the folder without a file, while an empty string writes an empty one; both
        // cases must end in the defaults.
        if (file is not null) File.WriteAllText(Path.Combine(dir, WindowSettings.FileName), file);
        return WindowSettings.Resolve(OptionsParser.Parse(args), dir, log.Add);
    }

    [Theory]
    [InlineData(null, true, 60)]
    [InlineData("msaa = off\n", false, 60)]
    [InlineData("# drawn plainly\nMSAA=Off   # for a slow machine\nfps = 0\n", false, 0)]
    [InlineData("msaa = on\nfps = 30\n", true, 30)]
    [InlineData("", true, 60)]
    public void The_file_decides_what_the_command_line_leaves_open(string? file, bool msaa, int fps) =>
        Assert.Equal(new WindowSettings(msaa, fps), Resolve(file));

    [Fact]
    public void The_command_line_wins_over_the_file()
    {
        Assert.Equal(new WindowSettings(false, 0), Resolve("msaa = on\nfps = 30\n", "--no-msaa", "--uncapped"));
        Assert.Equal(new WindowSettings(true, 90), Resolve("fps = 30\n", "--fps", "90"));
    }

    [Fact]
    public void Lines_it_cannot_use_are_logged_and_the_rest_still_count()
    {
        // Three lines are refused and logged: the msaa value, the negative fps and the unknown
        // key. The refused -5 does not block the later fps = 20, and msaa keeps its default of
        // true.
        var s = Resolve("msaa = maybe\nfps = -5\ncolour = blue\nfps = 20\n");
        Assert.Equal(new WindowSettings(true, 20), s);
        Assert.Equal(3, log.Count);
        Assert.All(log, l => Assert.Contains("settings.ini", l));
    }

    [Fact]
    public async Task A_named_pipe_in_the_place_of_the_file_is_logged_and_the_defaults_apply_at_once()
    {
        string path = Path.Combine(dir, WindowSettings.FileName);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) await mkfifo.WaitForExitAsync();
        // Opening a pipe that nobody writes to can block, so the read runs on its own task and
        // races a 10 s delay: a hang then fails the test instead of stalling the run.
        var read = Task.Run(() => WindowSettings.Read(path, log.Add));
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal((null, null), await read);
        Assert.Contains("is not a regular file", Assert.Single(log));
    }

    [Fact]
    public void What_the_player_chose_in_the_game_comes_after_the_command_line_and_before_the_file()
    {
        var save = new Engine.MemorySaveStore();
        save.setInt(Game.Ui.DisplaySettings.AntiAliasingKey, 0);
        save.setInt(Game.Ui.DisplaySettings.FrameCapKey, 144);
        File.WriteAllText(Path.Combine(dir, WindowSettings.FileName), "msaa = on\nfps = 30\n");
        Assert.Equal(new WindowSettings(false, 144), WindowSettings.Resolve(OptionsParser.Parse([]), dir, log.Add, save));
        // Values are settled one by one: 90 comes from the command line, yet msaa stays off from
        // the save.
        Assert.Equal(new WindowSettings(false, 90), WindowSettings.Resolve(OptionsParser.Parse(["--fps", "90"]), dir, log.Add, save));
        Assert.Equal(new WindowSettings(true, 30), WindowSettings.Resolve(OptionsParser.Parse([]), dir, log.Add, new Engine.MemorySaveStore()));
    }
}
