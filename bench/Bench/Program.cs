using DrivingRange.Engine;
using DrivingRange.Game.Host;
using System.Diagnostics;
using System.Globalization;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;

// Runs a fully built range headless (the game harness, an in-memory save) for a long stretch of simulated time and
// reports how much faster than real time it goes and how many managed bytes each frame allocates once the range is
// warm; the first run, which compiles the game's code as it goes, is reported apart from the steady ones.
//   dotnet run -c Release --project bench/Bench -- [simulated seconds, default 3600] [repeats, default 3]
// Other modes: "cli" (the command-line path with the real save, see CommandLineRuns), "window" (the cost of a window
// frame against an empty raylib window, see WindowFrameCost), "window-shot" (a frame saved for comparison), "start"
// (start to first frame, see StartToFirstFrame) and "churn" (creating and destroying objects, see SceneChurn).
// "city [seconds] [repeats]" runs the same with the city beside the range fully built (31 taxis) and on screen.
// "soak [hours]" plays a long session as a player does and checks it stays flat (see LongSessionSoak).
var inv = CultureInfo.InvariantCulture;
if (args.Length > 0 && args[0] == "soak")
{
    Environment.ExitCode = LongSessionSoak.Run(args.Length > 1 ? int.Parse(args[1], inv) : 8, args.Length > 2 ? int.Parse(args[2], inv) : 1);
    return;
}
if (args.Length > 0 && args[0] == "window")
{
    string Arg(int i, string fallback) => args.Length > i ? args[i] : fallback;
    WindowFrameCost.Run(int.Parse(Arg(1, "600"), inv), int.Parse(Arg(2, "3"), inv), int.Parse(Arg(3, "1280"), inv),
        int.Parse(Arg(4, "720"), inv), Arg(5, "off") == "on", args.Length > 6 ? args[6] == "on" : null);
    return;
}
if (args.Length > 0 && args[0] == "window-turn")
{
    WindowFrameCost.TurnInThisProcess(args[1], int.Parse(args[2], inv), int.Parse(args[3], inv), int.Parse(args[4], inv), args[5] == "on", args[6] == "on");
    return;
}
if (args.Length > 0 && args[0] == "window-shot")
{
    // window-shot FILE.png frames width height msaa(on|off) still(on|off) [world, default 0]
    WindowFrameCost.Shot(args[1], int.Parse(args[2], inv), int.Parse(args[3], inv), int.Parse(args[4], inv), args[5] == "on", args[6] == "on",
        args.Length > 7 ? int.Parse(args[7], inv) : 0);
    return;
}
if (args.Length > 0 && args[0] == "start")
{
    StartToFirstFrame.Run(args.Length > 1 ? int.Parse(args[1], inv) : 5, [.. args.Skip(2).Select(Path.GetFullPath)]);
    return;
}
if (args.Length > 0 && args[0] == "empty-window")
{
    StartToFirstFrame.EmptyWindow();
    return;
}
if (args.Length > 0 && args[0] == "cli")
{
    CommandLineRuns.Run(args.Length > 1 ? double.Parse(args[1], inv) : 3600, args.Length > 2 ? int.Parse(args[2], inv) : 3);
    return;
}
if (args.Length > 0 && args[0] == "churn")
{
    SceneChurn.Run(args.Length > 1 ? int.Parse(args[1], inv) : 10_000, args.Length > 2 ? int.Parse(args[2], inv) : 5);
    return;
}
bool withCity = args.Length > 0 && args[0] == "city";
if (withCity) args = args[1..];
double seconds = args.Length > 0 ? double.Parse(args[0], inv) : 3600;
int repeats = args.Length > 1 ? int.Parse(args[1], inv) : 3;
// "rain" keeps the ball rain coming the whole run: it starts again five seconds after it ends. Full carts never unload
// while rain falls, so a rain that never stopped would starve the range (no stock, no buckets, no golfers); in the
// pause they unload and the range goes on working under the rain (about four fifths of the time).
bool rain = args.Length > 2 && args[2] == "rain";
const float RainPause = 5f;

var speedUps = new List<double>();
var bytesPerFrame = new List<double>();
for (int run = 0; run < repeats; run++)
{
    var store = new MemorySaveStore();
    FullyBuiltRange.Seed(store);
    if (withCity) FullyBuiltCity.Seed(store);
    var h = new GameHarness(store, seed: 11 + run, settings: new GameSettings { ForcedBonusNames = rain ? ["rain"] : [], ForcedBonusPause = RainPause });
    if (withCity) h.Get<DrivingRange.Game.City.CityView>().enterCity();
    h.Seconds(120); // warm up: the pools grow to their steady size
    int frames = (int)Math.Ceiling(seconds / GameHarness.FrameTime);
    long before = GC.GetAllocatedBytesForCurrentThread();
    int gcBefore = GC.CollectionCount(0);
    var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
    var watch = Stopwatch.StartNew();
    h.Frames(frames);
    watch.Stop();
    double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds;
    long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
    int collections = GC.CollectionCount(0) - gcBefore;
    double speedUp = seconds / watch.Elapsed.TotalSeconds;
    speedUps.Add(speedUp);
    bytesPerFrame.Add(allocated / (double)frames);
    var s = h.Summary();
    string rainText = rain ? string.Create(inv, $"; rain balls dropped {s.Bonuses.RainDropped}, collected {s.Bonuses.RainCollected}, out {s.Bonuses.RainOut}") : "";
    string city = withCity
        ? string.Create(inv, $", taxis {s.Counts["city.taxis"]}, fares paid {s.Counts["city.faresPaid"]}, customers waiting {s.Counts["city.customersWaiting"]} riding {s.Counts["city.customersRiding"]}")
        : "";
    Console.WriteLine(string.Create(inv,
        $"run {run + 1}: {seconds:F0} s simulated in {watch.Elapsed.TotalSeconds:F2} s wall ({cpu:F2} s CPU) = {speedUp:F0}x real time, " +
        $"{allocated / (double)frames:F1} bytes/frame, {collections} gen-0 collections, golfers {s.Counts["golfers"]}, carts {s.Counts["carts"]}, " +
        $"balls pooled {s.Counts["ballsPooled"]}, collected {s.Counts["ballsCollected"]}, total {s.Counts["ballsTotal"]}{city}{rainText}"));
}
// The first run pays for compiling the game's code; the others show the steady speed.
var steady = speedUps.Skip(1).Order().ToList();
var steadyBytes = bytesPerFrame.Skip(1).Order().ToList();
if (steady.Count == 0)
    Console.WriteLine(string.Create(inv, $"first run (compiling included): {speedUps[0]:F0}x real time, {bytesPerFrame[0]:F1} managed bytes allocated per frame"));
else
    Console.WriteLine(string.Create(inv,
        $"first run (compiling included): {speedUps[0]:F0}x real time; median of the {steady.Count} steady runs: {steady[steady.Count / 2]:F0}x real time, " +
        $"{steadyBytes[steadyBytes.Count / 2]:F1} managed bytes allocated per frame"));
