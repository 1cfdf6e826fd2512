using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// The daily gift of dollars: once per calendar day a popup offers it, and collecting it pays. Every player gets
/// one from the day after their first; a player with the VIP or the gold-card entitlement gets the supporters'
/// larger gift instead, from the first day. The check runs first in every offline-earnings check, until the gift
/// has been paid in this launch.
/// </summary>
public sealed class DailyRewards : Component
{
    public static DailyRewards? Instance => SceneSingleton<DailyRewards>.Get();

    public const string LastDayKey = "lastDay", LastYearKey = "lastYear", TryKey = "dailyRewardsTry";

    /// <summary>The local date of the last check.</summary>
    public int year, dayYear;
    public int rewardDollars;
    public List<Label> dollarsText = new();
    /// <summary>Texts that say which entitlements the gift comes from, and the thank-you over them.</summary>
    public List<Label> entitlementText = new(), thanksText = new();
    /// <summary>The gift of a player without entitlements, and of each entitlement (scene data).</summary>
    public int everyoneDollars = 20, vipDollars = 80, goldCardDollars = 100;
    public string supporterThanks = "", everyoneThanks = "";

    /// <summary>Whether a shown gift waits to be collected.</summary>
    public bool GiftPending { get; private set; }

    public void checkReward()
    {
        if (Prefs.GetInt(TryKey, 0) != 1) return;
        int lastDay = Prefs.GetInt(LastDayKey, -1), lastYear = Prefs.GetInt(LastYearKey, 0);
        var now = Scene.Clock.Now;
        year = now.Year;
        dayYear = now.DayOfYear;
        if (lastDay < 0 && !Supporter)
        {
            // A new player's first day: the range is enough to take in, the first gift comes tomorrow.
            Prefs.SetInt(LastDayKey, dayYear);
            Prefs.SetInt(LastYearKey, year);
            Log.Write("daily gift: the first comes tomorrow");
            return;
        }
        checkDollars();
        if (!IsDue(year, dayYear, lastYear, lastDay)) return;
        Menus.Instance?.openDailyRewardsMenu();
        Prefs.SetInt(LastDayKey, dayYear);
        Prefs.SetInt(LastYearKey, year);
        GiftPending = true;
        Log.Write($"daily gift: +{rewardDollars} dollars offered");
    }

    /// <summary>
    /// Due on any later calendar day than the last gift: a later day of the same year, or any day of a later year
    /// (the same day of the year a year later included). A clock set back to an earlier day is not due.
    /// </summary>
    public static bool IsDue(int year, int dayYear, int lastYear, int lastDay) =>
        year > lastYear || (year == lastYear && dayYear > lastDay);

    private static bool Supporter => Prefs.GetInt(SaveKeys.Vip, 0) == 1 || Prefs.GetInt(SaveKeys.GoldCardOn, 0) == 1;

    /// <summary>The gift: the supporters' (80 with VIP, 100 with the gold card, both add up), or the gift of every player.</summary>
    public void checkDollars()
    {
        bool vip = Prefs.GetInt(SaveKeys.Vip, 0) == 1, goldCard = Prefs.GetInt(SaveKeys.GoldCardOn, 0) == 1;
        rewardDollars = (vip ? vipDollars : 0) + (goldCard ? goldCardDollars : 0);
        if (rewardDollars == 0) rewardDollars = everyoneDollars;
        string text = "+" + rewardDollars.ToString(CultureInfo.InvariantCulture);
        foreach (var label in dollarsText) label.Text = text;
        string from = EntitlementText(vip, goldCard);
        foreach (var label in entitlementText) label.Text = from;
        string thanks = vip || goldCard ? supporterThanks : everyoneThanks;
        foreach (var label in thanksText) label.Text = thanks;
    }

    /// <summary>Where the gift comes from: "VIP 80 + GOLD CARD 100 a day".</summary>
    public string EntitlementText(bool vip, bool goldCard)
    {
        var inv = CultureInfo.InvariantCulture;
        var parts = new List<string>(2);
        if (vip) parts.Add("VIP " + vipDollars.ToString(inv));
        if (goldCard) parts.Add("GOLD CARD " + goldCardDollars.ToString(inv));
        return parts.Count == 0 ? "" : string.Join(" + ", parts) + " a day";
    }

    /// <summary>Pays the gift shown; the popup's closing calls it, once.</summary>
    public void giveReward()
    {
        if (!GiftPending) return;
        GiftPending = false;
        Dollars.Instance?.addDollars(rewardDollars);
        Prefs.SetInt(LastDayKey, dayYear);
        Prefs.SetInt(LastYearKey, year);
        Prefs.SetInt(TryKey, 0);
        Log.Write($"daily gift: collected {rewardDollars} dollars");
    }
}
