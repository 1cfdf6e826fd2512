/*
 * Assembles the whole game scene in one long pass and returns it. Build checks the content,
 * creates the shared objects (menus, worlds, ads, layout), and passes them through the builders of
 * the range, the upgrades, the popups and the city. Later steps read what earlier ones made, such
 * as the upgrade tracks or the level-up button, so the calls cannot be reordered freely. The end
 * sets the order of the canvas layers and subscribes the listeners of the coins.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// Builds the game scene from the scene data and wires its components together. Lower parts of the game reach
/// the higher ones only through the small interfaces they declare; the builder offers each answer to the scene.
/// </summary>
public static class GameSceneBuilder
{
    public const string SceneName = "Game";

    /// <summary>
    /// Without content the standard catalogs are used. Check runs before anything is created, so an
    /// incomplete catalog throws and leaves no half-built scene behind.
    /// </summary>
    public static Scene Build(GameServices services, IGameApplication? application = null, int screenWidth = 1280, int screenHeight = 720,
        GameContent? content = null)
    {
        content ??= GameContent.Standard;
        content.Check();
        var catalog = content.Worlds;
        var scene = SceneStart.New(SceneName, services, application, screenWidth, screenHeight);

        var systems = Make.Node(scene, "Systems", null);
        systems.AddComponent(new SDKBundleManager());
        var ui = Make.Node(scene, "UiSystems", systems.Transform);
        var menus = ui.AddComponent(new Menus());
        var menusAnimator = ui.AddComponent(new MenusAnimator());
        var settings = Make.Node(scene, "SettingsGame", systems.Transform).AddComponent(new SettingsGame
        {
            StoreUrl = services.Settings.StoreListingUrl, SocialPageUrl = services.Settings.SocialPageUrl,
            SecondSocialPageUrl = services.Settings.SecondSocialPageUrl, PrivacyPolicyUrl = services.Settings.PrivacyPolicyUrl,
        });
        // The number of worlds comes from the catalog, so the statistics follow when a world is
        // added.
        var statistics = Make.Node(scene, "Statistics", systems.Transform).AddComponent(new Statistics
        {
            worldCount = catalog.Count,
            hourPeriods = StatisticsSceneData.HourPeriods, hourPeriodSeconds = StatisticsSceneData.HourPeriodSeconds,
            dayPeriods = StatisticsSceneData.DayPeriods, dayPeriodSeconds = StatisticsSceneData.DayPeriodSeconds,
        });
        var screen = Make.Node(scene, "iPhoneX", ui.Transform).AddComponent(new iPhoneX { isX = LayoutSceneData.CompactLayout });
        // Registers each answer under the interface the lower parts ask for, so they need not know
        // the component behind it.
        scene.RegisterService<ICompactLayout>(screen);
        scene.RegisterService<IEconomyMenus>(menus);
        scene.RegisterService<IVibration>(settings);
        // The worlds are filled with their scenery while the range is built, and started with the level.
        var worlds = new Worlds();
        // Both arrays keep the order of the catalog, so the same index means the same world in the
        // levels, the prices and the catalog.
        worlds.SetWorlds([.. catalog.Select(w => w.LevelNeeded)], [.. catalog.Select(w => w.Price)]);
        // Created this early because the level, popup and city builders below take it;
        // ServicesBuilder.Build receives the same object further down.
        var ads = ServicesBuilder.CreateAds(services);

        var world = Make.Node(scene, "World", null);
        // The range is drawn with shapes; its taps are found among its clickables, not in its tree.
        world.HoldsNoInterface = true;
        BackdropBuilder.Build(scene, world.Transform, worlds, catalog);

        var canvas = Make.Node(scene, "Canvas", null);
        var walletLabel = HudBuilder.BuildWallet(scene, canvas.Transform);
        // Builders below add their own entries to this one layout, so it starts with the wallet
        // only and joins the scene near the end.
        var layout = new ScreenLayout
        {
            PanelWidth = LayoutSceneData.PanelWidth, PanelHeight = LayoutSceneData.PanelHeight, Margin = LayoutSceneData.Margin,
            TopBar = LayoutSceneData.TopBar, SidePanelFromWidth = LayoutSceneData.SidePanelFromWidth,
            TopRowY = LayoutSceneData.TopRowY, SecondRowY = LayoutSceneData.SecondRowY, LevelUpBelow = LayoutSceneData.LevelUpBelow,
            SheetMaxShare = LayoutSceneData.SheetMaxShare, TopBarClearance = LayoutSceneData.TopBarClearance,
            TipBannerBelowLevelUp = TipSceneData.BannerBelowLevelUp,
            TopBarItems = { walletLabel.Transform.Parent!.GameObject.GetComponent<UiRect>()! },
        };

        var viewObject = Make.Node(scene, "GameScroll", systems.Transform);
        var scroll = viewObject.AddComponent(new ScrollView { World = true });
        // The limits of what can be scrolled to: from the clubhouse less a margin on the left to
        // the end of a golfer place plus a margin on the right, and 3 units past the far edge at
        // the top.
        var view = viewObject.AddComponent(new RangeView
        {
            Scroll = scroll,
            PixelsPerUnit = RangeLayout.ViewPixelsPerUnit,
            MinVisibleWidth = RangeLayout.ViewMinVisibleWidth,
            ContentLeft = RangeLayout.ClubhouseLeft - RangeLayout.ViewMarginLeft,
            ContentRight = RangeLayout.PlaceEnd(1).X + RangeLayout.ViewMarginRight,
            ContentBottom = RangeLayout.ViewBottom,
            ContentTop = RangeLayout.FarEdgeY + 3f,
        });

        ClubhouseBuilder.Build(scene, world.Transform);
        // The rain and the upgrades need this result; the upgrades hang on the parent of
        // golfCourtCenter, which therefore must have one.
        var range = RangeBuilder.Build(scene, world.Transform, view, worlds, catalog);
        RainBuilder.Build(scene, world.Transform, range);
        TurfShineBuilder.Build(scene, world.Transform);
        CartManagerBuilder.Build(scene, world.Transform, view);
        scene.RegisterService<IUpgradedRange>(new RangeUpgrades(scene));
        // The tracks made here go to the reload, the upgrade panel, the achievements, the keymap,
        // the hints and the coin listener below, so all of them work on the same objects.
        var tracks = UpgradesBuilder.Build(scene, systems.Transform, range.golfCourtCenter.Parent!);
        scene.RegisterService<IRangeReload>(new RangeReload(scene, tracks));
        BonusesBuilder.Build(scene, systems.Transform, content.TimedBonuses);
        // The condition holds only outside the city and with no popup on screen. With no CityView
        // instance the comparison is null != true, which is true, so that counts as being outside
        // the city.
        scene.RegisterService<Incentives.IBonusRange>(new RangeBonusEffects(scene, () => City.CityView.Instance?.InCity != true && !menus.animator.AnyOnScreen));

        UpgradePanelBuilder.Build(scene, canvas.Transform, tracks, layout);
        layout.TopBarItems.Add(HudBuilder.BuildSettingsButton(scene, canvas.Transform));
        SettingsPopupBuilder.Build(scene, canvas.Transform, menus, menusAnimator, settings, services.Version);
        layout.TopBarItems.Add(HudBuilder.BuildStatisticsButton(scene, canvas.Transform));
        StatisticsPopupBuilder.Build(scene, canvas.Transform, menus, menusAnimator, catalog);
        AchievementsBuilder.Build(scene, systems.Transform, canvas.Transform, menus, menusAnimator, layout, tracks, catalog.Count);
        var level = LevelBuilder.Build(scene, systems.Transform, world.Transform, canvas.Transform, menus, menusAnimator, worlds, layout, ads, catalog);
        ServicesBuilder.Build(scene, systems.Transform, ads, content.TimedBonuses);
        BonusesBuilder.BuildTimeAway(scene, systems.Transform, canvas.Transform, menus, menusAnimator, ads, walletLabel, layout);
        BonusesBuilder.BuildTimed(scene, systems.Transform, world.Transform, canvas.Transform, menus, menusAnimator, ads, layout);
        // The three buttons the tips point at are read at this moment, not later, so whatever
        // creates them must have run. A scene without Boosters would fail here.
        TipsBuilder.Build(scene, systems.Transform, canvas.Transform, layout, layout.LevelUpButton.Transform, worlds.worldButton[0].Transform,
            scene.FindComponent<Incentives.Boosters>()!.boostersButton!.Transform);
        scene.RegisterService<ITipPointers>(new TipPointers(scene));
        var city = CityBuilder.Build(scene, systems.Transform, view, scroll);
        CityHudBuilder.Build(scene, canvas.Transform, ui.Transform, city, menus, menusAnimator, ads, layout);
        PauseBuilder.Build(scene, systems.Transform, canvas.Transform, menus, menusAnimator, layout);
        BottleneckBuilder.Build(scene, systems.Transform, canvas.Transform, layout, view, city);
        layout.View = view;
        // Added after the last builder that receives the layout, when its lists and its view are
        // filled.
        Make.Node(scene, "ScreenLayout", ui.Transform).AddComponent(layout);
        // Over the popups: the focus ring and the tooltips.
        var overlay = Make.Ui(scene, "Overlay", canvas.Transform, UiRect.Stretch());
        KeymapBuilder.Build(scene, systems.Transform, canvas.Transform, overlay.Transform, menus, menusAnimator, tracks);
        HintsBuilder.Build(scene, systems.Transform, overlay.Transform, tracks);
        // Each call moves its object to the end of the canvas, where later siblings are drawn over
        // earlier ones. The result is popups, then the overlay above them, then the console panel
        // on top; swapping the calls would swap the layers.
        PopupBuilder.Layer(scene, canvas.Transform).SetAsLastSibling();
        overlay.Transform.SetAsLastSibling();
        ConsoleBuilder.Build(scene, systems.Transform, canvas.Transform, world.Transform, services.Settings.DebugConsole, services.Settings.QaHoles)
            .panel!.Transform.SetAsLastSibling();

        // Has to stay below the popup builders: a popup built after this check would count as
        // missing.
        menus.RequireEveryPopupBuilt();
        var wallet = Make.Node(scene, "CoinManager", systems.Transform).AddComponent(new CoinManager { coinsText = { walletLabel } });
        // What every change of the coins refreshes, in this order.
        wallet.CoinsAdded += change => { if (change.Saved && change.IsIncome) statistics.coinsReceived(change.Added); };
        // Listeners of an event run in the order they were added, so moving one of these lines
        // changes the order of the refresh.
        wallet.CoinsAdded += _ => tracks.RefreshAffordability();
        // The list of worlds is written when it opens, and while it shows on every change of the coins or the level.
        void RefreshShownWorlds() { if (menus.inWorldsMenu) worlds.updateButtons(); }
        wallet.CoinsAdded += _ => RefreshShownWorlds();
        // The tip gets the total in the wallet and not the change, because a world is affordable
        // by the total.
        wallet.CoinsAdded += _ => worlds.checkWorldTip(wallet.coins);
        // Experience comes last and counts income whether or not it was saved, while the
        // statistics above take saved income only. Spending gives none.
        wallet.CoinsAdded += change => { if (change.IsIncome) level.addExperience(change.Added); };
        // The list was refreshed above before the experience was added, so a change of level needs
        // its own refresh.
        level.LevelChanged += RefreshShownWorlds;
        AffordableMarksBuilder.Build(scene, systems.Transform);
        return scene;
    }
}
