using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// The boosters' timers: each slot keeps its start stamp (the local clock's calendar parts) and its minutes; what is
/// left is the start plus the minutes minus now, on the real calendar, so a run goes on across a year end. A clock
/// set back behind a slot's start by more than a small correction ends the slot.
/// </summary>
public sealed partial class Boosters
{
    private static readonly string[] year = Keys("boosterYear", S), month = Keys("boosterMonth", S), day = Keys("boosterDay", S),
        dayYear = Keys("boosterDayYear", S), hour = Keys("boosterHour", S), minute = Keys("boosterMinute", S), second = Keys("boosterSecond", S);

    // Each slot's start and minutes as saved: read when the game loads and kept with every change made here (nothing
    // else writes them), so the countdown reads no saved key a frame.
    private readonly DateTime?[] startOf = new DateTime?[S];
    // Once every idle slot was ended after a load, only running slots are counted down.
    private bool idleSlotsEnded;

    private void ReadStarts()
    {
        for (int s = 0; s < S; s++) startOf[s] = SavedStamp(s);
        idleSlotsEnded = false;
    }

    private void WriteStamp(int slot, DateTime now)
    {
        Prefs.SetInt(year[slot], now.Year);
        Prefs.SetInt(month[slot], now.Month);
        Prefs.SetInt(day[slot], now.Day);
        Prefs.SetInt(dayYear[slot], now.DayOfYear);
        Prefs.SetInt(hour[slot], now.Hour);
        Prefs.SetInt(minute[slot], now.Minute);
        Prefs.SetInt(second[slot], now.Second);
        startOf[slot] = SavedStamp(slot);
    }

    private static DateTime? SavedStamp(int slot) => CalendarStamp.From(Prefs.GetInt(year[slot], 0), Prefs.GetInt(dayYear[slot], 0),
        Prefs.GetInt(hour[slot], 0), Prefs.GetInt(minute[slot], 0), Prefs.GetInt(second[slot], 0));

    /// <summary>Recomputes every slot's time left from the clock, ends the slots whose time is over, and finds the soonest end.</summary>
    public void checkWaitTime()
    {
        minutesLeftMax = secondsLeftMax = 0;
        var now = Scene.Clock.Now;
        bool changed = false;
        for (int s = 0; s < S; s++)
        {
            if (idleSlotsEnded && boosterActive[s] == 0 && minutesBooster[s] == 0) continue;
            long? left = startOf[s] is { } start && minutesBooster[s] > 0 ? CalendarStamp.SecondsLeft(start, minutesBooster[s], now) : null;
            if (left is not { } seconds || seconds < 0)
            {
                if (boosterActive[s] != 0 || minutesBooster[s] != 0 || minutesMax[s] != 0) changed = true;
                EndQuietly(s);
                continue;
            }
            long m = seconds / 60;
            minutesLeft[s] = (int)Math.Min(m, int.MaxValue);
            secondsLeft[s] = (int)(seconds % 60);
            if (boosterActive[s] != 1) changed = true;
            boosterActive[s] = 1;
            if (seconds > 0 && (minutesLeftMax == 0 && secondsLeftMax == 0 || seconds < minutesLeftMax * 60L + secondsLeftMax))
            {
                minutesLeftMax = minutesLeft[s];
                secondsLeftMax = secondsLeft[s];
            }
        }
        idleSlotsEnded = true;
        if (changed) checkBoosterMultiplier();
    }

    private void EndQuietly(int slot)
    {
        boosterActive[slot] = 0;
        minutesBooster[slot] = minutesMax[slot] = minutesLeft[slot] = secondsLeft[slot] = 0;
        ZeroIfSet(WaitKey(slot));
        ZeroIfSet(MaxKey(slot));
        if (slot == BoosterKinds.VideoSlot) ZeroIfSet(VideoExtraKey);
    }

    /// <summary>Once a frame while something runs: the time left and the multiplier on every status text.</summary>
    public void checkTime()
    {
        if (!anyBoosterActive) return;
        checkWaitTime();
        RefreshTexts();
    }

    private int textsMinutes = -1, textsSeconds = -1;
    private float textsMultiplier = -1f;

    /// <summary>The status texts, made again only when the time shown or the multiplier changed.</summary>
    private void RefreshTexts()
    {
        if (textsMinutes == minutesLeftMax && textsSeconds == secondsLeftMax && textsMultiplier.Equals(currentBoosterMultiplier)) return;
        textsMinutes = minutesLeftMax;
        textsSeconds = secondsLeftMax;
        textsMultiplier = currentBoosterMultiplier;
        string time = anyBoosterActive ? TimeText(minutesLeftMax, secondsLeftMax) : "";
        string multiplier = "x" + currentBoosterMultiplier.ToString(CultureInfo.InvariantCulture);
        foreach (var label in timeLeftText) label.Text = time;
        string both = multiplier + " | " + (timeLeftText.Count > 0 ? timeLeftText[0].Text : time);
        foreach (var label in multiplierAndTimeText) label.Text = both;
        foreach (var label in multiplierText) label.Text = multiplier;
        for (int s = 0; s < S; s++)
        {
            if (boosterActive[s] != 1) continue;
            string own = TimeText(minutesLeft[s], secondsLeft[s]);
            foreach (var label in boosterTimeText[s]) label.Text = own;
        }
    }

    /// <summary>A time left as the status shows it: 4:07, 2h05, 1d:6h (or 1d), 3d.</summary>
    public static string TimeText(int minutes, int seconds)
    {
        var inv = CultureInfo.InvariantCulture;
        if (minutes < 60) return minutes.ToString(inv) + (seconds <= 9 ? ":0" : ":") + seconds.ToString(inv);
        if (minutes < 1440)
        {
            int h = minutes / 60, rest = minutes - 60 * h;
            return h.ToString(inv) + (rest <= 9 ? "h0" : "h") + rest.ToString(inv);
        }
        if (minutes < 2880)
        {
            int h = minutes / 60 - 24;
            return h == 0 ? "1d" : "1d:" + h.ToString(inv) + "h";
        }
        return (minutes / 1440).ToString(inv) + "d";
    }
}
