/*
 * Plays rewarded videos through a running game, with a scripted network that loads and ends them
 * on command. A video loads, stays online for three seconds, is offered, is tapped, and then
 * completes, closes early or fails; only completion pays. The tests step the harness through
 * frames and read the offer button, the saved coins, the report counters and the recorded events.
 * Others check the registry of payers and the static rules for milestones and load times directly.
 */
using DrivingRange.Game.Services;
using DrivingRange.Game.Tests.Support;
using static DrivingRange.Game.Tests.Services.AdsFixture;

namespace DrivingRange.Game.Tests.Services;

public class RewardedVideoTests
{
    [Fact]
    public void Offers_show_after_three_seconds_of_a_loaded_video_online_and_one_offline_frame_hides_them_until_a_new_load()
    {
        var (h, _) = Harness();
        Assert.True(h.Until(() => Ads(h).videoLoaded, 1));
        // The two waits bracket the three seconds, counted from the load: at 2.9 s the offer is
        // hidden, at 3.1 s it is shown.
        h.Seconds(2.9);
        Assert.False(OfferShown(h));
        Assert.True(h.Find("LevelUpTripleUnavailable").ActiveSelf);
        h.Seconds(0.2);
        Assert.True(OfferShown(h));
        Assert.False(h.Find("LevelUpTripleUnavailable").ActiveSelf);

        var connectivity = h.Get<ConnectivityChecker>();
        // A single frame offline discards the loaded video, so reconnecting alone does not bring
        // the offer back.
        connectivity.status = ConnectivityStatus.NoConnection;
        h.Frames(1);
        Assert.False(OfferShown(h));
        Assert.False(Ads(h).videoLoaded);
        connectivity.status = ConnectivityStatus.Connected;
        // The next request comes 2 s later, and its video must then be seen online for 3 s.
        h.Seconds(4.5);
        Assert.False(OfferShown(h));
        Assert.True(h.Until(() => OfferShown(h), 1));
    }

