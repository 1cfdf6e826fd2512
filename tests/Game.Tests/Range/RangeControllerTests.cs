/*
 * Drives GolfersTrainingGround, the range's controller, through a game harness built over a
 * pre-filled save, and checks what it writes to the store, the events and the scene. Two kinds of
 * run are used: RangeFixture.Harness lets buckets fill and golfers arrive in their own time, while
 * RangeFixture.Quiet keeps the clubhouse stock empty so that only what a test sets up or calls can
 * change anything. Most state is shared by place index: spaceUnlocked, spaceAvailable, the bucket
 * counts, the badges and the end points all use the same number. A place is bought with
 * buyNewPlace, in order from place 1, and the tests then read coins and flags back from the store
 * rather than from the controller.
 */
using DrivingRange.Game.Incentives;
using DrivingRange.Engine;
using DrivingRange.Game.Range;
using DrivingRange.Game.Services;
using DrivingRange.Game.Scenes;

namespace DrivingRange.Game.Tests.Range;

public class RangeControllerTests
{
    [Fact]
    public void Golfers_take_the_lowest_free_bought_place_and_wait_while_all_are_occupied()
    {
        // Places(2) writes just the key for place 1, because place 0 counts as bought without one.
        var h = RangeFixture.Harness(seed: 4, saved: RangeFixture.Places(2));
        var range = h.Get<GolfersTrainingGround>();
        var club = h.Get<Clubhouse>();

        Assert.True(h.Until(() => RangeFixture.Golfers(h).Count == 1, 5));
        var first = RangeFixture.Golfers(h)[0];
        Assert.Equal(0, first.number);

        Assert.True(h.Until(() => RangeFixture.Golfers(h).Count == 2, 10));
        var second = RangeFixture.Golfers(h).Single(g => g != first);
        Assert.Equal(1, second.number);
        // A 1 in spaceAvailable marks an occupied place and a 0 a free one. Place 2 reads 0
        // although it is not bought, so this array alone does not say where a golfer may go.
        Assert.Equal([1, 1, 0], range.spaceAvailable[..3]);

        // The second golfer takes its bucket; the next one fills and waits: both places are taken, place 2 is not bought.
        Assert.True(h.Until(() => !second.goingToBucket && !club.bucketReady, 10));
        // The wait before this one saw bucketReady false, so the bucket found here is a later one,
        // not the one the second golfer took.
        Assert.True(h.Until(() => club.bucketReady, 5));
        // The extra seconds give a wrongly hired third golfer time to show up before the count is
        // checked.
        h.Seconds(3);
        Assert.Equal(2, RangeFixture.Golfers(h).Count);
        Assert.True(club.bucketAvailable);
        Assert.Equal(0, range.spaceAvailable[2]);

        // The first golfer to finish frees place 0; the waiting bucket goes to a new golfer there at once,
        // while the old one is still walking away.
        Assert.True(h.Until(() => RangeFixture.Golfers(h).Count == 3, 60));
        // RangeFixture.Golfers counts active objects, so the first golfer is still among the three
        // while walking off. It and the new golfer both carry number 0, so the new one is picked
        // by identity, not by number.
        var third = RangeFixture.Golfers(h).Single(g => g != first && g != second);
        Assert.Equal(0, third.number);
        Assert.False(first.IsDestroyed);
        Assert.False(first.playing);
        Assert.True(third.goingToBucket);
        Assert.Equal(1, range.spaceAvailable[0]);
    }

    /// <summary>
    /// Each row breaks one condition and leaves the others met. Level 50 is enough for the places
    /// of world 0, which are all for sale by level 25, and 249.99 is just under the 250 that place
    /// 1 costs.
    /// </summary>
    [Theory]
    [InlineData(1_000_000f, 1, 3)] // not the next place
    [InlineData(1_000_000f, 1, 0)] // place 0 is always bought
    [InlineData(1_000_000f, 10, 9)] // already bought
    [InlineData(249.99f, 1, 1)]    // too few coins
    public void A_purchase_that_fails_a_test_changes_nothing(float coins, int bought, int place)
    {
        var h = RangeFixture.Quiet(saved: [("coins0", coins), ("level", 50), .. RangeFixture.Places(bought)]);
        var range = h.Get<GolfersTrainingGround>();
        // A copy is needed: holding the array itself would compare it with itself after the call
        // and pass whatever changed.
        var before = range.spaceUnlocked.ToArray();
        // The key count reveals a newly written key, even one this test does not know by name. It
        // would not reveal an overwritten value, so the coins are compared separately.
        int savedKeys = ((MemorySaveStore)h.Store).Count;

        range.buyNewPlace(place);

        Assert.Equal(coins, RangeFixture.Coins(h));
        Assert.Equal(before, range.spaceUnlocked);
        Assert.Equal(bought, range.numberOfGolfers);
        Assert.Equal(savedKeys, ((MemorySaveStore)h.Store).Count);
        Assert.Empty(RangeFixture.Events(h));
    }

