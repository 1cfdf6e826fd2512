/*
 * Creates the controls of the doubled earnings and hands them to the DoubleEarnings component
 * through its lists and fields; nothing here decides when they show. Build puts a running chip and
 * a start offer on the same rectangle, with the offer to lengthen the run below them, and sets
 * only the start offer visible. It then calls BuildPopup for the card that the start offer opens.
 * Click handlers and the time bar look up their targets through the static instances when they
 * run, so they do nothing, or read zero, while there is none.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using static DrivingRange.Game.Scenes.BonusSceneData;
using static DrivingRange.Game.Scenes.LevelBuilder;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The doubled earnings on screen, at the top of the left column: the "x2" offer with the length of a run (it opens
/// the popup that offers the video), the green countdown of a running doubling with a bar of its time, and under it
/// the offer to lengthen the run by 15 minutes with a second video (greyed while no video can be shown).
/// </summary>
public static class DoubleEarningsBuilder
{
    /// <summary>
    /// Width and height of the popup card. BuildPopup derives the height of its content from this,
    /// so a new height moves the icon there too.
    /// </summary>
    public static readonly Vector2 CardSize = new(470, 390);

    public static void Build(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, Ads ads, DoubleEarnings doubled, ScreenLayout layout)
    {
        // The height is the chip, a gap of 6 and the extend row. The same 6 is repeated in the
        // position of the extend row below, so change both together.
        var group = Make.Ui(scene, "DoubleEarningsControls", canvas,
            UiRect.At(Vector2.Zero, new Vector2(LayoutSceneData.Margin, LeftColumnTop), new Vector2(ChipWidth, ChipHeight + 6f + ExtendHeight), Vector2.Zero));
        doubled.bonusPosition = group.GetComponent<UiRect>();
        // The clone gives this component an array of its own; without it, a write to one offset
        // would change the shared table.
        doubled.positionOffsets = (float[])DoubleEarningsOffsets.Clone();

        // The countdown of a running doubling.
        var running = Make.Panel(scene, "DoubleEarningsRunning", group.Transform, Top(ChipHeight), Palette.DoubleRunning, 0.4f);
        running.Outline = Palette.DoubleBadgeEdge;
        running.OutlineWidth = 2.5f;
        running.CatchesPointer = false;
        // The icon is placed from the middle of the chip: minus half the width plus 26 is 26 from
        // the left edge. The texts start at 52, so the icon is centred in the strip before them.
        TimedBonusIcons.Double(scene, running.Transform, new Vector2(-ChipWidth / 2f + 26f, 0), 38f);
        BonusIcons.Text(scene, running.Transform, "Caption", UiRect.At(Vector2.Zero, new Vector2(52, 5), new Vector2(ChipWidth - 58, 16)),
            "DOUBLE EARNINGS", 15, Palette.DollarBillInner, TextAlign.Left);
        // timeText receives two labels, this one first and the one of the start offer second, so
        // the time can be written to both states.
        doubled.timeText.Add(BonusIcons.Text(scene, running.Transform, "DoubleTime", UiRect.At(Vector2.Zero, new Vector2(52, 19), new Vector2(ChipWidth - 58, 22)),
            "0:00", 21, Color.White, TextAlign.Left));
        // Position and size are only fillers here, because Bar sets the real rectangle on the next
        // line.
        var back = BonusIcons.Part(scene, running.Transform, "BarBack", Vector2.Zero, Vector2.One, Palette.BonusChipBarBack, 1f);
        Bar(back.GameObject.GetComponent<UiRect>()!);
        var fill = BonusIcons.Part(scene, back.Transform, "BarFill", Vector2.Zero, Vector2.One, Color.White, 1f);
        Stretch(fill.GameObject.GetComponent<UiRect>()!);
        fill.Fill = FillMethod.Horizontal;
        // The share is asked for through a function, not copied, so the bar follows the run; with
        // no instance it is 0 and the bar is empty.
        running.GameObject.AddComponent(new ShareBar { Fill = fill, Share = () => DoubleEarnings.Instance?.ShareLeft ?? 0f });
        running.GameObject.SetActive(false);
        doubled.rewardActive.Add(running.GameObject);

        // Both offers hang under this one object, so hiding it hides them together and leaves the
        // running chip, its sibling, as it is.
        var offers = Make.Ui(scene, "DoubleEarningsOffers", group.Transform, UiRect.Stretch());
        doubled.rewardBonusAllButtons = offers;

        // The offer to start a run: it opens the popup that explains it and plays the video.
        var start = Make.Panel(scene, "DoubleEarningsOffer", offers.Transform, Top(ChipHeight), Palette.HudPanel, 0.4f);
        start.Outline = Palette.DoubleBadge;
        start.OutlineWidth = 2.5f;
        start.GameObject.AddComponent(new Button { OnClick = () => Menus.Instance?.openDoubleEarnings() });
        TimedBonusIcons.Double(scene, start.Transform, new Vector2(-ChipWidth / 2f + 26f, 0), 38f);
        BonusIcons.Text(scene, start.Transform, "Caption", UiRect.At(Vector2.Zero, new Vector2(52, 5), new Vector2(ChipWidth - 58, 16)),
            "DOUBLE EARNINGS", 15, Palette.DollarBillInner, TextAlign.Left);
        doubled.timeText.Add(BonusIcons.Text(scene, start.Transform, "OfferTime", UiRect.At(Vector2.Zero, new Vector2(52, 19), new Vector2(70, 22)),
            "5:00", 21, Color.White, TextAlign.Left));
        var play = BonusIcons.Part(scene, start.Transform, "Play", new Vector2(ChipWidth / 2f - 26f, 2), new Vector2(34, 34), Palette.VideoOffer, 1f);
        BonusIcons.Text(scene, play.Transform, "Arrow", UiRect.Stretch(left: 3), "▶", 16, Color.White);
        // The start offer is left active, unlike the other two pieces, so it is what shows until
        // the component switches them.
        doubled.rewardToActivate.Add(start.GameObject);

        // The offer to lengthen a run with a second video.
        var extend = Make.Ui(scene, "DoubleEarningsExtend", offers.Transform,
            UiRect.At(Vector2.Zero, new Vector2(0, ChipHeight + 6f), new Vector2(ChipWidth, ExtendHeight), Vector2.Zero));
        VideoButton(scene, "DoubleEarningsExtendButton", "DoubleEarningsExtendUnavailable", extend.Transform, UiRect.Stretch(), "▶ +15 MIN", 19,
            () => Ads.Instance?.videoDoubleEarningsExtra(), ads, unavailableText: "+15 MIN", unavailableFontSize: 19);
        extend.SetActive(false);
        doubled.rewardBonusToActivate.Add(extend);
        // The three pieces join the left column one by one, not as their group, so each has its
        // own entry there.
        foreach (var go in new[] { running.GameObject, start.GameObject, extend }) layout.LeftColumn.Add(go.GetComponent<UiRect>()!);

        // minutesBonus is read once, while building: a later change of it does not reach the
        // sentence in the popup.
        BuildPopup(scene, canvas, menus, animator, ads, doubled.minutesBonus);
    }

    /// <summary>
    /// A chip-wide rectangle at the top left of its parent; y grows downwards here, so anchor and
    /// pivot zero mean the top left corner.
    /// </summary>
    private static UiRect Top(float height) => UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(ChipWidth, height), Vector2.Zero);

    /// <summary>
    /// Lays the bar along the bottom edge of the chip, 5 high and 6 up. It is 64 narrower than the
    /// chip, which leaves 32 on each side, and the shift of 23 makes that 55 on the left, past the
    /// icon, and 9 on the right.
    /// </summary>
    private static void Bar(UiRect r)
    {
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        r.AnchoredPosition = new Vector2(23, -6);
        r.SizeDelta = new Vector2(-64, 5);
    }

    /// <summary>
    /// Fills the whole parent, so that a horizontal fill of one half ends at the middle of the
    /// bar's back.
    /// </summary>
    private static void Stretch(UiRect r)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.SizeDelta = Vector2.Zero;
    }

    /// <summary>The popup: what a video gives, the button that plays it (greyed while none can be shown) and a close button.</summary>
    private static void BuildPopup(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, Ads ads, int minutes)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.DoubleEarningsPopup, CardSize, "DOUBLE EARNINGS",
            () => Menus.Instance?.closeDoubleEarnings(), menus.animator, animator);
        animator.doubleEarningsMenu = parts.Panel;
        var c = parts.Content;
        // The content counts as 100 lower than the card: 390 gives 290. The icon is placed from
        // the middle, at 58 - 145 = -87, which is 58 below the top. The glow hangs from the top at
        // -2 and is 120 high, so its middle is at 58 too.
        float contentHeight = CardSize.Y - 100f;
        Make.Panel(scene, "Glow", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, -2), new Vector2(120, 120), new Vector2(0.5f, 0)), Palette.LevelUpGlow, 1f, "circle")
            .CatchesPointer = false;
        TimedBonusIcons.Double(scene, c, new Vector2(0, 58f - contentHeight / 2f), 96f);
        BonusIcons.Text(scene, c, "What", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(420, 30), new Vector2(0.5f, 0)),
            $"Every ball pays double for {minutes} minutes!", 22, Palette.Ink);
        // The 15 is written out here and on the extend button, while the minutes above come from a
        // parameter; a change of the extension has to reach both texts.
        BonusIcons.Text(scene, c, "More", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 164), new Vector2(420, 24), new Vector2(0.5f, 0)),
            "While it runs, one more video adds 15 minutes.", 17, Palette.InkSoft).Bold = false;

        var video = Make.Ui(scene, "DoubleEarningsVideo", c, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(260, 62), new Vector2(0.5f, 1)));
        VideoButton(scene, "DoubleEarningsWatchButton", "DoubleEarningsWatchUnavailable", video.Transform, UiRect.Stretch(), "▶ WATCH", 28,
            () =>
            {
                // The video is asked for first and the popup closes in the same click; the outcome
                // of the request is not looked at.
                Ads.Instance?.videoDoubleEarnings();
                Menus.Instance?.closeDoubleEarnings();
            }, ads);
    }
}
