using System.Diagnostics;
using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Services;
using DrivingRange.Platform.Ads;
using DrivingRange.Platform.Configuration;

/// <summary>
/// The long session, for hours: a fully built world-0 range played as a player plays it (videos of the local ad
/// network, bonuses, drones, the city, level-ups, worlds), with the session watch's checks all along. Prints every
/// simulated hour: its wall time, the loop's calls a frame, the most objects, components and delayed steps alive,
/// the videos watched, the longest wait for a video, and the managed heap after a full collection; then whether
/// the cost and the counts of every later hour stayed flat against the second (the first is the warm-up, in which
/// the pools fill and the next worlds open). Exits 1 when a rule broke.
///   dotnet run -c Release --project bench/Bench -- soak [hours, default 8] [seed, default 1]
/// </summary>
static class LongSessionSoak
{
    public const double CostFactor = 1.5, AliveFactor = 1.3;

    public static int Run(int hours, int seed)
    {
        var inv = CultureInfo.InvariantCulture;
        var store = new MemorySaveStore();
        FullyBuiltRange.Seed(store);
        var services = new GameServices
        {
            Store = store,
            Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0)),
            Seed = seed,
            Analytics = new CountingAnalyticsSink(),
            Attribution = new CountingAnalyticsSink(),
            AdNetwork = new LocalAdNetwork(new LocalAdSettings { Unattended = true }),
        };
        var watch = Stopwatch.StartNew();
        var session = new LongSession(services, 3600);
        double lastWall = 0, secondWall = 0;
        int hour = 0;
        Console.WriteLine("hour  wall s  vs 2nd  calls/frame  objects  components  steps  videos  longest wait s  heap MB");
        try
        {
            session.Play(hours * 3600.0, p =>
            {
                hour++;
                double wall = watch.Elapsed.TotalSeconds - lastWall;
                if (hour == 2) secondWall = wall;
                long heap = GC.GetTotalMemory(forceFullCollection: true);
                lastWall = watch.Elapsed.TotalSeconds;
                Console.WriteLine(string.Create(inv,
                    $"{hour,4}  {wall,6:F2}  {(hour == 1 ? "warm" : (wall / secondWall).ToString("F2", inv)),6}  {p.CallsPerFrame,11:F1}  {p.MostObjects,7}  {p.MostComponents,10}  {p.MostScheduled,5}  {p.VideosCompleted,6}  {p.LongestWithoutVideo,14:F1}  {heap / 1e6,7:F1}"));
            });
        }
        catch (SessionFault e)
        {
            Console.WriteLine("FAULT " + e.Message);
            return 1;
        }
        var s = session.Runner.Scene;
        Console.WriteLine(string.Create(inv,
            $"{hours} simulated hours in {watch.Elapsed.TotalSeconds:F1} s; level {store.getInt("level", 0)}, world {store.getInt("currentWorld", 0)}, " +
            $"{services.Report.VideosCompleted} videos, {s.Work.ObjectsAlive} objects alive"));
        if (session.Watch.CheckFlat(CostFactor, AliveFactor, baseline: 1) is { } problem)
        {
            Console.WriteLine("NOT FLAT " + problem);
            return 1;
        }
        Console.WriteLine(string.Create(inv, $"flat: every hour from the third within {CostFactor}x the second hour's calls a frame and {AliveFactor}x its objects alive"));
        return 0;
    }
}
