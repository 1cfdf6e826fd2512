namespace DrivingRange.Engine;

/// <summary>The device's local calendar clock.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}

/// <summary>The machine's local time, shifted by an offset (for reproducible or time-travel runs).</summary>
public sealed class SystemClock(TimeSpan offset) : ILocalClock
{
    public SystemClock() : this(TimeSpan.Zero) { }
    public TimeSpan Offset { get; } = offset;
    public DateTime Now => DateTime.Now + Offset;
}

/// <summary>A clock that only moves when told to: tests set any date, headless runs advance it with simulated time.</summary>
public sealed class ManualClock(DateTime start) : ILocalClock
{
    public DateTime Now { get; set; } = start;
    public void Advance(TimeSpan by) => Now += by;
}
