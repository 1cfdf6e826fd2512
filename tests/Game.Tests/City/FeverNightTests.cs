/*
 * Plays the fever night on the harness's simulated clock and checks what it does to taxi speeds,
 * the night image, the landmark lights and the saved values. A test starts the night through
 * activateBonus for double speed, or through a video for triple speed, then moves time on and
 * reads SaturdayNightFever, the taxis and the store. The night's state is kept in the store, so a
 * second harness built on the same store can take it up. Time left follows the clock, which is why
 * some tests set the clock instead of running frames.
 */
using DrivingRange.Game.City;
using DrivingRange.Game.Tests.Support;
using static DrivingRange.Game.Tests.City.CityFixture;

namespace DrivingRange.Game.Tests.City;

public class FeverNightTests
{
    [Fact]
    public void The_night_speeds_every_taxi_lights_the_open_landmarks_and_fades_back_to_day()
    {
        var h = Open(seed: 5, saved: [("currentLevelTaxis0", 2), ("level", 6)]);
        var fever = h.Get<SaturdayNightFever>();
        fever.activateBonus();
        h.Frames(1);
        Assert.True(fever.active);
        Assert.True(fever.imageNight!.GameObject.ActiveSelf);
        // The default passed to getInt differs from the expected value here and in the later
        // playBonus check, so a key that was never saved makes the test fail.
        Assert.Equal(1, h.Store.getInt("playBonus", 0));
        Assert.Equal(10, h.Store.getInt("minutesWait", 0));
        foreach (var t in Taxis(h)) Assert.Equal(2 * t.normalSpeed, t.speed);
        // Level 6: landmarks 0 and 1 are open, 2 to 4 still locked.
        Assert.Equal([true, true, false, false, false], fever.monumentsLights.Select(l => l!.ActiveSelf));

        // Five minutes into a night of ten: the image is still fully opaque and the taxis still
        // fast.
        h.Seconds(5 * 60);
        Assert.Equal(1f, fever.imageNight.Alpha);
        foreach (var t in Taxis(h)) Assert.True(t.speedUp, "fast all night, past the five seconds of a tap");
        // Now about 376 seconds in, past the sixth minute: the lights are already out while the
        // image has only begun to fade.
        h.Seconds(61 + 15);
        Assert.False(fever.monumentsLights[0]!.ActiveSelf);
        Assert.InRange(fever.imageNight.Alpha, 0.5f, 1f);
        // This brings the total to about 616 seconds, just past the 600 of the ten minutes, so the
        // night must be over.
        h.Seconds(4 * 60);
        Assert.False(fever.active);
        Assert.False(fever.imageNight.GameObject.ActiveSelf);
        Assert.Equal(0, h.Store.getInt("playBonus", 1));
        // The taxis get one more frame after the end to take up their normal speed before it is
        // compared.
        h.Frames(1);
        foreach (var t in Taxis(h)) Assert.Equal(t.normalSpeed, t.speed);
    }

    [Fact]
    public void Starting_again_while_the_night_runs_does_nothing()
    {
        var h = Open(seed: 5);
        var fever = h.Get<SaturdayNightFever>();
        fever.activateBonus();
        h.Seconds(60);
        // Read a minute after the start, so a second start that saved the current minute would
        // change the value and be noticed. The video flag must stay false too, or the running
        // night would gain triple speed.
        int minute = h.Store.getInt("bonusMinute", -1);
        fever.activateBonusVideo();
        Assert.False(fever.saturdayNightFeverVideo);
        Assert.Equal(minute, h.Store.getInt("bonusMinute", -1));
    }

