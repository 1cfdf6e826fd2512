/*
 * Drives the drone spawner through a simulated game and checks when drones appear, what a tap does
 * and what gets paid. Tests build a seeded harness with saved delay settings, advance it by frames
 * or seconds, and read counters from BonusDrone and live drones through Flying. A tap on a drone
 * leads to a reward popup, and its collect or triple button pays the coins. The last test relies
 * on Pose, which turns a drone into comparable text, to show that a reused drone matches a newly
 * built one.
 */
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Host;
using DrivingRange.Game.Tests.Range;
using DrivingRange.Game.Tests.Support;

namespace DrivingRange.Game.Tests.Incentives;

/// <summary>The bonus drone: when drones come, how they leave, the tap and the reward it offers.</summary>
public class BonusDroneTests
{
    /// <summary>
    /// A drone that has flown off or vanished may be kept inactive for reuse, so both the destroyed
    /// flag and the active state are checked; counting components alone would include drones nobody
    /// can see.
    /// </summary>
    private static List<Drone> Flying(GameHarness h) => h.Scene.FindComponents<Drone>().Where(d => !d.GameObject.IsDestroyed && d.GameObject.ActiveInHierarchy).ToList();

    [Fact]
    public void The_first_drone_comes_after_the_delay_and_the_next_ones_within_the_remote_bounds()
    {
        var h = RangeFixture.Quiet(seed: 5, ("Bonus_timed_Delay", 10_000));
        var spawner = h.Get<BonusDrone>();
        var times = new List<double>();
        int seen = 0;
        double start = h.Runner.SimulatedSeconds;
        // Steps 54,000 single frames, 15 simulated minutes at 60 frames a second, so that each
        // recorded time is accurate to about one frame.
        for (int f = 0; f < 900 * 60; f++)
        {
            h.Frames(1);
            if (spawner.DronesSent == seen) continue;
            seen = spawner.DronesSent;
            times.Add(h.Runner.SimulatedSeconds - start);
        }
        Assert.InRange(times[0], 74.9, 75.1);
        // With the longest gap of 89 seconds, the tenth drone comes at 75 + 9 × 89 = 876 seconds,
        // so nine within 900 holds whatever intervals the seed draws.
        Assert.True(times.Count >= 9, $"{times.Count} drones in 15 minutes");
        for (int i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], 59.9, 89.1);
        // Untapped drones fly off and go.
        Assert.True(Flying(h).Count <= 1);
    }

    [Fact]
    public void With_drones_switched_off_none_flies_but_the_intervals_go_on()
    {
        var h = RangeFixture.Quiet(seed: 5, ("Bonus_drone", 0), ("Bonus_drone_Delay", 5));
        var spawner = h.Get<BonusDrone>();
        // Six seconds passes the five-second delay by one, so the interval has been redrawn and
        // its timer has restarted, which is why it must be under two.
        h.Seconds(6);
        Assert.True(spawner.firstDroneShown);
        Assert.InRange(spawner.timeToAppear, 60, 89);
        Assert.True(spawner.timerToAppear < 2f);
        Assert.Empty(Flying(h));
        Assert.Equal(0, spawner.DronesSent);
    }

    [Fact]
    public void A_remote_document_that_shortens_the_first_delay_brings_the_first_drone_sooner()
    {
        var h = RangeFixture.Quiet(seed: 5, ("Bonus_timed_Delay", 10_000));
        h.Seconds(3);
        Assert.Equal(0, h.Get<BonusDrone>().DronesSent);
        h.Get<DrivingRange.Game.Services.JsonQK>().FormatJason("{\"DefaultValues\":{\"Bonus_drone\":true,\"Bonus_drone_Delay\":\"6\"}}");
        // Three seconds have already passed, so the new six-second delay is met at second six,
        // within these four. A timer restarted by the document would still be at four and send
        // nothing.
        h.Seconds(4);
        Assert.Equal(1, h.Get<BonusDrone>().DronesSent);
    }

    [Theory]
    [InlineData("city")]
    [InlineData("club")]
    [InlineData("offline")]
    public void A_drone_that_falls_due_while_the_range_is_covered_waits_for_it_and_then_comes_at_once(string cover)
    {
        var h = RangeFixture.Quiet(seed: 5, ("Bonus_drone_Delay", 5), ("Bonus_timed_Delay", 10_000));
        var uncover = RangeCover.Put(h, cover);
        // The drone falls due after 5 seconds, so it is held back for about 15 while the cover is
        // up.
        h.Seconds(20);
        Assert.Equal(0, h.Get<BonusDrone>().DronesSent);
        uncover();
        // One second is far below the shortest regular interval of 60, so an arrival here can only
        // be the waiting drone and not the next one.
        Assert.True(h.Until(() => Flying(h).Count == 1, 1), "the drone did not come once the range was clear");
    }

    /// <summary>
    /// The first factor scales the whole reward: 1560 × 1.05 = 1638. At the same ball value, going
    /// from two carts and three golfers to one cart and none lowers it from 1560 to 600.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f, 2, 3, 1560f)]
    [InlineData(1.05f, 20f, 2, 3, 1638f)]
    [InlineData(1f, 20f, 1, 0, 600f)]
    public void The_reward_grows_with_the_ball_value_the_carts_and_the_golfers(float r, float ballValue, int cars, int golfers, float reward) =>
        Assert.Equal(reward, BonusDrone.Reward(r, ballValue, cars, golfers), 2);

    [Fact]
    public void A_tapped_drone_opens_its_reward_once_vanishes_and_pays_once()
    {
        var h = RangeFixture.Harness(seed: 5, [.. RangeFixture.Places(3), ("carsCar0", 1), ("Bonus_drone_Delay", 20), ("Bonus_timed_Delay", 10_000)]);
        // Waits for all three golfers as well as the drone, because the reward depends on how many
        // there are and the range checked below assumes three.
        Assert.True(h.Until(() => Flying(h).Count == 1 && RangeFixture.Golfers(h).Count == 3, 40));
        var spawner = h.Get<BonusDrone>();
        var drone = Flying(h)[0];
        h.Seconds(1);

        drone.droneClicked();
        drone.droneClicked();
        Assert.Equal(1, spawner.DronesTapped);
        Assert.True(h.Until(() => h.Find("RewardCollectButton").ActiveInHierarchy, 3));
        Assert.Equal((Game.Ui.RewardGiver.FlyingDrone, "DRONE DELIVERY"), (Game.Ui.RewardFaces.Instance!.Showing, Game.Ui.RewardFaces.Instance.Title!.Text));
        // These bounds are the theory's results for factors 1 and 1.05 with ball value 20, two
        // carts and three golfers.
        Assert.InRange(spawner.reward, 1560f, 1638f);
        Assert.Equal(Game.Core.CoinManager.displayPrice(spawner.reward), h.Find("RewardAmount").GetComponent<Engine.Label>()!.Text);
        Assert.True(h.Until(() => !drone.GameObject.ActiveInHierarchy, 2));

        float before = RangeFixture.Coins(h);
        h.Tap("RewardCollectButton");
        // A second collect, before the popup has closed, pays nothing more.
        spawner.collectReward();
        h.Frames(1);
        Assert.Equal(before + spawner.reward, RangeFixture.Coins(h), 1);
        Assert.True(h.Until(() => !h.Find("RewardCollectButton").ActiveInHierarchy, 3));
    }

    [Fact]
    public void The_video_triples_the_reward_and_one_closed_early_leaves_the_popup_waiting()
    {
        // The scripted network lets the test decide how a video ends, by closing it early or
        // completing it.
        var network = new ScriptedAdNetwork();
        var h = PrefilledSave.Quiet(new GameHarness(PrefilledSave.Of(("Bonus_drone_Delay", 4), ("Bonus_timed_Delay", 10_000)), seed: 5, ads: network));
        Assert.True(h.Until(() => Flying(h).Count == 1, 6));
        Flying(h)[0].droneClicked();
        var spawner = h.Get<BonusDrone>();
        Assert.True(h.Until(() => h.Find("RewardTripleButton").ActiveInHierarchy, 5));
        float before = RangeFixture.Coins(h);

        h.Tap("RewardTripleButton");
        network.CloseEarly();
        h.Frames(2);
        // An abandoned video must leave the coins exactly as they were and keep the reward
        // pending, so the player can still choose again.
        Assert.Equal(before, RangeFixture.Coins(h));
        Assert.True(spawner.RewardPending);

        // The triple button has to become active again before the second attempt, so the test
        // waits for it instead of tapping at once.
        Assert.True(h.Until(() => h.Find("RewardTripleButton").ActiveInHierarchy, 5));
        h.Tap("RewardTripleButton");
        network.Complete();
        h.Frames(2);
        Assert.Equal(before + 3f * spawner.reward, RangeFixture.Coins(h), 1);
        Assert.False(spawner.RewardPending);
    }

    /// <summary>What a drone's subtree looks like: every object's place, turn, size and visibility, and every shape's opacity.</summary>
    private static List<string> Pose(Drone d)
    {
        // The walk is depth first and keeps child order, so two drones match only if their
        // hierarchies agree line by line. An object without a shape gets a blank opacity.
        var lines = new List<string>();
        void Walk(Engine.Transform t)
        {
            var shape = t.GameObject.GetComponent<Engine.Shape>();
            lines.Add($"{t.GameObject.Name} {t.LocalPosition} {t.LocalRotation} {t.LocalScale} {t.GameObject.ActiveSelf} {shape?.Alpha}");
            foreach (var c in t.Children) Walk(c);
        }
        // Starts at the children, so the place and active state of droneParent itself are not part
        // of the comparison.
        foreach (var c in d.droneParent.Children) Walk(c);
        // The destination is recorded by name and point, not by reference, so two separate drones
        // can still compare as equal.
        lines.Add($"moving {d.moving} clicked {d.clicked} end {d.droneEnd} vanishing {d.Vanishing} timer {d.timer} time {d.time} last {d.lastDistance} to {d.destinationObject?.GameObject.Name} {d.destinationPoint}");
        lines.Add($"animation {d.droneAnimator.StateName} {d.droneAnimator.StateTime}");
        return lines;
    }

    [Fact]
    public void A_drone_that_vanished_is_sent_again_as_a_new_one_without_building_anything_and_can_be_tapped_again()
    {
        var h = RangeFixture.Quiet(seed: 5, ("Bonus_drone_Delay", 4), ("Bonus_timed_Delay", 10_000));
        var spawner = h.Get<BonusDrone>();
        Assert.True(h.Until(() => Flying(h).Count == 1, 6));
        var first = Flying(h)[0];
        h.Seconds(1);
        first.droneClicked();
        Assert.True(h.Until(() => h.Find("RewardCollectButton").ActiveInHierarchy, 3));
        h.Tap("RewardCollectButton");
        // Both conditions matter: the drone must have gone and the popup must have closed before
        // the next flight can be tested on its own.
        Assert.True(h.Until(() => Flying(h).Count == 0 && !h.Find("RewardCollectButton").ActiveInHierarchy, 3));
        h.Seconds(1);

        // A drone just built, as a reference for what the kept one must look like when it is sent.
        var fresh = Game.Scenes.DroneBuilder.Drone(h.Scene, first.droneParent.Parent!);
        // The pose is taken before the reference drone is switched off and destroyed, since either
        // step could change what is recorded. Removing it also keeps it out of the later count of
        // flying drones.
        var freshPose = Pose(fresh);
        fresh.droneParent.GameObject.SetActive(false);
        h.Scene.Destroy(fresh.droneParent.GameObject);
        h.Frames(1);

        // The spawner's maker hands out the kept drone, put back as built, and builds nothing for it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = spawner.drone(spawner.droneParent);
        // The counter covers this thread alone, and nothing but the drone call runs between the
        // two readings, so any object it created would show up as a difference above zero.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(first, again);
        Assert.Equal(0, bytes);
        // Compared before startMoving, which sets the flight state and would make the pose differ
        // from a drone just built.
        Assert.Equal(freshPose, Pose(again));
        again.startMoving(spawner);
        Assert.Single(Flying(h));

        // It flies, is tapped, opens its reward and vanishes again, as the first flight did.
        h.Seconds(1);
        again.droneClicked();
        // The count runs over both flights, so the reused drone's tap brings it to two; a leftover
        // clicked state would have swallowed it.
        Assert.Equal(2, spawner.DronesTapped);
        Assert.True(h.Until(() => h.Find("RewardCollectButton").ActiveInHierarchy, 3));
        Assert.True(h.Until(() => Flying(h).Count == 0, 3));
    }
}
