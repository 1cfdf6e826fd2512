using DrivingRange.Game.Services;

namespace DrivingRange.Platform.Ads;

/// <summary>What the local ad network plays now, for the window to draw: a rewarded video or an interstitial.</summary>
public sealed class AdOverlay(AdType kind, string unit, float videoSeconds, float closeAfterSeconds)
{
    public AdType Kind { get; } = kind;
    public string Unit { get; } = unit;
    /// <summary>The video's length (rewarded) or the wait before the close button works (interstitial).</summary>
    public float VideoSeconds { get; } = videoSeconds;
    public float CloseAfterSeconds { get; } = closeAfterSeconds;
    public float Elapsed { get; internal set; }
    /// <summary>The reward callback has been made (the video was watched to the end).</summary>
    public bool Rewarded { get; internal set; }

    /// <summary>Seconds left on the countdown (0 once over).</summary>
    public float Remaining => MathF.Max(0f, (Kind == AdType.REWARDEDVIDEO ? VideoSeconds : CloseAfterSeconds) - Elapsed);

    /// <summary>A rewarded video can always be closed (early: without reward); an interstitial only after its moment.</summary>
    public bool CanClose => Kind == AdType.REWARDEDVIDEO || Elapsed >= CloseAfterSeconds;
}
