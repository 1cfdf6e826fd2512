namespace DrivingRange.Engine;

/// <summary>The clocks of a running scene: frame time, the fixed step and the scene's own time.</summary>
public sealed class GameTime
{
    /// <summary>Length of one fixed physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Time of the current frame, or the fixed step while fixed updates run.</summary>
    public float DeltaTime { get; internal set; }
    public float FixedDeltaTime => FixedStep;
    /// <summary>Seconds of scene time since the scene started.</summary>
    public double Now { get; internal set; }
    public long FrameCount { get; internal set; }
    public long FixedStepCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
}
