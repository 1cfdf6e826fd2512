/*
 * Rests the pointer on parts of the screen for a number of frames and reads the tooltip that
 * appears. RestOn moves the pointer and runs the frames, CentreOf finds where a canvas element
 * lies on the screen, and Shown returns the visible texts or null. The last test needs no game at
 * all: it calls Tooltip.Place directly with fixed sizes.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Range;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Ui;

/// <summary>The tooltips: after half a second on a card, a button, a place's badge or a bonus chip; always inside the window.</summary>
public class TooltipTests
{
    /// <summary>
    /// The pointer stays where it was put, so a second call with the same position continues the
    /// rest instead of starting a new one.
    /// </summary>
    private static void RestOn(GameHarness h, Vector2 screen, int frames)
    {
        h.Scene.MakeCurrent();
        h.Scene.Input.Pointer = screen;
        h.Frames(frames);
    }

    /// <summary>
    /// The pointer is given in screen coordinates while a UiRect is laid out on the canvas, hence
    /// the conversion.
    /// </summary>
    private static Vector2 CentreOf(GameHarness h, string name) => h.Scene.Ui.CanvasToScreen(h.Find(name).GetComponent<UiRect>()!.GetRect().Center);

    /// <summary>The tooltip's title and lines as they show, or null while it is hidden.</summary>
    private static string[]? Shown(GameHarness h)
    {
        var t = h.Get<Tooltip>();
        if (!t.Shown) return null;
        return [t.title.Text, .. t.lines.Where(l => l.GameObject.ActiveSelf).Select(l => l.Text)];
    }

    [Fact]
    public void Half_a_second_on_a_card_shows_what_it_does_now_and_after_the_amount_chosen_and_a_press_takes_it_away()
    {
        var h = Quiet(("coins0", 5e4f));
        // Twenty frames are too short for a tooltip; the twenty after them on the same spot bring
        // the rest to forty, which is enough.
        RestOn(h, CentreOf(h, "Row_FairwayCapacity"), 20);
        Assert.Null(Shown(h));
        RestOn(h, CentreOf(h, "Row_FairwayCapacity"), 20);
        Assert.Equal(["Bucket size", "The balls a golfer takes in one bucket", "Now: 10 balls a bucket", "Next level: 11 balls a bucket"], Shown(h)!);

        // The buy button lies on the card: its tooltip is the card's, and it follows the amount.
        h.Tap("BuyAmount_" + BuyAmount.Ten);
        RestOn(h, CentreOf(h, "Buy_FairwayCapacity"), 40);
        // Index 3 is the line for the next levels, after the title, the description and the
        // current value. Ten levels on top of 10 balls make 20.
        Assert.Equal("Next 10 levels: 20 balls a bucket", Shown(h)![3]);

        h.Scene.Input.PointerPressed = h.Scene.Input.PointerHeld = true;
        h.Frames(2);
        Assert.Null(Shown(h));
    }

    [Theory]
    [InlineData("StatisticsButton", "Statistics (S)")]
    [InlineData("PauseButton", "Pause (P)")]
    [InlineData("SettingsButton", "Settings")]
    [InlineData("ClubButton", "Club house")]
    public void A_button_of_the_top_bar_tells_what_it_opens_and_its_key(string button, string title)
    {
        var h = Harness();
        RestOn(h, CentreOf(h, button), 40);
        Assert.Equal(title, Shown(h)?[0]);
    }

    [Fact]
    public void A_place_badge_tells_its_price_or_the_level_it_waits_for_and_a_club_track_at_its_top_says_so()
    {
        var h = Quiet(("coins0", 10f), ("clubGolferAccuracy0", 10));
        var ground = h.Get<GolfersTrainingGround>();
        var badge = ground.lockedPriceObject[1];
        Assert.True(badge.ActiveInHierarchy);
        // The badge stands in the world and not on the canvas, so the camera gives its screen
        // position, where CentreOf would not apply.
        RestOn(h, h.Scene.Camera.WorldToScreen(badge.Transform.Position), 40);
        Assert.Equal(["Golfer place 2", "Another golfer buys buckets here", "Costs " + GolfersTrainingGround.displayPrice(ground.price[1])], Shown(h)!);

        // The saved level of 10 is this track's top. Its hint is asked for directly, without
        // opening the club popup where its card lies.
        var gardener = h.Tracks.ByName("ClubGolferAccuracy")!;
        Assert.EndsWith("The highest level is reached", gardener.HintText("Gardener", ""));
        Assert.Contains("Now: 10% of shots go for a hole", gardener.HintText("Gardener", ""));
    }

    [Fact]
    public void The_chip_of_a_running_bonus_tells_what_it_does_and_the_time_left()
    {
        var h = Harness();
        h.Get<Game.Incentives.Bonuses>().goldenBallBonusClick();
        h.Frames(2);
        RestOn(h, CentreOf(h, "BonusRunning"), 40);
        var shown = Shown(h)!;
        Assert.Equal(["GOLDEN BALLS", "Every ball is golden and pays double"], shown[..2]);
        // The time left runs down while the pointer rests, so only the end of that line is fixed.
        Assert.EndsWith(" left", shown[2]);
    }

    [Theory]
    // pointer, a 340 x 130 tooltip in a 720 x 800 canvas: it stays 8 units inside every edge.
    [InlineData(10, 10)]
    [InlineData(715, 10)]
    [InlineData(10, 795)]
    [InlineData(715, 795)]
    [InlineData(360, 400)]
    public void The_tooltip_never_leaves_the_window(float x, float y)
    {
        var at = new Tooltip().Place(new Vector2(x, y), new Vector2(340, 130), new Rect(0, 0, 720, 800));
        // With these sizes X may lie from 8 to 372 and Y from 8 to 662.
        Assert.InRange(at.X, 8, 720 - 8 - 340);
        Assert.InRange(at.Y, 8, 800 - 8 - 130);
        // Keeping inside the edges is not enough: at pointer (10, 10) a tooltip pushed into the
        // corner at (8, 8) would lie over the pointer.
        Assert.False(new Rect(at.X, at.Y, 340, 130).Contains(new Vector2(x, y)), "the tooltip covers the pointer");
    }
}
