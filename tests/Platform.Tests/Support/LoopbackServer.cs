using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace DrivingRange.Platform.Tests.Support;

/// <summary>What the loopback server answers to one request.</summary>
public sealed record Reply(int Status, string Body = "", TimeSpan Delay = default);

/// <summary>One request the loopback server received.</summary>
public sealed record Received(string Method, string Path, string Body, string? BatchId);

/// <summary>
/// An HTTP server on 127.0.0.1 for the tests, on a free port: it answers every request with what the test's
/// handler returns. It takes at most <see cref="MaxRequests"/> requests and stops by itself after
/// <see cref="Lifetime"/>, so a faulty test cannot leave it serving.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public const int MaxRequests = 200;
    public static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(60);

    private HttpListener listener = new();
    private readonly CancellationTokenSource stop = new(Lifetime);
    private readonly Task loop;
    private Func<Received, Reply> handler;

    // The server answers on the thread pool, which the tests share: tests that wait for a game process they started
    // hold pool threads for seconds, and a pool that only grows slowly then leaves a request waiting for a thread
    // longer than the game waits for its answer (a fetch's time-out, the events' last send at exit).
    static LoopbackServer()
    {
        ThreadPool.GetMinThreads(out int workers, out int ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), Math.Max(ports, 64));
    }

    public LoopbackServer(Func<Received, Reply> handler)
    {
        this.handler = handler;
        // A free port may be taken by another test between finding it and listening on it: then another one.
        for (int attempt = 1; ; attempt++)
        {
            Port = FreePort();
            listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try
            {
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                listener.Close();
                listener = new HttpListener();
            }
        }
        loop = Task.Run(Serve);
    }

    public int Port { get; private set; }
    public string Url => $"http://127.0.0.1:{Port}";
    public ConcurrentQueue<Received> Requests { get; } = new();

    /// <summary>Changes the answers from now on.</summary>
    public void Answer(Func<Received, Reply> next) => handler = next;

    private async Task Serve()
    {
        for (int served = 0; served < MaxRequests && !stop.IsCancellationRequested; served++)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().WaitAsync(stop.Token);
            }
            catch (Exception) when (stop.IsCancellationRequested || !listener.IsListening)
            {
                return;
            }
            _ = Task.Run(() => Handle(context));
        }
    }

    private async Task Handle(HttpListenerContext context)
    {
        try
        {
            string body;
            using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8)) body = await reader.ReadToEndAsync();
            var received = new Received(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, body, context.Request.Headers["X-Batch-Id"]);
            Requests.Enqueue(received);
            var reply = handler(received);
            if (reply.Delay > TimeSpan.Zero) await Task.Delay(reply.Delay, stop.Token);
            context.Response.StatusCode = reply.Status;
            byte[] bytes = Encoding.UTF8.GetBytes(reply.Body);
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes, stop.Token);
            context.Response.Close();
        }
        catch (Exception)
        {
            // The client went away (a time-out on its side) or the server is stopping.
        }
    }

    private static int FreePort()
    {
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        stop.Cancel();
        try
        {
            listener.Stop();
            listener.Close();
        }
        // Closing can fail when the port was handed to someone else after it stopped listening; it is closed either way.
        catch (Exception e) when (e is ObjectDisposedException or HttpListenerException)
        {
        }
        try
        {
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
        stop.Dispose();
    }
}
