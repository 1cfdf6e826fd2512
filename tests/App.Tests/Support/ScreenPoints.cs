using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Services;

namespace DrivingRange.App.Tests.Support;

/// <summary>Where the interface puts its buttons in a window of a given size: the real scenes are built in memory and measured.</summary>
public sealed class ScreenPoints
{
    private readonly Scene boot, game;

    public ScreenPoints(int width, int height)
    {
        boot = BootSceneBuilder.Build(new GameServices { Store = new MemorySaveStore() }, null, width, height);
        game = new GameHarness().Scene;
        game.Ui.SetScreenSize(width, height);
        boot.Ui.SetScreenSize(width, height);
    }

    public Vector2 Boot(string name) => Center(boot, name);
    public Vector2 Game(string name) => Center(game, name);

    private static Vector2 Center(Scene scene, string name)
    {
        scene.MakeCurrent();
        var rect = (scene.Find(name) ?? throw new InvalidOperationException($"no '{name}' in the {scene.Name} scene")).GetComponent<UiRect>()!.GetRect();
        return rect.Center * scene.Ui.Scale;
    }
}