    /// <summary>
    /// The place is always the next one for sale: for place 2 the save holds places 0 and 1, and
    /// the count goes from 2 to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 250f)]
    [InlineData(0, 2, 1000f)]
    [InlineData(1, 1, 250f)]
    public void A_purchase_spends_the_price_saves_the_place_and_reports_it(int world, int place, float price)
    {
        // The other wallet starts at 77 so that a purchase charged to the wrong world shows up.
        // The expression 1 - world swaps 0 and 1, so rows can use just those two worlds.
        var h = RangeFixture.Quiet(saved: [("currentWorld", world), ("coins" + world, 5000f), ("coins" + (1 - world), 77f),
            .. RangeFixture.Places(place, world)]);
        var range = h.Get<GolfersTrainingGround>();

        range.buyNewPlace(place);

        Assert.Equal(5000f - price, RangeFixture.Coins(h, world));
        Assert.Equal(77f, RangeFixture.Coins(h, 1 - world));
        Assert.Equal(1, h.Store.getInt("spaceUnlocked" + place + "City" + world, 0));
        Assert.Equal(0, h.Store.getInt("spaceUnlocked" + place + "City" + (1 - world), 0));
        Assert.Equal(place + 1, range.numberOfGolfers);
        var e = Assert.Single(RangeFixture.Events(h));
        Assert.Equal("Golfer_unlocked", e.Name);
        Assert.Equal(place, e.Parameters["golfer"]);

        // A second tap on the same badge does nothing more.
        range.buyNewPlace(place);
        Assert.Equal(5000f - price, RangeFixture.Coins(h, world));
        Assert.Single(RangeFixture.Events(h));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_purchase_asks_for_the_new_golfer_interstitial_when_the_switch_is_on(int remoteSwitch, bool asked)
    {
        var h = RangeFixture.Quiet(saved: [("coins0", 5000f), ("Interstitial_NewGolfer", remoteSwitch)]);
        h.Get<GolfersTrainingGround>().buyNewPlace(1);
        // The request is recognised by its entry in the log, so the test covers asking for the
        // interstitial, not showing it.
        Assert.Equal(asked, h.Log.Recent.Contains("showInterstitial"));
        Assert.Equal(asked, h.Get<Ads>().interstitialNewGolfer);
    }

    [Fact]
    public void A_bought_place_gets_a_golfer_when_a_bucket_is_waiting()
    {
        var h = RangeFixture.Harness(saved: ("coins0", 1000f));
        // Waits until one golfer holds place 0 and another full bucket stands ready, so that a
        // free bought place is the one thing lacking for a second golfer.
        Assert.True(h.Until(() => h.Get<Clubhouse>().bucketReady && RangeFixture.Golfers(h).Count == 1
            && h.Get<Clubhouse>().bucketAvailable, 15));
        h.Get<GolfersTrainingGround>().buyNewPlace(1);
        // No frame runs between the purchase and this reading, so the hiring has to happen inside
        // buyNewPlace.
        var hired = RangeFixture.Golfers(h);
        Assert.Equal(2, hired.Count);
        Assert.Contains(hired, g => g.number == 1);
    }

    [Theory]
    [InlineData(0, 0, 1)]  // a new player: place 1 is for sale, the rest need levels
    [InlineData(0, 4, 1)]  // level 4 opens places 2 and 3
    [InlineData(0, 4, 3)]
    [InlineData(0, 25, 2)] // every place is for sale
    [InlineData(1, 21, 1)] // world 1 has its own requirements
    [InlineData(0, 99, 10)] // nothing left to buy
    public void Every_unbought_place_shows_its_level_or_its_price(int world, int level, int bought)
    {
        var h = RangeFixture.Quiet(saved: [("currentWorld", world), ("level", level), .. RangeFixture.Places(bought, world)]);
        var range = h.Get<GolfersTrainingGround>();
        // The expected levels come from the world tables, so the test checks which badge is chosen
        // rather than the numbers. At level 0 with one place bought, place 0 shows neither badge,
        // place 1 needs level 0 and shows its price, and place 2 needs level 2 and shows its
        // level.
        int[] needed = WorldSceneData.Worlds[world].PlaceLevels;
        for (int i = 0; i < RangeLayout.Places; i++)
        {
            bool levelShown = range.lockedLevelObject[i].ActiveSelf, priceShown = range.lockedPriceObject[i].ActiveSelf;
            if (i < bought)
            {
                Assert.False(levelShown || priceShown, $"place {i} is bought");
            }
            else if (level < needed[i])
            {
                Assert.True(levelShown && !priceShown, $"place {i} needs level {needed[i]}");
                Assert.Equal("Lvl." + needed[i], range.lockedLevelText[i].Text);
            }
            else
            {
                // Reaching exactly the needed level is enough, since the branch above takes
                // strictly lower levels.
                Assert.True(priceShown && !levelShown, $"place {i} is for sale");
                // The expected text is built with the same displayPrice, so its formatting is not
                // tested here; the next test fixes one result, "$250".
                Assert.Equal("$" + GolfersTrainingGround.displayPrice(RangeSceneData.PlacePrice[i]), range.lockedPriceText[i].Text);
            }
        }
    }

    [Fact]
    public void Badges_follow_a_level_change_and_a_purchase()
    {
        var h = RangeFixture.Quiet(saved: [("coins0", 10_000f), ("level", 1)]);
        var range = h.Get<GolfersTrainingGround>();
        Assert.Equal("$250", range.lockedPriceText[1].Text);
        Assert.Equal("Lvl.2", range.lockedLevelText[2].Text);
        Assert.True(range.lockedLevelObject[2].ActiveSelf);

        // The level goes straight into the store, and updateStatus then brings the badges up to
        // date. No such call follows the purchase below, so buyNewPlace must refresh them itself.
        h.Store.setInt("level", 2);
        range.updateStatus(false);
        Assert.False(range.lockedLevelObject[2].ActiveSelf);
        Assert.True(range.lockedPriceObject[2].ActiveSelf);

        range.buyNewPlace(1);
        Assert.False(range.lockedPriceObject[1].ActiveSelf);
        Assert.True(range.lockedPriceObject[2].ActiveSelf);
    }

    [Theory]
    [InlineData(0, 6, 0, "world_1_completed")]
    [InlineData(2, 6, 0, "world_3_completed")]
    [InlineData(0, 5, 0, null)] // the cart fleet is not complete yet
    [InlineData(0, 6, 1, null)] // already reported for this world
    public void Buying_the_tenth_place_with_a_full_fleet_completes_the_world_once(int world, int carsLevel, int completedBefore, string? expected)
    {
        // Places(9) covers places 0 to 8, which leaves place 9 as the tenth and last to buy.
        var h = RangeFixture.Quiet(saved: [("currentWorld", world), ("coins" + world, 1e8f), ("level", 95), ("carsCar" + world, carsLevel),
            ("worldCompleted" + world, completedBefore), .. RangeFixture.Places(9, world)]);
        var range = h.Get<GolfersTrainingGround>();

        range.buyNewPlace(9);
        Assert.Equal(10, range.numberOfGolfers);
        WorldCompletion.Check(world); // the cart track runs the same test later; it must not report again

        var completed = RangeFixture.Events(h).Where(e => e.Name.EndsWith("_completed", StringComparison.Ordinal)).ToList();
        if (expected is null)
        {
            Assert.Empty(completed);
            // The flag must stay as it was saved: 0 when the fleet is short, 1 when the world was
            // reported earlier.
            Assert.Equal(completedBefore, h.Store.getInt("worldCompleted" + world, 0));
            return;
        }
        var e = Assert.Single(completed);
        Assert.Equal(expected, e.Name);
        // The saved level 95 falls in the band 91-100. The event name counts worlds from one, so
        // world 2 reports world_3_completed.
        Assert.Equal("91-100", e.Parameters["level_range"]);
        Assert.Equal(1, h.Store.getInt("worldCompleted" + world, 0));
        // The whole sequence is compared, so the purchase must be reported before the completion
        // and nothing else may come between or after.
        Assert.Equal(["Golfer_unlocked", expected], RangeFixture.Events(h).Select(x => x.Name));
    }

    [Fact]
    public void The_view_reaches_the_next_place_and_the_landing_edge_follows_the_last_bought_place()
    {
        var h = RangeFixture.Quiet(saved: [("coins0", 1e8f), ("level", 99)]);
        var range = h.Get<GolfersTrainingGround>();
        var view = range.gameScroll;
        float previousEdge = float.MinValue;
        for (int bought = 1; bought <= RangeLayout.Places; bought++)
        {
            if (bought > 1) range.buyNewPlace(bought - 1);
            Assert.Equal(bought, range.numberOfGolfers);
            // After the last purchase there is no next place, so k stops at the last index and
            // nextEnd equals lastEnd.
            int k = Math.Min(bought, RangeLayout.Places - 1);
            float nextEnd = range.golfersEndPoint[k].Position.X;
            float lastEnd = range.golfersEndPoint[bought - 1].Position.X;

            Assert.True(view.ContentRight >= nextEnd, $"{bought} places: content ends at {view.ContentRight}, before {nextEnd}");
            // The camera position is the middle of the view, so the furthest scroll plus half the
            // width is the rightmost point a player can see.
            Assert.True(view.Scroll.Max.X + h.Scene.Camera.HalfWidth >= nextEnd, $"{bought} places: the view cannot scroll to {nextEnd}");
            // The view shows the place just bought.
            Assert.True(h.Scene.Camera.Position.X + h.Scene.Camera.HalfWidth >= lastEnd - 0.01f, $"{bought} places: place not shown");

            float edge = range.maxPointGolferX.Position.X;
            Assert.True(edge >= lastEnd, $"{bought} places: landing edge {edge} before the last bought place ends at {lastEnd}");
            // Skipped on the last pass, where nextEnd equals lastEnd and the edge could not be
            // both at least the one and below the other.
            if (bought < RangeLayout.Places)
                Assert.True(edge < nextEnd, $"{bought} places: landing edge {edge} reaches past the next place's end {nextEnd}");
            // The edge must move right with each purchase; starting from float.MinValue lets the
            // first pass through.
            Assert.True(edge > previousEdge);
            previousEdge = edge;
        }
    }

    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, true)]  // a bonus of another mode
    [InlineData(true, true, false, false)]  // tiger
    [InlineData(true, false, true, false)]  // golden balls
    [InlineData(false, true, true, true)]   // mode flags without a running bonus
    public void An_emptied_bucket_hires_the_next_golfer_unless_tiger_or_golden_balls_run(bool active, bool tiger, bool golden, bool hires)
    {
        var h = RangeFixture.Quiet(saved: RangeFixture.Places(2));
        var range = h.Get<GolfersTrainingGround>();
        var bonus = h.Get<Bonuses>();
        bonus.active = active;
        bonus.tigerBonus = tiger;
        bonus.goldenBallBonus = golden;
        // Place 1's golfer hits its last ball while a full bucket waits and place 0 is free.
        range.spaceAvailable[1] = 1;
        // One ball is left of ten, so a single hit empties the bucket. The counts are set before
        // startPlaying, which shows the bar.
        range.ballsFullBucket[1] = 10;
        range.ballsInBucket[1] = 1;
        range.startPlaying(1);
        h.Get<Clubhouse>().bucketAvailable = true;

        range.hitBall(1);

        Assert.Equal(0, range.ballsInBucket[1]);
        Assert.Equal(0f, range.ballsBarScale[1].LocalScale.X);
        Assert.Equal(hires ? 1 : 0, RangeFixture.Golfers(h).Count);
        // The bar is hidden when the place is given up. While tiger or golden balls run, the
        // golfer keeps the place and the bar stays, though empty.
        Assert.Equal(!hires, range.ballsBar[1].ActiveSelf);
        if (hires) Assert.Equal(0, RangeFixture.Golfers(h)[0].number);
    }

    [Fact]
    public void The_bucket_bar_counts_the_balls_off()
    {
        var h = RangeFixture.Quiet();
        var range = h.Get<GolfersTrainingGround>();
        range.ballsFullBucket[0] = 4;
        range.ballsInBucket[0] = 4;
        range.startPlaying(0);
        Assert.True(range.ballsBar[0].ActiveSelf);
        range.hitBall(0);
        // One ball of four is gone, so the bar is 3 / 4 = 0.75 wide; its height is not scaled.
        Assert.Equal(0.75f, range.ballsBarScale[0].LocalScale.X);
        Assert.Equal(1f, range.ballsBarScale[0].LocalScale.Y);
        // Bonus balls take the count below zero; the bar stays empty.
        var bonus = h.Get<Bonuses>();
        bonus.active = bonus.tigerBonus = true;
        // Three balls remain, so five hits give 3 - 5 = -2. The running tiger bonus is what keeps
        // the place in play past zero.
        for (int i = 0; i < 5; i++) range.hitBall(0);
        Assert.Equal(-2, range.ballsInBucket[0]);
        Assert.Equal(0f, range.ballsBarScale[0].LocalScale.X);
    }

    [Fact]
    public void A_click_on_a_price_badge_buys_the_place_and_a_click_on_a_level_badge_does_nothing()
    {
        var h = RangeFixture.Quiet(saved: [("coins0", 2000f), ("level", 0)]);
        var range = h.Get<GolfersTrainingGround>();
        h.Frames(1);
        var cam = h.Scene.Camera;

        // Place 2 needs level 2, so at level 0 it shows its level badge. The 2000 coins would
        // cover its price of 1000, so money is not what stops the purchase.
        h.ClickAt(cam.WorldToScreen(range.lockedLevelObject[2].Transform.Position));
        Assert.Equal(2000f, RangeFixture.Coins(h));
        Assert.Equal(1, range.numberOfGolfers);

        h.ClickAt(cam.WorldToScreen(range.lockedPriceObject[1].Transform.Position));
        Assert.Equal(1750f, RangeFixture.Coins(h));
        Assert.Equal(2, range.numberOfGolfers);
        Assert.Equal(1, h.Store.getInt("spaceUnlocked1City0", 0));
    }
}
