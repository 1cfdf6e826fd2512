/*
 * Builds the shop popup once: a header with balance and running state, two tabs, and two pages
 * laid over each other with one active at a time. Prices, times and multipliers are read from
 * Boosters and TimeSwap during the build and become fixed captions, so they must be set
 * beforehand. What changes later is handed over as labels and objects in lists and arrays on
 * Boosters, TimeSwap and Dollars, some indexed by booster kind and some by slot. Presses go back
 * to those objects through their static Instance.
 */
using System.Globalization;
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
/// The boosters shop: the dollar balance and what runs now above two pages. The boosters page holds a card per
/// booster kind (its multiplier and time, how many are owned, a buy button with the price and a use button) and the
/// free video booster; the time swap page an offer per swap with the coins it pays now and its price.
/// </summary>
public static class BoosterShopBuilder
{
    public static readonly Vector2 CardSize = new(680, 660);
    /// <summary>
    /// Three tiles and two gaps make 632, which has to fit within the card's 680. The tabs end at
    /// 56 + 44 = 100, so PageTop leaves 10 free below them.
    /// </summary>
    public const float TileWidth = 200f, TileHeight = 164f, TileGap = 16f, PageTop = 110f;

    /// <summary>The colour of each booster kind's badge.</summary>
    private static readonly Color[] KindColors =
        [Palette.BoostBadgeSlow, Palette.BoostBadgeSlow, Palette.BoostBadgeDay, Palette.BoostBadgeFast, Palette.BoostBadgeFast, Palette.BoostBadgeRocket];

    /// <summary>
    /// A kind out of range takes the nearest end of the table instead of throwing: -1 gets the
    /// first colour, 6 the last.
    /// </summary>
    public static Color KindColor(int kind) => KindColors[Math.Clamp(kind, 0, KindColors.Length - 1)];

    /// <summary>A booster kind's time in words: 30 MIN, 3 HOURS, 24 HOURS.</summary>
    public static string Duration(int kind)
    {
        int m = BoosterKinds.MinutesOf(kind);
        // Below 60 the minutes stand as they are; from 60 up integer division gives the hours, so
        // 60 reads "1 HOUR" and 180 "3 HOURS". A remainder is dropped, so longer times should be
        // multiples of 60.
        return m < 60 ? m.ToString(CultureInfo.InvariantCulture) + " MIN" : (m / 60).ToString(CultureInfo.InvariantCulture) + (m == 60 ? " HOUR" : " HOURS");
    }

