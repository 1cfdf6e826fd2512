/*
 * Checks the orthographic camera's conversions between world, screen pixels and viewport
 * fractions. OrthographicSize is half the visible height in world units, and the width follows
 * from the screen's aspect ratio. Screen y grows downwards from the top left, while world and
 * viewport y grow upwards, so the tests probe corners and off-centre points where a missed flip
 * would show. Results are compared within a tolerance because the conversions round.
 */
using System.Numerics;

namespace DrivingRange.Engine.Tests;

public class CameraTests
{
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 10f)]
    [InlineData(1280, 720, 25f, -7f, 3f)]
    [InlineData(800, 1200, -4f, 9f, 12.5f)]
    public void World_and_screen_convert_back_and_forth(int w, int h, float camX, float camY, float size)
    {
        var cam = new OrthoCamera { Position = new Vector2(camX, camY), OrthographicSize = size };
        cam.SetScreenSize(w, h);
        // The last point moves with the camera, so one sample lies near the view's centre wherever
        // the camera stands.
        foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(3.25f, -8, 0), new Vector3(camX + 1, camY - 2, 0) })
            TestKit.AssertNear(p, cam.ScreenToWorld(cam.WorldToScreen(p)), 1e-3f);
        foreach (var s in new[] { new Vector2(0, 0), new Vector2(w, h), new Vector2(17, 300) })
            TestKit.AssertNear(s, cam.WorldToScreen(cam.ScreenToWorld(s)));
    }

    [Fact]
    public void The_camera_centre_is_the_screen_centre_and_world_up_is_screen_up()
    {
        // No screen size is set here, so the expected pixels rest on the camera's default of 1280
        // x 720.
        var cam = new OrthoCamera { Position = new Vector2(5, 5), OrthographicSize = 10 };
        TestKit.AssertNear(new Vector2(640, 360), cam.WorldToScreen(new Vector3(5, 5, 0)));
        // 720 pixels show 20 units: 36 pixels a unit
        TestKit.AssertNear(new Vector2(640, 360 - 36), cam.WorldToScreen(new Vector3(5, 6, 0)));
        TestKit.AssertNear(new Vector2(640 + 72, 360), cam.WorldToScreen(new Vector3(7, 5, 0)));
        // top left pixel is the top left corner of the view
        var (left, _, _, top) = cam.VisibleBounds;
        TestKit.AssertNear(new Vector3(left, top, 0), cam.ScreenToWorld(Vector2.Zero), 1e-3f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 0.75f)]
    public void Viewport_runs_from_bottom_left_to_top_right(float vx, float vy)
    {
        var cam = new OrthoCamera { Position = new Vector2(-3, 2), OrthographicSize = 4 };
        cam.SetScreenSize(1000, 500);
        // The view is 8 units high and, at 2:1, 16 wide: x from -11 to 5, y from -2 to 6. Viewport
        // (0.25, 0.75) is therefore world (-7, 4).
        var (left, bottom, right, top) = cam.VisibleBounds;
        var world = cam.ViewportToWorld(new Vector2(vx, vy));
        TestKit.AssertNear(new Vector3(left + (right - left) * vx, bottom + (top - bottom) * vy, 0), world, 1e-3f);
        TestKit.AssertNear(new Vector2(vx, vy), cam.WorldToViewport(world), 1e-5f);
    }

    [Fact]
    public void A_new_screen_size_keeps_the_visible_height_and_widens_the_view()
    {
        var cam = new OrthoCamera { OrthographicSize = 10 };
        cam.SetScreenSize(1920, 720);
        // 720 pixels over 20 units give 36 a unit, and half of 1920 over 36 gives the 26.67 on
        // either side.
        Assert.Equal(36f, cam.PixelsPerUnit);
        var (left, bottom, right, top) = cam.VisibleBounds;
        Assert.Equal((-26.666666f, -10f, 26.666666f, 10f), (left, bottom, right, top), new TupleNear());
        TestKit.AssertNear(new Vector2(1920, 720), cam.WorldToScreen(new Vector3(right, bottom, 0)));

        // Halving the height halves the scale to 18 pixels a unit, while world y = 10 stays at the
        // top edge.
        cam.SetScreenSize(640, 360);
        Assert.Equal(18f, cam.PixelsPerUnit);
        TestKit.AssertNear(new Vector2(640, 0), cam.WorldToScreen(new Vector3(cam.HalfWidth, 10, 0)));
    }

    private sealed class TupleNear : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f &&
            MathF.Abs(a.Item3 - b.Item3) < 1e-3f && MathF.Abs(a.Item4 - b.Item4) < 1e-3f;
        /// <summary>
        /// Tuples that count as equal need equal hash codes, and near values would hash apart, so
        /// one constant serves for all.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
