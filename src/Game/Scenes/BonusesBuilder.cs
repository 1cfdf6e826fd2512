using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// Creates the state of the timed bonuses, the boosters, the doubled earnings and the time swap that the payouts
/// read; then the hard currency with its display, and the popups of the daily gift, the offline earnings and the
/// boosters shop with the popups that open over it; then the timed bonuses on screen.
/// </summary>
public static class BonusesBuilder
{
    public static void Build(Scene scene, Transform systems, IReadOnlyList<TimedBonus> timedBonuses)
    {
        var bonuses = Make.Node(scene, "Bonuses", systems).Transform;
        Make.Node(scene, "Bonuses", bonuses).AddComponent(new Bonuses
        {
            kinds = timedBonuses, bonusTime = [.. timedBonuses.Select(k => k.Seconds)], bonusJson = new int[timedBonuses.Count],
        });
        Make.Node(scene, "Boosters", bonuses).AddComponent(new Boosters
        {
            multiplierValue = (int[])BonusSceneData.BoosterMultipliers.Clone(),
            boostersPrice = (int[])BonusSceneData.BoosterPrices.Clone(),
        });
        Make.Node(scene, "DoubleEarnings", bonuses).AddComponent(new DoubleEarnings { minutesBonus = BonusSceneData.DoubleEarningsMinutes });
        Make.Node(scene, "TimeSwap", bonuses).AddComponent(new TimeSwap { timeSwapPrice = (int[])BonusSceneData.TimeSwapPrices.Clone() });
    }

    /// <summary>The dollars and everything of the time away and the shop; after the services, whose manager display the offline popup joins.</summary>
    public static void BuildTimeAway(Scene scene, Transform systems, Transform canvas, Menus menus, MenusAnimator animator, Ads ads,
        Label walletLabel, ScreenLayout layout)
    {
        var dollars = Make.Node(scene, "Dollars", systems).AddComponent(new Dollars());
        var boosters = scene.FindComponent<Boosters>() ?? throw new InvalidOperationException("the boosters are built first");
        var timeSwap = scene.FindComponent<TimeSwap>() ?? throw new InvalidOperationException("the time swap is built first");
        var manager = scene.FindComponent<Manager>() ?? throw new InvalidOperationException("the manager display is built first");
        scene.RegisterService<IBonusPopups>(new BonusPopups());

        HudDollarsBuilder.Build(scene, canvas, walletLabel, layout, dollars, boosters);
        DailyGiftPopupBuilder.Build(scene, canvas, menus, animator);
        OfflinePopupBuilder.Build(scene, canvas, menus, animator, ads, manager);
        BoosterShopBuilder.Build(scene, canvas, menus, animator, ads, boosters, timeSwap, dollars);
        BoosterPopupsBuilder.Build(scene, canvas, menus, animator, boosters, timeSwap, dollars);
        ads.RefreshOffers();
    }

    /// <summary>
    /// The timed bonuses on screen, with the clubhouse bucket's balls that turn golden while golden balls run; the
    /// doubled earnings' controls and popup; the drone with its reward popup.
    /// </summary>
    public static void BuildTimed(Scene scene, Transform systems, Transform world, Transform canvas, Menus menus, MenusAnimator animator, Ads ads,
        ScreenLayout layout)
    {
        var bonuses = scene.FindComponent<Bonuses>() ?? throw new InvalidOperationException("the bonuses are built first");
        if (scene.Find("BucketFull") is { } full)
        {
            bonuses.bucketNormal.Add(full.Transform.Find(GolferBuilder.HeapName)!.GameObject);
            bonuses.bucketGolden.Add(full.Transform.Find(GolferBuilder.GoldenHeapName)!.GameObject);
        }
        TimedBonusBuilder.Build(scene, canvas, menus, bonuses, layout);
        var doubled = scene.FindComponent<DoubleEarnings>() ?? throw new InvalidOperationException("the doubled earnings are built first");
        DoubleEarningsBuilder.Build(scene, canvas, menus, animator, ads, doubled, layout);
        RewardPopupBuilder.Build(scene, canvas, menus, animator, ads, DroneBuilder.Build(scene, systems, world));
        scene.RegisterService<ITesterBonuses>(new TesterBonuses());
        var settings = scene.GetService<GameServices>()?.Settings;
        if (ForcedBonuses.For(settings?.ForcedBonusNames ?? [], bonuses.kinds, settings?.ForcedBonusPause ?? 0f) is { } forced)
            Make.Node(scene, "ForcedBonuses", bonuses.Transform).AddComponent(forced);
    }
}
