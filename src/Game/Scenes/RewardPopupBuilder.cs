using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using static DrivingRange.Game.Scenes.LevelBuilder;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The reward popup that the drone and the reward car share, with a face for each: the drone's shows the drone with
/// its crate, the coins it brings, COLLECT, and three times as much after a video (greyed while no video can be
/// shown). It has no close button: the reward waits to be taken.
/// </summary>
public static class RewardPopupBuilder
{
    public static readonly Vector2 CardSize = new(480, 420);

    public const string DroneTitle = "DRONE DELIVERY";

    /// <summary>The popup with the drone's face; the reward car adds its own face to the faces returned.</summary>
    public static RewardFaces Build(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, Ads ads, BonusDrone drone)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.RewardPopup, CardSize, DroneTitle, null, menus.animator, animator);
        animator.rewardCarMenu = parts.Panel;
        var faces = parts.Panel.Transform.Parent!.GameObject.AddComponent(new RewardFaces { Title = parts.Title, DroneTitle = DroneTitle });
        var face = Make.Ui(scene, "DroneFace", parts.Content, UiRect.Stretch());
        faces.DroneFace = face;
        menus.animator.AddBackButton(PopupCatalog.RewardPopup, BuildDroneFace(scene, face.Transform, ads, drone));
        BuildDollarsChip(scene, parts.Content, faces);
        return faces;
    }

    /// <summary>The dollars a reward brings now and then, on a chip at the top right of either face.</summary>
    private static void BuildDollarsChip(Scene scene, Transform c, RewardFaces faces)
    {
        var chip = Make.Panel(scene, "RewardDollars", c, UiRect.At(new Vector2(1, 0), new Vector2(0, 6), new Vector2(112, 48), new Vector2(1, 0)), Palette.RewardBox, 0.5f);
        chip.Outline = Palette.DollarBillEdge;
        chip.OutlineWidth = 3f;
        chip.CatchesPointer = false;
        BonusIcons.Bill(scene, chip.Transform, new Vector2(-56 + 28, 0), 38f);
        faces.DollarsText = BonusIcons.Text(scene, chip.Transform, "Amount", UiRect.Stretch(left: 52, right: 8), "+0", 26, Palette.DollarInk);
        faces.DollarsChip = chip.GameObject;
        chip.GameObject.SetActive(false);
    }

    /// <summary>Where a face's content goes: the popup's content area.</summary>
    public static Transform ContentOf(RewardFaces faces) => faces.DroneFace!.Transform.Parent!;

    /// <summary>The drone's face; its COLLECT is given back (what the back key presses while it shows).</summary>
    private static Button BuildDroneFace(Scene scene, Transform c, Ads ads, BonusDrone drone)
    {
        float contentHeight = CardSize.Y - 100f;

        Make.Panel(scene, "Glow", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(130, 130), new Vector2(0.5f, 0)), Palette.LevelUpGlow, 1f, "circle")
            .CatchesPointer = false;
        TimedBonusIcons.Drone(scene, c, new Vector2(0, 58f - contentHeight / 2f), 112f);

        var box = RewardBox.Build(scene, c, "RewardBox", 132, new Vector2(300, 64));
        BonusIcons.Part(scene, box.Transform, "Coin", new Vector2(-150 + 36, 0), new Vector2(44, 44), Palette.Gold, 0f, "coin");
        drone.rewardText.Add(BonusIcons.Text(scene, box.Transform, "RewardAmount", UiRect.Stretch(left: 70, right: 12), "0", 34, Palette.Ink));
        BonusIcons.Text(scene, c, "Hint", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 204), new Vector2(420, 24), new Vector2(0.5f, 0)),
            "A drone brought you coins!", 18, Palette.InkSoft).Bold = false;

        var row = UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(420, 62), new Vector2(0.5f, 1));
        var buttons = Make.Ui(scene, "RewardButtons", c, row);
        var collect = Button(scene, "RewardCollectButton", buttons.Transform, UiRect.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(196, 62), new Vector2(0, 0.5f)),
            Palette.BuyGreen, Palette.BuyGreenEdge, "COLLECT", 26, () => BonusDrone.Instance?.collectReward());
        var video = Make.Ui(scene, "RewardVideo", buttons.Transform, UiRect.At(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(196, 62), new Vector2(1, 0.5f)));
        VideoButton(scene, "RewardTripleButton", "RewardTripleUnavailable", video.Transform, UiRect.Stretch(), "▶ x3", 28,
            () => Ads.Instance?.videoRewardDrone(), ads);
        return collect;
    }
}
