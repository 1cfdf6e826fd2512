/*
 * Builds five popups during scene construction and wires them to the objects that drive them. A
 * build method takes a panel from PopupBuilder, stores it in the matching MenusAnimator field and
 * fills its content; labels and pictures that change later go into lists or arrays on Boosters,
 * TimeSwap, Dollars or Menus. Button handlers look up the static Instance at the moment of the
 * press, and a null Instance makes that call do nothing. Multipliers and hours are written into
 * the texts here, so they must be set before the build.
 */
using System.Globalization;
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using static DrivingRange.Game.Scenes.LevelBuilder;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The popups that open over the boosters shop: use a booster, booster bought, the spending confirmation, not
/// enough dollars, and the time swap's result (its closing pays the coins). Built after the shop, so they lie over it.
/// </summary>
public static class BoosterPopupsBuilder
{
    public static void Build(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, Boosters boosters, TimeSwap timeSwap, Dollars dollars)
    {
        BuildUse(scene, canvas, menus, animator, boosters);
        BuildPurchased(scene, canvas, menus, animator, boosters);
        BuildConfirmation(scene, canvas, menus, animator, dollars);
        BuildNotEnough(scene, canvas, menus, animator, dollars);
        BuildTimeSwap(scene, canvas, menus, animator, timeSwap);
    }

