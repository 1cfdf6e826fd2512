using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;
using DrivingRange.Game.Services;

namespace DrivingRange.Platform.Analytics;

/// <summary>
/// Sends the analytics and attribution events to the configured collector in batches, by HTTP POST. Every event is
/// first appended to the outbox folder (so nothing is lost offline or on a crash); a batch file is sealed after
/// <see cref="BatchEvents"/> events or <see cref="BatchAge"/>, posted oldest first from a background thread, and
/// deleted only once the collector accepted it (2xx). A refused or failed batch stays and is posted again later,
/// also in a later run. Each event carries an id and each batch its file name (X-Batch-Id), so a collector can
/// drop a batch it already has. Exists only when a collector address is configured.
/// </summary>
public sealed class CollectorOutbox : IDisposable
{
    public const int BatchEvents = 50;
    public static readonly TimeSpan BatchAge = TimeSpan.FromSeconds(5);
    public const string OpenFileName = "open.jsonl";

    private readonly object gate = new();
    private readonly string folder;
    private readonly string url;
    private readonly HttpClient client;
    private readonly Action<string>? log;
    private readonly ConcurrentQueue<string> unreported = new();
    private readonly AutoResetEvent wake = new(false);
    private readonly Thread sender;
    private volatile bool stopping;
    private int openCount;
    private DateTime openSince;
    private int sequence;
    private bool failingLogged;

    public CollectorOutbox(string folder, string collectorUrl, TimeSpan timeout, Action<string>? log = null)
    {
        this.folder = Path.GetFullPath(folder);
        url = collectorUrl;
        this.log = log;
        Directory.CreateDirectory(this.folder);
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = timeout };
        // What an earlier run left unsealed goes out first.
        lock (gate) Seal();
        sender = new Thread(SendLoop) { IsBackground = true, Name = "collector" };
        sender.Start();
    }

    /// <summary>Batches posted and accepted in this run.</summary>
    public int BatchesSent { get; private set; }

    /// <summary>The sealed batches waiting to be posted.</summary>
    public IReadOnlyList<string> PendingBatches => Directory.GetFiles(folder, "batch-*.jsonl").OrderBy(f => f, StringComparer.Ordinal).ToArray();

    /// <summary>A sink that writes to <paramref name="inner"/> and also queues every event for the collector under the stream's name.</summary>
    public AnalyticsSink Wrap(AnalyticsSink inner, string stream) => new Tee(inner, this, stream);

    public void Add(string stream, AnalyticsEvent e)
    {
        string line = Line(stream, e);
        lock (gate)
        {
            try
            {
                File.AppendAllText(Path.Combine(folder, OpenFileName), line + "\n");
                if (openCount++ == 0) openSince = DateTime.UtcNow;
                if (openCount >= BatchEvents) Seal();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                unreported.Enqueue("collector: could not keep an event in " + folder + ": " + ex.Message);
            }
        }
        if (openCount == 0) wake.Set();
        Report();
    }

    private static string Line(string stream, AnalyticsEvent e)
    {
        var parameters = new Dictionary<string, object>(e.Parameters);
        return JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["id"] = Guid.NewGuid().ToString("N"),
            ["stream"] = stream,
            ["time"] = e.Time.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture),
            ["name"] = e.Name,
            ["parameters"] = parameters,
        });
    }

    /// <summary>Turns the open file into a batch (under the lock).</summary>
    private void Seal()
    {
        string open = Path.Combine(folder, OpenFileName);
        openCount = 0;
        try
        {
            if (!File.Exists(open) || new FileInfo(open).Length == 0) return;
            string name = $"batch-{DateTime.UtcNow.Ticks:D19}-{Interlocked.Increment(ref sequence):D4}.jsonl";
            File.Move(open, Path.Combine(folder, name));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            unreported.Enqueue("collector: could not seal a batch: " + ex.Message);
        }
    }

    private void SendLoop()
    {
        var backoff = TimeSpan.FromSeconds(1);
        while (!stopping)
        {
            wake.WaitOne(TimeSpan.FromMilliseconds(500));
            if (stopping) break;
            lock (gate)
                if (openCount > 0 && DateTime.UtcNow - openSince >= BatchAge) Seal();
            if (SendPending(DateTime.MaxValue)) backoff = TimeSpan.FromSeconds(1);
            else
            {
                wake.WaitOne(backoff);
                backoff = TimeSpan.FromTicks(Math.Min(backoff.Ticks * 2, TimeSpan.FromSeconds(60).Ticks));
            }
        }
    }

    /// <summary>Posts the waiting batches in order until one fails; true when none is left.</summary>
    private bool SendPending(DateTime deadline)
    {
        foreach (var file in PendingBatches)
        {
            if (DateTime.UtcNow >= deadline) return false;
            if (!Post(file)) return false;
        }
        return true;
    }

    private bool Post(string file)
    {
        try
        {
            string body = File.ReadAllText(file);
            using var content = new StringContent(body, Encoding.UTF8, "application/x-ndjson");
            using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
            request.Headers.Add("X-Batch-Id", Path.GetFileNameWithoutExtension(file));
            using var response = client.Send(request);
            if (!response.IsSuccessStatusCode)
            {
                NoteFailure($"the collector answered {(int)response.StatusCode}");
                return false;
            }
            File.Delete(file);
            BatchesSent++;
            if (failingLogged)
            {
                failingLogged = false;
                unreported.Enqueue("collector: sending works again");
            }
            return true;
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            NoteFailure(ex.Message.ReplaceLineEndings(" "));
            return false;
        }
    }

    private void NoteFailure(string reason)
    {
        if (failingLogged) return;
        failingLogged = true;
        unreported.Enqueue("collector: a batch could not be sent (" + reason + "); it stays in the outbox and is sent later");
    }

    private void Report()
    {
        if (log is null) return;
        while (unreported.TryDequeue(out var line)) log(line);
    }

    /// <summary>Seals what is open and tries, for at most <paramref name="finalSend"/>, to post what waits.</summary>
    public void Dispose(TimeSpan finalSend)
    {
        stopping = true;
        wake.Set();
        sender.Join();
        lock (gate) Seal();
        SendPending(DateTime.UtcNow + finalSend);
        Report();
        client.Dispose();
        wake.Dispose();
    }

    public void Dispose() => Dispose(TimeSpan.FromSeconds(2));

    private sealed class Tee(AnalyticsSink inner, CollectorOutbox outbox, string stream) : AnalyticsSink
    {
        public void Write(AnalyticsEvent e)
        {
            inner.Write(e);
            outbox.Add(stream, e);
        }
    }
}
