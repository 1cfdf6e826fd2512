namespace DrivingRange.Game.Services;

/// <summary>Why a request got no answer.</summary>
public enum HttpFailure
{
    None,
    /// <summary>The host's name could not be resolved.</summary>
    NameResolution,
    /// <summary>No answer within the time-out.</summary>
    TimedOut,
    /// <summary>Refused, reset, or any other failure of the connection.</summary>
    Network,
}

/// <summary>A GET request under way; the game looks at it once a frame until it is done.</summary>
public interface IHttpRequest
{
    bool IsDone { get; }
    /// <summary>The response status once done (0 without a response).</summary>
    int StatusCode { get; }
    /// <summary>The response body once done, or null without a response.</summary>
    string? Text { get; }
    HttpFailure Failure { get; }
}

/// <summary>HTTP GET requests whose completion is awaited frame by frame (Platform sends them).</summary>
public interface IHttpGet
{
    IHttpRequest Get(string url);
}
