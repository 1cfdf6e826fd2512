namespace DrivingRange.Platform.Configuration;

/// <summary>
/// The addresses of the services the game talks to (remote configuration, connectivity probe, collector) and of
/// the pages it opens. Services are reached over HTTPS: an address without a scheme gets "https://", and plain
/// HTTP is accepted only for this machine (loopback, for local testing). Pages open only with http or https.
/// </summary>
public static class ServiceAddress
{
    /// <summary>The normalised service address, or "" when empty or refused (the reason goes to <paramref name="problems"/>).</summary>
    public static string Service(string? text, string setting, List<string> problems)
    {
        string t = (text ?? "").Trim();
        if (t.Length == 0) return "";
        if (!t.Contains("://", StringComparison.Ordinal)) t = "https://" + t;
        if (!Uri.TryCreate(t, UriKind.Absolute, out var uri) || uri.Host.Length == 0)
        {
            problems.Add($"settings: {setting} '{text}' is not an address; it is not used");
            return "";
        }
        if (uri.Scheme == Uri.UriSchemeHttps) return t.TrimEnd('/');
        if (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback) return t.TrimEnd('/');
        problems.Add($"settings: {setting} '{text}' must be https (plain http only on this machine); it is not used");
        return "";
    }

    /// <summary>A page address for the system's opener: http or https only, else "".</summary>
    public static string Page(string? text, string setting, List<string> problems)
    {
        string t = (text ?? "").Trim();
        if (t.Length == 0) return "";
        if (IsWebPage(t)) return t;
        problems.Add($"settings: {setting} '{text}' is not an http or https address; that link opens nothing");
        return "";
    }

    public static bool IsWebPage(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Host.Length > 0
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
