namespace DrivingRange.App.Cli;

/// <summary>What the command line asked for. Every field has the value used when its option is absent.</summary>
public sealed record Options
{
    public const double DefaultHeadlessSeconds = 60;
    public const double DefaultScreenshotAfter = 3;
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultFps = 60;
    /// <summary>The longest headless run: a week of simulated time, an hour or so on a desktop machine.</summary>
    public const double MaxHeadlessSeconds = 7 * 86400;
    /// <summary>The most frames a headless run may take: a week at the default rate.</summary>
    public const double MaxHeadlessFrames = MaxHeadlessSeconds * DefaultFps;

    public bool Help { get; init; }
    /// <summary>Print the game's version and stop.</summary>
    public bool Version { get; init; }
    public bool Headless { get; init; }
    public double Seconds { get; init; } = DefaultHeadlessSeconds;
    public bool Json { get; init; }
    public string? Screenshot { get; init; }
    public double ScreenshotAfter { get; init; } = DefaultScreenshotAfter;
    /// <summary>Where to write the layout report when the screenshot is taken, if anywhere.</summary>
    public string? LayoutReport { get; init; }
    /// <summary>The random seed; null lets the game pick one.</summary>
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    /// <summary>Shift of the local clock against the machine's (time-travel runs).</summary>
    public TimeSpan ClockOffset { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>Whether the command line gave the window's size (then the size and place kept from the last run are not used).</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Frames per simulated second in headless runs.</summary>
    public int Fps { get; init; } = DefaultFps;
    /// <summary>The window's frame rate from the command line (0: uncapped); null leaves it to settings.ini, else 60.</summary>
    public int? WindowFps { get; init; }
    /// <summary>Anti-aliasing of the window from the command line; null leaves it to settings.ini, else on.</summary>
    public bool? Msaa { get; init; }
    public bool Debug { get; init; }
    /// <summary>Saved values written before the game starts (--set KEY=VALUE), in the order given.</summary>
    public IReadOnlyList<SavedValue> Sets { get; init; } = [];
    /// <summary>Bonuses kept on for the whole run (--bonus KIND), in the order given.</summary>
    public IReadOnlyList<string> Bonuses { get; init; } = [];
    /// <summary>Where to write a copy of the save (--export-save); the run does only that.</summary>
    public string? ExportSave { get; init; }
    /// <summary>A save file to put in the save's place (--import-save); the run does only that.</summary>
    public string? ImportSave { get; init; }
    /// <summary>The policy of a balancing run (--autoplay), one of the known names; null for a run without one.</summary>
    public string? Autoplay { get; init; }
    /// <summary>Where a balancing run writes its progression as CSV; null for autoplay.csv in the data folder.</summary>
    public string? Csv { get; init; }
    /// <summary>Where a balancing run draws its progression as a PNG chart; null for autoplay.png in the data folder.</summary>
    public string? Chart { get; init; }
    /// <summary>Settings given on the command line (--remote-config, --region, --setting KEY=VALUE), in the order given; they override every settings file.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Settings { get; init; } = [];
}

/// <summary>One saved value from the command line: a whole number, or a float when written with '.' or an exponent.</summary>
public sealed record SavedValue(string Key, int? Int, float? Float);
