using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Tests.Support;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Tests.Ui;

/// <summary>
/// Every popup of the catalogue fits every window the game opens (narrow, square, wide and large): its card and
/// every text and button on it lie in the window. Escape closes the popup on top and asks to quit only when none is open.
/// </summary>
public class PopupFitTests
{
    public static TheoryData<int, int> Windows() => new()
    {
        { 540, 600 }, { 540, 960 }, { 720, 1280 }, { 800, 600 }, { 1080, 1080 }, { 1280, 720 }, { 1920, 600 }, { 1920, 1080 },
        { 2560, 1080 }, { 3840, 2160 },
    };

    /// <summary>The player's interface sizes (percent), the windows the largest one is tried on.</summary>
    public static TheoryData<int, int, int> LargeInterface() => new()
    {
        { 540, 600, 150 }, { 800, 600, 150 }, { 1280, 720, 150 }, { 1920, 1080, 150 }, { 1280, 720, 90 },
    };

    /// <summary>A late game: worlds open, a level-up waiting, dollars and boosters, so the popups show their fuller faces.</summary>
    private static GameHarness LateGame(int width, int height, int uiScale = 100) =>
        PrefilledSave.Quiet(new GameHarness(PrefilledSave.Of(("level", 30), ("coins0", 2e7f), ("dollars", 500), ("currentLevelTaxis0", 15),
            ("tipShown0", 1), ("tipShown1", 1), ("tipShown2", 1), ("tipShown3", 1), ("tipShown4", 1), (DisplaySettings.UiScaleKey, uiScale)),
            seed: 3, screenWidth: width, screenHeight: height));

    /// <summary>The state machines of the menus that answer to a popup's triggers.</summary>
    private static PopupAnimators AnimatorsOf(Menus menus, PopupDefinition popup) =>
        new[] { menus.animator, menus.animator2 }.FirstOrDefault(a => a.StateOf(popup.OpenTrigger) is not null)
        ?? throw new InvalidOperationException($"no popup of the scene answers to {popup.OpenTrigger}");

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_popup_fits_the_window(int width, int height) => EveryPopupFits(LateGame(width, height));

    [Theory]
    [MemberData(nameof(LargeInterface))]
    public void Every_popup_fits_the_window_at_the_interface_size_chosen(int width, int height, int uiScale) =>
        EveryPopupFits(LateGame(width, height, uiScale));

    private static void EveryPopupFits(GameHarness h)
    {
        h.Frames(3);
        var problems = new List<string>();
        // The fever night's offer is a button among the city's controls that comes and goes like a popup, not a card; the
        // timed bonus's offer is a card of the left column (the layout report checks it with the HUD).
        foreach (var popup in PopupCatalog.All.Where(p => p != PopupCatalog.FeverOfferButton && p != PopupCatalog.TimedBonusOffer))
        {
            var animators = AnimatorsOf(h.Menus, popup);
            animators.SetTrigger(popup.OpenTrigger);
            h.Frames(40);
            Assert.True(animators.StateOf(popup.OpenTrigger) == "shown", popup.Name + " did not open");
            var report = LayoutReport.Of(h.Scene);
            problems.AddRange(report.Problems.Where(p => p.StartsWith(LayoutReport.PopupPrefix + popup.Name, StringComparison.Ordinal)));
            if (popup.Name != "exit") Assert.Contains(LayoutReport.PopupPrefix + popup.Name, report.Items.Keys);
            if (popup.CloseTrigger is { } close) animators.SetTrigger(close);
            else h.Menus.closeExitMenu();
            h.Frames(40);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Escape_closes_every_popup_and_asks_to_quit_only_when_none_is_open()
    {
        var h = LateGame(1280, 720);
        h.Frames(3);
        // The time away's popup opens on its own after an absence (see below); the drone's reward is worked out as it opens.
        foreach (var popup in PopupCatalog.All.Where(p => p != PopupCatalog.FeverOfferButton && p != PopupCatalog.TimedBonusOffer
                     && p != PopupCatalog.Exit && p != PopupCatalog.Offline))
        {
            var animators = AnimatorsOf(h.Menus, popup);
            if (popup == PopupCatalog.RewardPopup) h.Menus.openRewardDrone();
            else animators.SetTrigger(popup.OpenTrigger);
            h.Frames(40);
            h.Press(Key.Escape);
            h.Frames(40);
            Assert.True(animators.StateOf(popup.OpenTrigger) == "hidden", $"Escape left {popup.Name} {animators.StateOf(popup.OpenTrigger)}");
            Assert.False(h.Menus.inExitMenu, $"Escape over {popup.Name} asked to quit");
            Assert.False(h.Menus.animator.AnyOnScreen, $"Escape over {popup.Name} left a popup on screen");
        }
        h.Press(Key.Escape);
        h.Frames(40);
        Assert.True(h.Menus.inExitMenu);
        Assert.Equal("shown", h.PopupState("exitAnim"));
        h.Press(Key.Escape);
        h.Frames(2);
        Assert.False(h.Menus.inExitMenu);
    }

    [Fact]
    public void Escape_collects_the_time_away_once_it_has_counted_up()
    {
        var noon = new DateTime(2026, 6, 1, 12, 0, 0);
        var store = Incentives.TimeAwayFixture.PlayedOnceAndQuit(noon);
        var h = Incentives.TimeAwayFixture.Launch(store, noon.AddHours(2));
        Assert.True(h.Until(() => h.Find("OfflineCollectButton").ActiveInHierarchy, 10));
        float before = h.Store.getFloat("coins0", 0f);
        h.Press(Key.Escape);
        h.Frames(40);
        Assert.Equal("hidden", h.PopupState("offlineEarnings"));
        Assert.True(h.Store.getFloat("coins0", 0f) > before);
        Assert.False(h.Menus.inExitMenu);
    }
}
