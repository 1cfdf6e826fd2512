/*
 * Follows a reward car from its arrival through the tap and the popup to the payout in coins0.
 * RewardCar spawns the car and holds the reward, RewardCarButton takes the tap, and the popup's
 * buttons pay out once or, after a video, three times the amount. Most tests call addCar directly
 * to avoid waiting for the timer, then let over a second pass, since a car ignores taps before
 * that. A car that has gone is kept and sent out again, so the last test compares a reused car
 * with a newly built one.
 */
using DrivingRange.Game.City;
using DrivingRange.Game.Core;
using DrivingRange.Game.Tests.Support;
using static DrivingRange.Game.Tests.City.CityFixture;

namespace DrivingRange.Game.Tests.City;

public class RewardCarTests
{
    /// <summary>
    /// Skips a car that is already leaving, since it can still be in the scene after it was tapped
    /// or timed out. The result is null when no other car is there.
    /// </summary>
    private static RewardCarButton? Car(DrivingRange.Game.Host.GameHarness h) => h.Scene.FindComponents<RewardCarButton>().FirstOrDefault(b => !b.car.leaving);

    [Fact]
    public void No_reward_car_comes_at_level_one()
    {
        var h = Open(seed: 3, saved: ("level", 1));
        // Longer than the greatest delay of 179 seconds, so a car that was going to come would
        // have come by now.
        h.Seconds(200);
        Assert.Null(Car(h));
        Assert.False(h.Get<RewardCar>().carOn);
    }

    [Fact]
    public void From_level_two_one_car_comes_within_one_to_three_minutes()
    {
        // The range's own tips are done, so none is on screen when the car comes.
        var h = Open(seed: 3, saved: [("level", 2), ("tipShown0", 1), ("tipShown1", 1), ("tipShown2", 1), ("tipShown3", 1)]);
        var spawner = h.Get<RewardCar>();
        Assert.InRange(spawner.timeToAppear, 60f, 179f);
        // The delay is copied before time runs, as the timer's field may change. With a delay of
        // 100 the checks fall at 98.5 seconds, with no car, and at 100.5, with one.
        float due = spawner.timeToAppear;
        h.Seconds(due - 1.5);
        Assert.Null(Car(h));
        h.Seconds(2);
        var car = Car(h);
        Assert.NotNull(car);
        Assert.True(spawner.carOn);
        Assert.True(Manager(h).roads.IsOnNetwork(car!.car.Position, 0.05f));
        // Only one at a time: a second attempt while it drives makes none.
        spawner.addCar();
        Assert.Single(h.Scene.FindComponents<RewardCarButton>());
    }

    [Fact]
    public void A_tap_in_the_first_second_does_nothing_then_a_tap_opens_the_reward()
    {
        var h = Open(seed: 3, saved: ("level", 2));
        var spawner = h.Get<RewardCar>();
        spawner.addCar();
        var car = Car(h)!;
        // After a single frame the car is still in its first second, so the tap must be ignored.
        // The same tap one second later is accepted.
        h.Frames(1);
        h.Tap(car.GameObject);
        Assert.False(h.Menus.rewardCarPopUpOpen);
        h.Seconds(1);
        h.Tap(car.GameObject);
        Assert.True(h.Menus.rewardCarPopUpOpen);
        // With no taxi level saved the range is a twentieth to a half of 60, the same shares as in
        // the Collect test.
        Assert.InRange(spawner.reward, 3f, 30f);
        h.Seconds(1);
        Assert.False(car.GameObject.ActiveInHierarchy);
        Assert.False(spawner.carOn);
        Assert.Equal("shown", h.PopupState("rewardCarAnim"));
        Assert.Equal("$" + RewardCar.displayCoins(spawner.reward), h.Find("RewardCarAmount").GetComponent<DrivingRange.Engine.Label>()!.Text);
    }

    [Fact]
    public void An_untapped_car_leaves_after_fifty_seconds_and_another_can_come()
    {
        var h = Open(seed: 3, saved: ("level", 2));
        var spawner = h.Get<RewardCar>();
        spawner.addCar();
        var car = Car(h)!;
        // Checks both sides of the fifty seconds: at 49 the car is still there, at 51 it is gone.
        h.Seconds(49);
        Assert.True(car.GameObject.ActiveInHierarchy);
        h.Seconds(2);
        Assert.False(car.GameObject.ActiveInHierarchy);
        Assert.False(spawner.carOn);
        // This can only give a car because carOn was cleared when the first one left.
        spawner.addCar();
        Assert.NotNull(Car(h));
    }

