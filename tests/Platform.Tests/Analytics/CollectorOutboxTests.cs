/*
 * Runs a real CollectorOutbox against a loopback HTTP server and checks what arrives and what
 * stays in the outbox folder. Numbered events go in through wrapped sinks, and their names are
 * read back from the request bodies to show loss, repeats or a changed order. Two tests hand the
 * folder on: one from a run whose batches were refused, one from a crash imitated with a
 * handwritten file. Disposing the outbox comes before the final checks, since it ends the run's
 * sending.
 */
using System.Diagnostics;
using System.Text.Json;
using DrivingRange.Game.Services;
using DrivingRange.Platform.Analytics;
using DrivingRange.Platform.Tests.Support;
using DrivingRange.Tests.Support;

namespace DrivingRange.Platform.Tests.Analytics;

public class CollectorOutboxTests
{
    private static AnalyticsEvent Event(int i) => new(new DateTime(2026, 1, 1), "e" + i, new Dictionary<string, object> { ["n"] = i });

    /// <summary>
    /// A request body holds one JSON object per line, so it is split at newlines and the empty
    /// piece after the last one is dropped. The names keep the order of the requests passed in, so
    /// callers sort them first.
    /// </summary>
    private static List<string> Names(IEnumerable<Received> requests) =>
        requests.SelectMany(r => r.Body.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToList();

    private static bool Eventually(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (condition()) return true;
            Thread.Sleep(20);
        }
        // One last look after the ten seconds, in case the condition came true during the final
        // sleep.
        return condition();
    }

    [Fact]
    public void Events_arrive_in_batches_in_order_and_each_goes_to_the_local_file_too()
    {
        using var dir = new TempFolder();
        using var server = new LoopbackServer(_ => new Reply(200));
        var local = new MemoryAnalyticsSink();
        var outbox = new CollectorOutbox(dir.File("outbox"), server.Url + "/collect", TimeSpan.FromSeconds(2));
        var sink = outbox.Wrap(local, "analytics");
        // Two full batches plus five events: the five can't fill a batch, so they show that a
        // partial one is sent too.
        for (int i = 0; i < CollectorOutbox.BatchEvents * 2 + 5; i++) sink.Write(Event(i));
        Assert.True(Eventually(() => server.Requests.Count >= 2));
        outbox.Dispose();

        // Batch ids must sort by ordinal comparison in the order the events were written; arrival
        // order isn't relied on.
        var names = Names(server.Requests.OrderBy(r => r.BatchId, StringComparer.Ordinal));
        Assert.Equal(Enumerable.Range(0, CollectorOutbox.BatchEvents * 2 + 5).Select(i => "e" + i), names);
        Assert.Equal(CollectorOutbox.BatchEvents * 2 + 5, local.Events.Count);
        Assert.All(server.Requests, r => Assert.Equal("POST", r.Method));
        Assert.Equal(server.Requests.Count, server.Requests.Select(r => r.BatchId).Distinct().Count());
        Assert.Empty(Directory.GetFiles(dir.File("outbox")));
    }

    [Fact]
    public void A_refused_batch_stays_on_disk_and_is_sent_in_a_later_run_without_loss_or_repeat()
    {
        using var dir = new TempFolder();
        using var server = new LoopbackServer(_ => new Reply(500));
        var first = new CollectorOutbox(dir.File("outbox"), server.Url, TimeSpan.FromSeconds(1));
        var sink = first.Wrap(new MemoryAnalyticsSink(), "analytics");
        for (int i = 0; i < 70; i++) sink.Write(Event(i));
        Assert.True(Eventually(() => server.Requests.Count >= 1));
        // The server still answers 500, so the short limit keeps the dispose from waiting on a
        // collector that won't accept anything.
        first.Dispose(TimeSpan.FromMilliseconds(200));
        Assert.NotEmpty(first.PendingBatches);

        // The collector works again; a new run sends what waited, then its own events.
        server.Answer(_ => new Reply(204));
        // Requests up to here were refused; skipping them below leaves the second run's, which
        // must hold e0 to e74 once each.
        int refused = server.Requests.Count;
        var second = new CollectorOutbox(dir.File("outbox"), server.Url, TimeSpan.FromSeconds(1));
        var sink2 = second.Wrap(new MemoryAnalyticsSink(), "attribution");
        for (int i = 70; i < 75; i++) sink2.Write(Event(i));
        second.Dispose();

        var accepted = server.Requests.Skip(refused).OrderBy(r => r.BatchId, StringComparer.Ordinal);
        Assert.Equal(Enumerable.Range(0, 75).Select(i => "e" + i), Names(accepted));
        Assert.Empty(second.PendingBatches);
    }

    [Fact]
    public void Events_left_unsealed_by_a_crash_are_sent_by_the_next_run()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("outbox"));
        File.WriteAllText(Path.Combine(dir.File("outbox"), CollectorOutbox.OpenFileName),
            "{\"id\":\"1\",\"stream\":\"analytics\",\"time\":\"2026-01-01T00:00:00.000\",\"name\":\"before_crash\",\"parameters\":{}}\n");
        using var server = new LoopbackServer(_ => new Reply(200));
        // Nothing is written in this run, so opening and disposing the outbox must be enough to
        // send the leftover line.
        new CollectorOutbox(dir.File("outbox"), server.Url, TimeSpan.FromSeconds(1)).Dispose();
        Assert.Equal(["before_crash"], Names(server.Requests));
    }
}
