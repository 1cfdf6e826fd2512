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

/// <summary>One tuning value of the remote document: its member, its form, the saved key it lands in and its fallback.</summary>
public sealed record RemoteField(string JsonKey, RemoteForm Form, string SavedKey, float Fallback);

/// <summary>The tuning values of the remote document's "DefaultValues", in the order they are written.</summary>
public static class RemoteFields
{
    private static RemoteField I(string key, int fallback) => new(key, RemoteForm.Int, key, fallback);
    private static RemoteField F(string key, float fallback) => new(key, RemoteForm.Float, key, fallback);
    private static RemoteField S(string key, int fallback) => new(key, RemoteForm.Switch, key, fallback);

    public static readonly RemoteField[] Table =
    [
        I("LvlReachForDisplay1", 5),
        I("LvlReachForDisplay2", 10),
        I("LvlReachForDisplay3", 15),
        I("RatingPopupDelayInSeconds", 120),
        I("RatingPopupFrequencyInHours", 8),
        S("Offline_earnings", 1),
        F("Offline_earningsMultiplier", 0.05f),
        S("Offline_earningsCap", 1),
        F("Offline_earningsMaxTimeInHours", 0.5f),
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
        F("Xp_multiplier", 1f),
        F("Upgrade_cost_multiplier", 1f),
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
        new("AB_test_users", RemoteForm.Int, "AbTestUsers", 0),
    ];
}
