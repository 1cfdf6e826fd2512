using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>Holds the service managers of the game; analytics events go through its app-events manager.</summary>
public sealed class SDKBundleManager : Component
{
    public static SDKBundleManager? Instance => SceneSingleton<SDKBundleManager>.Get();

    public AppEventsManager appEventsManager = null!;

    protected override void Awake()
    {
        appEventsManager ??= new AppEventsManager(Scene.GetService<AnalyticsSink>() ?? new MemoryAnalyticsSink(), Scene.Clock);
    }

    /// <summary>Sends an event through the app-events manager, if the scene has one.</summary>
    public static void Track(string eventName, params (string Key, object Value)[] parameters)
    {
        var manager = Instance?.appEventsManager;
        if (manager is null) return;
        var dict = new Dictionary<string, object>(parameters.Length);
        foreach (var (k, v) in parameters) dict[k] = v;
        manager.TrackEvent(eventName, dict);
    }
}
