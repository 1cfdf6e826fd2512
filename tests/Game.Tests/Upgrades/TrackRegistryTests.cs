using DrivingRange.Game.Core;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Upgrades;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Upgrades;

/// <summary>
/// Every track takes part in every walk over the tracks: a world switch, a coin change, a tab change and the
/// club popup. A track left out of one of them shows a stale level, price or face here.
/// </summary>
public class TrackRegistryTests
{
    public static TheoryData<string> TrackNames()
    {
        var data = new TheoryData<string>();
        foreach (var row in TrackSceneData.Rows) data.Add(row.Track.Name);
        return data;
    }

    private static UpgradeTrack TrackNamed(DrivingRange.Game.Host.GameHarness h, string name)
    {
        h.Scene.MakeCurrent();
        return h.Tracks.ByName(name) ?? throw new InvalidOperationException("no " + name);
    }

    private static string KeyOf(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    [Fact]
    public void The_registry_holds_every_track_of_the_scene_once_with_its_hint_slot()
    {
        var h = Quiet();
        var inScene = h.Scene.FindComponents<UpgradeTrack>().Select(t => t.GetType().Name).OrderBy(n => n).ToArray();
        Assert.Equal(15, inScene.Length);
        Assert.Equal(inScene, h.Tracks.All.Select(t => t.GetType().Name).OrderBy(n => n).ToArray());
        // Slots of a group are 0, 1, 2, ... with no gap or double.
        foreach (var group in h.Tracks.All.GroupBy(t => t.Group))
            Assert.Equal(Enumerable.Range(0, group.Count()), group.Select(t => t.Slot).OrderBy(s => s));
    }

    [Theory]
    [MemberData(nameof(TrackNames))]
    public void After_a_world_switch_each_track_shows_the_new_worlds_level_and_price(string name)
    {
        // World 1 holds level 2 of the track; world 0 holds none.
        (string, object)[] save = [("level", 30), ("coins0", 2e7f), ("worldUnlocked1", 1), ("clubFairwaySize1", 1), (KeyOf(name) + "1", 2)];
        var h = Quiet(save);
        var before = TrackNamed(h, name);
        Assert.Equal(0, before.currentLevel);

        h.SwitchWorld(1);
        var track = TrackNamed(h, name);
        // The same save started straight in world 1 is the independent account of what world 1 shows.
        var fresh = Quiet([.. save, ("currentWorld", 1)]);
        var expected = TrackNamed(fresh, name);

        Assert.Equal(2, track.currentLevel);
        Assert.Equal(expected.currentLevel, track.currentLevel);
        Assert.Equal(expected.currentPrice, track.currentPrice);
        Assert.Equal(Row(expected), Row(track));
    }

    [Theory]
    [MemberData(nameof(TrackNames))]
    public void After_a_coin_change_each_track_refreshes_its_buy_face(string name)
    {
        // Targets wait for the fairway: a longer fairway leaves them buyable.
        var h = Quiet(("clubFairwaySize0", 2));
        var track = TrackNamed(h, name);
        var wallet = h.Get<CoinManager>();
        Assert.False(Row(track).Affordable);

        wallet.addCoins(track.currentPrice);
        Assert.True(Row(track).Affordable, name + " did not light its buy button");
        wallet.addCoins(-1f);
        Assert.False(Row(track).Affordable, name + " stayed lit below its price");
    }

    [Theory]
    [MemberData(nameof(TrackNames))]
    public void A_tab_change_prices_every_range_track_again_and_the_club_popup_its_own(string name)
    {
        var h = Quiet();
        var track = TrackNamed(h, name);
        float price = track.currentPrice;
        h.Store.setFloat("Upgrade_cost_multiplier", 3f);
        bool club = track.Group == UpgradeGroup.Club;

        h.Tap("Tab1");
        Assert.Equal(club ? price : price * 3f, track.currentPrice);
        h.Popup(m => m.openClubMenu());
        Assert.Equal(price * 3f, track.currentPrice);
    }
}
