namespace DrivingRange.Game.Services;

public sealed class MemoryAnalyticsSink : AnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = new();
    public void Write(AnalyticsEvent e) => Events.Add(e);
}

/// <summary>Counts the events and keeps none, for sessions too long to keep every event in memory.</summary>
public sealed class CountingAnalyticsSink : AnalyticsSink
{
    public long Count { get; private set; }
    public void Write(AnalyticsEvent e) => Count++;
}
