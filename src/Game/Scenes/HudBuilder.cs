/*
 * Builds the wallet box with its coin and amount, and two round buttons that stand in a row to its
 * right. The wallet and the buttons take their places from the same LayoutSceneData constants and
 * WalletHeight, so a change there moves them together. Each method returns the piece a caller
 * needs later: the label that shows the balance, or the button's rectangle for layout.
 */
using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>Builds the heads-up display: the wallet at the top left.</summary>
public static class HudBuilder
{
    public static Label BuildWallet(Scene scene, Transform canvas)
    {
        var panel = Make.Panel(scene, "WalletPanel", canvas,
            UiRect.At(new Vector2(0, 0), new Vector2(LayoutSceneData.Margin, LayoutSceneData.TopRowY), new Vector2(LayoutSceneData.WalletWidth, WalletHeight)), Palette.HudPanel, 0.6f);
        Make.Panel(scene, "WalletCoin", panel.Transform,
            UiRect.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(40, 40), new Vector2(0, 0.5f)), Palette.Gold, 1f, "coin");
        // The left inset of 60 clears the coin, which ends at 10 + 40 = 50.
        return Make.Text(scene, "WalletText", panel.Transform,
            UiRect.Stretch(left: 60, right: 14), "0.00", 30, Palette.HudText, TextAlign.Left);
    }

    /// <summary>The place of the n-th round button right of the wallet, level with its middle.</summary>
    private static UiRect RoundButton(int n)
    {
        // Each step is one button plus one gap, 58 units: n = 0 gives 16 + 250 + 6 = 272 and n = 1
        // gives 330.
        float size = LayoutSceneData.HudButtonSize, x = LayoutSceneData.Margin + LayoutSceneData.WalletWidth + LayoutSceneData.HudButtonGap + n * (size + LayoutSceneData.HudButtonGap);
        // Half the height difference centres the button on the wallet: 14 + (56 - 52) / 2 = 16.
        return UiRect.At(Vector2.Zero, new Vector2(x, LayoutSceneData.TopRowY + (WalletHeight - size) / 2f), new Vector2(size, size));
    }

    private const float WalletHeight = 56f;

    /// <summary>The settings button beside the wallet: a round gear.</summary>
    public static UiRect BuildSettingsButton(Scene scene, Transform canvas)
    {
        var button = Make.Panel(scene, "SettingsButton", canvas, RoundButton(0), Palette.HudPanel, 1f, "circle");
        // The menus are looked up at the click, not now, so the button can be built before they
        // exist; with no instance a click does nothing.
        button.GameObject.AddComponent(new Button { OnClick = () => Ui.Menus.Instance?.openSettingsMenu() });
        // A gear: a wheel with eight teeth round a hole.
        for (int i = 0; i < 8; i++)
        {
            // Eighths of a turn: tooth 1 sits at 45 degrees, about (10.6, 10.6) from the centre.
            float a = i * MathF.PI / 4f;
            var tooth = Make.Panel(scene, "Tooth", button.Transform, UiRect.At(new Vector2(0.5f, 0.5f),
                new Vector2(MathF.Cos(a) * 15f, MathF.Sin(a) * 15f), new Vector2(11, 11)), Palette.Gear, 0.3f);
            // The decoration must not catch the pointer, or it would take clicks meant for the
            // button under it.
            tooth.CatchesPointer = false;
        }
        Make.Panel(scene, "Wheel", button.Transform, UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 30)), Palette.Gear, 1f, "circle").CatchesPointer = false;
        // Made after the wheel so that it lies on top, in the button's own colour, which makes it
        // look like an opening.
        Make.Panel(scene, "Hole", button.Transform, UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(12, 12)), Palette.HudPanel, 1f, "circle").CatchesPointer = false;
        return button.GameObject.GetComponent<UiRect>()!;
    }

    /// <summary>The statistics button beside the gear: three rising bars.</summary>
    public static UiRect BuildStatisticsButton(Scene scene, Transform canvas)
    {
        var button = Make.Panel(scene, "StatisticsButton", canvas, RoundButton(1), Palette.HudPanel, 1f, "circle");
        button.GameObject.AddComponent(new Button { OnClick = () => Ui.Menus.Instance?.openStatisticsMenu() });
        float[] heights = [12f, 20f, 28f];
        for (int i = 0; i < heights.Length; i++)
        {
            var bar = Make.Panel(scene, "Bar", button.Transform, UiRect.At(new Vector2(0.5f, 0.5f),
                new Vector2((i - 1) * 10f, 14f), new Vector2(7, heights[i]), new Vector2(0.5f, 1f)), Palette.Gear, 0.3f);
            bar.CatchesPointer = false;
        }
        return button.GameObject.GetComponent<UiRect>()!;
    }
}
