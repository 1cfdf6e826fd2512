using System.Diagnostics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>
/// Fetches the remote configuration document when the game scene starts and copies its values into the store,
/// then tells the parts that show remote switches to read them again. The request is looked at once a frame until
/// it is done. Without a configured host nothing is fetched and the built-in values apply.
/// </summary>
public sealed class JsonQK : Component
{
    public const string StorePath = "/ad/android/vrk/brastel_moorix/brastel_moorix_and.json";
    public const string TestPath = "/ad/android/vrk/brastel_moorix/brastel_moorix_and_test.json";
    /// <summary>The longest response text written to the log.</summary>
    public const int LoggedCharacters = 2000;

    /// <summary>What re-reads the remote values after a document, in order (the worlds, the manager, the wallet display).</summary>
    public readonly List<Action> AfterDocument = new();

    private IHttpRequest? request;
    private GameServices? services;

    /// <summary>True while a request is under way.</summary>
    public bool Fetching => request is not null;

    protected override void Start()
    {
        services = Scene.GetService<GameServices>();
        DoJason();
    }

    /// <summary>Starts the fetch again (a refetch on demand).</summary>
    public void ProcessJason() => DoJason();

    private void DoJason()
    {
        string host = services?.Settings.RemoteConfigHost ?? "";
        var http = services?.Http;
        if (host.Length == 0 || http is null)
        {
            Log.Write("Json: no remote configuration host; the built-in values apply");
            return;
        }
        bool storeVersion = Ads.Instance?.storeVersion ?? true;
        request = http.Get(host.TrimEnd('/') + (storeVersion ? StorePath : TestPath));
        Wake();
    }

    // Waits for the document frame by frame while a request runs; without one it rests.
    protected override void Update()
    {
        if (request is null) { Rest(); return; }
        if (!request.IsDone) return;
        var done = request;
        request = null;
        string? text = done.Text;
        Log.Write("Json Web Before" + Shortened(text));
        if (string.IsNullOrEmpty(text))
        {
            Log.Write("Json: no document (" + (done.Failure != HttpFailure.None ? done.Failure.ToString() : "status " + done.StatusCode) + "); the stored values stay");
            if (services is not null) services.Report.RemoteConfigSource = "fetch failed";
            return;
        }
        Log.Write("Json Web After" + Shortened(text));
        FormatJason(text);
    }

    /// <summary>The response for the log: cut to a readable length, and with ad unit identifiers masked (never logged in full).</summary>
    public static string Shortened(string? text)
    {
        if (text is null) return "";
        string cut = text.Length <= LoggedCharacters ? text : text[..LoggedCharacters] + $"… ({text.Length} characters)";
        return Secrets.MaskIdentifiers(cut);
    }

    /// <summary>Applies one downloaded document; the parts that show remote switches read them again after it.</summary>
    public DocumentOutcome FormatJason(string text)
    {
        var watch = Stopwatch.StartNew();
        var outcome = RemoteDocument.Apply(text, Prefs.Store, Scene.Random, Ads.Instance?.storeVersion ?? true, Log.Write,
            (name, parameters) => SDKBundleManager.Instance?.appEventsManager.TrackEvent(name, parameters));
        if (outcome == DocumentOutcome.Applied)
            foreach (var after in AfterDocument) after();
        watch.Stop();
        if (services is not null)
        {
            services.Report.RemoteConfigApplyMilliseconds = watch.Elapsed.TotalMilliseconds;
            services.Report.RemoteConfigSource = outcome switch
            {
                DocumentOutcome.Applied => "fetched",
                DocumentOutcome.NoDefaultValues => "fetched (no values)",
                _ => "fetched but refused (" + outcome + ")",
            };
            services.Report.AbGroup = Prefs.GetInt(RemoteDocument.AbTestUserKey, 0) == 1 ? Prefs.GetString(RemoteDocument.AbTestNameKey, "none") : "none";
        }
        Log.Write($"Json: document {outcome} in {watch.Elapsed.TotalMilliseconds:F2} ms");
        return outcome;
    }
}
