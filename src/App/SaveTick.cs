using DrivingRange.Platform.Save;

namespace DrivingRange.App;

/// <summary>
/// The small mark that says the progress reached the disk: it shows at full strength right after a flush that wrote
/// everything, then fades away. A flush that fails leaves it out (the red notice says so instead).
/// </summary>
public sealed class SaveTick
{
    /// <summary>Seconds at full strength, and the seconds until it has faded away.</summary>
    public const double HoldSeconds = 0.3, GoneAfterSeconds = 1.2;

    private double flushedAt = double.NegativeInfinity;

    public void Flushed(double now) => flushedAt = now;

    /// <summary>The save's flush of the frame, when one is due; a flush that wrote everything shows the tick.</summary>
    public void Flush(SqliteSaveStore store, double now)
    {
        bool unsaved = store.IsDirty;
        store.MaybeFlush(now);
        if (unsaved && !store.IsDirty) Flushed(now);
    }

    /// <summary>How strongly the mark shows now: 1 just after a flush, 0 once it has faded.</summary>
    public float Alpha(double now)
    {
        double age = now - flushedAt;
        if (age < 0 || age >= GoneAfterSeconds) return 0f;
        if (age <= HoldSeconds) return 1f;
        return (float)(1.0 - (age - HoldSeconds) / (GoneAfterSeconds - HoldSeconds));
    }
}
