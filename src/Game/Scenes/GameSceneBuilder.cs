using DrivingRange.Game.Host;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Scenes;

/// <summary>Builds the game scene from the scene data and wires its components together.</summary>
public static class GameSceneBuilder
{
    public const string SceneName = "Game";

    public static Scene Build(GameServices services, GameRunner? runner = null, int screenWidth = 1280, int screenHeight = 720)
    {
        var scene = new Scene(SceneName, new SceneContext(services.Clock, new GameRandom(services.Seed), services.Log));
        // The view's first position depends on the window's shape, so the size is known before anything is built.
        scene.Camera.SetScreenSize(screenWidth, screenHeight);
        scene.Ui.SetScreenSize(screenWidth, screenHeight);
        scene.MakeCurrent();
        scene.RegisterService(services);
        scene.RegisterService(services.Store);
        if (runner is not null) scene.RegisterService(runner);

        var systems = Make.Node(scene, "Systems", null);
        systems.AddComponent(new SDKBundleManager());

        var world = Make.Node(scene, "World", null);
        BackdropBuilder.Build(scene, world.Transform);

        var canvas = Make.Node(scene, "Canvas", null);
        var walletLabel = HudBuilder.BuildWallet(scene, canvas.Transform);

        var viewObject = Make.Node(scene, "GameScroll", systems.Transform);
        var scroll = viewObject.AddComponent(new ScrollView { World = true });
        var view = viewObject.AddComponent(new RangeView { Scroll = scroll });

        ClubhouseBuilder.Build(scene, world.Transform);
        var range = RangeBuilder.Build(scene, world.Transform, view);
        UpgradesBuilder.BuildCarts(scene, world.Transform, view);
        UpgradesBuilder.Build(scene, systems.Transform, range.golfCourtCenter.Parent!);

        var ui = Make.Node(scene, "UiSystems", systems.Transform);
        ui.AddComponent(new Menus());
        ui.AddComponent(new MenusAnimator());
        UpgradePanelBuilder.Build(scene, canvas.Transform);
        view.RightInset = UpgradePanelBuilder.PanelWidth + UpgradePanelBuilder.Margin;
        LevelBuilder.Build(scene, systems.Transform, world.Transform, canvas.Transform, ui.GetComponent<Menus>()!, ui.GetComponent<MenusAnimator>()!);

        var wallet = Make.Node(scene, "CoinManager", systems.Transform);
        wallet.AddComponent(new CoinManager { coinsText = { walletLabel } });
        return scene;
    }
}
