namespace DrivingRange.Game.Services;

/// <summary>What the services did during a run, for the summary: the ads and where the configuration came from.</summary>
public sealed class ServicesReport
{
    public int VideosStarted, VideosCompleted, RewardsPaid, InterstitialsShown;
    /// <summary>"built-in" until a document was applied, then "fetched"; "fetch failed" when the request got nothing.</summary>
    public string RemoteConfigSource = "built-in";
    /// <summary>The player's A/B test, or "none".</summary>
    public string AbGroup = "none";
    /// <summary>Milliseconds the last document took to apply.</summary>
    public double RemoteConfigApplyMilliseconds;
}
