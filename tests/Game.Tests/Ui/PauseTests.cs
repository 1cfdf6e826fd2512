/*
 * Checks what the pause stops and what it leaves running. Coins, play time, offer timers and ball
 * positions must hold still, while a booster's countdown goes on. The first test takes a snapshot
 * once paused, lets 30 seconds pass, compares, then resumes and looks for movement. The second
 * covers how the pause shares the screen with other popups.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;
using DrivingRange.Game.Range;
using DrivingRange.Game.Ui.Popups;
using static DrivingRange.Game.Tests.Upgrades.UpgradeFixture;

namespace DrivingRange.Game.Tests.Ui;

/// <summary>The pause: game time stands still under the PAUSED overlay while the clock's timers go on; it is no time away.</summary>
public class PauseTests
{
    [Fact]
    public void While_paused_the_range_the_offers_and_the_play_time_stand_still_the_clock_timers_go_on_and_all_resumes_where_it_stood()
    {
        // One booster of kind 3 is in stock, so that useBooster has something to start.
        var h = Harness(("boostersLeft3", 1));
        h.Seconds(20);
        var boosters = h.Get<Boosters>();
        boosters.useBooster(3);
        h.Frames(1);
        int BoosterSeconds() => boosters.minutesLeft[3] * 60 + boosters.secondsLeft[3];
        // The list is fixed here, so later snapshots compare the positions of the same balls in
        // the same order.
        var balls = h.Scene.FindComponents<GolfBall>().Where(b => b.IsActiveAndEnabled).ToList();
        Assert.NotEmpty(balls);
        (float, double, float, float, System.Numerics.Vector3[]) Still() => (Coins(h), h.Get<Statistics>().SecondsPlayed,
            h.Get<Game.Incentives.Bonuses>().timerToAppearButton, h.Get<BonusDrone>().timerToAppear, balls.Select(b => b.Transform.Position).ToArray());
        int boosterBefore = BoosterSeconds();

        h.ClickOn("PauseButton");
        // Taken after the click, so anything that moved while the click was handled does not count
        // as a change.
        var before = Still();
        h.Seconds(30);
        Assert.True(h.Get<GamePause>().Paused);
        Assert.Equal("shown", h.PopupState(PopupCatalog.Pause.OpenTrigger));
        Assert.Equal(before.Item1, Still().Item1);
        Assert.Equal(before.Item2, Still().Item2);
        Assert.Equal((before.Item3, before.Item4), (Still().Item3, Still().Item4));
        Assert.Equal(before.Item5, Still().Item5);
        // The countdown is read in whole seconds, hence one second of slack either side of the 30
        // that passed.
        Assert.InRange(boosterBefore - BoosterSeconds(), 29, 31);
        // The pause does not use the scene's own flag; the scene keeps running, and so can the
        // overlay and the clock's timers.
        Assert.False(h.Scene.Paused);

        h.ClickOn("ResumeButton");
        h.Seconds(5);
        Assert.False(h.Get<GamePause>().Paused);
        Assert.Equal("hidden", h.PopupState(PopupCatalog.Pause.OpenTrigger));
        Assert.NotEqual(before.Item5, Still().Item5);
        Assert.True(h.Get<Statistics>().SecondsPlayed > before.Item2);
        Assert.Equal(["pause: on", "pause: off"], h.Log.Recent.Where(l => l.StartsWith("pause:")));
        // The paused half minute must not be taken for an absence, which would bring up the
        // offline earnings.
        Assert.Equal("hidden", h.PopupState(PopupCatalog.Offline.OpenTrigger));
    }

    [Fact]
    public void The_pause_button_lies_under_any_popup_and_a_popup_asked_for_while_paused_waits_for_the_resume()
    {
        var h = Harness();
        h.Popup(m => m.openSettingsMenu());
        h.ClickOn("PauseButton");
        Assert.False(h.Get<GamePause>().Paused);
        h.Popup(m => m.closeSettingsMenu());

        h.ClickOn("PauseButton");
        // The pause overlay counts as a popup on screen, so the statistics queue behind it and
        // open only after the resume.
        h.Menus.openStatisticsMenu();
        h.Frames(40);
        Assert.True(h.Menus.animator.IsWaiting("statisticsMenuAnim"));
        h.Tap("ResumeButton");
        h.Frames(60);
        Assert.Equal("shown", h.PopupState("statisticsMenuAnim"));
    }
}
