using DrivingRange.Platform;
using DrivingRange.Platform.Save;
using DrivingRange.Tests.Support;

namespace DrivingRange.App.Tests.Support;

/// <summary>
/// What a test of the real window plays with: a data folder, an X display of its own, the screen points of the
/// interface at the window's size, and a watch on the game's log.
/// </summary>
public sealed class WindowRig : IDisposable
{
    public WindowRig(int width, int height)
    {
        Width = width;
        Height = height;
        Display = VirtualDisplay.Start(width, height);
        Points = new ScreenPoints(width, height);
        Log = new GameLogWatch(Data.File(DataFolder.LogFileName));
    }

    public int Width { get; }
    public int Height { get; }
    public TempFolder Data { get; } = new();
    public VirtualDisplay Display { get; }
    public ScreenPoints Points { get; }
    public GameLogWatch Log { get; }

    /// <summary>Starts the game in a window of the rig's size on its display, with its data folder.</summary>
    public RunningApp Start(params string[] args) =>
        new(["--data-dir", Data.Path, "--width", $"{Width}", "--height", $"{Height}", .. args], Display.Name);

    /// <summary>Opens the save the game left in the data folder.</summary>
    public SqliteSaveStore OpenSave() => SqliteSaveStore.Open(Path.Combine(Data.Path, DataFolder.SaveFileName), _ => { });

    public void Click(System.Numerics.Vector2 at) => GameLogWatch.Click(Display, at);

    public void Dispose()
    {
        Display.Dispose();
        Data.Dispose();
    }
}
