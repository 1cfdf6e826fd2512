/*
 * Turns the argument list into one immutable Options record, or stops at the first mistake with
 * the message for the user. One table of options drives both the help text and the parse loop,
 * which looks each name up there, takes its value if it needs one, and copies the record with that
 * one property changed. Small converters check a single value; rules that span several options
 * wait until the loop has ended, because options may come in any order. Those rules rely on the
 * set of names seen as well as on the record, since a value equal to its default looks the same as
 * one never given.
 */
using System.Globalization;
using System.Text;

namespace DrivingRange.App.Cli;

/// <summary>A command-line mistake, with the one-line message the user sees.</summary>
public sealed class OptionsException(string message) : Exception(message);

/// <summary>
/// Reads the command line: flags, and options with a value given as "--name value" or "--name=value".
/// Anything unknown, missing, malformed or contradictory is an <see cref="OptionsException"/>.
/// </summary>
public static class OptionsParser
{
    /// <summary>
    /// ValueName decides how an option is parsed as well as how it is shown: null marks a flag,
    /// which refuses a value, and any other text makes Parse demand one and name it in the error.
    /// </summary>
    private sealed record OptionInfo(string Name, string? ValueName, string Help);

    /// <summary>
    /// The rows appear in the help in this order. A new option needs a row here and an arm in the
    /// switch of Parse: without the row its name is rejected at the lookup, and without the arm it
    /// falls through to the same "unknown option" error.
    /// </summary>
    private static readonly OptionInfo[] Known =
    [
        new("--headless", null, "run without a window, as fast as possible, and print a summary"),
        new("--seconds", "N", $"simulated seconds of a headless run (default {Options.DefaultHeadlessSeconds}, at most {Options.MaxHeadlessSeconds}, a week)"),
        new("--fps", "N", $"frames per simulated second of a headless run, or the window's frame rate, 0 for as fast as it goes (default {Options.DefaultFps})"),
        new("--uncapped", null, "let the window draw as fast as it can (no frame cap, no vsync), for measuring; the same as --fps 0"),
        new("--no-msaa", null, "draw the window without anti-aliasing (also 'msaa = off' in settings.ini of the data folder)"),
        new("--json", null, "print the headless summary as one JSON object"),
        new("--screenshot", "FILE.png", "save a picture of the window, then quit"),
        new("--after", "S", $"seconds of play before the screenshot (default {Options.DefaultScreenshotAfter})"),
        new("--layout-report", "FILE.json", "with --screenshot: also write where the interface's items are and what overlaps"),
        new("--seed", "N", "seed of the random numbers, for reproducible runs"),
        new("--data-dir", "DIR", "folder for the save, the log and the analytics lines"),
        new("--clock-offset", "OFFSET", "shift the local clock, e.g. +2h, -1d, +30m, -90s"),
        new("--width", "PX", $"window width (default {Options.DefaultWidth})"),
        new("--height", "PX", $"window height (default {Options.DefaultHeight})"),
        new("--debug", null, "also write the log to the console, and let F2 open the testers' console"),
        new("--set", "KEY=VALUE", "write a saved value before the game starts (repeatable; 1.5 or 1e6 is a float, 12 a whole number)"),
        new("--bonus", "KIND", "keep a bonus on for the whole run (it starts again when it ends): " + string.Join(", ", Game.Scenes.GameContent.Standard.TimedBonuses.Select(k => k.Name))),
        new("--remote-config", "URL", "fetch the remote configuration from this host (the setting RemoteConfig:Host)"),
        new("--region", "CODE", "the player's region code, e.g. GB (the setting Region; default: the system's)"),
        new("--setting", "KEY=VALUE", "override one setting, e.g. Ads:Local:VideoSeconds=2 (repeatable; see docs/settings.md)"),
        new("--export-save", "FILE", "write a consistent copy of the save to FILE (also while the game runs), then stop"),
        new("--import-save", "FILE", "check that FILE is a save of this game, back up the save, put FILE in its place, then stop"),
        new("--autoplay", "POLICY", $"with --headless: a balancing run, the game played by a policy ({Game.Host.AutoplayPolicies.Names}) on the save of --data-dir"),
        new("--csv", "FILE.csv", "with --autoplay: where to write the progression (default autoplay.csv in the data folder)"),
        new("--chart", "FILE.png", "with --autoplay: where to draw the progression chart (default autoplay.png in the data folder)"),
        new("--version", null, "print the game's version (or, for a build from source, its commit)"),
        new("--help", null, "show this help"),
    ];

