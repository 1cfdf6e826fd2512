using DrivingRange.Game.Range;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Upgrades;

public class ClubTrackTests
{
    [Theory]
    [InlineData(0, 50_000f, 10_000f, 5_000f)]
    [InlineData(1, 48_500f, 9_700f, 4_850f)]
    public void A_fresh_world_prices_the_club_with_and_without_vip(int vip, float fairway, float targets, float gardener)
    {
        var h = quiet(("vip", vip));
        Assert.Equal(fairway, track<ClubFairwaySize>(h).currentPrice, 0.01f);
        Assert.Equal(targets, track<ClubTargets>(h).currentPrice, 0.01f);
        Assert.Equal(gardener, track<ClubGolferAccuracy>(h).currentPrice, 0.01f);
        Assert.Equal("Fairway size lvl.1", row(track<ClubFairwaySize>(h)).Level);
        Assert.Equal("Targets 0/4", row(track<ClubTargets>(h)).Level);
        Assert.Equal(("Gardener 0/10", "+1%"), (row(track<ClubGolferAccuracy>(h)).Level, row(track<ClubGolferAccuracy>(h)).Next));
    }

    [Fact]
    public void Gardener_prices_run_through_the_list_then_grow_by_forty_percent()
    {
        var h = quiet();
        var g = track<ClubGolferAccuracy>(h);
        float[] expected = [5_000f, 20_000f, 100_000f, 500_000f, 1_000_000f, 5_000_000f, 7_000_000f, 9_800_000f, 13_720_000f, 19_208_000f];
        for (int level = 0; level < expected.Length; level++)
            Assert.Equal(expected[level], g.basePriceAt(level), expected[level] * 1e-6f);
        float[] fairway = [50_000f, 500_000f, 5_000_000f], targets = [10_000f, 250_000f, 1_000_000f, 10_000_000f];
        for (int i = 0; i < fairway.Length; i++) Assert.Equal(fairway[i], track<ClubFairwaySize>(h).basePriceAt(i));
        for (int i = 0; i < targets.Length; i++) Assert.Equal(targets[i], track<ClubTargets>(h).basePriceAt(i));
    }

    [Fact]
    public void Targets_wait_for_the_fairway_and_a_fairway_purchase_unlocks_them()
    {
        var h = quiet(("coins0", 1e9f), ("clubTargets0", 2));
        var targets = track<ClubTargets>(h);
        var check = h.get<CheckUpgrades>();
        Assert.False(h.buyUpgrade("ClubTargets"));
        Assert.Equal(1e9f, coins(h));
        Assert.True(targets.lockedButton[0].ActiveSelf);
        Assert.False(targets.priceDisplay!.ActiveSelf);
        Assert.Equal(0, check.clubUpgrades[1]);
        Assert.Equal(1, check.clubUpgrades[0]);

        Assert.True(h.buyUpgrade("ClubFairwaySize"));
        Assert.False(targets.lockedButton[0].ActiveSelf);
        Assert.True(targets.priceDisplay!.ActiveSelf);
        Assert.True(h.buyUpgrade("ClubTargets"));
        var shown = targets.targetsOf(0).Select(t => t.GameObject.ActiveSelf).ToArray();
        Assert.Equal([true, true, true, false], shown);
        Assert.False(h.buyUpgrade("ClubTargets"));
    }

    [Fact]
    public void Each_world_shows_its_own_targets()
    {
        var h = quiet(("currentWorld", 2), ("clubTargets2", 2), ("clubTargets0", 4));
        var targets = track<ClubTargets>(h);
        Assert.Equal([true, true, false, false], targets.targetsOf(2).Select(t => t.GameObject.ActiveSelf).ToArray());
        Assert.All(targets.targetsOf(0), t => Assert.False(t.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_fairway_grows_piece_by_piece_and_the_view_with_it()
    {
        var h = quiet(("coins0", 1e9f));
        var size = track<ClubFairwaySize>(h);
        var view = h.get<RangeView>();
        var range = h.get<GolfersTrainingGround>();
        float endY = UpgradeSceneData.FairwayEndY[0];
        Assert.All(size.fairwayObject, o => Assert.False(o.ActiveSelf));
        Assert.Equal(UpgradeSceneData.FairwayViewTop[0], view.contentTop);
        Assert.Equal(endY, range.maxPointY.Position.Y, 4);

        for (int level = 1; level <= 3; level++)
        {
            Assert.True(h.buyUpgrade("ClubFairwaySize"));
            Assert.Equal(level, size.fairwayObject.Count(o => o.ActiveSelf));
            Assert.Equal(UpgradeSceneData.FairwayViewTop[level], view.contentTop);
            Assert.Equal(UpgradeSceneData.FairwayEndY[level], range.maxPointY.Position.Y, 4);
        }
        Assert.False(h.buyUpgrade("ClubFairwaySize"));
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
        var h = quiet(("coins0", 1e9f), ("clubGolferAccuracy0", 9));
        var g = track<ClubGolferAccuracy>(h);
        Assert.Equal(9, g.accuracy);
        Assert.Equal(19_208_000f, g.currentPrice);
        Assert.True(h.buyUpgrade("ClubGolferAccuracy"));
        Assert.Equal(10, g.accuracy);
        Assert.Equal("Gardener 10/10", row(g).Level);
        Assert.False(h.buyUpgrade("ClubGolferAccuracy"));
    }

    [Fact]
    public void Opening_the_club_popup_prices_the_three_again()
    {
        var h = quiet();
        var size = track<ClubFairwaySize>(h);
        h.Store.setInt("vip", 1);
        Assert.Equal(50_000f, size.currentPrice);
        h.tap("ClubButton");
        h.seconds(0.5);
        Assert.True(h.get<MenusAnimator>().clubMenu!.ActiveSelf);
        Assert.Equal(48_500f, size.currentPrice, 0.01f);
        Assert.Equal(9_700f, track<ClubTargets>(h).currentPrice, 0.01f);
        Assert.Equal(4_850f, track<ClubGolferAccuracy>(h).currentPrice, 0.01f);
        Assert.Equal(DrivingRange.Game.Core.CoinManager.displayPrice(size.currentPrice), size.priceText[0].Text);
    }
}
