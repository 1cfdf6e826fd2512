/*
 * Keeps analytics events in memory, in write order; nothing here trims them.
 */
namespace DrivingRange.Game.Services;

public sealed class MemoryAnalyticsSink : AnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = new();
    public void Write(AnalyticsEvent e) => Events.Add(e);
}
