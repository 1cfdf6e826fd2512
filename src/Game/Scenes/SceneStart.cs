using DrivingRange.Engine;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Scenes;

/// <summary>What every scene of the game starts with: its size, the interface scale's bounds and the services it is given.</summary>
public static class SceneStart
{
    public static Scene New(string name, GameServices services, IGameApplication? application, int screenWidth, int screenHeight)
    {
        var scene = new Scene(name, new SceneContext(services.Clock, new GameRandom(services.Seed), services.Log));
        // The view's first position depends on the window's shape, so the size is known before anything is built.
        scene.Camera.SetScreenSize(screenWidth, screenHeight);
        scene.Ui.SetScreenSize(screenWidth, screenHeight);
        scene.Ui.MinScale = LayoutSceneData.MinUiScale;
        scene.Ui.MaxScale = LayoutSceneData.MaxUiScale;
        // The player's interface size and notation hold from the first frame of every scene.
        scene.Ui.SmallestCanvas = DisplaySceneData.SmallestCanvas;
        scene.Ui.UserScale = Ui.DisplaySettings.ClampScale(services.Store.getInt(Ui.DisplaySettings.UiScaleKey, 100),
            DisplaySceneData.UiScaleMin, DisplaySceneData.UiScaleMax) / 100f;
        var notation = new Core.NumberNotation();
        notation.Set(services.Store.getInt(Core.NumberNotation.Key, 0) == 1);
        scene.RegisterService(notation);
        if (services.Window is { } window) scene.RegisterService(window);
        scene.MakeCurrent();
        scene.RegisterService(services.Store);
        scene.RegisterService(services.Analytics);
        scene.RegisterService(services.Settings);
        scene.RegisterService(services);
        if (application is not null) scene.RegisterService(application);
        if (services.Sound is { } sound)
        {
            scene.RegisterService(sound);
            scene.Router.Clicked = target => { if (target is Button) sound.Play(SoundNames.Press); };
        }
        return scene;
    }
}
