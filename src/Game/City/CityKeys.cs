/*
 * Holds the strings under which the city's progress is saved, in tables filled once by the static
 * initializers. A lookup with indices inside the tables returns the stored string; any other index
 * gets the same pattern joined on the spot, which allocates but does not throw. The strings are
 * the save format, so changing one makes existing saves read as unset.
 */
namespace DrivingRange.Game.City;

/// <summary>The city's saved keys, built once per city so that reading them every frame allocates nothing.</summary>
public static class CityKeys
{
    public const string CityNumber = "cityNumber";
    /// <summary>
    /// Sizes the tables and bounds the lookups, so stored cities are 0 to 2.
    /// </summary>
    public const int Cities = 3;
    public const int LandmarkCount = 5;

    /// <summary>
    /// Each prefix here must equal the one its lookup passes to Pick, or cities past the table
    /// would follow another pattern.
    /// </summary>
    private static readonly string[] taxis = PerCity(c => "currentLevelTaxis" + c);
    private static readonly string[] speed = PerCity(c => "currentLevelSpeed" + c);
    private static readonly string[] fare = PerCity(c => "currentLevelFare" + c);
    private static readonly string[] locked = PerCity(c => "cityLocked" + c);
    private static readonly string[,] step = Landmark("Step"), open = Landmark("Open");

    public static string TaxisLevel(int city) => Pick(taxis, city, "currentLevelTaxis");
    public static string SpeedLevel(int city) => Pick(speed, city, "currentLevelSpeed");
    public static string FareLevel(int city) => Pick(fare, city, "currentLevelFare");
    public static string CityLocked(int city) => Pick(locked, city, "cityLocked");

    /// <summary>"landmarkNumber" + n + "City" + c + "Step": the steps built of landmark n.</summary>
    public static string LandmarkStep(int n, int city) =>
        city is >= 0 and < Cities && n is >= 0 and < LandmarkCount ? step[n, city] : "landmarkNumber" + n + "City" + city + "Step";

    /// <summary>"landmarkNumber" + n + "City" + c + "Open": 1 once landmark n was opened.</summary>
    public static string LandmarkOpen(int n, int city) =>
        city is >= 0 and < Cities && n is >= 0 and < LandmarkCount ? open[n, city] : "landmarkNumber" + n + "City" + city + "Open";

    /// <summary>
    /// For taxis, city 2 reads keys[2], while city 3 builds "currentLevelTaxis3".
    /// </summary>
    private static string Pick(string[] keys, int city, string prefix) => city is >= 0 and < Cities ? keys[city] : prefix + city;

    private static string[] PerCity(Func<int, string> key) => Enumerable.Range(0, Cities).Select(key).ToArray();

    /// <summary>
    /// Landmark comes first, then city: with "Step", [4, 2] holds "landmarkNumber4City2Step".
    /// </summary>
    private static string[,] Landmark(string suffix)
    {
        var keys = new string[LandmarkCount, Cities];
        for (int n = 0; n < LandmarkCount; n++)
            for (int c = 0; c < Cities; c++) keys[n, c] = "landmarkNumber" + n + "City" + c + suffix;
        return keys;
    }
}
