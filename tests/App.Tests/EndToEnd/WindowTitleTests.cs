using DrivingRange.App.Tests.Support;

namespace DrivingRange.App.Tests.EndToEnd;

/// <summary>The real window names the build, and keeps the plain name as its X11 class, which the desktop entry matches.</summary>
public sealed class WindowTitleTests
{
    [VirtualDisplayFact]
    public void The_window_is_titled_with_the_build_and_its_class_is_the_bare_name()
    {
        using var rig = new WindowRig(800, 600);
        using var app = rig.Start("--seed", "1");
        Assert.True(rig.Log.WaitFor("window: first frame"), "the window showed no frame");
        var titles = rig.Display.WindowTitles("Driving Range");
        Assert.Single(titles);
        Assert.Matches("^Driving Range source build [0-9a-f]{7}$", titles[0]);
        app.Signal(15);
        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop");
    }
}
