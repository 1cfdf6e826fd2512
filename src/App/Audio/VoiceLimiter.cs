namespace DrivingRange.App.Audio;

/// <summary>
/// Keeps a shower of one sound from stacking into noise: each sound has a few voices, a new start waits a
/// moment after the last one of the same sound, and a start with every voice busy is dropped.
/// </summary>
public sealed class VoiceLimiter(int voices, double minimumGap)
{
    private double lastStart = double.NegativeInfinity;
    private int next;

    public int Voices => voices;

    /// <summary>The voice to start now, or -1 to play nothing; <paramref name="playing"/> tells which voices still sound.</summary>
    public int Start(double now, Func<int, bool> playing)
    {
        if (now - lastStart < minimumGap) return -1;
        for (int i = 0; i < voices; i++)
        {
            int v = (next + i) % voices;
            if (playing(v)) continue;
            next = (v + 1) % voices;
            lastStart = now;
            return v;
        }
        return -1;
    }
}
