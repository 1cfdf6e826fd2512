using System.Diagnostics;

namespace DrivingRange.App.Tests.Support;

/// <summary>
/// An X server of our own (Xvfb) on a free display number, so a test can both run the game on it and send
/// it real pointer and keyboard events with xdotool.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, int number)
    {
        this.server = server;
        Number = number;
    }

    public int Number { get; }
    public string Name => ":" + Number;

    public static bool Available => AppProcess.OnPath("Xvfb") && AppProcess.OnPath("xdotool");

    /// <summary>
    /// Starts Xvfb and lets it choose a free display number itself (it writes the number to its standard
    /// output): choosing one here could race another X server starting at the same moment, for instance the
    /// display of another test.
    /// </summary>
    public static VirtualDisplay Start(int width, int height)
    {
        var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var p = Process.Start(info)!;
        p.BeginErrorReadLine();
        var line = p.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(line.Result, out int n) && !p.HasExited)
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < TimeSpan.FromSeconds(10) && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(50);
            return new VirtualDisplay(p, n);
        }
        if (!p.HasExited) p.Kill();
        throw new InvalidOperationException("no X display could be started");
    }

    /// <summary>
    /// A real left click at a screen point: press, hold for a tenth of a second, release. The game reads the
    /// button once a frame, so a press and release sent at the same instant could fall between two frames.
    /// </summary>
    public void Click(int x, int y, int holdMilliseconds = 100)
    {
        Xdotool("mousemove", x.ToString(), y.ToString(), "mousedown", "1");
        Thread.Sleep(holdMilliseconds);
        Xdotool("mouseup", "1");
    }

    /// <summary>Real key presses, by their X names ("F2", "Return", "BackSpace").</summary>
    public void Key(params string[] keys) => Xdotool(["key", "--delay", "80", .. keys]);

    /// <summary>Real typing, a character at a time.</summary>
    public void Type(string text) => Xdotool("type", "--delay", "80", text);

    /// <summary>The titles of the windows whose X11 class is exactly <paramref name="windowClass"/>.</summary>
    public IReadOnlyList<string> WindowTitles(string windowClass) =>
        [.. XdotoolOutput("search", "--class", $"^{windowClass}$").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => XdotoolOutput("getwindowname", id.Trim()).TrimEnd('\n'))];

    private string XdotoolOutput(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
        info.Environment["DISPLAY"] = Name;
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(5000);
        return output;
    }

    private void Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        info.Environment["DISPLAY"] = Name;
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        p.WaitForExit(5000);
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
    }
}
