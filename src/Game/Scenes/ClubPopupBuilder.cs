/*
 * Builds the club popup's card and fills it with a buy-amount switch and one row per club track.
 * Build looks up the menus already in the scene, has PopupBuilder make the frame, and then walks
 * the club entries of TrackSceneData, matching each to its live track in the registry by name.
 * BuildRow draws the row and adds its labels and button faces to the track's own lists and fields,
 * which is how the track reaches its display. The menus must therefore be in the scene, and the
 * tracks registered, before Build runs.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The club popup: three rows (fairway size, targets, gardener), each with its level over the maximum, a short
/// line on what it does and a buy button that shows the price, the maximum or why it waits.
/// </summary>
public static class ClubPopupBuilder
{
    /// <summary>
    /// The height has to hold the switch and the rows: 40 + 10 + 3 × 116 + 2 × 10 = 418 units for
    /// three rows, besides the title. A fourth row would need 126 more.
    /// </summary>
    public static readonly Vector2 CardSize = new(700, 534);
    public const float RowHeight = 116f, RowGap = 10f;
    /// <summary>The buy-amount switch over the rows, and the room under it.</summary>
    public const float AmountWidth = 380f, AmountHeight = 40f, AmountGap = 10f;

    public static void Build(Scene scene, Transform canvas, UpgradeTrackRegistry tracks)
    {
        var menus = scene.FindComponent<Menus>();
        var animator = scene.FindComponent<MenusAnimator>();
        // Without both menu components no popup is made, and the caller gets no sign of it.
        if (menus is null || animator is null) return;
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.Club, CardSize, "CLUB HOUSE", menus.closeClubMenu, menus.animator, animator);
        animator.clubMenu = parts.Panel;

        if (scene.FindComponent<UpgradeBuyAmount>() is { } amount)
            BuyAmountSwitchBuilder.Build(scene, parts.Content, "ClubBuyAmount",
                UiRect.At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(AmountWidth, AmountHeight), new Vector2(0.5f, 0)), amount);
        // Counts rows built, not entries read: an entry without a matching ClubTrack leaves the
        // index as it is, so no gap opens between rows.
        int index = 0;
        foreach (var row in TrackSceneData.OfGroup(UpgradeGroup.Club))
            if (tracks.ByName(row.Track.Name) is ClubTrack track) BuildRow(scene, parts.Content, track, row.Caption, row.Icon, index++);
    }

    private static void BuildRow(Scene scene, Transform content, ClubTrack track, string caption, string icon, int index)
    {
        // The type's name makes the node names distinct, which holds as long as no two rows use
        // the same track type.
        string id = track.GetType().Name;
        // Stretched across the content and placed downwards from its top: row 2 starts at 50 + 2 ×
        // 126 = 302. The switch's height is counted even when no switch was built.
        var card = Make.Panel(scene, "ClubRow_" + id, content, new UiRect
        {
            AnchorMin = new(0, 0),
            AnchorMax = new(1, 0),
            Pivot = new(0.5f, 0),
            AnchoredPosition = new(0, AmountHeight + AmountGap + index * (RowHeight + RowGap)),
            SizeDelta = new(0, RowHeight),
        }, Color.White, 0.2f);
        card.Outline = Palette.RowCardEdge;
        card.OutlineWidth = 2f;

        var tile = Make.Panel(scene, "Icon", card.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(84, 84), new Vector2(0, 0.5f)), Palette.GroupClub, 0.3f);
        tile.CatchesPointer = false;
        UpgradeIcons.Draw(scene, tile.Transform, icon, 64f);

        // Starts empty; the track writes to it through levelText.
        var level = UpgradePanelBuilder.Label(scene, card.Transform, "Level", UiRect.At(new Vector2(0, 0), new Vector2(114, 18), new Vector2(330, 38)), "", 28, Palette.Ink, TextAlign.Left);
        UpgradePanelBuilder.Label(scene, card.Transform, "Caption", UiRect.At(new Vector2(0, 0), new Vector2(114, 64), new Vector2(330, 26)), caption, 17, Palette.InkSoft, TextAlign.Left);
        track.levelText.Add(level);

        var buy = UpgradePanelBuilder.BuyButton(scene, card.Transform, "ClubBuy_" + id, new Vector2(156, 92), track);
        track.upgradePossible.Add(buy.Possible);
        track.upgradeNotPossible.Add(buy.NotPossible);
        track.priceText.Add(buy.Price);
        track.nextLevelText.Add(buy.Increment);
        track.priceDisplay = buy.PriceBox;
        // The same label is registered twice, as text in nextLevelText and here as an object that
        // can be shown or hidden.
        track.nextLevelDisplay = buy.Increment.GameObject;
        track.maxDisplay = buy.Max;

        // The Max face also serves as maxDisplay, so both fields switch one and the same object.
        track.maxLevelButton.Add(buy.Max);

        // Of the club tracks, the targets alone get a further face on the buy button. It starts
        // hidden and is handed over through lockedButton, so the track can show why buying has to
        // wait.
        if (track is ClubTargets targets)
        {
            var lockedFace = UpgradePanelBuilder.Face(scene, buy.Root.Transform, "LockedFace", Palette.TabIdle, 0.3f, Palette.PanelEdge);
            var lockIcon = Make.Panel(scene, "Lock", lockedFace.Transform, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(34, 34), new Vector2(0.5f, 0)), Palette.TabIdleText, 1f, "lock");
            lockIcon.CatchesPointer = false;
            UpgradePanelBuilder.Label(scene, lockedFace.Transform, "Text", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(150, 36), new Vector2(0.5f, 1)), "Longer fairway", 17, Color.White);
            lockedFace.GameObject.SetActive(false);
            targets.lockedButton.Add(lockedFace.GameObject);
        }
    }
}
