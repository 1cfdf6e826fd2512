/*
 * Checks the landmarks from two sides: the rows of the landmarks menu and the monuments on the
 * map. Both depend on saved values, with the level deciding which landmarks are locked and the
 * step, from 0 to 4, deciding price, bonus and look. Tests seed those values, then call
 * Landmarks.upgrade or tap objects, and compare the store with what the labels and objects show. A
 * finished landmark still needs one tap on the map to be opened, and that is saved separately from
 * its step.
 */
using DrivingRange.Engine;
using DrivingRange.Game.City;
using static DrivingRange.Game.Tests.City.CityFixture;

namespace DrivingRange.Game.Tests.City;

public class LandmarkTests
{
    /// <summary>
    /// Reads a label by the row's name and the child's name. A missing child or label throws here,
    /// which fails the test at the lookup.
    /// </summary>
    private static string Text(DrivingRange.Game.Host.GameHarness h, string row, string child) =>
        h.Find(row).Transform.Find(child)!.GameObject.GetComponent<Label>()!.Text;

    [Fact]
    public void At_level_nine_the_first_two_are_open_and_the_others_say_when_they_open()
    {
        var h = Open(saved: ("level", 9));
        h.Popup(m => m.openLandmarksMenu());
        var l = h.Get<Landmarks>();
        // In landmarksUnlocked 0 means open and 1 means locked, the reverse of what the name
        // suggests. Level 9 is one short of the third landmark's level 10.
        Assert.Equal([0, 0, 1, 1, 1], l.landmarksUnlocked);
        Assert.Equal("Unlock at level 10", h.Find("Locked2").GetComponentInChildren<Label>()!.Text);
        Assert.Equal("Unlock at level 20", h.Find("Locked3").GetComponentInChildren<Label>()!.Text);
        Assert.Equal("Unlock at level 30", h.Find("Locked4").GetComponentInChildren<Label>()!.Text);
        Assert.True(h.Find("Locked4").ActiveInHierarchy);
        Assert.False(h.Find("Locked1").ActiveInHierarchy);
        Assert.Equal("STEP 0/4", Text(h, "LandmarkRow1", "Step"));
        Assert.Equal("+0% faster level-up", Text(h, "LandmarkRow1", "Bonus"));
        Assert.Equal("+0% customers", Text(h, "LandmarkRow2", "Bonus"));
    }

    [Fact]
    public void Building_the_first_landmark_twice_costs_its_two_prices_and_raises_the_fare_bonus()
    {
        // The balance is exactly the first two prices, 1000 + 1200, so two upgrades must bring it
        // to zero.
        var h = Open(saved: [("level", 3), ("coins0", 2200f)]);
        var l = h.Get<Landmarks>();
        l.upgrade(0);
        l.upgrade(0);
        Assert.Equal(0f, h.Store.getFloat("coins0", -1f), 2);
        Assert.Equal(2, h.Store.getInt("landmarkNumber0City0Step", 0));
        // Two steps give 10 and the complete four give 20 in a later test, so a step adds 5.
        Assert.Equal(10, l.fareBonus);
        // The price grows by a fifth with a step: 1000, 1200, then 1440.
        Assert.Equal(1440, l.currentPrices[0]);
        // Not enough left for the third step: nothing changes.
        l.upgrade(0);
        Assert.Equal(2, l.currentSteps[0]);
    }

    [Fact]
    public void With_a_coin_too_few_the_row_shows_the_unavailable_face()
    {
        // Step 1 makes the next price 1200, and the balance is one coin below it.
        var h = Open(saved: [("level", 3), ("landmarkNumber0City0Step", 1), ("coins0", 1199f)]);
        h.Popup(m => m.openLandmarksMenu());
        Assert.True(h.Find("CannotBuild0").ActiveInHierarchy);
        Assert.False(h.Find("BuildLandmark0").ActiveInHierarchy);
        Assert.Equal("$" + LandmarkInfo.displayPrice(1200), h.Find("CannotBuild0").GetComponentInChildren<Label>()!.Text);
        // One coin brings the balance to exactly 1200, which must be enough. The frame after it
        // lets the row change its face.
        h.Get<DrivingRange.Game.Core.CoinManager>().addCoins(1f);
        h.Frames(1);
        Assert.True(h.Find("BuildLandmark0").ActiveInHierarchy);
        h.Tap("BuildLandmark0");
        Assert.Equal(2, h.Get<Landmarks>().currentSteps[0]);
    }

