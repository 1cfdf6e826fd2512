namespace DrivingRange.Game.Services;

/// <summary>
/// A reward a completed video can pay: one per request method of <see cref="Ads"/> for the game's own rewards, and
/// one per timed bonus of the catalog, which names its own. <paramref name="CompletedKind"/> is the kind sent with
/// "ad_rewarded_completed" (none for the rewards that send none), <paramref name="PayLogLine"/> a line logged before
/// the pay-out.
/// </summary>
public sealed class VideoReward(string name, string? CompletedKind = null, string? PayLogLine = null)
{
    public string Name => name;
    public string? CompletedKind { get; } = CompletedKind;
    public string? PayLogLine { get; } = PayLogLine;

    public override string ToString() => name;

    public static readonly VideoReward LevelUp = new("LevelUp", "ad_rewarded_levelup", "videoShownLevelUp");
    public static readonly VideoReward Fever = new("Fever");
    public static readonly VideoReward Offline = new("Offline", "ad_rewarded_offline", "videoShownOffline");
    public static readonly VideoReward Double = new("Double", "ad_rewarded_boost_5");
    public static readonly VideoReward DoubleExtra = new("DoubleExtra", "ad_rewarded_boost_15");
    public static readonly VideoReward DoubleNew = new("DoubleNew", "ad_rewarded_boost_5");
    public static readonly VideoReward DoubleExtraNew = new("DoubleExtraNew", "ad_rewarded_boost_15");
    public static readonly VideoReward Car = new("Car");
    public static readonly VideoReward DroneReward = new("DroneReward", "ad_rewarded_drone");
    public static readonly VideoReward GoldenBall = new("GoldenBall", "ad_rewarded_goldball");
    public static readonly VideoReward Rain = new("Rain", "ad_rewarded_rain");
    public static readonly VideoReward Tiger = new("Tiger", "ad_rewarded_tiger");
    public static readonly VideoReward CrazyCar = new("CrazyCar", "ad_rewarded_car");

    /// <summary>The rewards of the game's own request methods.</summary>
    public static IReadOnlyList<VideoReward> BuiltIn { get; } =
        [LevelUp, Fever, Offline, Double, DoubleExtra, DoubleNew, DoubleExtraNew, Car, DroneReward, GoldenBall, Rain, Tiger, CrazyCar];
}

/// <summary>
/// Who pays each reward: the feature that owns a reward registers its pay-out when its part of the scene is built
/// (the level-up triple pays through the level). A reward nobody registered pays nothing and says so in the log.
/// </summary>
public sealed class VideoRewards
{
    private readonly Dictionary<VideoReward, Action> payOuts = new();

    public void Register(VideoReward reward, Action payOut) => payOuts[reward] = payOut;

    public bool IsRegistered(VideoReward reward) => payOuts.ContainsKey(reward);

    /// <summary>Pays the reward through its owner; false when no owner is registered.</summary>
    public bool Pay(VideoReward reward)
    {
        if (!payOuts.TryGetValue(reward, out var payOut)) return false;
        payOut();
        return true;
    }
}
