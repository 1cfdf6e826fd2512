/*
 * Checks the dollars that the reward of a drone or of the reward car may bring, first the draw
 * alone and then the whole way from the popup to the saved balance. Open starts a game, forces the
 * chance, brings the reward up and hands back the names of its two buttons, so one test body
 * serves both sources. The chance is set before the reward is opened, which leaves nothing to the
 * seeded draw.
 */
using DrivingRange.Game.Incentives;
using DrivingRange.Game.City;
using DrivingRange.Game.Host;
using DrivingRange.Game.Tests.City;
using DrivingRange.Game.Tests.Support;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Tests.Incentives;

/// <summary>The dollars a drone or the reward car brings now and then besides its coins.</summary>
public class RewardDollarsTests
{
    /// <summary>
    /// The comparison is strict: with a chance of 0.1 a draw of 0.099 brings the 3 dollars and a
    /// draw of 0.1 none. A chance of 0 therefore pays nothing even for the lowest draw, 0.
    /// </summary>
    [Theory]
    [InlineData(0.099f, 0.1f, 3, 3)]
    [InlineData(0.1f, 0.1f, 3, 0)]
    [InlineData(0f, 0f, 3, 0)]
    public void The_chance_comes_up_for_a_draw_under_it(float draw, float chance, int dollars, int brought) =>
        Assert.Equal(brought, RewardFaces.DollarsOf(draw, chance, dollars));

    /// <summary>Opens the reward of a drone or of the reward car, its chance of dollars set; gives back its collect and video buttons.</summary>
    private static (GameHarness H, string Collect, string Video) Open(bool drone, float chance, ScriptedAdNetwork network)
    {
        if (drone)
        {
            // The drone is due within the 6 seconds waited below, while the delay of 10,000 keeps
            // the timed offers out of the way.
            var h = PrefilledSave.Quiet(new GameHarness(PrefilledSave.Of(("Bonus_drone_Delay", 4), ("Bonus_timed_Delay", 10_000)), seed: 5, ads: network));
            h.Get<BonusDrone>().dollarsChance = chance;
            Assert.True(h.Until(() => h.Scene.FindComponents<Drone>().Any(d => !d.GameObject.IsDestroyed), 6));
            h.Scene.FindComponents<Drone>().First(d => !d.GameObject.IsDestroyed).droneClicked();
            return (h, "RewardCollectButton", "RewardTripleButton");
        }
        var city = CityFixture.Open(seed: 3, ads: network, saved: ("level", 2));
        var car = city.Get<RewardCar>();
        car.dollarsChance = chance;
        car.addCar();
        city.Seconds(1.5);
        city.Tap(city.Scene.FindComponents<RewardCarButton>().First(b => !b.car.leaving).GameObject);
        return (city, "RewardCarCollectButton", "RewardCarTripleButton");
    }

    [Theory]
    [InlineData(true, 1f, false)]
    [InlineData(true, 1f, true)]
    [InlineData(true, 0f, false)]
    [InlineData(false, 1f, false)]
    [InlineData(false, 1f, true)]
    [InlineData(false, 0f, false)]
    public void A_reward_that_brings_dollars_shows_them_and_pays_them_once_also_with_the_video(bool drone, float chance, bool video)
    {
        var network = new ScriptedAdNetwork();
        var (h, collect, triple) = Open(drone, chance, network);
        int expected = chance > 0 ? (drone ? Game.Scenes.DollarSceneData.DroneDollars : Game.Scenes.DollarSceneData.RewardCarDollars) : 0;
        Assert.True(h.Until(() => h.Find(video ? triple : collect).ActiveInHierarchy, 8));
        Assert.Equal(expected > 0, h.Find("RewardDollars").ActiveInHierarchy);
        if (expected > 0) Assert.Equal("+" + expected, RewardFaces.Instance!.DollarsText!.Text);
        // Only the difference counts, so the test holds whatever balance the save starts with.
        int before = h.Store.getInt("dollars", 0);
        if (video)
        {
            h.Tap(triple);
            network.Complete();
        }
        else h.Tap(collect);
        h.Frames(2);
        // The second tap must not pay again. After the video the dollars are expected once as
        // well, not multiplied.
        if (!video) h.Tap(collect);
        Assert.Equal(before + expected, h.Store.getInt("dollars", 0));
    }
}
