namespace DrivingRange.Game.Services;

/// <summary>
/// The one sink of the game's events: straight to the app-events service once it is initialised, and until then
/// kept in two queues (events without parameters, events with them) that go out when the initialisation that
/// <see cref="CheckActivation"/> started completes.
/// </summary>
public sealed class AppEventsManager(AppEventsService service, Action<string>? log = null)
{
    public readonly List<string> storedEvent = new();
    public readonly List<(string Name, IReadOnlyDictionary<string, object> Parameters)> storedComplexEvent = new();

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object>? eventParam = null)
    {
        if (service.IsInitialized)
        {
            service.LogEvent(eventName, eventParam);
            return;
        }
        if (eventParam is null) storedEvent.Add(eventName);
        else storedComplexEvent.Add((eventName, eventParam));
    }

    /// <summary>Reports an activation, initialising the service first when needed.</summary>
    public void CheckActivation()
    {
        if (service.IsInitialized) service.ReportActivation();
        else service.Initialize(InitCallback);
    }

    public void InitCallback()
    {
        if (!service.IsInitialized)
        {
            log?.Invoke("app events: the service failed to initialise; events stay queued");
            return;
        }
        service.ReportActivation();
        TrackStoredEvent();
    }

    /// <summary>The service covers the game (false) or uncovers it (true); the game has no time scale to change.</summary>
    public void OnGameHidden(bool isGameShown) => log?.Invoke(isGameShown ? "app events: game shown" : "app events: game hidden");

    /// <summary>Sends and clears both queues: every event without parameters first, then those with them.</summary>
    public void TrackStoredEvent()
    {
        var simple = storedEvent.ToArray();
        storedEvent.Clear();
        foreach (var name in simple) TrackEvent(name);
        var complex = storedComplexEvent.ToArray();
        storedComplexEvent.Clear();
        foreach (var (name, parameters) in complex) TrackEvent(name, parameters);
    }
}
