namespace DrivingRange.Game.Services;

/// <summary>The in-game debug panel service: only whether it shows is kept here; its contents come with the debug console.</summary>
public sealed class DevPanelManager
{
    public bool Initialized { get; private set; }
    public bool Visible { get; private set; }
    public bool BugReportOpen { get; private set; }

    public void Initialize() => Initialized = true;
    public void OpenDevPanel() => Visible = !Visible;
    public void ShowBugReport() => BugReportOpen = true;
}
