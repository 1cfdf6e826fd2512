/*
 * Checks where interface elements land on the canvas and how the canvas follows the window. The
 * layout tests build elements in a scene through Element, read GetRect and compare it with a
 * hand-computed rectangle through AssertRect. Y grows downwards from the top left corner, and
 * sizes are in canvas units, which the canvas scale turns into pixels. The last test needs no
 * scene and works on a canvas of its own.
 */
using System.Numerics;

namespace DrivingRange.Engine.Tests;

public class UiLayoutTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a window size set in one test
    /// does not reach the next.
    /// </summary>
    private readonly Scene scene = TestKit.NewScene();

    /// <summary>
    /// Without a parent the element is created at the root of the scene and is laid out against the
    /// canvas.
    /// </summary>
    private UiRect Element(UiRect rect, UiRect? parent = null)
    {
        var go = scene.Create("ui", parent?.Transform);
        return go.AddComponent(rect);
    }

    /// <summary>
    /// Compares the four numbers with a tolerance, since anchors and scales are worked out in
    /// floats.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        const float tol = 1e-3f;
        Assert.True(MathF.Abs(expected.X - actual.X) < tol && MathF.Abs(expected.Y - actual.Y) < tol &&
                    MathF.Abs(expected.Width - actual.Width) < tol && MathF.Abs(expected.Height - actual.Height) < tol,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// With no pivot given, the anchor serves as the pivot too. Top right: the right edge sits at
    /// 1280 - 10 = 1270, so x is 1270 - 100 = 1170. Bottom edge: x is 640 - 300 / 2 = 490 and y is
    /// 720 - 5 - 60 = 655.
    /// </summary>
    [Theory]
    // anchor (and pivot), position of the pivot, size -> rectangle on the 1280 x 720 canvas
    [InlineData(0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f)]            // top left
    [InlineData(1f, 0f, -10f, 20f, 100f, 50f, 1170f, 20f)]         // top right
    [InlineData(1f, 1f, -10f, -20f, 100f, 50f, 1170f, 650f)]       // bottom right
    [InlineData(0.5f, 0.5f, 0f, 0f, 200f, 100f, 540f, 310f)]       // centre
    [InlineData(0.5f, 1f, 0f, -5f, 300f, 60f, 490f, 655f)]         // bottom edge
    public void Fixed_anchors_place_the_element_at_its_corner_or_edge(float ax, float ay, float px, float py, float w, float h, float x, float y)
    {
        var r = Element(UiRect.At(new Vector2(ax, ay), new Vector2(px, py), new Vector2(w, h)));
        AssertRect(new Rect(x, y, w, h), r.GetRect());
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f, 40f)]
    [InlineData(0f, 100f, 0f, 0f)]
    public void Stretch_fills_the_parent_less_the_margins(float left, float top, float right, float bottom)
    {
        var r = Element(UiRect.Stretch(left, top, right, bottom));
        AssertRect(new Rect(left, top, 1280 - left - right, 720 - top - bottom), r.GetRect());
    }

    /// <summary>
    /// The anchored point stays at the centre, (640, 360), while the pivot moves. Pivot (1, 1) puts
    /// the bottom right corner there, so the element starts at 640 - 100 = 540 and 360 - 50 = 310.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 640f, 360f)]
    [InlineData(1f, 1f, 540f, 310f)]
    [InlineData(0f, 1f, 640f, 310f)]
    [InlineData(0.5f, 0.5f, 590f, 335f)]
    public void The_pivot_is_the_point_of_the_element_that_sits_on_the_anchored_position(float pvx, float pvy, float x, float y)
    {
        var r = Element(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 50), new Vector2(pvx, pvy)));
        AssertRect(new Rect(x, y, 100, 50), r.GetRect());
    }

    [Fact]
    public void Children_are_laid_out_inside_their_parent()
    {
        var panel = Element(UiRect.At(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(400, 300)));   // x 860..1260, y 20..320
        var inner = Element(UiRect.Stretch(10, 10, 10, 60), panel);                                       // 870..1250, 30..260
        // Measured from the bottom right corner of inner, (1250, 260): 1250 - 5 - 20 = 1225 and
        // 260 - 5 - 20 = 235.
        var badge = Element(UiRect.At(new Vector2(1, 1), new Vector2(-5, -5), new Vector2(20, 20)), inner);
        var group = scene.Create("group without rect", inner.Transform);                                  // a plain node in between
        var deep = Element(UiRect.At(Vector2.Zero, Vector2.Zero, new Vector2(10, 10)), null);
        // The group has no rectangle, so the element is laid out against inner, the nearest
        // ancestor with one, and lands on its corner (870, 30). Not keeping the world position
        // leaves the placement to the anchors.
        deep.Transform.SetParent(group.Transform, worldPositionStays: false);

        AssertRect(new Rect(860, 20, 400, 300), panel.GetRect());
        AssertRect(new Rect(870, 30, 380, 230), inner.GetRect());
        AssertRect(new Rect(1225, 235, 20, 20), badge.GetRect());
        AssertRect(new Rect(870, 30, 10, 10), deep.GetRect());
    }

    [Fact]
    public void The_canvas_scales_with_the_window_and_stretches_along_the_looser_side()
    {
        var topRight = Element(UiRect.At(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(100, 40)));
        var full = Element(UiRect.Stretch(20, 20, 20, 20));

        // The scale is the smaller of 2560 / 1280 and 1440 / 720, both 2. The canvas stays 1280 x
        // 720, and the right edge at 1270 units falls on pixel 2540.
        scene.Ui.SetScreenSize(2560, 1440);         // same shape, twice the pixels
        Assert.Equal(2f, scene.Ui.Scale);
        AssertRect(new Rect(1170, 10, 100, 40), topRight.GetRect());
        TestKit.AssertNear(new Vector2(2540, 20), scene.Ui.CanvasToScreen(new Vector2(topRight.GetRect().Right, topRight.GetRect().Y)));

        // The height gives the smaller ratio, 1, so the canvas is 1920 units wide and x is 1920 -
        // 10 - 100 = 1810.
        scene.Ui.SetScreenSize(1920, 720);          // wider: the canvas widens, the element follows the right edge
        Assert.Equal(1f, scene.Ui.Scale);
        AssertRect(new Rect(1810, 10, 100, 40), topRight.GetRect());
        AssertRect(new Rect(20, 20, 1880, 680), full.GetRect());

        // The width gives 640 / 1280 = 0.5, so the canvas measures 640 / 0.5 = 1280 by 720 / 0.5 =
        // 1440 units.
        scene.Ui.SetScreenSize(640, 720);           // narrower: the width is tighter, the canvas grows taller
        Assert.Equal(0.5f, scene.Ui.Scale);
        AssertRect(new Rect(0, 0, 1280, 1440), scene.Ui.Bounds);
        AssertRect(new Rect(20, 20, 1240, 1400), full.GetRect());
        TestKit.AssertNear(new Vector2(320, 360), scene.Ui.ScreenToCanvas(new Vector2(160, 180)));
    }

    [Theory]
    // window, the player's size, the scale: a larger size stops where the canvas would get smaller than 720 x 600.
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(1280, 720, 1.5f, 1.2f)]
    [InlineData(1920, 1080, 1.2f, 1.5f)]
    [InlineData(1920, 1080, 1.5f, 1.8f)]
    [InlineData(800, 600, 1.5f, 1f)]
    [InlineData(540, 600, 1.5f, 0.75f)]
    [InlineData(1280, 720, 0.9f, 0.9f)]
    [InlineData(540, 600, 0.9f, 0.675f)]
    public void The_players_interface_size_scales_the_canvas_within_what_the_layout_needs(int w, int h, float user, float scale)
    {
        // The window's ratio is clamped to 0.75..1.25 first, then multiplied by the player's size,
        // then capped by the smallest canvas. For 1920 x 1080 at 1.5: 1.5 is clamped to 1.25,
        // times 1.5 is 1.875, and the cap 1080 / 600 = 1.8 wins. A player's size below 1 may go
        // under MinScale: 0.75 x 0.9 = 0.675.
        var canvas = new UiCanvas { MinScale = 0.75f, MaxScale = 1.25f, UserScale = user, SmallestCanvas = new Vector2(720, 600) };
        canvas.SetScreenSize(w, h);
        TestKit.AssertNear(scale, canvas.Scale);
        // BaseScale is the clamped window ratio alone, without the player's size or the cap.
        Assert.Equal(Math.Clamp(MathF.Min(w / 1280f, h / 720f), 0.75f, 1.25f), canvas.BaseScale);
    }
}
