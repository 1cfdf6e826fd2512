using DrivingRange.Game.Host;
using System.Numerics;
using DrivingRange.Game.Range;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Range;

/// <summary>Builds game harnesses over a pre-filled save and reaches into the range they run.</summary>
internal static class RangeFixture
{
    /// <summary>A harness whose store already holds the given values (ints as ints, floats as floats).</summary>
    public static GameHarness Harness(int seed = 1, params (string Key, object Value)[] saved)
    {
        var store = PrefilledSave.Of(saved);
        return new GameHarness(store, seed: seed);
    }

    /// <summary>
    /// A range whose clubhouse stock is empty: no bucket ever fills, so no golfer comes and nothing pays
    /// unless the test sets it up.
    /// </summary>
    public static GameHarness Quiet(int seed = 1, params (string Key, object Value)[] saved)
    {
        return PrefilledSave.Quiet(Harness(seed, saved));
    }

    /// <summary>The saved keys that buy places 1 … count − 1 of a world.</summary>
    public static (string, object)[] Places(int count, int world = 0) =>
        Enumerable.Range(1, Math.Max(0, count - 1)).Select(i => ("spaceUnlocked" + i + "City" + world, (object)1)).ToArray();

    public static float Coins(GameHarness h, int world = 0) => h.Store.getFloat("coins" + world, 0f);

    /// <summary>The events of the range (the achievements a purchase unlocks report theirs beside, and are tested on their own).</summary>
    public static List<AnalyticsEvent> Events(GameHarness h) =>
        ((MemoryAnalyticsSink)h.Services.Analytics).Events.Where(e => e.Name != "achievement_unlocked").ToList();

    /// <summary>The golfers on the range now (not those who left and wait, hidden, to be hired again).</summary>
    public static List<Golfer> Golfers(GameHarness h) => h.Scene.FindComponents<Golfer>().Where(g => g.GameObject.ActiveSelf).ToList();

    public static List<GolfCar> Carts(GameHarness h) => h.Scene.FindComponents<GolfCar>().OrderBy(c => c.number).ToList();

    /// <summary>A ball from the range's pool, put down at a point as if it had landed there.</summary>
    public static GolfBall LyingBall(GameHarness h, Vector2 at)
    {
        h.Scene.MakeCurrent();
        var b = h.Get<GolfersTrainingGround>().createBall(0);
        b.Transform.Position = new Vector3(at, 0f);
        b.stopped = true;
        return b;
    }
}
