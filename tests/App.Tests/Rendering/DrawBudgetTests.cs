using DrivingRange.App.Rendering;
using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Host;

namespace DrivingRange.App.Tests.Rendering;

/// <summary>
/// What the window's world pass walks against what it draws, counted without a window: the draw list of a running
/// game's scene. The figures measured when the budget was set, with a small margin; a change that makes the pass
/// look at what the camera does not show fails here.
/// </summary>
public sealed class DrawBudgetTests
{
    public enum Shown { Range, RangeBesideFullCity, FullCity }

    [Theory]
    // Measured at 1280 x 720, visuals walked and drawn a frame: the late range 652 and 498 (1.31x), the same with the
    // full city beside it 650 and 497 (its shapes are not walked while the range shows), the full city 1644 and 1505.
    [InlineData(Shown.Range, 1280, 720, 680, 1.37)]
    [InlineData(Shown.RangeBesideFullCity, 1280, 720, 680, 1.37)]
    [InlineData(Shown.FullCity, 1280, 720, 1720, 1.14)]
    public void The_world_pass_walks_little_more_than_it_draws(Shown shown, int width, int height, int mostWalked, double mostPerDrawn)
    {
        var store = new MemorySaveStore();
        FullyBuiltRange.Seed(store);
        if (shown != Shown.Range) FullyBuiltCity.Seed(store);
        var h = new GameHarness(store, seed: 11);
        if (shown == Shown.FullCity) h.Get<CityView>().enterCity();
        h.Runner.SetScreenSize(width, height);
        h.Seconds(120);
        var list = new WorldDrawList();
        int walked = 0, listed = 0;
        for (int i = 0; i < 60; i++)
        {
            h.Frames(1);
            list.Collect(h.Scene);
            walked += list.Walked;
            listed += list.Items.Length;
        }
        double perFrame = walked / 60.0, ratio = walked / (double)Math.Max(1, listed);
        Assert.True(perFrame <= mostWalked && ratio <= mostPerDrawn,
            $"{shown} at {width}x{height}: {perFrame:F0} visuals walked a frame, {listed / 60.0:F0} drawn ({ratio:F2}x); budget {mostWalked}, {mostPerDrawn}x");
    }

    [Fact]
    public void The_draw_lists_and_the_texts_they_show_allocate_nothing_on_a_late_range()
    {
        // The window's frame outside the game's own update and the GPU: both draw lists made, and every label's
        // characters read as the renderer reads them (which formats the wallet after each payout). The glyphs are laid
        // out into a buffer the text drawer keeps, and the shapes into the batch's arrays.
        var store = new MemorySaveStore();
        FullyBuiltRange.Seed(store);
        var h = new GameHarness(store, seed: 11);
        h.Runner.SetScreenSize(1280, 720);
        h.Seconds(120);
        var world = new WorldDrawList();
        var ui = new UiDrawList();
        long bytes = 0;
        int characters = 0;
        // A first minute in which the lists' arrays grow to the busiest frame's size, then a minute counted.
        for (int i = 0; i < 7200; i++)
        {
            h.Frames(1);
            long before = i < 3600 ? 0 : GC.GetAllocatedBytesForCurrentThread();
            world.Collect(h.Scene);
            ui.Collect(h.Scene);
            foreach (var item in ui.Items)
                if (item.Element is Label label) characters += label.Chars.Length;
            if (i >= 3600) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(characters > 0);
        Assert.True(bytes == 0, $"the draw lists and their texts allocated {bytes} bytes over a minute ({bytes / 3600.0:F1} a frame)");
    }
}
