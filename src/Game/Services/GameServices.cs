using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>
/// What the game is given from outside: the store, the local clock, the seed, the log, the analytics and
/// attribution sinks, the settings, HTTP, the ad network, the system's opener and the sound player. What is not
/// given (tests, the harness) is simply absent: no request is made, no ad loads, no page opens, nothing sounds.
/// </summary>
public sealed record GameServices
{
    public required SaveStore Store { get; init; }
    public ILocalClock Clock { get; init; } = new SystemClock();
    public int Seed { get; init; } = Environment.TickCount;
    public GameLog Log { get; init; } = new();
    public AnalyticsSink Analytics { get; init; } = new MemoryAnalyticsSink();
    /// <summary>Where the attribution service's events go; none: attribution events are not recorded.</summary>
    public AnalyticsSink? Attribution { get; init; }
    public GameSettings Settings { get; init; } = new();
    /// <summary>Plays the game's sounds; none in a headless run.</summary>
    public ISoundPlayer? Sound { get; init; }
    /// <summary>The window, for the display settings; none in a headless run.</summary>
    public IGameWindow? Window { get; init; }
    /// <summary>Writes pending saved values to disk (pause, quit, scene reload). Null for stores that need none.</summary>
    public Action? FlushSave { get; init; }
    public IHttpGet? Http { get; init; }
    public IAdNetwork? AdNetwork { get; init; }
    public IUrlOpener? Opener { get; init; }
    /// <summary>The save's backups; none: the settings offer no restore.</summary>
    public ISaveBackups? Backups { get; init; }
    /// <summary>Starts reporting crashes (once the player consented).</summary>
    public Action? StartCrashReporting { get; init; }
    /// <summary>The game's name and version as the player sees them ("Driving Range 9.8.7"); empty where no build is named (tests).</summary>
    public string Version { get; init; } = "";
    /// <summary>The region code of the system's regional settings ("" when it has none).</summary>
    public string SystemRegion { get; init; } = "";

    /// <summary>The region the consent rules use: the setting when given, else the system's.</summary>
    public string PlayerRegion => Settings.Region.Length > 0 ? Settings.Region : SystemRegion;

    private AppEventsService? appEvents;
    /// <summary>The app-events service, one for the whole launch (it stays initialised across scenes).</summary>
    public AppEventsService AppEvents => appEvents ??= new AppEventsService(Analytics, Clock);

    /// <summary>What the services did in this run, for the summary.</summary>
    public ServicesReport Report { get; } = new();
}
