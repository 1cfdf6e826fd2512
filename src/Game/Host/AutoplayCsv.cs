using System.Globalization;
using System.Text;

namespace DrivingRange.Game.Host;

/// <summary>
/// The progression of a balancing run as CSV: a header, then one line a row with the simulated seconds, the balance,
/// the level, the world, each upgrade track's level under its saved key, the golfer places and the income per minute.
/// Numbers are written in the invariant culture, the balance so that it reads back as the same float.
/// </summary>
public static class AutoplayCsv
{
    public static readonly string[] LeadingColumns = ["seconds", "coins", "level", "world"];
    public static readonly string[] TrailingColumns = ["places", "incomePerMinute"];

    public static string Header(AutoplayRecord record) => string.Join(",", [.. LeadingColumns, .. record.TrackNames, .. TrailingColumns]);

    public static void Write(AutoplayRecord record, TextWriter writer)
    {
        writer.WriteLine(Header(record));
        var inv = CultureInfo.InvariantCulture;
        var line = new StringBuilder();
        foreach (var s in record.Samples)
        {
            line.Clear();
            line.Append(inv, $"{s.Seconds:F1},{s.Coins:R},{s.Level},{s.World}");
            foreach (int level in s.TrackLevels) line.Append(inv, $",{level}");
            line.Append(inv, $",{s.Places},{s.IncomePerMinute:F2}");
            writer.WriteLine(line);
        }
    }

    public static void Write(AutoplayRecord record, string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        using var writer = new StreamWriter(path, false, new UTF8Encoding(false));
        Write(record, writer);
    }
}
