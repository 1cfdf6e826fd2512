using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>Builds the heads-up display: the wallet at the top left.</summary>
public static class HudBuilder
{
    public static Label BuildWallet(Scene scene, Transform canvas)
    {
        var panel = Make.Panel(scene, "WalletPanel", canvas,
            UiRect.At(new Vector2(0, 0), new Vector2(LayoutSceneData.Margin, LayoutSceneData.TopRowY), new Vector2(250, 56)), Palette.HudPanel, 0.6f);
        Make.Panel(scene, "WalletCoin", panel.Transform,
            UiRect.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(40, 40), new Vector2(0, 0.5f)), Palette.Gold, 1f, "coin");
        return Make.Text(scene, "WalletText", panel.Transform,
            UiRect.Stretch(left: 60, right: 14), "0.00", 30, Palette.HudText, TextAlign.Left);
    }
}
