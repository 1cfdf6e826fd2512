using DrivingRange.App.Tests.Support;
using DrivingRange.App.Window;
using DrivingRange.Game.Scenes;

namespace DrivingRange.App.Tests.Window;

/// <summary>The icon the build draws for the window: every size the window sets is there, and shows the picture.</summary>
public sealed class WindowIconTests
{
    [Fact]
    public void The_build_draws_the_window_icon_in_each_size_on_a_rounded_square()
    {
        Assert.All(WindowIcon.Sizes, size =>
        {
            var icon = PngImage.Load(WindowIcon.PathOf(AppContext.BaseDirectory, size));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // Clear in the corners, opaque on the card.
            Assert.Equal(0, icon.Pixel(0, 0).A);
            Assert.Equal(0, icon.Pixel(size - 1, size - 1).A);
            Assert.Equal(255, icon.Pixel(size / 2, size / 10).A);
            // Sky above, fairway below, the white ball in between.
            Assert.True(Near(icon.Pixel(size / 10, size / 6), Palette.SkyHigh, 40), $"no sky at the top of the {size} px icon");
            Assert.True(Near(icon.Pixel(size / 2, size * 19 / 20), Palette.FairwayA, 12) || Near(icon.Pixel(size / 2, size * 19 / 20), Palette.FairwayB, 12),
                $"no fairway at the bottom of the {size} px icon");
            Assert.True(Near(icon.Pixel(size * 47 / 100, size * 535 / 1000), Palette.Ball, 10), $"no ball in the {size} px icon");
        });
    }

    private static bool Near((byte R, byte G, byte B, byte A) p, Engine.Color c, int tolerance) =>
        Math.Abs(p.R - c.R) <= tolerance && Math.Abs(p.G - c.G) <= tolerance && Math.Abs(p.B - c.B) <= tolerance;
}
