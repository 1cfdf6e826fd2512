using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Host;
using DrivingRange.Game.Range;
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

    public static TheoryData<int, int, string> TipCases()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (w, hgt) in new[] { (540, 960), (540, 600), (800, 600), (1280, 720), (1920, 1080) })
            foreach (var left in new[] { "offer", "bonus" })
                data.Add(w, hgt, left);
        return data;
    }

    /// <summary>
    /// A new player's first tips (the golfer's, then the cart's) with the left column full (a bonus offer, or a
    /// running bonus): the banner covers neither the cards and chips nor the golfers and carts it points at (it
    /// gets out of their way within a look, a tenth of a second), and nothing else overlaps.
    /// </summary>
    [Theory]
    [MemberData(nameof(TipCases))]
    public void The_tip_banner_keeps_clear_of_the_left_column_and_of_what_the_tip_points_at(int width, int height, string left)
    {
        var h = new GameHarness(seed: 3, screenWidth: width, screenHeight: height, ads: new ScriptedAdNetwork());
        var tips = h.Get<Tips>();
        var bonuses = h.Get<DrivingRange.Game.Incentives.Bonuses>();
        Assert.True(h.Until(() => tips is { showingTip: true, currentTip: Tips.TapGolfer }, 60), "no golfer tip came");
        void FillLeftColumn()
        {
            if (left == "offer") { bonuses.showButtonClick(); Assert.True(bonuses.OfferOpen, "no offer could be made"); }
            else bonuses.goldenBallBonusClick();
            h.Frames(30);
        }
        // The golfer stands still on the tee line: nothing may cover it. Carts drive all over the fairway, under the
        // top bar too: only the banner must keep out of their way.
        void Watch(double seconds, bool moving)
        {
            int covered = 0;
            for (int f = 0; f < seconds * 60; f++)
            {
                h.Frames(1);
                var problems = LayoutReport.Of(h.Scene).Problems;
                var others = problems.Where(p => !p.Contains("pointed:") || !(moving || p.Contains("tipBanner"))).ToList();
                Assert.True(others.Count == 0, string.Join("; ", others));
                covered = problems.Any(p => p.Contains("tipBanner") && p.Contains("pointed:")) ? covered + 1 : 0;
                Assert.True(covered <= 6, string.Join("; ", problems));
            }
        }
        FillLeftColumn();
        Watch(2, moving: false);
        Assert.Contains("tipBanner", LayoutReport.Of(h.Scene).Items.Keys);

        h.Scene.FindComponents<Golfer>().First(g => g.playing).speedUpGolfer();
        Assert.True(h.Until(() => tips is { showingTip: true, currentTip: Tips.SpeedUpCart }, 10), "no cart tip came");
        if (!bonuses.OfferOpen && !bonuses.active) FillLeftColumn();
        Watch(8, moving: true);
        Assert.Contains("pointed:0", LayoutReport.Of(h.Scene).Items.Keys);
    }

    /// <summary>
    /// The controls drawn straight over the world (the top bar, the panels, the left column's chips and cards, the
    /// tip banner, the city's bar) are opaque, so the range or the city never shows through them.
    /// </summary>
    [Fact]
    public void The_controls_over_the_world_are_opaque()
    {
        var h = new GameHarness(PrefilledSave.Of(Save(late: true)), seed: 3);
        h.Frames(3);
        h.Get<DrivingRange.Game.Incentives.Bonuses>().goldenBallBonusClick();
        h.Get<Tips>().showTip(Tips.TapGolfer);
        h.Frames(2);
        var canvas = h.Find("Canvas");
        var seeThrough = new List<string>();
        void Walk(Transform t, bool overOpaque)
        {
            var go = t.GameObject;
            if (!go.ActiveInHierarchy || go.Name == "Popups") return;
            var image = go.GetComponent<Image>();
            bool panel = image is not null && image.Sprite.Length == 0;
            // A panel of no colour only groups what lies on it.
            if (panel && !overOpaque && image!.Color.A is > 0 and < 255) seeThrough.Add($"{go.Name} ({image.Color.A})");
            foreach (var child in t.Children) Walk(child, overOpaque || (panel && image!.Color.A == 255));
        }
        Walk(canvas.Transform, false);
        h.Get<DrivingRange.Game.City.CityView>().enterCity();
        h.Frames(2);
        Walk(canvas.Transform, false);
        Assert.True(seeThrough.Count == 0, "the world shows through: " + string.Join(", ", seeThrough.Distinct()));
    }
}
