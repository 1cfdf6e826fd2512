/*
 * Covers the three club upgrades: fairway size, targets and gardener. Each test starts a game from
 * chosen save values through Quiet, fetches the tracks, and checks prices, card texts and the
 * objects that a level switches on. The tracks depend on each other in one place: the fairway
 * level limits how many targets can be bought, so a target purchase may have to wait for a fairway
 * purchase.
 */
using DrivingRange.Game.Range;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Upgrades;

public class ClubTrackTests
{
    /// <summary>
    /// VIP takes three percent off: 50,000 x 0.97 = 48,500, 10,000 becomes 9,700 and 5,000 becomes
    /// 4,850.
    /// </summary>
    [Theory]
    [InlineData(0, 50_000f, 10_000f, 5_000f)]
    [InlineData(1, 48_500f, 9_700f, 4_850f)]
    public void A_fresh_world_prices_the_club_with_and_without_vip(int vip, float fairway, float targets, float gardener)
    {
        var h = Quiet(("vip", vip));
        Assert.Equal(fairway, Track<ClubFairwaySize>(h).currentPrice, 0.01f);
        Assert.Equal(targets, Track<ClubTargets>(h).currentPrice, 0.01f);
        Assert.Equal(gardener, Track<ClubGolferAccuracy>(h).currentPrice, 0.01f);
        // At level 0 the fairway card counts from 1, while the two other cards show the bought
        // levels out of their maximum.
        Assert.Equal("Fairway size Lvl. 1", Row(Track<ClubFairwaySize>(h)).Level);
        Assert.Equal("Targets 0/4", Row(Track<ClubTargets>(h)).Level);
        Assert.Equal(("Gardener 0/10", "+1%"), (Row(Track<ClubGolferAccuracy>(h)).Level, Row(Track<ClubGolferAccuracy>(h)).Next));
    }

    [Fact]
    public void Gardener_prices_run_through_the_list_then_grow_by_forty_percent()
    {
        var h = Quiet();
        var g = Track<ClubGolferAccuracy>(h);
        // From 5,000,000 on, each price is 1.4 times the one before: 7,000,000, 9,800,000,
        // 13,720,000 and 19,208,000. The tolerance is a millionth of each price because the values
        // are floats of very different size.
        float[] expected = [5_000f, 20_000f, 100_000f, 500_000f, 1_000_000f, 5_000_000f, 7_000_000f, 9_800_000f, 13_720_000f, 19_208_000f];
        for (int level = 0; level < expected.Length; level++)
            Assert.Equal(expected[level], g.BasePriceAt(level), expected[level] * 1e-6f);
        float[] fairway = [50_000f, 500_000f, 5_000_000f], targets = [10_000f, 250_000f, 1_000_000f, 10_000_000f];
        for (int i = 0; i < fairway.Length; i++) Assert.Equal(fairway[i], Track<ClubFairwaySize>(h).BasePriceAt(i));
        for (int i = 0; i < targets.Length; i++) Assert.Equal(targets[i], Track<ClubTargets>(h).BasePriceAt(i));
    }

    [Fact]
    public void Targets_wait_for_the_fairway_and_a_fairway_purchase_unlocks_them()
    {
        // Two targets are the limit at fairway level 0, so the purchase fails for want of fairway
        // although the balance would pay for it.
        var h = Quiet(("coins0", 1e9f), ("clubTargets0", 2));
        var targets = Track<ClubTargets>(h);
        var check = h.Get<CheckUpgrades>();
        Assert.False(h.BuyUpgrade("ClubTargets"));
        Assert.Equal(1e9f, Coins(h));
        Assert.True(targets.lockedButton[0].ActiveSelf);
        Assert.False(targets.priceDisplay!.ActiveSelf);
        // A locked track must not count as an available upgrade: index 1 is the targets and stays
        // 0, while index 0, the fairway, is affordable.
        Assert.Equal(0, check.clubUpgrades[1]);
        Assert.Equal(1, check.clubUpgrades[0]);

        Assert.True(h.BuyUpgrade("ClubFairwaySize"));
        Assert.False(targets.lockedButton[0].ActiveSelf);
        Assert.True(targets.priceDisplay!.ActiveSelf);
        Assert.True(h.BuyUpgrade("ClubTargets"));
        // One fairway level makes room for one more target, so three of the four are now visible
        // and the next purchase is refused again.
        var shown = targets.TargetsOf(0).Select(t => t.GameObject.ActiveSelf).ToArray();
        Assert.Equal([true, true, true, false], shown);
        Assert.False(h.BuyUpgrade("ClubTargets"));
    }

