/*
 * Checks how OptionsParser turns command-line arguments into an Options value, and how it refuses
 * what it can't accept. The tests hand argument arrays to Parse and compare the result, or expect
 * an OptionsException. The refusals cover three kinds of rule: how a value is written, its range,
 * and which options may go together. The help text is held against the same parser, so the two
 * can't drift apart on what is repeatable. The second class covers --set, whose values SavedValue
 * turns into typed numbers, and the options that Parse gathers as configuration keys.
 */
using DrivingRange.App.Cli;

namespace DrivingRange.App.Tests.Cli;

public sealed class OptionsParserTests
{
    [Fact]
    public void No_arguments_give_the_window_with_defaults()
    {
        var o = OptionsParser.Parse([]);
        // This alone would still pass if a default changed, so the asserts below pin the default
        // values themselves.
        Assert.Equal(new Options(), o);
        Assert.False(o.Headless);
        Assert.Equal((1280, 720, 60, 60.0, 3.0), (o.Width, o.Height, o.Fps, o.Seconds, o.ScreenshotAfter));
        Assert.Null(o.Seed);
        Assert.Equal(TimeSpan.Zero, o.ClockOffset);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // The seed -7 starts with a dash and stands as an argument of its own, yet must be read as
        // the value of --seed and not as an option.
        var spaced = OptionsParser.Parse(["--headless", "--seconds", "12.5", "--json", "--seed", "-7", "--data-dir", "/tmp/d",
            "--clock-offset", "+2h", "--width", "800", "--height", "600", "--fps", "30", "--debug"]);
        var joined = OptionsParser.Parse(["--headless", "--seconds=12.5", "--json", "--seed=-7", "--data-dir=/tmp/d",
            "--clock-offset=+2h", "--width=800", "--height=600", "--fps=30", "--debug"]);
        // SizeGiven has no option of its own: it is expected here because the width and height
        // were given.
        var expected = new Options
        {
            Headless = true,
            Seconds = 12.5,
            Json = true,
            Seed = -7,
            DataDir = "/tmp/d",
            ClockOffset = TimeSpan.FromHours(2),
            Width = 800,
            Height = 600,
            SizeGiven = true,
            Fps = 30,
            Debug = true,
        };
        Assert.Equal(expected, spaced);
        Assert.Equal(expected, joined);

        // Parsed apart from the rest because --screenshot is refused together with --headless. A
        // delay of 0 is accepted, while -1 is refused below.
        var shot = OptionsParser.Parse(["--screenshot", "out/a.png", "--after", "0"]);
        Assert.Equal(("out/a.png", 0.0), (shot.Screenshot, shot.ScreenshotAfter));
    }

