using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Host;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.City;

/// <summary>A game whose city view is open, with the given saved values (taxi level, coins, level...).</summary>
internal static class CityFixture
{
    public static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0);

    public static GameHarness Open(int seed = 1, IAdNetwork? ads = null, params (string Key, object Value)[] saved) => Open(1280, 720, seed, ads, saved);

    /// <summary>The same on a window of the given size.</summary>
    public static GameHarness Open(int width, int height, int seed = 1, IAdNetwork? ads = null, params (string Key, object Value)[] saved)
    {
        var h = new GameHarness(PrefilledSave.Of(saved), clockStart: Noon, seed: seed, ads: ads, screenWidth: width, screenHeight: height);
        h.Frames(1);
        h.Get<CityView>().enterCity();
        h.Frames(1);
        return h;
    }

    public static CostumerManager Manager(GameHarness h) => h.Get<CostumerManager>();
    public static List<Taxi> Taxis(GameHarness h) => Manager(h).taxis;

    /// <summary>The screen point where a world point is seen now.</summary>
    public static Vector2 OnScreen(GameHarness h, Vector2 world) => h.Scene.Camera.WorldToScreen(new Vector3(world, 0));

    /// <summary>Runs until a customer to rate appears; returns it.</summary>
    public static Costumer WaitForRating(GameHarness h, double maxSeconds = 240)
    {
        Costumer? found = null;
        Assert.True(h.Until(() => (found = Manager(h).Live.FirstOrDefault(c => c.costumerToRate && c.rate.canCollect)) is not null, maxSeconds),
            "no customer was dropped in time");
        return found!;
    }
}