    public static void Build(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, Ads ads, Boosters boosters, TimeSwap timeSwap, Dollars dollars)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.BoostersInventory, CardSize, "BOOSTERS",
            () => Menus.Instance?.closeBoostersMenu(), menus.animator, animator);
        animator.boostersInventoryMenu = parts.Panel;
        var c = parts.Content;

        Balance(scene, c, dollars);
        Status(scene, c, boosters);

        // Both pages fill the same area below the tabs, so one of them has to be inactive at any
        // time.
        var boosterPage = Make.Ui(scene, "BoosterPage", c, UiRect.Stretch(top: PageTop));
        var swapPage = Make.Ui(scene, "TimeSwapPage", c, UiRect.Stretch(top: PageTop));
        // The order matters: the tab handler treats index 1 as the time swap page.
        Tabs(scene, c, [boosterPage, swapPage], ["BOOSTERS", "TIME SWAP"]);

        for (int k = 0; k < BoosterKinds.Count; k++) BoosterTile(scene, boosterPage.Transform, boosters, k);
        VideoRow(scene, boosterPage.Transform, ads, boosters);
        for (int n = 0; n < 3; n++) SwapTile(scene, swapPage.Transform, timeSwap, n);
        var note = BonusIcons.Text(scene, swapPage.Transform, "SwapNote", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(600, 26), new Vector2(0.5f, 1)),
            "The coins your range earns in that time, paid at once.", 18, Palette.InkSoft);
        note.Bold = false;
        // Matches the state Tabs starts in, with the first tab filled.
        swapPage.SetActive(false);
    }

    private static void Balance(Scene scene, Transform c, Dollars dollars)
    {
        var box = Make.Panel(scene, "ShopDollars", c, UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(180, 44)), Palette.WorldSubtextBox, 0.5f);
        box.CatchesPointer = false;
        // The bill's middle is 26 from the left edge of the 180 wide box; at 34 wide it ends at
        // 43, before the amount at 52.
        BonusIcons.Bill(scene, box.Transform, new Vector2(-90 + 26, 0), 34f);
        var amount = BonusIcons.Text(scene, box.Transform, "Amount", UiRect.Stretch(left: 52, right: 10), "0", 24, Palette.Ink, TextAlign.Left);
        dollars.dollarsText.Add(amount);
    }

    private static void Status(Scene scene, Transform c, Boosters boosters)
    {
        var running = Make.Panel(scene, "ShopRunning", c, UiRect.At(new Vector2(1, 0), Vector2.Zero, new Vector2(250, 44), new Vector2(1, 0)), Palette.BoostRunning, 0.5f);
        running.CatchesPointer = false;
        running.Outline = Palette.BoostRunningEdge;
        running.OutlineWidth = 2f;
        var both = BonusIcons.Text(scene, running.Transform, "MultiplierAndTime", UiRect.Stretch(left: 10, right: 10), "", 22, Color.White);
        both.Outline = Palette.TextOutline;
        boosters.multiplierAndTimeText.Add(both);
        // The running panel and the idle text share the top right corner, so they go into opposite
        // lists. The panel starts hidden and the text visible, which reads correctly before the
        // first refresh.
        boosters.boosterActiveObject.Add(running.GameObject);
        running.GameObject.SetActive(false);
        var idle = BonusIcons.Text(scene, c, "ShopIdle", UiRect.At(new Vector2(1, 0), Vector2.Zero, new Vector2(300, 44), new Vector2(1, 0)),
            "No booster is running", 19, Palette.InkSoft, TextAlign.Right);
        boosters.boosterNotActiveObject.Add(idle.GameObject);
    }

    /// <summary>Tabs that switch the pages: the chosen tab is filled, the others are pale.</summary>
    private static void Tabs(Scene scene, Transform c, GameObject[] pages, string[] names)
    {
        // The handlers capture this array and read it only when pressed, after the loop has filled
        // it; that lets a tab change the faces of tabs built after it.
        var faces = new (GameObject On, GameObject Off)[pages.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            // The handler needs its own copy, because a for loop's variable is shared by the
            // lambdas made in it. With i itself, a press after the loop would compare against
            // pages.Length and hide both pages.
            int index = i;
            var tab = Make.Ui(scene, "ShopTab" + i, c, UiRect.At(Vector2.Zero, new Vector2(i * 216f, 56), new Vector2(204, 44)));
            var on = Make.Panel(scene, "Selected", tab.Transform, UiRect.Stretch(), Palette.TabActive, 0.4f);
            // The faces let the press through to the Button, which sits on the tab node beneath
            // them.
            on.CatchesPointer = false;
            BonusIcons.Text(scene, on.Transform, "Text", UiRect.Stretch(), names[i], 21, Color.White);
            var off = Make.Panel(scene, "NotSelected", tab.Transform, UiRect.Stretch(), Palette.TabInactive, 0.4f);
            off.CatchesPointer = false;
            BonusIcons.Text(scene, off.Transform, "Text", UiRect.Stretch(), names[i], 21, Palette.TabInactiveText);
            faces[i] = (on.GameObject, off.GameObject);
            tab.AddComponent(new Button
            {
                OnClick = () =>
                {
                    // One pass sets pages and faces alike, so exactly one tab stays chosen;
                    // pressing the chosen tab again changes nothing.
                    for (int p = 0; p < pages.Length; p++)
                    {
                        pages[p].SetActive(p == index);
                        faces[p].On.SetActive(p == index);
                        faces[p].Off.SetActive(p != index);
                    }
                    // The coin amounts are brought up to date whenever this page is opened, as
                    // they start out empty.
                    if (index == 1) TimeSwap.Instance?.updateTimeSwapValues();
                },
            });
            on.GameObject.SetActive(i == 0);
            off.GameObject.SetActive(i != 0);
        }
    }

    private static Image Tile(Scene scene, Transform page, string name, int column, int row, float height)
    {
        // Tiles repeat every 216 across and 176 down, so column 2 of row 1 starts at (432, 176).
        // The row step uses TileHeight and not the height passed in, so taller tiles fit only in a
        // single row.
        var tile = Make.Panel(scene, name, page, UiRect.At(Vector2.Zero, new Vector2(column * (TileWidth + TileGap), row * (TileHeight + 12f)), new Vector2(TileWidth, height)),
            Palette.BoostCard, 0.2f);
        tile.Outline = Palette.RowCardEdge;
        tile.OutlineWidth = 2f;
        return tile;
    }

    private static void BoosterTile(Scene scene, Transform page, Boosters boosters, int kind)
    {
        // Six kinds share fewer slots: multiplier and remaining time belong to the slot, while
        // price, stock and ribbon belong to the kind.
        int k = kind, slot = BoosterKinds.SlotOf(kind);
        // Three to a row: kind 4 lands in column 1 of row 1.
        var tile = Tile(scene, page, "BoosterTile" + kind, kind % 3, kind / 3, TileHeight).Transform;
        // The badge's middle is 42 from the tile's left and top edges; at 60 wide it ends at 72,
        // and the texts start at 80.
        BonusIcons.Booster(scene, tile, new Vector2(-TileWidth / 2f + 42, -TileHeight / 2f + 42), 60f, boosters.multiplierValue[slot], KindColor(kind));
        BonusIcons.Text(scene, tile, "Duration", UiRect.At(Vector2.Zero, new Vector2(80, 18), new Vector2(112, 26)), Duration(kind), 20, Palette.Ink, TextAlign.Left);
        BonusIcons.Text(scene, tile, "Caption", UiRect.At(Vector2.Zero, new Vector2(80, 44), new Vector2(112, 22)), "earnings", 16, Palette.InkSoft, TextAlign.Left).Bold = false;

        // The slot's ribbon while it runs from this kind, with the time it has left.
        var ribbon = Make.Panel(scene, "Running", tile, UiRect.At(Vector2.Zero, new Vector2(10, 80), new Vector2(88, 26)), Palette.RunningRibbon, 0.5f);
        ribbon.CatchesPointer = false;
        var time = BonusIcons.Text(scene, ribbon.Transform, "Time", UiRect.Stretch(), "", 16, Color.White);
        // Kinds with a common slot add their labels to the same list and so show the same time;
        // the ribbon, kept by kind, decides which tile displays it.
        boosters.boosterTimeText[slot].Add(time);
        boosters.runningRibbon[kind] = ribbon.GameObject;
        ribbon.GameObject.SetActive(false);

        var buy = Button(scene, "BuyBooster" + kind, tile, UiRect.At(new Vector2(0, 1), new Vector2(10, -10), new Vector2(88, 44), new Vector2(0, 1)),
            Palette.BuyGreen, Palette.BuyGreenEdge, "$" + boosters.boostersPrice[kind].ToString(CultureInfo.InvariantCulture), 21,
            () => Boosters.Instance?.buyBoosters(k));
        _ = buy;

        // What is owned: the count and the use button show together, from one item up.
        var owned = Make.Ui(scene, "Owned", tile, UiRect.Stretch());
        var left = Make.Panel(scene, "LeftBadge", owned.Transform, UiRect.At(new Vector2(1, 0), new Vector2(-10, 80), new Vector2(84, 26), new Vector2(1, 0)), Palette.LeftBadge, 0.5f);
        left.CatchesPointer = false;
        var count = BonusIcons.Text(scene, left.Transform, "Count", UiRect.Stretch(), "", 15, Color.White);
        Button(scene, "UseBooster" + kind, owned.Transform, UiRect.At(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(84, 44), new Vector2(1, 1)),
            Palette.PlayButton, Palette.PlayButtonEdge, "USE", 21, () => Boosters.Instance?.checkUseBooster(k));
        boosters.boostersLeftObjects[kind] = owned;
        boosters.boostersLeftText[kind] = count;
        owned.SetActive(false);
    }

    private static void VideoRow(Scene scene, Transform page, Ads ads, Boosters boosters)
    {
        var row = Make.Panel(scene, "VideoBooster", page, UiRect.At(new Vector2(0, 1), new Vector2(0, -4), new Vector2(3 * TileWidth + 2 * TileGap, 78), new Vector2(0, 1)),
            Palette.RewardBox, 0.3f);
        row.Outline = Palette.RewardBoxEdge;
        row.OutlineWidth = 2f;
        // The whole row is handed over as one object, so it can be hidden together with both
        // offers.
        boosters.videoAllButtons = row.GameObject;
        BonusIcons.Booster(scene, row.Transform, new Vector2(-(3 * TileWidth + 2 * TileGap) / 2f + 44, 0), 56f, boosters.multiplierValue[BoosterKinds.VideoSlot], Palette.BoostBadgeVideo);
        // Both offers fill the row on the same spot and start hidden. They go into separate lists
        // so that starting and extending can be shown in turn.
        Offer(scene, row.Transform, ads, boosters.videoDouble, "VideoBoosterStart", "FREE BOOST: watch a video for 5 minutes", "WATCH", () => Ads.Instance?.videoDoubleEarningsNew());
        Offer(scene, row.Transform, ads, boosters.videoDoubleExtra, "VideoBoosterExtend", "Watch one more for +15 minutes", "+15 MIN", () => Ads.Instance?.videoDoubleEarningsExtraNew());
    }

    private static void Offer(Scene scene, Transform row, Ads ads, List<GameObject> into, string name, string text, string caption, Action onClick)
    {
        var offer = Make.Ui(scene, name, row, UiRect.Stretch());
        // The right inset of 186 keeps the text off the button, which takes 160 plus a margin of
        // 12 and so leaves a gap of 14.
        BonusIcons.Text(scene, offer.Transform, "Text", UiRect.Stretch(left: 88, right: 186), text, 18, Palette.Ink, TextAlign.Left);
        VideoButton(scene, name + "Button", name + "Unavailable", offer.Transform, UiRect.At(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(160, 54), new Vector2(1, 0.5f)),
            caption, 22, onClick, ads, unavailableFontSize: 21);
        into.Add(offer);
        offer.SetActive(false);
    }

    private static void SwapTile(Scene scene, Transform page, TimeSwap timeSwap, int number)
    {
        int n = number, hours = TimeSwap.Hours(number);
        // Swap tiles stand in a single row, which is why they can be 330 high, about two booster
        // rows.
        var tile = Tile(scene, page, "SwapTile" + number, number, 0, 330f).Transform;
        // Half of 330 is 165, so the clock's middle lies 62 below the top; at 84 wide it ends at
        // 104, above the hours at 116.
        BonusIcons.Clock(scene, tile, new Vector2(0, -165 + 62), 84f);
        BonusIcons.Text(scene, tile, "Hours", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 116), new Vector2(TileWidth, 30), new Vector2(0.5f, 0)),
            hours == 1 ? "1 HOUR" : hours.ToString(CultureInfo.InvariantCulture) + " HOURS", 24, Palette.Ink);
        var coins = Make.Panel(scene, "Coins", tile, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 158), new Vector2(TileWidth - 24, 44), new Vector2(0.5f, 0)), Palette.WorldSubtextBox, 0.5f);
        coins.CatchesPointer = false;
        BonusIcons.Part(scene, coins.Transform, "Coin", new Vector2(-(TileWidth - 24) / 2f + 22, 0), new Vector2(28, 28), Palette.Gold, 0f, "coin");
        // The label stays empty until TimeSwap fills it. Its list is picked by swap number: 0 and
        // 1 have their own, and any other number falls to the 24 hour list.
        var amount = BonusIcons.Text(scene, coins.Transform, "Amount", UiRect.Stretch(left: 42, right: 10), "", 22, Palette.Ink);
        (number == 0 ? timeSwap.timeSwap1HourText : number == 1 ? timeSwap.timeSwap4HourText : timeSwap.timeSwap24HourText).Add(amount);
        BonusIcons.Text(scene, tile, "Now", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 206), new Vector2(TileWidth, 22), new Vector2(0.5f, 0)),
            "at once", 16, Palette.InkSoft).Bold = false;
        // The price is fixed in the caption at build time, so a later change to timeSwapPrice
        // would not show here.
        Button(scene, "BuySwap" + number, tile, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(150, 52), new Vector2(0.5f, 1)),
            Palette.BuyGreen, Palette.BuyGreenEdge, "$" + timeSwap.timeSwapPrice[number].ToString(CultureInfo.InvariantCulture), 24,
            () => TimeSwap.Instance?.buyTimeSwap(n));
    }
}
