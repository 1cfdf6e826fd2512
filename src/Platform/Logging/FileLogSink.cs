using System.Globalization;
using System.Text;
using DrivingRange.Engine;
using DrivingRange.Platform.Files;

namespace DrivingRange.Platform.Logging;

/// <summary>
/// Appends the game's log lines to a file, each with the local time, and also to the console (standard
/// error, so that standard output stays free for results) when debugging. Every line reaches the disk at
/// once, so the log survives a crash; control characters are written escaped. A file that grows past its
/// limit is set aside as "name.1" while the game runs and a new one starts. Nothing here throws: a file or a
/// console that cannot be written is given up quietly, and the game goes on.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    private readonly object gate = new();
    private readonly bool echoToConsole;
    private readonly long maxBytes;
    private StreamWriter? file;
    private long fileBytes;
    private bool consoleBroken;

    public FileLogSink(string path, bool echoToConsole = false, long maxBytes = GrowingFile.MaxBytes)
    {
        this.Path = System.IO.Path.GetFullPath(path);
        this.echoToConsole = echoToConsole;
        this.maxBytes = maxBytes;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(this.Path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // OpenFile below fails too and says so.
        }
        GrowingFile.StartAnewIfLarge(this.Path, maxBytes);
        OpenFile();
    }

    /// <summary>The file the lines are appended to.</summary>
    public string Path { get; }

    /// <summary>Why the file is not written (it is a link, it cannot be opened); empty while it is.</summary>
    public string Problem { get; private set; } = "";

    /// <summary>False when the file could not be opened; lines then go to the console only (when debugging).</summary>
    public bool IsWriting => file != null;

    /// <summary>Writes one line; pass this to <c>GameLog.AddSink</c>.</summary>
    public void Write(string line)
    {
        // One line each, and nothing a terminal would act on (a log line may carry text from a remote document).
        string stamped = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + PrintableText.Escape(line.ReplaceLineEndings(" "));
        lock (gate)
        {
            if (file != null)
            {
                try
                {
                    file.WriteLine(stamped);
                    fileBytes += Encoding.UTF8.GetByteCount(stamped) + 1;
                    if (fileBytes > maxBytes) StartNewFile();
                }
                catch (Exception e) when (e is IOException or ObjectDisposedException)
                {
                    // A full disk or a removed folder: stop writing rather than fail the game.
                    CloseFile();
                }
            }
            if (echoToConsole) Echo(stamped);
        }
    }

    public void Dispose()
    {
        lock (gate) CloseFile();
    }

    private void OpenFile()
    {
        try
        {
            var stream = OwnFile.OpenAppend(Path);
            fileBytes = stream.Length;
            file = new StreamWriter(stream) { AutoFlush = true };
            Problem = "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            file = null;
            Problem = e.Message;
            if (echoToConsole) Echo($"log: cannot write {Path}: {e.Message}");
        }
    }

    /// <summary>Keeps the full file as the previous generation and goes on in a new one.</summary>
    private void StartNewFile()
    {
        CloseFile();
        GrowingFile.StartAnewIfLarge(Path, maxBytes);
        OpenFile();
    }

    private void Echo(string line)
    {
        if (consoleBroken) return;
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // Standard error on a full disk or a closed pipe: the log file still has the line.
            consoleBroken = true;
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
