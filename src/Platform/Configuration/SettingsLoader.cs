using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using DrivingRange.Game.Services;
using DrivingRange.Platform.Files;
using Microsoft.Extensions.Configuration;

namespace DrivingRange.Platform.Configuration;

/// <summary>Everything the settings gave: the game's settings, the local ad network's and the collector, and what was wrong.</summary>
public sealed record LoadedSettings(GameSettings Game, LocalAdSettings LocalAds, string CollectorUrl, TimeSpan HttpTimeout, IReadOnlyList<string> Problems)
{
    /// <summary>One line for the log: what is configured, with keys and identifiers masked.</summary>
    public string Summary =>
        $"settings: remote configuration {Or(Game.RemoteConfigHost, "none (built-in values)")}, " +
        $"connectivity probe {Or(Game.ConnectivityProbeUrl, "none")}, collector {Or(CollectorUrl, "none")}, " +
        $"region {Or(Game.Region, "from the system")}, {(Game.StoreVersion ? "production" : "test")} ad units " +
        $"{Secrets.Mask(Units.Rewarded)} / {Secrets.Mask(Units.Interstitial)}, attribution key {Secrets.Mask(Game.AttributionKey)}";

    private AdUnitPair Units => Game.StoreVersion ? Game.ProductionUnits : Game.TestUnits;
    private static string Or(string value, string none) => value.Length > 0 ? value : none;
}