    public static string HelpText
    {
        get
        {
            var sb = new StringBuilder();
            sb.AppendLine("Driving Range - an idle golf driving-range game.");
            sb.AppendLine();
            sb.AppendLine("usage: DrivingRange [options]");
            sb.AppendLine();
            static string Left(OptionInfo o) => o.ValueName is null ? o.Name : $"{o.Name} {o.ValueName}";
            // The help column starts two spaces after the longest left side. That is
            // "--layout-report FILE.json" with 25 characters, so every left side is padded to 27.
            int column = Known.Max(o => Left(o).Length) + 2;
            foreach (var o in Known) sb.Append("  ").Append(Left(o).PadRight(column)).AppendLine(o.Help);
            return sb.ToString();
        }
    }

    /// <summary>
    /// Names are matched exactly, case included. Asking for help or the version skips only the
    /// combination checks: each argument is still parsed, so "--help --seconds abc" fails on the
    /// bad number.
    /// </summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            // Only the first '=' separates name and value, so "--set=coins0=5e6" gives the value
            // "coins0=5e6". It must lie beyond the two dashes: "--=x" keeps its whole text as the
            // name and is refused as unknown.
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }
            var info = Array.Find(Known, o => o.Name == name)
                ?? throw new OptionsException($"unknown option '{arg}'");
            // Only one timed bonus runs at a time, so --bonus is given once like the other options.
            if (!seen.Add(name) && name != "--set" && name != "--setting") throw new OptionsException($"{name} is given more than once");

            string value = "";
            if (info.ValueName is not null)
            {
                // An inline value wins and may be empty or start with "--". A separate one is
                // taken only if it does not start with "--", so "--csv --json" reports a missing
                // value instead of swallowing the next option. A single dash is let through, which
                // "--clock-offset -1d" and "--seed -5" need. The ++i skips the consumed argument
                // in the loop.
                if (inlineValue is not null) value = inlineValue;
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
                else throw new OptionsException($"{name} needs a value ({info.ValueName})");
            }
            else if (inlineValue is not null)
            {
                throw new OptionsException($"{name} takes no value");
            }

            // The repeatable options append to the list built so far, which keeps the order of the
            // command line. --remote-config, --region and --setting share one list, so their order
            // relative to each other is kept too.
            options = name switch
            {
                "--headless" => options with { Headless = true },
                "--seconds" => options with { Seconds = PositiveNumber(name, value) },
                "--fps" => options with { Fps = WholeNumber(name, value, 0, 10_000) },
                "--uncapped" => options with { WindowFps = 0 },
                "--no-msaa" => options with { Msaa = false },
                "--json" => options with { Json = true },
                "--screenshot" => options with { Screenshot = PngPath(name, value) },
                "--after" => options with { ScreenshotAfter = NonNegativeNumber(name, value) },
                "--layout-report" => options with { LayoutReport = NonEmpty(name, value) },
                "--seed" => options with { Seed = WholeNumber(name, value, int.MinValue, int.MaxValue) },
                "--data-dir" => options with { DataDir = NonEmpty(name, value) },
                "--clock-offset" => options with { ClockOffset = ParseOffset(value) },
                "--width" => options with { Width = WholeNumber(name, value, Game.Scenes.LayoutSceneData.MinWindowWidth, 16_384) },
                "--height" => options with { Height = WholeNumber(name, value, Game.Scenes.LayoutSceneData.MinWindowHeight, 16_384) },
                "--debug" => options with { Debug = true },
                "--set" => options with { Sets = [.. options.Sets, SavedValue(value)] },
                "--bonus" => options with { Bonuses = [.. options.Bonuses, NonEmpty(name, value).Trim().ToLowerInvariant()] },
                "--remote-config" => options with { Settings = [.. options.Settings, new("RemoteConfig:Host", NonEmpty(name, value))] },
                "--region" => options with { Settings = [.. options.Settings, new("Region", NonEmpty(name, value))] },
                "--setting" => options with { Settings = [.. options.Settings, Setting(value)] },
                "--export-save" => options with { ExportSave = NonEmpty(name, value) },
                "--import-save" => options with { ImportSave = NonEmpty(name, value) },
                "--autoplay" => options with { Autoplay = Policy(value) },
                "--csv" => options with { Csv = NonEmpty(name, value) },
                "--chart" => options with { Chart = PngPath(name, value) },
                "--help" => options with { Help = true },
                "--version" => options with { Version = true },
                _ => throw new OptionsException($"unknown option '{arg}'"),
            };
        }
        // Without --headless the number is the window's frame rate.
        if (!options.Headless && seen.Contains("--fps")) options = options with { WindowFps = options.Fps, Fps = Options.DefaultFps };
        // Taken from the names seen, so giving exactly the default 1280 by 720 still counts as a
        // size given.
        if (seen.Contains("--width") || seen.Contains("--height")) options = options with { SizeGiven = true };
        if (!options.Help && !options.Version) CheckCombination(options, seen);
        return options;
    }

    /// <summary>"+2h", "-1d", "30m", "-90s": a signed whole number of seconds, minutes, hours or days.</summary>
    public static TimeSpan ParseOffset(string text)
    {
        // The sign is cut off first and the digits are then parsed with no sign or space allowed,
        // so "+-2h" and "2 h" fail. At least one digit must stand before the unit, which rules out
        // "h" alone.
        string t = text.Trim();
        int sign = 1;
        if (t.StartsWith('+')) t = t[1..];
        else if (t.StartsWith('-')) { sign = -1; t = t[1..]; }
        if (t.Length < 2 || !long.TryParse(t.AsSpan(0, t.Length - 1), NumberStyles.None, CultureInfo.InvariantCulture, out long amount))
            throw new OptionsException($"--clock-offset '{text}' is not like +2h, -1d, +30m or -90s");
        // The product is a double, so a huge amount cannot wrap around: it becomes a large number
        // that the limit below rejects. For example "-90s" gives 90 here and "+2h" gives 7200; the
        // sign is applied only at the end, so the limit tests the magnitude. 37037d still passes
        // and 37038d does not.
        double seconds = char.ToLowerInvariant(t[^1]) switch
        {
            's' => amount,
            'm' => amount * 60.0,
            'h' => amount * 3600.0,
            'd' => amount * 86400.0,
            _ => throw new OptionsException($"--clock-offset '{text}' must end in s, m, h or d"),
        };
        // About a century either way keeps DateTime arithmetic far from its limits.
        if (seconds > 3.2e9) throw new OptionsException($"--clock-offset '{text}' is too large");
        return TimeSpan.FromSeconds(sign * seconds);
    }

    /// <summary>"coins0=5e6" or "level=20": a key made of letters, digits and underscores, and a number.</summary>
    public static SavedValue SavedValue(string text)
    {
        // Zero means an empty key and -1 means no '=' at all; both are refused.
        int eq = text.IndexOf('=');
        if (eq <= 0) throw new OptionsException($"--set '{text}' is not like KEY=VALUE");
        string key = text[..eq], value = text[(eq + 1)..];
        foreach (char c in key)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_') throw new OptionsException($"--set key '{key}' may hold only letters, digits and '_'");
        // The way the number is written picks the stored type: "12" becomes an int, while "12.0"
        // and "1e6" become floats. Exactly one of the two fields of the result is set.
        bool isFloat = value.IndexOfAny(['.', 'e', 'E']) >= 0;
        if (!isFloat && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            return new SavedValue(key, n, null);
        // Also reached by a whole number too big for an int, so 3000000000 is stored as a float.
        // The finite test turns away "NaN", "Infinity" and values beyond the range of a float.
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f))
            return new SavedValue(key, null, f);
        throw new OptionsException($"--set '{text}' needs a number after '='");
    }

    /// <summary>"Ads:Local:VideoSeconds=2": a settings key (sections joined by ':') and its value.</summary>
    public static KeyValuePair<string, string> Setting(string text)
    {
        int eq = text.IndexOf('=');
        if (eq <= 0) throw new OptionsException($"--setting '{text}' is not like KEY=VALUE");
        string key = text[..eq];
        foreach (char c in key)
            if (!char.IsAsciiLetterOrDigit(c) && c != ':' && c != '_') throw new OptionsException($"--setting key '{key}' may hold only letters, digits, ':' and '_'");
        // Everything after the first '=' is the value, further '=' signs included. It may be
        // empty, unlike the value of --set, which must be a number.
        return new(key, text[(eq + 1)..]);
    }

    /// <summary>The options that go with --export-save and --import-save, which start no game.</summary>
    private static readonly string[] WithSaveCommands = ["--export-save", "--import-save", "--data-dir"];

    private static void CheckCombination(Options o, HashSet<string> seen)
    {
        // A save command stands alone, so this branch checks it and returns; the rules below
        // concern runs that play the game.
        if (o.ExportSave is not null || o.ImportSave is not null)
        {
            if (o.ExportSave is not null && o.ImportSave is not null) throw new OptionsException("--export-save and --import-save are two runs; give one");
            string command = o.ExportSave is not null ? "--export-save" : "--import-save";
            // Works from an allowed list, so an option added later is refused beside a save
            // command unless it is also put in WithSaveCommands.
            if (seen.FirstOrDefault(option => !WithSaveCommands.Contains(option)) is { } other)
                throw new OptionsException($"{command} starts no game, so {other} does not apply (only --data-dir goes with it)");
            return;
        }
        if (o.Headless && seen.Contains("--screenshot")) throw new OptionsException("--screenshot needs the window; leave out --headless");
        if (!seen.Contains("--screenshot") && seen.Contains("--after")) throw new OptionsException("--after only applies with --screenshot");
        if (!seen.Contains("--screenshot") && seen.Contains("--layout-report")) throw new OptionsException("--layout-report only applies with --screenshot");
        // Problem gives the reason the chosen bonuses cannot be used, or null when there is none,
        // and that reason becomes the message.
        if (Game.Incentives.ForcedBonuses.Problem(o.Bonuses, Game.Scenes.GameContent.Standard.TimedBonuses) is { } bonus) throw new OptionsException("--bonus: " + bonus);
        if (o.Seconds > Options.MaxHeadlessSeconds)
            throw new OptionsException($"--seconds {o.Seconds.ToString(CultureInfo.InvariantCulture)} is more than a headless run can finish in reason (at most {Options.MaxHeadlessSeconds}, a week)");
        // Limits the product, since each value may be acceptable alone: a week at 60 frames per
        // second is 36,288,000 frames and just passes, while a week at 120 is refused. A window
        // run without --seconds has the defaults here, 60 times 60, because Parse has already
        // moved its --fps to WindowFps.
        if (o.Seconds * o.Fps > Options.MaxHeadlessFrames)
            throw new OptionsException($"--seconds {o.Seconds.ToString(CultureInfo.InvariantCulture)} at --fps {o.Fps} is more than {Options.MaxHeadlessFrames} frames, more than a headless run can finish in reason");
        // --fps is in neither this list nor the window's, as it has a meaning in both kinds of
        // run.
        if (!o.Headless)
            foreach (var headlessOnly in new[] { "--seconds", "--json" })
                if (seen.Contains(headlessOnly)) throw new OptionsException($"{headlessOnly} only applies with --headless");
        if (o.Headless)
            foreach (var windowOnly in new[] { "--uncapped", "--no-msaa" })
                if (seen.Contains(windowOnly)) throw new OptionsException($"{windowOnly} only applies to the window; leave out --headless");
        if (o.Autoplay is null)
            foreach (var autoplayOnly in new[] { "--csv", "--chart" })
                if (seen.Contains(autoplayOnly)) throw new OptionsException($"{autoplayOnly} only applies with --autoplay");
        if (o.Autoplay is not null && !o.Headless) throw new OptionsException("--autoplay plays without a window; add --headless");
        // A balancing run changes the save it plays; the player's own save is left alone.
        if (o.Autoplay is not null && o.DataDir is null)
            throw new OptionsException("--autoplay plays on the save of the data folder and changes it; give --data-dir (an empty folder starts a new game)");
        // WholeNumber lets 0 through because --headless may come later on the line; only here is
        // the kind of run known.
        if (o.Headless && o.Fps < 1) throw new OptionsException("--fps of a headless run must be between 1 and 10000 (0, uncapped, is for the window)");
        // Without this rule the number from --fps would replace the 0 that --uncapped put in
        // WindowFps.
        if (seen.Contains("--uncapped") && seen.Contains("--fps")) throw new OptionsException("--uncapped and --fps say the same thing; give one");
    }

    private static double PositiveNumber(string name, string value)
    {
        double d = Number(name, value);
        if (d <= 0) throw new OptionsException($"{name} must be more than 0, not '{value}'");
        return d;
    }

    private static double NonNegativeNumber(string name, string value)
    {
        double d = Number(name, value);
        if (d < 0) throw new OptionsException($"{name} must not be negative, not '{value}'");
        return d;
    }

    private static double Number(string name, string value)
    {
        // The invariant culture makes '.' the decimal point on every machine, and an exponent is
        // allowed, so "1e3" is 1000. NaN has to be stopped here, because the callers' comparisons
        // with 0 are false for it and would let it pass.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || !double.IsFinite(d))
            throw new OptionsException($"{name} needs a number, not '{value}'");
        return d;
    }

    /// <summary>
    /// Both bounds are included. A number beyond the range of an int fails the parse, so it gets
    /// the "whole number" message and not the one with the range.
    /// </summary>
    private static int WholeNumber(string name, string value, int min, int max)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new OptionsException($"{name} needs a whole number, not '{value}'");
        if (n < min || n > max) throw new OptionsException($"{name} must be between {min} and {max}, not {n}");
        return n;
    }

    /// <summary>
    /// Stores the name as the policy itself spells it, not the text typed.
    /// </summary>
    private static string Policy(string value) =>
        Game.Host.AutoplayPolicies.Find(value)?.Name
        ?? throw new OptionsException($"--autoplay knows no policy '{value}'; the policies are {Game.Host.AutoplayPolicies.Names}");

    /// <summary>
    /// Only the ending is checked, ignoring case, so "shot.PNG" passes; whether the file can be
    /// written shows only when it is.
    /// </summary>
    private static string PngPath(string name, string value)
    {
        string path = NonEmpty(name, value);
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new OptionsException($"{name} writes PNG files; '{value}' should end in .png");
        return path;
    }

    /// <summary>
    /// Refuses blank text, such as the value of "--csv=", and otherwise returns it untrimmed, so
    /// spaces around a path stay part of it.
    /// </summary>
    private static string NonEmpty(string name, string value)
    {
        if (string.IsNullOrWhiteSpace(value)) throw new OptionsException($"{name} needs a value");
        return value;
    }
}
