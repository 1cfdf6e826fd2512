using System.Globalization;
using DrivingRange.App.Cli;
using DrivingRange.Platform.Files;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;

namespace DrivingRange.App.Window;

/// <summary>
/// How the window draws: anti-aliasing (MSAA 4x) on or off, and the frame rate (0: as fast as it goes, without
/// vsync). The command line decides first, then what the player chose in the game's display settings (kept in the
/// save), then <c>settings.ini</c> in the data folder (lines like <c>msaa = off</c> and <c>fps = 30</c>, <c>#</c>
/// starts a comment), then the defaults: on, 60.
/// </summary>
public sealed record WindowSettings(bool Msaa, int Fps)
{
    public const string FileName = "settings.ini";
    public const int DefaultFps = Options.DefaultFps;
    /// <summary>The file is a few lines; a larger one is not read.</summary>
    public const long MaxFileBytes = 64 * 1024;

    public static WindowSettings Resolve(Options options, string dataDir, Action<string> log, SaveStore? save = null)
    {
        var (msaa, fps) = Read(Path.Combine(dataDir, FileName), log);
        bool? chosenMsaa = save?.getInt(DisplaySettings.AntiAliasingKey, -1) switch { 0 => false, 1 => true, _ => null };
        int? chosenFps = save?.getInt(DisplaySettings.FrameCapKey, -1) is int f && f >= 0 ? f : null;
        return new WindowSettings(options.Msaa ?? chosenMsaa ?? msaa ?? true, options.WindowFps ?? chosenFps ?? fps ?? DefaultFps);
    }

    /// <summary>The values a settings file gives (null where it gives none); a line it cannot use is logged and skipped.</summary>
    public static (bool? Msaa, int? Fps) Read(string path, Action<string> log)
    {
        string[] lines;
        try
        {
            if (FileKinds.Of(path) == FileKind.Missing) return (null, null);
            if (PlainFile.NotPlain(path) is { } why)
            {
                log($"settings: {path} {why}; it is left out");
                return (null, null);
            }
            if (PlainFile.ReadAtMost(path, MaxFileBytes) is not { } bytes)
            {
                log($"settings: {path} is larger than a settings file can be ({MaxFileBytes / 1024} KB); it is left out");
                return (null, null);
            }
            lines = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true).ReadToEnd().Split('\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"settings: could not read {path}: {e.Message}");
            return (null, null);
        }
        bool? msaa = null;
        int? fps = null;
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            int eq = line.IndexOf('=');
            string key = eq < 0 ? line : line[..eq].Trim().ToLowerInvariant();
            string value = eq < 0 ? "" : line[(eq + 1)..].Trim().ToLowerInvariant();
            switch (key)
            {
                case "msaa" when value is "on" or "off" or "true" or "false" or "1" or "0":
                    msaa = value is "on" or "true" or "1";
                    break;
                case "fps" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n <= 10_000:
                    fps = n;
                    break;
                default:
                    log($"settings: line {i + 1} of {FileName} is not understood and is skipped: '{lines[i].Trim()}'");
                    break;
            }
        }
        return (msaa, fps);
    }
}
