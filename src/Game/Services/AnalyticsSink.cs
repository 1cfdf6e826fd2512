namespace DrivingRange.Game.Services;

/// <summary>One analytics event: its name, its parameters (texts or whole numbers) and when it happened.</summary>
public sealed record AnalyticsEvent(DateTime Time, string Name, IReadOnlyDictionary<string, object> Parameters);

/// <summary>Where analytics events end up (a file of JSON lines in the game, a list in tests).</summary>
public interface AnalyticsSink
{
    void Write(AnalyticsEvent e);
}

public sealed class MemoryAnalyticsSink : AnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = new();
    public void Write(AnalyticsEvent e) => Events.Add(e);
}
