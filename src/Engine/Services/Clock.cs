namespace DrivingRange.Engine;

/// <summary>The device's local calendar clock.</summary>
public interface ILocalClock
{
    DateTime Now { get; }

    /// <summary>The same moment on a clock without summer time, for measuring how much time passed (a change of summer time is no time).</summary>
    DateTime UtcNow { get; }
}

/// <summary>The machine's local time, shifted by an offset (for reproducible or time-travel runs).</summary>
public sealed class SystemClock(TimeSpan offset) : ILocalClock
{
    public SystemClock() : this(TimeSpan.Zero) { }
    public TimeSpan Offset { get; } = offset;
    public DateTime Now => DateTime.Now + Offset;
    public DateTime UtcNow => DateTime.UtcNow + Offset;
}

/// <summary>A clock that only moves when told to: tests set any date, headless runs advance it with simulated time.</summary>
public sealed class ManualClock(DateTime start) : ILocalClock
{
    public DateTime Now { get; set; } = start;
    /// <summary>A set clock has no summer time: it runs as it is told.</summary>
    public DateTime UtcNow => Now;
    public void Advance(TimeSpan by) => Now += by;
}