    [Fact]
    public void Collect_pays_the_reward_once()
    {
        var h = Open(seed: 3, saved: [("level", 2), ("currentLevelTaxis0", 6)]);
        var spawner = h.Get<RewardCar>();
        spawner.addCar();
        h.Seconds(1.5);
        h.Tap(Car(h)!.GameObject);
        h.Frames(30);
        // The reward popup it shares with the drone shows the car's face.
        Assert.True(h.Find("RewardCarFace").ActiveInHierarchy);
        Assert.False(h.Find("DroneFace").ActiveInHierarchy);
        Assert.Equal("REWARD CAR!", Game.Ui.RewardFaces.Instance!.Title!.Text);
        float reward = spawner.reward;
        // The base is 4630 / 3, about 1543.3, so the reward must lie between about 77.2 and 771.7.
        Assert.InRange(reward, (4500f + 130f) / 3f * 0.05f, (4500f + 130f) / 3f * 0.5f);
        float before = h.Store.getFloat("coins0", 0f);
        h.Tap("RewardCarCollectButton");
        // The second tap comes before any frame is run here to close the popup, so the payout
        // itself must refuse to pay twice.
        h.Tap("RewardCarCollectButton");
        Assert.Equal(before + reward, h.Store.getFloat("coins0", 0f), 2);
        h.Frames(30);
        Assert.Equal("hidden", h.PopupState("rewardCarAnim"));
    }

    [Fact]
    public void A_watched_video_pays_three_times_the_reward()
    {
        var network = new ScriptedAdNetwork();
        var h = Open(seed: 3, ads: network, saved: ("level", 2));
        var spawner = h.Get<RewardCar>();
        spawner.addCar();
        h.Seconds(1.5);
        h.Tap(Car(h)!.GameObject);
        // The triple button appears only after a while, so the test waits up to 8 seconds for it.
        Assert.True(h.Until(() => h.Find("RewardCarTripleButton").ActiveInHierarchy, 8));
        float reward = spawner.reward, before = h.Store.getFloat("coins0", 0f);
        h.Tap("RewardCarTripleButton");
        network.Complete();
        h.Frames(1);
        // A reward of 20 would add 60 in all, not 20 and then another 60.
        Assert.Equal(before + 3 * reward, h.Store.getFloat("coins0", 0f), 2);
        Assert.False(h.Menus.rewardCarPopUpOpen);
    }

    /// <summary>What a reward car's subtree looks like: every object's place, turn, size and visibility, and its road state.</summary>
    private static List<string> Pose(RewardCarButton b)
    {
        var lines = new List<string>();
        // Lists a parent before its children, in child order, so two poses are equal only if the
        // hierarchy, the order and the values all match.
        void Walk(DrivingRange.Engine.Transform t)
        {
            lines.Add($"{t.GameObject.Name} {t.LocalPosition} {t.LocalRotation} {t.LocalScale} {t.GameObject.ActiveSelf}");
            foreach (var c in t.Children) Walk(c);
        }
        Walk(b.Transform);
        var car = b.car;
        // Covers the state a car carries from its last drive. A new field that must be reset for
        // reuse belongs in this line, or the comparison cannot notice it.
        lines.Add($"timer {b.timer} enabled {b.Enabled} leaving {car.leaving} move {car.move} corners {car.howManyCorners} {car.whichCorner} {car.nextPos} speed {car.speed} {car.normalSpeed} turn {car.velocityTurn} driven {car.Odometer} path {car.PathLength} at {car.Position}");
        return lines;
    }

    [Fact]
    public void A_car_that_went_is_sent_again_as_a_new_one_without_building_anything_and_can_be_tapped_again()
    {
        var h = Open(seed: 3, saved: ("level", 2));
        var spawner = h.Get<RewardCar>();
        spawner.addCar();
        var first = Car(h)!;
        h.Seconds(1.5);
        h.Tap(first.GameObject);
        h.Frames(30);
        h.Tap("RewardCarCollectButton");
        Assert.True(h.Until(() => !first.GameObject.ActiveInHierarchy && !h.Menus.rewardCarPopUpOpen, 3));
        h.Seconds(1);

        // A car just built at a road point, as a reference for what the kept one must look like when it is sent there.
        var at = first.car.Position;
        var fresh = Game.Scenes.CityVehiclesBuilder.RewardCar(h.Scene, h.Find("Cars").Transform, at);
        // The pose must be taken before the car is switched off, because it records whether the
        // objects are active.
        var freshPose = Pose(fresh);
        fresh.GameObject.SetActive(false);
        // The reference is removed, and given a frame to go, before the kept car is sent out, so
        // it takes no part in what follows.
        h.Scene.Destroy(fresh.GameObject);
        h.Frames(1);

        // Only the call to car stands between the two readings. The asserts come after the second
        // one because they may allocate on this thread themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calls car instead of addCar, so that the test can choose the road point.
        var again = spawner.car(at);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(first, again);
        Assert.Equal(0, bytes);
        Assert.Equal(freshPose, Pose(again));

        // It starts as a new car does (a path of its own), and a tap after its first second opens the reward again.
        h.Frames(1);
        Assert.True(again.car.move);
        h.Seconds(1.5);
        // Read just before the second tap, so the final check counts this collection alone and not
        // the earlier one.
        int collected = spawner.Collected;
        h.Tap(again.GameObject);
        Assert.True(h.Menus.rewardCarPopUpOpen);
        h.Frames(30);
        h.Tap("RewardCarCollectButton");
        Assert.Equal(collected + 1, spawner.Collected);
        Assert.True(h.Until(() => !again.GameObject.ActiveInHierarchy, 3));
    }
}
