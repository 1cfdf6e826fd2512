using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The pause: the component that stands game time still, the round pause button in the second row of the top bar
/// (right of the city button, in both views), and the PAUSED overlay with its RESUME button.
/// </summary>
public static class PauseBuilder
{
    public static readonly Vector2 CardSize = new(480, 310);
    /// <summary>The pause button stands right of the button that switches the view.</summary>
    public const float ButtonX = CityHudBuilder.SwitchX + CityHudBuilder.SwitchWidth + 8f;

    public static void Build(Scene scene, Transform systems, Transform canvas, Menus menus, MenusAnimator animator, ScreenLayout layout)
    {
        Make.Node(scene, "GamePause", systems).AddComponent(new GamePause());
        layout.TopBarItems.Add(Button(scene, canvas));

        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.Pause, CardSize, "PAUSED", () => Menus.Instance?.closePauseMenu(), menus.animator, animator);
        animator.pauseMenu = parts.Panel;
        var c = parts.Content;
        (string Text, float Y)[] lines =
        [
            ("The range and the city wait for you.", 8f),
            ("Boosters and timers on the clock go on.", 44f),
        ];
        foreach (var (text, y) in lines)
        {
            var l = Make.Text(scene, "Line", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(430, 32), new Vector2(0.5f, 0)), text, 21, Palette.Ink);
            l.Outline = Color.Clear;
        }
        LevelBuilder.Button(scene, "ResumeButton", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 104), new Vector2(240, 66), new Vector2(0.5f, 0)),
            Palette.BuyGreen, Palette.BuyGreenEdge, "RESUME", 26, () => Menus.Instance?.closePauseMenu());
        var hint = Make.Text(scene, "Hint", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 186), new Vector2(430, 26), new Vector2(0.5f, 0)),
            "P pauses and resumes", 17, Palette.InkSoft);
        hint.Outline = Color.Clear;
    }

    /// <summary>The round pause button: two bars.</summary>
    private static UiRect Button(Scene scene, Transform canvas)
    {
        float size = LayoutSceneData.HudButtonSize;
        var button = Make.Panel(scene, "PauseButton", canvas,
            UiRect.At(Vector2.Zero, new Vector2(ButtonX, LayoutSceneData.SecondRowY + (56f - size) / 2f), new Vector2(size, size)),
            Palette.HudPanel, 1f, "circle");
        button.GameObject.AddComponent(new Button { OnClick = () => Menus.Instance?.openPauseMenu() });
        for (int i = 0; i < 2; i++)
        {
            var bar = Make.Panel(scene, "Bar", button.Transform, UiRect.At(new Vector2(0.5f, 0.5f), new Vector2((i - 0.5f) * 12f, 0), new Vector2(7, 22)), Palette.Gear, 0.3f);
            bar.CatchesPointer = false;
        }
        return button.GameObject.GetComponent<UiRect>()!;
    }
}
