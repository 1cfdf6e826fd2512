using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>What the last connectivity check found.</summary>
public enum ConnectivityStatus
{
    /// <summary>No check has finished yet.</summary>
    NotChecked,
    Connected,
    /// <summary>An answer came, but not the expected empty one: a login page in between.</summary>
    CaptivePortal,
    NoNameResolution,
    /// <summary>No answer (refused, reset or timed out).</summary>
    NoConnection,
}

/// <summary>
/// Checks every <see cref="checkInterval"/> seconds whether the device is online, by asking the probe address for
/// its empty answer (status 204). Without a probe address the device counts as connected.
/// </summary>
public sealed class ConnectivityChecker : Component
{
    public float checkInterval = 10f;
    public float timeout = 10f;
    public bool debugOutput = true;
    public ConnectivityStatus status = ConnectivityStatus.NotChecked;

    private IHttpGet? http;
    private string probeUrl = "";
    private IHttpRequest? request;
    private float untilNext, waited;

    protected override void Awake()
    {
        var services = Scene.GetService<GameServices>();
        http = services?.Http;
        probeUrl = services?.Settings.ConnectivityProbeUrl ?? "";
        if (probeUrl.Length == 0 || http is null) status = ConnectivityStatus.Connected;
    }

    protected override void Start() => Restart();

    /// <summary>Starts a check now, dropping one in progress; checks then repeat at the interval.</summary>
    public void Restart()
    {
        if (probeUrl.Length == 0 || http is null) return;
        request = http.Get(probeUrl);
        waited = 0f;
        untilNext = checkInterval;
    }

    protected override void Update()
    {
        if (probeUrl.Length == 0 || http is null) return;
        float dt = Time.DeltaTime;
        if (request is null)
        {
            untilNext -= dt;
            if (untilNext <= 0f) Restart();
            return;
        }
        waited += dt;
        if (!request.IsDone && waited < timeout) return;
        var found = request.IsDone ? StatusOf(request) : ConnectivityStatus.NoConnection;
        request = null;
        if (found != status && debugOutput) Log.Write("connectivity: " + found);
        status = found;
    }

    /// <summary>204 is the probe's answer; any other answer is a portal in between; no answer is a failure of its kind.</summary>
    public static ConnectivityStatus StatusOf(IHttpRequest done) => done.Failure switch
    {
        HttpFailure.None => done.StatusCode == 204 ? ConnectivityStatus.Connected : ConnectivityStatus.CaptivePortal,
        HttpFailure.NameResolution => ConnectivityStatus.NoNameResolution,
        _ => ConnectivityStatus.NoConnection,
    };
}
