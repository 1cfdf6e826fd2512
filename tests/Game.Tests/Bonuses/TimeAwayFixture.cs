using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Incentives;

/// <summary>Launches of the game on one save at chosen moments of the local clock, as a player closing and reopening it would make.</summary>
internal static class TimeAwayFixture
{
    /// <summary>A first launch at <paramref name="at"/> (its check only writes the stamp), quit a few frames later.</summary>
    public static MemorySaveStore PlayedOnceAndQuit(DateTime at, params (string Key, object Value)[] saved)
    {
        var store = PrefilledSave.Of(saved);
        var h = new GameHarness(store, clockStart: at, seed: 2);
        h.Frames(3);
        h.Runner.Quit();
        return store;
    }

    /// <summary>The next launch on the same save at <paramref name="at"/>, with its first frames played.</summary>
    public static GameHarness Launch(SaveStore store, DateTime at)
    {
        var h = new GameHarness(store, clockStart: at, seed: 2);
        h.Frames(2);
        // On a later day the daily gift comes first: the player collects it and the welcome back follows.
        if (h.PopupState("dailyRewardAnim") is "opening" or "shown")
        {
            h.Frames(20);
            h.Tap("DailyCollectButton");
            h.Until(() => OfflinePopupOpen(h) || h.PopupState("dailyRewardAnim") == "hidden", 2);
            h.Frames(2);
        }
        return h;
    }

    public static DateTime? Stamp(SaveStore store) => Game.Core.CalendarStamp.From(store.getInt("startYear", 0), store.getInt("startDayYear", 0),
        store.getInt("startHour", 0), store.getInt("startMinute", 0));

    public static bool OfflinePopupOpen(GameHarness h) => h.PopupState("offlineEarnings") is "opening" or "shown";
}
