using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>
/// The app-events analytics service as the game sees it: initialised once per launch (it stays initialised across
/// scenes), then every event it logs becomes one record in the analytics sink.
/// </summary>
public sealed class AppEventsService(AnalyticsSink sink, ILocalClock clock)
{
    public bool IsInitialized { get; private set; }
    /// <summary>App activations reported this launch.</summary>
    public int Activations { get; private set; }

    /// <summary>The local service is ready at once; the completion runs before this returns.</summary>
    public void Initialize(Action completion)
    {
        IsInitialized = true;
        completion();
    }

    public void ReportActivation() => Activations++;

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        var values = parameters ?? new Dictionary<string, object>();
        foreach (var v in values.Values)
            if (v is not (string or int or long))
                throw new ArgumentException($"Analytics parameter values are texts or whole numbers, not {v.GetType().Name}.");
        sink.Write(new AnalyticsEvent(clock.Now, name, values));
    }
}
