using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Bonuses;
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
        CityUpgrade[] city = [Taxis.Instance!, Speed.Instance!, Fare.Instance!];
        var landmarks = Landmarks.Instance!;
        marks.Add(Mark(scene, Find(scene, "CityButton")), () => Array.Exists(city, u => u.Affordable) || landmarks.AnyAffordable());
        var boosters = Boosters.Instance!;
        int cheapest = boosters.boostersPrice.Concat(TimeSwap.Instance?.timeSwapPrice ?? []).Where(p => p > 0).DefaultIfEmpty(int.MaxValue).Min();
        marks.Add(Mark(scene, boosters.boostersButton!.Transform), () => Prefs.GetInt(Dollars.Key, 0) >= cheapest);

        var wallet = scene.FindComponent<CoinManager>();
        if (wallet is not null) wallet.CoinsChanged += marks.Changed;
        if (scene.FindComponent<Dollars>() is { } dollars) dollars.Changed += marks.Changed;
        if (scene.FindComponent<UpgradeBuyAmount>() is { } amount) amount.Changed += marks.Changed;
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
