using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>What the game is given from outside: the store, the local clock, the seed, the log and the analytics sink.</summary>
public sealed record GameServices
{
    public required SaveStore Store { get; init; }
    public ILocalClock Clock { get; init; } = new SystemClock();
    public int Seed { get; init; } = Environment.TickCount;
    public GameLog Log { get; init; } = new();
    public AnalyticsSink Analytics { get; init; } = new MemoryAnalyticsSink();
    public GameSettings Settings { get; init; } = new();
    /// <summary>Plays the game's sounds; none in a headless run.</summary>
    public ISoundPlayer? Sound { get; init; }
    /// <summary>Writes pending saved values to disk (pause, quit, scene reload). Null for stores that need none.</summary>
    public Action? FlushSave { get; init; }
}
