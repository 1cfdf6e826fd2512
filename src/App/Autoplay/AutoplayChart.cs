using DrivingRange.Game.Host;
using Palette = DrivingRange.Game.Scenes.Palette;
using ScottPlot;

namespace DrivingRange.App.Autoplay;

/// <summary>
/// The progression of a balancing run as a PNG chart: the balance and the income per minute on a logarithmic money
/// axis at the left (labelled 1, 10, 100, 1K ... as the game's money texts abbreviate), the level on the right, a dashed line where each world
/// opened, time along the bottom in minutes or hours. Drawn off screen, so it needs no window.
/// </summary>
public static class AutoplayChart
{
    public const int Width = 1400;
    public const int Height = 800;

    /// <summary>Runs shorter than this are drawn with minutes along the bottom, longer ones with hours.</summary>
    private const double HoursFromSeconds = 3 * 3600;

    public static void Write(AutoplayRecord record, string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        using var plot = Build(record);
        plot.SavePng(path, Width, Height);
    }

    public static Plot Build(AutoplayRecord record)
    {
        var samples = record.Samples;
        double span = samples.Count > 0 ? samples[^1].Seconds : 0;
        bool hours = span > HoursFromSeconds;
        double unit = hours ? 3600 : 60;
        double[] time = samples.Select(s => s.Seconds / unit).ToArray();

        var plot = new Plot();
        plot.Font.Set("DejaVu Sans");
        plot.Title($"Balancing run, policy \"{record.Policy}\"");
        plot.XLabel(hours ? "game time (hours)" : "game time (minutes)");

        var coins = plot.Add.Scatter(time, samples.Select(s => Log10OfMoney(s.Coins)).ToArray());
        Style(coins, "coins of the world played", Palette.ChartCoins, 2.5f);
        var income = plot.Add.Scatter(time, samples.Select(s => Log10OfMoney(s.IncomePerMinute)).ToArray());
        Style(income, "income per minute", Palette.ChartIncome, 2f);
        plot.Axes.Left.Label.Text = "coins (logarithmic)";
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            IntegerTicksOnly = true,
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            LabelFormatter = PowerOfTen,
        };
        plot.Axes.Left.Min = 0;

        var level = plot.Add.Scatter(time, samples.Select(s => (double)s.Level).ToArray());
        Style(level, "level", Palette.ChartLevel, 2f);
        level.ConnectStyle = ConnectStyle.StepHorizontal;
        level.Axes.YAxis = plot.Axes.Right;
        plot.Axes.Right.Label.Text = "level";
        plot.Axes.Right.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Axes.SetLimitsY(0, Math.Max(1, samples.Count > 0 ? samples.Max(s => s.Level) : 1) * 1.05, plot.Axes.Right);
        // A little room at the right, so that a world opening at the very end still shows its label.
        double right = Math.Max(time.Length > 0 ? time[^1] : 1, 1e-3) * 1.07;
        plot.Axes.SetLimitsX(0, right);

        double top = samples.Count > 0 ? samples.Max(s => Math.Max(Log10OfMoney(s.Coins), Log10OfMoney(s.IncomePerMinute))) : 1;
        double moneyTop = Math.Ceiling(top + 0.5);
        plot.Axes.SetLimitsY(0, moneyTop, plot.Axes.Left);
        foreach (var (world, seconds) in record.WorldReached)
        {
            if (world == 0) continue;
            var colour = ToScottPlot(Palette.ChartWorld);
            plot.Add.VerticalLine(seconds / unit, 1.5f, colour, LinePattern.Dashed);
            // The label sits inside the plot at the top, beside its line, clear of the title and the legend: to the
            // right of it, or to the left when the line stands near the plot's right edge.
            var label = plot.Add.Text($"world {world + 1} opens", seconds / unit, moneyTop);
            label.LabelFontColor = colour;
            label.LabelFontSize = 14;
            label.LabelBold = true;
            bool nearRight = seconds / unit > right * 0.8;
            label.LabelAlignment = nearRight ? Alignment.UpperRight : Alignment.UpperLeft;
            label.OffsetX = nearRight ? -5 : 5;
            label.OffsetY = 5;
        }

        // Below the plot, where it covers neither a line nor the label of a world.
        plot.ShowLegend(Edge.Bottom);
        return plot;
    }

    private static readonly string[] Thousands = ["", "K", "M", "B", "T", "Qa", "Qi", "Sx", "Sp", "Oc", "No", "Dc"];

    /// <summary>The label of a whole power of ten on the money axis: 1, 10, 100, 1K, 10K ... 1B ...</summary>
    public static string PowerOfTen(double exponent)
    {
        int e = (int)Math.Round(exponent);
        if (e < 0) return "";
        int group = e / 3;
        string mantissa = ((int)Math.Pow(10, e % 3)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return group < Thousands.Length ? mantissa + Thousands[group] : $"1e{e}";
    }

    /// <summary>The logarithm of an amount of coins, 0 (one coin) for nothing at all.</summary>
    private static double Log10OfMoney(double coins) => Math.Log10(Math.Max(1, coins));

    private static void Style(ScottPlot.Plottables.Scatter series, string legend, DrivingRange.Engine.Color colour, float width)
    {
        series.LegendText = legend;
        series.Color = ToScottPlot(colour);
        series.LineWidth = width;
        series.MarkerSize = 0;
    }

    private static ScottPlot.Color ToScottPlot(DrivingRange.Engine.Color c) => new(c.R, c.G, c.B, c.A);
}
