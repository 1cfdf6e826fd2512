/*
 * Drives the achievements popup and the unlock toast through the menus of a running game.
 * ThreeUnlocked starts from a save whose level and statistics already meet three goals, so toasts
 * queue up as soon as the game runs. Row and Dollars look things up by achievement id, which takes
 * the expected rewards from the catalogue instead of fixed numbers. The tests step frames so that
 * animations and timers advance, then read texts, layout rectangles and the toast's state.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Achievements;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Tests.Support;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Tests.Ui;

/// <summary>The achievements popup (from the statistics) and the toast that tells of one unlocked.</summary>
public class AchievementsPopupTests
{
    /// <summary>Level 25 and 1,500 balls struck: three achievements unlock at the start; 40 holes are on the way to 100.</summary>
    private static GameHarness ThreeUnlocked(int width = 1280, int height = 720) =>
        new(PrefilledSave.Of(("level", 25), (StatisticsKeys.BallsStruck, 1500), (StatisticsKeys.HolesHit, 40)), seed: 2, screenWidth: width, screenHeight: height);

    /// <summary>
    /// Single throws when the id is missing or appears twice in the catalogue.
    /// </summary>
    private static int Dollars(string id) => AchievementSceneData.Catalog.Single(a => a.Id == id).Dollars;

    /// <summary>
    /// Relies on the panel's rows standing in catalogue order, so an index in one is valid in the
    /// other. An unknown id gives -1, and the lookup then throws.
    /// </summary>
    private static AchievementsPanel.Row Row(GameHarness h, string id) =>
        h.Get<AchievementsPanel>().rows[Array.FindIndex(AchievementSceneData.Catalog, a => a.Id == id)];

    [Fact]
    public void The_statistics_lead_to_the_achievements_which_show_each_with_its_progress_and_reward()
    {
        var h = ThreeUnlocked();
        h.Frames(2);
        h.ClickOn("StatisticsButton");
        // The frames give the statistics popup time to open before its button is clicked.
        h.Frames(40);
        h.ClickOn("AchievementsButton");
        Assert.True(h.Until(() => h.PopupState("achievementsMenuAnim") == "shown", 2));
        // One popup replaces the other: the statistics are hidden, yet menuOpen stays true.
        Assert.Equal("hidden", h.PopupState("statisticsMenuAnim"));
        Assert.True(h.Menus.menuOpen);

        var panel = h.Get<AchievementsPanel>();
        // Level 25 passes the goals of level5 and level20, and 1,500 balls pass balls1k; these
        // three make up the paid sum.
        int all = AchievementSceneData.Catalog.Sum(a => a.Dollars), paid = Dollars("level5") + Dollars("level20") + Dollars("balls1k");
        Assert.Equal($"3 of {AchievementSceneData.Catalog.Length} unlocked", panel.summary!.Text);
        Assert.Equal($"{paid} of {all} dollars earned", panel.dollars!.Text);

        var done = Row(h, "level20");
        Assert.Equal(("DONE", "+" + Dollars("level20"), 1f), (done.Progress.Text, done.RewardText.Text, done.Bar.FillAmount));
        Assert.True(done.Star.ActiveSelf && !done.Lock.ActiveSelf);
        Assert.Equal(panel.done.Card, done.Card.Color);
        // A locked one is greyed, with its goal, how far it has come and what it will pay.
        var holes = Row(h, "holes100");
        Assert.Equal(("40 / 100", Dollars("holes100").ToString(), 0.4f), (holes.Progress.Text, holes.RewardText.Text, holes.Bar.FillAmount));
        Assert.True(holes.Lock.ActiveSelf && !holes.Star.ActiveSelf);
        Assert.Equal((panel.locked.Card, Palette.InkSoft), (holes.Card.Color, holes.Name.Color));
        Assert.Equal("0 / 1M", Row(h, "coins1M").Progress.Text);
        // Only the end of the text is compared, because the time played grows with the frames the
        // test runs.
        Assert.EndsWith("s / 1h 00m", Row(h, "played1h").Progress.Text);

        // The list is longer than the card: the wheel over it scrolls down to its last row.
        var list = h.Find("AchievementList");
        var scroll = list.GetComponent<ScrollView>()!;
        // Without this check, a list that fits its card would pass the scrolling test with both
        // offsets at 0.
        Assert.True(scroll.Max.Y > 0);
        // Layout rectangles are in canvas coordinates while the pointer is in screen coordinates,
        // so the centre of the list has to be converted.
        h.Scene.Input.Pointer = h.Scene.Ui.CanvasToScreen(list.GetComponent<UiRect>()!.GetRect().Center);
        for (int i = 0; i < AchievementSceneData.Catalog.Length; i++)
        {
            // The wheel is set again for each frame, one notch per achievement, and the offset
            // must stop exactly at its maximum.
            h.Scene.Input.Wheel = -1f;
            h.Frames(1);
        }
        Assert.Equal(scroll.Max.Y, scroll.Offset.Y);
        var lastRow = h.Find("Achievement_" + AchievementSceneData.Catalog[^1].Id).GetComponent<UiRect>()!.GetRect();
        Assert.InRange(lastRow.Bottom, 0, list.GetComponent<UiRect>()!.GetRect().Bottom + 1);

        var buttons = new List<Button>();
        // The search stays under this menu, so a CloseButton belonging to another popup can't be
        // picked.
        h.Find("achievementsMenu").GetComponentsInChildren(buttons);
        h.Tap(buttons.Single(b => b.GameObject.Name == "CloseButton").GameObject);
        h.Frames(40);
        Assert.Equal("hidden", h.PopupState("achievementsMenuAnim"));
        Assert.False(h.Menus.menuOpen);
    }

    [Theory]
    [InlineData(540, 600)]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_popup_and_the_toast_fit_the_window_and_keep_clear_of_the_panel(int width, int height)
    {
        var h = ThreeUnlocked(width, height);
        h.Frames(2);
        var bounds = h.Scene.Ui.Bounds;
        var toast = h.Find("AchievementToast").GetComponent<UiRect>()!.GetRect();
        var panel = h.Find("UpgradePanel").GetComponent<UiRect>()!.GetRect();
        Assert.True(toast.X >= 0 && toast.Right <= bounds.Width && toast.Y >= 0, $"the toast {toast} is outside {bounds}");
        // Clear of the panel means above it or to the left of it; either is enough, which suits
        // both tall and wide windows.
        Assert.True(toast.Bottom <= panel.Y || toast.Right <= panel.X, $"the toast {toast} lies over the panel {panel}");

        h.Popup(m => m.openAchievementsMenu());
        var card = h.Find("achievementsMenu").Transform.Find("Card")!.GameObject.GetComponent<UiRect>()!.GetRect();
        Assert.True(card.X >= 0 && card.Y >= 0 && card.Right <= bounds.Width && card.Bottom <= bounds.Height, $"the card {card} is outside {bounds}");
    }

    [Fact]
    public void Achievements_unlocked_together_are_told_one_after_another_and_never_over_a_popup()
    {
        var h = ThreeUnlocked();
        var toast = h.Get<AchievementToast>();
        var seen = new Dictionary<string, int>();
        var order = new List<string>();
        bool overPopup = false;
        // Steps frame by frame and counts the frames in which each toast shows. An id joins the
        // order only when it differs from the last one, so a toast that returns after a pause is
        // not listed twice. Frames with no toast are skipped, and overPopup records whether one
        // ever shared the screen with a popup.
        void Play(double seconds)
        {
            for (int i = 0; i < seconds / GameHarness.FrameTime; i++)
            {
                h.Frames(1);
                if (toast.Showing is not { } a) continue;
                if (order.Count == 0 || order[^1] != a.Id) order.Add(a.Id);
                seen[a.Id] = seen.GetValueOrDefault(a.Id) + 1;
                overPopup |= h.Menus.animator.AnyOnScreen;
            }
        }

        Play(0.5);
        Assert.Equal(["level5"], order);
        // A popup opens while the first is told: it hides, its time stands still, and it comes back after.
        h.Menus.openSettingsMenu();
        Play(2);
        Assert.Equal(["level5"], order);
        h.Menus.closeSettingsMenu();
        Play(8);
        Assert.False(overPopup);
        Assert.Equal(["level5", "level20", "balls1k"], order);
        // While others waited each stayed the shorter time; the last the full time.
        Assert.InRange(seen["level5"] * GameHarness.FrameTime, AchievementSceneData.ToastSecondsQueued - 0.1, AchievementSceneData.ToastSecondsQueued + 0.1);
        Assert.InRange(seen["balls1k"] * GameHarness.FrameTime, AchievementSceneData.ToastSeconds - 0.1, AchievementSceneData.ToastSeconds + 0.1);
        Assert.Null(toast.Showing);
        Assert.Equal(0, toast.Waiting);
        // With nothing showing and nothing waiting, the component is left disabled.
        Assert.False(toast.Enabled);
    }

    [Fact]
    public void A_click_on_the_toast_opens_the_achievements()
    {
        // Level 5 exactly is enough to unlock level5, so its toast is up after ten frames.
        var h = new GameHarness(PrefilledSave.Of(("level", 5)), seed: 2);
        h.Frames(10);
        Assert.Equal("level5", h.Get<AchievementToast>().Showing?.Id);
        h.ClickOn("ToastCard");
        Assert.True(h.Until(() => h.PopupState("achievementsMenuAnim") == "shown", 2));
        // Once the popup is open the toast no longer shows, in line with the rule that it never
        // lies over a popup.
        Assert.Null(h.Get<AchievementToast>().Showing);
    }
}
