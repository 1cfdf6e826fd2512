using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The services of the game scene (ads, interstitial pacing, remote configuration, connectivity, the first-day
/// timer, the manager display) and what they reach above them: who pays the level-up triple, the offline triple
/// and the video booster, the level gate of interstitials, the double earnings, what the pause and the return do
/// to the offline earnings, and what reads the remote values again after a document.
/// </summary>
public static class ServicesBuilder
{
    /// <summary>The game scene's <see cref="Ads"/>, made early so that the offer controls can join it as they are built.</summary>
    public static Ads CreateAds(GameServices services) => new()
    {
        storeVersion = services.Settings.StoreVersion,
        PlayerLevel = () => Level.Instance?.level ?? 0,
        DoubleEarningsActive = () => DoubleEarnings.Instance?.active ?? false,
        ClickedDoubleEarnings = () => Menus.Instance?.clickedDoubleEarnings(),
    };

    public static void Build(Scene scene, Transform systems, Ads ads, IReadOnlyList<TimedBonus> timedBonuses)
    {
        ads.Rewards.Register(VideoReward.LevelUp, () => Level.Instance?.collectLevelUpEarningsTriple());
        ads.Rewards.Register(VideoReward.Offline, () => OfflineEarnings.Instance?.collectVideo());
        ads.Rewards.Register(VideoReward.DoubleNew, () => Boosters.Instance?.activateBooster(BoosterKinds.VideoSlot, 5));
        ads.Rewards.Register(VideoReward.DoubleExtraNew, () => Boosters.Instance?.activateBooster(BoosterKinds.VideoSlot, 15));
        ads.Rewards.Register(VideoReward.Double, () => DoubleEarnings.Instance?.videoBonus());
        ads.Rewards.Register(VideoReward.DoubleExtra, () => DoubleEarnings.Instance?.videoBonusExtra());
        ads.Rewards.Register(VideoReward.DroneReward, () => BonusDrone.Instance?.collectRewardVideo());
        // A bonus video starts the type it was asked for.
        for (int k = 0; k < timedBonuses.Count; k++)
        {
            int kind = k;
            ads.Rewards.Register(timedBonuses[kind].Video, () => Incentives.Bonuses.Instance?.startBonusOf(kind));
        }
        // Going to the background (or quitting) moves the offline stamp; coming back measures the time away.
        ads.OnPause.Add(() => OfflineEarnings.Instance?.OnGoingAway());
        ads.OnReturn.Add(() => OfflineEarnings.Instance?.checkReward());
        Make.Node(scene, "Connectivity", systems).AddComponent(new ConnectivityChecker());
        Make.Node(scene, "FirstDayTimer", systems).AddComponent(new FirstDayTimer());
        Make.Node(scene, "Interstitial", systems).AddComponent(new Interstitial());
        Make.Node(scene, "Ads", systems).AddComponent(ads);
        Make.Node(scene, "Manager", systems).AddComponent(new Manager());
        var json = Make.Node(scene, "JsonQK", systems).AddComponent(new JsonQK());
        json.AfterDocument.Add(() => Worlds.Instance?.updateJson());
        json.AfterDocument.Add(() => Manager.Instance?.updateJson());
        json.AfterDocument.Add(() => CoinManager.Instance?.addCoins(0f));
        // The document may switch the doubled earnings' offer on or off.
        json.AfterDocument.Add(() => DoubleEarnings.Instance?.checkTime());
        // ...and the delays before the first drone and the first timed bonus.
        json.AfterDocument.Add(() => BonusDrone.Instance?.readDelay());
        json.AfterDocument.Add(() => Bonuses.Instance?.readDelay());
    }
}
