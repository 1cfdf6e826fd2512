using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>
/// The attribution service: it needs the configured key; with it, it connects and takes named events (with an
/// optional value), each one record in the attribution sink. Without a key every operation does nothing or logs.
/// </summary>
public sealed class AttributionManager(AnalyticsSink? sink, ILocalClock clock, Action<string> log)
{
    public string? apiKey;
    public bool Connected { get; private set; }
    public bool OptedIn { get; private set; }

    public void SetApiKey(string key)
    {
        apiKey = key.Length > 0 ? key : null;
        Connect();
    }

    public void Connect()
    {
        if (apiKey is null) return;
        if (!Connected) log("attribution: connected with key " + Secrets.Mask(apiKey));
        Connected = true;
    }

    public void GrantGDPR()
    {
        if (apiKey is null) return;
        OptedIn = true;
    }

    /// <summary>Sends an event by name, or with a value when one is given (even an empty one).</summary>
    public void SendEvent(string eventName, string? value = null)
    {
        if (apiKey is null)
        {
            log("attribution: no attribution key, so the event '" + eventName + "' cannot be sent");
            return;
        }
        var parameters = value is null ? new Dictionary<string, object>() : new Dictionary<string, object> { ["value"] = value };
        sink?.Write(new AnalyticsEvent(clock.Now, eventName, parameters));
    }
}
