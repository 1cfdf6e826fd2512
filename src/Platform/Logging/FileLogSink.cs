using System.Globalization;

namespace DrivingRange.Platform.Logging;

/// <summary>
/// Appends the game's log lines to a file, each with the local time, and also to the console (standard
/// error, so that standard output stays free for results) when debugging. Every line reaches the disk at
/// once, so the log survives a crash. A file that cannot be written is given up quietly; the game goes on.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    private readonly object gate = new();
    private readonly bool echoToConsole;
    private StreamWriter? file;

    public FileLogSink(string path, bool echoToConsole = false)
    {
        this.Path = System.IO.Path.GetFullPath(path);
        this.echoToConsole = echoToConsole;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(this.Path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            GrowingFile.StartAnewIfLarge(this.Path);
            var stream = new FileStream(this.Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            file = null;
            if (echoToConsole)
            {
                Console.Error.WriteLine($"log: cannot write {this.Path}: {e.Message}");
            }
        }
    }

    /// <summary>The file the lines are appended to.</summary>
    public string Path { get; }

    /// <summary>False when the file could not be opened; lines then go to the console only (when debugging).</summary>
    public bool IsWriting => file != null;

    /// <summary>Writes one line; pass this to <c>GameLog.AddSink</c>.</summary>
    public void Write(string line)
    {
        string stamped = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + line.ReplaceLineEndings(" ");
        lock (gate)
        {
            if (file != null)
            {
                try
                {
                    file.WriteLine(stamped);
                }
                catch (Exception e) when (e is IOException or ObjectDisposedException)
                {
                    // A full disk or a removed folder: stop writing rather than fail the game.
                    CloseFile();
                }
            }
            if (echoToConsole)
            {
                Console.Error.WriteLine(stamped);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            CloseFile();
        }
    }

    private void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // The last line could not be written; nothing more can be done.
        }
        file = null;
    }
}
