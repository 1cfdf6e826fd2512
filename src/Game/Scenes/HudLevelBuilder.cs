/*
 * Builds three pieces of the heads-up display straight under the canvas: the level panel with its
 * experience bar, the level-up button and the worlds button. The code here only lays them out; the
 * text, the fill's width, the clicks and the showing of the two buttons are left to whoever
 * receives the returned HudLevelParts. Both buttons start inactive and get no click action here.
 * Their object names matter as well, since HintsBuilder finds them by name to attach tooltips.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Scenes;

/// <summary>The parts of the level display on the heads-up display.</summary>
public sealed record HudLevelParts(UiRect Panel, Label LevelLabel, UiRect Fill, float FillWidth, Button LevelUpButton, Button WorldsButton);

/// <summary>
/// The level at the top centre (a star, "LEVEL n" and the experience bar), the pulsing level-up button just
/// below it, and the worlds button at the top right, left of the space kept for the club button.
/// </summary>
public static class HudLevelBuilder
{
    /// <summary>
    /// Width of the fill when the bar is full, not of the bar's back, which is 6 wider to leave a
    /// rim of 3 at each end.
    /// </summary>
    public const float BarWidth = 236f;

    public static HudLevelParts Build(Scene scene, Transform canvas)
    {
        var panel = Make.Panel(scene, "LevelPanel", canvas,
            UiRect.At(new Vector2(0.5f, 0), new Vector2(0, LayoutSceneData.TopRowY), new Vector2(320, 56)), Palette.HudPanel, 0.6f);
        Make.Panel(scene, "LevelStar", panel.Transform,
            UiRect.At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(46, 46), new Vector2(0, 0.5f)), Palette.Gold, 1f, "star");
        // Stretches with the panel: it starts 64 in, past the star that ends at 54, and is 76
        // narrower than the panel, so 320 gives 244 and a right gap of 12.
        var label = Make.Text(scene, "LevelText", panel.Transform,
            new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = new(0, 0), AnchoredPosition = new(64, 5), SizeDelta = new(-76, 26) },
            "LEVEL 0", 21, Palette.HudText, TextAlign.Left);
        // Hangs from the bottom edge: 56 - 9 - 16 puts its top at 31, just where the label ends (5
        // + 26).
        var back = Make.Panel(scene, "LevelBarBack", panel.Transform,
            UiRect.At(new Vector2(0, 1), new Vector2(64, -9), new Vector2(BarWidth + 6, 16), new Vector2(0, 1)), Palette.LevelBarBack, 1f);
        // Starts at zero width and is pinned by its left edge, so widening it grows the bar to the
        // right only.
        var fill = Make.Panel(scene, "LevelBarFill", back.Transform,
            UiRect.At(new Vector2(0, 0.5f), new Vector2(3, 0), new Vector2(0, 10), new Vector2(0, 0.5f)), Palette.LevelBarFill, 1f);
        fill.CatchesPointer = false;   // the bar under it catches the pointer; the fill grows with every coin

        // HintsBuilder throws while building if no object has this name, so rename it together
        // with HintSceneData.
        var levelUp = Make.Panel(scene, "LevelUpButton", canvas,
            UiRect.At(new Vector2(0.5f, 0), new Vector2(0, LayoutSceneData.TopRowY + LayoutSceneData.LevelUpBelow), new Vector2(176, 50), new Vector2(0.5f, 0)), Palette.Gold, 0.6f);
        levelUp.Outline = Palette.GoldDark;
        levelUp.OutlineWidth = 3f;
        var levelUpButton = levelUp.GameObject.AddComponent(new Button());
        levelUp.GameObject.AddComponent(new Pulse());
        Make.Panel(scene, "Star", levelUp.Transform,
            UiRect.At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(36, 36), new Vector2(0, 0.5f)), Color.White, 1f, "star");
        Make.Text(scene, "Caption", levelUp.Transform, UiRect.Stretch(left: 46, right: 8), "LEVEL UP!", 22, Color.White).Outline = Palette.GoldButtonTextOutline;
        levelUp.GameObject.SetActive(false);

        // Its right edge lies 184 in from the canvas's right side and its left edge 330 in (184 +
        // 146).
        var worlds = Make.Panel(scene, "WorldsButton", canvas,
            UiRect.At(new Vector2(1, 0), new Vector2(-184, LayoutSceneData.TopRowY), new Vector2(146, 56), new Vector2(1, 0)), Palette.HudPanel, 0.6f);
        var worldsButton = worlds.GameObject.AddComponent(new Button());
        var globe = Make.Panel(scene, "Globe", worlds.Transform,
            UiRect.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(36, 36), new Vector2(0, 0.5f)), Palette.GlobeSea, 1f, "circle");
        // The anchor is a fraction of the globe: 0.35 and 0.4 of 36 give the point (12.6, 14.4).
        Make.Panel(scene, "Land", globe.Transform, UiRect.At(new Vector2(0.35f, 0.4f), Vector2.Zero, new Vector2(16, 12)), Palette.GlobeLand, 1f);
        Make.Panel(scene, "Land2", globe.Transform, UiRect.At(new Vector2(0.7f, 0.7f), Vector2.Zero, new Vector2(10, 8)), Palette.GlobeLand, 1f);
        Make.Text(scene, "Caption", worlds.Transform, UiRect.Stretch(left: 52, right: 10), "WORLDS", 22, Palette.HudText, TextAlign.Left);
        worlds.GameObject.SetActive(false);

        return new HudLevelParts(panel.GameObject.GetComponent<UiRect>()!, label, fill.GameObject.GetComponent<UiRect>()!, BarWidth, levelUpButton, worldsButton);
    }
}
