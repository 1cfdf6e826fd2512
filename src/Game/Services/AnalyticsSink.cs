namespace DrivingRange.Game.Services;

/// <summary>Where analytics events end up (a file of JSON lines in the game, a list in tests).</summary>
public interface AnalyticsSink
{
    void Write(AnalyticsEvent e);
}
