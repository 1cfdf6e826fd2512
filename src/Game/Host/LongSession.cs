using DrivingRange.Game.Services;

namespace DrivingRange.Game.Host;

/// <summary>
/// The game played for a long session the way a player plays it (<see cref="PlayerPolicy"/>), frame by frame, with
/// a <see cref="SessionWatch"/> checking it all along. The services decide what it runs on (the store, the ad
/// network, the clock); the player watches the videos that network offers.
/// </summary>
public sealed class LongSession
{
    public const float FrameTime = 1f / 60f;

    private readonly AutoplayRun autoplay;

    public LongSession(GameServices services, double periodSeconds)
    {
        Runner = new GameRunner(services);
        Runner.Start();
        autoplay = new AutoplayRun(Runner, AutoplayPolicies.Find("player")!);
        Watch = new SessionWatch(Runner, periodSeconds, () => autoplay.Hands.Purchases);
    }

    public GameRunner Runner { get; }
    public SessionWatch Watch { get; }
    public AutoplayHands Hands => autoplay.Hands;

    /// <summary>
    /// Plays <paramref name="seconds"/> of simulated time; <paramref name="periodEnded"/> hears of every period as it
    /// ends. A broken rule throws a <see cref="SessionFault"/>.
    /// </summary>
    public void Play(double seconds, Action<SessionPeriod>? periodEnded = null)
    {
        long frames = (long)Math.Ceiling(seconds / FrameTime - 1e-6);
        int seen = Watch.Periods.Count;
        for (long i = 0; i < frames; i++)
        {
            Runner.Tick(FrameTime);
            autoplay.AfterFrame();
            Watch.AfterFrame();
            for (; seen < Watch.Periods.Count; seen++) periodEnded?.Invoke(Watch.Periods[seen]);
        }
    }
}