/// <summary>
/// Loads the settings in layers, each overriding the one before: the defaults shipped in assets/config, the
/// settings file in the data folder, environment variables (DRIVINGRANGE_ followed by the key with "__" between
/// sections, e.g. DRIVINGRANGE_RemoteConfig__Host), then the command line. A file that is not valid JSON, gives a
/// key twice, is not a regular file or is far too large is left out with a one-line problem naming the file (and
/// the line). Identifiers and keys that do not have their
/// form are refused (and never written out in full); addresses follow <see cref="ServiceAddress"/>.
/// </summary>
public static class SettingsLoader
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "DRIVINGRANGE_";

    private static readonly Regex AdUnit = new("^[0-9a-f]{32}$", RegexOptions.CultureInvariant);
    private static readonly Regex AttributionKey = new("^[A-Z0-9]{32}$", RegexOptions.CultureInvariant);
    private static readonly Regex SecondServiceKey = new("^[A-Za-z0-9_-]{86}$", RegexOptions.CultureInvariant);

    /// <summary>The defaults file beside the program.</summary>
    public static string DefaultsFile(string baseDirectory) => Path.Combine(baseDirectory, "assets", "config", FileName);

    public static LoadedSettings Load(string defaultsFile, string? dataFolderFile,
        IEnumerable<KeyValuePair<string, string>> commandLine, string environmentPrefix = EnvironmentPrefix)
    {
        var problems = new List<string>();
        var builder = new ConfigurationBuilder();
        AddJsonIfValid(builder, defaultsFile, required: true, problems);
        if (dataFolderFile is not null) AddJsonIfValid(builder, dataFolderFile, required: false, problems);
        builder.AddEnvironmentVariables(environmentPrefix);
        builder.AddCommandLine(commandLine.Select(p => $"--{p.Key}={p.Value}").ToArray());
        var config = builder.Build();
        var read = new Reader(config, problems);

        var builtIn = new GameSettings();
        var game = new GameSettings
        {
            StoreListingUrl = ServiceAddress.Page(read.Text("Links:StoreListing", builtIn.StoreListingUrl), "Links:StoreListing", problems),
            SocialPageUrl = ServiceAddress.Page(read.Text("Links:SocialPage", builtIn.SocialPageUrl), "Links:SocialPage", problems),
            SecondSocialPageUrl = ServiceAddress.Page(read.Text("Links:SecondSocialPage", builtIn.SecondSocialPageUrl), "Links:SecondSocialPage", problems),
            PrivacyPolicyUrl = ServiceAddress.Page(read.Text("Links:PrivacyPolicy", builtIn.PrivacyPolicyUrl), "Links:PrivacyPolicy", problems),
            RemoteConfigHost = ServiceAddress.Service(read.Text("RemoteConfig:Host", ""), "RemoteConfig:Host", problems),
            ConnectivityProbeUrl = ServiceAddress.Service(read.Text("Connectivity:ProbeUrl", ""), "Connectivity:ProbeUrl", problems),
            Region = read.Text("Region", "").Trim(),
            ShowBootScene = true,
            SplashSeconds = read.Number("Boot:SplashSeconds", builtIn.SplashSeconds, 0f, 60f),
            StoreVersion = read.Flag("Ads:StoreVersion", true),
            DebugConsole = read.Flag("Debug:Console", false),
            QaHoles = read.Flag("Debug:QaHoles", false),
            ProductionUnits = new AdUnitPair(read.Checked("Ads:Production:Rewarded", AdUnit, "32 lower-case hexadecimal characters", "that unit is not loaded"),
                read.Checked("Ads:Production:Interstitial", AdUnit, "32 lower-case hexadecimal characters", "that unit is not loaded")),
            TestUnits = new AdUnitPair(read.Checked("Ads:Test:Rewarded", AdUnit, "32 lower-case hexadecimal characters", "that unit is not loaded"),
                read.Checked("Ads:Test:Interstitial", AdUnit, "32 lower-case hexadecimal characters", "that unit is not loaded")),
            SecondAdServiceKey = read.Checked("Ads:SecondServiceKey", SecondServiceKey, "86 characters of the URL-safe base64 alphabet", "that service is not started"),
            AttributionKey = read.Checked("Analytics:AttributionKey", AttributionKey, "32 upper-case letters and figures", "attribution is off"),
            Supporter = new SupporterEntitlement(read.OptionalFlag("Supporter:Vip"), read.OptionalFlag("Supporter:GoldCard"), read.OptionalFlag("Supporter:Manager")),
        };
        var ads = new LocalAdSettings
        {
            LoadSeconds = read.Number("Ads:Local:LoadSeconds", 1f, 0f, 600f),
            FailLoads = read.Flag("Ads:Local:FailLoads", false),
            VideoSeconds = read.Number("Ads:Local:VideoSeconds", 5f, 0f, 600f),
            InterstitialCloseAfterSeconds = read.Number("Ads:Local:InterstitialCloseAfterSeconds", 2f, 0f, 600f),
            UnattendedOutcome = read.Outcome("Ads:Local:HeadlessOutcome"),
        };
        string collector = ServiceAddress.Service(read.Text("Analytics:CollectorUrl", ""), "Analytics:CollectorUrl", problems);
        // A hung server must not keep a request (and a headless run waiting for it) forever: a few seconds at most.
        var timeout = TimeSpan.FromSeconds(read.Number("RemoteConfig:TimeoutSeconds", 5f, 0.1f, 60f));
        return new LoadedSettings(game, ads, collector, timeout, problems);
    }

    /// <summary>A settings file is a few hundred bytes; a larger one is not read.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>
    /// Adds a JSON settings file when it is a regular file of a settings file's size that parses as one object with
    /// every key given once; otherwise one problem line with the file (and the line, where there is one).
    /// </summary>
    private static void AddJsonIfValid(ConfigurationBuilder builder, string path, bool required, List<string> problems)
    {
        string full = Path.GetFullPath(path);
        const string leftOut = "the file is left out and the defaults apply";
        byte[]? bytes;
        try
        {
            if (PlainFile.NotPlain(full) is { } why)
            {
                if (FileKinds.Of(full) == FileKind.Missing)
                {
                    if (required) problems.Add($"settings: {full} is missing; the game starts on its built-in settings");
                }
                else problems.Add($"settings: {full} {why}; {leftOut}");
                return;
            }
            bytes = PlainFile.ReadAtMost(full, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"settings: {full} cannot be read ({e.Message}); it is left out");
            return;
        }
        if (bytes is null)
        {
            problems.Add($"settings: {full} is larger than a settings file can be ({MaxFileBytes / 1024} KB); {leftOut}");
            return;
        }
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        if (SettingsJson.Problem(json.Span) is { } problem)
        {
            problems.Add($"settings: {full} {problem}; {leftOut}");
            return;
        }
        IConfiguration file;
        try
        {
            file = new ConfigurationBuilder().AddJsonStream(new MemoryStream(json.ToArray())).Build();
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or JsonException)
        {
            // What the settings refuse beyond the check above (a key spelled both as "A:B" and as "A": { "B" }).
            problems.Add($"settings: {full} cannot be taken ({(e.InnerException ?? e).Message.ReplaceLineEndings(" ")}); {leftOut}");
            return;
        }
        builder.AddConfiguration(file);
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private sealed class Reader(IConfiguration config, List<string> problems)
    {
        public string Text(string key, string fallback) => config[key] ?? fallback;

        public float Number(string key, float fallback, float min, float max)
        {
            string? text = config[key];
            if (text is null) return fallback;
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v >= min && v <= max) return v;
            problems.Add($"settings: {key} '{text}' is not a number from {min} to {max}; {fallback.ToString(CultureInfo.InvariantCulture)} is used");
            return fallback;
        }

        public bool Flag(string key, bool fallback)
        {
            string? text = config[key];
            if (text is null) return fallback;
            if (bool.TryParse(text, out bool v)) return v;
            problems.Add($"settings: {key} '{text}' is not true or false; {(fallback ? "true" : "false")} is used");
            return fallback;
        }

        /// <summary>A switch that may be left out: null when it is not given or is not true or false (with a problem line).</summary>
        public bool? OptionalFlag(string key)
        {
            string? text = config[key];
            if (text is null) return null;
            if (bool.TryParse(text, out bool v)) return v;
            problems.Add($"settings: {key} '{text}' is not true or false; it is left as saved");
            return null;
        }

        public AdOutcome Outcome(string key)
        {
            string? text = config[key];
            if (text is null) return AdOutcome.Complete;
            if (Enum.TryParse<AdOutcome>(text, ignoreCase: true, out var v) && Enum.IsDefined(v)) return v;
            problems.Add($"settings: {key} '{text}' is not complete, close or fail; complete is used");
            return AdOutcome.Complete;
        }

        /// <summary>A key or identifier of a fixed form; refused ("") otherwise, and shown only masked.</summary>
        public string Checked(string key, Regex form, string formText, string consequence)
        {
            string text = (config[key] ?? "").Trim();
            if (text.Length == 0 || form.IsMatch(text)) return text;
            problems.Add($"settings: {key} {Secrets.Mask(text)} is not {formText}; {consequence}");
            return "";
        }
    }
}
