namespace DrivingRange.Game.Services;

/// <summary>Told when the analytics service's remote configuration has been fetched.</summary>
public interface ICloudCallbacks
{
    void FetchComplete();
}

/// <summary>
/// The analytics service with its own remote configuration: events wait in a queue until the service is ready.
/// The game sends nothing through it and reads none of its values; the local service is ready at once.
/// </summary>
public sealed class CloudServicesHandler
{
    public bool serviceReady;
    public readonly List<(string Name, IReadOnlyDictionary<string, object>? Parameters)> queue = new();
    public readonly List<(string Name, IReadOnlyDictionary<string, object>? Parameters)> sent = new();
    private ICloudCallbacks? listener;
    private Dictionary<string, string> config = new();

    public CloudServicesHandler()
    {
        // The dependency check of the local service always finds it available.
        serviceReady = true;
        TrackStoreEvents();
        NotifyConfigFetched();
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (!serviceReady) queue.Add((name, parameters));
        else sent.Add((name, parameters));
    }

    public void StoreEvent(string name, IReadOnlyDictionary<string, object>? parameters) => queue.Add((name, parameters));

    public void TrackStoreEvents()
    {
        var pending = queue.ToArray();
        queue.Clear();
        foreach (var (name, parameters) in pending) LogEvent(name, parameters);
    }

    public void SetDefaultConfig(Dictionary<string, string> defaults) => config = new Dictionary<string, string>(defaults);
    public void NotifyConfigFetched() => listener?.FetchComplete();
    public bool ActivateConfig() => serviceReady;
    public string GetConfigElement(string key) => serviceReady && config.TryGetValue(key, out var v) ? v : "";
    public void SetCallback(ICloudCallbacks callbacks) => listener = callbacks;
}
