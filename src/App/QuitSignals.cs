using System.Runtime.InteropServices;

namespace DrivingRange.App;

/// <summary>
/// Turns SIGTERM (logout, shutdown, kill), SIGINT (Ctrl+C) and SIGHUP (a closed terminal) into a quit request, so
/// that the game ends as if the player quit: the pause handling, the final flush and the log line. A second signal
/// while the first is still being handled ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile string? received;

    public QuitSignals()
    {
        foreach (var (signal, name) in new[] { (PosixSignal.SIGTERM, "SIGTERM"), (PosixSignal.SIGINT, "SIGINT"), (PosixSignal.SIGHUP, "SIGHUP") })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (received != null) return;
                    received = name;
                    context.Cancel = true;
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system has every signal; the others still count.
            }
        }
    }

    /// <summary>True once a signal asked the game to quit.</summary>
    public bool Requested => received != null;

    /// <summary>The signal that asked ("SIGTERM"), or null.</summary>
    public string? Received => received;

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
