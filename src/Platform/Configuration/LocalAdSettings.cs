namespace DrivingRange.Platform.Configuration;

/// <summary>How a video of the local ad network ends when nobody watches (headless runs, tests).</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end: the reward callback, then the close.</summary>
    Complete,
    /// <summary>Closed halfway: only the close, no reward.</summary>
    Close,
    /// <summary>The video fails to play.</summary>
    Fail,
}

/// <summary>The behaviour of the local ad network that stands in for a mediated one.</summary>
public sealed record LocalAdSettings
{
    /// <summary>Seconds a unit takes to load.</summary>
    public float LoadSeconds { get; init; } = 1f;
    /// <summary>Every load fails (to try the game without ads).</summary>
    public bool FailLoads { get; init; }
    /// <summary>The countdown of a rewarded video.</summary>
    public float VideoSeconds { get; init; } = 5f;
    /// <summary>Seconds before an interstitial can be closed.</summary>
    public float InterstitialCloseAfterSeconds { get; init; } = 2f;
    /// <summary>True where nobody can press the close button: the overlays end by themselves.</summary>
    public bool Unattended { get; init; }
    /// <summary>How an unattended video ends.</summary>
    public AdOutcome UnattendedOutcome { get; init; } = AdOutcome.Complete;
}
