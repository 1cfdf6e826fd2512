using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>The app-events analytics service: every event becomes one record in the sink.</summary>
public sealed class AppEventsManager(AnalyticsSink sink, ILocalClock clock)
{
    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        foreach (var v in parameters.Values)
            if (v is not (string or int or long))
                throw new ArgumentException($"Analytics parameter values are texts or whole numbers, not {v.GetType().Name}.");
        sink.Write(new AnalyticsEvent(clock.Now, eventName, parameters));
    }
}
