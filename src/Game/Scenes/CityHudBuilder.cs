/*
 * Assembles the on-screen controls of the city view while the level is being built and wires them
 * to the game's services. Build hangs what should vanish with the city under one CityHud node,
 * lists the range's controls as their counterpart in the view, and puts the landmarks and fever
 * popups on the canvas. The helpers create labels, buttons and look-alike twins, then hand them to
 * the upgrades, the fever, the reward car and the landmark rows. Those service instances must
 * exist beforehand, and so must the reward popup, since the reward car's face is placed inside it.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using static DrivingRange.Game.Scenes.LevelBuilder;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The city's controls: the buttons that switch between the range and the city, the bar of the three taxi
/// upgrades with the landmarks button, the fever night's button and countdown, and the landmarks, reward-car and
/// fever popups.
/// </summary>
public static class CityHudBuilder
{
    /// <summary>The range's controls that the city view hides.</summary>
    public static readonly string[] RangeControls = ["ClubButton", "TipBanner"];

    /// <summary>The city bar's cards: four of them and their gaps fit the narrowest window (720 canvas units).</summary>
    public const float CardWidth = 156f, CardHeight = 124f, CardGap = 10f;
    /// <summary>The width of the button that switches the view, and where it starts (beside the dollars' place).</summary>
    public const float SwitchWidth = 110f, SwitchX = LayoutSceneData.Margin + HudDollarsBuilder.Width + 8f;

    /// <summary>
    /// Click handlers look up Instance when they are pressed and do nothing if it is null. The
    /// building code itself uses the upgrade, fever and reward car instances straight away, so a
    /// missing one throws here, during the build.
    /// </summary>
    public static void Build(Scene scene, Transform canvas, Transform uiSystems, CityView view, Menus menus, MenusAnimator animator, Ads ads, ScreenLayout layout)
    {
        // This button sits on the canvas and not in CityHud, because it has to show while the city
        // is hidden. Its entry in rangeOnly ties it to the range view instead.
        var toCity = SwitchButton(scene, canvas, "CityButton", "CITY", () => CityView.Instance?.enterCity());
        layout.TopBarItems.Add(toCity.GetComponent<UiRect>()!);
        view.rangeOnly.Add(toCity);
        view.rangeOnly.Add(layout.Panel.GameObject);
        // The range's own controls and first-time tips stay with the range.
        foreach (var name in RangeControls)
            if (scene.Find(name) is { } go) view.rangeOnly.Add(go);

        // Parent of the way back to the range, the upgrade bar and the fever controls, so this
        // single cityOnly entry covers them together. A city control placed elsewhere needs an
        // entry of its own.
        var hud = Make.Ui(scene, "CityHud", canvas, UiRect.Stretch());
        view.cityOnly.Add(hud);
        SwitchButton(scene, hud.Transform, "RangeButton", "RANGE", () => CityView.Instance?.leaveCity());
        BuildBar(scene, hud.Transform);
        var fever = SaturdayNightFever.Instance!;
        BuildFeverHud(scene, hud.Transform, uiSystems, menus, fever);

        BuildLandmarksPopup(scene, canvas, menus, animator);
        BuildRewardCarFace(scene, menus, ads);
        BuildFeverPopup(scene, canvas, menus, animator, ads);
        // The WATCH buttons below only call Ads; the effect of each video is registered here under
        // its VideoReward key. A new kind of video offer needs both halves.
        ads.Rewards.Register(VideoReward.Car, () => RewardCar.Instance?.collectRewardVideo());
        ads.Rewards.Register(VideoReward.Fever, () => SaturdayNightFever.Instance?.activateBonusVideo());
    }

    /// <summary>The button in the second row of the top bar, beside the dollars, that switches the view.</summary>
    private static GameObject SwitchButton(Scene scene, Transform parent, string name, string caption, Action onClick)
    {
        // Both switch buttons get the same place and size. That works because one is listed for
        // the range view and the other hangs under the city's HUD.
        var b = Button(scene, name, parent, UiRect.At(new Vector2(0, 0), new Vector2(SwitchX, LayoutSceneData.SecondRowY), new Vector2(SwitchWidth, 56)),
            Palette.CityButton, Palette.CityButtonEdge, caption, 24, onClick);
        return b.GameObject;
    }

    private static void BuildBar(Scene scene, Transform hud)
    {
        // Four cards, the three gaps between them and a gap at either end: 4 × 156 + 3 × 10 + 2 ×
        // 10 = 674 units, which leaves 46 of the narrowest window's 720. A fifth card would not
        // fit at this width.
        float width = 4 * CardWidth + 3 * CardGap + 2 * CardGap;
        var bar = Make.Panel(scene, "CityBar", hud, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -LayoutSceneData.Margin), new Vector2(width, CardHeight + 2 * CardGap), new Vector2(0.5f, 1)),
            Palette.CityHudCard, 0.2f);
        // Matched by index with titles below, so the two lists must keep the same order. The
        // titles also become part of the object names.
        var upgrades = new CityUpgrade[] { Taxis.Instance!, Speed.Instance!, Fare.Instance! };
        string[] titles = ["TAXIS", "SPEED", "FARE"];
        for (int i = 0; i < 3; i++)
        {
            var u = upgrades[i];
            // The left edges fall at 10, 176 and 342, one card and one gap apart. The landmarks
            // button takes the next slot, at 508, and ends at 664, a gap short of the bar's edge.
            var card = Make.Panel(scene, "CityCard_" + titles[i], bar.Transform,
                UiRect.At(new Vector2(0, 0.5f), new Vector2(CardGap + i * (CardWidth + CardGap), 0), new Vector2(CardWidth, CardHeight), new Vector2(0, 0.5f)), Palette.RowCard, 0.2f);
            Make.Text(scene, "Title", card.Transform, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(CardWidth - 12, 26), new Vector2(0.5f, 0)),
                titles[i], 20, Palette.InkSoft).Outline = Color.Clear;
            var mult = Make.Text(scene, "Value", card.Transform, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(CardWidth - 12, 32), new Vector2(0.5f, 0)),
                "", 28, Palette.Ink);
            mult.Outline = Color.Clear;
            u.multiplierText.Add(mult);
            // The caption stays empty because the button's own label serves as a price label,
            // registered below.
            var buy = Button(scene, "Buy" + titles[i], card.Transform, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(CardWidth - 20, 48), new Vector2(0.5f, 1)),
                Palette.BuyGreen, Palette.BuyGreenEdge, "", 22, u.upgrade);
            // The grey twin covers exactly the same rectangle as the buy button, so swapping the
            // two does not move anything. Keep both rectangles equal when changing either.
            var grey = Make.Panel(scene, "CannotBuy" + titles[i], card.Transform, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(CardWidth - 20, 48), new Vector2(0.5f, 1)),
                Palette.BuyGrey, 0.45f);
            // The price is registered twice, once on the button and once on its grey twin, so that
            // it can be read whichever of them is showing.
            u.priceText.Add(buy.GameObject.GetComponentInChildren<Label>()!);
            u.priceText.Add(Make.Text(scene, "Price", grey.Transform, UiRect.Stretch(left: 8, right: 8), "", 22, Color.White));
            u.upgradePossible.Add(buy.GameObject);
            u.upgradeNotPossible.Add(grey.GameObject);
            // Comes last in the loop, once the labels and both twins are in the upgrade's lists.
            // Called earlier, it would have nothing to fill in.
            u.Refresh(force: true);
        }
        // Fills the fourth slot by the same formula as the cards, with i = 3. Its built-in caption
        // is empty because two lines of different sizes are laid over it instead.
        var landmarks = Button(scene, "LandmarksButton", bar.Transform,
            UiRect.At(new Vector2(0, 0.5f), new Vector2(CardGap + 3 * (CardWidth + CardGap), 0), new Vector2(CardWidth, CardHeight), new Vector2(0, 0.5f)),
            Palette.GroupClub, Palette.FeverButtonEdge, "", 22, () => Menus.Instance?.openLandmarksMenu());
        Make.Text(scene, "Caption2", landmarks.Transform, UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0, -18), new Vector2(CardWidth, 30)), "LANDMARKS", 22, Color.White);
        Make.Text(scene, "Caption3", landmarks.Transform, UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0, 16), new Vector2(CardWidth, 26)), "build & earn more", 16, Palette.HudText);
    }

    private static void BuildFeverHud(Scene scene, Transform hud, Transform uiSystems, Menus menus, SaturdayNightFever fever)
    {
        // Centred 60 units above the middle of the right edge, so it spans -88 to -32. The offer
        // button below spans -16 to 56, which keeps 16 units between them if both are visible.
        var timer = Make.Panel(scene, "FeverTimer", hud, UiRect.At(new Vector2(1, 0.5f), new Vector2(-LayoutSceneData.Margin, -60), new Vector2(200, 56), new Vector2(1, 0.5f)),
            Palette.FeverButton, 0.45f);
        Make.Text(scene, "Caption", timer.Transform, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(190, 22), new Vector2(0.5f, 0)), "FEVER NIGHT", 16, Palette.Gold);
        var time = Make.Text(scene, "Time", timer.Transform, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -2), new Vector2(190, 30), new Vector2(0.5f, 1)), "", 26, Color.White);
        fever.timeText.Add(time);
        // The fever receives the whole panel as well as the time label, so it can show or hide the
        // caption together with the countdown. The panel starts hidden.
        fever.rewardWait = timer.GameObject;
        timer.GameObject.SetActive(false);

        // The call to action comes and goes like a popup, on its own animator.
        var host = Make.Ui(scene, "FeverButtonHost", hud, UiRect.Stretch());
        // The receiver lives under uiSystems, outside CityHud, so hiding the city's HUD does not
        // deactivate the node it sits on.
        var receiver = Make.Node(scene, "MenusAnimator2", uiSystems).AddComponent(new MenusAnimator2());
        // The animator sits on the full-size host and not on the button. Switching the button off
        // therefore leaves the animator's own object active.
        var anim = host.AddComponent(new Animator(PopupAnimation.ControllerFor(PopupCatalog.FeverOfferButton)) { EventReceiver = receiver });
        // Registered in animator2, apart from the popups, which use menus.animator. The key must
        // be the same catalogue name that selected the controller above.
        menus.animator2.Add(PopupCatalog.FeverOfferButton, anim);
        var cta = Button(scene, "FeverOfferButton", host.Transform, UiRect.At(new Vector2(1, 0.5f), new Vector2(-LayoutSceneData.Margin, 20), new Vector2(200, 72), new Vector2(1, 0.5f)),
            Palette.FeverButton, Palette.FeverButtonEdge, "NIGHT FEVER!", 24, () => Menus.Instance?.openSaturdayNightFever());
        cta.GameObject.AddComponent(new Pulse());
        receiver.saturdayNightClickButton = cta.GameObject;
        // Hidden only after the receiver has its reference, through which the button can still be
        // reached while inactive.
        cta.GameObject.SetActive(false);
    }

    private static void BuildLandmarksPopup(Scene scene, Transform canvas, Menus menus, MenusAnimator animator)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.LandmarksScreen, new Vector2(640, 620), "LANDMARKS", () => Menus.Instance?.closeLandmarksMenu(), menus.animator, animator);
        animator.landmarksMenu = parts.Panel;
        // Resolves the landmarks when the animator calls it, not now, so a call made without an
        // instance does nothing.
        animator.LandmarksRefresh = () => Landmarks.Instance?.getSavedStatus();
        // The row number also indexes the colours and, through LandmarkInfo, goes with the list of
        // names, so both need an entry for every landmark.
        for (int n = 0; n < Landmarks.Count; n++)
        {
            // Rows are 94 high and start 102 apart, which leaves 8 units between them. With five
            // landmarks the last one ends at 4 × 102 + 94 = 502, inside the popup's height of 620.
            var row = Make.Panel(scene, "LandmarkRow" + n, parts.Content, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, n * 102), new Vector2(580, 94), new Vector2(0.5f, 0)),
                Palette.RowCard, 0.2f);
            row.Outline = Palette.RowCardEdge;
            row.OutlineWidth = 2f;
            Make.Panel(scene, "Swatch", row.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(62, 62), new Vector2(0, 0.5f)), Palette.LandmarkColors[n], 0.3f);
            var info = row.GameObject.AddComponent(new LandmarkInfo { landmarkNumber = n, titleString = CitySceneData.LandmarkNames });
            // Text starts at 88, clear of the swatch that ends at 74. The widest labels reach 348,
            // while the button area begins at 580 - 12 - 190 = 378; longer names have to fit that
            // gap.
            info.title = Label(scene, row.Transform, "Title", new Vector2(88, 8), new Vector2(260, 30), 22, Palette.Ink);
            info.stepText = Label(scene, row.Transform, "Step", new Vector2(88, 38), new Vector2(120, 24), 17, Palette.InkSoft);
            info.rewardText = Label(scene, row.Transform, "Bonus", new Vector2(88, 62), new Vector2(260, 24), 17, Palette.BuyGreenEdge);
            // The first of four panels with one shared rectangle: buy, cannot buy, complete and
            // locked. Nothing here hides any of them; each goes into its own field of
            // LandmarkInfo, so a new state needs a field there as well.
            var buy = Button(scene, "BuildLandmark" + n, row.Transform, UiRect.At(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(190, 58), new Vector2(1, 0.5f)),
                Palette.BuyGreen, Palette.BuyGreenEdge, "", 22, info.upgrade);
            info.priceText.Add(buy.GameObject.GetComponentInChildren<Label>()!);
            info.upgradeAvailable = buy.GameObject;
            var grey = Make.Panel(scene, "CannotBuild" + n, row.Transform, UiRect.At(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(190, 58), new Vector2(1, 0.5f)), Palette.BuyGrey, 0.45f);
            info.priceText.Add(Make.Text(scene, "Price", grey.Transform, UiRect.Stretch(left: 8, right: 8), "", 22, Color.White));
            info.upgradeNotAvailable = grey.GameObject;
            var max = Make.Panel(scene, "Built" + n, row.Transform, UiRect.At(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(190, 58), new Vector2(1, 0.5f)), Palette.MaxGold, 0.45f);
            Make.Text(scene, "Caption", max.Transform, UiRect.Stretch(), "COMPLETE", 22, Color.White);
            info.maxLevel = max.GameObject;
            var locked = Make.Panel(scene, "Locked" + n, row.Transform, UiRect.At(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(190, 58), new Vector2(1, 0.5f)), Palette.LockedBadge, 0.45f);
            info.levelLockedText = Make.Text(scene, "Caption", locked.Transform, UiRect.Stretch(left: 6, right: 6), "", 17, Color.White);
            info.buildingLocked = locked.GameObject;
        }
    }

    private static Label Label(Scene scene, Transform parent, string name, Vector2 at, Vector2 size, float font, Color color)
    {
        // Anchored to the parent's top left corner, with y counting downwards. The text starts
        // empty and is left to the component that receives the label.
        var label = Make.Text(scene, name, parent, UiRect.At(new Vector2(0, 0), at, size, new Vector2(0, 0)), "", font, color, TextAlign.Left);
        label.Outline = Color.Clear;
        return label;
    }

    /// <summary>The reward car's face of the reward popup it shares with the drone: a gift, the amount, COLLECT and WATCH ×3.</summary>
    private static void BuildRewardCarFace(Scene scene, Menus menus, Ads ads)
    {
        // The popup is shared, so its faces must already be in the scene. Stopping here with a
        // clear message beats a null reference further down.
        var faces = scene.FindComponent<RewardFaces>() ?? throw new InvalidOperationException("the reward popup is built first");
        var face = Make.Ui(scene, "RewardCarFace", RewardPopupBuilder.ContentOf(faces), UiRect.Stretch());
        // Starts hidden because the drone's reward uses the same popup; RewardFaces gets this face
        // and its title to choose from.
        face.SetActive(false);
        faces.CarFace = face;
        faces.CarTitle = "REWARD CAR!";
        var c = face.Transform;
        Make.Panel(scene, "Gift", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(96, 80), new Vector2(0.5f, 0)), Palette.RewardCarBody, 0.3f);
        Make.Panel(scene, "Ribbon", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(16, 80), new Vector2(0.5f, 0)), Palette.Gold, 0.1f);
        PopupLevelBuilder.Body(scene, c, "The reward car stopped for you!", 92);
        var reward = Make.Text(scene, "RewardCarAmount", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 128), new Vector2(440, 44), new Vector2(0.5f, 0)), "", 36, Palette.Ink);
        reward.Outline = Color.Clear;
        RewardCar.Instance!.rewardText.Add(reward);
        // COLLECT is also handed over as the back button for RewardPopup, the name of the shared
        // popup and not one of the car's own.
        menus.animator.AddBackButton(PopupCatalog.RewardPopup, Button(scene, "RewardCarCollectButton", c,
            UiRect.At(new Vector2(0, 1), new Vector2(10, -4), new Vector2(200, 62), new Vector2(0, 1)),
            Palette.BuyGreen, Palette.BuyGreenEdge, "COLLECT", 26, () => RewardCar.Instance?.collectReward()));
        VideoButton(scene, c, "RewardCarTripleButton", "WATCH ×3", () => Ads.Instance?.videoRewardCar(), ads);
    }

    private static void BuildFeverPopup(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, Ads ads)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.FeverOffer, new Vector2(540, 380), "NIGHT FEVER", () => Menus.Instance?.closeSaturdayNightFever(), menus.animator, animator);
        animator.saturdayNightFeverMenu = parts.Panel;
        var c = parts.Content;
        Make.Panel(scene, "Moon", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(80, 80), new Vector2(0.5f, 0)), Palette.MoonNight, 1f, "circle");
        // The minutes come from FeverMinutes, so the text follows that constant. The speeds are
        // plain words, as are the ×2 and ×3 on the buttons, and must be edited by hand if the
        // bonus changes.
        PopupLevelBuilder.Body(scene, c, "The city lights up for " + CitySceneData.FeverMinutes + " minutes:\nevery taxi drives twice as fast,\nthree times with a video!", 92);
        Button(scene, "FeverStartButton", c, UiRect.At(new Vector2(0, 1), new Vector2(10, -4), new Vector2(220, 62), new Vector2(0, 1)),
            Palette.FeverButton, Palette.FeverButtonEdge, "START ×2", 26, () => SaturdayNightFever.Instance?.activateBonus());
        VideoButton(scene, c, "FeverVideoButton", "WATCH ×3", () => Ads.Instance?.videoSaturdayNight(), ads);
    }

    /// <summary>A video offer at the bottom right of a popup, with its grey twin.</summary>
    private static void VideoButton(Scene scene, Transform c, string name, string caption, Action onClick, Ads ads) =>
        LevelBuilder.VideoButton(scene, name, name + "Unavailable", c, UiRect.At(new Vector2(1, 1), new Vector2(-10, -4), new Vector2(220, 62), new Vector2(1, 1)),
            caption, 26, onClick, ads);
}
