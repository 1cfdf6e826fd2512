/*
 * Checks the warning badges, one per upgrade group in the order fairway, golfers, carts, club. A
 * badge needs the Polish_1 switch and a track in its group that can be bought now; addCoins, even
 * with 0, makes the badges refresh.
 */
using DrivingRange.Game.Host;
using DrivingRange.Game.Core;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Upgrades;

public class UpgradeHintTests
{
    private static bool[] Badges(GameHarness h) => h.Get<CheckUpgrades>().warningUpgrades.Select(b => b.ActiveSelf).ToArray();

    [Fact]
    public void Without_the_remote_switch_no_badge_ever_shows()
    {
        var h = Quiet(("coins0", 1e12f));
        h.Get<CoinManager>().addCoins(0);
        Assert.Equal([false, false, false, false], Badges(h));
        Assert.Equal(4, h.Get<CheckUpgrades>().warningUpgrades.Count);
    }

    [Fact]
    public void A_badge_lights_for_a_group_with_one_affordable_track()
    {
        // The golfer and cart tracks at level 3 cost 500, the fairway ones 100 and the gardener
        // 5,000. Balances of 150, 550 and 5,550 thus light one, three and four badges, and 50
        // lights none.
        var h = Quiet(("Polish_1", 1), ("coins0", 150f), ("golferShootRate0", 3), ("golferPower0", 3),
            ("golferTargetValue0", 3), ("golferTargetAccuracy0", 3), ("carsSpeed0", 3), ("carsCapacity0", 3), ("carsTurbo0", 3));
        var wallet = h.Get<CoinManager>();
        wallet.addCoins(0);
        Assert.Equal([true, false, false, false], Badges(h));
        wallet.addCoins(400f);
        Assert.Equal([true, true, true, false], Badges(h));
        wallet.addCoins(5_000f);
        Assert.Equal([true, true, true, true], Badges(h));
        wallet.addCoins(-5_500f);
        Assert.Equal([false, false, false, false], Badges(h));
    }

    [Fact]
    public void Capped_club_tracks_never_light_the_club_badge()
    {
        // All three club tracks are at their caps of 3, 4 and 10, so a trillion coins cannot light
        // their badge.
        var h = Quiet(("Polish_1", 1), ("coins0", 1e12f), ("clubFairwaySize0", 3), ("clubTargets0", 4), ("clubGolferAccuracy0", 10));
        h.Get<CoinManager>().addCoins(0);
        Assert.Equal([true, true, true, false], Badges(h));
        Assert.Equal([0, 0, 0], h.Get<CheckUpgrades>().clubUpgrades);
    }
}
