using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The first-time tips: a banner over the range for each tip (a small hand and the hint), the hands under the
/// level-up, the worlds and the boosters buttons, and the component that shows and completes them.
/// </summary>
public static class TipsBuilder
{
    public static Tips Build(Scene scene, Transform systems, Transform canvas, ScreenLayout layout, Transform levelUpButton, Transform worldsButton,
        Transform boosterShopButton)
    {
        var banner = Make.Ui(scene, "TipBanner", canvas,
            UiRect.At(new Vector2(0, 0), Vector2.Zero, new Vector2(TipSceneData.BannerWidth, TipSceneData.BannerHeight), new Vector2(0.5f, 0)));
        layout.TipBanner = banner.GetComponent<UiRect>();
        var tips = new Tips { secondTipDelay = TipSceneData.SecondTipDelay };
        for (int n = 0; n < TipSceneData.Texts.Length; n++)
        {
            var panel = Make.Panel(scene, "Tip" + n, banner.Transform, UiRect.Stretch(), Palette.TipBanner, 0.5f);
            panel.Outline = Palette.TipBannerEdge;
            panel.OutlineWidth = 2f;
            panel.CatchesPointer = false;
            var icon = Make.Panel(scene, "Hand", panel.Transform,
                UiRect.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(40, 40), new Vector2(0, 0.5f)), Palette.HandGlove, 0f, "hand");
            icon.CatchesPointer = false;
            Make.Text(scene, "Text", panel.Transform, UiRect.Stretch(left: 58, right: 14), TipSceneData.Texts[n], 21, Palette.HudText, TextAlign.Left);
            panel.GameObject.SetActive(false);
            tips.tipObject.Add(panel.GameObject);
        }
        tips.handLevelUpUI.Add(PointingHandBuilder.Ui(scene, levelUpButton));
        tips.handWorld.Add(PointingHandBuilder.Ui(scene, worldsButton));
        tips.handBoosterShop.Add(PointingHandBuilder.Ui(scene, boosterShopButton));
        Make.Node(scene, "Tips", systems).AddComponent(tips);
        return tips;
    }
}
