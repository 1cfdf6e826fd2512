/*
 * Checks how the city camera answers drags, flings, the wheel and clicks, and who may move it. The
 * first tests use Rig, a bare scene with a camera handler and fixed limits, and feed pointer input
 * by hand before each tick. The later ones open a whole game, where popups, taxis, the city's size
 * and the switch between city and range come into play. Input has to be set before the tick that
 * is to see it, and the motion that follows needs further ticks to settle.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Ui;
using static DrivingRange.Game.Tests.City.CityFixture;

namespace DrivingRange.Game.Tests.City;

public class CityCameraTests
{
    /// <summary>A camera rig alone in a scene, with the limits the tests give it.</summary>
    private static (Scene Scene, CameraHandler Cam) Rig()
    {
        // The scene is made current before the handler is added. The zoom and the place are then
        // set outright, and one tick lets the camera take them over, so that tests start from a
        // view at rest at 0, 0.
        var scene = new Scene("rig", SceneContext.Default());
        scene.MakeCurrent();
        var cam = scene.Create("Rig").AddComponent(new CameraHandler { BoundsX = new(-100, 100), BoundsZ = new(-50, 50), ZoomBounds = new(130, 170) });
        cam.SetZoom(150f);
        cam.PlaceAt(0, 0);
        scene.Tick(1 / 60f);
        return (scene, cam);
    }

    /// <summary>A press, a move over <paramref name="steps"/> frames, <paramref name="holdFrames"/> frames held still, and the release.</summary>
    private static void Drag(Scene scene, Vector2 from, Vector2 to, int steps, int holdFrames = 0)
    {
        scene.Input.Pointer = from;
        scene.Input.PointerHeld = true;
        // The position, the held state and the press event are all set before the tick, so that
        // one frame sees the whole press. The release below is built the same way.
        scene.Input.AddPointerEvent(true, from);
        scene.Tick(1 / 60f);
        for (int i = 1; i <= steps; i++)
        {
            // The cast keeps the division from being one of integers, which would give 0 for every
            // step but the last.
            scene.Input.Pointer = Vector2.Lerp(from, to, i / (float)steps);
            scene.Tick(1 / 60f);
        }
        // Frames with the pointer still take the speed out of the drag before the release; with
        // none, it ends as a fling.
        for (int i = 0; i < holdFrames; i++) scene.Tick(1 / 60f);
        scene.Input.PointerHeld = false;
        scene.Input.AddPointerEvent(false, to);
        scene.Tick(1 / 60f);
    }

    /// <summary>A drag of 400 pixels over half a second, sideways or up: the point grabbed stays under the pointer all the way.</summary>
    [Theory]
    [InlineData(1000f, 400f, 600f, 400f)]
    [InlineData(640f, 600f, 640f, 200f)]
    public void A_drag_keeps_the_point_grabbed_under_the_pointer(float fromX, float fromY, float toX, float toY)
    {
        var (scene, cam) = Rig();
        // The rig's usual bounds would stop a drag this long and pull the point away from the
        // pointer.
        cam.BoundsX = cam.BoundsZ = new Vector2(-1000, 1000);
        Vector2 from = new(fromX, fromY), to = new(toX, toY);
        var grabbed = scene.Camera.ScreenToWorld(from).XY();
        scene.Input.Pointer = from;
        scene.Input.PointerHeld = true;
        scene.Input.AddPointerEvent(true, from);
        scene.Tick(1 / 60f);
        for (int i = 1; i <= 30; i++)
        {
            var at = Vector2.Lerp(from, to, i / 30f);
            scene.Input.Pointer = at;
            scene.Tick(1 / 60f);
            // The check is made in every frame, so a view that lags behind and catches up only at
            // the end fails too.
            var under = scene.Camera.WorldToScreen(new Vector3(grabbed, 0));
            Assert.True(Vector2.Distance(under, at) < 1f, $"frame {i}: the point grabbed is at {under}, the pointer at {at}");
        }
    }

    [Fact]
    public void A_released_fling_glides_on_in_its_direction_and_comes_to_rest()
    {
        var (scene, cam) = Rig();
        // Dragging to the left moves the view to the right, so RigX grows.
        Drag(scene, new Vector2(800, 360), new Vector2(600, 360), 10);
        float atRelease = cam.RigX;
        for (int i = 0; i < 10; i++) scene.Tick(1 / 60f);
        Assert.True(cam.RigX > atRelease + 1f, $"the view stopped dead at the release ({atRelease} -> {cam.RigX})");
        // Two seconds are enough for the glide to die out; the next frame must then change
        // nothing.
        for (int i = 0; i < 120; i++) scene.Tick(1 / 60f);
        float rest = cam.RigX;
        scene.Tick(1 / 60f);
        Assert.Equal(rest, cam.RigX, 3);

        // A drag that stops before the release does not glide on.
        Drag(scene, new Vector2(800, 360), new Vector2(600, 360), 10, holdFrames: 10);
        float held = cam.RigX;
        for (int i = 0; i < 60; i++) scene.Tick(1 / 60f);
        Assert.Equal(held, cam.RigX, 1);
    }

    [Fact]
    public void A_fling_towards_a_bound_glides_up_to_it_and_stops_there()
    {
        var (scene, cam) = Rig();
        Drag(scene, new Vector2(1200, 360), new Vector2(1000, 360), 5);
        // The drag alone stops short of the bound at 100. The glide has to cover the rest, and
        // would overshoot if it were not held there.
        Assert.InRange(cam.RigX, 80f, 99f);
        for (int i = 0; i < 120; i++) scene.Tick(1 / 60f);
        Assert.Equal(100f, cam.RigX, 3);
        Assert.Equal(100f, scene.Camera.Position.X, 3);
    }

    [Fact]
    public void A_difference_of_a_tenth_or_less_leaves_the_rig_where_it_is()
    {
        var (scene, cam) = Rig();
        // desiredX is the place the rig makes for. It is set exactly on the edge of the dead zone,
        // and the rig must not move at all.
        cam.desiredX = cam.RigX + 0.1f;
        for (int i = 0; i < 30; i++) scene.Tick(1 / 60f);
        Assert.Equal(0f, cam.RigX);
    }

    [Fact]
    public void The_wheel_zooms_within_the_zoom_bounds()
    {
        var (scene, cam) = Rig();
        cam.ZoomSpeedMouse = 9f;
        for (int i = 0; i < 40; i++)
        {
            scene.Input.Pointer = new Vector2(640, 360);
            scene.Input.Wheel = 1f;
            scene.Tick(1 / 60f);
        }
        for (int i = 0; i < 60; i++) scene.Tick(1 / 60f);
        // A positive wheel zooms in, to the lower bound. The zoom eases towards its target, so it
        // is compared with a narrow range that ends at the bound and not with the bound itself.
        Assert.InRange(cam.CurrentZoom, 130f, 130.2f);
        for (int i = 0; i < 40; i++)
        {
            scene.Input.Wheel = -1f;
            scene.Tick(1 / 60f);
        }
        for (int i = 0; i < 60; i++) scene.Tick(1 / 60f);
        Assert.InRange(cam.CurrentZoom, 169.8f, 170f);
        Assert.Equal(cam.CurrentZoom, scene.Camera.OrthographicSize);
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer()
    {
        var (scene, cam) = Rig();
        cam.ZoomSpeedMouse = 9f;
        // The pointer is away from the middle of the view, where a zoom about the middle would
        // shift the point under it.
        var pointer = new Vector2(1000, 200);
        var under = scene.Camera.ScreenToWorld(pointer);
        scene.Input.Pointer = pointer;
        scene.Input.Wheel = 1f;
        scene.Tick(1 / 60f);
        for (int i = 0; i < 120; i++) scene.Tick(1 / 60f);
        // Makes sure that the view did zoom; without that the point would stay in place for no
        // merit.
        Assert.True(cam.CurrentZoom < 145f);
        var now = scene.Camera.ScreenToWorld(pointer);
        Assert.True(Vector2.Distance(under.XY(), now.XY()) < 0.5f, $"{under} moved to {now}");
    }

    [Fact]
    public void With_a_popup_open_drags_do_nothing_and_are_not_kept()
    {
        var h = Open(seed: 2);
        var cam = h.Get<CameraHandler>();
        float x = cam.RigX;
        h.Menus.menuOpen = true;
        Drag(h.Scene, new Vector2(900, 360), new Vector2(300, 360), 10);
        h.Menus.menuOpen = false;
        // A drag that had only been put off would show in this second after the popup has closed.
        h.Seconds(1);
        Assert.Equal(x, cam.RigX);
    }

    [Fact]
    public void A_click_on_a_taxi_speeds_it_up_but_a_drag_over_it_does_not()
    {
        var h = Open(seed: 2);
        var m = Manager(h);
        m.costumersLimit = 0;
        var t = Taxis(h)[0];
        foreach (var x in Taxis(h)) x.move = false; // hold the taxis still to aim at them
        var at = OnScreen(h, t.Position);
        Drag(h.Scene, at, at + new Vector2(60, 0), 6);
        Assert.False(t.speedUp);
        // The drag may have moved the view, so the taxi's place on the screen is worked out again
        // before the click.
        at = OnScreen(h, t.Position);
        h.ClickAt(at);
        Assert.True(t.speedUp);
    }

    [Fact]
    public void Each_city_size_brings_its_own_pan_bounds_and_zoom_range()
    {
        // Each level gets a game of its own, and the camera's limits are compared with the
        // manager's tables at the size for that level.
        for (int level = 0; level <= 15; level += 5)
        {
            var h = Open(seed: 2, saved: ("currentLevelTaxis0", level));
            var m = Manager(h);
            var cam = h.Get<CameraHandler>();
            int size = CostumerManager.SizeFor(level);
            Assert.Equal(size, m.citySize);
            Assert.Equal(new Vector2(m.closestZoom, m.zoomCity[size]), cam.ZoomBounds);
            Assert.Equal(new Vector2(m.minRangeX[size], m.maxRangeX[size]), cam.BoundsX);
            Assert.Equal(new Vector2(m.minRangeZ[size], m.maxRangeZ[size]), cam.BoundsZ);
            // The city opens zoomed out as far as its size allows.
            Assert.Equal(m.zoomCity[size], h.Scene.Camera.OrthographicSize, 2);
        }
    }

    [Fact]
    public void Leaving_the_city_gives_the_view_back_to_the_range()
    {
        var h = Open(seed: 2);
        var view = h.Get<CityView>();
        Assert.True(view.InCity);
        Assert.True(h.Find("CityBar").ActiveInHierarchy);
        Assert.False(h.Find("UpgradePanel").ActiveInHierarchy);
        h.ClickOn("RangeButton");
        h.Frames(2);
        Assert.False(view.InCity);
        Assert.False(h.Find("CityBar").ActiveInHierarchy);
        Assert.True(h.Find("UpgradePanel").ActiveInHierarchy);
        // Range and city share one camera and lie apart along X: a camera below 1000 is at the
        // range.
        Assert.True(h.Scene.Camera.Position.X < 1000f, "the camera looks at the range again");
        h.ClickOn("CityButton");
        h.Frames(2);
        Assert.True(view.InCity);
    }

    [Fact]
    public void While_the_range_is_shown_the_city_never_moves_the_camera()
    {
        // The save has taxis at level 4 and a million coins, enough for the one upgrade that makes
        // the city grow.
        var h = new DrivingRange.Game.Host.GameHarness(DrivingRange.Game.Tests.Support.PrefilledSave.Of(("currentLevelTaxis0", 4), ("coins0", 1e6f)), clockStart: Noon);
        h.Frames(2);
        var before = h.Scene.Camera.Position;
        float size = h.Scene.Camera.OrthographicSize;
        h.Get<Taxis>().upgrade(); // the city grows and zooms out, out of sight
        // The camera is watched in each of the 150 frames, 2.5 seconds, so that a short jump to
        // the city and back is caught as well.
        for (int i = 0; i < 150; i++)
        {
            h.Frames(1);
            Assert.True(h.Scene.Camera.Position.X < 1000f, "the camera left the range");
        }
        // The comparison is exact: neither the place nor the zoom may drift at all.
        Assert.Equal(before, h.Scene.Camera.Position);
        Assert.Equal(size, h.Scene.Camera.OrthographicSize);
    }
}