    [Fact]
    public void A_fifth_step_is_refused_and_the_row_shows_it_complete()
    {
        // The balance is far above the price, so only the limit of four steps can refuse the
        // upgrade, and the coins must stay untouched.
        var h = Open(saved: [("level", 3), ("landmarkNumber0City0Step", 4), ("coins0", 1e6f)]);
        h.Get<Landmarks>().upgrade(0);
        Assert.Equal(4, h.Store.getInt("landmarkNumber0City0Step", 0));
        Assert.Equal(1e6f, h.Store.getFloat("coins0", 0f));
        h.Popup(m => m.openLandmarksMenu());
        Assert.True(h.Find("Built0").ActiveInHierarchy);
        Assert.Equal(20, h.Get<Landmarks>().fareBonus);
    }

    [Fact]
    public void A_complete_landmark_opens_once_and_then_shows_its_name()
    {
        // All four steps are saved but no open flag, so the monument waits for the tap that opens
        // it.
        var h = Open(saved: [("level", 3), ("landmarkNumber0City0Step", 4)]);
        var monument = h.Find("Landmark0").GetComponent<Monument>()!;
        Assert.Equal("OPEN!", monument.stageText!.Text);
        int rings = 0;
        // Counts how often the opening event fires; the second tap must leave the count at 1.
        monument.explosion += () => rings++;
        h.Tap("Landmark0");
        Assert.Equal(1, rings);
        Assert.Equal(1, h.Store.getInt("landmarkNumber0City0Open", 0));
        Assert.Equal("Clock Tower", monument.nameText!.Text);
        h.Tap("Landmark0"); // now it shows the landmarks screen instead
        Assert.Equal(1, rings);
        h.Frames(30);
        Assert.Equal("shown", h.PopupState("landmarksMenuAnim"));
    }

    [Fact]
    public void The_map_shows_each_landmark_in_its_phase()
    {
        var h = Open(saved: [("level", 6), ("landmarkNumber1City0Step", 3)]);
        var m = h.Find("Landmark1").GetComponent<Monument>()!;
        Assert.Equal(3, m.phase);
        // Only the object whose index equals the phase is active, so step 3 shows index 3 and
        // hides the other four.
        Assert.Equal([false, false, false, true, false], m.phaseObject.Select(p => p.ActiveSelf));
        Assert.Equal("3/4", m.stageText!.Text);
        var locked = h.Find("Landmark2").GetComponent<Monument>()!;
        Assert.True(locked.lockedLook!.ActiveSelf);
        Assert.Equal("Lvl 10", locked.stageText!.Text);
    }

    [Fact]
    public void Levelling_up_while_the_city_is_shown_opens_the_landmark_of_the_new_level_at_once()
    {
        // Level 4 is one below the level that opens landmark 1. The tips are saved as shown so
        // that none comes up during the test.
        var h = Open(saved: [("level", 4), ("tipShown0", 1), ("tipShown1", 1), ("tipShown2", 1)]);
        var monument = h.Find("Landmark1").GetComponent<Monument>()!;
        Assert.True(monument.lockedLook!.ActiveSelf);
        Assert.True(h.LevelUp());
        // The checks follow LevelUp with no extra frames run here and without leaving the city, so
        // the monument cannot rely on the city being entered again.
        Assert.True(h.Get<CityView>().InCity);
        Assert.False(h.Get<Landmarks>().Locked(1));
        Assert.False(monument.lockedLook.ActiveSelf);
        Assert.Equal("0/4", monument.stageText!.Text);
    }

    [Fact]
    public void Every_plaza_of_the_map_holds_its_landmark()
    {
        var h = Open();
        var plazas = h.Scene.FindComponents<Shape>().Where(s => s.GameObject.Name == "Plaza").Select(s => s.Transform.Position).ToList();
        var landmarks = Enumerable.Range(0, Landmarks.Count).Select(n => h.Find("Landmark" + n).Transform.Position).ToList();
        // The counts are compared first, because the check below only asks that a plaza has a
        // landmark and would also pass with too few plazas. Positions must match exactly, with no
        // tolerance.
        Assert.Equal(Landmarks.Count, plazas.Count);
        Assert.All(plazas, p => Assert.Contains(p, landmarks));
    }
}