    [Fact]
    public void After_a_video_the_taxis_drive_three_times_as_fast()
    {
        var network = new ScriptedAdNetwork();
        var h = Open(seed: 5, ads: network, saved: ("currentLevelTaxis0", 1));
        h.Popup(m => m.openSaturdayNightFever());
        // The video button is not there at once, so the test waits up to 8 seconds for it before
        // tapping.
        Assert.True(h.Until(() => h.Find("FeverVideoButton").ActiveInHierarchy, 8));
        h.Tap("FeverVideoButton");
        // The scripted network reports the video as watched only when told to, and the following
        // frame lets the game act on it.
        network.Complete();
        h.Frames(1);
        var fever = h.Get<SaturdayNightFever>();
        Assert.True(fever.active && fever.saturdayNightFeverVideo);
        foreach (var t in Taxis(h)) Assert.Equal(3 * t.normalSpeed, t.speed);
        h.Frames(30);
        Assert.Equal("hidden", h.PopupState("saturdayNightFeverAnim"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_night_still_running_at_the_next_start_goes_on_with_the_time_it_has_left_and_its_speed(bool video)
    {
        var h = Open(seed: 5, saved: ("level", 6));
        if (video) h.Get<SaturdayNightFever>().activateBonusVideo();
        else h.Get<SaturdayNightFever>().activateBonus();
        h.Seconds(120);
        h.Runner.Quit();
        // The new game starts at 12:05 on the same store, whatever time the first one had reached.
        // The night began at about noon and lasts ten minutes, so 10 - 5 = 5 are left.
        var again = new DrivingRange.Game.Host.GameHarness(h.Store, clockStart: Noon.AddMinutes(5), seed: 6);
        again.Frames(2);
        var fever = again.Get<SaturdayNightFever>();
        Assert.True(fever.active);
        Assert.Equal(5, fever.minutesLeft);
        Assert.True(fever.imageNight!.GameObject.ActiveSelf);
        Assert.Equal([true, true, false, false, false], fever.monumentsLights.Select(l => l!.ActiveSelf));
        Assert.All(again.Get<CostumerManager>().taxis, t => Assert.True(t.speedUp));
        Assert.Equal(video, fever.saturdayNightFeverVideo);
        // The multiplier must survive the restart as well: 3 after a video, 2 otherwise.
        Assert.All(again.Get<CostumerManager>().taxis, t => Assert.Equal((video ? 3 : 2) * t.normalSpeed, t.speed));
        // At 12:11 eleven minutes have passed since the start, so this game must find the night
        // over and the video flag cleared.
        var late = new DrivingRange.Game.Host.GameHarness(h.Store, clockStart: Noon.AddMinutes(11), seed: 7);
        late.Frames(2);
        Assert.False(late.Get<SaturdayNightFever>().active);
        Assert.False(late.Get<SaturdayNightFever>().saturdayNightFeverVideo);
    }

    [Theory]
    [InlineData(90, true)]
    [InlineData(3600, false)]
    public void A_clock_put_back_a_little_ends_no_night_and_one_put_back_by_an_hour_ends_it(int secondsBack, bool runs)
    {
        var h = Open(seed: 5, saved: ("level", 6));
        var fever = h.Get<SaturdayNightFever>();
        fever.activateBonus();
        h.Seconds(1);
        // The night is one second old here. Going back 90 seconds puts the clock about 89 seconds
        // before the start, which is tolerated; going back 3600 puts it almost an hour before,
        // which ends the night.
        h.Clock.Now = h.Clock.Now.AddSeconds(-secondsBack);
        h.Frames(2);
        Assert.Equal(runs, fever.active);
    }

    [Fact]
    public void The_offer_comes_while_the_city_is_on_screen_and_opens_the_popup_from_its_button()
    {
        var h = Open(seed: 5);
        var fever = h.Get<SaturdayNightFever>();
        Assert.InRange(fever.timeToAppearButton, 60f, 179f);
        // Runs one second past the drawn delay, so the offer is due whatever value the seed gave.
        h.Seconds(fever.timeToAppearButton + 1);
        Assert.True(h.Find("FeverOfferButton").ActiveInHierarchy);
        h.ClickOn("FeverOfferButton");
        h.Frames(30);
        Assert.Equal("shown", h.PopupState("saturdayNightFeverAnim"));
        // Opening the popup must also take the offer button off the screen.
        Assert.False(h.Find("FeverOfferButton").ActiveInHierarchy);
        h.Tap("FeverStartButton");
        h.Frames(30);
        Assert.True(fever.active);
        Assert.Equal("hidden", h.PopupState("saturdayNightFeverAnim"));
    }
}
