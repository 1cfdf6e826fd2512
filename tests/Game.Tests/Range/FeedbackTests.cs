/*
 * Checks the visible answers to what the player does: the HurryRing around golfers and carts,
 * puffs and bursts after purchases, and the payout texts. Effects are found by searching the scene
 * and, where objects may be lying idle, counting only active ones. The last two tests call the
 * text makers directly, to pin how payouts merge and that showing them allocates no memory.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Host;
using DrivingRange.Game.Range;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Tests.Range;

/// <summary>Every action shows on the range: a hurry runs visibly, a purchase rings out, payouts stay readable.</summary>
public class FeedbackTests
{
    /// <summary>
    /// The ring's alpha tells how much of the hurry is left: above 0.9 after the tap, clearly lower
    /// at 60% of the time, and zero at 110%, when the speed-up is over.
    /// </summary>
    [Fact]
    public void A_tapped_golfer_shows_its_hurry_for_as_long_as_it_lasts()
    {
        var h = RangeFixture.Harness(seed: 2);
        Assert.True(h.Until(() => RangeFixture.Golfers(h).Count > 0, 10));
        var golfer = RangeFixture.Golfers(h)[0];
        var ring = golfer.GetComponent<HurryRing>()!.Ring;
        h.Frames(2);
        Assert.Equal(0f, ring.Alpha);

        golfer.speedUpGolfer();
        h.Frames(2);
        float early = ring.Alpha;
        Assert.True(early > 0.9f, $"ring at {early} right after the tap");
        h.Seconds(golfer.speedUpTime * 0.6);
        Assert.InRange(ring.Alpha, 0.3f, early - 0.2f);
        h.Seconds(golfer.speedUpTime * 0.5);
        Assert.False(golfer.speedUp);
        Assert.Equal(0f, ring.Alpha);
    }

    [Fact]
    public void A_tapped_cart_shows_its_turbo_too()
    {
        var h = RangeFixture.Quiet();
        var cart = RangeFixture.Carts(h)[0];
        var ring = cart.GetComponent<HurryRing>()!.Ring;
        cart.Squash.tapCar();
        h.Frames(2);
        Assert.True(ring.Alpha > 0.9f);
        h.Seconds(cart.speedUpTime + 0.1);
        Assert.Equal(0f, ring.Alpha);
    }

    [Fact]
    public void Buying_a_place_rings_out_at_its_badge_and_buying_an_upgrade_bursts_from_its_button()
    {
        var h = RangeFixture.Quiet(saved: ("coins0", 5000f));
        var range = h.Get<GolfersTrainingGround>();
        // The badge's position is read before the purchase, so the check does not depend on what
        // buying does to the badge.
        var badge = range.lockedPriceObject[1].Transform.Position;
        range.buyNewPlace(1);
        var puffs = h.Scene.FindComponents<Puff>().Where(p => p.GameObject.ActiveSelf).ToList();
        Assert.Equal(2, puffs.Count);
        Assert.All(puffs, p => Assert.Equal(badge.XY(), p.Transform.Position.XY()));

        h.Tap("Buy_FairwayCapacity");
        var button = h.Find("Buy_FairwayCapacity").Transform;
        Assert.Contains(button.Children, c => c.GameObject.GetComponent<CelebrationBurst>() is not null);
        // A press that buys nothing bursts nothing.
        h.Store.setFloat("coins0", 0f);
        // Lets the first burst end, as it would otherwise still hang under the button and be taken
        // for a new one.
        h.Seconds(2);
        h.Tap("Buy_FairwayCapacity");
        Assert.DoesNotContain(button.Children, c => c.GameObject.GetComponent<CelebrationBurst>() is not null);
    }

    /// <summary>
    /// Four payouts give three texts. The two ordinary ones 0.2 apart merge, 6600 + 6600 = 13200,
    /// shown as +13.2K; the one 5 units away and the golden one at the very same spot stay
    /// separate.
    /// </summary>
    [Fact]
    public void Payouts_at_one_spot_within_a_moment_add_up_in_one_text_and_others_keep_their_own()
    {
        var h = RangeFixture.Quiet();
        var manager = h.Get<GolfCarManager>();
        var spot = new Vector3(4f, 2f, 0f);
        manager.createCoinText(spot, 6600f);
        manager.createCoinText(spot + new Vector3(0.2f, 0f, 0f), 6600f);
        manager.createCoinText(spot + new Vector3(5f, 0f, 0f), 40f);
        manager.createCoinTextGolden(spot, 80f);
        var shown = h.Scene.FindComponents<CoinsPickUpText>().Where(t => t.GameObject.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        // Sorted by text, so the order in which the scene lists the objects does not matter.
        Assert.Equal(["+13.2K", "+40", "+80"], shown.Select(t => t.text.Text).OrderBy(t => t).ToArray());

        // Later payouts at the same spot start a text of their own.
        h.Seconds(0.5);
        manager.createCoinText(spot, 10f);
        // The three earlier texts are still active after half a second, so the new one makes four.
        Assert.Equal(4, h.Scene.FindComponents<CoinsPickUpText>().Count(t => t.GameObject.ActiveSelf));
    }

    [Fact]
    public void Payout_texts_of_amounts_never_shown_before_make_no_strings()
    {
        var store = new MemorySaveStore();
        FullyBuiltCity.Seed(store);
        var h = new GameHarness(store, seed: 3);
        var range = h.Get<GolfCarManager>();
        var city = h.Get<CityTexts>();
        // Fares and range payouts of new amounts every time, each at its own spot so that none add up.
        void Pay(float from)
        {
            // The amounts differ within a round and between rounds: 10,000 to 10,703 and then
            // 50,000 to 50,703 on the range, 10 to 17.03 and then 50 to 57.03 in the city. No text
            // can be reused from an earlier one.
            for (int i = 0; i < 20; i++)
            {
                range.createCoinText(new Vector3(i * 10f, 0f, 0f), from * 1000f + i * 37f);
                city.Show(new Vector3(i * 10f, 0f, 0f), from + i * 0.37f, raised: false);
            }
        }
        Pay(10f);
        h.Seconds(2); // the pools have grown and the texts faded
        // Only the second round is measured, since the first may allocate while the pools grow.
        // The counter covers this thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Pay(50f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The texts are read after the measurement because the query and its list allocate memory
        // themselves.
        var shown = h.Scene.FindComponents<CoinsPickUpText>().Where(t => t.GameObject.ActiveSelf).Select(t => t.text.Text).ToList();
        Assert.Contains("+$ 50.37", shown);
        Assert.Contains("+" + CoinsPickUpText.displayCoins(50_037f), shown);
        // Twenty range texts and twenty city texts, so none merged and none is left from the first
        // round.
        Assert.Equal(40, shown.Count);
    }
}
