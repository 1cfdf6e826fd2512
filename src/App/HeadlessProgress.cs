using System.Globalization;

namespace DrivingRange.App;

/// <summary>
/// A progress bar on standard error for a headless run that takes more than a couple of seconds, redrawn in place a
/// few times a second and cleared at the end. Only for a terminal: a redirected standard error gets nothing.
/// </summary>
public sealed class HeadlessProgress(TextWriter error, double totalSeconds, bool enabled)
{
    /// <summary>The bar appears once the run has taken this long.</summary>
    public const double ShowAfterWallSeconds = 2.0;
    private const double RedrawEverySeconds = 0.25;
    private const int BarWidth = 30;

    private double lastDrawn = double.NegativeInfinity;
    private int drawnLength;
    private bool enabled = enabled;

    /// <summary>Called every frame with the simulated and the wall seconds so far; draws when due.</summary>
    public void Update(double simulatedSeconds, double wallSeconds)
    {
        if (!enabled || wallSeconds < ShowAfterWallSeconds || wallSeconds - lastDrawn < RedrawEverySeconds) return;
        lastDrawn = wallSeconds;
        string line = Line(simulatedSeconds, totalSeconds, wallSeconds);
        Write("\r" + line + (line.Length < drawnLength ? new string(' ', drawnLength - line.Length) : ""));
        drawnLength = line.Length;
    }

    /// <summary>Clears the bar, if one was drawn.</summary>
    public void Finish()
    {
        if (drawnLength > 0) Write("\r" + new string(' ', drawnLength) + "\r");
        drawnLength = 0;
    }

    /// <summary>"[#######.......]  45%  2700/6000 simulated s, about 12 s left".</summary>
    public static string Line(double simulatedSeconds, double totalSeconds, double wallSeconds)
    {
        double share = totalSeconds > 0 ? Math.Clamp(simulatedSeconds / totalSeconds, 0, 1) : 1;
        int filled = (int)Math.Round(share * BarWidth);
        var inv = CultureInfo.InvariantCulture;
        string text = string.Create(inv, $"[{new string('#', filled)}{new string('.', BarWidth - filled)}] {share * 100,3:F0}%  {simulatedSeconds:F0}/{totalSeconds:F0} simulated s");
        if (simulatedSeconds > 0 && share < 1)
        {
            double left = (totalSeconds - simulatedSeconds) * wallSeconds / simulatedSeconds;
            text += string.Create(inv, $", about {Duration(left)} left");
        }
        return text;
    }

    private static string Duration(double seconds) => seconds switch
    {
        < 90 => string.Create(CultureInfo.InvariantCulture, $"{seconds:F0} s"),
        < 5400 => string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:F0} min"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:F1} h"),
    };

    private void Write(string text)
    {
        try
        {
            error.Write(text);
            error.Flush();
        }
        catch (IOException)
        {
            enabled = false;
        }
    }
}
