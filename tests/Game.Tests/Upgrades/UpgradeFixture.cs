using DrivingRange.Game.Host;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Tests.Upgrades;

/// <summary>Harnesses over a pre-filled save, and quick looks at the upgrade rows they show.</summary>
internal static class UpgradeFixture
{
    /// <summary>A harness whose store already holds the given values (ints as ints, floats and doubles as floats).</summary>
    public static GameHarness Harness(params (string Key, object Value)[] saved)
    {
        var store = PrefilledSave.Of(saved);
        var h = new GameHarness(store, seed: 5);
        h.Scene.MakeCurrent();
        return h;
    }

    /// <summary>A harness whose clubhouse stock is empty, so no golfer earns anything on its own.</summary>
    public static GameHarness Quiet(params (string Key, object Value)[] saved)
    {
        return PrefilledSave.Quiet(Harness(saved));
    }

    public static float Coins(GameHarness h, int world = 0) => h.Store.getFloat("coins" + world, 0f);

    public static T Track<T>(GameHarness h) where T : UpgradeTrack
    {
        h.Scene.MakeCurrent();
        return h.Get<T>();
    }

    /// <summary>What the track's row shows: price, level and increment labels, and whether the affordable face is up.</summary>
    public static (string Price, string Level, string Next, bool Affordable) Row(UpgradeTrack t) =>
        (t.priceText[0].Text, t.levelText[0].Text, t.nextLevelText[0].Text, t.upgradePossible[0].ActiveSelf && !t.upgradeNotPossible[0].ActiveSelf);

    public static List<AnalyticsEvent> Events(GameHarness h) => ((MemoryAnalyticsSink)h.Services.Analytics).Events;

    /// <summary>A world switch as far as the tracks are concerned: the new world's levels are loaded and every button refreshed.</summary>
    public static void SwitchTracks(GameHarness h, int world)
    {
        h.Scene.MakeCurrent();
        h.Store.setInt("currentWorld", world);
        foreach (var t in h.Tracks.All.Where(t => t is not CarsCar)) t.reloadScene();
        h.Get<CoinManager>().addCoins(0);
    }
}
