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
    // Measured at 1280 x 720, a frame once the list has boxed what stands still: the late range 538 visuals walked for
    // 496 drawn (1.08x) and 352 boxes held against the screen; beside the full city 553 and 487 (1.14x), 362 boxes
    // (the city's shapes are not walked while the range shows); the full city 1556 and 1510 (1.03x), 959 boxes.
    [InlineData(Shown.Range, 1280, 720, 565, 1.13, 380)]
    [InlineData(Shown.RangeBesideFullCity, 1280, 720, 580, 1.19, 390)]
    [InlineData(Shown.FullCity, 1280, 720, 1600, 1.07, 1000)]
    public void The_world_pass_walks_little_more_than_it_draws(Shown shown, int width, int height, int mostWalked, double mostPerDrawn, int mostBoxes)
    {
        var store = new MemorySaveStore();
        FullyBuiltRange.Seed(store);
        if (shown != Shown.Range) FullyBuiltCity.Seed(store);
        var h = new GameHarness(store, seed: 11);
        if (shown == Shown.FullCity) h.Get<CityView>().enterCity();
        h.Runner.SetScreenSize(width, height);
        h.Seconds(120);
        var list = new WorldDrawList();
        // The window draws every frame: what has stood still since it started is boxed by now.
        for (int i = 0; i <= WorldDrawList.SteadyFrames; i++)
        {
            h.Frames(1);
            list.Collect(h.Scene);
        }
        int walked = 0, listed = 0, boxes = 0;
        for (int i = 0; i < 60; i++)
        {
            h.Frames(1);
            list.Collect(h.Scene);
            walked += list.Walked;
            listed += list.Items.Length;
            boxes += list.BoxesTested;
        }
        double perFrame = walked / 60.0, ratio = walked / (double)Math.Max(1, listed), boxesPerFrame = boxes / 60.0;
        Assert.True(perFrame <= mostWalked && ratio <= mostPerDrawn && boxesPerFrame <= mostBoxes,
            $"{shown} at {width}x{height}: {perFrame:F0} visuals walked a frame, {listed / 60.0:F0} drawn ({ratio:F2}x), {boxesPerFrame:F0} boxes tested; " +
            $"budget {mostWalked}, {mostPerDrawn}x, {mostBoxes} boxes");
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
        // The frames that allocated, so that a failure says when and whether a collection ran meanwhile.
        var allocating = new System.Text.StringBuilder();
        // A first minute in which the lists' arrays grow to the busiest frame's size and the world list's boxes to as
        // many as the objects that stand still, then a minute counted.
        for (int i = 0; i < 7200; i++)
        {
            h.Frames(1);
            int collections = GC.CollectionCount(0);
            long before = i < 3600 ? 0 : GC.GetAllocatedBytesForCurrentThread();
            world.Collect(h.Scene);
            ui.Collect(h.Scene);
            foreach (var item in ui.Items)
                if (item.Element is Label label) characters += label.Chars.Length;
            if (i < 3600) continue;
            long frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += frameBytes;
            if (frameBytes > 0 && allocating.Length < 400)
                allocating.Append($" frame {i - 3600}: {frameBytes} B{(GC.CollectionCount(0) != collections ? " (a collection ran)" : "")};");
        }
        Assert.True(characters > 0);
        Assert.True(bytes == 0, $"the draw lists and their texts allocated {bytes} bytes over a minute ({bytes / 3600.0:F1} a frame):{allocating}");
    }
}
