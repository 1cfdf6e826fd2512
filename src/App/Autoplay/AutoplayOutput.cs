using DrivingRange.App.Cli;
using DrivingRange.Game.Host;
using DrivingRange.Engine;

namespace DrivingRange.App.Autoplay;

/// <summary>Where a balancing run puts its progression (the paths given, or beside the save) and the writing of both files.</summary>
public static class AutoplayOutput
{
    public const string DefaultCsvName = "autoplay.csv";
    public const string DefaultChartName = "autoplay.png";

    public static string CsvPath(Options options, string dataDir) => Path.GetFullPath(options.Csv ?? Path.Combine(dataDir, DefaultCsvName));
    public static string ChartPath(Options options, string dataDir) => Path.GetFullPath(options.Chart ?? Path.Combine(dataDir, DefaultChartName));

    /// <summary>Writes the CSV, then the chart; null when both were written, otherwise what went wrong.</summary>
    public static string? Write(AutoplayRecord record, Options options, string dataDir, GameLog log)
    {
        string csv = CsvPath(options, dataDir), chart = ChartPath(options, dataDir);
        try
        {
            AutoplayCsv.Write(record, csv);
            AutoplayChart.Write(record, chart);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"autoplay: the progression could not be written: {e.Message}");
            return $"the balancing run's progression could not be written: {e.Message}";
        }
        log.Write($"autoplay: {record.Samples.Count} rows of the policy {record.Policy} written to {csv} and {chart}");
        return null;
    }
}
