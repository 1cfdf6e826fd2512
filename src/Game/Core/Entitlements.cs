using DrivingRange.Engine;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Core;

/// <summary>
/// Writes the supporter's entitlements from the settings into the saved flags "vip", "goldCardOn" and "managerOn"
/// at every launch, before the game scene reads them. A flag the settings do not give keeps its saved value.
/// </summary>
public static class Entitlements
{
    public static void Apply(SaveStore store, SupporterEntitlement supporter, GameLog? log = null)
    {
        Write(store, SaveKeys.Vip, supporter.Vip);
        Write(store, SaveKeys.GoldCardOn, supporter.GoldCard);
        Write(store, SaveKeys.ManagerOn, supporter.ManagerHired);
        log?.Write($"supporter: vip {On(store, SaveKeys.Vip)}, gold card {On(store, SaveKeys.GoldCardOn)}, manager {On(store, SaveKeys.ManagerOn)}");
    }

    private static void Write(SaveStore store, string key, bool? value)
    {
        if (value is { } on && store.getInt(key, 0) != (on ? 1 : 0)) store.setInt(key, on ? 1 : 0);
    }

    private static string On(SaveStore store, string key) => store.getInt(key, 0) == 1 ? "on" : "off";
}
