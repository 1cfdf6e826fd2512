using DrivingRange.App.Cli;
using DrivingRange.Engine;
using DrivingRange.Game.Services;
using DrivingRange.Platform;
using DrivingRange.Platform.Ads;
using DrivingRange.Platform.Analytics;
using DrivingRange.Platform.Configuration;
using DrivingRange.Platform.Desktop;
using DrivingRange.Platform.Files;
using DrivingRange.Platform.Http;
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
        SqliteSaveStore store, SaveBackups backups, JsonLinesAnalyticsSink analytics, JsonLinesAnalyticsSink attribution, CollectorOutbox? outbox,
        HttpClientGet http, LocalAdNetwork ads, LoadedSettings settings, GameServices services)
    {
        DataDir = dataDir;
        this.folderLock = folderLock;
        Signals = signals;
        LogSink = logSink;
        Store = store;
        Backups = backups;
        Analytics = analytics;
        Attribution = attribution;
        Outbox = outbox;
        Http = http;
        AdNetwork = ads;
        Settings = settings;
        Services = services;
    }

    public string DataDir { get; }
    public QuitSignals Signals { get; }
    public FileLogSink LogSink { get; }
    public SqliteSaveStore Store { get; }
    /// <summary>The save's backups: one was taken as the run started; the loops call it after every frame for the hourly one.</summary>
    public SaveBackups Backups { get; }
    public JsonLinesAnalyticsSink Analytics { get; }
    public JsonLinesAnalyticsSink Attribution { get; }
    public CollectorOutbox? Outbox { get; }
    public HttpClientGet Http { get; }
    /// <summary>The local ad network; the window draws its overlays and sends it the close clicks.</summary>
    public LocalAdNetwork AdNetwork { get; }
    public LoadedSettings Settings { get; }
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
        try
        {
            // The save is played only from files of the data folder's own (a link would be written through).
            DataFolder.CheckSaveFiles(dataDir);
        }
        catch
        {
            folderLock.Dispose();
            signals.Dispose();
            throw;
        }
        var log = new GameLog { Verbose = options.Debug };
        var logSink = new FileLogSink(Path.Combine(dataDir, DataFolder.LogFileName), options.Debug);
        if (logSink.Problem.Length > 0) Stderr.Line("DrivingRange: no log is kept: " + logSink.Problem);
        log.AddSink(logSink.Write);
        log.Write($"start: {BuildVersion.Current.FullTitle}, data folder {dataDir}, {(options.Headless ? "headless" : "window")}");
        var settings = SettingsLoader.Load(SettingsLoader.DefaultsFile(AppContext.BaseDirectory), Path.Combine(dataDir, SettingsLoader.FileName), options.Settings);
        foreach (var problem in settings.Problems)
        {
            log.Write(problem);
            Stderr.Line("DrivingRange: " + problem);
        }
        log.Write(settings.Summary);
        var store = SqliteSaveStore.Open(Path.Combine(dataDir, DataFolder.SaveFileName), log.Write);
        var backups = new SaveBackups(store, new BackupFolder(Path.Combine(dataDir, DataFolder.BackupsFolderName)), log.Write);
        // The save as this run found it, before anything of the run is written.
        backups.BackUp("start");
        var analytics = new JsonLinesAnalyticsSink(Path.Combine(dataDir, DataFolder.AnalyticsFileName), log.Write);
        var attribution = new JsonLinesAnalyticsSink(Path.Combine(dataDir, DataFolder.AttributionFileName), log.Write);
        string outboxFolder = Path.Combine(dataDir, DataFolder.OutboxFolderName);
        string? outboxRefusal = settings.CollectorUrl.Length > 0 ? OwnFile.FolderRefusal(outboxFolder) : null;
        if (outboxRefusal is not null) log.Write($"collector: {outboxRefusal}; no event is kept for the collector or sent");
        CollectorOutbox? outbox = settings.CollectorUrl.Length > 0 && outboxRefusal is null
            ? new CollectorOutbox(outboxFolder, settings.CollectorUrl, settings.HttpTimeout, log.Write)
            : null;
        var http = new HttpClientGet(settings.HttpTimeout);
        // Nobody watches a headless run: its overlays end by themselves, as the settings say.
        var ads = new LocalAdNetwork(settings.LocalAds with { Unattended = options.Headless }, log.Write);
        var services = new GameServices
        {
            Store = store,
            Clock = clock,
            Seed = options.Seed ?? Environment.TickCount,
            Log = log,
            Analytics = outbox?.Wrap(analytics, "analytics") ?? analytics,
            Attribution = outbox?.Wrap(attribution, "attribution") ?? attribution,
            // A debug start also opens the way to the testers' console.
            Settings = (options.Debug ? settings.Game with { DebugConsole = true } : settings.Game) with { ForcedBonusNames = options.Bonuses },
            FlushSave = () => store.Flush(),
            Http = options.Headless ? new BlockingHttpGet(http) : http,
            AdNetwork = ads,
            Opener = new SystemOpener(log.Write),
            Backups = backups,
            SystemRegion = SystemRegion.Detect(),
            Version = BuildVersion.Current.Title,
            StartCrashReporting = () => log.Write("crash reporting: on (reports are written to the data folder only)"),
        };
        return new GameSession(dataDir, folderLock, signals, logSink, store, backups, analytics, attribution, outbox, http, ads, settings, services);
    }

    /// <summary>
    /// The crash reporter, used as an exception filter while the game runs: the last state is flushed and the report
    /// written before anything unwinds. Always false, so the exception goes on as it was.
    /// </summary>
    public bool ReportCrash(Exception e)
    {
        CrashReport.Write(DataDir, BuildVersion.Current.Full, e, () => Store.Flush(), Log.Write, DateTime.Now);
        return false;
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
        Attribution.Dispose();
        Outbox?.Dispose();
        Http.Dispose();
        Log.Write("stop");
        LogSink.Dispose();
        folderLock.Dispose();
        Signals.Dispose();
    }
}
