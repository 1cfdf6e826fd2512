namespace DrivingRange.App.Tests.Support;

/// <summary>A test that needs an X server started by xvfb-run; skipped, with the reason, where xvfb-run is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!AppProcess.OnPath("xvfb-run"))
            Skip = "xvfb-run is not on PATH, so no X server can be started for the window (.ci/run installs Xvfb)";
    }
}
