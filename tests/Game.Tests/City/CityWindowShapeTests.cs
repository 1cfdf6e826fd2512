/*
 * Opens the city with CityFixture.Open under varied window sizes and saved taxi levels, then
 * drives CameraHandler straight to its limits instead of playing. After a move the tests read the
 * scene camera again, because the projection, the visible bounds and the LayoutReport are taken
 * from the state at that moment. World positions of customer points and of the night image are
 * compared with that view. The saved taxi level is what selects the city size under test.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Host;
using DrivingRange.Game.Ui;
using static DrivingRange.Game.Tests.City.CityFixture;

namespace DrivingRange.Game.Tests.City;

/// <summary>
/// The city on every window shape the game opens, at each city size: every customer point can be brought on
/// screen clear of the controls, the night covers all the camera can see, the wheel zooms, and the controls fit.
/// </summary>
public class CityWindowShapeTests
{
    /// <summary>
    /// Crosses 7 window sizes with 3 taxi levels, so a theory fed from here runs 21 cases. The
    /// third value is saved as currentLevelTaxis0 before the game starts.
    /// </summary>
    public static TheoryData<int, int, int> Shapes()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (w, h) in new[] { (540, 960), (720, 1280), (540, 600), (800, 600), (1280, 720), (1920, 1080), (3840, 1080) })
            foreach (int taxis in new[] { 0, 5, 15 })
                data.Add(w, h, taxis);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_customer_point_can_be_brought_on_screen_clear_of_the_controls(int width, int height, int taxis)
    {
        var h = Open(width, height, seed: 2, saved: ("currentLevelTaxis0", taxis));
        var m = Manager(h);
        var cam = h.Get<CameraHandler>();
        // Only the first points of customerPoints belong to the current city size, so the loop
        // below stops at this count and not at the end of the list.
        int points = m.citySize switch { 0 => m.pointsCity0, 1 => m.pointsCity1, _ => m.pointsCity2 };
        // Both ends of the zoom range are tried, since a point clear of the controls at one end
        // may sit under them at the other.
        foreach (float zoom in new[] { cam.ZoomBounds.X, cam.ZoomBounds.Y })
        {
            cam.SetZoom(zoom);
            for (int i = 0; i < points; i++)
            {
                var p = m.customerPoints[i];
                cam.PlaceAt(p.X, p.Y);
                var report = LayoutReport.Of(h.Scene);
                // The point is projected after the move, not assumed to be at the window's centre,
                // so a camera held back by its bounds is still judged correctly.
                var s = h.Scene.Camera.WorldToScreen(new Vector3(p, 0));
                // A margin of 10 pixels is kept on all sides: in a 540 by 960 window x must lie in
                // 10 to 530 and y in 10 to 950.
                Assert.True(s.X >= 10 && s.Y >= 10 && s.X <= width - 10 && s.Y <= height - 10, $"point {i} {p} is off screen at {s} (zoom {zoom})");
                foreach (var (key, r) in report.Items)
                    Assert.False(r.Contains(s), $"point {i} {p} stays under the {key} at {s} (zoom {zoom})");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_night_covers_everything_the_camera_can_see(int width, int height, int taxis)
    {
        var h = Open(width, height, seed: 2, saved: ("currentLevelTaxis0", taxis));
        var cam = h.Get<CameraHandler>();
        var night = h.Get<SaturdayNightFever>().imageNight!;
        var centre = night.Transform.Position;
        // The image is placed by its centre, so its edges lie half its size away on either side.
        float left = centre.X - night.Size.X / 2, right = centre.X + night.Size.X / 2;
        float bottom = centre.Y - night.Size.Y / 2, top = centre.Y + night.Size.Y / 2;
        cam.SetZoom(cam.ZoomBounds.Y);
        // Four corners are enough: the view keeps its size at a fixed zoom, so if it fits inside
        // the night at the extremes it also fits at the places between them.
        foreach (float x in new[] { cam.BoundsX.X, cam.BoundsX.Y })
            foreach (float z in new[] { cam.BoundsZ.X, cam.BoundsZ.Y })
            {
                cam.PlaceAt(x, z);
                var v = h.Scene.Camera.VisibleBounds;
                Assert.True(v.Left >= left && v.Right <= right && v.Bottom >= bottom && v.Top <= top,
                    $"at ({x}, {z}) the view {v} reaches past the night ({left}, {bottom}, {right}, {top})");
            }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(15)]
    public void The_wheel_zooms_in_and_back_out_at_every_city_size(int taxis)
    {
        var h = Open(seed: 2, saved: ("currentLevelTaxis0", taxis));
        var cam = h.Get<CameraHandler>();
        float start = cam.CurrentZoom;
        // Sends 20 frames of wheel input with the pointer at the middle of the default 1280 by 720
        // window, then runs a second so that a gradual zoom can settle before it is read.
        void Wheel(float notches)
        {
            for (int i = 0; i < 20; i++)
            {
                h.Scene.Input.Pointer = new Vector2(640, 360);
                h.Scene.Input.Wheel = notches;
                h.Frames(1);
            }
            h.Seconds(1);
        }
        Wheel(1f);
        // A smaller CurrentZoom is a closer view, so zooming in must lower it by more than 20.
        Assert.True(cam.CurrentZoom < start - 20f, $"the wheel zoomed from {start} to {cam.CurrentZoom} only");
        Wheel(-1f);
        // With precision 0 the two values are compared as whole numbers, which leaves room for a
        // small remainder of the zoom movement.
        Assert.Equal(start, cam.CurrentZoom, 0);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 600)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void The_city_controls_are_in_the_window_and_clear_of_one_another(int width, int height)
    {
        var h = Open(width, height, seed: 2);
        var report = LayoutReport.Of(h.Scene);
        Assert.True(report.Problems.Count == 0, string.Join("; ", report.Problems));
        // An empty report would have no problems either, so this proves that the city's controls
        // were really measured.
        Assert.Contains("cityBar", report.Items.Keys);
    }
}
