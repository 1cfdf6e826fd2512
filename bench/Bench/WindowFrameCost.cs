using System.Diagnostics;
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
///       [width, default 1280] [height, default 720] [msaa: on|off, default off]
/// </summary>
static class WindowFrameCost
{
    private const int SkippedFrames = 60;
    private static readonly Raylib_cs.Color Turf = new(79, 165, 86, 255);

    /// <summary>
    /// Plays the range for <paramref name="frames"/> frames of 1/60 s in a window and saves the last one, drawn with
    /// or without the still picture, so that two ways of drawing can be compared pixel for pixel.
    /// </summary>
    public static void Shot(string path, int frames, int width, int height, bool msaa, bool still)
    {
        Turn(frames, width, height, msaa, scene: true, out _, out var stats, still, path);
        Console.WriteLine($"saved {path} after {frames} frames ({stats})");
    }

    public static void Run(int frames, int turns, int width, int height, bool msaa)
    {
        var inv = CultureInfo.InvariantCulture;
        var empty = new List<double>();
        var range = new List<double>();
        double bytes = 0;
        var stats = "";
        for (int turn = 0; turn < turns; turn++)
        {
            empty.AddRange(Turn(frames, width, height, msaa, scene: false, out _, out _));
            range.AddRange(Turn(frames, width, height, msaa, scene: true, out bytes, out stats, still: !msaa));
        }
        double e = Median(empty), r = Median(range);
        Console.WriteLine(string.Create(inv,
            $"{width}x{height}, msaa {(msaa ? "on" : "off")}, uncapped, {turns} turns of {frames} frames: empty window median {e:F2} ms ({1000 / e:F0} fps), " +
            $"late range median {r:F2} ms ({1000 / r:F0} fps) = {r / e:F2}x the empty frame; {bytes:F0} managed bytes a frame; {stats}"));
    }

    private static List<double> Turn(int frames, int width, int height, bool msaa, bool scene, out double bytesPerFrame, out string stats,
        bool still = false, string? shot = null)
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
            FullyBuiltRange.Seed(store);
            harness = new GameHarness(store, seed: 11);
            harness.Seconds(120);
            harness.Runner.SetScreenSize(width, height);
            renderer = SceneRenderer.Load(AppContext.BaseDirectory, harness.Log, stillLayer: still);
        }
        var times = new List<double>(frames);
        var update = new List<double>(frames);
        var submit = new List<double>(frames);
        long allocatedAt = 0;
        var watch = Stopwatch.StartNew();
        double last = 0;
        int total = shot is null ? frames + SkippedFrames : frames;
        for (int i = 0; i < total; i++)
        {
            if (i == SkippedFrames) allocatedAt = GC.GetAllocatedBytesForCurrentThread();
            harness?.Frames(1);
            double updated = watch.Elapsed.TotalMilliseconds;
            Raylib.BeginDrawing();
            if (renderer is not null) renderer.Draw(harness!.Scene);
            else Raylib.ClearBackground(Turf);
            double submitted = watch.Elapsed.TotalMilliseconds;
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
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedAt) / (double)frames;
        stats = string.Create(CultureInfo.InvariantCulture, $"update {Median(update):F2} ms, drawing handed over {Median(submit):F2} ms; {renderer?.Stats}");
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
