/*
 * Runs the game harness with a real HTTP client against a loopback server, to check the remote
 * configuration and the connectivity probe from request to result. The server gives a prepared
 * reply, the harness plays frames while the request runs in real time, and the tests then read the
 * save store, the report or the checker's status. Most tests wait through WaitFor, since game
 * frames and network time advance separately. The headless test doesn't, because its client blocks
 * until the answer is there.
 */
using System.Diagnostics;
using System.Text;
using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Services;
using DrivingRange.Platform.Http;
using DrivingRange.Platform.Tests.Support;

namespace DrivingRange.Platform.Tests.Http;

/// <summary>The remote configuration fetched for real from a loopback server, through the game's own request and document rules.</summary>
public class RemoteConfigOverHttpTests
{
    /// <summary>
    /// Must stay well below the three seconds of the slow reply and the five of WaitFor, or the
    /// slow case would no longer show a time-out.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Mixes a number given as a string, a plain number and a boolean, so that one document covers
    /// the three forms.
    /// </summary>
    private const string Good = "{\"DefaultValues\":{\"Xp_multiplier\":\"2\",\"Interstitial_Frequency\":45,\"Worlds_enable\":false}}";
    private const string WithTests = "{\"DefaultValues\":{\"AB_test_users\":\"100\"},\"ABTests\":{\"fast\":{\"Xp_multiplier\":\"3\"}}}";

