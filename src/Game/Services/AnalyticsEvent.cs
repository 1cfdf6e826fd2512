namespace DrivingRange.Game.Services;

/// <summary>One analytics event: its name, its parameters (texts or whole numbers) and when it happened.</summary>
public sealed record AnalyticsEvent(DateTime Time, string Name, IReadOnlyDictionary<string, object> Parameters);
