using System.Globalization;

namespace DrivingRange.Game.Ui;

/// <summary>When a backup was taken, as the settings say it: "today 14:03", "yesterday 09:12", "12 Mar 14:03".</summary>
public static class BackupTimes
{
    public static string When(DateTime taken, DateTime now)
    {
        string time = taken.ToString("HH:mm", CultureInfo.InvariantCulture);
        if (taken.Date == now.Date) return "today " + time;
        if (taken.Date == now.Date.AddDays(-1)) return "yesterday " + time;
        string day = taken.ToString("d MMM", CultureInfo.InvariantCulture);
        return taken.Year == now.Year ? $"{day} {time}" : $"{day} {taken.Year.ToString(CultureInfo.InvariantCulture)} {time}";
    }
}
