/*
 * Checks how settings are layered, validated and reported. Load writes a defaults file and perhaps
 * a settings file into a temporary folder, then calls SettingsLoader.Load with command line pairs
 * and an environment prefix. Later layers win key by key: defaults, settings file, environment,
 * command line. Bad input does not throw in these tests; it becomes a line in Problems, and the
 * setting falls back or stays empty. The address tests call ServiceAddress directly with their own
 * problem list.
 */
using DrivingRange.Platform.Configuration;
using DrivingRange.Tests.Support;

namespace DrivingRange.Platform.Tests.Configuration;

public class SettingsLoaderTests
{
    /// <summary>
    /// Region is missing here on purpose of the checks below: an empty Region means that no other
    /// layer supplied one, and a VideoSeconds of 5 means that this layer was used.
    /// </summary>
    private const string Defaults = """
        {
          "Links": { "PrivacyPolicy": "https://example.com/privacy" },
          "RemoteConfig": { "Host": "config.example.com", "TimeoutSeconds": 4 },
          "Ads": { "Production": { "Rewarded": "0123456789abcdef0123456789abcdef", "Interstitial": "fedcba9876543210fedcba9876543210" },
                   "Local": { "VideoSeconds": 5 } },
          "Analytics": { "AttributionKey": "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345" }
        }
        """;

    /// <summary>
    /// With a null dataFile no settings file is written and the loader gets a null path. Command
    /// line keys use colons between the levels, as in "Ads:Local:VideoSeconds".
    /// </summary>
    private static LoadedSettings Load(TempFolder dir, string? dataFile, params (string, string)[] commandLine)
    {
        File.WriteAllText(dir.File("defaults.json"), Defaults);
        string? data = null;
        if (dataFile is not null)
        {
            data = dir.File("settings.json");
            File.WriteAllText(data, dataFile);
        }
        // A prefix of its own, so that the machine's environment cannot reach the test.
        return SettingsLoader.Load(dir.File("defaults.json"), data, commandLine.Select(p => new KeyValuePair<string, string>(p.Item1, p.Item2)), "DRTEST_" + Guid.NewGuid().ToString("N") + "_");
    }

    [Fact]
    public void Each_layer_overrides_the_one_before()
    {
        using var dir = new TempFolder();
        var s = Load(dir, """{ "Ads": { "Local": { "VideoSeconds": 3 } }, "Region": "FR" }""", ("Ads:Local:VideoSeconds", "1.5"));
        // The three layers give 5, 3 and 1.5, and the command line wins. The settings file has an
        // "Ads" section of its own, yet the production unit from the defaults survives below, so
        // layers merge by key and not by section.
        Assert.Equal(1.5f, s.LocalAds.VideoSeconds);
        Assert.Equal("FR", s.Game.Region);
        Assert.Equal("https://config.example.com", s.Game.RemoteConfigHost);
        Assert.Equal(TimeSpan.FromSeconds(4), s.HttpTimeout);
        Assert.Equal("0123456789abcdef0123456789abcdef", s.Game.ProductionUnits.Rewarded);
        Assert.Empty(s.Problems);
        Assert.True(s.Game.ShowBootScene);
    }

    [Fact]
    public void The_supporter_entitlements_are_on_off_or_left_out_and_a_wrong_one_is_a_problem_line()
    {
        using var dir = new TempFolder();
        var none = Load(dir, null);
        // Null means left out, which is kept apart from an explicit false.
        Assert.Equal(new Game.Services.SupporterEntitlement(null, null, null), none.Game.Supporter);

        var s = Load(dir, """{ "Supporter": { "Vip": true, "GoldCard": "maybe" } }""", ("Supporter:Manager", "false"));
        // The unreadable GoldCard counts as left out, while its neighbours Vip and Manager still
        // apply.
        Assert.Equal(new Game.Services.SupporterEntitlement(true, null, false), s.Game.Supporter);
        Assert.Contains(s.Problems, p => p.Contains("Supporter:GoldCard 'maybe' is not true or false", StringComparison.Ordinal));
    }

