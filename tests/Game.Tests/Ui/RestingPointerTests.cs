using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Host;
using Xunit.Abstractions;

namespace DrivingRange.Game.Tests.Ui;

/// <summary>
/// A resting pointer keeps what it found on the interface for as long as the scene tells of no change. Over minutes
/// of real play, with popups opening and closing, the city entered and left and the window resized, whatever the
/// router keeps must be what a fresh walk of the interface finds, at every frame.
/// </summary>
public class RestingPointerTests(ITestOutputHelper output)
{
    /// <summary>Elements whose middle is a place for the pointer: buy buttons and cards that turn affordable, the bars.</summary>
    private static readonly string[] Elements =
        ["Buy_FairwayCapacity", "Buy_GolferShootRate", "Row_CarsSpeed", "LevelUpButton", "StatisticsButton", "ClubButton"];

    /// <summary>Further places, as fractions of the window: the corners, the range, the middle where popups open.</summary>
    private static readonly Vector2[] Fractions =
        [new(0.03f, 0.03f), new(0.5f, 0.5f), new(0.35f, 0.62f), new(0.62f, 0.3f), new(0.5f, 0.95f), new(0.12f, 0.5f)];

    /// <summary>What is done at the start of each round of the pointer over its places (a popup left open is shut first).</summary>
    private static readonly Action<GameHarness>[] Steps =
    [
        _ => { },
        h => h.Press(Key.S),                            // the statistics
        _ => { },
        h => h.Press(Key.A),                            // the achievements
        h => h.Press(Key.C),                            // into the city
        h => h.Press(Key.B),                            // the boosters shop over it
        h => h.Press(Key.C),                            // back to the range
        h => h.Press(Key.Digit2),                       // another tab of the panel
        _ => { },                                       // (the window is made smaller while the pointer rests)
        h => h.Menus.openSettingsMenu(),                // (the interface is made larger while the pointer rests)
        h => h.Press(Key.C),                            // into the city in the smaller window
        h => h.Press(Key.C),
    ];

    /// <summary>What changes while the pointer rests on the first of the further places in a round.</summary>
    private static readonly Dictionary<int, Action<GameHarness>> WhileResting = new()
    {
        [8] = h => h.Runner.SetScreenSize(1000, 700),
        [9] = h => h.Get<Game.Ui.DisplaySettings>().uiScaleUp(),
    };

    [Fact]
    public void What_a_resting_pointer_keeps_is_what_a_fresh_walk_finds_at_every_frame_of_play()
    {
        // A fresh range beside a built city: cards turn affordable as the coins come in, and the city can be entered.
        var store = new MemorySaveStore();
        FullyBuiltCity.Seed(store);
        var h = new GameHarness(store, seed: 5, screenWidth: 1600, screenHeight: 900);
        h.Scene.MakeCurrent();
        var router = h.Scene.Router;
        var spots = Elements.Select(name => h.Scene.Ui.CanvasToScreen(h.Find(name).GetComponent<UiRect>()!.GetRect().Center)).ToList();
        int frames = 0, checkedFrames = 0, inCity = 0, popupOpen = 0;
        long walksBefore = h.Scene.Work.HoverSearches;

        for (int step = 0; step < Steps.Length; step++)
        {
            // What a click of the last round opened is shut first, so that the round does what it says.
            for (int tries = 0; tries < 4 && h.Menus.menuOpen; tries++) { h.Press(Key.Escape); h.Frames(40); frames += 41; }
            Steps[step](h);
            var window = new Vector2(h.Runner.ScreenWidth, h.Runner.ScreenHeight);
            var places = spots.Concat(Fractions.Select(f => f * window)).ToList();
            for (int i = 0; i < places.Count; i++)
            {
                var spot = places[i];
                h.Scene.Input.Pointer = spot;
                // The pointer rests longer on the buttons, whose faces change as the coins come and go.
                int rest = i < spots.Count ? 240 : 60;
                for (int f = 0; f < rest; f++)
                {
                    // Now and then a click on the spot: whatever it presses opens, buys or shuts, as it would for a player.
                    if (f == 40 && (step + i) % 3 == 0) { h.ClickAt(spot); frames += 2; }
                    if (f == 30 && i == spots.Count && WhileResting.TryGetValue(step, out var change)) change(h);
                    // A turn of the wheel scrolls the list or the range under the pointer, which stays where it is.
                    if (f == 20) h.Scene.Input.Wheel = -1f;
                    h.Frames(1);
                    frames++;
                    if (h.Get<Game.City.CityView>().InCity) inCity++;
                    if (h.Menus.menuOpen) popupOpen++;
                    if (!router.KeptInterfaceHolds) continue;
                    checkedFrames++;
                    var fresh = router.InterfaceAt(spot);
                    var kept = router.KeptInterface;
                    Assert.True(fresh == kept, $"step {step}, place {i}, frame {f}: kept {Describe(kept)}, a fresh walk finds {Describe(fresh)}");
                    if (fresh.Top is null) continue;
                    Assert.Same(fresh.Top as Button, router.Hovered);
                    Assert.Same(HintAbove(fresh.Top), router.HoveredHint);
                }
            }
        }

        long walks = h.Scene.Work.HoverSearches - walksBefore;
        output.WriteLine($"{frames} frames, {checkedFrames} with the kept result standing, {walks} interface walks, {inCity} in the city, {popupOpen} with a popup open");
        Assert.True(inCity > 0 && popupOpen > 0, "the play never entered the city or opened a popup");
        // Most frames keep what they found: the check above is not a vacuous one.
        Assert.True(checkedFrames > frames / 2, $"only {checkedFrames} of {frames} frames kept what the pointer found");
    }

    [Theory]
    // Measured: 7 walks over 6,000 resting frames on a fresh range, 14 on a late one (a popup or a tip now and then);
    // the pointer once looked again every tenth frame, 0.1 walks a frame.
    [InlineData(false, 0.005)]
    [InlineData(true, 0.005)]
    public void A_resting_pointer_walks_the_interface_again_only_when_something_in_it_changes(bool late, double budget)
    {
        var store = new MemorySaveStore();
        if (late) FullyBuiltRange.Seed(store);
        var h = new GameHarness(store, seed: 11);
        h.Seconds(120);
        var window = new Vector2(h.Runner.ScreenWidth, h.Runner.ScreenHeight);
        long walks = 0;
        int frames = 0;
        foreach (var place in Fractions.Concat([new(0.95f, 0.05f), new(0.88f, 0.55f), new(0.9f, 0.85f), new(0.5f, 0.04f)]))
        {
            h.Scene.Input.Pointer = place * window;
            h.Frames(1);                                // the walk for the pointer's move
            long before = h.Scene.Work.HoverSearches;
            h.Frames(600);
            walks += h.Scene.Work.HoverSearches - before;
            frames += 600;
        }
        double perFrame = walks / (double)frames;
        output.WriteLine($"{walks} interface walks over {frames} resting frames");
        Assert.True(perFrame <= budget, $"{perFrame:F4} interface walks a resting frame ({walks} over {frames}), budget {budget}");
    }

    private static HoverHint? HintAbove(Component found)
    {
        for (var t = found.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<HoverHint>() is { Enabled: true } hint) return hint;
        return null;
    }

    private static string Describe(InterfaceHit hit) => $"({hit.Top?.GameObject.Name ?? "nothing"}, scrolls {hit.ScrollOnTop?.GameObject.Name ?? "nothing"})";
}
