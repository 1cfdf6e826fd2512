using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using DrivingRange.Game.Services;

namespace DrivingRange.Platform.Http;

/// <summary>
/// GET requests with HttpClient, each finishing on a pool thread while the game looks at it once a frame. Every
/// request has a time-out (a hung server must not keep the old values waiting forever) and a bounded body; only a
/// successful response (2xx) carries its text, so an error page is never taken for a document.
/// </summary>
public sealed class HttpClientGet : IHttpGet, IDisposable
{
    /// <summary>The largest body read; a larger one counts as a failed request.</summary>
    public const int MaxBodyBytes = 1 << 20;

    private readonly HttpClient client;

    public HttpClientGet(TimeSpan timeout)
    {
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = timeout })
        {
            Timeout = timeout,
            MaxResponseContentBufferSize = MaxBodyBytes,
        };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("DrivingRange/1.0");
    }

    public TimeSpan Timeout => client.Timeout;

    public IHttpRequest Get(string url) => new Request(client, url);

    public void Dispose() => client.Dispose();

    /// <summary>One request; its results are published once, when <see cref="IsDone"/> turns true.</summary>
    public sealed class Request : IHttpRequest
    {
        private readonly Task task;
        private volatile bool done;

        public Request(HttpClient client, string url) => task = Run(client, url);

        public bool IsDone => done;
        public int StatusCode { get; private set; }
        public string? Text { get; private set; }
        public HttpFailure Failure { get; private set; }

        /// <summary>Blocks until the request has finished (its time-out bounds the wait).</summary>
        public void Wait() => task.GetAwaiter().GetResult();

        private async Task Run(HttpClient client, string url)
        {
            try
            {
                using var response = await client.GetAsync(url, HttpCompletionOption.ResponseContentRead).ConfigureAwait(false);
                StatusCode = (int)response.StatusCode;
                if (response.IsSuccessStatusCode) Text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            }
            catch (HttpRequestException e) when (e.HttpRequestError == HttpRequestError.NameResolutionError
                || e.InnerException is SocketException { SocketErrorCode: SocketError.HostNotFound or SocketError.NoData })
            {
                Failure = HttpFailure.NameResolution;
            }
            catch (TaskCanceledException)
            {
                Failure = HttpFailure.TimedOut;
            }
            catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or WebException)
            {
                Failure = HttpFailure.Network;
            }
            finally
            {
                done = true;
            }
        }
    }
}

/// <summary>
/// Headless runs wait for every request to finish (or time out) before the frame goes on, so that a run's result
/// does not depend on how fast the machine or the network is.
/// </summary>
public sealed class BlockingHttpGet(HttpClientGet inner) : IHttpGet
{
    public IHttpRequest Get(string url)
    {
        var request = (HttpClientGet.Request)inner.Get(url);
        request.Wait();
        return request;
    }
}
