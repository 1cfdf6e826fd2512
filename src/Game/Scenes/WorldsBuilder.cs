/*
 * Builds the interface of the worlds: the list popup with one card per catalog entry, and the
 * popup that greets the player in a new world. BuildPopups makes the list, calls Entry for each
 * card, hands the cards to WorldsLayout, then calls BuildUnlocked; both popups draw their pictures
 * with Swatch. The code here only creates objects and stores references to them in Worlds, Level
 * and MenusAnimator, which hold what changes later. The catalog index ties it together: card,
 * button, picture and the slots in Worlds all use the same number, so the catalog's order must
 * match the one Worlds uses.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using static DrivingRange.Game.Scenes.LevelBuilder;

namespace DrivingRange.Game.Scenes;

/// <summary>The world list (one card per world with its every state) and the world-unlocked popup.</summary>
public static class WorldsBuilder
{
    /// <summary>A world's card in the list, the gap between cards, and the level line over them (canvas units).</summary>
    public const float EntryWidth = 226f, EntryHeight = 290f, EntryGap = 16f, HeaderHeight = 44f;
    /// <summary>The hint's own line, under the level line, when the worlds do not fit side by side.</summary>
    public const float HintLineHeight = 30f;

    /// <summary>
    /// Builds both popups under the canvas and wires them to the passed objects. Worlds must be
    /// ready to take an element at every catalog index, because Entry stores by index instead of
    /// appending.
    /// </summary>
    public static void BuildPopups(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, Worlds worlds, Level level,
        IReadOnlyList<WorldDefinition> catalog)
    {
        // The close action looks up Menus.Instance when it runs, not while the scene is being
        // built, and does nothing if there is no instance then. The menus argument only supplies
        // its animator here.
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.Worlds, new Vector2(1000, 530), "WORLDS",
            () => Menus.Instance?.closeWorldsMenu(), menus.animator, animator);
        animator.worldsMenu = parts.Panel;
        var c = parts.Content;

        // The level line sits at the top left of the content, since y grows downwards in these
        // rects. Its 30 units fit within HeaderHeight (44), where the cards begin. The text joins
        // levelText2, a collection, so it is added beside any other text there.
        var lvl = Make.Text(scene, "Level2Text", c, UiRect.At(new Vector2(0, 0), new Vector2(0, 0), new Vector2(110, 30), new Vector2(0, 0)), "Lvl. 0", 24, Palette.Ink, TextAlign.Left);
        lvl.Outline = Color.Clear;
        level.levelText2.Add(lvl);
        const float bar2 = 300f;
        // The back is 6 wider and 6 higher than a full fill (306 by 18 against 300 by 12). With
        // the fill starting at x = 3 and centred vertically, an even rim of 3 remains on every
        // side.
        var back = Make.Panel(scene, "Level2BarBack", c, UiRect.At(new Vector2(0, 0), new Vector2(110, 7), new Vector2(bar2 + 6, 18), new Vector2(0, 0)), Palette.WorldsLevelBarBack, 1f);
        var fill = Make.Panel(scene, "Level2BarFill", back.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(3, 0), new Vector2(0, 12), new Vector2(0, 0.5f)), Palette.LevelBarFill, 1f);
        fill.CatchesPointer = false;   // the bar under it catches the pointer; the fill grows with every coin
        // Level receives the fill's rect together with its full width, 300. The fill starts with
        // width 0 and its pivot on the left edge, so widening it extends it to the right only.
        level.scale2 = fill.GameObject.GetComponent<UiRect>();
        level.scaleSize2 = bar2;
        var hint = Make.Text(scene, "Hint", c, UiRect.At(new Vector2(1, 0), new Vector2(0, 0), new Vector2(468, 30), new Vector2(1, 0)),
            "Each world keeps its own coins, upgrades and golfers", 17, Palette.InkSoft, TextAlign.Right);
        hint.Outline = Color.Clear;

        // Filled in catalog order, because the layout takes the cards as an array. Four cards side
        // by side need 4 × 226 + 3 × 16 = 952 units.
        var entries = new UiRect[catalog.Count];
        for (int i = 0; i < catalog.Count; i++) entries[i] = Entry(scene, c, worlds, catalog, i);
        // The layout gets the same size, gap and header constants that Entry uses for its starting
        // positions, so change the constants and not one of the two places.
        parts.Panel.AddComponent(new WorldsLayout
        {
            Card = parts.Card.GameObject.GetComponent<UiRect>()!, Entries = entries, Hint = hint,
            EntrySize = new Vector2(EntryWidth, EntryHeight), Gap = EntryGap, HeaderHeight = HeaderHeight, HintHeight = HintLineHeight,
            SideInset = PopupBuilder.ContentSide, TopInset = PopupBuilder.ContentTop, BottomInset = PopupBuilder.ContentBottom,
            Margin = LayoutSceneData.Margin,
        });

        BuildUnlocked(scene, canvas, menus, animator, catalog);
    }

    /// <summary>A world's card (placed by the list's layout): its picture, name and blurb, what it costs or earns, and its button.</summary>
    private static UiRect Entry(Scene scene, Transform parent, Worlds worlds, IReadOnlyList<WorldDefinition> catalog, int i)
    {
        // Captured by the click handlers below. Each call of Entry has its own variable, so every
        // card's buttons keep their own world.
        int number = i;
        var card = Make.Panel(scene, "World" + i, parent,
            UiRect.At(new Vector2(0, 0), new Vector2(i * (EntryWidth + EntryGap), HeaderHeight), new Vector2(EntryWidth, EntryHeight), new Vector2(0, 0)), Color.White, 0.1f);
        card.Outline = Palette.PopupCardEdge;
        card.OutlineWidth = 3f;
        var t = card.Transform;
        // Spans the card's width less 8 on each side (226 - 16 = 210) and runs from y = 8 to 94,
        // just above the name at 98. The level badge further down repeats this rect.
        var picture = new UiRect { AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = new(0.5f, 0), AnchoredPosition = new(0, 8), SizeDelta = new(-16, 86) };
        Swatch(scene, t, catalog[i].Look, picture);
        Make.Text(scene, "Name", t, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 98), new Vector2(EntryWidth - 12, 28), new Vector2(0.5f, 0)),
            catalog[i].Name, 23, Palette.Ink).Outline = Color.Clear;
        Make.Text(scene, "Blurb", t, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 126), new Vector2(EntryWidth - 12, 22), new Vector2(0.5f, 0)),
            catalog[i].Blurb, 16, Palette.InkSoft).Outline = Color.Clear;

        var sub = Make.Panel(scene, "SubtextBox", t, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 154), new Vector2(EntryWidth - 30, 36), new Vector2(0.5f, 0)), Palette.WorldSubtextBox, 0.5f);
        Make.Panel(scene, "Coin", sub.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(26, 26), new Vector2(0, 0.5f)), Palette.Gold, 1f, "coin");
        // The left inset of 40 clears the coin, which covers 8 to 34. The text starts empty and is
        // handed to Worlds by index.
        var subtext = Make.Text(scene, "Subtext", sub.Transform, UiRect.Stretch(left: 40, right: 8), "", 20, Palette.Ink, TextAlign.Left);
        subtext.Outline = Color.Clear;
        worlds.worldSubtext[i] = subtext;

        // The PLAYING badge, the PLAY button and the unlock button all occupy this place, y 198 to
        // 250, so no more than one of them should be active at a time. Each has a UiRect instance
        // of its own, as UiRect is a component; a change of position has to be made in all three.
        var stateRect = UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 198), new Vector2(190, 52), new Vector2(0.5f, 0));
        var inUse = Make.Panel(scene, "InUse", t, stateRect, Palette.PlayingBadge, 0.45f);
        inUse.Outline = Palette.PlayingBadgeInk;
        inUse.OutlineWidth = 3f;
        Make.Text(scene, "Caption", inUse.Transform, UiRect.Stretch(), "PLAYING", 24, Palette.PlayingBadgeInk).Outline = Color.Clear;
        worlds.worldInUseObject[i] = inUse.GameObject;

        // Playing switches the world first and then closes the list. The unlock button below only
        // asks Worlds to unlock and leaves the list open.
        var select = Button(scene, "WorldSelectButton", t, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 198), new Vector2(190, 52), new Vector2(0.5f, 0)),
            Palette.PlayButton, Palette.PlayButtonEdge, "PLAY", 26, () =>
            {
                Worlds.Instance?.changeWorld(number);
                Menus.Instance?.closeWorldsMenu();
            });
        worlds.worldToSelectObject[i] = select.GameObject;

        var unlock = Make.Panel(scene, "WorldUnlockButton", t, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 198), new Vector2(190, 52), new Vector2(0.5f, 0)), Palette.Gold, 0.45f);
        unlock.Outline = Palette.GoldDark;
        unlock.OutlineWidth = 3f;
        unlock.GameObject.AddComponent(new Button { OnClick = () => Worlds.Instance?.unlockNewWorld(number) });
        Make.Panel(scene, "Coin", unlock.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(30, 30), new Vector2(0, 0.5f)), Color.White, 1f, "coin");
        var price = Make.Text(scene, "Price", unlock.Transform, UiRect.Stretch(left: 50, right: 10), "", 26, Color.White);
        price.Outline = Palette.GoldButtonTextOutline;
        worlds.priceText[i] = price;
        // A child of the unlock button stretched over all of it, so it follows the button's size
        // and place without numbers of its own.
        var dim = Make.Panel(scene, "NotAvailable", unlock.Transform, UiRect.Stretch(), Palette.UnlockUnavailable, 0.45f);
        worlds.notAvailablePurchase[i] = dim.GameObject;
        worlds.worldToUnlockObject[i] = unlock.GameObject;
        // World 0 has no predecessor, and the check keeps the index from reaching -1. Card 1 reads
        // "Save this in Green Meadows", naming the world whose balance must hold the price.
        string previous = i > 0 ? catalog[i - 1].Name : "";
        // Belongs to the card and not to the unlock button, as it lies below it (y 254 to 284 of
        // 290). Hiding the button therefore does not hide this hint, which is why Worlds gets a
        // separate reference to it.
        var need = Make.Text(scene, "NotAvailableHint", t, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 254), new Vector2(EntryWidth - 12, 30), new Vector2(0.5f, 0)),
            "Save this in " + previous, 16, Palette.UnlockUnavailableHint);
        need.Outline = Color.Clear;
        worlds.notAvailablePurchase2[i] = need.GameObject;

        // The level badge covers the picture while the level is short.
        var badge = Make.Panel(scene, "LevelLocked", t, new UiRect { AnchorMin = picture.AnchorMin, AnchorMax = picture.AnchorMax, Pivot = picture.Pivot,
            AnchoredPosition = picture.AnchoredPosition, SizeDelta = picture.SizeDelta }, Palette.LevelLockedCover, 0.12f);
        Make.Panel(scene, "Lock", badge.Transform, UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0, -14), new Vector2(40, 40)), Color.White, 1f, "lock");
        var levelText = Make.Text(scene, "LevelText", badge.Transform, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(200, 30), new Vector2(0.5f, 1)), "level 20", 22, Color.White);
        worlds.worldLevelText[i] = levelText;
        worlds.worldLockedLevelObject[i] = badge.GameObject;

        // Everything that depends on a world's state starts hidden, so a new card shows only its
        // picture, texts and subtext box until the matching objects are switched on.
        foreach (var go in new[] { inUse.GameObject, select.GameObject, unlock.GameObject, dim.GameObject, need.GameObject, badge.GameObject })
            go.SetActive(false);
        return card.GameObject.GetComponent<UiRect>()!;
    }

    /// <summary>A small picture of a world's range in its colours: sky, far hills, turf and a striped fairway with a flag.</summary>
    public static Transform Swatch(Scene scene, Transform parent, WorldLook look, UiRect rect)
    {
        // The root panel is the sky itself. The bands are anchored by fractions of it, so one
        // routine serves both the 210 by 86 card picture and the 320 by 150 one in the unlocked
        // popup.
        var root = Make.Panel(scene, "Swatch", parent, rect, look.Sky, 0.1f);
        var t = root.Transform;
        Make.Panel(scene, "Hills", t, new UiRect { AnchorMin = new(0, 0.28f), AnchorMax = new(1, 0.5f), SizeDelta = Vector2.Zero }, look.Hills, 1f);
        // Starts at 0.42 while the hills reach down to 0.5; the overlap keeps sky from showing
        // between them.
        Make.Panel(scene, "Turf", t, new UiRect { AnchorMin = new(0, 0.42f), AnchorMax = new(1, 1), SizeDelta = Vector2.Zero }, look.Rough, 0.1f);
        Make.Panel(scene, "FairwayA", t, new UiRect { AnchorMin = new(0.12f, 0.5f), AnchorMax = new(0.88f, 0.7f), SizeDelta = Vector2.Zero }, look.FairwayA, 0f);
        Make.Panel(scene, "FairwayB", t, new UiRect { AnchorMin = new(0.12f, 0.7f), AnchorMax = new(0.88f, 0.85f), SizeDelta = Vector2.Zero }, look.FairwayB, 0f);
        Make.Panel(scene, "Deck", t, new UiRect { AnchorMin = new(0.05f, 0.85f), AnchorMax = new(0.95f, 0.94f), SizeDelta = Vector2.Zero }, look.TeeDeck, 0f);
        // Green, flag and sun have fixed sizes and only their anchor points scale. The flag shares
        // the green's anchor and is moved 14 up, so the two stay together in a picture of any
        // size.
        Make.Panel(scene, "Green", t, UiRect.At(new Vector2(0.62f, 0.6f), Vector2.Zero, new Vector2(40, 14)), Palette.HoleGreen, 1f);
        Make.Panel(scene, "Flag", t, UiRect.At(new Vector2(0.62f, 0.6f), new Vector2(6, -14), new Vector2(14, 10)), Palette.Flag, 0.2f);
        Make.Panel(scene, "Sun", t, UiRect.At(new Vector2(0.85f, 0.16f), Vector2.Zero, new Vector2(22, 22)), look.Sun, 1f, "circle");
        return t;
    }

    /// <summary>
    /// Builds the unlocked popup once for all worlds; the refresh action at the end fits it to the
    /// current one.
    /// </summary>
    private static void BuildUnlocked(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, IReadOnlyList<WorldDefinition> catalog)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.WorldUnlock, new Vector2(540, 440), "NEW WORLD!",
            () => Menus.Instance?.closeWorldUnlockMenu(), menus.animator, animator);
        animator.worldUnlockMenu = parts.Panel;
        var layer = BurstLayer(scene, parts);
        var host = AnimatorOf(parts);
        // The burst is started by an event early in the opening animation, which finds its method
        // by name; nameof makes a rename carry over. The layer assigned next is the parent for
        // that burst.
        host.Controller["opening"].Event(0.05f, nameof(MenusAnimator.WorldUnlockExplosion));
        animator.ExplosionWorldUnlockParent = layer;
        var c = parts.Content;
        // One picture per world, all stacked in the same place and all active at first. The
        // refresh must run before the popup is seen, or they overlap above empty texts.
        var pictures = new GameObject[catalog.Count];
        for (int w = 0; w < catalog.Count; w++)
            pictures[w] = Swatch(scene, c, catalog[w].Look, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(320, 150), new Vector2(0.5f, 0))).GameObject;
        var name = Make.Text(scene, "WorldName", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 162), new Vector2(480, 40), new Vector2(0.5f, 0)), "", 30, Palette.Ink);
        name.Outline = Color.Clear;
        var blurb = Make.Text(scene, "WorldBlurb", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 202), new Vector2(480, 28), new Vector2(0.5f, 0)), "", 19, Palette.InkSoft);
        blurb.Outline = Color.Clear;
        Button(scene, "WorldUnlockPlayButton", c, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(240, 60), new Vector2(0.5f, 1)),
            Palette.BuyGreen, Palette.BuyGreenEdge, "LET'S PLAY", 26, () => Menus.Instance?.closeWorldUnlockMenu());
        // Reads the current world each time it is called, so the switch to the new world has to
        // come first. With index 1 it leaves only picture 1 active and writes "Welcome to Desert
        // Canyon!". An index outside the catalog would throw at the name lookup.
        animator.WorldUnlockRefresh = () =>
        {
            int w = CurrentWorld.Index;
            for (int i = 0; i < pictures.Length; i++) pictures[i].SetActive(i == w);
            name.Text = "Welcome to " + catalog[w].Name + "!";
            blurb.Text = catalog[w].Blurb + " - a fresh range to build up.";
        };
    }
}
