namespace DrivingRange.Game.Incentives;

/// <summary>The rules of the time away, apart from the popup: how much of it counts and what it earns.</summary>
public sealed partial class OfflineEarnings
{
    /// <summary>Shorter absences earn nothing.</summary>
    public const int MinimumMinutes = 10;
    /// <summary>The manager's reach, the reach without one, and the older rules' cap, in minutes.</summary>
    public const int ManagerCap = 600, NoManagerCap = 120, OldCap = 2880;

    /// <summary>The remote switches and values the caps and the formula read (their saved keys and defaults).</summary>
    public readonly record struct Switches(int ManagerIap, int ManagerOn, int CapOn, float CapHours, int OldBonusCap, float Multiplier)
    {
        public static Switches Saved() => new(
            Engine.Prefs.GetInt("Manager_IAP", 0), Engine.Prefs.GetInt(Core.SaveKeys.ManagerOn, 0),
            Engine.Prefs.GetInt("Offline_earningsCap", 1), Engine.Prefs.GetFloat("Offline_earningsMaxTimeInHours", 48f),
            Engine.Prefs.GetInt("Old_bonus_cap", 0), Engine.Prefs.GetFloat("Offline_earningsMultiplier", 1f));
    }

    /// <summary>
    /// The minutes that count, after the first cap that applies: with the manager feature on, 10 hours with the
    /// manager and 2 without; else the remote cap in hours; else the older rules' two days; else none. A cap that
    /// is not a number never applies; a negative one counts nothing.
    /// </summary>
    public static int CappedMinutes(long minutes, Switches s)
    {
        int m = (int)Math.Clamp(minutes, int.MinValue, int.MaxValue);
        if (s.ManagerIap == 1)
        {
            int cap = s.ManagerOn == 1 ? ManagerCap : NoManagerCap;
            return cap <= m ? cap : m;
        }
        if (s.CapOn == 1 && s.OldBonusCap == 0)
        {
            float cap = s.CapHours * 60f;
            if (cap <= m) return cap < 0f ? 0 : (int)cap;
            return m;
        }
        if (s.OldBonusCap == 1) return OldCap <= m ? OldCap : m;
        return m;
    }

    /// <summary>
    /// The coins of <paramref name="minutes"/> away for a ball value, the places term and the carts term; 0 for
    /// anything that is not a positive, finite amount (so a damaged value never pays a negative or endless reward).
    /// </summary>
    public static float Earnings(int minutes, float ballValue, int places, int carts, Switches s)
    {
        float m = s.Multiplier > 0f && float.IsFinite(s.Multiplier) && s.OldBonusCap != 1 ? s.Multiplier : 1f;
        float reward = s.OldBonusCap == 0
            ? m * (0.2f * places) * (ballValue * minutes * 5f * carts)
            : m * ballValue * minutes * 5f / 60f;
        return reward > 0f && float.IsFinite(reward) ? reward : 0f;
    }

    /// <summary>The amount the first result panel shows: a little under the reward in the bands the wallet rounds.</summary>
    public static float adaptRewardRoundedNumber(float n) =>
        (n >= 1050f && n < 10000f) || (n >= 10500f && n < 100000f) || (n >= 100000f && n < 1000000f) || (n >= 1000000f && n < 10000000f)
            ? n - 50f
            : n;
}
