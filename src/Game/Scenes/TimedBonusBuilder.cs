/*
 * Builds the offer card and the running-bonus chip and hands their changing pieces to Bonuses,
 * BonusesAnimator and Menus, which are the ones to drive them. Build registers both rectangles
 * with the screen layout's left column, the offer first. Both loop over bonuses.kinds, so that
 * list must be filled beforehand, and the objects they make are stored in the same order as the
 * kinds. Build adds to lists it does not clear, so a second run on the same Bonuses would leave
 * duplicates.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using static DrivingRange.Game.Scenes.BonusSceneData;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The timed bonuses on screen: the offer (a small card under the doubled earnings with the bonus's picture in a
/// shrinking circle, what it does, WATCH and a close button) and the chip of the running bonus (its picture, name,
/// countdown and a bar of the time left). Only the chosen type's picture and texts show.
/// </summary>
public static class TimedBonusBuilder
{
    public static void Build(Scene scene, Transform canvas, Menus menus, Bonuses bonuses, ScreenLayout layout)
    {
        layout.LeftColumn.Add(BuildOffer(scene, canvas, menus, bonuses));
        layout.LeftColumn.Add(BuildRunning(scene, canvas, bonuses));
    }

    /// <summary>
    /// Anchor and pivot are both the top left corner, so y is the distance from the canvas's top to
    /// the element's top. The offer and the chip start out at the same place.
    /// </summary>
    private static UiRect LeftColumn(float y, Vector2 size) => UiRect.At(Vector2.Zero, new Vector2(LayoutSceneData.Margin, y), size, Vector2.Zero);

    /// <summary>The offer; its card is given back (shown only while an offer is up).</summary>
    private static UiRect BuildOffer(Scene scene, Transform canvas, Menus menus, Bonuses bonuses)
    {
        var host = Make.Ui(scene, "Popup_" + BonusesAnimator.Offer.Name, canvas, LeftColumn(TimedBonusTop, new Vector2(OfferWidth, OfferHeight)));
        var fader = host.AddComponent(new Fader { Alpha = 0f });
        // The events are put on the controller before the Animator is made from it. They carry
        // method names of BonusesAnimator, which is added to the same host.
        var controller = PopupAnimation.ControllerFor(BonusesAnimator.Offer);
        // The offer's own countdown starts once it has opened; the shines move while it shows.
        controller["opening"].Event(PopupDefinition.OpenSeconds, nameof(BonusesAnimator.startTimer));
        // The two shines are moved half a second apart, so they do not jump together.
        controller["shown"].Event(0.05f, nameof(BonusesAnimator.randomShinePos)).Event(0.55f, nameof(BonusesAnimator.randomShinePos2));
        var animator = host.AddComponent(new Animator(controller));
        var receiver = host.AddComponent(new BonusesAnimator());
        menus.animatorBonus.Add(BonusesAnimator.Offer, animator);

        var panel = Make.Ui(scene, "bonusOfferMenu", host.Transform, UiRect.Stretch());
        var card = Make.Panel(scene, "BonusOfferCard", panel.Transform, UiRect.Stretch(), Palette.OfferCard, 0.25f);
        card.Outline = Palette.OfferCardEdge;
        card.OutlineWidth = 3f;
        host.AddComponent(new PopupMotion { animator = animator, Card = card.Transform, Fader = fader, Popup = BonusesAnimator.Offer });
        receiver.offerPanel = panel;

        // The circle's left edge stands 10 from the card's, and the texts start 10 after its right
        // edge. A circle 60 across would give cx = 40 and textLeft = 80.
        float c = OfferCircle, cx = 10f + c / 2f;
        // A function and not a shared value, because UiRect is an object that can be changed later
        // and each user needs its own.
        UiRect CircleRect() => UiRect.At(new Vector2(0, 0.5f), new Vector2(cx, 0), new Vector2(c, c), new Vector2(0.5f, 0.5f));
        var circle = Make.Ui(scene, "OfferCircle", card.Transform, CircleRect());
        BonusIcons.Part(scene, circle.Transform, "CircleBack", Vector2.Zero, new Vector2(c, c), Palette.OfferCircleBack, 1f);
        // Lies between the back and the inner disc. The inner disc is 14 smaller across, which
        // leaves a ring 7 wide visible, and Bonuses gets the image so that its radial fill can
        // show the time.
        var ring = BonusIcons.Part(scene, circle.Transform, "TimeCircle", Vector2.Zero, new Vector2(c, c), Palette.OfferCircle, 1f);
        ring.Fill = FillMethod.Radial;
        bonuses.timeCircleImg = ring;
        BonusIcons.Part(scene, circle.Transform, "Inner", Vector2.Zero, new Vector2(c - 14f, c - 14f), Palette.OfferInner, 1f);

        float textLeft = cx + c / 2f + 10f;
        // Entry k of bonusTypeObjects belongs to kinds[k]. All start hidden, and showing one
        // brings up its picture and both texts together.
        for (int k = 0; k < bonuses.kinds.Count; k++)
        {
            var kind = bonuses.kinds[k];
            var type = Make.Ui(scene, "OfferType" + k, card.Transform, UiRect.Stretch());
            var spot = Make.Ui(scene, "Picture", type.Transform, CircleRect());
            kind.Picture(scene, spot.Transform, Vector2.Zero, c * 0.66f);
            // Ends 34 before the card's right edge to clear the close button, which takes up 32
            // there. The caption below starts at 34, under the button, and may run to 8 from the
            // edge.
            BonusIcons.Text(scene, type.Transform, "Title", UiRect.At(Vector2.Zero, new Vector2(textLeft, 10), new Vector2(OfferWidth - textLeft - 34f, 24)),
                kind.Title, 20, Palette.Ink, TextAlign.Left);
            BonusIcons.Text(scene, type.Transform, "Caption", UiRect.At(Vector2.Zero, new Vector2(textLeft, 34), new Vector2(OfferWidth - textLeft - 8f, 20)),
                kind.Caption + " · " + kind.Seconds + " s", 15, Palette.InkSoft, TextAlign.Left).Bold = false;
            type.SetActive(false);
            bonuses.bonusTypeObjects.Add(type);
        }
        // Made after the pictures so that the stars are drawn over them.
        var shines = Make.Ui(scene, "Shines", card.Transform, CircleRect());
        receiver.shine = Shine(scene, shines.Transform, "Shine", 18f);
        receiver.shine2 = Shine(scene, shines.Transform, "Shine2", 13f);

        LevelBuilder.Button(scene, "BonusVideoButton", card.Transform,
            UiRect.At(new Vector2(0, 1), new Vector2(textLeft, -10), new Vector2(OfferWidth - textLeft - 12f, 38), new Vector2(0, 1)),
            Palette.VideoOffer, Palette.VideoOfferEdge, "▶ WATCH", 20, () => Bonuses.Instance?.videoClick());
        var close = Make.Panel(scene, "BonusCloseButton", card.Transform, UiRect.At(new Vector2(1, 0), new Vector2(-6, 6), new Vector2(26, 26), new Vector2(1, 0)),
            Palette.DeclineButton, 1f);
        close.GameObject.AddComponent(new Button { OnClick = () => Bonuses.Instance?.dismissOffer() });
        BonusIcons.Text(scene, close.Transform, "X", UiRect.Stretch(), "X", 15, Color.White);
        // The inner panel is switched off while the host stays active, as the host carries the
        // animator, the fader and the event receiver.
        panel.SetActive(false);
        return card.GameObject.GetComponent<UiRect>()!;
    }

    private static UiRect Shine(Scene scene, Transform parent, string name, float size)
    {
        var img = BonusIcons.Part(scene, parent, name, Vector2.Zero, new Vector2(size, size), Palette.OfferShine, 0f, "star");
        return img.GameObject.GetComponent<UiRect>()!;
    }

    /// <summary>The chip of the running bonus, given back (shown only while a bonus runs).</summary>
    private static UiRect BuildRunning(Scene scene, Transform canvas, Bonuses bonuses)
    {
        // Has no popup animation of its own: the whole chip is switched on and off through
        // bonusActive.
        var chip = Make.Panel(scene, "BonusRunning", canvas, LeftColumn(TimedBonusTop, new Vector2(ChipWidth, ChipHeight)), Palette.BonusChip, 0.4f);
        chip.Outline = Palette.BonusChipEdge;
        chip.OutlineWidth = 2.5f;
        chip.CatchesPointer = false;
        for (int k = 0; k < bonuses.kinds.Count; k++)
        {
            var kind = bonuses.kinds[k];
            var type = Make.Ui(scene, "RunningType" + k, chip.Transform, UiRect.Stretch());
            // The place is measured from the chip's middle, so this puts the picture's centre 26
            // from the left edge. At 40 across it covers 6 to 46, and the texts start at 52.
            kind.Picture(scene, type.Transform, new Vector2(-ChipWidth / 2f + 26f, 0), 40f);
            BonusIcons.Text(scene, type.Transform, "Title", UiRect.At(Vector2.Zero, new Vector2(52, 5), new Vector2(ChipWidth - 58, 16)),
                kind.Title, 15, Palette.Gold, TextAlign.Left);
            type.SetActive(false);
            bonuses.bonusTypeActiveObjects.Add(type);
        }
        var time = BonusIcons.Text(scene, chip.Transform, "BonusTime", UiRect.At(Vector2.Zero, new Vector2(52, 19), new Vector2(ChipWidth - 58, 22)),
            "00:00", 21, Color.White, TextAlign.Left);
        bonuses.timeText.Add(time);
        var back = BonusIcons.Part(scene, chip.Transform, "BarBack", Vector2.Zero, Vector2.One, Palette.BonusChipBarBack, 1f);
        // Part makes a centred piece of a given size, so the size of one passed above is only a
        // filler that SetBar replaces.
        SetBar(back.GameObject.GetComponent<UiRect>()!);
        var fill = BonusIcons.Part(scene, back.Transform, "BarFill", Vector2.Zero, Vector2.One, Palette.BonusChipBar, 1f);
        // Anchors at the two corners with no extra size make the fill cover the bar's back
        // exactly; the time left is then shown by the horizontal fill and not by a changed width.
        fill.GameObject.GetComponent<UiRect>()!.AnchorMin = Vector2.Zero;
        fill.GameObject.GetComponent<UiRect>()!.AnchorMax = Vector2.One;
        fill.GameObject.GetComponent<UiRect>()!.SizeDelta = Vector2.Zero;
        fill.Fill = FillMethod.Horizontal;
        // Asks for the share through a function, so the bar reads the current value, and counts a
        // missing Bonuses as 0, an empty bar.
        chip.GameObject.AddComponent(new ShareBar { Fill = fill, Share = () => Bonuses.Instance?.ShareLeft ?? 0f });
        chip.GameObject.SetActive(false);
        bonuses.bonusActive.Add(chip.GameObject);
        return chip.GameObject.GetComponent<UiRect>()!;
    }

    /// <summary>
    /// Spans the chip's bottom edge. The width is the chip's less 64, and the shift of 23 turns the
    /// even margins of 32 into 55 on the left, past the picture, and 9 on the right. It is 5 thick
    /// and ends 6 above the edge.
    /// </summary>
    private static void SetBar(UiRect r)
    {
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        r.AnchoredPosition = new Vector2(23, -6);
        r.SizeDelta = new Vector2(-52 - 12, 5);
    }
}
