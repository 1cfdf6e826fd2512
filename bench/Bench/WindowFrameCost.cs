using System.Diagnostics;
using System.Linq;
using System.Globalization;
using DrivingRange.App.Rendering;
using DrivingRange.Engine;
using DrivingRange.Game.Host;
using Raylib_cs;

/// <summary>
/// What a frame of the window costs: the fully built range played and drawn frame by frame in a real window,
/// against an empty raylib window (clear, present) with the same size and flags. Both run uncapped, without
/// vsync, in turns (empty, range, empty, range, ...) so that a busy moment of the machine hits both alike; each
/// turn keeps the frame times after its first frames, and the medians of all turns are compared.
///   dotnet run -c Release --project bench/Bench -- window [frames per turn, default 600] [turns, default 3]
///       [width, default 1280] [height, default 720] [msaa: on|off, default off] [still picture: on|off, default on without msaa]
/// </summary>
static class WindowFrameCost
{
    private const int SkippedFrames = 60;
    /// <summary>Frames after which a long turn counts its bytes again: the pools and the renderer's boxes have grown by then.</summary>
    private const int WarmFrames = 3600;
    private static readonly Raylib_cs.Color Turf = new(79, 165, 86, 255);

    /// <summary>
    /// Plays the range for <paramref name="frames"/> frames of 1/60 s in a window and saves the last one, drawn with
    /// or without the still picture, so that two ways of drawing can be compared pixel for pixel.
    /// </summary>
    public static void Shot(string path, int frames, int width, int height, bool msaa, bool still, int world = 0)
    {
        Turn(frames, width, height, msaa, scene: true, out _, out var stats, still, path, world);
        Console.WriteLine($"saved {path} after {frames} frames ({stats})");
    }

    public static void Run(int frames, int turns, int width, int height, bool msaa, bool? stillLayer = null)
    {
        bool still = stillLayer ?? !msaa;
        var inv = CultureInfo.InvariantCulture;
        var empty = new List<double>();
        var range = new List<double>();
        string last = "";
        for (int turn = 0; turn < turns; turn++)
        {
            empty.AddRange(InChild("empty", frames, width, height, msaa, still, out _));
            range.AddRange(InChild("range", frames, width, height, msaa, still, out last));
        }
        double e = Median(empty), r = Median(range);
        Console.WriteLine(string.Create(inv,
            $"{width}x{height}, msaa {(msaa ? "on" : "off")}, still picture {(still ? "on" : "off")}, uncapped, {turns} turns of {frames} frames: empty window median {e:F2} ms ({1000 / e:F0} fps), " +
            $"late range median {r:F2} ms ({1000 / r:F0} fps) = {r / e:F2}x the empty frame; last turn: {last}"));
    }

    /// <summary>One turn in a process of its own (a window per process is what raylib is made for); its frame times.</summary>
    private static List<double> InChild(string what, int frames, int width, int height, bool msaa, bool still, out string stats)
    {
        var inv = CultureInfo.InvariantCulture;
        for (int attempt = 1; ; attempt++)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Bench.dll"), "window-turn", what, frames.ToString(inv), width.ToString(inv), height.ToString(inv), msaa ? "on" : "off", still ? "on" : "off" })
                info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            string output = p.StandardOutput.ReadToEnd();
            string error = p.StandardError.ReadToEnd();
            p.WaitForExit();
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (p.ExitCode == 0 && lines.Length >= 2)
            {
                stats = lines[1];
                return lines[0].Split(',').Select(t => double.Parse(t, inv)).ToList();
            }
            // The X server now and then refuses a new client under load: try again a few times.
            if (attempt == 3) throw new InvalidOperationException($"the {what} turn failed ({p.ExitCode}): {error.Trim()}");
        }
    }

    /// <summary>The child's side: one turn, then its frame times on one line and what it drew on the next.</summary>
    public static void TurnInThisProcess(string what, int frames, int width, int height, bool msaa, bool still)
    {
        var inv = CultureInfo.InvariantCulture;
        var times = Turn(frames, width, height, msaa, scene: what == "range", out double bytes, out string stats, still);
        Console.WriteLine(string.Join(",", times.Select(t => t.ToString("F4", inv))));
        Console.WriteLine(string.Create(inv, $"{bytes:F0} managed bytes a frame; {stats}"));
    }

    private static List<double> Turn(int frames, int width, int height, bool msaa, bool scene, out double bytesPerFrame, out string stats,
        bool still = false, string? shot = null, int world = 0)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(width, height, scene ? "late range" : "empty");
        Raylib.SetTargetFPS(0);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window could be opened (is there a display?)");
        GameHarness? harness = null;
        SceneRenderer? renderer = null;
        if (scene)
        {
            var store = new MemorySaveStore();
            FullyBuiltRange.Seed(store, world);
            harness = new GameHarness(store, seed: 11);
            harness.Seconds(120);
            harness.Runner.SetScreenSize(width, height);
            renderer = SceneRenderer.Load(AppContext.BaseDirectory, harness.Log, stillLayer: still);
        }
        var times = new List<double>(frames);
        var update = new List<double>(frames);
        var submit = new List<double>(frames);
        long allocatedAt = 0, warmAt = 0, drawingBytes = 0;
        var watch = Stopwatch.StartNew();
        double last = 0;
        int total = shot is null ? frames + SkippedFrames : frames;
        for (int i = 0; i < total; i++)
        {
            if (i == SkippedFrames) allocatedAt = GC.GetAllocatedBytesForCurrentThread();
            if (i == SkippedFrames + WarmFrames) warmAt = GC.GetAllocatedBytesForCurrentThread();
            harness?.Frames(1);
            double updated = watch.Elapsed.TotalMilliseconds;
            long drawingFrom = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            if (renderer is not null) renderer.Draw(harness!.Scene);
            else Raylib.ClearBackground(Turf);
            double submitted = watch.Elapsed.TotalMilliseconds;
            if (i >= SkippedFrames + WarmFrames) drawingBytes += GC.GetAllocatedBytesForCurrentThread() - drawingFrom;
            if (shot is not null && i == total - 1) DrivingRange.App.Window.Screenshot.Save(shot);
            Raylib.EndDrawing();
            double now = watch.Elapsed.TotalMilliseconds;
            if (i >= SkippedFrames)
            {
                times.Add(now - last);
                update.Add(updated - last);
                submit.Add(submitted - updated);
            }
            last = now;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        bytesPerFrame = (allocated - allocatedAt) / (double)frames;
        // A turn longer than the warm-up also tells the bytes of the frames after it, and how many of them the drawing took.
        int warm = frames - WarmFrames;
        string steady = shot is null && warm > 0
            ? string.Create(CultureInfo.InvariantCulture, $"after the first {WarmFrames} frames {(allocated - warmAt) / (double)warm:F1} a frame, {drawingBytes / (double)warm:F1} of them in the drawing; ")
            : "";
        stats = string.Create(CultureInfo.InvariantCulture, $"{steady}update {Median(update):F2} ms, drawing handed over {Median(submit):F2} ms; {renderer?.Stats}");
        renderer?.Dispose();
        Raylib.CloseWindow();
        return times;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
