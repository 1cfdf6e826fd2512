/*
 * Checks the range's visual extras: the turf's shine, the sprinklers, scattered decorations, the
 * sold sign and the ring around a hurrying cart. Each test triggers an effect or lets it run,
 * moves simulated time to a chosen point and reads alpha, rotation or position there. The waits
 * are tuned to the lengths of the animations, so a change of timing has to be made in both places.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Range;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Tests.Range;

public class DecorationTests
{
    /// <summary>
    /// The gardener is the ClubGolferAccuracy upgrade. The glow is sampled at 0.3 s, when it stands
    /// near 0.25, and again at 0.95 s, when it must be gone.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Hiring_the_gardener_makes_the_turf_shine_with_the_newer_polish_only(int polish, bool shines)
    {
        var h = RangeFixture.Quiet(saved: [("coins0", 1e6f), ("Polish_1", polish)]);
        var shine = h.Get<ShineTurf>();
        var glow = shine.shineBgCanvas[0];
        Assert.True(h.BuyUpgrade(nameof(ClubGolferAccuracy)));
        h.Seconds(0.3);
        Assert.Equal(shines ? 0.25f : 0f, glow.Alpha, 0.02f);
        Assert.Equal(shines, shine.shineStarsCanvas.Any(s => s.shining));
        h.Seconds(0.65);
        Assert.Equal(0f, glow.Alpha);
        Assert.False(shine.shining);
        // Every star has twinkled and gone out within its delay and its 1.3 s.
        h.Seconds(4);
        Assert.All(shine.shineStarsCanvas, s => Assert.Equal(0f, s.canvasGroup.Alpha));
        Assert.All(shine.shineStarsCanvas, s => Assert.InRange(s.Transform.LocalPosition.X, -100f, 99f));
    }

    [Fact]
    public void Sprinklers_turn_once_round_in_their_time_and_decorations_stay_near_their_spots()
    {
        var h = RangeFixture.Quiet();
        var arm = h.Scene.FindComponents<RotateObjectContinuous>().First();
        h.Seconds(arm.rotationTime / 4f);
        // A quarter of the rotation time is a quarter turn, and the arm turns towards negative
        // angles: about -90 degrees, with 10 to spare either way.
        Assert.InRange(arm.Transform.LocalRotation, -100f, -80f);
        foreach (var d in h.Scene.FindComponents<RandomLocalPosition>())
        {
            var p = d.Transform.LocalPosition;
            Assert.InRange(p.X, d.minX, d.maxX);
            Assert.InRange(p.Y, d.minY, d.maxY);
            Assert.InRange(d.Transform.LocalScale.X, d.minSize, d.maxSize);
        }
    }

    [Fact]
    public void A_sold_sign_removes_itself_and_a_carts_ring_stays_level_as_the_cart_turns()
    {
        var h = RangeFixture.Quiet(saved: ("coins0", 5000f));
        h.Get<GolfersTrainingGround>().buyNewPlace(1);
        h.Frames(1);
        Assert.NotNull(h.Scene.Find("Sold"));
        h.Seconds(1.3);
        Assert.Null(h.Scene.Find("Sold"));

        // The ring shows while a tapped cart hurries (and is hidden, costing nothing, otherwise).
        var cart = RangeFixture.Carts(h)[0];
        var ring = cart.GetComponent<HurryRing>()!.Ring;
        Assert.False(ring.GameObject.ActiveSelf);
        cart.speedUpCar();
        cart.Transform.Rotation = 70f;
        // The ring is levelled while frames run, so one must pass after the cart is turned by
        // hand.
        h.Frames(1);
        Assert.True(ring.GameObject.ActiveSelf);
        Assert.Equal(0f, ring.Transform.Rotation, 0.01f);
    }
}
