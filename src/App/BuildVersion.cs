using System.Reflection;

namespace DrivingRange.App;

/// <summary>
/// What this build of the game is: the version of a release (given to the release command, which stores it in the
/// program), or, for a build from source, the commit it was built from (recorded by the build from git).
/// </summary>
public sealed record BuildVersion(string? Release, string? Commit)
{
    /// <summary>The metadata key under which the release command stores the version.</summary>
    public const string ReleaseKey = "ReleaseVersion";

    public const string GameName = "Driving Range";

    /// <summary>This program's own version.</summary>
    public static BuildVersion Current { get; } = Of(typeof(BuildVersion).Assembly);

    /// <summary>
    /// Reads the release's version from the assembly's metadata (empty or absent: a build from source) and the
    /// commit from the informational version, whose part after '+' the build fills with the commit from git.
    /// </summary>
    public static BuildVersion Of(Assembly assembly)
    {
        string? release = assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == ReleaseKey)?.Value;
        return Parse(release, assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);
    }

    public static BuildVersion Parse(string? release, string? informationalVersion)
    {
        string? commit = null;
        int plus = informationalVersion?.IndexOf('+') ?? -1;
        if (plus >= 0)
        {
            string c = informationalVersion![(plus + 1)..].Trim();
            if (c.Length > 0 && c.All(char.IsAsciiHexDigit)) commit = c.ToLowerInvariant();
        }
        return new BuildVersion(string.IsNullOrWhiteSpace(release) ? null : release.Trim(), commit);
    }

    /// <summary>"9.8.7", or "source build 70cc861" (or just "source build" when no commit was recorded).</summary>
    public string Short => Release ?? (Commit is { } c ? "source build " + Abbreviated(c, 7) : "source build");

    /// <summary>With a longer commit, and the commit of a release too, as the log, crash reports and --version give it: "9.8.7 (commit 70cc861a5f85)".</summary>
    public string Full => Commit is not { } c ? Short
        : Release is not null ? $"{Release} (commit {Abbreviated(c, 12)})" : "source build " + Abbreviated(c, 12);

    /// <summary>What the window's title and the settings show: "Driving Range 9.8.7".</summary>
    public string Title => GameName + " " + Short;

    /// <summary>What --version prints and the log's start line says: "Driving Range 9.8.7 (commit 70cc861a5f85)".</summary>
    public string FullTitle => GameName + " " + Full;

    private static string Abbreviated(string commit, int length) => commit.Length > length ? commit[..length] : commit;
}
