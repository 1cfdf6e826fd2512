using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>The reward requests, showing a video, and paying a completed one through its owner.</summary>
public sealed partial class Ads
{
    public void videoLevelUp() => Request(VideoReward.LevelUp);
    public void videoSaturdayNight() => Request(VideoReward.Fever);
    public void videoOfflineEarnings() => Request(VideoReward.Offline);

    /// <summary>Does nothing at all while doubled earnings run; afterwards closes the offer.</summary>
    public void videoDoubleEarnings()
    {
        if (DoubleEarningsActive()) return;
        Request(VideoReward.Double);
        ClickedDoubleEarnings?.Invoke();
    }

    public void videoDoubleEarningsExtra() => Request(VideoReward.DoubleExtra);
    public void videoDoubleEarningsNew() => Request(VideoReward.DoubleNew);
    public void videoDoubleEarningsExtraNew() => Request(VideoReward.DoubleExtraNew);
    public void videoRewardCar() => Request(VideoReward.Car);
    public void videoRewardDrone() => Request(VideoReward.DroneReward);
    public void videoRewardBonusGoldenBall() => Request(VideoReward.GoldenBall);
    public void videoRewardBonusRain() => Request(VideoReward.Rain);
    public void videoRewardBonusTiger() => Request(VideoReward.Tiger);
    public void videoRewardBonusCrazyCar() => Request(VideoReward.CrazyCar);

    /// <summary>Clears every reward flag.</summary>
    public void setFalse() => requested = null;

    /// <summary>Asks for a video that pays <paramref name="reward"/> when it is watched to the end (a timed bonus's own, say).</summary>
    public void Request(VideoReward reward)
    {
        setFalse();
        requested = reward;
        ShowVideo();
    }

    /// <summary>Shows the rewarded video if one is available; the flag stays set until the next request clears it.</summary>
    public void ShowVideo()
    {
        if (!videoAvailable) return;
        string status = Status;
        Log.Write(" internet status on showvideo " + status);
        if (Online)
        {
            Log.Write(" yes i have internet status on showvideo " + status);
            bool shown = SDKBundleManager.Instance?.adsManager.ShowRewardedVideo(rewardedString) ?? false;
            if (shown && services is not null) services.Report.VideosStarted++;
            videoAvailable = false;
            Interstitial.Instance?.resetInterstitial();
        }
        else
        {
            Log.Write(" No :( internet status on showvideo " + status);
            videoAvailable = false;
        }
    }

    /// <summary>
    /// A video was watched to the end: the count, the milestone events, then the pay-out of every reward asked for.
    /// The flags are cleared after paying, so that a second reward callback for the same video pays nothing and is
    /// not counted as another watched video.
    /// </summary>
    public void VideoShown()
    {
        if (requested is null)
        {
            Log.Write("videoShown: no reward was asked for (a second reward callback for one video), not counted");
            return;
        }
        Log.Write("videoShown");
        int n = Prefs.GetInt("videoWatchCount", 0);
        Prefs.SetInt("videoWatchCount", n + 1);
        if (services is not null) services.Report.VideosCompleted++;
        foreach (var milestone in Milestones(n, FirstDayTimer.Instance?.minutesPassed ?? 0))
        {
            SDKBundleManager.Instance?.appEventsManager.TrackEvent(milestone);
            SDKBundleManager.Instance?.attributionManager.SendEvent(milestone);
        }
        if (requested is { } reward) Pay(reward);
        setFalse();
    }

    private void Pay(VideoReward reward)
    {
        if (reward.PayLogLine is { } line) Log.Write(line);
        if (!Rewards.Pay(reward))
        {
            Log.Write("videoShown: nothing pays the reward " + reward + " in this build");
            return;
        }
        if (services is not null) services.Report.RewardsPaid++;
        if (reward.CompletedKind is { } kind)
            SDKBundleManager.Instance?.appEventsManager.TrackEvent("ad_rewarded_completed", new Dictionary<string, object> { [kind] = kind });
    }

    /// <summary>
    /// The milestone events of the video that had <paramref name="watchedBefore"/> completed videos before it, given
    /// the minutes since the first launch: the 20th always, the 15th within 72 hours, the 10th within a day and
    /// within 48 hours.
    /// </summary>
    public static IEnumerable<string> Milestones(int watchedBefore, int minutesPassed)
    {
        int m = minutesPassed;
        if (watchedBefore == 19) yield return "20th_rewarded";
        if (watchedBefore == 14 && m is >= 0 and <= 4320) yield return "15th_rv_first_72h";
        if (watchedBefore == 9)
        {
            if (m is >= 0 and <= 1440) yield return "10th_rewarded";
            if (m is >= 0 and <= 2880) yield return "10th_rv_first_48h";
        }
    }
}
