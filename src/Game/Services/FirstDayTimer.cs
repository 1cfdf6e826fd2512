using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>
/// Minutes since the first launch, capped at two days, so that milestone events can be limited to the first days.
/// The first launch writes its calendar stamp; later launches compute once, at creation, from the date parts.
/// </summary>
public sealed class FirstDayTimer : Component
{
    public static FirstDayTimer? Instance => SceneSingleton<FirstDayTimer>.Get();

    public const int Cap = 2880;
    public int minutesPassed;

    protected override void Awake() => checkReward();

    public void checkReward()
    {
        if (Prefs.GetInt("firstTimeOpening", 0) == 0)
        {
            resetTimer();
            minutesPassed = 0;
            return;
        }
        var now = Scene.Clock.Now;
        minutesPassed = MinutesPassed(now.Year, now.DayOfYear, now.Hour, now.Minute,
            Prefs.GetInt("startYearTenjin", 0), Prefs.GetInt("startDayYearTenjin", 0),
            Prefs.GetInt("startHourTenjin", 0), Prefs.GetInt("startMinuteTenjin", 0));
    }

    /// <summary>
    /// From the date parts: the same day, a later day of the same year, or a later year (counted as 364 days, for
    /// any number of years); a clock a day or more behind the stamp gives 0. At most <see cref="Cap"/>; a clock set
    /// back on the day of the stamp gives a negative value.
    /// </summary>
    public static int MinutesPassed(int y, int d, int h, int m, int y0, int d0, int h0, int m0)
    {
        long minutes;
        if (y == y0 && d == d0) minutes = (h - h0) * 60L + (m - m0);
        else if (y == y0 && d > d0) minutes = (d - d0) * 1440L + (h - h0) * 60L + (m - m0);
        else if (y > y0) minutes = (d - d0) * 1440L + (h - h0) * 60L + (m - m0) + 524160L;
        else return 0;
        return (int)Math.Min(minutes, Cap);
    }

    public void resetTimer()
    {
        var now = Scene.Clock.Now;
        Prefs.SetInt("startYearTenjin", now.Year);
        Prefs.SetInt("startDayYearTenjin", now.DayOfYear);
        Prefs.SetInt("startHourTenjin", now.Hour);
        Prefs.SetInt("startMinuteTenjin", now.Minute);
        Prefs.SetInt("firstTimeOpening", 1);
    }
}
