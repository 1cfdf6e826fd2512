/*
 * Builds one panel per hint in TipSceneData.Texts, all stretched over a single shared banner, so
 * moving or resizing the banner carries every hint with it. Two components share the result:
 * TipBannerPlacement gets the banner's measures, both forms of each text and the hands, while Tips
 * gets the panels and hands it works with. The screen layout and the placement also hold
 * references to each other. The three buttons must exist before Build is called, since the hands
 * are built on them.
 */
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
        var placement = banner.AddComponent(new TipBannerPlacement
        {
            Banner = banner.GetComponent<UiRect>()!, Width = TipSceneData.BannerWidth, Height = TipSceneData.BannerHeight,
            TwoLineHeight = TipSceneData.BannerTwoLineHeight, NarrowestWidth = TipSceneData.BannerNarrowestWidth, Margin = LayoutSceneData.Margin,
        });
        // Copies the entries present now, so the layout's left column must be filled before this
        // runs; later additions do not reach the placement.
        placement.LeftColumn.AddRange(layout.LeftColumn);
        placement.Layout = layout;
        layout.TipBanner = placement;
        var tips = new Tips { secondTipDelay = TipSceneData.SecondTipDelay };
        for (int n = 0; n < TipSceneData.Texts.Length; n++)
        {
            var panel = Make.Panel(scene, "Tip" + n, banner.Transform, UiRect.Stretch(), Palette.TipBanner, 0.5f);
            panel.Outline = Palette.TipBannerEdge;
            panel.OutlineWidth = 2f;
            // Lets clicks pass through the banner to what lies under it.
            panel.CatchesPointer = false;
            var icon = Make.Panel(scene, "Hand", panel.Transform,
                UiRect.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(40, 40), new Vector2(0, 0.5f)), Palette.HandGlove, 0f, "hand");
            icon.CatchesPointer = false;
            string text = TipSceneData.Texts[n];
            // The hint's lines, right of the hand: one over the whole height, or two, one a half each.
            const float left = 58f, right = 14f;
            var line = Make.Text(scene, "Text", panel.Transform, UiRect.Stretch(left: left, right: right), text, TipSceneData.FontSize, Palette.HudText, TextAlign.Left);
            var secondRect = UiRect.Stretch(left: left, right: right);
            // Anchors count down from the top, so starting at 0.5 gives the second line the lower
            // half.
            secondRect.AnchorMin = new Vector2(0, 0.5f);
            var second = Make.Text(scene, "Text2", panel.Transform, secondRect, "", TipSceneData.FontSize, Palette.HudText, TextAlign.Left);
            second.GameObject.SetActive(false);
            var (first, rest) = InTwo(text);
            placement.Texts.Add(new TipText(line, second, text, first, rest));
            panel.GameObject.SetActive(false);
            // Added in the order of Texts, so an index here is also the tip's number.
            tips.tipObject.Add(panel.GameObject);
        }
        tips.handLevelUpUI.Add(PointingHandBuilder.Ui(scene, levelUpButton));
        tips.handWorld.Add(PointingHandBuilder.Ui(scene, worldsButton));
        tips.handBoosterShop.Add(PointingHandBuilder.Ui(scene, boosterShopButton));
        foreach (var hand in tips.handLevelUpUI.Concat(tips.handWorld).Concat(tips.handBoosterShop)) placement.Hands.Add(hand.GetComponent<UiRect>()!);
        Make.Node(scene, "Tips", systems).AddComponent(tips);
        return tips;
    }

    /// <summary>A hint in two lines, broken at the space nearest its middle.</summary>
    public static (string First, string Second) InTwo(string text)
    {
        // -1 means no space found yet. The strict comparison keeps the earlier of two equally near
        // spaces. The golfer hint has 41 characters, so its middle is 20: the space at 22 beats
        // the one at 17, giving "Click a golfer to make" and "them swing faster!".
        int best = -1;
        for (int i = 0; i < text.Length; i++)
            if (text[i] == ' ' && (best < 0 || Math.Abs(i - text.Length / 2) < Math.Abs(best - text.Length / 2))) best = i;
        // The space at the break is dropped; a text without spaces stays whole, with an empty
        // second line.
        return best < 0 ? (text, "") : (text[..best], text[(best + 1)..]);
    }
}