    [Fact]
    public void Each_world_shows_its_own_targets()
    {
        var h = Quiet(("currentWorld", 2), ("clubTargets2", 2), ("clubTargets0", 4));
        var targets = Track<ClubTargets>(h);
        Assert.Equal([true, true, false, false], targets.TargetsOf(2).Select(t => t.GameObject.ActiveSelf).ToArray());
        // World 0 has all four targets saved, yet none of them may appear while world 2 is being
        // played.
        Assert.All(targets.TargetsOf(0), t => Assert.False(t.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_fairway_grows_piece_by_piece_and_the_view_with_it()
    {
        var h = Quiet(("coins0", 1e9f));
        var size = Track<ClubFairwaySize>(h);
        var view = h.Get<RangeView>();
        var range = h.Get<GolfersTrainingGround>();
        float endY = UpgradeSceneData.FairwayEndY[0];
        Assert.All(size.fairwayObject, o => Assert.False(o.ActiveSelf));
        // The scene data starts with the values for the unextended fairway, so entry n belongs to
        // level n and the loop below can use the level as index.
        Assert.Equal(UpgradeSceneData.FairwayViewTop[0], view.ContentTop);
        Assert.Equal(endY, range.maxPointY.Position.Y, 4);

        for (int level = 1; level <= 3; level++)
        {
            Assert.True(h.BuyUpgrade("ClubFairwaySize"));
            Assert.Equal(level, size.fairwayObject.Count(o => o.ActiveSelf));
            Assert.Equal(UpgradeSceneData.FairwayViewTop[level], view.ContentTop);
            Assert.Equal(UpgradeSceneData.FairwayEndY[level], range.maxPointY.Position.Y, 4);
        }
        // Three levels are all there are. A fourth purchase is refused even with coins left, and
        // the card swaps its price and next level for the maximum display.
        Assert.False(h.BuyUpgrade("ClubFairwaySize"));
        Assert.True(size.maxLevelButton[0].ActiveSelf);
        Assert.False(size.priceDisplay!.ActiveSelf);
        Assert.False(size.nextLevelDisplay!.ActiveSelf);
        Assert.True(size.maxDisplay!.ActiveSelf);

        // Beyond the end points the last entry holds.
        size.currentLevel = 9;
        Assert.Equal(UpgradeSceneData.FairwayViewTop[^1], size.updateScreenY());
    }

    [Fact]
    public void The_gardener_level_is_the_hole_chance_up_to_ten()
    {
        var h = Quiet(("coins0", 1e9f), ("clubGolferAccuracy0", 9));
        var g = Track<ClubGolferAccuracy>(h);
        Assert.Equal(9, g.accuracy);
        // The price at level 9 is the tenth and last of the gardener's prices, so the purchase
        // below reaches the top level and the one after it must fail.
        Assert.Equal(19_208_000f, g.currentPrice);
        Assert.True(h.BuyUpgrade("ClubGolferAccuracy"));
        Assert.Equal(10, g.accuracy);
        Assert.Equal("Gardener 10/10", Row(g).Level);
        Assert.False(h.BuyUpgrade("ClubGolferAccuracy"));
    }

    [Fact]
    public void Opening_the_club_popup_prices_the_three_again()
    {
        var h = Quiet();
        var size = Track<ClubFairwaySize>(h);
        // VIP is written to the store behind the running game's back, so the old price still
        // stands on the next line. Opening the popup is what makes the tracks read it and work out
        // their prices again.
        h.Store.setInt("vip", 1);
        Assert.Equal(50_000f, size.currentPrice);
        h.Tap("ClubButton");
        h.Seconds(0.5);
        Assert.True(h.Get<MenusAnimator>().clubMenu!.ActiveSelf);
        Assert.Equal(48_500f, size.currentPrice, 0.01f);
        Assert.Equal(9_700f, Track<ClubTargets>(h).currentPrice, 0.01f);
        Assert.Equal(4_850f, Track<ClubGolferAccuracy>(h).currentPrice, 0.01f);
        // The text on the card has to be refreshed along with the number, or the player would see
        // the price from before VIP.
        Assert.Equal(DrivingRange.Game.Core.CoinManager.displayPrice(size.currentPrice), size.priceText[0].Text);
    }
}
