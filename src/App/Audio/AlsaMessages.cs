using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace DrivingRange.App.Audio;

/// <summary>
/// Keeps the ALSA library's own error lines off the console. On a Linux machine without a sound card the audio
/// device's opening makes ALSA print some forty lines to standard error before it gives up; the game says once in
/// its log that it plays without sound instead. The lines are counted, so the log can say how many there were.
/// </summary>
public static unsafe class AlsaMessages
{
    private static int hidden;

    /// <summary>How many lines ALSA was kept from printing since <see cref="Hide"/>.</summary>
    public static int Hidden => Volatile.Read(ref hidden);

    /// <summary>
    /// Sends ALSA's error lines to a handler that only counts them, in the same library the audio device loads
    /// (the system hands out one copy per process). Does nothing where there is no ALSA library (Windows, macOS, a
    /// Linux machine without one); true when the handler is in place.
    /// </summary>
    public static bool Hide()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return false;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return false;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        // The library stays loaded for the rest of the process, so the handler stays valid as long as ALSA can call it.
        return set(&Count) == 0;
    }

    // ALSA declares the handler with a variable argument list after the format; the fixed arguments come in the
    // same registers either way, and the handler reads none of them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Count(nint file, int line, nint function, int error, nint format) => Interlocked.Increment(ref hidden);
}
