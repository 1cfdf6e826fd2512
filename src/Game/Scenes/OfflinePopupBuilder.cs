using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using static DrivingRange.Game.Scenes.LevelBuilder;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The welcome-back popup of the offline earnings: the number counting up in its box, the time away, the green bar
/// (the first two hours) and the blue bar (hours two to ten) with a tick where the count stopped, the amount earned
/// and what ten hours away would give, whether a manager counts the long hours, and the collect and video buttons.
/// </summary>
public static class OfflinePopupBuilder
{
    /// <summary>
    /// ContentHeight repeats the 560 as its own number and BarRow counts on a content width of 552,
    /// so a new card size has to be carried to both.
    /// </summary>
    public static readonly Vector2 CardSize = new(600, 560);
    /// <summary>
    /// Both bars have this length although one stands for two hours and the other for eight, so
    /// they run on different scales.
    /// </summary>
    private const float Bar = BonusSceneData.OfflineBarWidth;
    /// <summary>The card's content area: its height less the title bar and the margins.</summary>
    private const float ContentHeight = 560f - 80f - 20f;

    public static OfflineEarnings Build(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, Ads ads, Manager manager)
    {
        var offline = new OfflineEarnings { coinsScaleWaitTime = BonusSceneData.OfflinePulseWait };
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.Offline, CardSize, "WELCOME BACK!", null, menus.animator, animator);
        animator.offlineEarningsMenu = parts.Panel;
        var c = parts.Content;