    /// <summary>One picture per booster kind (its badge, its time and what it does), of which the popup shows the one chosen.</summary>
    private static void KindPictures(Scene scene, Transform c, Boosters boosters, GameObject?[] into)
    {
        // The array is filled by kind, so it needs room for BoosterKinds.Count entries. The
        // pictures lie on the same spot and start hidden, so showing one takes no layout work.
        for (int k = 0; k < BoosterKinds.Count; k++)
        {
            // Multipliers are kept per slot, while colour and time go by kind. A slot multiplier
            // of 3 with a time of "5 MIN" reads "Earnings x3 for 5 min".
            int slot = BoosterKinds.SlotOf(k);
            var picture = Make.Ui(scene, "Kind" + k, c, UiRect.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(400, 150), new Vector2(0.5f, 0)));
            // Positions count from the parent's middle with y downwards: -75 is the top of the 150
            // high picture, and 46 below it the 88 wide badge covers 2 to 90, clear of the text at
            // 100.
            BonusIcons.Booster(scene, picture.Transform, new Vector2(0, -75 + 46), 88f, boosters.multiplierValue[slot], BoosterShopBuilder.KindColor(k));
            BonusIcons.Text(scene, picture.Transform, "Effect", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(400, 30), new Vector2(0.5f, 0)),
                "Earnings x" + boosters.multiplierValue[slot].ToString(CultureInfo.InvariantCulture) + " for " + BoosterShopBuilder.Duration(k).ToLowerInvariant(),
                22, Palette.Ink);
            picture.SetActive(false);
            into[k] = picture;
        }
    }

    private static void BuildUse(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, Boosters boosters)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.UseBooster, new Vector2(480, 380), "USE BOOSTER?",
            () => Menus.Instance?.closeUseBooster(), menus.animator, animator);
        animator.useBoosterMenu = parts.Panel;
        var c = parts.Content;
        // This popup and the purchase popup fill separate arrays, so showing a kind in one leaves
        // the other's pictures alone.
        KindPictures(scene, c, boosters, boosters.lastSelectedObjects);
        BonusIcons.Text(scene, c, "Hint", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(420, 26), new Vector2(0.5f, 0)),
            "Its time starts now and runs on while you are away.", 17, Palette.InkSoft).Bold = false;
        // USE confirms first and closes second, so the popup is still open while the booster is
        // being started.
        ButtonRow.Build(scene, c, new Vector2(190, 60), 4, new("UseNotNowButton", "NOT NOW", () => Menus.Instance?.closeUseBooster()),
            new("UseConfirmButton", "USE", () =>
            {
                Boosters.Instance?.confirmUseBooster();
                Menus.Instance?.closeUseBooster();
            }, 26));
    }

    private static void BuildPurchased(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, Boosters boosters)
    {
        // No close action is passed here; leaving is bound at the end of the method to the LATER
        // button, which has to exist by then.
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.BoosterPurchased, new Vector2(480, 400), "BOOSTER BOUGHT!",
            null, menus.animator, animator);
        animator.boosterPurchasedMenu = parts.Panel;
        var c = parts.Content;
        KindPictures(scene, c, boosters, boosters.lastBoughtObjects);
        BonusIcons.Text(scene, c, "Hint", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(420, 26), new Vector2(0.5f, 0)),
            "Use it now, or keep it in your boosters for later.", 17, Palette.InkSoft).Bold = false;
        // Only the first button of the row is kept, for the back binding. USE NOW hands over to
        // useThisBooster alone, without a close call of its own.
        var (later, _) = ButtonRow.Build(scene, c, new Vector2(190, 60), 4,
            new("PurchasedLaterButton", "LATER", () => Menus.Instance?.closeBoosterPurchasedMenu(0)),
            new("PurchasedUseButton", "USE NOW", () => Boosters.Instance?.useThisBooster(), 26));
        menus.animator.AddBackButton(PopupCatalog.BoosterPurchased, later);
    }

    private static void BuildConfirmation(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, Dollars dollars)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.BeforePurchase, new Vector2(460, 340), "SPEND DOLLARS?",
            () => Menus.Instance?.closeBeforePurchaseMenu(), menus.animator, animator);
        animator.beforePurchaseMenu = parts.Panel;
        var c = parts.Content;
        var box = RewardBox.Build(scene, c, "PriceBox", 4, new Vector2(240, 72));
        // The box is 240 wide, so its left edge is at -120 and the bill's middle 44 inside it. The
        // 58 wide bill ends 73 from the edge, before the amount begins at 86.
        BonusIcons.Bill(scene, box.Transform, new Vector2(-120 + 44, 0), 58f);
        var amount = BonusIcons.Text(scene, box.Transform, "Amount", UiRect.Stretch(left: 86, right: 12), "0", 38, Palette.Ink);
        // The "0" is only a starting text; the price reaches the label through this list on Menus.
        menus.beforePurchaseAmountText.Add(amount);
        var balance = Make.Ui(scene, "Balance", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(400, 28), new Vector2(0.5f, 0)));
        // Caption and amount meet near the middle of the 400 wide row: the caption ends at 200,
        // aligned right, and the amount starts at 210, aligned left, so the gap stays 10 however
        // long the number is.
        BonusIcons.Text(scene, balance.Transform, "Caption", UiRect.Stretch(right: 200), "You have", 19, Palette.InkSoft, TextAlign.Right).Bold = false;
        var have = BonusIcons.Text(scene, balance.Transform, "Have", UiRect.Stretch(left: 210), "", 19, Palette.Ink, TextAlign.Left);
        // The same list holds the shop's balance label, so whatever writes the dollars to it
        // reaches both.
        dollars.dollarsText.Add(have);
        ButtonRow.Build(scene, c, new Vector2(180, 60), 4, new("PurchaseCancelButton", "CANCEL", () => Menus.Instance?.closeBeforePurchaseMenu()),
            new("PurchaseConfirmButton", "BUY", () =>
            {
                Boosters.Instance?.confirmPurchase();
                Menus.Instance?.closeBeforePurchaseMenu();
            }, 26));
    }

    private static void BuildNotEnough(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, Dollars dollars)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.NotEnoughHC, new Vector2(500, 340), "NOT ENOUGH DOLLARS",
            () => Menus.Instance?.closeNotEnoughHCMenu(), menus.animator, animator);
        animator.notEnoughHCMenu = parts.Panel;
        var c = parts.Content;
        // The sum places the bill 36 below the top of a content area 240 high. If the popup's
        // height changes, the 240 has to follow, or the bill drifts against the texts, which are
        // anchored to the top.
        BonusIcons.Bill(scene, c, new Vector2(0, 36f - 240f / 2f), 84f);
        // This hint and the two-line one after it cover nearly the same space, 86 to 142 and 80 to
        // 140 from the top. They go into the opposite lists hasVip and noVip, and showing both at
        // once would print one over the other.
        var supporter = BonusIcons.Text(scene, c, "VipHint", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 86), new Vector2(440, 56), new Vector2(0.5f, 0)),
            "Your daily gift brings more dollars tomorrow.", 19, Palette.Ink);
        var others = Make.Ui(scene, "SupporterHint", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(440, 60), new Vector2(0.5f, 0)));
        BonusIcons.Text(scene, others.Transform, "Line0", UiRect.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(440, 28), new Vector2(0.5f, 0)),
            "Achievements and level-ups pay dollars.", 19, Palette.Ink);
        BonusIcons.Text(scene, others.Transform, "Line1", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(440, 26), new Vector2(0.5f, 0)),
            "So does the daily gift; the video booster is free.", 17, Palette.InkSoft).Bold = false;
        dollars.hasVip.Add(supporter.GameObject);
        dollars.noVip.Add(others);
        Button(scene, "NotEnoughOkButton", c, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(200, 60), new Vector2(0.5f, 1)),
            Palette.BuyGreen, Palette.BuyGreenEdge, "OK", 26, () => Menus.Instance?.closeNotEnoughHCMenu());
    }

    private static void BuildTimeSwap(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, TimeSwap timeSwap)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.SwapResult, new Vector2(480, 420), "TIME SWAP!", null, menus.animator, animator);
        animator.timeSwapMenu = parts.Panel;
        // The reward hangs on the first moment of the "closing" animation, so a way out that
        // bypassed that animation would bypass timeSwapReward too. The event finds its method by
        // name, and nameof keeps that name right through a rename.
        AnimatorOf(parts).Controller["closing"].Event(0f, nameof(MenusAnimator.timeSwapReward));
        var c = parts.Content;
        // The index is the swap's number, shared with TimeSwap.Hours and lastBoughtObjects, which
        // needs at least three entries. An hour count of 1 gives "1 hour", 4 gives "4 hours".
        for (int n = 0; n < 3; n++)
        {
            int hours = TimeSwap.Hours(n);
            var picture = Make.Ui(scene, "Swap" + n, c, UiRect.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(400, 140), new Vector2(0.5f, 0)));
            BonusIcons.Clock(scene, picture.Transform, new Vector2(0, -70 + 48), 92f);
            BonusIcons.Text(scene, picture.Transform, "Hours", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 104), new Vector2(400, 30), new Vector2(0.5f, 0)),
                (hours == 1 ? "1 hour" : hours.ToString(CultureInfo.InvariantCulture) + " hours") + " of earnings, right now", 21, Palette.Ink);
            picture.SetActive(false);
            timeSwap.lastBoughtObjects[n] = picture;
        }
        var box = RewardBox.Build(scene, c, "RewardBox", 150, new Vector2(300, 66));
        // From the left edge of the 300 wide box the coin covers 14 to 58, and the amount starts
        // at 66.
        BonusIcons.Part(scene, box.Transform, "Coin", new Vector2(-150 + 36, 0), new Vector2(44, 44), Palette.Gold, 0f, "coin");
        var amount = BonusIcons.Text(scene, box.Transform, "Amount", UiRect.Stretch(left: 66, right: 12), "", 34, Palette.Ink);
        timeSwap.rewardText.Add(amount);
        // As no close action was given to PopupBuilder, COLLECT doubles as the back button, and
        // both ways out lead through closeTimeSwapMenu.
        menus.animator.AddBackButton(PopupCatalog.SwapResult, Button(scene, "TimeSwapCollectButton", c,
            UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(240, 62), new Vector2(0.5f, 1)),
            Palette.BuyGreen, Palette.BuyGreenEdge, "COLLECT", 28, () => Menus.Instance?.closeTimeSwapMenu()));
    }
}
