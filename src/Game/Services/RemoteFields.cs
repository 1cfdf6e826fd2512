namespace DrivingRange.Game.Services;

/// <summary>How a tuning value is written in the remote document.</summary>
public enum RemoteForm
{
    /// <summary>Text (or a JSON number) that parses as a whole number.</summary>
    Int,
    /// <summary>Text (or a JSON number) that parses as a decimal number with "." as the decimal point.</summary>
    Float,
    /// <summary>A JSON boolean, stored as 1 or 0.</summary>
    Switch,
}

/// <summary>
/// One tuning value of the remote document: its member, its form, the saved key it lands in, its fallback and the
/// range a value must lie in to be stored (both bounds included).
/// </summary>
public sealed record RemoteField(string JsonKey, RemoteForm Form, string SavedKey, float Fallback, double Min, double Max)
{
    /// <summary>Whether a value lies in the field's range (not-a-number never does).</summary>
    public bool InRange(double value) => value >= Min && value <= Max;
}

/// <summary>
/// The tuning values of the remote document's "DefaultValues", in the order they are written, and the keys that only
/// the A/B tests' overrides write. These are the keys the document may tune; everything else saved is the player's
/// own. A value outside its range (a negative delay, interval or multiplier, a share past all players) is refused.
/// </summary>
public static class RemoteFields
{
    private const double Always = int.MaxValue;

    private static RemoteField I(string key, int fallback, double max = Always) => new(key, RemoteForm.Int, key, fallback, 0, max);
    private static RemoteField F(string key, float fallback, double min, double max) => new(key, RemoteForm.Float, key, fallback, min, max);
    private static RemoteField S(string key, int fallback) => new(key, RemoteForm.Switch, key, fallback, 0, 1);

    public static readonly RemoteField[] Table =
    [
        I("LvlReachForDisplay1", 5),
        I("LvlReachForDisplay2", 10),
        I("LvlReachForDisplay3", 15),
        I("RatingPopupDelayInSeconds", 120),
        I("RatingPopupFrequencyInHours", 8),
        S("Offline_earnings", 1),
        F("Offline_earningsMultiplier", 0.05f, 0, 1000),
        S("Offline_earningsCap", 1),
        // A year at most.
        F("Offline_earningsMaxTimeInHours", 0.5f, 0, 8760),
        S("Interstitial_LevelUp", 0),
        S("Interstitial_NewGolfer", 0),
        S("Interstitial_ClosePopup", 0),
        I("Interstitial_Frequency", 120),
        I("Interstitial_First_Delay", 120),
        I("Interstitial_first_level", 3),
        S("Bonus_permanent_x2", 0),
        S("Bonus_timed_golden", 0),
        S("Bonus_timed_rain", 0),
        S("Bonus_timed_tiger", 0),
        S("Bonus_timed_car", 0),
        I("Bonus_timed_Display", 10),
        I("Bonus_timed_Delay", 60),
        I("Bonus_timed_Frequency", 60),
        S("Bonus_drone", 0),
        I("Bonus_drone_Display", 10),
        I("Bonus_drone_Delay", 75),
        I("Bonus_drone_Frequency_Min", 60),
        I("Bonus_drone_Frequency_Max", 90),
        // Experience and prices scaled by at least a hundredth: no earning that loses experience, no free upgrades.
        F("Xp_multiplier", 1f, 0.01, 1000),
        F("Upgrade_cost_multiplier", 1f, 0.01, 1000),
        S("Old_bonus_cap", 1),
        S("Old_levelling", 1),
        S("Old_ballvalue_cap", 1),
        S("Old_ballvalue_multiplier", 1),
        S("Worlds_enable", 1),
        I("Worlds_bal_level_start", 0),
        I("Worlds_bal_level_range", 10),
        I("Worlds_bal_range_increase", 5),
        I("Worlds_bal_level_cap", 50),
        S("Manager_IAP", 1),
        S("Polish_1", 1),
        // A percentage of players.
        new("AB_test_users", RemoteForm.Int, "AbTestUsers", 0, 0, 100),
    ];

    /// <summary>Keys the game reads that only an A/B test's overrides write (they are not among "DefaultValues").</summary>
    public static readonly RemoteField[] OverrideOnly = [S("Old_Test_Balancing", 0)];

    private static readonly Dictionary<string, RemoteField> bySavedKey =
        Table.Concat(OverrideOnly).ToDictionary(f => f.SavedKey, StringComparer.Ordinal);

    /// <summary>The tuning value saved under <paramref name="savedKey"/>; false for a key the document may not tune.</summary>
    public static bool TryGetTuned(string savedKey, out RemoteField field) => bySavedKey.TryGetValue(savedKey, out field!);
}
