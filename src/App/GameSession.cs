using DrivingRange.App.Cli;
using DrivingRange.Engine;
using DrivingRange.Game.Services;
using DrivingRange.Platform;
using DrivingRange.Platform.Analytics;
using DrivingRange.Platform.Logging;
using DrivingRange.Platform.Save;

namespace DrivingRange.App;

/// <summary>
/// The outside world of one run: the data folder, held for the whole run, with its save, log and analytics files,
/// the quit signals, and the services handed to the game. Disposing flushes and closes them, the save first.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly DataFolderLock folderLock;
    private bool disposed;

    private GameSession(string dataDir, DataFolderLock folderLock, QuitSignals signals, FileLogSink logSink,
        SqliteSaveStore store, JsonLinesAnalyticsSink analytics, GameServices services)
    {
        DataDir = dataDir;
        this.folderLock = folderLock;
        Signals = signals;
        LogSink = logSink;
        Store = store;
        Analytics = analytics;
        Services = services;
    }

    public string DataDir { get; }
    public QuitSignals Signals { get; }
    public FileLogSink LogSink { get; }
    public SqliteSaveStore Store { get; }
    public JsonLinesAnalyticsSink Analytics { get; }
    public GameServices Services { get; }
    public GameLog Log => Services.Log;

    /// <summary>After <see cref="Dispose"/>: why the progress of the run did not reach the save, or null when it did.</summary>
    public string? UnsavedProblem { get; private set; }

    /// <summary>Opens everything; throws <see cref="DataFolderInUseException"/> when another run holds the data folder.</summary>
    public static GameSession Open(Options options, ILocalClock clock)
    {
        var signals = new QuitSignals();
        string dataDir = DataFolder.Resolve(options.DataDir);
        DataFolderLock folderLock;
        try
        {
            folderLock = DataFolderLock.Acquire(dataDir);
        }
        catch
        {
            signals.Dispose();
            throw;
        }
        var log = new GameLog { Verbose = options.Debug };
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
        return new GameSession(dataDir, folderLock, signals, logSink, store, analytics, services);
    }

    private (SaveCondition Condition, string Problem, string? Text) notice = (SaveCondition.Saving, "", null);

    /// <summary>The notice for the player while the progress is not being saved, or null. Read every frame; made anew only when it changes.</summary>
    public string? Notice
    {
        get
        {
            if (notice.Condition != Store.Condition || !ReferenceEquals(notice.Problem, Store.Problem))
                notice = (Store.Condition, Store.Problem, SaveNotice.For(Store.Condition, Store.Problem));
            return notice.Text;
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Store.Dispose();
        if (Store.IsDirty)
        {
            UnsavedProblem = Store.Problem.Length > 0 ? Store.Problem : "the save could not be written";
            Log.Write($"stop: the progress of this run was not saved ({UnsavedProblem})");
        }
        Analytics.Dispose();
        Log.Write("stop");
        LogSink.Dispose();
        folderLock.Dispose();
        Signals.Dispose();
    }
}
