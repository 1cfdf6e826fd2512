using DrivingRange.App.Cli;
using DrivingRange.Engine;
using DrivingRange.Game.Services;
using DrivingRange.Platform;
using DrivingRange.Platform.Analytics;
using DrivingRange.Platform.Logging;
using DrivingRange.Platform.Save;

namespace DrivingRange.App;

/// <summary>
/// The outside world of one run: the data folder with its save, log and analytics files, and the
/// services handed to the game. Disposing flushes and closes them, the save first.
/// </summary>
public sealed class GameSession : IDisposable
{
    private bool disposed;

    private GameSession(string dataDir, FileLogSink logSink, SqliteSaveStore store, JsonLinesAnalyticsSink analytics, GameServices services)
    {
        DataDir = dataDir;
        LogSink = logSink;
        Store = store;
        Analytics = analytics;
        Services = services;
    }

    public string DataDir { get; }
    public FileLogSink LogSink { get; }
    public SqliteSaveStore Store { get; }
    public JsonLinesAnalyticsSink Analytics { get; }
    public GameServices Services { get; }
    public GameLog Log => Services.Log;

    public static GameSession Open(Options options, ILocalClock clock)
    {
        string dataDir = DataFolder.Resolve(options.DataDir);
        var log = new GameLog();
        var logSink = new FileLogSink(Path.Combine(dataDir, DataFolder.LogFileName), options.Debug);
        log.AddSink(logSink.Write);
        log.Write($"start: data folder {dataDir}, {(options.Headless ? "headless" : "window")}");
        var store = SqliteSaveStore.Open(Path.Combine(dataDir, DataFolder.SaveFileName), log.Write);
        var analytics = new JsonLinesAnalyticsSink(Path.Combine(dataDir, DataFolder.AnalyticsFileName), log.Write);
        var services = new GameServices
        {
            Store = store,
            Clock = clock,
            Seed = options.Seed ?? Environment.TickCount,
            Log = log,
            Analytics = analytics,
            FlushSave = () => store.Flush(),
        };
        return new GameSession(dataDir, logSink, store, analytics, services);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Store.Dispose();
        Analytics.Dispose();
        Log.Write("stop");
        LogSink.Dispose();
    }
}
