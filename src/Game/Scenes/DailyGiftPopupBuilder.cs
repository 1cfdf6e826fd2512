/*
 * Builds the daily gift's popup together with the DailyRewards component that fills in its texts.
 * The component is created first, collects its labels while the card is laid out, and joins the
 * scene last. Payment hangs on the popup's closing animation: COLLECT asks the menus to close, and
 * the closing state's event calls giveDailyReward.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using static DrivingRange.Game.Scenes.LevelBuilder;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The daily gift's popup: a gift box, the dollars of the day on a bill, a thank-you (with the entitlements a
/// supporter's gift comes from), and the collect button (its closing pays).
/// </summary>
public static class DailyGiftPopupBuilder
{
    public static readonly Vector2 CardSize = new(480, 460);

    public static DailyRewards Build(Scene scene, Transform canvas, Menus menus, MenusAnimator animator)
    {
        var daily = new DailyRewards
        {
            everyoneDollars = DollarSceneData.DailyGift, vipDollars = DollarSceneData.VipDailyGift, goldCardDollars = DollarSceneData.GoldCardDailyGift,
            supporterThanks = "Thank you for supporting the range!", everyoneThanks = "Come back tomorrow for another gift!",
        };
        // No close action is passed, unlike the club popup, so COLLECT is the way out that is
        // registered below.
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.DailyGift, CardSize, "DAILY GIFT", null, menus.animator, animator);
        animator.dailyRewardsMenu = parts.Panel;
        // Time 0 fires the event as the closing state begins, so the gift is paid at the start of
        // the animation, not after it.
        AnimatorOf(parts).Controller["closing"].Event(0f, nameof(MenusAnimator.giveDailyReward));
        var c = parts.Content;
        // Gives 360 units for a card of 460.
        float contentHeight = CardSize.Y - 100f;

        Make.Panel(scene, "Glow", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, -4), new Vector2(130, 130), new Vector2(0.5f, 0)), Palette.LevelUpGlow, 1f, "circle")
            .CatchesPointer = false;
        // The height is counted from the content's middle: 60 - 180 = -120, which is 60 units
        // below the top and level with the glow behind it.
        BonusIcons.Gift(scene, c, new Vector2(0, 60f - contentHeight / 2f), 104f);

        var box = RewardBox.Build(scene, c, "GiftBox", 136, new Vector2(260, 66));
        // From the left edge of the 260-wide box (-130) the bill's centre is 42 units in, the
        // middle of the 84 units that the amount's text leaves free.
        BonusIcons.Bill(scene, box.Transform, new Vector2(-130 + 42, 0), 54f);
        var amount = BonusIcons.Text(scene, box.Transform, "GiftAmount", UiRect.Stretch(left: 84, right: 12), "+0", 34, Palette.Ink);
        daily.dollarsText.Add(amount);

        daily.thanksText.Add(BonusIcons.Text(scene, c, "Thanks", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 214), new Vector2(420, 28), new Vector2(0.5f, 0)),
            "", 20, Palette.Ink));
        var from = BonusIcons.Text(scene, c, "GiftFrom", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 242), new Vector2(420, 24), new Vector2(0.5f, 0)),
            "", 17, Palette.GoldDark);
        daily.entitlementText.Add(from);
        BonusIcons.Text(scene, c, "Hint", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 266), new Vector2(420, 24), new Vector2(0.5f, 0)),
            "Spend dollars on boosters and time swaps.", 16, Palette.InkSoft).Bold = false;

        // COLLECT is also registered as this popup's back button. Its handler looks up
        // Menus.Instance when pressed and does nothing if there is none.
        menus.animator.AddBackButton(PopupCatalog.DailyGift, Button(scene, "DailyCollectButton", c,
            UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(240, 62), new Vector2(0.5f, 1)),
            Palette.BuyGreen, Palette.BuyGreenEdge, "COLLECT", 28, () => Menus.Instance?.closeDailyRewardsMenu()));

        // Placed beside the panel rather than inside it, so hiding the panel does not deactivate
        // the component.
        Make.Node(scene, "DailyRewards", parts.Panel.Transform.Parent).AddComponent(daily);
        return daily;
    }
}
