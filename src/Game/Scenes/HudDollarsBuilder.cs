using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The dollars on the heads-up display: a box with a bill and the balance that follows the wallet (beside it, or
/// under it on a narrow window), with the boosters button at its end (a "BOOST" chip, or the multiplier and the
/// time left while a booster runs); and the VIP badge on the wallet while the entitlement holds.
/// </summary>
public static class HudDollarsBuilder
{
    public const float Width = 176f, Height = 56f, ChipWidth = 62f;

    public static void Build(Scene scene, Transform canvas, Label walletLabel, ScreenLayout layout, Dollars dollars, Boosters boosters)
    {
        var panel = Make.Panel(scene, "DollarsPanel", canvas,
            UiRect.At(new Vector2(0, 0), new Vector2(LayoutSceneData.Margin + 258f, LayoutSceneData.TopRowY), new Vector2(Width, Height), new Vector2(0, 0)),
            Palette.HudPanel, 0.6f);
        var rect = panel.GameObject.GetComponent<UiRect>()!;
        layout.Wallet = walletLabel.Transform.Parent!.GameObject.GetComponent<UiRect>();
        layout.WalletCompanion = rect;
        layout.TopBarItems.Add(rect);

        BonusIcons.Bill(scene, panel.Transform, new Vector2(-Width / 2f + 28f, 0), 38f);
        var amount = Make.Text(scene, "DollarsText", panel.Transform, UiRect.Stretch(left: 52, right: ChipWidth + 8), "0", 26, Palette.HudText, TextAlign.Left);
        dollars.dollarsText.Add(amount);

        var chip = Make.Panel(scene, "BoostersButton", panel.Transform,
            UiRect.At(new Vector2(1, 0.5f), new Vector2(-5, 0), new Vector2(ChipWidth, Height - 10), new Vector2(1, 0.5f)), Palette.BoostChip, 0.4f);
        chip.Outline = Palette.BoostChipEdge;
        chip.OutlineWidth = 2f;
        chip.GameObject.AddComponent(new Button { OnClick = () => Menus.Instance?.openBoostersMenu() });
        boosters.boostersButton = chip.GameObject;

        var idle = Make.Ui(scene, "BoostIdle", chip.Transform, UiRect.Stretch());
        BonusIcons.Part(scene, idle.Transform, "Star", new Vector2(0, -8), new Vector2(22, 22), Palette.Gold, 0f, "star");
        BonusIcons.Text(scene, idle.Transform, "Caption", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -2), new Vector2(ChipWidth, 18), new Vector2(0.5f, 1)),
            "BOOST", 15, Color.White);
        boosters.boosterNotActiveObject.Add(idle);

        var running = Make.Panel(scene, "BoostRunning", chip.Transform, UiRect.Stretch(), Palette.BoostRunning, 0.4f);
        running.CatchesPointer = false;
        running.Outline = Palette.BoostRunningEdge;
        running.OutlineWidth = 2f;
        var multiplier = BonusIcons.Text(scene, running.Transform, "Multiplier", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(ChipWidth, 24), new Vector2(0.5f, 0)),
            "x2", 22, Color.White);
        multiplier.Outline = Palette.TextOutline;
        var time = BonusIcons.Text(scene, running.Transform, "TimeLeft", UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -3), new Vector2(ChipWidth, 18), new Vector2(0.5f, 1)),
            "", 15, Color.White);
        boosters.multiplierText.Add(multiplier);
        boosters.timeLeftText.Add(time);
        boosters.boosterActiveObject.Add(running.GameObject);
        running.GameObject.SetActive(false);
        chip.GameObject.SetActive(false);

        // VIP doubles every coin payout: the badge sits on the coins.
        var vip = Make.Panel(scene, "VipBadge", walletLabel.Transform.Parent,
            UiRect.At(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(52, 26), new Vector2(1, 0.5f)), Palette.VipBadge, 0.5f);
        vip.CatchesPointer = false;
        BonusIcons.Text(scene, vip.Transform, "Caption", UiRect.Stretch(), "VIP", 16, Palette.VipBadgeInk);
        vip.GameObject.SetActive(false);
        dollars.hasVip.Add(vip.GameObject);
    }
}
