using DrivingRange.Engine;
using DrivingRange.Game.City;

namespace DrivingRange.Game.Host;

/// <summary>
/// Saved levels of a city with its largest district: thirty taxi-count levels (31 taxis), speed and fare raised, every
/// landmark built. The city the benchmarks and the frame budgets play beside the late range.
/// </summary>
public static class FullyBuiltCity
{
    public const int TaxiLevel = 30;

    public static void Seed(SaveStore store)
    {
        store.setInt(CityKeys.TaxisLevel(0), TaxiLevel);
        store.setInt(CityKeys.SpeedLevel(0), 20);
        store.setInt(CityKeys.FareLevel(0), 20);
        for (int n = 0; n < 5; n++) store.setInt("landmarkNumber" + n + "City0Step", 4);
    }
}
