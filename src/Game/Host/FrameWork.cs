using DrivingRange.Engine;

namespace DrivingRange.Game.Host;

/// <summary>
/// The work a frame of a running game does, as counts the engine keeps (so the same on any machine): calls of
/// components' updates and fixed updates, delayed steps and looks under the pointer, averaged over a stretch of
/// frames, the managed bytes this thread allocated a frame meanwhile, and which components take part in every
/// frame at its end (to say which kind grew when a budget breaks).
/// </summary>
public sealed record FrameWork(double Updates, double FixedUpdates, double DelayedSteps, double HoverSearches, double Bytes,
    IReadOnlyDictionary<string, (int Updates, int FixedUpdates)> Updaters)
{
    /// <summary>Plays <paramref name="seconds"/> more of the harness's game and counts its work a frame.</summary>
    public static FrameWork Measure(GameHarness h, double seconds)
    {
        var w = h.Scene.Work;
        long frames = w.Frames, updates = w.Updates, fixedUpdates = w.FixedUpdates, delayed = w.DelayedSteps, hover = w.HoverSearches;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        h.Seconds(seconds);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        double n = Math.Max(1, w.Frames - frames);
        return new FrameWork((w.Updates - updates) / n, (w.FixedUpdates - fixedUpdates) / n, (w.DelayedSteps - delayed) / n,
            (w.HoverSearches - hover) / n, bytes / n, h.Scene.UpdatersByType());
    }

    /// <summary>The component types updated every frame or fixed step, the busiest first ("GolfBall 0+30").</summary>
    public string Busiest(int count = 12) => string.Join(", ", Updaters
        .OrderByDescending(kv => kv.Value.Updates + kv.Value.FixedUpdates).ThenBy(kv => kv.Key, StringComparer.Ordinal)
        .Take(count).Select(kv => $"{kv.Key} {kv.Value.Updates}+{kv.Value.FixedUpdates}"));

    public override string ToString() =>
        $"{Updates:F1} updates, {FixedUpdates:F1} fixed updates, {DelayedSteps:F2} delayed steps, {HoverSearches:F2} hover searches, {Bytes:F1} bytes a frame; busiest: {Busiest()}";
}
