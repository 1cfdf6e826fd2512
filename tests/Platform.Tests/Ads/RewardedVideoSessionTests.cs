using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Services;
using DrivingRange.Platform.Ads;
using DrivingRange.Platform.Configuration;

namespace DrivingRange.Platform.Tests.Ads;

/// <summary>The real game with the local ad network: videos keep loading and paying for a whole session.</summary>
public class RewardedVideoSessionTests
{
    [Theory]
    [InlineData(true)] // headless: the video closes itself at its end
    [InlineData(false)] // in the window: the player closes it a few seconds after the end
    public void Four_level_up_videos_in_a_row_each_load_and_pay_three_times_the_reward(bool unattended)
    {
        var network = new LocalAdNetwork(new LocalAdSettings { LoadSeconds = 1f, VideoSeconds = 5f, Unattended = unattended });
        var h = new GameHarness(ads: network);
        var ads = h.Get<Game.Services.Ads>();
        for (int video = 1; video <= 4; video++)
        {
            Assert.True(h.LevelUp(collect: false), $"no level-up before video {video}");
            Assert.True(h.Until(() => ads.videoAvailable1Sec, 60), $"video {video} never became available");
            float reward = h.Level.currentReward;
            float before = h.Store.getFloat(SaveKeys.Coins(0), 0f);
            h.Tap("LevelUpTripleButton");
            Assert.NotNull(network.Overlay);
            if (!unattended)
            {
                Assert.True(h.Until(() => network.Overlay!.Rewarded, 10));
                h.Seconds(3);
                Assert.True(network.Close());
            }
            Assert.True(h.Until(() => network.Overlay is null, 10));
            Assert.Equal(video, h.Services.Report.VideosCompleted);
            Assert.Equal(video, h.Services.Report.RewardsPaid);
            Assert.True(h.Store.getFloat(SaveKeys.Coins(0), 0f) - before >= 2.999f * reward, $"video {video} did not pay the triple reward: {h.Store.getFloat(SaveKeys.Coins(0), 0f) - before} of {reward}, level {h.Level.level}");
        }
    }
}