    [Fact]
    public void While_no_video_is_loaded_one_is_requested_every_two_seconds()
    {
        var (h, network) = Harness();
        // With automatic loading off no request is fulfilled, so the game has to keep asking. The
        // count is taken after two frames to leave out requests made at the start.
        network.AutoLoad = false;
        h.Frames(2);
        int atStart = network.RewardedLoads.Count;
        h.Seconds(10);
        // Ten seconds at one request every two give five, or four when the last one falls just
        // outside the window.
        Assert.InRange(network.RewardedLoads.Count - atStart, 4, 5);
        Assert.Contains("RV videoFailLoadRequest", h.Log.Recent);
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_the_level_up_triple_once_through_the_level_and_closes_the_popup()
    {
        var (h, network) = Harness();
        Assert.True(h.Until(() => OfferShown(h), 6));
        Assert.True(h.LevelUp(collect: false));
        // The reward and the balance are read before the tap, while the level-up is still
        // uncollected.
        float reward = h.Level.currentReward;
        float before = h.Store.getFloat("coins0", 0f);

        h.Tap("LevelUpTripleButton");
        // The second tap comes while the first video is showing and must not start another.
        h.Tap("LevelUpTripleButton");
        Assert.Single(network.RewardedShows);
        Assert.False(OfferShown(h) && Ads(h).videoAvailable);
        network.Complete();
        h.Frames(30);

        // The video pays three times the reward in total, not three times on top of it: a reward
        // of 100 adds 300, not 400.
        Assert.Equal(before + 3f * reward, h.Store.getFloat("coins0", 0f));
        Assert.Equal("hidden", h.PopupState("levelUpMenuAnim"));
        Assert.Equal(1, h.Store.getInt("videoWatchCount", 0));
        var completed = Events(h).Single(e => e.Name == "ad_rewarded_completed");
        Assert.Equal("ad_rewarded_levelup", completed.Parameters["ad_rewarded_levelup"]);
        Assert.False(Ads(h).rewardLevelUp);
        Assert.Equal((1, 1, 1), (h.Services.Report.VideosStarted, h.Services.Report.VideosCompleted, h.Services.Report.RewardsPaid));

        // A second reward callback for the same video pays nothing more, and counts no second watched video.
        network.Listener!.OnRewardedVideoReceivedReward(network.RewardedShows[0], "{}", 1f);
        Assert.Equal(before + 3f * reward, h.Store.getFloat("coins0", 0f));
        Assert.Equal(1, h.Store.getInt("videoWatchCount", 0));
        Assert.Equal((1, 1, 1), (h.Services.Report.VideosStarted, h.Services.Report.VideosCompleted, h.Services.Report.RewardsPaid));
    }

    /// <summary>
    /// Either ending leaves the level-up popup open with its reward uncollected, so the player
    /// loses nothing but the triple.
    /// </summary>
    [Theory]
    [InlineData("close")]
    [InlineData("fail")]
    public void A_video_closed_early_or_failing_pays_nothing_and_the_offers_come_back(string end)
    {
        var (h, network) = Harness();
        Assert.True(h.Until(() => OfferShown(h), 6));
        h.LevelUp(collect: false);
        float before = h.Store.getFloat("coins0", 0f);
        h.Tap("LevelUpTripleButton");
        if (end == "close") network.CloseEarly();
        else network.FailToPlay();
        h.Frames(30);

        Assert.Equal(before, h.Store.getFloat("coins0", 0f));
        Assert.Equal("shown", h.PopupState("levelUpMenuAnim"));
        Assert.DoesNotContain(Events(h), e => e.Name == "ad_rewarded_completed");
        Assert.Equal(0, h.Store.getInt("videoWatchCount", 0));
        Assert.True(h.Until(() => OfferShown(h), 6));
    }

    [Fact]
    public void Every_video_the_game_can_ask_for_has_a_payer_and_an_unregistered_one_pays_nothing()
    {
        var (h, _) = Harness();
        h.Frames(2);
        Assert.All(VideoReward.BuiltIn, r => Assert.True(Ads(h).Rewards.IsRegistered(r), $"nothing pays {r}"));

        // A fresh registry shows the contract: Pay returns false when nobody is registered, and
        // otherwise runs the action once and returns true.
        var empty = new VideoRewards();
        Assert.False(empty.Pay(VideoReward.DroneReward));
        int paid = 0;
        empty.Register(VideoReward.DroneReward, () => paid++);
        Assert.True(empty.Pay(VideoReward.DroneReward));
        Assert.Equal(1, paid);
    }

    [Fact]
    public void The_double_earnings_request_does_nothing_while_doubled_earnings_run()
    {
        var (h, network) = Harness();
        // Waiting for the offer first makes sure a video is ready, so a missing one can't be the
        // reason that nothing is shown.
        Assert.True(h.Until(() => OfferShown(h), 6));
        h.Get<Game.Incentives.DoubleEarnings>().active = true;
        h.Menus.openDoubleEarningsClick();
        Ads(h).videoDoubleEarnings();
        Assert.Empty(network.RewardedShows);
        Assert.True(h.Menus.doubleEarningsDoingAnim);
    }

    /// <summary>
    /// The count is taken before the current video, so 19 means this is the 20th, and only the
    /// exact number triggers: 10 gives nothing. The 20th ignores the time, even a negative one. The
    /// others need minutes from 0 up: 1440 (24 h) satisfies both events for the 10th, while 2000
    /// (about 33 h) satisfies only the 48-hour one.
    /// </summary>
    [Theory]
    [InlineData(19, 0, "20th_rewarded")]
    [InlineData(19, -5, "20th_rewarded")]
    [InlineData(14, 0, "15th_rv_first_72h")]
    [InlineData(14, 2880, "15th_rv_first_72h")]
    [InlineData(9, 1440, "10th_rewarded,10th_rv_first_48h")]
    [InlineData(9, 2000, "10th_rv_first_48h")]
    [InlineData(9, -1, "")]
    [InlineData(10, 0, "")]
    public void Milestone_events_follow_the_count_and_the_minutes_since_the_first_launch(int watchedBefore, int minutes, string expected)
    {
        Assert.Equal(expected, string.Join(",", DrivingRange.Game.Services.Ads.Milestones(watchedBefore, minutes)));
    }

    /// <summary>
    /// A band includes its upper limit: 0.5 is still "0 - 0.5", while 0.51 moves to the next. Above
    /// 9 seconds everything is "9+".
    /// </summary>
    [Theory]
    [InlineData(0f, "0 - 0.5")]
    [InlineData(0.5f, "0 - 0.5")]
    [InlineData(0.51f, "0.5 - 1")]
    [InlineData(4.5f, "4 - 5")]
    [InlineData(9f, "8 - 9")]
    [InlineData(9.01f, "9+")]
    public void Load_times_are_reported_in_bands(float seconds, string label) =>
        Assert.Equal(label, DrivingRange.Game.Services.Ads.LoadTimeLabel(seconds));

    [Fact]
    public void The_first_load_report_of_a_launch_also_sends_1st_rewarded()
    {
        var (h, _) = Harness();
        Assert.True(h.Until(() => Ads(h).videoAvailable, 2));
        h.Frames(2);
        Assert.Single(Events(h), e => e.Name == "ad_rewarded_shown");
        Assert.Single(Events(h), e => e.Name == "1st_rewarded");
        Assert.Equal(1, h.Store.getInt("firstAdLoaded", 0));
    }
}
