/*
 * Starts the game without a window as a separate process and judges it only from outside: exit
 * code, standard output and error, and the files it leaves behind. Each test makes its own
 * temporary data folder and passes it with --data-dir, so no save or settings carry over between
 * tests. Where a service is needed, a loopback server in the test process answers the game and
 * keeps the requests for the assertions. Files are read only after Run has returned.
 */
using System.Text.Json;
using DrivingRange.App.Tests.Support;
using DrivingRange.Platform;
using DrivingRange.Platform.Save;
using DrivingRange.Platform.Tests.Support;
using DrivingRange.Tests.Support;
using Xunit.Abstractions;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>Headless runs with the services: the remote configuration fetched for real, the settings file, the collector.</summary>
public sealed class HeadlessServicesTests(ITestOutputHelper output)
{
    /// <summary>
    /// The default and the group's value use different keys, so finding 2 and 0.5 in the save
    /// proves separately that both parts were applied.
    /// </summary>
    private const string Document = "{\"DefaultValues\":{\"Xp_multiplier\":\"2\",\"AB_test_users\":\"100\"},\"ABTests\":{\"doubleXp\":{\"Upgrade_cost_multiplier\":\"0.5\"}}}";

    /// <summary>
    /// Writes the outcome to the test output before any assertion, so a failing test still shows
    /// what the game said. The 40 s limit is real time, while --seconds is simulated: a run of 120
    /// must also finish within it.
    /// </summary>
    private AppRun Run(params string[] args)
    {
        var run = AppProcess.Run(args, TimeSpan.FromSeconds(40));
        output.WriteLine($"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        return run;
    }

    [Fact]
    public void A_headless_run_fetches_the_document_before_it_simulates_and_reports_its_source_and_group()
    {
        using var dir = new TempFolder();
        using var server = new LoopbackServer(_ => new Reply(200, Document, TimeSpan.FromMilliseconds(400)));
        // The server answers after 400 ms, but on a loaded machine its handler may wait for a thread of the test
        // process for seconds: the time-out is generous, as this test is about the document, not the time-out.
        var run = Run("--headless", "--seconds", "5", "--json", "--data-dir", dir.Path, "--remote-config", server.Url,
            "--setting", "RemoteConfig:TimeoutSeconds=30");
        Assert.Equal(0, run.ExitCode);
        using var doc = JsonDocument.Parse(run.Stdout);
        var remote = doc.RootElement.GetProperty("remoteConfig");
        Assert.Equal("fetched", remote.GetProperty("source").GetString());
        Assert.Equal("doubleXp", remote.GetProperty("abGroup").GetString());
        Assert.Equal("Game", doc.RootElement.GetProperty("scene").GetString());
        Assert.Equal(0, doc.RootElement.GetProperty("ads").GetProperty("videosStarted").GetInt32());
        // The save is a second witness beside the printed report. The fallback of 0 differs from
        // both expected values, so a missing key fails the test.
        using var store = SqliteSaveStore.Open(Path.Combine(dir.Path, DataFolder.SaveFileName), _ => { });
        Assert.Equal(2f, store.getFloat("Xp_multiplier", 0f));
        Assert.Equal(0.5f, store.getFloat("Upgrade_cost_multiplier", 0f));
        Assert.Single(server.Requests);
    }

    [Fact]
    public void A_malformed_settings_file_is_one_error_line_and_the_run_goes_on_with_the_defaults()
    {
        using var dir = new TempFolder();
        File.WriteAllText(Path.Combine(dir.Path, "settings.json"), "{\n  \"Region\": \"GB\"\n  \"Boot\": {}\n}\n");
        var run = Run("--headless", "--seconds", "3", "--data-dir", dir.Path);
        Assert.Equal(0, run.ExitCode);
        // Single also fails on a second line, so a stack trace or a follow-up warning would break
        // this.
        string line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(Path.Combine(dir.Path, "settings.json"), line);
        Assert.Contains("line 3", line);
        // The region of the broken file did not apply: no consent screen held the run.
        Assert.Contains("remote configuration: built-in", run.Stdout);
        Assert.DoesNotContain("consent screen waits", run.Stdout);
    }

    [Fact]
    public void In_a_listed_region_a_headless_run_waits_at_the_consent_screen_until_agreed()
    {
        using var dir = new TempFolder();
        var waiting = Run("--headless", "--seconds", "4", "--data-dir", dir.Path, "--region", "GB");
        Assert.Contains("consent screen waits", waiting.Stdout);
        // Same folder and region as before; only the agreed_gdpr value differs, so it alone
        // accounts for the screen no longer holding the run.
        var agreed = Run("--headless", "--seconds", "4", "--data-dir", dir.Path, "--region", "GB", "--set", "agreed_gdpr=1");
        Assert.DoesNotContain("consent screen waits", agreed.Stdout);
    }

    [Fact]
    public void With_a_collector_the_events_of_a_run_are_posted_and_nothing_stays_behind()
    {
        using var dir = new TempFolder();
        using var server = new LoopbackServer(_ => new Reply(200));
        var run = Run("--headless", "--seconds", "120", "--seed", "3", "--data-dir", dir.Path, "--setting", "Analytics:CollectorUrl=" + server.Url + "/events");
        Assert.Equal(0, run.ExitCode);
        int Lines(string name) => File.Exists(Path.Combine(dir.Path, name)) ? File.ReadAllLines(Path.Combine(dir.Path, name)).Length : 0;
        int local = Lines(DataFolder.AnalyticsFileName) + Lines(DataFolder.AttributionFileName);
        // A request may carry several events, one per line of its body, so lines are counted
        // rather than requests.
        var posted = server.Requests.Sum(r => r.Body.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        // Without this check, a run that recorded and posted nothing would pass the comparison
        // below as 0 = 0.
        Assert.True(posted > 0, "nothing was posted");
        Assert.Equal(local, posted);
        // GetFiles throws if the folder is missing, so the outbox must exist and have been
        // emptied.
        Assert.Empty(Directory.GetFiles(Path.Combine(dir.Path, DataFolder.OutboxFolderName)));
    }

    [Fact]
    public void Without_a_collector_nothing_is_sent_and_no_outbox_is_made()
    {
        using var dir = new TempFolder();
        var run = Run("--headless", "--seconds", "3", "--data-dir", dir.Path);
        Assert.Equal(0, run.ExitCode);
        Assert.False(Directory.Exists(Path.Combine(dir.Path, DataFolder.OutboxFolderName)));
    }
}
