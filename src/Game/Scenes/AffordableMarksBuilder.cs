using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.City;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// Puts a mark on every tab and button whose page holds something the balance pays: the three tabs of the upgrade
/// panel and the club button (an upgrade of their group the buy buttons can buy now; the remote hint badge, when on,
/// takes its place), the city button (a taxi upgrade or a landmark step) and the boosters button (a booster or a time
/// swap the dollars pay); and tells the marks when the coins, the dollars or the buy amount change.
/// </summary>
public static class AffordableMarksBuilder
{
    public const float Size = 18f;

    public static void Build(Scene scene, Transform systems)
    {
        var marks = Make.Node(scene, "AffordableMarks", systems).AddComponent(new AffordableMarks());
        var check = scene.FindComponent<CheckUpgrades>()!;
        var groups = TrackSceneData.PanelPages.Select((g, i) => (Group: g, Button: "Tab" + i)).Append((Group: UpgradeGroup.Club, Button: "ClubButton"));
        foreach (var (group, button) in groups)
        {
            var badge = check.warningUpgrades[(int)group];
            marks.Add(Mark(scene, Find(scene, button)), () => check.AnyAffordable(group) && !badge.ActiveSelf);
        }
        // The balances as their owners last read them: the marks are worked out every frame the coins change.
        var wallet = scene.FindComponent<CoinManager>()!;
        var dollars = scene.FindComponent<Dollars>()!;
        CityUpgrade[] city = [Taxis.Instance!, Speed.Instance!, Fare.Instance!];
        var landmarks = Landmarks.Instance!;
        marks.Add(Mark(scene, Find(scene, "CityButton")), () => CityPays(city, landmarks, wallet.coins));
        var boosters = Boosters.Instance!;
        int cheapest = boosters.boostersPrice.Concat(TimeSwap.Instance?.timeSwapPrice ?? []).Where(p => p > 0).DefaultIfEmpty(int.MaxValue).Min();
        marks.Add(Mark(scene, boosters.boostersButton!.Transform), () => dollars.dollars >= cheapest);

        wallet.CoinsAdded += _ => marks.Changed();
        dollars.Changed += marks.Changed;
        if (scene.FindComponent<UpgradeBuyAmount>() is { } amount) amount.Changed += marks.Changed;
    }

    /// <summary>Whether a balance pays a level of a taxi upgrade or a step of a landmark.</summary>
    private static bool CityPays(CityUpgrade[] upgrades, Landmarks landmarks, float coins)
    {
        foreach (var u in upgrades)
            if (u.Affordable(coins)) return true;
        return landmarks.AnyAffordable(coins);
    }

    private static Transform Find(Scene scene, string name) =>
        (scene.Find(name) ?? throw new InvalidOperationException($"No '{name}' in the scene to mark.")).Transform;

    /// <summary>A green dot at the top right corner of a button.</summary>
    private static GameObject Mark(Scene scene, Transform button)
    {
        var dot = Make.Panel(scene, "AffordableMark", button, UiRect.At(new Vector2(1, 0), new Vector2(5, -5), new Vector2(Size, Size), new Vector2(1, 0)),
            Palette.AffordableDot, 1f, "circle");
        dot.CatchesPointer = false;
        dot.Outline = Color.White;
        dot.OutlineWidth = 2f;
        return dot.GameObject;
    }
}
