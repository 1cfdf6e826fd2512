namespace DrivingRange.Game.Services;

/// <summary>The window the game plays in, as far as the settings change it (the application answers; none without a window).</summary>
public interface IGameWindow
{
    bool FullScreen { get; set; }
    /// <summary>The most frames a second the window draws; 0: as many as it can.</summary>
    int FrameCap { get; set; }
    /// <summary>Whether this run draws anti-aliased (a change takes effect at the next start).</summary>
    bool AntiAliasing { get; }
}
