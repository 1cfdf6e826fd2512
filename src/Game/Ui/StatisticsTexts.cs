using System.Globalization;

namespace DrivingRange.Game.Ui;

/// <summary>The texts of the statistics popup that are not money: counts, time played, and the chart's scale.</summary>
public static class StatisticsTexts
{
    /// <summary>A count with "," between groups of three figures (12,345).</summary>
    public static string Count(int n) => n.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>Time played, its two largest units: "45s", "12m 05s", "3h 07m", "2d 04h".</summary>
    public static string PlayTime(double seconds)
    {
        long s = double.IsFinite(seconds) && seconds > 0 ? (long)seconds : 0;
        long m = s / 60, h = m / 60, d = h / 24;
        if (d > 0) return string.Create(CultureInfo.InvariantCulture, $"{d}d {h % 24:00}h");
        if (h > 0) return string.Create(CultureInfo.InvariantCulture, $"{h}h {m % 60:00}m");
        if (m > 0) return string.Create(CultureInfo.InvariantCulture, $"{m}m {s % 60:00}s");
        return string.Create(CultureInfo.InvariantCulture, $"{s}s");
    }

    /// <summary>
    /// The top of the chart's scale: the smallest of 1, 2, 2.5, 5 times a power of ten that is at least the highest
    /// value, so the axis shows round amounts (0 when nothing was earned).
    /// </summary>
    public static double ScaleTop(double highest)
    {
        if (!(highest > 0) || !double.IsFinite(highest)) return 0;
        double power = Math.Pow(10, Math.Floor(Math.Log10(highest)));
        foreach (double step in (ReadOnlySpan<double>)[1, 2, 2.5, 5, 10])
        {
            double top = step * power;
            // A hair of tolerance, so a round value is its own top (1000 gives 1000, not 2000).
            if (top >= highest * (1 - 1e-12)) return top;
        }
        return 10 * power;
    }
}
