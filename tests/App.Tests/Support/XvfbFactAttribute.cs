namespace DrivingRange.App.Tests.Support;

/// <summary>A test that needs an X server of its own (Xvfb); skipped, with the reason, where Xvfb is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!AppProcess.OnPath("Xvfb"))
            Skip = "Xvfb is not on PATH, so no X server can be started for the window (.ci/run installs it)";
    }
}
