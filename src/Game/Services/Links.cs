using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>Opens an outside page with the system's opener (Platform answers).</summary>
public interface IUrlOpener
{
    /// <summary>Opens an http or https address; false when it could not be handed over.</summary>
    bool Open(string url);
}

/// <summary>
/// The one way out of the game to a web page: only http and https addresses are handed to the system's opener;
/// any other scheme is refused with a log line.
/// </summary>
public static class Links
{
    public static bool IsWebPage(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Host.Length > 0
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public static bool Open(string url)
    {
        if (!IsWebPage(url))
        {
            Log.Write("link refused: only http and https addresses are opened, not '" + url + "'");
            return false;
        }
        var opener = Scene.Current?.GetService<GameServices>()?.Opener;
        Log.Write("open url: " + url);
        return opener?.Open(url) ?? false;
    }
}
