using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.City;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Host;

/// <summary>
/// The rest of what a player presses, beyond the balancing run's buttons: the video offers of the popups and the
/// range, the timed bonus card, the drone, the doubled earnings, the free booster, and the city with its taxis,
/// reward car and fever night. As before, every press is the click its button or object would get.
/// </summary>
public sealed partial class AutoplayHands
{
    /// <summary>The video button each popup offers (a popup may have several faces: the first one shown is pressed).</summary>
    public static readonly (PopupDefinition Popup, string Button)[] VideoAnswers =
    [
        (PopupCatalog.LevelUp, "LevelUpTripleButton"),
        (PopupCatalog.Offline, "OfflineTripleButton"),
        (PopupCatalog.RewardPopup, "RewardTripleButton"),
        (PopupCatalog.RewardPopup, "RewardCarTripleButton"),
        (PopupCatalog.DoubleEarningsPopup, "DoubleEarningsWatchButton"),
        (PopupCatalog.FeverOffer, "FeverVideoButton"),
        (PopupCatalog.BoostersInventory, "VideoBoosterStartButton"),
        (PopupCatalog.BoostersInventory, "VideoBoosterExtendButton"),
    ];

    /// <summary>The buttons that take a reward without a video, for the popups the balancing run never opens.</summary>
    public static readonly (PopupDefinition Popup, string Button)[] PlainAnswers =
    [
        (PopupCatalog.RewardPopup, "RewardCollectButton"),
        (PopupCatalog.RewardPopup, "RewardCarCollectButton"),
        (PopupCatalog.FeverOffer, "FeverStartButton"),
    ];

    /// <summary>The popups a player closes with their X once nothing more is to be had there.</summary>
    public static readonly (PopupDefinition Popup, Action<Menus> Close)[] Closers =
    [
        (PopupCatalog.DoubleEarningsPopup, m => m.closeDoubleEarnings()),
        (PopupCatalog.BoostersInventory, m => m.closeBoostersMenu()),
        (PopupCatalog.FeverOffer, m => m.closeSaturdayNightFever()),
    ];

    /// <summary>Simulated seconds since the launch.</summary>
    public double Now => runner.SimulatedSeconds;

    /// <summary>A rewarded video plays: the player watches it and presses nothing else.</summary>
    public bool VideoPlaying => runner.Scene.FindComponent<SDKBundleManager>()?.adsManager.VideoShowing == true;

    /// <summary>Whether the video offers show (a video is loaded and has been for a moment).</summary>
    public bool VideoOffered => runner.Scene.FindComponent<Ads>()?.videoAvailable1Sec == true;

    /// <summary>Presses the video button of the popup on screen, if it shows one; true if pressed.</summary>
    public bool WatchInPopup() => PressShown(VideoAnswers);

    /// <summary>Takes a reward without a video in one of the popups only the player opens; true if pressed.</summary>
    public bool CollectInPopup() => PressShown(PlainAnswers);

    private bool PressShown((PopupDefinition Popup, string Button)[] answers)
    {
        var m = Bind().menus;
        if (m is null) return false;
        foreach (var (popup, button) in answers)
            if (m.animator.StateOf(popup.OpenTrigger) == "shown" && Press(Button(button))) return true;
        return false;
    }

    /// <summary>Closes the popup on screen that has nothing more to offer; true if one was closed.</summary>
    public bool ClosePopup()
    {
        var m = Bind().menus;
        if (m is null) return false;
        foreach (var (popup, close) in Closers)
            if (m.animator.StateOf(popup.OpenTrigger) == "shown")
            {
                Measured(() => close(m));
                return true;
            }
        return false;
    }

    /// <summary>▶ WATCH on the timed bonus card, while it is offered.</summary>
    public bool WatchTimedBonus() => !PopupOnScreen && Incentives.Bonuses.Instance is { OfferOpen: true } && Press(Button("BonusVideoButton"));

    /// <summary>A click on a drone flying over the range.</summary>
    public bool TapDrone()
    {
        if (PopupOnScreen || InCity) return false;
        foreach (var drone in runner.Scene.FindComponents<DroneButton>())
            if (drone.GameObject.ActiveInHierarchy && Press(drone.GameObject)) return true;
        return false;
    }

    /// <summary>Opens the doubled earnings' offer while they do not run, or presses +15 MIN while they do.</summary>
    public bool TakeDoubleEarnings()
    {
        if (PopupOnScreen || InCity) return false;
        if (DoubleEarnings.Instance is { active: true }) return VideoOffered && Press(Button("DoubleEarningsExtendButton"));
        return VideoOffered && Press(Button("DoubleEarningsOffer"));
    }

    /// <summary>Opens the booster shop while its free video booster can be started or lengthened.</summary>
    public bool OpenShopForFreeBooster()
    {
        if (PopupOnScreen || InCity || !VideoOffered || Boosters.Instance is not { } b) return false;
        bool offered = b.boosterActive[BoosterKinds.VideoSlot] == 0 || runner.Services.Store.getInt(Boosters.VideoExtraKey, 0) == 0;
        return offered && Press(Button("BoostersButton"));
    }

    public bool InCity => CityView.Instance?.InCity == true;

    /// <summary>The CITY button in the top bar.</summary>
    public bool EnterCity() => !PopupOnScreen && !InCity && Press(Button("CityButton"));

    /// <summary>The RANGE button that brings the range back.</summary>
    public bool LeaveCity() => !PopupOnScreen && InCity && Press(Button("RangeButton"));

    /// <summary>A click on one of the taxis, turn by turn.</summary>
    public bool TapTaxi()
    {
        if (PopupOnScreen || !InCity || CostumerManager.Instance is not { taxis.Count: > 0 } m) return false;
        taxiTurn = (taxiTurn + 1) % m.taxis.Count;
        var taxi = m.taxis[taxiTurn];
        return !taxi.dead && !taxi.speedUp && Press(taxi.GameObject);
    }

    private int taxiTurn;

    /// <summary>A click on the reward car once it can be taken (after its first second).</summary>
    public bool TapRewardCar()
    {
        if (PopupOnScreen || !InCity) return false;
        foreach (var car in runner.Scene.FindComponents<RewardCarButton>())
            if (car.Enabled && car.timer >= 1f && car.GameObject.ActiveInHierarchy && Press(car.GameObject)) return true;
        return false;
    }

    /// <summary>The NIGHT FEVER! button, while it is offered in the city.</summary>
    public bool PressFeverOffer() => !PopupOnScreen && InCity && Press(Button("FeverOfferButton"));
}