        BonusIcons.Night(scene, c, new Vector2(0, 34f - ContentHeight / 2f), new Vector2(140, 68));
        var away = BonusIcons.Text(scene, c, "AwayText", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 74), new Vector2(540, 28), new Vector2(0.5f, 0)),
            "", 21, Palette.InkSoft);
        offline.awayText.Add(away);
        var awayCaption = BonusIcons.Text(scene, c, "AwayCaption", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(540, 26), new Vector2(0.5f, 0)),
            "away - your range kept earning:", 19, Palette.InkSoft);
        awayCaption.Bold = false;

        var box = RewardBox.Build(scene, c, "EarningsBox", 132, new Vector2(380, 70));
        BonusIcons.Part(scene, box.Transform, "Coin", new Vector2(-190 + 40, 0), new Vector2(48, 48), Palette.Gold, 0f, "coin");
        var number = BonusIcons.Text(scene, box.Transform, "EarningsText", UiRect.Stretch(left: 70, right: 14), "+0", 38, Palette.Ink);
        offline.earningsText.Add(number);
        offline.coinsTextScale.Add(number.GameObject);

        BarRow(scene, c, "Green", 218, "0 - 2 h", Palette.OfflineGreenBar, offline.scaleGreen, offline.managerGreenContainer);
        BarRow(scene, c, "Blue", 252, "2 - 10 h", Palette.OfflineBlueBar, offline.scaleBlue, offline.managerBlueContainer);

        var earned = ResultBox(scene, c, "EarnedBox", new Vector2(0, 292), new Vector2(0, 0), "EARNED", Palette.Gold, "coin");
        offline.earningsManagerText.Add(earned.Amount);
        offline.noManagerGreenContainer.Add(earned.Root);
        var max = ResultBox(scene, c, "MaxBox", new Vector2(1, 292), new Vector2(1, 0), "10 H AWAY", Palette.OfflineBlueBar, "circle");
        offline.maxEarningsText.Add(max.Amount);
        offline.noManagerBlueContainer.Add(max.Root);

        // The manager counts up to ten hours away; without one only two count (when the feature is offered).
        var managerLines = Make.Ui(scene, "ManagerLines", c, UiRect.Stretch());
        var hired = BonusIcons.Text(scene, managerLines.Transform, "ManagerHired", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 350), new Vector2(540, 26), new Vector2(0.5f, 0)),
            "★ Your manager counts up to 10 hours away", 18, Palette.ManagerBadge);
        var none = BonusIcons.Text(scene, managerLines.Transform, "ManagerNone", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 350), new Vector2(540, 26), new Vector2(0.5f, 0)),
            "Without a manager, 2 hours away count", 18, Palette.NoManagerText);
        manager.managerActive.Add(hired.GameObject);
        manager.managerNotActive.Add(none.GameObject);
        manager.managerEnable.Add(managerLines);

        var collect = Button(scene, "OfflineCollectButton", c, UiRect.At(new Vector2(0, 1), new Vector2(14, -4), new Vector2(240, 62), new Vector2(0, 1)),
            Palette.BuyGreen, Palette.BuyGreenEdge, "COLLECT", 28, () => OfflineEarnings.Instance?.collect());
        menus.animator.AddBackButton(PopupCatalog.Offline, collect);
        var video = Make.Ui(scene, "OfflineVideo", c, UiRect.At(new Vector2(1, 1), new Vector2(-14, -4), new Vector2(240, 62), new Vector2(1, 1)));
        VideoButton(scene, "OfflineTripleButton", "OfflineTripleUnavailable", video.Transform, UiRect.Stretch(), "WATCH ×3", 28,
            () => Ads.Instance?.videoOfflineEarnings(), ads);
        offline.closeButton.Add(collect.GameObject);
        offline.closeButton.Add(video);

        // Over the whole card while the number counts (the buttons come only after it): a press anywhere on it, or the
        // back key, shows the reward at once instead of waiting for the count.
        var skip = Make.Panel(scene, "OfflineSkipCount", c, UiRect.Stretch(), Color.Clear, 0f);
        var skipButton = skip.GameObject.AddComponent(new Button { OnClick = () => OfflineEarnings.Instance?.skipCoinsAnimation(), Lifts = false, Squash = false });
        menus.animator.AddBackButton(PopupCatalog.Offline, skipButton, first: true);
        skip.GameObject.SetActive(false);
        offline.skipCount.Add(skip.GameObject);

        Make.Node(scene, "OfflineEarnings", parts.Panel.Transform.Parent).AddComponent(offline);
        return offline;
    }

    /// <summary>A bar of the time away: its span, the bar filling from the left, and a tick shown when the count stops in it.</summary>
    private static void BarRow(Scene scene, Transform c, string name, float y, string span, Color color, List<UiRect> fills, List<GameObject> ticks)
    {
        // Centres the row. The bracket is its full width, Bar + 142: the back starts at left +
        // 100, and the tick, 28 wide, starts at left + 114 + Bar and ends at left + 142 + Bar.
        float left = (552 - (96 + Bar + 6 + 40)) / 2f;
        BonusIcons.Text(scene, c, name + "Span", UiRect.At(Vector2.Zero, new Vector2(left, y), new Vector2(90, 26)), span, 18, Palette.InkSoft, TextAlign.Right);
        var back = Make.Panel(scene, name + "BarBack", c, UiRect.At(Vector2.Zero, new Vector2(left + 100, y + 2), new Vector2(Bar + 6, 22)), Palette.OfflineBarBack, 1f);
        back.CatchesPointer = false;
        // The fill is 6 narrower and 6 lower than its back, leaving a rim of 3 all round. Its
        // pivot is the middle of the left edge, so a change of scale moves the right end only.
        var fill = Make.Panel(scene, name + "BarFill", back.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(3, 0), new Vector2(Bar, 16), new Vector2(0, 0.5f)), color, 1f);
        fill.CatchesPointer = false;
        fills.Add(fill.GameObject.GetComponent<UiRect>()!);
        var tick = Make.Panel(scene, name + "Tick", c, UiRect.At(Vector2.Zero, new Vector2(left + 100 + Bar + 14, y - 1), new Vector2(28, 28)), color, 1f);
        tick.CatchesPointer = false;
        BonusIcons.Text(scene, tick.Transform, "Mark", UiRect.Stretch(), "✓", 18, Color.White);
        // Hidden until the owner of the list shows it; the same goes for the result boxes.
        tick.GameObject.SetActive(false);
        ticks.Add(tick.GameObject);
    }

    private sealed record Result(GameObject Root, Label Amount);

    /// <summary>A small box of a result: a caption over an amount with its picture.</summary>
    private static Result ResultBox(Scene scene, Transform c, string name, Vector2 at, Vector2 anchor, string caption, Color iconColor, string sprite)
    {
        // The side comes from anchor.X: 0 sets the box 20 in from the left edge, 1 sets it 20 in
        // from the right. Of at, the height counts.
        var box = Make.Panel(scene, name, c, UiRect.At(new Vector2(anchor.X, 0), new Vector2(anchor.X == 0 ? 20 : -20, at.Y), new Vector2(246, 50), new Vector2(anchor.X, 0)),
            Color.White, 0.35f);
        box.Outline = Palette.PopupCardEdge;
        box.OutlineWidth = 2f;
        box.CatchesPointer = false;
        BonusIcons.Text(scene, box.Transform, "Caption", UiRect.At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(100, 24), new Vector2(0, 0.5f)),
            caption, 16, Palette.InkSoft, TextAlign.Left);
        BonusIcons.Part(scene, box.Transform, "Icon", new Vector2(-8, 0), new Vector2(26, 26), iconColor, 1f, sprite);
        var amount = BonusIcons.Text(scene, box.Transform, "Amount", UiRect.Stretch(left: 132, right: 12), "", 22, Palette.Ink, TextAlign.Right);
        box.GameObject.SetActive(false);
        return new Result(box.GameObject, amount);
    }
}
