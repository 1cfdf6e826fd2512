using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Ui;

/// <summary>
/// Asking whether the player likes the game, and then to rate it: at most three times, at rising levels,
/// never at level 5, never after rating, some hours apart and only after a while of play since launch.
/// </summary>
public sealed partial class Menus
{
    /// <summary>Shows the like prompt when it is due; true if it was shown.</summary>
    public bool askLikeGame()
    {
        int rate = Prefs.GetInt("rate", 0);
        int n = Prefs.GetInt("rateAskCount", 0);
        int threshold = n switch
        {
            0 => Prefs.GetInt("LvlReachForDisplay1", 3),
            1 => Prefs.GetInt("LvlReachForDisplay2", 10),
            _ => Prefs.GetInt("LvlReachForDisplay3", 15),
        };
        checkRateTimePassed();
        int timePassed = Prefs.GetInt("rateTimePassed", 0);
        int delay = Prefs.GetInt("RatingPopupDelayInSeconds", 60);
        int level = Level.Instance?.level ?? Prefs.GetInt(SaveKeys.Level, 0);
        int played = Interstitial.Instance?.timeInSession ?? 0;
        if (!LikePromptDue(n, rate, timePassed, level, threshold, played, delay)) return false;

        Open(PopupCatalog.AskLike);
        Prefs.SetInt("rateAskCount", n + 1);
        var now = Scene.Clock.Now;
        Prefs.SetInt("yearRate", now.Year);
        Prefs.SetInt("dayRate", now.DayOfYear);
        Prefs.SetInt("hourRate", now.Hour);
        Prefs.SetInt("rateTimePassed", 0);
        return true;
    }

    /// <summary>The rules of the like prompt, given what was read.</summary>
    public static bool LikePromptDue(int askCount, int rate, int rateTimePassed, int level, int threshold, int secondsPlayed, int delaySeconds) =>
        askCount <= 2 && rate == 0 && rateTimePassed == 1 && level >= threshold && level != 5 && secondsPlayed >= delaySeconds;

    /// <summary>Marks the time as passed when the last prompt lies enough calendar hours back.</summary>
    public void checkRateTimePassed()
    {
        var now = Scene.Clock.Now;
        if (RateTimePassed(now.Year, now.DayOfYear, now.Hour,
                Prefs.GetInt("yearRate", -1), Prefs.GetInt("dayRate", -1), Prefs.GetInt("hourRate", -1),
                Prefs.GetInt("RatingPopupFrequencyInHours", 8)))
            Prefs.SetInt("rateTimePassed", 1);
    }

    /// <summary>
    /// Whole calendar hours, not elapsed time: never asked; the same day and at least the frequency later;
    /// the next day with the hours counted across midnight; or any other day.
    /// </summary>
    public static bool RateTimePassed(int year, int day, int hour, int savedYear, int savedDay, int savedHour, int frequencyHours)
    {
        if (savedDay == -1) return true;
        if (year != savedYear) return true;
        if (day == savedDay) return hour - frequencyHours >= savedHour;
        if (day == savedDay + 1) return hour + 24 - frequencyHours >= savedHour;
        return true;
    }

    public void closeLikeGame() => Close(PopupCatalog.AskLike);

    public void askRate() => Open(PopupCatalog.AskRate);

    public void closeRate() => Close(PopupCatalog.AskRate);

    /// <summary>Goes to the store page to rate, then closes the prompt.</summary>
    public void doRate()
    {
        SettingsGame.Instance?.doRate();
        Close(PopupCatalog.AskRate);
    }

    /// <summary>The like prompt's "yes": it closes and the rate prompt follows.</summary>
    public void LikeGameYes()
    {
        closeLikeGame();
        askRate();
    }
}
