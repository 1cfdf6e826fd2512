using System.Collections;

namespace DrivingRange.Platform.Desktop;

/// <summary>The region code of the system's regional settings: the territory of LC_ALL, LC_MESSAGES or LANG ("en_GB.UTF-8" is "GB").</summary>
public static class SystemRegion
{
    public static string Detect() => From(Environment.GetEnvironmentVariables());

    public static string From(IDictionary environment)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            if (environment[name] is not string value || value.Length == 0) continue;
            return Territory(value);
        }
        return "";
    }

    /// <summary>"en_GB.UTF-8@euro" gives "GB"; a locale without a territory ("C", "POSIX") gives "".</summary>
    public static string Territory(string locale)
    {
        int cut = locale.IndexOfAny(['.', '@']);
        string name = cut >= 0 ? locale[..cut] : locale;
        int sep = name.IndexOfAny(['_', '-']);
        return sep >= 0 ? name[(sep + 1)..] : "";
    }
}