    /// <summary>
    /// Each row gives a name, the reply, a key to look for in the store and whether it must be
    /// there. The 404 and 500 rows carry the good document, so the status alone must cause the
    /// refusal.
    /// </summary>
    public static TheoryData<string, Reply, string, bool> Cases => new()
    {
        { "good", new Reply(200, Good), "Xp_multiplier", true },
        { "ab", new Reply(200, WithTests), "ABtestUser", true },
        { "malformed", new Reply(200, "{\"DefaultValues\":{\"Xp_multiplier\":\"2\""), "Xp_multiplier", false },
        { "empty", new Reply(200, ""), "Xp_multiplier", false },
        { "not json", new Reply(200, "Xp_multiplier=2"), "Xp_multiplier", false },
        { "slow", new Reply(200, Good, TimeSpan.FromSeconds(3)), "Xp_multiplier", false },
        { "huge", new Reply(200, "HUGE"), "Xp_multiplier", false },
        { "404", new Reply(404, Good), "Xp_multiplier", false },
        { "500", new Reply(500, Good), "Xp_multiplier", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Which_documents_write_their_keys(string name, Reply reply, string key, bool written)
    {
        // HUGE is a marker replaced by a valid document whose padding alone fills MaxBodyBytes, so
        // the whole is over the limit and only its size can make it fail.
        if (reply.Body == "HUGE") reply = reply with { Body = "{\"DefaultValues\":{\"Xp_multiplier\":\"2\"},\"pad\":\"" + new string('x', HttpClientGet.MaxBodyBytes) + "\"}" };
        using var server = new LoopbackServer(_ => reply);
        using var http = new HttpClientGet(Timeout);
        var store = new MemorySaveStore();
        var h = new GameHarness(store, http: http, settings: new GameSettings { RemoteConfigHost = server.Url });
        var json = h.Get<JsonQK>();
        var watch = Stopwatch.StartNew();
        Assert.True(WaitFor(h, () => !json.Fetching), name + ": the request never finished");
        // The slow server answers after three seconds, so finishing sooner means the client gave
        // up by itself.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(3), name + ": the time-out did not hold");

        Assert.Equal(written, store.TryGet(key, out _));
        // A refused document must leave no key behind, not even those that could be read before
        // the error.
        if (!written) Assert.Equal(0, Written(store));
        Assert.Equal(JsonQK.StorePath, server.Requests.Single().Path);
        // The report separates a document that arrived but was refused from a fetch that failed.
        // An empty body, an oversized one, a time-out and an error status all count as failed.
        string source = written ? "fetched" : name switch
        {
            "malformed" => "fetched but refused (Malformed)",
            "not json" => "fetched but refused (NotAnObject)",
            _ => "fetch failed",
        };
        Assert.Equal(source, h.Services.Report.RemoteConfigSource);
        if (name == "good")
        {
            Assert.Equal(45, store.getInt("Interstitial_Frequency", 0));
            // Worlds_enable is false in the document, so the button must be hidden, which shows
            // that the values reach the running game and not just the store.
            Assert.False(h.Worlds.worldButton[0].ActiveSelf);
            Assert.True(h.Services.Report.RemoteConfigApplyMilliseconds > 0);
        }
        // The document has a single test group, "fast", so the player can land in no other.
        if (name == "ab") Assert.Equal("fast", h.Services.Report.AbGroup);
    }

    /// <summary>Plays frames until the condition holds, for at most five seconds of wall time (the request runs in real time).</summary>
    private static bool WaitFor(GameHarness h, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            if (condition()) return true;
            // The request's outcome reaches the game only as frames are played, so waiting without
            // them would never end the fetch.
            h.Frames(1);
            Thread.Sleep(5);
        }
        return condition();
    }

    /// <summary>Keys the document could have written (the harness itself writes the launch's flags).</summary>
    private static int Written(MemorySaveStore store) =>
        RemoteFields.Table.Count(f => store.TryGet(f.SavedKey, out _)) + (store.TryGet("ABtestUser", out _) ? 1 : 0);

    [Fact]
    public void The_test_document_is_asked_for_when_the_store_version_is_off()
    {
        using var server = new LoopbackServer(_ => new Reply(200, Good));
        using var http = new HttpClientGet(Timeout);
        var h = new GameHarness(http: http, settings: new GameSettings { RemoteConfigHost = server.Url, StoreVersion = false });
        Assert.True(WaitFor(h, () => !h.Get<JsonQK>().Fetching));
        // The settings in the cases above leave StoreVersion alone and ask for StorePath, so the
        // store document is the default.
        Assert.Equal(JsonQK.TestPath, server.Requests.Single().Path);
    }

    [Fact]
    public void Without_a_host_nothing_is_fetched()
    {
        using var server = new LoopbackServer(_ => new Reply(200, Good));
        using var http = new HttpClientGet(Timeout);
        // The server is running but the game isn't given its address, so any request would have to
        // come from a host the settings don't name.
        var h = new GameHarness(http: http);
        h.Seconds(1);
        Assert.Empty(server.Requests);
        Assert.Equal("built-in", h.Services.Report.RemoteConfigSource);
    }

    [Fact]
    public void A_headless_request_is_finished_before_the_frame_goes_on()
    {
        using var server = new LoopbackServer(_ => new Reply(200, Good, TimeSpan.FromMilliseconds(300)));
        using var http = new HttpClientGet(Timeout);
        // The reply takes 300 milliseconds, far longer than one frame, so the value can be in the
        // store after a single frame only if the client blocked.
        var h = new GameHarness(http: new BlockingHttpGet(http), settings: new GameSettings { RemoteConfigHost = server.Url });
        h.Frames(1);
        Assert.Equal(2f, h.Store.getFloat("Xp_multiplier", 0f));
    }

    /// <summary>
    /// Only 204 with no body proves a free connection. A login page, whether sent as 200 or 302,
    /// means that something between the game and the internet answered instead.
    /// </summary>
    [Theory]
    [InlineData(204, ConnectivityStatus.Connected)]
    [InlineData(200, ConnectivityStatus.CaptivePortal)]
    [InlineData(302, ConnectivityStatus.CaptivePortal)]
    public void The_probe_expects_an_empty_answer(int status, ConnectivityStatus expected)
    {
        using var server = new LoopbackServer(_ => new Reply(status, status == 204 ? "" : "<html>log in</html>"));
        using var http = new HttpClientGet(Timeout);
        var h = new GameHarness(http: http, settings: new GameSettings { ConnectivityProbeUrl = server.Url + "/generate_204" });
        var checker = h.Get<ConnectivityChecker>();
        Assert.True(WaitFor(h, () => checker.status != ConnectivityStatus.NotChecked));
        Assert.Equal(expected, checker.status);
    }

    [Fact]
    public void A_probe_nobody_answers_reports_no_connection()
    {
        int port;
        // Port 0 lets the system choose a free port; the listener is closed at once, so a
        // connection to that port finds nobody.
        using (var s = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0)) { s.Start(); port = ((System.Net.IPEndPoint)s.LocalEndpoint).Port; }
        using var http = new HttpClientGet(Timeout);
        var h = new GameHarness(http: http, settings: new GameSettings { ConnectivityProbeUrl = $"http://127.0.0.1:{port}/generate_204" });
        var checker = h.Get<ConnectivityChecker>();
        Assert.True(WaitFor(h, () => checker.status != ConnectivityStatus.NotChecked));
        Assert.Equal(ConnectivityStatus.NoConnection, checker.status);
    }
}
