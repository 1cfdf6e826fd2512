using System.Globalization;

namespace DrivingRange.Platform;

/// <summary>
/// The crash reporter: an exception nothing handled is written with its stack to crash-&lt;time&gt;.txt in the data
/// folder and to the log, after the game's last state has been flushed; the report begins with the game's version.
/// Nothing leaves the machine.
/// </summary>
public static class CrashReport
{
    /// <summary>Flushes, writes the report and the log line; the path of the report, or null when it could not be written.</summary>
    public static string? Write(string dataDir, string version, Exception e, Action? flush, Action<string>? log, DateTime now)
    {
        try
        {
            flush?.Invoke();
        }
        catch (Exception flushFailure)
        {
            log?.Invoke("crash: the save could not be flushed first: " + flushFailure.Message);
        }
        string text = $"Driving Range {version} crashed at {now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}\n\n{e}\n";
        string path = WriteNew(Path.Combine(dataDir, "crash-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)), text);
        log?.Invoke("crash: " + e.GetType().Name + ": " + e.Message.ReplaceLineEndings(" ") + (path.Length > 0 ? " (report: " + path + ")" : ""));
        log?.Invoke("crash: stack: " + (e.StackTrace ?? "").ReplaceLineEndings(" | "));
        return path.Length > 0 ? path : null;
    }

    /// <summary>
    /// Writes a new file under the name (or the name with -2, -3... when it is taken), never into a file or a link
    /// that lies there already; the path written, or "" when none could be.
    /// </summary>
    private static string WriteNew(string stem, string text)
    {
        for (int n = 1; n <= 9; n++)
        {
            string path = stem + (n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture)) + ".txt";
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
                using var writer = new StreamWriter(file);
                writer.Write(text);
                return path;
            }
            catch (IOException) when (Files.FileKinds.Of(path) != Files.FileKind.Missing)
            {
                // Taken: the next name.
            }
            catch (Exception io) when (io is IOException or UnauthorizedAccessException)
            {
                return "";
            }
        }
        return "";
    }
}
