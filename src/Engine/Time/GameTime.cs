namespace DrivingRange.Engine;

/// <summary>
/// The clocks of a running scene: frame time, the fixed step and the scene's own time. Game time runs at
/// <see cref="Scale"/> (0 while the game is paused: nothing of the game moves, no fixed step runs, no delayed
/// step falls due); the unscaled clock always follows the frames, for the interface that must still answer.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one fixed physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Time of the current frame in game time, or the fixed step while fixed updates run.</summary>
    public float DeltaTime { get; internal set; }
    public float FixedDeltaTime => FixedStep;
    /// <summary>Seconds of game time since the scene started.</summary>
    public double Now { get; internal set; }
    /// <summary>Time of the current frame whatever the scale (popups, button presses, tooltips).</summary>
    public float UnscaledDeltaTime { get; internal set; }
    /// <summary>Seconds of frames since the scene started, whatever the scale.</summary>
    public double UnscaledNow { get; internal set; }
    /// <summary>How fast game time runs against the frames: 1 normally, 0 while paused.</summary>
    public float Scale { get; set; } = 1f;
    public long FrameCount { get; internal set; }
    public long FixedStepCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
}
