namespace DrivingRange.Game.Services;

/// <summary>The rewards a completed video can pay, one per request method of <see cref="Ads"/>, in the order they are paid.</summary>
public enum VideoReward
{
    LevelUp,
    Fever,
    Offline,
    Double,
    DoubleExtra,
    DoubleNew,
    DoubleExtraNew,
    Car,
    DroneReward,
    GoldenBall,
    Rain,
    Tiger,
    CrazyCar,
}

/// <summary>
/// Who pays each reward: the feature that owns a reward registers its pay-out when its part of the scene is built
/// (the level-up triple pays through the level). A reward nobody registered pays nothing and says so in the log.
/// </summary>
public sealed class VideoRewards
{
    /// <summary>The kind sent with "ad_rewarded_completed", or null for the rewards that send none.</summary>
    public static string? CompletedKind(VideoReward reward) => reward switch
    {
        VideoReward.LevelUp => "ad_rewarded_levelup",
        VideoReward.Offline => "ad_rewarded_offline",
        VideoReward.Double or VideoReward.DoubleNew => "ad_rewarded_boost_5",
        VideoReward.DoubleExtra or VideoReward.DoubleExtraNew => "ad_rewarded_boost_15",
        VideoReward.DroneReward => "ad_rewarded_drone",
        VideoReward.GoldenBall => "ad_rewarded_goldball",
        VideoReward.Rain => "ad_rewarded_rain",
        VideoReward.Tiger => "ad_rewarded_tiger",
        VideoReward.CrazyCar => "ad_rewarded_car",
        _ => null,
    };

    /// <summary>A line logged before the pay-out, for the rewards that have one.</summary>
    public static string? PayLogLine(VideoReward reward) => reward switch
    {
        VideoReward.LevelUp => "videoShownLevelUp",
        VideoReward.Offline => "videoShownOffline",
        _ => null,
    };

    private readonly Action?[] payOuts = new Action?[Enum.GetValues<VideoReward>().Length];

    public void Register(VideoReward reward, Action payOut) => payOuts[(int)reward] = payOut;

    public bool IsRegistered(VideoReward reward) => payOuts[(int)reward] is not null;

    /// <summary>Pays the reward through its owner; false when no owner is registered.</summary>
    public bool Pay(VideoReward reward)
    {
        var payOut = payOuts[(int)reward];
        if (payOut is null) return false;
        payOut();
        return true;
    }
}
