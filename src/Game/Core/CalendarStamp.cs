using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>
/// A moment of the local clock kept as separate saved calendar parts (year, day of the year, hour, minute and
/// second under one prefix). Time between two stamps is counted on the real calendar, so a year end counts the
/// days it really has and a stamp from a later moment than now gives a negative span.
/// </summary>
public static class CalendarStamp
{
    /// <summary>The moment the parts name, or null when they cannot be one (never written, or damaged).</summary>
    public static DateTime? From(int year, int dayOfYear, int hour, int minute, int second = 0)
    {
        if (year is < 1 or > 9998 || hour is < 0 or > 23 || minute is < 0 or > 59 || second is < 0 or > 59) return null;
        if (dayOfYear < 1 || dayOfYear > (DateTime.IsLeapYear(year) ? 366 : 365)) return null;
        return new DateTime(year, 1, 1, hour, minute, second).AddDays(dayOfYear - 1);
    }

    /// <summary>Saves a moment under seven keys: year, month, day, day of the year, hour, minute, second.</summary>
    public static void Write(IReadOnlyList<string> keys, DateTime now)
    {
        Prefs.SetInt(keys[0], now.Year);
        Prefs.SetInt(keys[1], now.Month);
        Prefs.SetInt(keys[2], now.Day);
        Prefs.SetInt(keys[3], now.DayOfYear);
        Prefs.SetInt(keys[4], now.Hour);
        Prefs.SetInt(keys[5], now.Minute);
        Prefs.SetInt(keys[6], now.Second);
    }

    /// <summary>The moment saved under seven keys as <see cref="Write"/> lays them out, or null (see <see cref="From"/>).</summary>
    public static DateTime? Read(IReadOnlyList<string> keys) => From(Prefs.GetInt(keys[0], 0), Prefs.GetInt(keys[3], 0),
        Prefs.GetInt(keys[4], 0), Prefs.GetInt(keys[5], 0), Prefs.GetInt(keys[6], 0));

    /// <summary>The clock's moment without its seconds: the stamps of whole minutes are compared with this.</summary>
    public static DateTime ToMinute(DateTime now) => new(now.Year, now.Month, now.Day, now.Hour, now.Minute, 0);

    /// <summary>Whole minutes from <paramref name="from"/> to <paramref name="to"/>; negative when <paramref name="to"/> is earlier.</summary>
    public static long MinutesBetween(DateTime from, DateTime to) => (long)Math.Floor((to - from).TotalMinutes);

    /// <summary>Whole seconds from <paramref name="from"/> to <paramref name="to"/>; negative when <paramref name="to"/> is earlier.</summary>
    public static long SecondsBetween(DateTime from, DateTime to) => (long)Math.Floor((to - from).TotalSeconds);

    /// <summary>
    /// How far the clock may stand behind a run's start and the run still count: a machine's clock is corrected by
    /// a second or a few minutes now and then, which must neither end nor pause what runs on the clock.
    /// </summary>
    public static readonly TimeSpan Correction = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Seconds left of a run of <paramref name="minutes"/> from <paramref name="start"/> (the start plus the minutes
    /// minus now, so a run goes on counting through a small correction); null when the clock stands behind the start
    /// by more than <see cref="Correction"/> (it was set back: the run ends).
    /// </summary>
    public static long? SecondsLeft(DateTime start, int minutes, DateTime now) =>
        start - now > Correction ? null : minutes * 60L - SecondsBetween(start, now);
}
