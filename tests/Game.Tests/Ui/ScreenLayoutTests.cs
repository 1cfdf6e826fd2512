/*
 * Builds the game at several window sizes and measures where things end up. LayoutReport lists
 * what it finds wrong as Problems, so an empty list is a pass and the joined list is the failure
 * message. Save supplies either a new range or an advanced one, which has more on screen to fit
 * in. Further tests cover resizing a running game, the height of text and how much the camera
 * takes in.
 */
using DrivingRange.Engine;
using DrivingRange.Game.Host;
using DrivingRange.Game.Tests.Support;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Tests.Ui;

/// <summary>
/// On every window shape the coin box, the level display and the next place's badge are in the window and
/// clear of one another, of the top bar's buttons and of the upgrade panel, on a new range and a late one.
/// </summary>
public class ScreenLayoutTests
{
    public static TheoryData<int, int, bool> Windows()
    {
        // Seven sizes at two stages of play give 14 cases.
        var data = new TheoryData<int, int, bool>();
        foreach (var (w, hgt) in new[] { (800, 600), (1280, 720), (1920, 1080), (1080, 1080), (540, 960), (540, 600), (2560, 1080) })
            foreach (bool late in new[] { false, true })
                data.Add(w, hgt, late);
        return data;
    }

    /// <summary>A late range: level 30, six places bought, a worlds button and a level-up ready.</summary>
    private static (string, object)[] Save(bool late) => late
        ? [("level", 30), ("coins0", 2e7f), ("percentageExp", 1f), .. Enumerable.Range(1, 5).Select(i => ("spaceUnlocked" + i + "City0", (object)1))]
        : [];

    [Theory]
    [MemberData(nameof(Windows))]
    public void Nothing_a_player_needs_is_out_of_the_window_or_covered(int width, int height, bool late)
    {
        var h = new GameHarness(PrefilledSave.Of(Save(late)), seed: 3, screenWidth: width, screenHeight: height);
        h.Frames(3);
        var report = LayoutReport.Of(h.Scene);
        Assert.True(report.Problems.Count == 0, string.Join("; ", report.Problems));
        // A missing button would cause no problem, so the late case also demands that the worlds
        // item was measured.
        if (late) Assert.Contains("worlds", report.Items.Keys);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void A_running_game_resized_lays_itself_out_again(int width, int height)
    {
        var h = new GameHarness(PrefilledSave.Of(Save(late: true)), seed: 3);
        h.Frames(3);
        h.Runner.SetScreenSize(width, height);
        h.Frames(2);
        var report = LayoutReport.Of(h.Scene);
        Assert.True(report.Problems.Count == 0, string.Join("; ", report.Problems));
        // The side panel depends on the width in interface units, not in pixels: 1920 pixels at a
        // scale of 2 are 960 units and still get it, while 800 pixels at a scale of 1 do not.
        Assert.Equal(width / h.Scene.Ui.Scale >= 960, h.Get<ScreenLayout>().SidePanel);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(540, 960)]
    public void Every_text_stays_readable_on_the_smallest_windows(int width, int height)
    {
        var h = new GameHarness(seed: 3, screenWidth: width, screenHeight: height);
        h.Frames(2);
        var labels = new List<Label>();
        foreach (var root in h.Scene.Roots) root.GameObject.GetComponentsInChildren(labels);
        // The scale turns font sizes into pixels: size 22 at a scale of 0.5 is 11 pixels and just
        // passes.
        float smallest = labels.Min(l => l.FontSize) * h.Scene.Ui.Scale;
        Assert.True(smallest >= 11f, $"a text is {smallest:F1} pixels tall");
    }

    [Fact]
    public void A_larger_window_shows_more_of_the_range_not_the_same_part_bigger()
    {
        var small = new GameHarness(seed: 3, screenWidth: 1280, screenHeight: 720);
        var large = new GameHarness(seed: 3, screenWidth: 1920, screenHeight: 1080);
        small.Frames(2);
        large.Frames(2);
        // Both windows are 16:9, the larger one 1.5 times the size. A view that was merely
        // magnified would have equal camera extents, so each must gain more than 10 percent.
        Assert.True(large.Scene.Camera.OrthographicSize > small.Scene.Camera.OrthographicSize * 1.1f);
        Assert.True(large.Scene.Camera.HalfWidth > small.Scene.Camera.HalfWidth * 1.1f);
    }
}