    [Fact]
    public void Environment_variables_override_the_files_and_the_command_line_overrides_them()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("defaults.json"), Defaults);
        // Environment variables belong to the whole process, so a random prefix keeps tests that
        // run at the same time apart. In a variable's name a double underscore stands for the
        // colon of the key.
        string prefix = "DRTEST_" + Guid.NewGuid().ToString("N") + "_";
        Environment.SetEnvironmentVariable(prefix + "Region", "DE");
        Environment.SetEnvironmentVariable(prefix + "Ads__Local__VideoSeconds", "2");
        try
        {
            var s = SettingsLoader.Load(dir.File("defaults.json"), null, [new("Region", "AT")], prefix);
            // Region is set in both layers and the command line wins. VideoSeconds is set only in
            // the environment, where 2 beats the 5 of the defaults.
            Assert.Equal(("AT", 2f), (s.Game.Region, s.LocalAds.VideoSeconds));
        }
        finally
        {
            // Setting a variable to null deletes it, and the finally block does so even when an
            // assertion fails.
            Environment.SetEnvironmentVariable(prefix + "Region", null);
            Environment.SetEnvironmentVariable(prefix + "Ads__Local__VideoSeconds", null);
        }
    }

    [Fact]
    public void A_malformed_settings_file_is_one_line_naming_the_file_and_the_line_and_the_defaults_apply()
    {
        using var dir = new TempFolder();
        var s = Load(dir, "{\n  \"Region\": \"FR\",\n  \"Ads\": { \"Local\": \n}\n");
        string problem = Assert.Single(s.Problems);
        Assert.Contains(dir.File("settings.json"), problem);
        Assert.Contains(" line 4:", problem);
        Assert.DoesNotContain('\n', problem);
        Assert.Equal("", s.Game.Region);
        Assert.Equal(5f, s.LocalAds.VideoSeconds);
    }

    /// <summary>
    /// The first string picks the case in the switch of the test below and must match it exactly;
    /// the second is text that the problem line must contain.
    /// </summary>
    public static TheoryData<string, string> RefusedFiles => new()
    {
        { "a key given twice", "line 3: the key 'Region' is given twice" },
        { "a key given twice in another case", "line 4: the key 'Ads:Local:videoSeconds' is given twice" },
        { "a named pipe", "is not a regular file" },
        { "a link to a device", "is not a regular file" },
        { "a huge file", "is larger than a settings file can be" },
    };

    [Theory]
    [MemberData(nameof(RefusedFiles))]
    public void A_settings_file_the_game_cannot_take_is_one_line_naming_it_and_the_game_starts_without_it(string kind, string reason)
    {
        using var dir = new TempFolder();
        string file = dir.File("settings.json");
        switch (kind)
        {
            case "a key given twice": File.WriteAllText(file, "{\n  \"Region\": \"FR\",\n  \"Region\": \"DE\"\n}"); break;
            case "a key given twice in another case":
                // Keys are compared without regard to case, so the fourth line repeats the third.
                // The message uses the spelling of the repeat.
                File.WriteAllText(file, "{ \"Region\": \"FR\",\n  \"Ads\": { \"Local\": {\n    \"VideoSeconds\": 3,\n    \"videoSeconds\": 4 } } }");
                break;
            case "a named pipe": SpecialFiles.NamedPipe(file); break;
            case "a link to a device": File.CreateSymbolicLink(file, "/dev/zero"); break;
            // The padding is legal JSON whitespace, so only the size, a little over 2 MiB, can be
            // the reason for refusal.
            case "a huge file": File.WriteAllText(file, "{ \"Region\": \"FR\"" + new string(' ', 2 * 1024 * 1024) + "}"); break;
        }
        File.WriteAllText(dir.File("defaults.json"), Defaults);

        // Opening a pipe for reading blocks while nobody writes to it, and /dev/zero has no end.
        // The loader therefore has to look at the kind of file before it reads.
        var s = SpecialFiles.Within(() => SettingsLoader.Load(dir.File("defaults.json"), file, [], "DRTEST_" + Guid.NewGuid().ToString("N") + "_"));

        string problem = Assert.Single(s.Problems);
        Assert.Contains(file, problem);
        Assert.Contains(reason, problem);
        Assert.Equal("", s.Game.Region);
        Assert.Equal(5f, s.LocalAds.VideoSeconds);
    }

    /// <summary>
    /// The rows are upper case instead of lower, 31 characters, 33 characters, and a key in lower
    /// case instead of upper.
    /// </summary>
    [Theory]
    [InlineData("Ads:Production:Rewarded", "0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("Ads:Production:Rewarded", "0123456789abcdef0123456789abcde")]
    [InlineData("Ads:Production:Rewarded", "0123456789abcdef0123456789abcdefg")]
    [InlineData("Analytics:AttributionKey", "abcdefghijklmnopqrstuvwxyz012345")]
    public void An_identifier_or_key_of_the_wrong_form_is_refused_and_never_shown_in_full(string key, string value)
    {
        using var dir = new TempFolder();
        var s = Load(dir, null, (key, value));
        string problem = Assert.Single(s.Problems);
        Assert.Contains(key, problem);
        Assert.DoesNotContain(value, problem);
        Assert.DoesNotContain(value, s.Summary);
        // The refused value still overrides the valid default from the lower layer, so the result
        // is empty and not the default.
        Assert.Equal("", key.StartsWith("Ads") ? s.Game.ProductionUnits.Rewarded : s.Game.AttributionKey);
    }

    [Fact]
    public void The_summary_shows_keys_and_identifiers_only_masked()
    {
        using var dir = new TempFolder();
        var s = Load(dir, null);
        Assert.DoesNotContain("0123456789abcdef0123456789abcdef", s.Summary);
        Assert.DoesNotContain("ABCDEFGHIJKLMNOPQRSTUVWXYZ012345", s.Summary);
        // The mask keeps the first four characters and tells the length.
        Assert.Contains("0123… (32 characters)", s.Summary);
    }

    [Theory]
    [InlineData("config.example.com", "https://config.example.com")]
    [InlineData("https://config.example.com/", "https://config.example.com")]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080")]
    [InlineData("http://localhost:8080", "http://localhost:8080")]
    [InlineData("http://config.example.com", "")]
    [InlineData("ftp://config.example.com", "")]
    [InlineData("file:///etc/passwd", "")]
    public void Services_are_reached_over_https_and_plain_http_only_on_this_machine(string given, string used)
    {
        var problems = new List<string>();
        Assert.Equal(used, ServiceAddress.Service(given, "RemoteConfig:Host", problems));
        // A refused address must add exactly one problem line.
        Assert.Equal(used.Length == 0, problems.Count == 1);
    }

    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/privacy", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:me@example.com", false)]
    public void Pages_open_only_with_http_or_https(string page, bool kept)
    {
        var problems = new List<string>();
        // Looser than the rule for services: plain http to another host is kept, and an accepted
        // page comes back unchanged.
        Assert.Equal(kept ? page : "", ServiceAddress.Page(page, "Links:PrivacyPolicy", problems));
    }

    [Fact]
    public void The_shipped_defaults_load_without_a_problem()
    {
        // Five steps up lead from an output folder such as bin/Debug/framework, through the
        // project and tests folders, to the root that holds assets.
        string shipped = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "assets", "config", SettingsLoader.FileName);
        var s = SettingsLoader.Load(shipped, null, [], "DRTEST_NONE_");
        Assert.Empty(s.Problems);
        Assert.Equal(32, s.Game.ProductionUnits.Rewarded.Length);
        Assert.Equal(86, s.Game.SecondAdServiceKey.Length);
        // Both are left empty in the shipped file, and Problems above is empty too, so an unset
        // address is no error.
        Assert.Equal("", s.Game.RemoteConfigHost);
        Assert.Equal("", s.CollectorUrl);
    }
}
