using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// Builds the long arc of the game: the level with its bar and level-up button, the worlds with their
/// button, list and scenery, and the level-up, world-unlocked, exit, like and rate popups.
/// </summary>
public static class LevelBuilder
{
    public static Level Build(Scene scene, Transform systems, Transform world, Transform canvas, Menus menus, MenusAnimator animator, Worlds worlds,
        ScreenLayout layout, Ads ads, IReadOnlyList<WorldDefinition> catalog)
    {
        var hud = HudLevelBuilder.Build(scene, canvas);
        layout.LevelPanel = hud.Panel;
        layout.LevelUpButton = hud.LevelUpButton.GameObject.GetComponent<UiRect>()!;
        layout.TopBarItems.Add(hud.WorldsButton.GameObject.GetComponent<UiRect>()!);
        var level = new Level
        {
            experienceNeeded = LevelSceneData.ExperienceNeeded,
            rewardLevel = LevelSceneData.RewardLevel,
            worldCount = catalog.Count,
            levelText = { hud.LevelLabel },
            scale = hud.Fill,
            scaleSize = hud.FillWidth,
            levelUpButton = { hud.LevelUpButton.GameObject },
            levelUpDollars = DollarSceneData.LevelUp, fifthLevelDollars = DollarSceneData.EveryFifthLevel,
        };
        hud.LevelUpButton.OnClick = () => Level.Instance?.levelUp();

        worlds.worldButton.Add(hud.WorldsButton.GameObject);
        hud.WorldsButton.OnClick = () => Menus.Instance?.openWorldsMenu();
        WorldSceneryBuilder.Decorations(scene, world, worlds, catalog);

        WorldsBuilder.BuildPopups(scene, canvas, menus, animator, worlds, level, catalog);
        PopupLevelBuilder.Build(scene, canvas, menus, animator, level, ads, catalog);

        var node = Make.Node(scene, "Level", systems);
        node.AddComponent(level);
        Make.Node(scene, "Worlds", systems).AddComponent(worlds);
        return level;
    }

    /// <summary>A rounded button with a centred caption.</summary>
    public static Button Button(Scene scene, string name, Transform parent, UiRect rect, Color color, Color edge, string text,
        float fontSize, Action onClick)
    {
        var panel = Make.Panel(scene, name, parent, rect, color, 0.45f);
        panel.Outline = edge;
        panel.OutlineWidth = 3f;
        var b = panel.GameObject.AddComponent(new Button { OnClick = onClick });
        Make.Text(scene, "Caption", panel.Transform, UiRect.Stretch(left: 8, right: 8), text, fontSize, Color.White);
        return b;
    }

    /// <summary>
    /// A button that plays a rewarded video and, in the same place, its grey twin that says no video can be watched
    /// now; the ads show the one or the other as videos come and go.
    /// </summary>
    public static Button VideoButton(Scene scene, string name, string unavailableName, Transform parent, UiRect rect, string text,
        float fontSize, Action onClick, Ads ads, string unavailableText = "NO VIDEO", float unavailableFontSize = 24)
    {
        var watch = Button(scene, name, parent, rect, Palette.VideoOffer, Palette.VideoOfferEdge, text, fontSize, onClick);
        var place = new UiRect { AnchorMin = rect.AnchorMin, AnchorMax = rect.AnchorMax, Pivot = rect.Pivot, AnchoredPosition = rect.AnchoredPosition, SizeDelta = rect.SizeDelta };
        var none = Make.Panel(scene, unavailableName, parent, place, Palette.BuyGrey, 0.45f);
        none.Outline = Palette.BuyGreyEdge;
        none.OutlineWidth = 3f;
        Make.Text(scene, "Caption", none.Transform, UiRect.Stretch(left: 8, right: 8), unavailableText, unavailableFontSize, Color.White);
        watch.GameObject.SetActive(false);
        ads.movies.Add(watch.GameObject);
        ads.moviesNotAvailable.Add(none.GameObject);
        return watch;
    }

    /// <summary>A popup's host animator, to add key-frame events to its own animation.</summary>
    public static Animator AnimatorOf(PopupParts parts) => parts.Panel.Transform.Parent!.GameObject.GetComponent<Animator>()!;

    /// <summary>A layer between the dim backdrop and the card, for bursts that fly out behind the card.</summary>
    public static Transform BurstLayer(Scene scene, PopupParts parts)
    {
        var layer = Make.Ui(scene, "Burst", parts.Panel.Transform, UiRect.Stretch());
        parts.Card.SetAsLastSibling();
        return layer.Transform;
    }
}