    /// <summary>
    /// The sign may be left out and then means plus. The number is multiplied by its unit, so -1d
    /// is -1 × 86400 seconds.
    /// </summary>
    [Theory]
    [InlineData("+2h", 2 * 3600)]
    [InlineData("-1d", -86400)]
    [InlineData("+30m", 1800)]
    [InlineData("-90s", -90)]
    [InlineData("45s", 45)]
    [InlineData("+0h", 0)]
    public void Clock_offsets(string text, long seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), OptionsParser.ParseOffset(text));

    /// <summary>
    /// Many rows hold values that are fine elsewhere and fail only in combination: --fps 0 is
    /// accepted for the window but not with --headless, and --json, --seconds and --after each need
    /// the option they belong to. In the row where --json follows --seconds, the next option must
    /// not be swallowed as the missing value.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("-h")]
    [InlineData("--headless", "--seconds")]
    [InlineData("--headless", "--seconds", "--json")]
    [InlineData("--headless", "--seconds", "0")]
    [InlineData("--headless", "--seconds", "-3")]
    [InlineData("--headless", "--seconds", "NaN")]
    [InlineData("--headless", "--fps", "0")]
    [InlineData("--seed", "1.5")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--width", "10")]
    [InlineData("--height", "abc")]
    [InlineData("--clock-offset", "2")]
    [InlineData("--clock-offset", "+2w")]
    [InlineData("--clock-offset", "++2h")]
    [InlineData("--clock-offset", "+1.5h")]
    [InlineData("--clock-offset", "+99999999999d")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--screenshot", "a.png", "--after", "-1")]
    [InlineData("--headless", "--headless")]
    [InlineData("--json=yes", "--headless")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--after", "2")]
    [InlineData("--json")]
    [InlineData("--seconds", "5")]
    [InlineData("--data-dir", "")]
    [InlineData("--headless", "--seconds", "1e12")]
    [InlineData("--headless", "--seconds", "604801")]
    [InlineData("--headless", "--seconds", "604800", "--fps", "61")]
    [InlineData("--headless", "--uncapped")]
    [InlineData("--headless", "--no-msaa")]
    [InlineData("--uncapped", "--fps", "30")]
    [InlineData("--fps", "-1")]
    [InlineData("--no-msaa=yes")]
    public void Bad_command_lines_are_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<OptionsException>(() => OptionsParser.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
        // The message has to fit on one line, because the game reports a bad command line as a
        // single line on standard error.
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void Help_starts_every_description_in_one_column_clear_of_the_longest_option()
    {
        var lines = OptionsParser.HelpText.Split('\n').Where(l => l.StartsWith("  --", StringComparison.Ordinal)).ToList();
        // If the filter no longer matched the help's layout, the gap check below would have
        // nothing to look at and pass; the count rules that out.
        Assert.True(lines.Count > 20);
        // The option and its value name, then at least two spaces, then the description.
        foreach (var line in lines) Assert.True(line.IndexOf("  ", 2, StringComparison.Ordinal) > 0, $"no gap before the description: '{line}'");
        Assert.Single(lines.Select(l =>
        {
            // The search starts at 2 to skip the indent. In "  --seed N   text" the first double
            // space is at 10 and the walk stops at 13, where the description starts. Distinct then
            // leaves a single column only if the lines agree.
            int i = l.IndexOf("  ", 2, StringComparison.Ordinal);
            while (l[i] == ' ') i++;
            return i;
        }).Distinct());
    }

    [Theory]
    [InlineData("--set", "coins0=5")]
    [InlineData("--setting", "Region=GB")]
    [InlineData("--bonus", "rain")]
    [InlineData("--seed", "4")]
    public void An_option_the_help_calls_repeatable_may_be_given_twice_and_no_other(string option, string value)
    {
        // The space after the option keeps --set from matching the line of --setting as well,
        // which would make Single throw.
        string help = OptionsParser.HelpText.Split('\n').Single(l => l.StartsWith("  " + option + " ", StringComparison.Ordinal));
        bool twice;
        try
        {
            // The value must be valid by itself; otherwise the exception would come from the value
            // and say nothing about the repetition.
            OptionsParser.Parse(["--headless", option, value, option, value]);
            twice = true;
        }
        catch (OptionsException)
        {
            twice = false;
        }
        Assert.Equal(help.Contains("repeatable", StringComparison.Ordinal), twice);
    }

    [Fact]
    public void A_week_is_the_longest_headless_run()
    {
        Assert.Equal(604800, OptionsParser.Parse(["--headless", "--seconds", "604800"]).Seconds);
        // Length and frame rate are limited together: 3600 s at 10000 frames per second is
        // 36,000,000 frames and passes, as does a week at the default 60 (36,288,000), but a week
        // at 61 (36,892,800) is refused above.
        Assert.Equal(10_000, OptionsParser.Parse(["--headless", "--seconds", "3600", "--fps", "10000"]).Fps);
        var e = Assert.Throws<OptionsException>(() => OptionsParser.Parse(["--headless", "--seconds", "1e12"]));
        Assert.Contains("at most 604800", e.Message);
    }

    /// <summary>
    /// WindowFps is null when no rate was given, and 0 means no cap, whether it comes from --fps 0
    /// or --uncapped. Msaa is null unless --no-msaa makes it false.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, null)]
    [InlineData(new[] { "--fps", "0" }, 0, null)]
    [InlineData(new[] { "--fps=144" }, 144, null)]
    [InlineData(new[] { "--uncapped", "--no-msaa" }, 0, false)]
    [InlineData(new[] { "--no-msaa", "--screenshot", "a.png" }, null, false)]
    public void The_window_takes_a_frame_rate_or_none_and_anti_aliasing_off(string[] args, int? fps, bool? msaa)
    {
        var o = OptionsParser.Parse(args);
        Assert.Equal((fps, msaa), (o.WindowFps, o.Msaa));
        Assert.False(o.Headless);
    }

    [Fact]
    public void Help_wins_over_other_mistakes_of_combination()
    {
        // Without --help, --json alone is refused for want of --headless.
        Assert.True(OptionsParser.Parse(["--json", "--help"]).Help);
    }
}

public sealed class SavedValueOptionTests
{
    /// <summary>
    /// The way the number is written decides its type, not its value: 5e6 is whole but goes into
    /// the float member, and the other member stays null.
    /// </summary>
    [Theory]
    [InlineData("level=20", "level", 20, null)]
    [InlineData("coins0=5e6", "coins0", null, 5e6f)]
    [InlineData("vip=-1", "vip", -1, null)]
    [InlineData("xp_multiplier=1.5", "xp_multiplier", null, 1.5f)]
    public void Set_values_keep_their_key_and_number_type(string text, string key, int? whole, float? number)
    {
        var v = OptionsParser.SavedValue(text);
        Assert.Equal(new SavedValue(key, whole, number), v);
    }

    /// <summary>
    /// .NET can parse NaN as a float, so it takes a check beyond a successful parse to refuse it.
    /// </summary>
    [Theory]
    [InlineData("level")]
    [InlineData("=3")]
    [InlineData("lev el=3")]
    [InlineData("level=abc")]
    [InlineData("coins0=NaN")]
    public void Malformed_set_values_are_refused(string text) =>
        Assert.Throws<OptionsException>(() => OptionsParser.SavedValue(text));

    [Fact]
    public void Set_may_be_repeated_and_keeps_the_order()
    {
        // In the joined spelling only the first equals sign separates option from value, which
        // leaves coins0=1.5 for SavedValue to split again.
        var o = OptionsParser.Parse(["--set", "level=3", "--set=coins0=1.5"]);
        Assert.Equal(["level", "coins0"], o.Sets.Select(s => s.Key));
    }

    [Fact]
    public void Settings_options_become_configuration_keys_in_the_order_given()
    {
        var o = OptionsParser.Parse(["--remote-config", "http://127.0.0.1:9", "--setting", "Ads:Local:VideoSeconds=2", "--region=GB", "--setting", "Boot:SplashSeconds=0.2"]);
        // --remote-config and --region stand for fixed keys and land in the same list as
        // --setting, so their place among the settings is kept too.
        Assert.Equal([new("RemoteConfig:Host", "http://127.0.0.1:9"), new("Ads:Local:VideoSeconds", "2"), new("Region", "GB"), new KeyValuePair<string, string>("Boot:SplashSeconds", "0.2")],
            o.Settings);
    }

    /// <summary>
    /// A setting needs an equals sign and a non-empty key without spaces; --region needs a
    /// non-empty value.
    /// </summary>
    [Theory]
    [InlineData("--setting", "novalue")]
    [InlineData("--setting", "=2")]
    [InlineData("--setting", "Ads Local=2")]
    [InlineData("--region", "")]
    public void Malformed_settings_options_are_refused(params string[] args) =>
        Assert.Throws<OptionsException>(() => OptionsParser.Parse(args));
}
